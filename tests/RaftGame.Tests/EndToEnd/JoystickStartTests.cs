using Engine.App;
using Engine.Scenes;

namespace RaftGame.Tests.EndToEnd;

public class JoystickStartTests : IDisposable
{
    private readonly string _data = Directory.CreateTempSubdirectory("raftgame-joystick-").FullName;

    public void Dispose()
    {
        try { Directory.Delete(_data, recursive: true); }
        catch (IOException) { }
    }

    [Theory]
    [InlineData(0)]
    [InlineData(10)]
    public void A_sideways_drag_steers_sideways_even_when_it_begins_in_the_levels_first_frame(int framesBeforeTouch)
    {
        using var session = new GameSession(new RuntimeOptions { DataDirectory = _data, Headless = true, LogToConsole = false });
        session.Boot();
        // The splash hands over to the level at the end of the first frame.
        session.Frame(1f / 60f);
        for (var i = 0; i < framesBeforeTouch; i++) session.Frame(1f / 60f);
        session.Input.PointerDown(270f, 200f);
        session.Frame(1f / 60f);
        for (var i = 0; i < 20; i++)
        {
            session.Input.PointerMove(270f + 6f * (i + 1), 200f);
            session.Frame(1f / 60f);
        }

        var joystick = SceneManager.Current.ActiveScene!.FindFirst<MonoJoystick>(includeInactive: true)!;
        Assert.True(joystick.IsDragging);
        Assert.True(joystick.Direction.X > 0.9f, $"direction {joystick.Direction}");
        Assert.True(MathF.Abs(joystick.Direction.Y) < 0.2f, $"direction {joystick.Direction}");
        session.Quit();
    }
}
