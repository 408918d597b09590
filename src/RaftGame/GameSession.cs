using Engine.App;
using Engine.Input;
using Engine.Loop;
using Game.Content;
using Game.Scripts.Core;
using Quorin.Analytics;
using RaftGame.Hosting;

namespace RaftGame;

/// <summary>One run of RaftGame on the engine runtime; both hosts drive it the same way.</summary>
public sealed class GameSession : IGameSession
{
    private readonly EngineRuntime _runtime;

    public GameSession(RuntimeOptions options)
    {
        // Process-wide caches start empty for every run, so that tests can run sessions one after another.
        QuorinCoreSettings.ResetCache();
        QuorinAnalytics.ResetForTests();
        _runtime = new EngineRuntime(options.SaveKeyTypes is null ? options with { SaveKeyTypes = SaveConstants.StorageTypes } : options);
    }

    public EngineRuntime Runtime => _runtime;

    public bool QuitRequested => Application.QuitRequested;

    public int FrameCount => _runtime.Loop.Clock.FrameCount;

    public InputFeed Input => _runtime.Input;

    public FrameLoop Loop => _runtime.Loop;

    /// <exception cref="GameStartException">start-up cannot finish; the message says why</exception>
    public void Boot()
    {
        try
        {
            _runtime.Boot(GameContent.CreateDefinition());
        }
        catch (Exception ex) when (ex is Engine.Resources.ConfigException or InvalidOperationException or Engine.Scenes.SceneNotFoundException)
        {
            Engine.Logging.Log.Error(ex.Message);
            throw new GameStartException(ex.Message, ex);
        }
    }

    public void Frame(float deltaSeconds) => _runtime.Frame(deltaSeconds);

    public void SetFocus(bool hasFocus) => _runtime.SetFocus(hasFocus);

    public void SetPaused(bool paused) => _runtime.SetPaused(paused);

    public void Quit() => _runtime.Quit();

    public void Dispose() => _runtime.Dispose();
}
