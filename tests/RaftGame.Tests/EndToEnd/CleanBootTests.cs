using System.Text.RegularExpressions;
using Engine.App;
using Engine.Resources;
using Engine.Saving;
using Engine.Scenes;

namespace RaftGame.Tests.EndToEnd;

/// <summary>Every level of the shipped level list starts and plays without a single error in the log.</summary>
public class CleanBootTests : IDisposable
{
    private const int FramesInLevel = 120;
    private readonly string _data = Directory.CreateTempSubdirectory("raftgame-clean-").FullName;

    public void Dispose()
    {
        try { Directory.Delete(_data, recursive: true); }
        catch (IOException) { }
    }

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
        new SaveStore(Path.Combine(_data, "save.json")).Save(SaveConstants.CurrentScene, level);
        using (var session = new GameSession(new RuntimeOptions { DataDirectory = _data, Headless = true, LogToConsole = false }))
        {
            session.Boot();
            for (var i = 0; i < 10 && SceneManager.Current.ActiveScene?.Name != level; i++) session.Frame(1f / 60f);
            Assert.Equal(level, SceneManager.Current.ActiveScene?.Name);
            for (var i = 0; i < FramesInLevel; i++) session.Frame(1f / 60f);
            session.Quit();
        }

        var bad = File.ReadAllLines(Path.Combine(_data, "log.txt")).Where(l => Regex.IsMatch(l, "Error|Exception")).ToArray();
        Assert.True(bad.Length == 0, $"{level} logged:\n{string.Join('\n', bad)}");
    }
}
