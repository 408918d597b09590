namespace RaftGame.Hosting;

/// <summary>One run of the game as a host drives it: boot, frames, application events and the quit path.</summary>
public interface IGameSession : IDisposable
{
    /// <summary>Starts the part of start-up that needs no window on a worker thread, while the window opens; optional.</summary>
    void Prepare() { }

    /// <summary>Runs start-up: stages, project container, first scene.</summary>
    void Boot();

    /// <summary>One whole frame of the game (the frame loop), latching the input queued since the last frame.</summary>
    void Frame(float deltaSeconds);

    /// <summary>Application focus changed.</summary>
    void SetFocus(bool hasFocus);

    /// <summary>Application paused (minimised) or resumed.</summary>
    void SetPaused(bool paused);

    /// <summary>The game asked to quit (e.g. the exit prompt).</summary>
    bool QuitRequested { get; }

    /// <summary>Runs the quit path (quitting event, save on quit), once.</summary>
    void Quit();

    /// <summary>Scenes loaded so far (a load makes the frames around it long).</summary>
    int ScenesLoaded => 0;

    /// <summary>Frames run so far; the frame being run during <see cref="Frame"/>.</summary>
    int FrameCount { get; }

    /// <summary>Where the host writes input events; <see cref="Frame"/> latches them.</summary>
    Engine.Input.InputFeed Input { get; }

    /// <summary>The game's frame loop; the window host subscribes its drawing to <c>Loop.Render</c>.</summary>
    Engine.Loop.FrameLoop Loop { get; }

    /// <summary>What the window host draws each frame.</summary>
    Engine.App.RenderSnapshot Render { get; }
}
