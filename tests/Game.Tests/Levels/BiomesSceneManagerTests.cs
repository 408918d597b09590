/*
 * Checks how BiomesSceneManager picks, stores and advances the current level, and which level
 * lists it refuses. Progress is kept in the store under CurrentScene, GameLoop and TriesNumber. A
 * test first writes the level list and any saved values into a TestWorld and then creates the
 * manager, because construction already reads and validates them and may save a corrected level.
 * After that it calls the manager and compares its properties with the store.
 */
using Engine.Resources;
using Game.Tests.Support;

namespace Game.Tests.Levels;

public class BiomesSceneManagerTests
{
    /// <summary>
    /// Assets come from the static Current, scenes and store from the given world. The config has
    /// to be written before this call.
    /// </summary>
    private static BiomesSceneManager Levels(TestWorld world) => new(AssetDatabase.Current, world.Scenes, world.Store);

    /// <summary>
    /// Builds a world whose level list names the given scenes in order. Each name is registered
    /// once as an empty scene, since a list naming an unknown scene is refused, and names the world
    /// already has are skipped. In the raw strings double braces insert a value and single ones are
    /// plain JSON.
    /// </summary>
    private static TestWorld WorldWithLevels(params string[] scenes)
    {
        var world = new TestWorld();
        foreach (var s in scenes.Distinct()) if (!world.Registry.Contains(s)) world.Registry.Register(s, _ => { });
        var levels = string.Join(",", scenes.Select(s => $$"""{ "DayType": "Default", "BiomeType": "ESummer", "Scene": { "NameScene": "{{s}}" } }"""));
        world.WriteConfig(nameof(BiomesConfig), "LevelsConfig", $$"""{ "Levels": [{{levels}}] }""");
        return world;
    }

    [Fact]
    public void A_fresh_save_points_at_the_first_level_and_stores_it_at_once()
    {
        using var world = WorldWithLevels("A", "B", "C");
        var levels = Levels(world);

        Assert.Equal("A", levels.CurrentScene);
        Assert.Equal((0, 1, 0), (levels.Loop, levels.TriesNumber, levels.LevelId));
        Assert.Equal("A", world.Store.Load("CurrentScene", ""));
        // The loop counter is not written until the list wraps for the first time.
        Assert.False(world.Store.HasKey("GameLoop"));
    }

    /// <summary>
    /// From B the next entry is C, the loop stays 0 and its key stays absent. From C, the last of
    /// three, the level returns to A and the loop becomes 1 and is saved. Tries go from 1 to 2
    /// either way.
    /// </summary>
    [Theory]
    [InlineData("B", "C", 0, false)]
    [InlineData("C", "A", 1, true)]
    public void Advancing_moves_along_the_list_and_wraps_at_its_end(string from, string to, int loop, bool loopWritten)
    {
        using var world = WorldWithLevels("A", "B", "C");
        world.Store.Save("CurrentScene", from);
        var levels = Levels(world);

        levels.SaveNextLevel();

        Assert.Equal(to, levels.CurrentScene);
        Assert.Equal(2, levels.TriesNumber);
        Assert.Equal(loop, levels.Loop);
        Assert.Equal(to, world.Store.Load("CurrentScene", ""));
        Assert.Equal(2, world.Store.Load("TriesNumber", 0));
        Assert.Equal(loopWritten, world.Store.HasKey("GameLoop"));
    }

    [Fact]
    public void A_single_level_list_loops_on_every_advance()
    {
        using var world = WorldWithLevels("A");
        var levels = Levels(world);
        levels.SaveNextLevel();
        levels.SaveNextLevel();
        // Each advance wraps, so two of them give loop 2, and tries go from 1 to 3.
        Assert.Equal(("A", 2, 3), (levels.CurrentScene, levels.Loop, levels.TriesNumber));
    }

    [Fact]
    public void Counters_saved_at_the_largest_whole_number_stay_there_instead_of_turning_negative()
    {
        // With one level a single advance raises both counters. Plain int addition would turn
        // 2147483647 into -2147483648.
        using var world = WorldWithLevels("A");
        world.Store.Save("GameLoop", int.MaxValue);
        world.Store.Save("TriesNumber", int.MaxValue);

        Levels(world).SaveNextLevel();

        Assert.Equal(int.MaxValue, world.Store.Load("GameLoop", 0));
        Assert.Equal(int.MaxValue, world.Store.Load("TriesNumber", 0));
    }

    [Fact]
    public void A_saved_level_the_list_no_longer_has_falls_back_to_the_first_with_a_warning()
    {
        using var world = WorldWithLevels("A", "B");
        world.Store.Save("CurrentScene", "Gone");
        world.Store.Save("GameLoop", 4);

        var levels = Levels(world);

        Assert.Equal("A", levels.CurrentScene);
        Assert.Equal("A", world.Store.Load("CurrentScene", ""));
        // Falling back to the first level must not cost the player the loops already counted.
        Assert.Equal(4, levels.Loop);
        Assert.Contains(world.Logs.Lines, l => l.Level == Engine.Logging.LogLevel.Warning && l.Message.Contains("Gone"));
    }

    [Fact]
    public void An_empty_saved_level_counts_as_missing()
    {
        using var world = WorldWithLevels("A", "B");
        world.Store.Save("CurrentScene", "");
        Assert.Equal("A", Levels(world).CurrentScene);
    }

    /// <summary>
    /// A const, because attribute arguments below are built from it and must be compile-time
    /// constants.
    /// </summary>
    private const string Level = """{ "DayType": "Default", "BiomeType": "ESummer", "Scene": { "NameScene": "Test" } }""";

    /// <summary>
    /// Each case expects the JSON path of the offending entry, counted from zero, so the repeated
    /// level is reported at index 1. The last case only asks that the absent property be mentioned.
    /// </summary>
    [Theory]
    [InlineData(null, "Configs/BiomesConfig/LevelsConfig.json: the level list \"LevelsConfig\" is missing")]
    [InlineData("""{ "Levels": [] }""", "at $.Levels: must hold at least one entry")]
    [InlineData("""{ "Levels": [ null ] }""", "at $.Levels[0]: is an empty entry")]
    [InlineData("""{ "Levels": [ { "DayType": "Default", "BiomeType": "ESummer", "Scene": { "NameScene": "" } } ] }""", "at $.Levels[0].Scene.NameScene: must not be empty")]
    [InlineData("""{ "Levels": [ { "DayType": "Default", "BiomeType": "ESummer", "Scene": { "NameScene": "Nowhere" } } ] }""", "at $.Levels[0]: names the scene \"Nowhere\", which the game does not have")]
    [InlineData("{ \"Levels\": [ " + Level + ", " + Level + " ] }", "at $.Levels[1]: names the scene \"Test\" a second time")]
    [InlineData("""{ "Levels": [ { "DayType": "Default", "BiomeType": "ESummer" } ] }""", "Scene")]
    public void A_level_list_that_cannot_be_played_stops_with_one_line_naming_the_file_and_the_entry(string? json, string message)
    {
        using var world = new TestWorld();
        // Null leaves the file unwritten, which tests a missing list as opposed to an empty one.
        if (json is not null) world.WriteConfig(nameof(BiomesConfig), "LevelsConfig", json);
        // Creating the manager is enough to raise the error, so a bad list is caught before play
        // starts.
        var error = Assert.Throws<ConfigException>(() => Levels(world));
        Assert.Contains(message, error.Message);
        Assert.StartsWith("Configs/BiomesConfig/LevelsConfig.json: ", error.Message);
        Assert.DoesNotContain('\n', error.Message);
    }

    [Fact]
    public void A_level_list_that_names_the_splash_scene_is_refused()
    {
        using var world = WorldWithLevels("A", "Splash");
        // Splash is registered like any scene, so the refusal comes from RefuseLevel. Its second
        // argument supplies the words used in the message.
        var error = Assert.Throws<ConfigException>(() => Levels(world).RefuseLevel("Splash", "the splash scene"));
        Assert.EndsWith("at $.Levels[1]: names the splash scene \"Splash\", which is not a level", error.Message);
    }

    [Fact]
    public void Starting_the_game_loads_the_current_level_in_place_of_the_scene()
    {
        using var world = WorldWithLevels("A", "B");
        world.Store.Save("CurrentScene", "B");
        Levels(world).StartGame();
        // The new scene is looked at only after a frame has run, which gives the load time to take
        // effect.
        world.Frames();
        Assert.Equal("B", world.Scenes.ActiveScene!.Name);
    }
}
