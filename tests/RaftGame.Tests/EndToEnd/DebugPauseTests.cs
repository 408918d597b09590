using Engine.App;
using Engine.Input;
using Engine.Loop;

namespace RaftGame.Tests.EndToEnd;

public class DebugPauseTests : IDisposable
{
    private readonly string _data = Directory.CreateTempSubdirectory("raftgame-pause-").FullName;

    public void Dispose()
    {
        try { Directory.Delete(_data, recursive: true); }
        catch (IOException) { }
    }

    [Fact]
    public void Key_F_stops_game_time_and_a_second_press_lets_it_run_again()
    {
        using var session = new GameSession(new RuntimeOptions { DataDirectory = _data, Headless = true, LogToConsole = false });
        session.Boot();
        for (var i = 0; i < 5; i++) session.Frame(1f / 60f);

        session.Input.KeyTap(Key.F);
        session.Frame(1f / 60f);
        var stoppedAt = Time.CurrentTime;
        for (var i = 0; i < 10; i++) session.Frame(1f / 60f);
        Assert.Equal(stoppedAt, Time.CurrentTime);
        Assert.Equal(1f, Time.TimeScale);

        session.Input.KeyTap(Key.F);
        for (var i = 0; i < 10; i++) session.Frame(1f / 60f);
        Assert.True(Time.CurrentTime > stoppedAt);
        session.Quit();
    }
}
