/*
 * Plays the first level after the tutorials and judges what is drawn by comparing rectangles in
 * screen pixels. Three tests share a path: they bring the player off the raft into the water, then
 * steer it downwards until a state or an indicator ends the dive. The listener added on that path
 * fills the state list that the steering conditions read. The coin test stays out of the water and
 * inspects the UI draw commands frame by frame.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.UI;
using Game.Scripts.DamageEffector;
using Game.Scripts.GameIndicator;
using Engine.Objects;
using Game.Scripts.Player.Damage;
using Game.Scripts.ResourceController.Enums;
using Game.Scripts.ResourceController.Interfaces;
using Game.Scripts.ResourceController.UI;
using Game.Scripts.UI.WindowManager;
using Game.Scripts.UI.WindowManager.Windows;
using Game.Scripts.Player.Spawners;
using RaftGame.Tests.Support;

namespace RaftGame.Tests.EndToEnd;

/// <summary>
/// What the screen shows at a glance: a dead body carries no labels, the raft's indicator keeps to the edge, and
/// icons flying into the counters never cover another counter.
/// </summary>
public sealed class ScreenReadabilityTests : HeadlessGameTest
{
    /// <summary>
    /// Filled by the listener added in `IntoTheWaterOffTheRightEnd` and never cleared. xUnit builds
    /// a new instance for each test, so no state carries over from another dive.
    /// </summary>
    private readonly List<EPlayerStates> _states = new();

    public ScreenReadabilityTests()
    {
        FrameTime = 1f / 30f;
        StickCentre = new Vector2(PressX, 560f);
    }

    [Fact]
    public void A_player_who_dies_in_the_deep_leaves_a_body_with_neither_its_carried_wood_label_nor_its_health_bar()
    {
        // The player, its bar and its label are taken while it lives, so the checks after death
        // read this same body and not a player spawned later.
        var player = IntoTheWaterOffTheRightEnd();
        var bar = player.GetComponentInChildren<DamageController>()!._healthBar!;
        var load = player.PlayerResources!;
        Frames(20);
        // The label has to be fully visible before the dive; otherwise the zero at the end would
        // also pass for a label that never appeared.
        Assert.Equal(1f, load._group!.Alpha);
        // The target is computed from the current position, so it stays three units below the
        // swimmer: at y = -4 it is y = -7. It is therefore never reached, and the recorded death
        // is what ends the dive.
        Steer("down until the depth kills", () => player.Position - new Vector3(0f, 3f, 0f), () => _states.Contains(EPlayerStates.PlayerDeadInWater), 900);
        StopSteering();
        Frames(30);

        // Checked before the alphas, so that their zeros describe a body still in the scene and
        // not one already destroyed.
        Assert.True(Engine.Objects.EngineObject.Exists(player), "the body is gone already");
        Assert.Equal(0f, load._group!.Alpha);
        Assert.Equal(0f, bar.healthBar!.Alpha);
    }

    [Fact]
    public void Diving_deep_the_raft_indicator_sits_at_the_edge_it_points_through_clear_of_the_player_and_the_centre()
    {
        var player = IntoTheWaterOffTheRightEnd();
        // `Single` throws unless exactly one indicator exists, so the rectangle examined below
        // cannot belong to another target.
        var indicator = FromLevel<IControllerIndicator>() is GameIndicatorController controller ? controller.Indicators.Values.Single() : null;
        Assert.NotNull(indicator);
        Steer("down until the raft's indicator shows", () => player.Position - new Vector3(0f, 3f, 0f), () => indicator._canvasGroup!.Alpha > 0f, 900);
        Frames(2);

        var rect = indicator._rect!.ScreenRect!.Value;
        var centre = new Vector2(rect.X + rect.Width / 2f, rect.Y + rect.Height / 2f);
        Vector2 playerOnScreen;
        using (Session.Context.Enter())
        {
            // The player's world position is projected to screen pixels so that it can be compared
            // with the indicator's rectangle.
            var p = Camera.Main!.WorldToScreenPoint(player.Position);
            playerOnScreen = new Vector2(p.X, p.Y);
        }
        var screen = new Vector2(Screen.Width, Screen.Height);
        // It hugs an edge, whole inside the screen, and covers neither the player nor the middle of the view.
        Assert.True(rect.X >= 0f && rect.Y >= 0f && rect.XMax <= screen.X && rect.YMax <= screen.Y, $"the indicator at {centre} is cut by the edge");
        // The smallest of the four gaps between the rectangle and the screen's edges. On a 540 by
        // 960 screen, a 60 by 60 indicator at (200, 12) has gaps of 200, 280, 12 and 888; the
        // result is 12, which passes because it is no more than the width of 60.
        var toEdge = MathF.Min(MathF.Min(rect.X, screen.X - rect.XMax), MathF.Min(rect.Y, screen.Y - rect.YMax));
        Assert.True(toEdge <= rect.Width, $"the indicator at {centre} lies {toEdge} px from the nearest edge");
        Assert.False(rect.Contains(playerOnScreen), $"the indicator at {centre} covers the player at {playerOnScreen}");
        // A quarter of the screen's height is the least distance from the middle, for example 240
        // px on a screen 960 high.
        Assert.True(Vector2.Distance(centre, screen / 2f) > screen.Y / 4f, $"the indicator at {centre} sits in the middle of the view");
    }

    [Fact]
    public void Diving_until_the_depth_hurts_the_players_damage_numbers_stay_clear_of_its_carried_wood_label()
    {
        var player = IntoTheWaterOffTheRightEnd();
        var label = player.PlayerResources!;
        var labelRect = label.GetComponent<RectTransform>()!;
        var numbers = FromLevel<DamageEffectSpawner>()!;
        var seen = 0;
        // The condition does double duty: it decides when the dive ends, and each evaluation also
        // compares the visible damage numbers with the label.
        Steer("down until the depth kills", () => player.Position - new Vector3(0f, 3f, 0f), () =>
        {
            // With the label not fully opaque there is nothing to keep clear of, so only the death
            // check remains.
            if (label._group!.Alpha < 1f) return _states.Contains(EPlayerStates.PlayerDeadInWater);
            foreach (var text in numbers.Texts.Where(t => t.GameObject.ActiveSelf && t._group!.Alpha >= 0.5f))
            {
                var number = text.Rect!.ScreenRect!.Value;
                var carried = labelRect.ScreenRect!.Value;
                Assert.False(Overlap(number, carried), $"the number {text._text!.Value} at {number} covers the carried-wood label at {carried} (frame {Session.FrameCount})");
                // Counts comparisons, so two numbers visible at once add two. The total is checked
                // after the dive because the overlap assertion alone would pass if no number ever
                // showed.
                seen++;
            }
            return _states.Contains(EPlayerStates.PlayerDeadInWater);
        }, 900);
        Assert.True(seen > 10, $"a damage number was seen on only {seen} frames of the dive");
    }

    [Fact]
    public void Coins_flying_into_their_counter_never_cover_the_wood_or_crystal_counters()
    {
        StartInTheFirstLevelAfterTheTutorials();
        Until("the first spawn", () => Spawner!.Player is not null, 10);
        Frames(10);
        var counters = FromLevel<WindowManager>()!.GetWindow<WindowResources>()!;
        // Icons and counts are held as plain components, so a draw command's image or text can be
        // looked up in one array.
        var others = new Component[] { counters.woodIcon!, counters.woodCount!, counters.crystalIcon!, counters.crystalCount! };
        var bank = FromLevel<IResourceService>()!;
        var flights = 0;
        // Coins go in one at a time, each followed by 12 observed frames, which is 0.4 s at this
        // frame time. An icon still flying after that is checked together with the next coin's.
        for (var coin = 0; coin < 5; coin++)
        {
            Step("a coin goes into the bank", () => bank.Add(EResourceType.Coin, 1, out _, check: false));
            for (var frame = 0; frame < 12; frame++)
            {
                Frames(1);
                using (Session.Context.Enter())
                {
                    var commands = UiSystem.DrawCommands.ToArray();
                    var counterAt = new List<(int Index, Engine.Maths.Rect Rect)>();
                    // Remembers where in the draw order each counter comes, since an overlap
                    // matters only for what is drawn after it.
                    for (var i = 0; i < commands.Length; i++)
                        if (others.Contains((Component?)commands[i].Image ?? commands[i].Text)) counterAt.Add((i, commands[i].Rect));
                    // Without a counter among the commands, the loop below would have nothing to
                    // compare and would pass for no reason.
                    Assert.NotEmpty(counterAt);
                    for (var i = 0; i < commands.Length; i++)
                    {
                        var element = (Component?)commands[i].Image ?? commands[i].Text;
                        // A command belongs to a flying icon when a `ResourceObjectUI` sits among
                        // its element's parents, which takes in the icon's image and its text
                        // alike.
                        if (element?.GetComponentInParent<ResourceObjectUI>() is null) continue;
                        flights++;
                        // Later commands are painted over earlier ones. With a counter at index 9,
                        // an overlapping icon at index 12 fails, while one at index 5 lies beneath
                        // the counter and passes.
                        foreach (var (index, rect) in counterAt)
                            Assert.False(i > index && Overlap(rect, commands[i].Rect),
                                $"a flying icon's {element.GameObject.Name} at {commands[i].Rect} is drawn over a counter at {rect} (frame {Session.FrameCount})");
                    }
                }
            }
        }
        Assert.True(flights > 0, "no icon flew");
    }

    /// <summary>
    /// The comparisons are strict, so rectangles that merely share an edge do not overlap: 0..10
    /// and 10..20 give 10 &lt; 10, which is false.
    /// </summary>
    private static bool Overlap(Engine.Maths.Rect a, Engine.Maths.Rect b) => a.X < b.XMax && b.X < a.XMax && a.Y < b.YMax && b.Y < a.YMax;

    /// <summary>The first level after the tutorials: the player walks off the raft's right end into the sea.</summary>
    private Game.Scripts.Player.EntityPlayer IntoTheWaterOffTheRightEnd()
    {
        StartInTheFirstLevelAfterTheTutorials();
        var spawner = Spawner!;
        // Added before the wait for the spawn, so the states reported during the wait are recorded
        // too.
        spawner.AddListener((state, _) => _states.Add(state));
        Until("the first spawn", () => spawner.Player is not null, 10);
        Frames(10);
        var player = spawner.Player!;
        // The target keeps three units ahead of the player, so it walks on past the raft's end
        // until the water state is reported.
        Steer("into the water", () => player.Position + new Vector3(3f, 0f, 0f), () => _states.Contains(EPlayerStates.PlayerInWater), 300);
        return player;
    }
}
