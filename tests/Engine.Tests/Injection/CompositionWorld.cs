using Engine.Injection;

namespace Engine.Tests.Injection;

/// <summary>An engine world whose scenes are composed from a project container, and a log recorder.</summary>
public sealed class CompositionWorld : EngineWorld
{
    private readonly SceneComposition _composition;

    public CompositionWorld()
    {
        Project.BindInstance(Journal);
        _composition = SceneComposition.Attach(Scenes, () => Project);
    }

    public SceneComposition Composition => _composition;

    public DiContainer Project { get; } = new();

    public Journal Journal { get; } = new();

    public override void Dispose()
    {
        _composition.Dispose();
        base.Dispose();
    }
}
