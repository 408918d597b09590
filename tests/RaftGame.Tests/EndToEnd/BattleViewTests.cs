/*
 * Plays the first battle headless and checks where its figures, bars, badges and damage numbers
 * fall on the screen. The battle tests start from ToTheFight, which brings the game to the Start
 * state at a chosen screen size. Those that watch up to the victory put their assertions inside
 * the condition given to Until, so they run at each poll until the victory window shows. World
 * points are turned into pixels by the main camera, which is read inside the session's context.
 */
using System.Numerics;
using Engine.Maths;
using Engine.Objects;
using Engine.Rendering;
using Engine.Scenes;
using Engine.UI;
using Game.Content.Templates;
using Game.Scripts.BattleMode;
using Game.Scripts.DamageEffector;
using Game.Scripts.NPC;
using Game.Scripts.Raft.BuildSystem;
using Game.Scripts.UI.WindowManager;
using Game.Scripts.UI.WindowManager.Windows;
using RaftGame.Tests.Support;

namespace RaftGame.Tests.EndToEnd;

/// <summary>
/// The first battle reads on a phone held upright: both crews and the player stay in view, and a beaten raft goes
/// down whole.
/// </summary>
public sealed class BattleViewTests : HeadlessGameTest
{
    /// <summary>
    /// Waits are counted in frames, so at this step 60 * 30 frames allow 60 seconds and Frames(60)
    /// is the two seconds of the first test. A different step would need those counts changed with
    /// it.
    /// </summary>
    public BattleViewTests() => FrameTime = 1f / 30f;

    [Fact]
    public void Two_seconds_after_the_beaten_raft_bursts_nothing_of_it_is_drawn_at_or_above_the_water()
    {
        var (battle, _) = ToTheFight();
        var raft = battle.CurrentEnemy!;
        var drawn = new List<ShapeRenderer>();
        // Gathered while the raft is whole, inactive shapes included. The same list is read after
        // the burst, so a piece that has left the raft's hierarchy by then is still checked.
        raft.GameObject.GetComponentsInChildren(drawn, includeInactive: true);
        // Proves the measure works before it is relied on: if the pole and sail were not found
        // standing above 1 now, finding nothing above the water later would mean little.
        var standing = drawn.Where(r => Shown(r) && Top(r) > 1f).Select(r => r.GameObject.Name).ToList();
        Assert.Contains("Pole", standing);
        Assert.Contains("Sail", standing);

        var fragments = raft._tileRaft!.Fragments;
        // The burst is the first poll at which some fragment is no longer kinematic, that is, has
        // been handed to the physics.
        Until("the burst", () => fragments.Any(f => !f.Transform.IsKinematic), 60 * 30);
        Frames(60);
        // Shapes of a removed raft would fail Shown, and the check below would pass with no wreck
        // to look at.
        Assert.False(raft.IsDestroyed, "the raft was removed before its wreck could be seen");
        var above = drawn.Where(r => Shown(r) && Top(r) >= 0f).Select(r => $"{r.GameObject.Name} (top at {Top(r):0.00})").ToList();
        Assert.True(above.Count == 0, "two seconds after the burst these still show at or above the water: " + string.Join(", ", above));
    }

    /// <summary>
    /// IsDestroyed comes first so that the other properties are not read from a destroyed renderer.
    /// </summary>
    private static bool Shown(ShapeRenderer r) => !r.IsDestroyed && r.IsActiveAndEnabled && r.Visible;

    /// <summary>The highest point of a drawn shape in the world, taken over the corners of its box.</summary>
    private static float Top(ShapeRenderer r)
    {
        var world = r.Transform.LocalToWorld;
        var half = r.Size / 2f;
        var top = float.MinValue;
        for (var corner = 0; corner < 8; corner++)
        {
            // The three bits of corner choose the sign on X, Y and Z: corner 5, binary 101, is +X,
            // -Y, +Z. All eight are needed because a tilted box can have any of them on top.
            var local = new Vector3((corner & 1) == 0 ? -half.X : half.X, (corner & 2) == 0 ? -half.Y : half.Y, (corner & 4) == 0 ? -half.Z : half.Z);
            top = MathF.Max(top, Vector3.Transform(local, world).Y);
        }
        return top;
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1080, 1920)]
    public void From_the_enemy_rafts_arrival_to_the_victory_the_player_and_every_enemy_stand_inside_the_view(int width, int height)
    {
        var (battle, windows) = ToTheFight(width, height);
        var raftAtMooring = battle._playerRaft!.GetLeftRaftPosition().X + battle.CurrentEnemy!._offsetHalf;
        // The raft comes in with X rising, so being within 0.5 short of the mooring point counts
        // as moored. Having no current enemy also ends the wait, so a raft already gone does not
        // run it into its limit.
        Until("the enemy raft moors", () => battle.CurrentEnemy is not { } r || r.Transform.Position.X >= raftAtMooring - 0.5f, 20 * 30);
        Frames(15); // the cameras settle on the new framing

        var victory = windows.GetWindow<WindowBattleComplete>()!;
        var checkedFrames = 0;
        Until("the victory window", () =>
        {
            if (IsShown(victory)) return true;
            var raft = battle.CurrentEnemy;
            // Once the raft is gone there is no crew to place, so the polls from here to the
            // victory window are neither checked nor counted.
            if (raft is null || raft.IsDestroyed) return false;
            // One point stands for each figure, 1 above its position, so this asks that the figure
            // is in view, not that it is whole.
            AssertInView("the player", Player!.Position + new Vector3(0f, 1f, 0f), width, height);
            AssertInView("the enemy raft", raft.Transform.Position, width, height);
            foreach (var enemy in raft.ActiveHumans.Where(h => !h.IsDestroyed))
                AssertInView(enemy.Name, enemy.Transform.Position + new Vector3(0f, 1f, 0f), width, height);
            checkedFrames++;
            return false;
        }, 60 * 30);
        // Without this floor, a battle that ended before any assertion ran would pass.
        Assert.True(checkedFrames > 30, $"only {checkedFrames} frames of battle were seen");
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1080, 1920)]
    public void Through_the_pan_back_from_the_enemy_raft_to_the_victory_the_player_and_its_health_bar_lie_whole_inside_the_view(int width, int height)
    {
        var (battle, windows) = ToTheFight(width, height);
        var bar = Player!.GetComponent<DamageController>()!._healthBar!.GetComponent<RectTransform>()!;
        var victory = windows.GetWindow<WindowBattleComplete>()!;
        var checkedFrames = 0;
        Until("the victory window", () =>
        {
            if (IsShown(victory)) return true;
            if (battle.CurrentEnemy is not { } raft || raft.IsDestroyed) return false;
            var player = Player!;
            // Four points bound the body: 0.35 to each side, just above the feet and at full
            // height. All must be in view, which is stricter than one point at the middle.
            foreach (var side in new[] { -PlayerHalfWidth, PlayerHalfWidth })
            foreach (var lift in new[] { 0.1f, PlayerTemplate.Height })
                AssertInView("the player", player.Position + new Vector3(side, lift, 0f), width, height);
            // A bar with no screen rectangle makes Value throw, so it fails the test instead of
            // slipping by. Touching the edge is allowed: a right side at exactly 540 passes in a
            // view 540 wide.
            var drawn = bar.ScreenRect!.Value;
            Assert.True(drawn.X >= 0f && drawn.Y >= 0f && drawn.X + drawn.Width <= width && drawn.Y + drawn.Height <= height,
                $"the player's health bar at ({drawn.X:0}, {drawn.Y:0}) size {drawn.Width:0} x {drawn.Height:0} is cut by the edge of the {width} x {height} view (frame {Session.FrameCount})");
            checkedFrames++;
            return false;
        }, 60 * 30);
        Assert.True(checkedFrames > 30, $"only {checkedFrames} frames of battle were seen");
    }

    /// <summary>Half the player's width across its shoulders, in metres.</summary>
    private const float PlayerHalfWidth = 0.35f;

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1080, 1920)]
    public void Through_the_battle_every_shown_cost_badge_lies_whole_inside_the_view_and_clear_of_the_player(int width, int height)
    {
        var (battle, windows) = ToTheFight(width, height);
        var tiles = new List<TileBuild>();
        // Badges may meet for the frame the cameras cut to the battle's framing; once it has settled they stand apart.
        var raftAtMooring = battle._playerRaft!.GetLeftRaftPosition().X + battle.CurrentEnemy!._offsetHalf;
        // The frame from which badges must stand apart, -1 until the raft has moored. Mooring seen
        // at frame 400 sets it to 415.
        var settleAt = -1;
        // Listed once before the fight is watched, so a tile created later is not among those
        // checked.
        using (Session.Context.Enter()) SceneManager.Current.ActiveScene!.FindAll(tiles);
        var victory = windows.GetWindow<WindowBattleComplete>()!;
        var seen = 0;
        Until("the victory window", () =>
        {
            if (IsShown(victory)) return true;
            // Set only while still negative, so later polls with the raft at its mooring do not
            // keep pushing the frame back.
            if (settleAt < 0 && (battle.CurrentEnemy is not { } r || r.Transform.Position.X >= raftAtMooring - 0.5f)) settleAt = Session.FrameCount + 15;
            var settled = settleAt >= 0 && Session.FrameCount >= settleAt;
            var player = Player!;
            // Three points up the player's middle line stand for the body when looking for a badge
            // that covers it.
            var body = new[] { 0.2f, 1f, PlayerTemplate.Height }.Select(h => ScreenPoint(player.Position + new Vector3(0f, h, 0f), width, height)).ToArray();
            var shown = new List<(string Name, Rect Rect)>();
            foreach (var tile in tiles.Where(t => t._costView is { } v && v.GameObject.ActiveInHierarchy && v.GetComponent<WorldAnchor>()!.IsPlaced))
            {
                var badge = tile._costView!._panelEffect!.ScreenRect!.Value;
                var where = $"the badge of {tile.Name} at ({badge.X:0}, {badge.Y:0}) size {badge.Width:0} x {badge.Height:0} (frame {Session.FrameCount})";
                Assert.True(badge.X >= 0f && badge.Y >= 0f && badge.X + badge.Width <= width && badge.Y + badge.Height <= height,
                    $"{where} is cut by the edge of the {width} x {height} view");
                foreach (var point in body)
                    Assert.False(Contains(badge, point), $"{where} covers the player drawn at ({point.X:0}, {point.Y:0})");
                // A badge is compared with those already listed in this poll, so each pair is
                // tested once: the third against the first and second.
                if (settled)
                    foreach (var other in shown) Assert.False(Overlap(other.Rect, badge), $"{where} overlaps the badge of {other.Name}");
                shown.Add((tile.Name, badge));
                // Counts badges, not polls: three badges shown in one frame add three.
                seen++;
            }
            return false;
        }, 60 * 30);
        Assert.True(seen > 30, $"a cost badge was seen on only {seen} frames of the battle");
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1080, 1920)]
    public void In_the_framed_fight_a_crew_members_damage_number_reads_clear_of_the_member_it_struck_and_its_health_bar(int width, int height)
    {
        var (battle, windows) = ToTheFight(width, height);
        var numbers = FromLevel<DamageEffectSpawner>()!;
        var listened = new HashSet<HumanBase>();
        // Members in the order their OnDamage fired. A text is matched to its member by this order
        // alone, so one queue entry per hit is what keeps the pairs right.
        var struck = new Queue<HumanBase>();
        var owners = new Dictionary<DamageText, HumanBase>();
        var victory = windows.GetWindow<WindowBattleComplete>()!;
        var seen = 0;
        Until("the victory window", () =>
        {
            if (IsShown(victory)) return true;
            if (battle.CurrentEnemy is not { } raft || raft.IsDestroyed) return false;
            foreach (var text in numbers.Texts)
            {
                // A hidden text gives up its owner, so when it is shown again it takes the next
                // struck member and not the old one.
                if (!text.GameObject.ActiveSelf) { owners.Remove(text); continue; }
                if (!owners.TryGetValue(text, out var member))
                {
                    if (struck.Count == 0) continue; // a number over the player or a fish
                    owners[text] = member = struck.Dequeue();
                }
                // The pair is kept but not measured while the member is gone or the text is below
                // half alpha.
                if (member.IsDestroyed || !member.GameObject.ActiveInHierarchy || text._group!.Alpha < 0.5f) continue;
                var number = text.Rect!.ScreenRect!.Value;
                var where = $"the number {text._text!.Value} at ({number.X:0}, {number.Y:0}) size {number.Width:0} x {number.Height:0}";
                var figure = FigureRect(member, width, height);
                Assert.False(Overlap(number, figure),
                    $"{where} covers {member.Name} drawn at ({figure.X:0}, {figure.Y:0}) size {figure.Width:0} x {figure.Height:0} in the {width} x {height} view (frame {Session.FrameCount})");
                var bar = member._barHeals!;
                var barRect = bar.GetComponent<RectTransform>()!.ScreenRect!.Value;
                Assert.False(Overlap(number, barRect), $"{where} covers the health bar of {member.Name} at ({barRect.X:0}, {barRect.Y:0}) (frame {Session.FrameCount})");
                // A health number at 0.05 alpha or less is treated as unseen, so a damage number
                // may lie over it.
                if (bar._groupText is { Alpha: > 0.05f } health)
                {
                    var healthRect = health.GetComponent<RectTransform>()!.ScreenRect!.Value;
                    Assert.False(Overlap(number, healthRect), $"{where} covers the health number of {member.Name} at ({healthRect.X:0}, {healthRect.Y:0}) size {healthRect.Width:0} x {healthRect.Height:0} (frame {Session.FrameCount})");
                }
                seen++;
            }
            // Run at each poll so that members who join later are heard too. Add returns false for
            // a member already known; without that test each poll would add another handler, and
            // one hit would be queued many times over.
            foreach (var member in raft.ActiveHumans)
                if (member is not null && listened.Add(member)) member.OnDamage += (_, _) => struck.Enqueue(member);
            return false;
        }, 60 * 30);
        Assert.True(seen > 10, $"a crew member's damage number was seen on only {seen} frames of the fight");
    }

    /// <summary>The screen rectangle around every shape drawn for a figure.</summary>
    private Rect FigureRect(HumanBase member, int width, int height)
    {
        var shapes = new List<ShapeRenderer>();
        member.GameObject.GetComponentsInChildren(shapes);
        // The bounds start inside out so the first point sets both. A figure with no shown shape
        // keeps them so, and Overlap then finds it clear of everything.
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var shape in shapes.Where(Shown))
        {
            var world = shape.Transform.LocalToWorld;
            var half = shape.Size / 2f;
            for (var corner = 0; corner < 8; corner++)
            {
                var local = new Vector3((corner & 1) == 0 ? -half.X : half.X, (corner & 2) == 0 ? -half.Y : half.Y, (corner & 4) == 0 ? -half.Z : half.Z);
                // Corners of each shape's box are projected, not its true outline, so the
                // rectangle can be somewhat larger than what is drawn.
                var point = ScreenPoint(Vector3.Transform(local, world), width, height);
                min = Vector2.Min(min, point);
                max = Vector2.Max(max, point);
            }
        }
        return new Rect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }

    [Fact]
    public void Out_of_battle_a_badge_whose_slot_is_in_view_points_at_its_own_slot()
    {
        StartInTheFirstLevelAfterTheTutorials();
        Frames(30);
        var tiles = new List<TileBuild>();
        using (Session.Context.Enter()) SceneManager.Current.ActiveScene!.FindAll(tiles);
        var shown = tiles.Where(t => t._costView is { } v && v.GameObject.ActiveInHierarchy && v.GetComponent<WorldAnchor>()!.IsPlaced).ToList();
        // Makes sure the loop below has a badge to judge.
        Assert.Contains(shown, t => t.Name.Contains("_Tile_1_", StringComparison.Ordinal));
        foreach (var tile in shown)
        {
            var anchor = tile._costView!.GetComponent<WorldAnchor>()!;
            var slot = ScreenPoint(anchor.Target!.Position + anchor.WorldOffset, Screen.Width, Screen.Height);
            // A slot past the left or right edge has no place on the screen to point at, so its
            // badge is passed over.
            if (slot.X < 0f || slot.X > Screen.Width) continue;
            var tip = tile._costView.GetComponent<RectTransform>()!.ScreenPivot;
            // Only x is compared, to within 2 pixels; how high the badge sits is left free.
            Assert.True(MathF.Abs(tip.X - slot.X) < 2f, $"the badge of {tile.Name} points at x {tip.X:0}, its slot is drawn at x {slot.X:0}");
        }
    }

    /// <summary>
    /// Edges count as inside, so a point exactly on a badge's border is covered by it.
    /// </summary>
    private static bool Contains(Rect r, Vector2 p) => p.X >= r.X && p.X <= r.X + r.Width && p.Y >= r.Y && p.Y <= r.Y + r.Height;

    /// <summary>
    /// The spans must cross on both axes. Comparisons are strict, so one rectangle ending at x 100
    /// and another starting there do not overlap.
    /// </summary>
    private static bool Overlap(Rect a, Rect b) =>
        a.X < b.X + b.Width && b.X < a.X + a.Width && a.Y < b.Y + b.Height && b.Y < a.Y + a.Height;

    /// <summary>
    /// Drops the depth, so the result does not tell whether the point lies in front of the camera;
    /// AssertInView keeps it for that.
    /// </summary>
    private Vector2 ScreenPoint(Vector3 world, int width, int height)
    {
        using (Session.Context.Enter())
        {
            var screen = Camera.Main!.WorldToScreenPoint(world, width, height);
            return new Vector2(screen.X, screen.Y);
        }
    }

    /// <summary>The first level on day 1 after the tutorials, on a screen of the given size, up to the start of the fight.</summary>
    private (BattleModeController Battle, WindowManager Windows) ToTheFight(int width = Screen.DefaultWidth, int height = Screen.DefaultHeight)
    {
        StartInTheFirstLevelAfterTheTutorials();
        using (Session.Context.Enter()) Screen.SetSize(width, height);
        var battle = FromLevel<BattleModeController>()!;
        var windows = FromLevel<WindowManager>()!;
        var fight = windows.GetWindow<WindowGame>()!.FightButton!;
        Until("the fight button", () => fight.GameObject.ActiveInHierarchy, 90);
        var started = false;
        // Subscribed before the click so that Start cannot be missed, and kept with |= so that a
        // later state does not clear it. The cutscene state that comes first does not end the
        // wait.
        battle.OnChangeState += state => started |= state == BattleModeController.State.Start;
        Click(fight);
        Until("the enemy raft's arrival", () => started, 10 * 30);
        return (battle, windows);
    }

    /// <summary>
    /// Z must be positive because a point behind the camera can still project to an x and y within
    /// the view. Points on the border pass.
    /// </summary>
    private void AssertInView(string what, Vector3 world, int width, int height)
    {
        Vector3 screen;
        using (Session.Context.Enter()) screen = Camera.Main!.WorldToScreenPoint(world, width, height);
        Assert.True(screen.Z > 0f && screen.X >= 0f && screen.X <= width && screen.Y >= 0f && screen.Y <= height,
            $"{what} at {world} is drawn at ({screen.X:0}, {screen.Y:0}), outside the {width} x {height} view (frame {Session.FrameCount})");
    }
}
