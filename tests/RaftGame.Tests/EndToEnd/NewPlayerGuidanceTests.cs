using System.Numerics;
using Engine.Objects;
using Engine.Rendering;
using Engine.UI;
using Game.Scripts.Player.Spawners;
using Game.Scripts.Raft.BuildSystem;
using Game.Scripts.ResourceController.Enums;
using Game.Scripts.ResourceController.LocalPlayerResources;
using Game.Scripts.UI.WindowManager;
using Game.Scripts.UI.WindowManager.Windows;
using RaftGame.Tests.Support;
using Xunit.Abstractions;

namespace RaftGame.Tests.EndToEnd;

/// <summary>
/// A player new to the game who knows nothing of where things are: it first walks left off the raft, then follows
/// only what the screen shows (the tutorial's arrows, the marker over the offered tile, the cursor on the fight
/// button) and must still collect the logs, build the tile on the first try and win the first battle.
/// </summary>
public sealed class NewPlayerGuidanceTests(ITestOutputHelper output) : HeadlessGameTest
{
    private readonly List<EPlayerStates> _states = new();

    [Fact]
    public void A_new_player_who_walks_left_first_follows_the_screen_to_the_logs_builds_at_once_and_wins()
    {
        var tutorial = SailIntoTheFirstDay();
        var started = Session.FrameCount;
        Frames(2);

        Step("every edge arrow shows from the first frame", () => Assert.All(tutorial.edgeArrows, a => AssertOnScreen(a)));

        // Left, whatever the screen says, until the player falls into the sea.
        Walk("the walk left", () => new Vector2(-1f, 0f), () => _states.Contains(EPlayerStates.PlayerInWater), 300);

        // In the water, after the arrows: each frame toward the shown log arrow nearest the player on the screen.
        Walk("the logs, by their arrows", () => TowardArrow(tutorial.collectables.Where(l => l.Exists()).Select(l => l.canvasObject!.GetComponent<MonoArrowCanvas>()!)),
            () => tutorial.collectables.All(l => !l.Exists()), 60 * 30);
        Walk("the climb, by its arrows", () => TowardArrow(tutorial.climbArrows.Where(a => a.GameObject.ActiveInHierarchy)),
            () => _states.LastOrDefault() == EPlayerStates.PlayerInRaft, 40 * 30);
        Lift();
        Frames(15);

        // The marker shows on screen (or points at its tile from the edge) at once; walk under it and let go.
        var marker = tutorial.resourcesText!;
        Step("the build marker shows", () => AssertOnScreen(marker));
        var tile = tutorial.OfferedTile!;
        Walk("the walk to the marker", () => TowardArrow([marker]),
            () => !marker.GetComponent<WorldAnchor>()!.IsAtEdge && MathF.Abs(ScreenOf(Player!.Position).X - ArrowTip(marker).X) < Screen.Width * 0.04f, 30 * 30);
        Lift();
        Until("paying for the tile at the first stop", () => tile.State == BuildState.UnLock, 4 * 30);
        Assert.Contains(EPlayerStates.PlayerInRaft, _states.TakeLast(1));

        // The cursor points at the fight button: tap it; then stand and fight.
        var fight = tutorial.fightButton!;
        Until("the fight button", () => fight.GameObject.ActiveInHierarchy, 60);
        Click(fight);
        var victory = FromLevel<WindowManager>()!.GetWindow<WindowBattleComplete>()!;
        Until("the victory window", () => IsShown(victory), 60 * 30);
        var seconds = (Session.FrameCount - started) * FrameTime;
        output.WriteLine($"A new player who walks left first won the first battle {seconds:0.0} s of game time after the level's first frame " +
            $"({Session.FrameCount * FrameTime:0.0} s after the start of the game).");
        Assert.NotNull(Player);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(8)]
    [InlineData(15)]
    public void A_player_who_walks_onto_the_offered_tile_at_full_stick_and_lets_go_within_half_a_second_builds_it(int lateFrames)
    {
        var tutorial = ToTheBuildStep();
        var tile = tutorial.OfferedTile!;
        var trigger = tile._collider!;
        var centre = tile.Transform.TransformPoint(trigger.Center).X;
        var half = trigger.Size.X * MathF.Abs(tile.Transform.LossyScale.X) / 2f;
        // The open slot lies beyond the raft's end; its buildable side, and the trigger, toward the deck.
        var slot = tile.Transform.Parent!.Parent!.Position.X;
        var inward = MathF.Sign(tile.Transform.Position.X - slot);
        var edge = slot + inward * Game.Content.Scenes.RaftBuilder.TileSize / 2f;
        var innerEnd = centre + inward * half;
        Walk("full stick onto the tile", () => new Vector2(-inward, 0f), () => (Player!.Position.X - innerEnd) * inward < 0f, 20 * 30);
        Frames(lateFrames);
        Lift();
        Until("paying for the tile", () => tile.State == BuildState.UnLock, 4 * 30);
        Assert.Equal(EPlayerStates.PlayerInRaft, _states.Last());
        Assert.True((Player!.Position.X - edge) * inward > 0f, $"the player stopped at {Player.Position.X}, past the raft's end at {edge}");
    }

    [Fact]
    public void A_swimmer_whose_load_is_full_before_the_logs_is_shown_the_way_back_banks_it_and_comes_back_for_them()
    {
        var tutorial = IntoTheWater();
        var load = FromLevel<PlayerResources>()!;
        Assert.All(tutorial.climbArrows, a => Assert.False(a.GameObject.ActiveSelf));

        Step("other wood fills the load", () => Assert.True(load.TryAddResource(EResourceType.Wood, load.GetSizeInventory())));
        Frames(2);
        Assert.All(tutorial.climbArrows, a => Assert.True(a.GameObject.ActiveInHierarchy, a.Name + " does not show the way back"));

        var raft = Find<Game.Scripts.Raft.RaftConstructor>()!;
        Steer("the climb to bank the load", () => new Vector3(raft.GetRightRaftPosition().X - 2f, 0.5f, 0f), () => _states.LastOrDefault() == EPlayerStates.PlayerInRaft, 600);
        StopSteering();
        Until("the load is banked", () => load.GetSizeInventory() == load.Capacity, 10 * 30);
        Assert.All(tutorial.climbArrows, a => Assert.False(a.GameObject.ActiveSelf, a.Name + " still shows"));

        Steer("back into the water", () => Player!.Position + new Vector3(3f, 0f, 0f), () => _states.LastOrDefault() == EPlayerStates.PlayerInWater, 300);
        Assert.All(tutorial.collectables, l => Assert.True(l.canvasObject!.ActiveSelf, l.Name + "'s arrow is hidden"));
        foreach (var log in tutorial.collectables)
            Steer($"collecting {log.Name}", () => log.Exists() ? log.Transform.Position : Player!.Position, () => !log.Exists(), 600);
        Assert.All(tutorial.climbArrows, a => Assert.True(a.GameObject.ActiveSelf, a.Name + " does not show the climb after the logs"));
    }

    [Fact]
    public void A_swimmer_who_dives_off_the_right_end_and_swims_after_the_arrows_takes_every_tutorial_log_before_other_wood_fills_the_load()
    {
        var tutorial = IntoTheWater();
        var load = FromLevel<PlayerResources>()!;
        var roomLeft = int.MaxValue;
        foreach (var log in tutorial.collectables)
            Walk($"after the arrow of {log.Name}", () => TowardArrow([log.canvasObject!.GetComponent<MonoArrowCanvas>()!]), () =>
            {
                roomLeft = Math.Min(roomLeft, load.GetSizeInventory());
                return !log.Exists();
            }, 30 * 30);
        Assert.True(roomLeft > 0, "the load was full before the last log");
    }

    /// <summary>A new game: the intro's sail tap, then the first level's first frames with the first-day tutorial on.</summary>
    private MonoTutorialOne SailIntoTheFirstDay()
    {
        FrameTime = 1f / 30f;
        StickCentre = new Vector2(PressX, 560f);
        Start();
        Frames(60);
        Tap(PressX, SailY);
        Until("the first level", () => ActiveScene() == "SummerLevel" && LevelIsComposed, 300);
        var spawner = Spawner!;
        Until("the spawn", () => spawner.Player is not null, 30);
        spawner.AddListener((state, _) => _states.Add(state));
        return Find<MonoTutorialOne>()!;
    }

    /// <summary>The first day's tutorial played by a player who knows the way, into the water off the raft's right end.</summary>
    private MonoTutorialOne IntoTheWater()
    {
        var tutorial = SailIntoTheFirstDay();
        var spawner = Spawner!;
        Frames(20);
        Steer("the dive", () => spawner.Player!.Position + new Vector3(3f, 0f, 0f), () => _states.Contains(EPlayerStates.PlayerInWater), 300);
        return tutorial;
    }

    /// <summary>The first day's tutorial played by a player who knows the way, up to the offer of the tile.</summary>
    private MonoTutorialOne ToTheBuildStep()
    {
        var tutorial = IntoTheWater();
        var spawner = Spawner!;
        foreach (var log in tutorial.collectables)
            Steer($"collecting {log.Name}", () => log.Exists() ? log.Transform.Position : spawner.Player!.Position, () => !log.Exists(), 600);
        var raft = Find<Game.Scripts.Raft.RaftConstructor>()!;
        Steer("the climb back", () => new Vector3(raft.GetRightRaftPosition().X - 2f, 0.5f, 0f), () => _states.LastOrDefault() == EPlayerStates.PlayerInRaft, 600);
        StopSteering();
        Until("the offered tile", () => tutorial.OfferedTile is not null, 30);
        Frames(15);
        return tutorial;
    }

    /// <summary>Holds the stick along a screen direction each frame until done.</summary>
    private void Walk(string name, Func<Vector2> direction, Func<bool> done, int frames)
    {
        Steer(name, () =>
        {
            var d = direction();
            return Player is null ? Vector3.Zero : Player.Position + new Vector3(d.X, d.Y, 0f);
        }, done, frames);
    }

    private void Lift() => StopSteering();

    /// <summary>
    /// Which way the nearest of the shown arrows sends the player: toward the point it points at, or, for an arrow
    /// held at the screen's edge, the way it points.
    /// </summary>
    private Vector2 TowardArrow(IEnumerable<MonoArrowCanvas> arrows)
    {
        var player = Player;
        if (player is null) return Vector2.Zero;
        var at = ScreenOf(player.Position);
        var shown = arrows.Where(a => a.GameObject.ActiveInHierarchy && a.GetComponent<RectTransform>()!.ScreenRect is not null).ToList();
        if (shown.Count == 0) return Vector2.Zero;
        var arrow = shown.MinBy(a => Vector2.Distance(ArrowTip(a), at))!;
        var to = ArrowTip(arrow) - at;
        return to.LengthSquared() < 1f ? Vector2.Zero : Vector2.Normalize(to);
    }

    /// <summary>Where an arrow points on the screen: a little past its tip along its own down direction.</summary>
    private static Vector2 ArrowTip(MonoArrowCanvas arrow)
    {
        var rect = arrow.GetComponent<RectTransform>()!;
        var turn = ZTurn(rect.Transform.LocalRotation);
        var (sin, cos) = MathF.SinCos(turn);
        var pointing = arrow.GetComponent<WorldAnchor>()!.Pointing;
        var way = new Vector2(pointing.X * cos - pointing.Y * sin, pointing.X * sin + pointing.Y * cos);
        var length = rect.ScreenRect!.Value.Height;
        return rect.ScreenPivot + way * length * 1.5f;
    }

    private static float ZTurn(Quaternion q) => 2f * MathF.Atan2(q.Z, q.W);

    private Vector2 ScreenOf(Vector3 world)
    {
        using (Session.Context.Enter())
        {
            var screen = Camera.Main!.WorldToScreenPoint(world);
            return new Vector2(screen.X, screen.Y);
        }
    }

    /// <summary>An arrow and its caption lie wholly inside the screen.</summary>
    private void AssertOnScreen(MonoArrowCanvas arrow)
    {
        Frames(1);
        Assert.True(arrow.GameObject.ActiveInHierarchy, arrow.Name + " is hidden");
        AssertInside(arrow.GetComponent<RectTransform>()!, arrow.Name);
        if (arrow.Caption is { } caption) AssertInside(caption.GetComponent<RectTransform>()!, caption.Name);
    }

    private static void AssertInside(RectTransform rect, string name)
    {
        var r = rect.ScreenRect ?? throw new Xunit.Sdk.XunitException(name + " was not laid out");
        Assert.True(r.X >= 0f && r.Y >= 0f && r.X + r.Width <= Screen.Width && r.Y + r.Height <= Screen.Height,
            $"{name} at {r.X:0},{r.Y:0} size {r.Width:0}x{r.Height:0} is cut by the edge of a {Screen.Width}x{Screen.Height} screen");
    }
}
