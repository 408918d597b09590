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
    private Task<Engine.App.GameDefinition>? _prepared;

    public GameSession(RuntimeOptions options)
    {
        _runtime = new EngineRuntime(options with
        {
            SaveKeyTypes = options.SaveKeyTypes ?? SaveConstants.StorageTypes,
            SavedTypes = options.SavedTypes ?? Game.Scripts.Saves.SavedValueTypes.Default,
        });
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

    public Engine.App.RenderSnapshot Render => _runtime.Context.Render;

    /// <summary>Every engine service of this run.</summary>
    public EngineContext Context => _runtime.Context;

    /// <summary>Starts reading the configuration files on a worker thread; <see cref="Boot"/> waits for it.</summary>
    public void Prepare() => _prepared ??= Task.Run(() =>
    {
        // The worker sees this run's services, as the thread that boots does.
        using (_runtime.Context.Enter())
        {
            var game = GameContent.CreateDefinition();
            _runtime.ReadConfigs(game);
            return game;
        }
    });

    /// <exception cref="GameStartException">start-up cannot finish; the message says why</exception>
    public void Boot()
    {
        try
        {
            // A problem met while preparing is thrown here, as if start-up had met it.
            _runtime.Boot(_prepared?.GetAwaiter().GetResult() ?? GameContent.CreateDefinition());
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

    public void Dispose()
    {
        // The worker must be done with the assets before the run's services go; its problem, if any, no longer matters.
        try { _prepared?.Wait(); }
        catch (AggregateException) { }
        _runtime.Dispose();
    }
}
