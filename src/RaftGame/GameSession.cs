using Engine.App;
using Engine.Input;
using Engine.Loop;
using Game.Content;
using RaftGame.Hosting;

namespace RaftGame;

/// <summary>One run of RaftGame on the engine runtime; both hosts drive it the same way.</summary>
public sealed class GameSession : IGameSession
{
    private readonly EngineRuntime _runtime;

    public GameSession(RuntimeOptions options)
    {
        _runtime = new EngineRuntime(options.SaveKeyTypes is null ? options with { SaveKeyTypes = SaveConstants.StorageTypes } : options);
    }

    public EngineRuntime Runtime => _runtime;

    public bool QuitRequested
    {
        get
        {
            using (_runtime.Context.Enter()) return Application.QuitRequested;
        }
    }

    public int FrameCount => _runtime.Loop.Clock.FrameCount;

    public int ScenesLoaded => _runtime.Context.Scenes?.LoadCount ?? 0;

    public InputFeed Input => _runtime.Input;

    public FrameLoop Loop => _runtime.Loop;

    public Engine.Rendering.RenderSnapshot Render => _runtime.Context.Render;

    /// <summary>Every engine service of this run.</summary>
    public EngineContext Context => _runtime.Context;

    /// <exception cref="GameStartException">start-up cannot finish; the message says why</exception>
    public void Boot()
    {
        try
        {
            _runtime.Boot(GameContent.CreateDefinition());
        }
        catch (Exception ex) when (StartProblem(ex) is { } problem)
        {
            using (_runtime.Context.Enter()) Engine.Logging.Log.Error(problem.Message);
            throw new GameStartException(problem.Message, ex);
        }
    }

    /// <summary>
    /// The error a player or designer can act on: a broken configuration file or level list, however deep the
    /// container wrapped it, else the composition failure itself.
    /// </summary>
    private static Exception? StartProblem(Exception ex)
    {
        for (var e = ex; e is not null; e = e.InnerException)
            if (e is Engine.Resources.ConfigException or Engine.Scenes.SceneNotFoundException) return e;
        return ex is InvalidOperationException or Engine.Injection.InjectionException or Engine.Injection.CompositionException ? ex : null;
    }

    /// <exception cref="GameStartException">under strict composition, a scene loaded in this frame could not be composed</exception>
    public void Frame(float deltaSeconds)
    {
        _runtime.Frame(deltaSeconds);
        if (_runtime.Composition?.Failure is { } failure) throw new GameStartException(failure.Message, failure);
    }

    public void SetFocus(bool hasFocus) => _runtime.SetFocus(hasFocus);

    public void SetPaused(bool paused) => _runtime.SetPaused(paused);

    public void Quit() => _runtime.Quit();

    public void Dispose() => _runtime.Dispose();
}
