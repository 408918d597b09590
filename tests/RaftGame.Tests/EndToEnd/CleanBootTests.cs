/*
 * Boots a headless session for each level named in the level list, from a save that makes that
 * level the current one, and searches the log after quitting.
 */
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using Engine.Resources;
using RaftGame.Tests.Support;

namespace RaftGame.Tests.EndToEnd;

/// <summary>Every level of the shipped level list starts and plays without a single error in the log.</summary>
public sealed class CleanBootTests : HeadlessGameTest
{
    private const int FramesInLevel = 120;

    /// <summary>
    /// Built from the configs beside the test binaries, so a level added there gets its own case.
    /// </summary>
    public static TheoryData<string> Levels()
    {
        var list = new AssetDatabase(Path.Combine(AppContext.BaseDirectory, "Configs")).Load<BiomesConfig>(BiomesSceneManager.LevelsConfigName)!;
        var data = new TheoryData<string>();
        foreach (var level in list.Levels) data.Add(level.Scene.NameScene);
        return data;
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void A_saved_level_boots_and_runs_its_frames_with_no_error_or_exception_in_the_log(string level)
    {
        SaveBeforeStart(new JsonObject { [SaveConstants.CurrentScene] = level });
        Start(resetSave: false);
        Until($"the saved level {level}", () => ActiveScene() == level, 10);
        Frames(FramesInLevel);
        Quit();

        // The match is case-sensitive and looks anywhere in the line, object names included.
        var bad = LogLines().Where(l => Regex.IsMatch(l, "Error|Exception")).ToArray();
        Assert.True(bad.Length == 0, $"{level} logged:\n{string.Join('\n', bad)}");
    }
}
