/*
 * Registers a scene whose one component needs an interface without a binding, then loads it in
 * both modes. In a strict run the frame that loads it throws; in a lenient run frames go on and
 * the failure is found in the log.
 */
using Engine.Injection;
using Engine.Objects;
using RaftGame.Tests.Support;

namespace RaftGame.Tests.EndToEnd;

/// <summary>A level that cannot be composed stops a strict run, and only logs in a player's lenient one.</summary>
public sealed class StrictStartTests : HeadlessGameTest
{
    /// <summary>
    /// Must stay unbound, since both tests depend on its resolution failing.
    /// </summary>
    public interface ICargoHold;

    /// <summary>Asks for a hold that no installer binds.</summary>
    public sealed class Stowaway : Component
    {
        [Inject]
        public void Construct(ICargoHold hold)
        {
        }
    }

    /// <summary>
    /// Leaves the load pending: the scene is composed during the next frame, so the caller decides
    /// whether that frame is expected to throw.
    /// </summary>
    private void BootWithBrokenScene(bool strict)
    {
        Start(resetSave: false, strict: strict);
        Frames(2);
        Session.Runtime.Scenes.Registry.Register("Broken", scene =>
        {
            scene.CreateObject("SceneContext").AddComponent<SceneContext>();
            scene.CreateObject("Crate").AddComponent<Stowaway>();
        });
        Session.Runtime.Scenes.LoadSceneAsync("Broken");
    }

    [Fact]
    public void A_strict_run_stops_at_the_frame_that_loads_an_uncomposable_scene_naming_the_component_and_the_parameter()
    {
        BootWithBrokenScene(strict: true);

        var error = Assert.Throws<GameStartException>(() => Session.Frame(FrameTime));

        Assert.Contains("injecting Stowaway on 'Crate'", error.Message);
        Assert.Contains("parameter 'hold'", error.Message);
        Assert.Contains("Cannot resolve ICargoHold", error.Message);
        Session.Quit();
    }

    [Fact]
    public void A_lenient_run_logs_the_failure_and_plays_on()
    {
        BootWithBrokenScene(strict: false);

        Frames(5);
        // Quitting comes before the log is read.
        Quit();

        Assert.Contains(LogLines(), l => l.Contains("Error: ") && l.Contains("injecting Stowaway on 'Crate'"));
    }
}
