using System.Numerics;
using System.Text.Json;
using Engine.App;
using Engine.Injection;
using Engine.Objects;
using Engine.Scenes;
using Engine.UI;
using Game.Scripts.Player;
using Game.Scripts.Player.Spawners;
using Xunit.Sdk;

namespace RaftGame.Tests.Support;

/// <summary>
/// The base of whole-game tests: it boots the real game headless in a data folder of its own and runs named steps,
/// <c>Step("walk off the raft", ...)</c> and <c>Until("swimming", condition, frames)</c>, whose failures name the step.
/// </summary>
public abstract class HeadlessGameTest : IDisposable
{
    /// <summary>Screen pixels from the bottom-left: the lower middle of the screen, clear of the HUD's buttons.</summary>
    protected const float PressX = 270f;
    protected const float PressY = 200f;

    /// <summary>The intro's sail button sits low in the middle of the 540 x 960 window (pixels from the bottom-left).</summary>
    protected const float SailY = 260f;

    private GameSession? _session;

    protected HeadlessGameTest() => Data = Directory.CreateTempSubdirectory("raftgame-e2e-").FullName;

    /// <summary>The run's data folder: save.json, analytics.jsonl, log.txt.</summary>
    protected string Data { get; }

    /// <summary>The frame time of <see cref="Frames"/> and <see cref="Until"/>.</summary>
    protected float FrameTime { get; set; } = 1f / 60f;

    protected GameSession Session => _session ?? throw new InvalidOperationException("The game has not started: call Start first.");

    /// <summary>Makes and boots a session; a test may start several in turn (the last one is <see cref="Session"/>).</summary>
    protected GameSession Start(int seed = 1, bool resetSave = true) => Start(Open(seed, resetSave));

    /// <summary>Makes a session without booting it, for a test that boots it itself (or expects the boot to fail).</summary>
    protected GameSession Open(int seed = 1, bool resetSave = true, string? configDirectory = null)
    {
        _session?.Dispose();
        var options = new RuntimeOptions { DataDirectory = Data, Headless = true, LogToConsole = false, ResetSave = resetSave, Seed = seed };
        if (configDirectory is not null) options = options with { ConfigDirectory = configDirectory };
        _session = new GameSession(options);
        return _session;
    }

    private GameSession Start(GameSession session)
    {
        Step("boot", session.Boot);
        return session;
    }

    /// <summary>Runs a named step; a failure inside names it.</summary>
    protected void Step(string name, Action action)
    {
        try { action(); }
        catch (Exception ex) when (ex is not StepFailedException)
        {
            throw new StepFailedException($"Step '{name}' failed at frame {FrameOf()}: {ex.Message}", ex);
        }
    }

    /// <summary>Runs frames until <paramref name="condition"/> holds; fails naming the step after <paramref name="frames"/> frames.</summary>
    protected void Until(string name, Func<bool> condition, int frames)
    {
        for (var i = 0; i <= frames; i++)
        {
            bool done;
            try { done = condition(); }
            catch (Exception ex) { throw new StepFailedException($"Step '{name}' failed at frame {FrameOf()}: {ex.Message}", ex); }
            if (done) return;
            if (i < frames) Step(name, () => Session.Frame(FrameTime));
        }
        throw new StepFailedException($"Step '{name}' did not happen within {frames} frames (frame {FrameOf()}, {Where()}).");
    }

    /// <summary>Runs whole frames of <see cref="FrameTime"/>.</summary>
    protected void Frames(int count)
    {
        for (var i = 0; i < count; i++) Session.Frame(FrameTime);
    }

    /// <summary>Something the running level's container holds; null while no level is composed.</summary>
    protected T? FromLevel<T>() where T : class
    {
        using (Session.Context.Enter())
        {
            var context = SceneManager.Current.ActiveScene?.FindFirst<SceneContext>(includeInactive: true);
            return context?.Container?.Resolve<T>();
        }
    }

    /// <summary>The level's spawn service, once the level is composed.</summary>
    protected PlayerSpawner? Spawner => LevelIsComposed ? (PlayerSpawner?)FromLevel<IPlayerSpawnService>() : null;

    /// <summary>The player of the running level, if spawned.</summary>
    protected EntityPlayer? Player => Spawner?.Player;

    protected bool LevelIsComposed
    {
        get
        {
            using (Session.Context.Enter())
                return SceneManager.Current.ActiveScene?.FindFirst<SceneContext>(includeInactive: true)?.Container is not null;
        }
    }

    /// <summary>The finger comes down at (x, y) and stays there.</summary>
    protected void Press(float x = PressX, float y = PressY)
    {
        Session.Input.PointerMove(x, y);
        Session.Input.PointerDown(x, y);
    }

    protected void DragTo(float x, float y) => Session.Input.PointerMove(x, y);

    protected void Release(float x, float y) => Session.Input.PointerUp(x, y);

    /// <summary>Presses and releases the pointer on the middle of an element, as a finger would.</summary>
    protected void Click(Component element)
    {
        var rect = element.GetComponent<RectTransform>()!.ScreenRect!.Value;
        var centre = new Vector2(rect.X + rect.Width / 2f, rect.Y + rect.Height / 2f);
        Press(centre.X, centre.Y);
        Frames(2);
        Release(centre.X, centre.Y);
        Frames(2);
    }

    /// <summary>The name of the scene that is running, null between scenes.</summary>
    protected string? ActiveScene()
    {
        using (Session.Context.Enter()) return SceneManager.Current.ActiveScene?.Name;
    }

    /// <summary>A new game: waits for the intro level, lets it settle and taps its sail button.</summary>
    protected void SailOffFromTheIntro()
    {
        Until("the intro level", () => LevelIsComposed && ActiveScene() == "IntroLevel", 10);
        Frames(90);
        Step("tap the sail button", () =>
        {
            Press(PressX, SailY);
            Frames(1);
            Release(PressX, SailY);
        });
    }

    protected string[] LogLines() => File.ReadAllLines(Path.Combine(Data, "log.txt"));

    protected JsonElement[] AnalyticsCalls() =>
        File.ReadAllLines(Path.Combine(Data, "analytics.jsonl")).Select(l => JsonDocument.Parse(l).RootElement).ToArray();

    public virtual void Dispose()
    {
        _session?.Dispose();
        _session = null;
        try { Directory.Delete(Data, recursive: true); }
        catch (IOException) { }
        GC.SuppressFinalize(this);
    }

    private string FrameOf() => _session is null ? "none" : _session.FrameCount.ToString(System.Globalization.CultureInfo.InvariantCulture);

    private string Where()
    {
        if (_session is null) return "no game";
        try
        {
            var player = Player;
            return player is null ? "no player" : $"player at {player.Position}, state {player.StateMachine?.CurrentEntityState?.GetType().Name ?? "none"}";
        }
        catch (Exception ex) { return "the level cannot be read: " + ex.Message; }
    }

    /// <summary>A step that failed, named.</summary>
    public sealed class StepFailedException(string message, Exception? inner = null) : XunitException(message, inner);
}
