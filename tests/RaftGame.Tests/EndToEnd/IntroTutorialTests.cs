using Engine.App;
using Engine.Scenes;

namespace RaftGame.Tests.EndToEnd;

public class IntroTutorialTests : IDisposable
{
    private readonly string _data = Directory.CreateTempSubdirectory("raftgame-intro-").FullName;

    public void Dispose()
    {
        try { Directory.Delete(_data, recursive: true); }
        catch (IOException) { }
    }

    [Fact]
    public void A_new_player_taps_the_sail_button_and_arrives_in_the_next_level_on_the_next_day()
    {
        using var session = new GameSession(new RuntimeOptions { DataDirectory = _data, Headless = true, LogToConsole = false });
        session.Boot();
        for (var i = 0; i < 90; i++) session.Frame(1f / 60f);
        Assert.Equal("IntroLevel", SceneManager.Current.ActiveScene!.Name);

        // The sail button sits low in the middle of the 540 x 960 window (pixels from the bottom-left).
        session.Input.PointerDown(270f, 260f);
        session.Frame(1f / 60f);
        session.Input.PointerUp(270f, 260f);
        for (var i = 0; i < 4 * 60; i++) session.Frame(1f / 60f);

        Assert.Equal("SummerLevel", SceneManager.Current.ActiveScene!.Name);
        session.Quit();
        var save = File.ReadAllText(Path.Combine(_data, "save.json"));
        Assert.Contains("\"CurrentScene\": \"SummerLevel\"", save);
        Assert.Contains("\"CurrentDay\": \"1\"", save);
        Assert.Contains("TutorialStepCompleted", File.ReadAllText(Path.Combine(_data, "analytics.jsonl")));
    }
}
