using Engine.App;
using Engine.Injection;
using Engine.Objects;

namespace RaftGame.Tests.EndToEnd;

/// <summary>A level that cannot be composed stops a strict run, and only logs in a player's lenient one.</summary>
public class StrictStartTests : IDisposable
{
    private readonly string _data = Directory.CreateTempSubdirectory("raftgame-strict-").FullName;

    public void Dispose()
    {
        try { Directory.Delete(_data, recursive: true); }
        catch (IOException) { }
    }

    public interface ICargoHold;

    /// <summary>Asks for a hold that no installer binds.</summary>
    public sealed class Stowaway : Component
    {
        [Inject]
        public void Construct(ICargoHold hold)
        {
        }
    }

    private GameSession BootWithBrokenScene(bool strict)
    {
        var session = new GameSession(new RuntimeOptions { DataDirectory = _data, Headless = true, LogToConsole = false, StrictComposition = strict });
        session.Boot();
        session.Frame(1f / 60f);
        session.Frame(1f / 60f);
        session.Runtime.Scenes.Registry.Register("Broken", scene =>
        {
            scene.CreateObject("SceneContext").AddComponent<SceneContext>();
            scene.CreateObject("Crate").AddComponent<Stowaway>();
        });
        session.Runtime.Scenes.LoadSceneAsync("Broken");
        return session;
    }

    [Fact]
    public void A_strict_run_stops_at_the_frame_that_loads_an_uncomposable_scene_naming_the_component_and_the_parameter()
    {
        using var session = BootWithBrokenScene(strict: true);

        var error = Assert.Throws<GameStartException>(() => session.Frame(1f / 60f));

        Assert.Contains("injecting Stowaway on 'Crate'", error.Message);
        Assert.Contains("parameter 'hold'", error.Message);
        Assert.Contains("Cannot resolve ICargoHold", error.Message);
        session.Quit();
    }

    [Fact]
    public void A_lenient_run_logs_the_failure_and_plays_on()
    {
        using var session = BootWithBrokenScene(strict: false);

        for (var i = 0; i < 5; i++) session.Frame(1f / 60f);
        session.Quit();
        session.Dispose();

        Assert.Contains(File.ReadAllLines(Path.Combine(_data, "log.txt")), l => l.Contains("Error: ") && l.Contains("injecting Stowaway on 'Crate'"));
    }
}
