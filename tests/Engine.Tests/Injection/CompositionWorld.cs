/*
 * Joins an engine world to a scene composition that takes its project container from here. The
 * journal is bound before the composition is attached, so fakes resolved from that container write
 * to the list the test reads.
 */
using Engine.Injection;
using Engine.Logging;
using Engine.Scenes;

namespace Engine.Tests.Injection;

/// <summary>An engine world whose scenes are composed from a project container, and a log recorder.</summary>
public sealed class CompositionWorld : IDisposable
{
    private readonly EngineWorld _engine = new();
    private readonly SceneComposition _composition;

    public CompositionWorld()
    {
        Project.BindInstance(Journal);
        _composition = SceneComposition.Attach(Scenes, () => Project);
    }

    public SceneRegistry Registry => _engine.Registry;

    public SceneManager Scenes => _engine.Scenes;

    public SceneComposition Composition => _composition;

    public DiContainer Project { get; } = new();

    public Journal Journal { get; } = new();

    public MemoryLogSink LogSink => _engine.Logs;

    public IEnumerable<string> Errors => _engine.Errors;

    /// <summary>
    /// The composition is attached to the engine's scene manager, so it is released while the
    /// engine still exists.
    /// </summary>
    public void Dispose()
    {
        _composition.Dispose();
        _engine.Dispose();
    }
}
