using System.Numerics;
using Engine.Rendering;
using Engine.UI;
using Game.Scripts.BattleMode;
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
    public BattleViewTests() => FrameTime = 1f / 30f;

    [Fact]
    public void When_the_beaten_raft_bursts_its_masts_and_sails_fall_into_the_sea_with_its_planks()
    {
        var (battle, windows) = ToTheFight();
        var raft = battle.CurrentEnemy!;
        var rigging = new List<Engine.Objects.Transform>();
        Collect(raft.Transform, rigging);
        Assert.NotEmpty(rigging);
        Assert.All(rigging, piece => Assert.True(Middle(piece).Y > 1f, piece.GameObject.Name + " does not stand over the deck"));
        Until("the victory window", () => IsShown(windows.GetWindow<WindowBattleComplete>()!), 60 * 30);
        Assert.False(raft.IsDestroyed, "the raft was removed before its wreck could be seen");
        Assert.All(rigging, piece => Assert.True(Middle(piece).Y < 0f, $"{piece.GameObject.Name} hangs at {Middle(piece)} over the water"));
    }

    /// <summary>The middle of a drawn piece of rigging, in the world.</summary>
    private static Vector3 Middle(Engine.Objects.Transform piece) => piece.Position;

    /// <summary>The masts' poles and the sails, wherever they hang in the raft.</summary>
    private static void Collect(Engine.Objects.Transform at, List<Engine.Objects.Transform> found)
    {
        foreach (var child in at.Children)
        {
            if (child.GameObject.Name is "Pole" or "Sail") found.Add(child);
            Collect(child, found);
        }
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1080, 1920)]
    public void From_the_enemy_rafts_arrival_to_the_victory_the_player_and_every_enemy_stand_inside_the_view(int width, int height)
    {
        var (battle, windows) = ToTheFight(width, height);
        var raftAtMooring = battle._playerRaft!.GetLeftRaftPosition().X + battle.CurrentEnemy!._offsetHalf;
        Until("the enemy raft moors", () => battle.CurrentEnemy is not { } r || r.Transform.Position.X >= raftAtMooring - 0.5f, 20 * 30);
        Frames(15); // the cameras settle on the new framing

        var victory = windows.GetWindow<WindowBattleComplete>()!;
        var checkedFrames = 0;
        Until("the victory window", () =>
        {
            if (IsShown(victory)) return true;
            var raft = battle.CurrentEnemy;
            if (raft is null || raft.IsDestroyed) return false;
            AssertInView("the player", Player!.Position + new Vector3(0f, 1f, 0f), width, height);
            AssertInView("the enemy raft", raft.Transform.Position, width, height);
            foreach (var enemy in raft.ActiveHumans.Where(h => !h.IsDestroyed))
                AssertInView(enemy.Name, enemy.Transform.Position + new Vector3(0f, 1f, 0f), width, height);
            checkedFrames++;
            return false;
        }, 60 * 30);
        Assert.True(checkedFrames > 30, $"only {checkedFrames} frames of battle were seen");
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
        battle.OnChangeState += state => started |= state == BattleModeController.State.Start;
        Click(fight);
        Until("the enemy raft's arrival", () => started, 10 * 30);
        return (battle, windows);
    }

    private void AssertInView(string what, Vector3 world, int width, int height)
    {
        Vector3 screen;
        using (Session.Context.Enter()) screen = Camera.Main!.WorldToScreenPoint(world, width, height);
        Assert.True(screen.Z > 0f && screen.X >= 0f && screen.X <= width && screen.Y >= 0f && screen.Y <= height,
            $"{what} at {world} is drawn at ({screen.X:0}, {screen.Y:0}), outside the {width} x {height} view (frame {Session.FrameCount})");
    }
}
