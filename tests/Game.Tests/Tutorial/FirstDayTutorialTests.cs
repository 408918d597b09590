/*
 * Runs the first-day tutorial in a small engine world and judges it by the analytics steps it
 * reports, the objects it shows or hides and the quest gate it switches. The nested Day fixture
 * builds the world, windows, player and scene objects, then constructs the tutorial, which reports
 * its first step before a frame has run. Tests push it on from outside: Announce moves the player
 * between water and raft, CollectAll takes the logs, a tile's CountResource set to 0 ends the
 * build step, and a click on the fight button ends the tutorial.
 */
using System.Numerics;
using Engine.Objects;
using Engine.UI;
using Game.Scripts.CollectingResources;
using Game.Scripts.Player.Spawners;
using Game.Scripts.Raft.BuildSystem;
using Game.Scripts.ResourceController.Enums;
using Game.Tests.Support;

namespace Game.Tests.Tutorial;

/// <summary>The first day's tutorial: dive, collect, climb, build, fight, each step reported, then never again.</summary>
public sealed class FirstDayTutorialTests
{
    private sealed class Day : IDisposable
    {
        /// <summary>
        /// The parameters pick the branch under test: done gives a save in which the tutorial is
        /// already finished, and zero logs or tiles give a scene where that step has nothing to
        /// wait for.
        /// </summary>
        public Day(bool done = false, int logs = 3, int tiles = 2)
        {
            Windows = new LevelWindows(day: 1);
            // The flag must be in the save before Construct runs, because a finished tutorial is
            // gone by the time the fixture is built, without waiting for a frame.
            if (done) Windows.Hub.SetData("TutorialOne", true);
            Player = Windows.Spawner.Spawn();
            Tutorial = World.Spawn<MonoTutorialOne>("FirstDay");
            // The tutorial gets the game window's own button, so clicking Windows.Game.fightButton
            // is what finishes the last step.
            Tutorial.fightButton = Windows.Game.fightButton;
            Tutorial.edgeArrows = [NewArrow("Edge", true)];
            Tutorial.climbArrows = [NewArrow("Climb", false)];
            Tutorial.resourcesText = NewArrow("Marker", false);
            Tutorial._cursor = new GameObject("Cursor").AddComponent<RectTransform>();
            Tutorial._cursor.GameObject.SetActive(false);
            Tutorial.collectables = Enumerable.Range(0, logs).Select(NewLog).ToArray();
            // Tiles stand 6 units apart starting at x = 4, so the default two are at x = 4 and x =
            // 10.
            Tutorial._tilesBuild = Enumerable.Range(0, tiles).Select(i => NewTile(new Vector3(4f + 6f * i, 0f, 0f))).ToArray();
            Tutorial.Construct(Windows.Hub, Windows.Quest, Windows.Spawner, Windows.Manager);
            // Subscribed after Construct, so Ready holds only the gate changes sent from then on.
            Windows.Quest.OnStatusChanged += Ready.Add;
        }

        /// <summary>
        /// Property initializers run before the constructor body, so the world already stands when
        /// the first GameObject is made.
        /// </summary>
        public TestWorld World { get; } = new();
        public LevelWindows Windows { get; }
        public Game.Scripts.Player.EntityPlayer Player { get; }
        public MonoTutorialOne Tutorial { get; }
        public FakeBank Bank { get; } = new();
        public List<bool> Ready { get; } = new();

        /// <summary>
        /// Parsed again from the recorder on each enumeration, so a later read includes newer
        /// steps. A line with a step number becomes "start N"; one without it becomes "complete",
        /// which is why completions carry no number in the expected lists.
        /// </summary>
        public IEnumerable<string> Steps => World.Recorder.Lines
            .Select(l => System.Text.Json.JsonDocument.Parse(l).RootElement)
            .Where(e => e.GetProperty("call").GetString()!.StartsWith("TutorialStep"))
            .Select(e => e.TryGetProperty("step", out var step) ? $"start {step.GetInt32()}" : "complete");

        public void Announce(EPlayerStates state) => Windows.Spawner.Announce(state);

        public void CollectAll()
        {
            foreach (var log in Tutorial.collectables) log.Collect();
        }

        private MonoArrowCanvas NewArrow(string name, bool active)
        {
            var arrow = new GameObject(name).AddComponent<MonoArrowCanvas>();
            arrow.GameObject.SetActive(active);
            return arrow;
        }

        private CollectionTutorialResource NewLog(int index)
        {
            var log = new GameObject("Log" + index).AddComponent<CollectionTutorialResource>();
            log._resourceTypeTutorial = EResourceType.Wood;
            log._countTutorial = 2;
            log.canvasObject = new GameObject("Arrow" + index);
            // The arrow starts hidden so that finding it active after the dive proves the tutorial
            // switched it on.
            log.canvasObject.SetActive(false);
            log.Construct(Bank);
            return log;
        }

        private static TileBuild NewTile(Vector3 position)
        {
            var tile = new GameObject("Tile").AddComponent<TileBuild>();
            tile.Transform.Position = position;
            return tile;
        }

        public void Dispose() => World.Dispose();
    }

    [Fact]
    public void A_new_player_is_led_through_every_step_to_the_fight_button_and_the_tutorial_is_saved_as_done()
    {
        using var day = new Day();
        Assert.Equal(["start 1"], day.Steps);
        // The gate closes within these frames, not during construction; a test that runs no frames
        // does not see this false.
        day.World.Frames(6);
        Assert.Equal([false], day.Ready);

        day.Announce(EPlayerStates.PlayerInWater);
        Assert.Equal(["start 1", "complete", "start 2"], day.Steps);
        Assert.False(day.Tutorial.edgeArrows[0].GameObject.ActiveSelf);
        Assert.All(day.Tutorial.collectables, log => Assert.True(log.canvasObject!.ActiveSelf));

        day.CollectAll();
        Assert.Equal(["start 1", "complete", "start 2", "complete", "start 3"], day.Steps);
        Assert.True(day.Tutorial.climbArrows[0].GameObject.ActiveSelf);
        // Three logs of 2 wood each make 6.
        Assert.Equal(6, day.Bank.GetValue(EResourceType.Wood));

        // With the player at the origin the tiles are 4 and 10 units away, and the one at x = 10
        // is offered. It asks for 3 resources, and the marker hangs 3 units above it, at (10, 3,
        // 0).
        day.Player.Transform.Position = Vector3.Zero;
        day.Announce(EPlayerStates.PlayerInRaft);
        var offered = day.Tutorial.OfferedTile!;
        Assert.Same(day.Tutorial._tilesBuild[1], offered);
        Assert.Equal((BuildState.VisibleOnBuild, 3), (offered.State, offered.CountResource));
        Assert.False(day.Tutorial.climbArrows[0].GameObject.ActiveSelf);
        Assert.True(day.Tutorial.resourcesText!.GameObject.ActiveSelf);
        Assert.Equal(new Vector3(10f, 3f, 0f), day.Tutorial.resourcesText.Transform.Position);

        // Bringing the count to zero stands for paying for the tile; it ends step 3, opens the
        // gate and swaps the marker for the cursor.
        offered.CountResource = 0;
        Assert.Equal("start 4", day.Steps.Last());
        Assert.Equal([false, true], day.Ready);
        Assert.False(day.Tutorial.resourcesText.GameObject.ActiveSelf);
        Assert.True(day.Tutorial._cursor!.GameObject.ActiveSelf);

        day.Windows.Game.fightButton!.OnClick.Invoke();
        Assert.Equal("complete", day.Steps.Last());
        Assert.True(day.Windows.Hub.GetData("TutorialOne", false));
        Assert.False(day.Tutorial.Exists());
        day.World.Frames(1);
        var count = day.Steps.Count();
        // The button outlives the tutorial, so a second click shows that the tutorial no longer
        // listens to it: the step count stays the same.
        day.Windows.Game.fightButton.OnClick.Invoke();
        Assert.Equal(count, day.Steps.Count());
        Assert.Equal(0, day.Windows.Spawner.ListenerCount);
    }

    [Fact]
    public void A_finished_tutorial_reports_nothing_listens_to_nothing_and_goes_at_once()
    {
        using var day = new Day(done: true);
        Assert.Empty(day.Steps);
        Assert.Equal(0, day.Windows.Spawner.ListenerCount);
        Assert.False(day.Tutorial.Exists());
        // These are the same six frames in which an unfinished tutorial closes the gate, so an
        // empty Ready means that it was left alone.
        day.World.Frames(6);
        Assert.Empty(day.Ready);
    }

    [Fact]
    public void Climbing_back_before_the_logs_are_in_offers_nothing_and_a_second_dive_completes_nothing()
    {
        using var day = new Day();
        day.Announce(EPlayerStates.PlayerInWater);
        // One log of three is collected, so step 2 is still open when the player climbs back and
        // dives again.
        day.Tutorial.collectables[0].Collect();
        day.Announce(EPlayerStates.PlayerInRaft);
        day.Announce(EPlayerStates.PlayerInWater);

        Assert.Equal(["start 1", "complete", "start 2"], day.Steps);
        Assert.Null(day.Tutorial.OfferedTile);
    }

    [Fact]
    public void Diving_in_the_fight_step_hides_the_cursor_and_the_return_restarts_it()
    {
        using var day = new Day();
        day.Announce(EPlayerStates.PlayerInWater);
        day.CollectAll();
        day.Announce(EPlayerStates.PlayerInRaft);
        day.Tutorial.OfferedTile!.CountResource = 0;

        day.Announce(EPlayerStates.PlayerInWater);
        Assert.False(day.Tutorial._cursor!.GameObject.ActiveSelf);
        day.Announce(EPlayerStates.PlayerInRaft);
        Assert.True(day.Tutorial._cursor.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_state_outside_the_player_states_is_refused_naming_it()
    {
        using var day = new Day();
        // The method is called directly, past the spawn service, with 9 cast to the enum because
        // no named state has that value.
        var error = Assert.Throws<ArgumentOutOfRangeException>(() => day.Tutorial.UpdatePlayerStata((EPlayerStates)9, day.Player));
        Assert.Equal("state", error.ParamName);
    }

    [Fact]
    public void A_scene_without_logs_or_tiles_says_so_and_skips_those_steps_instead_of_waiting_for_good()
    {
        using var day = new Day(logs: 0, tiles: 0);
        Assert.Contains(day.World.Logs.Messages, m => m.Contains("no tutorial logs"));
        Assert.Contains(day.World.Logs.Messages, m => m.Contains("no tiles to offer"));

        // The dive and the return are enough to reach step 4, since the empty collect and build
        // steps complete without a log or a tile being touched.
        day.Announce(EPlayerStates.PlayerInWater);
        day.Announce(EPlayerStates.PlayerInRaft);

        Assert.Equal(["start 1", "complete", "start 2", "complete", "start 3", "complete", "start 4"], day.Steps);
        Assert.Equal([true], day.Ready);
    }
}
