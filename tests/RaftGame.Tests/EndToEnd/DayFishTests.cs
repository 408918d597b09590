using Engine.Input;
using Engine.Navigation;
using Engine.Objects;
using Engine.Scenes;
using Game.Scripts.BattleMode;
using Game.Scripts.NPC.Fish;
using Game.Scripts.NPC.Spawners;
using Game.Scripts.UI.WindowManager;
using Game.Scripts.UI.WindowManager.Windows;
using RaftGame.Tests.Support;

namespace RaftGame.Tests.EndToEnd;

/// <summary>
/// Whenever the day's fish are laid out again (a new level after the intro sails off, a day restarted after a lost
/// battle, a completed day), the fish in play are the current level's own, and every one of them finds its paths
/// in that level's water.
/// </summary>
public sealed class DayFishTests : HeadlessGameTest
{
    private const string NoSurfaceWarning = "the agent has no navigation surface";
    private const string MadeInTeardownWarning = "was unloaded";

    /// <summary>Longer than the longest hover of any fish level, so every fish has asked for a path by then.</summary>
    private const int HoverFrames = 4 * 60;

    [Fact]
    public void After_the_intro_sails_off_only_the_next_levels_fish_swim_and_each_finds_its_paths()
    {
        Start();
        SailOffFromTheIntro();
        Until("the next level", () => ActiveScene() == "SummerLevel" && LevelIsComposed, 4 * 60);
        Frames(HoverFrames);

        Step("the fish in play are the next level's and find their paths", AssertFishAreTheLevelsOwn);
        Session.Quit();
        Step("the log", () => Assert.DoesNotContain(LogLines(), l => l.Contains(NoSurfaceWarning) || l.Contains(MadeInTeardownWarning)));
    }

    [Fact]
    public void After_a_completed_day_and_after_a_lost_battle_the_days_fish_are_the_levels_own_and_find_their_paths()
    {
        Start();
        Until("the level", () => LevelIsComposed, 10);
        Frames(30);
        var spawner = FromLevel<FishSpawner>()!;
        var firstDay = spawner.SpawnedFish.ToArray();

        Step("complete the day with the debug key", () =>
        {
            Session.Input.KeyDown(Key.A);
            Frames(1);
            Session.Input.KeyUp(Key.A);
        });
        Step("the completed day's fish are gone", () => Assert.All(firstDay, f => Assert.False(f.Exists())));
        Frames(HoverFrames);
        Step("the next day's fish are the level's own and find their paths", AssertFishAreTheLevelsOwn);

        var windows = FromLevel<WindowManager>()!;
        var fight = windows.GetWindow<WindowGame>()!.FightButton!;
        Until("the fight button", () => fight.GameObject.ActiveSelf, 3 * 60);
        var battle = FromLevel<BattleModeController>()!;
        var phases = new List<BattleModeController.State>();
        battle.OnChangeState += phases.Add;
        Step("start the fight", () => Click(fight));
        Until("the fight", () => phases.Count >= 2, 5 * 60);
        var beforeRestart = spawner.SpawnedFish.ToArray();
        Step("the player falls", () => Player!.TakeDamage(1000f));
        var fail = windows.GetWindow<WindowBattleFail>()!;
        Frames(1);
        Step("Continue restarts the day", () => Click(fail._button!));
        Step("the restarted day's fish are new", () => Assert.All(beforeRestart, f => Assert.False(f.Exists())));
        Frames(HoverFrames);
        Step("the restarted day's fish are the level's own and find their paths", AssertFishAreTheLevelsOwn);

        Session.Quit();
        Step("the log", () => Assert.DoesNotContain(LogLines(), l => l.Contains(NoSurfaceWarning)));
    }

    /// <summary>
    /// Every fish of every scene, the persistent one included, is one the level's spawner laid out today, lives in
    /// the level's scene, swims in the level's live water and has had a path answered.
    /// </summary>
    private void AssertFishAreTheLevelsOwn()
    {
        var spawner = FromLevel<FishSpawner>()!;
        var water = FromLevel<NavigationSurface>()!;
        var fish = new List<BaseFish>();
        using (Session.Context.Enter())
        {
            SceneManager.Current.ActiveScene!.FindAll(fish);
            SceneManager.Current.PersistentScene.FindAll(fish);
            var level = SceneManager.Current.ActiveScene;
            Assert.NotEmpty(spawner.SpawnedFish);
            Assert.True(water.Exists(), "the level's water is live");
            var strays = fish.Where(f => !spawner.SpawnedFish.Contains(f) || f.GameObject.Scene != level).ToArray();
            Assert.True(strays.Length == 0,
                $"{strays.Length} fish in play that the level did not lay out today, in {string.Join(", ", strays.Select(f => f.GameObject.Scene?.Name).Distinct())}");
            foreach (var one in fish)
            {
                var agent = one.ComponentsFish.PathAgent!;
                Assert.Same(water, agent.Surface);
                if (one.GameObject.ActiveSelf) Assert.True(agent.CompletedPaths > 0, $"{one.Name} at {one.Position} has had no path answered");
            }
        }
    }
}
