/*
 * Checks how services are wired across a level change, and that start-up refuses a bad level list.
 * The first test resolves services from one level's container, loads another level and compares
 * instances; the second boots from a copy of the configs with a broken list.
 */
using Engine.Injection;
using Engine.Scenes;
using Game.Scripts.Quest.Interfaces;
using Game.Scripts.Saves;
using Game.Scripts.UI.WindowManager;
using RaftGame.Tests.Support;

namespace RaftGame.Tests.EndToEnd;

public sealed class CompositionTests : HeadlessGameTest
{
    [Fact]
    public void Level_services_resolve_only_under_their_contracts_and_project_services_outlive_levels()
    {
        Start(resetSave: false);
        Frames(2);
        Assert.Equal("IntroLevel", ActiveScene());

        var level = LevelContainer!;
        Assert.IsType<QuestManager>(level.Resolve<IQuestService>());
        // Asking for the concrete class must fail, which keeps callers bound to the interface.
        Assert.Throws<InjectionException>(() => level.Resolve<QuestManager>());
        Assert.Same(level.Resolve<WindowManager>(), level.Resolve<WindowManager>());
        var hub = level.Resolve<GameSave>();
        var days = level.Resolve<DayController>();

        Step("load the next level", () =>
        {
            SceneManager.Current.LoadSceneAsync("SummerLevel");
            Frames(2);
        });

        var next = LevelContainer!;
        Assert.NotSame(level, next);
        Assert.Same(hub, next.Resolve<GameSave>());
        Assert.Same(days, next.Resolve<DayController>());
        // Guards against a level load adding a second save hub to the persistent scene.
        Assert.Single(SceneManager.Current.PersistentScene.RootObjects, o => o.GetComponent<GameSave>() is not null);
        Session.Quit();
    }

    [Theory]
    [InlineData("""{ "Levels": [ { "DayType": "Default", "BiomeType": "Ocean", "Scene": { "NameScene": "IntroLevel" } } ] }""", "LevelsConfig.json", "BiomeType")]
    [InlineData("""{ "Levels": [ { "DayType": "Default", "BiomeType": "ESummer", "Scene": { "NameScene": "Atlantis" } } ] }""", "LevelsConfig", "Atlantis")]
    public void A_broken_or_unplayable_level_list_stops_start_up_with_its_name(string levels, string file, string detail)
    {
        var configs = CopyOfConfigs();
        File.WriteAllText(Path.Combine(configs, "BiomesConfig", "LevelsConfig.json"), levels);

        // Open runs before Assert.Throws is entered, so only an exception from Boot itself
        // satisfies the test.
        var error = Assert.Throws<GameStartException>(Open(resetSave: false, configDirectory: configs).Boot);

        Assert.Contains(file, error.Message);
        Assert.Contains(detail, error.Message);
    }
}
