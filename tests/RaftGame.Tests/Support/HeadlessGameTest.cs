using Engine.App;
using Xunit.Sdk;

namespace RaftGame.Tests.Support;

/// <summary>
/// The base of whole-game tests: it boots the real game headless in a data folder of its own and runs named steps,
/// <c>Step("walk off the raft", ...)</c> and <c>Until("swimming", condition, frames)</c>, whose failures name the step.
/// </summary>
public abstract partial class HeadlessGameTest : IDisposable
{
    private GameSession? _session;

    protected HeadlessGameTest() => Data = Directory.CreateTempSubdirectory("raftgame-e2e-").FullName;

    /// <summary>The run's data folder: save.json, analytics.jsonl, log.txt.</summary>
    protected string Data { get; }

    /// <summary>The frame time of <see cref="Frames"/> and <see cref="Until"/>.</summary>
    protected float FrameTime { get; set; } = 1f / 60f;

    protected GameSession Session => _session ?? throw new InvalidOperationException("No game is running (not started yet, or quit): call Start first.");

    /// <summary>
    /// Makes and boots a session; a test may start several in turn on the same data folder (the last one is
    /// <see cref="Session"/>), each after <see cref="Quit"/> to play a restart.
    /// </summary>
    protected GameSession Start(int seed = 1, bool resetSave = true, bool strict = true) => Start(Open(seed, resetSave, strict: strict));

    /// <summary>Makes a session without booting it, for a test that boots it itself (or expects the boot to fail).</summary>
    /// <param name="strict">stop at a composition failure (tests, tools, debug builds) rather than log it and play on</param>
    protected GameSession Open(int seed = 1, bool resetSave = true, string? configDirectory = null, bool strict = true)
    {
        if (resetSave && _saveWritten) throw new InvalidOperationException("A save was written for this start: start with resetSave: false.");
        _saveWritten = false;
        _session?.Dispose();
        var options = new RuntimeOptions
        {
            DataDirectory = Data, Headless = true, LogToConsole = false, ResetSave = resetSave, Seed = seed, StrictComposition = strict,
        };
        if (configDirectory is not null) options = options with { ConfigDirectory = configDirectory };
        _session = new GameSession(options);
        return _session;
    }

    private GameSession Start(GameSession session)
    {
        Step("boot", session.Boot);
        return session;
    }

    /// <summary>Quits as a player does and closes the session, so that the save, the analytics and the log are complete on disk.</summary>
    protected void Quit()
    {
        var session = Session;
        Step("quit", session.Quit);
        session.Dispose();
        _session = null;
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
