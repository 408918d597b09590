using Engine.Injection;
using Engine.Logging;
using Engine.Loop;
using Engine.Objects;
using Engine.Scenes;

namespace Engine.Tests.Injection;

/// <summary>A frame loop, a scene manager whose scenes are composed from a project container, and a log recorder.</summary>
public sealed class CompositionWorld : IDisposable
{
    private readonly SceneComposition _composition;

    public CompositionWorld()
    {
        Lifecycle.Reset();
        ProjectContext.Reset();
        FrameLoop.Current = new FrameLoop();
        Scenes = new SceneManager(Registry, FrameLoop.Current);
        SceneManager.Current = Scenes;
        Project.BindInstance(Journal);
        _composition = SceneComposition.Attach(Scenes, () => Project);
        Log.AddSink(LogSink);
    }

    public SceneRegistry Registry { get; } = new();

    public SceneManager Scenes { get; }

    public SceneComposition Composition => _composition;

    public DiContainer Project { get; } = new();

    public Journal Journal { get; } = new();

    public MemoryLogSink LogSink { get; } = new();

    public IEnumerable<string> Errors => LogSink.Lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Message);

    public void Dispose()
    {
        _composition.Dispose();
        Log.RemoveSink(LogSink);
        ProjectContext.Reset();
        Lifecycle.Reset();
    }
}
