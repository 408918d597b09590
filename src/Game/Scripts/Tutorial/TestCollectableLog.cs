using Engine.Injection;
using Engine.Objects;
using Game.Scripts.ResourceController.Enums;
using Game.Scripts.ResourceController.Interfaces;

/// <summary>A plain wood pickup for a scene's wiring: one unit of wood, then it goes.</summary>
public sealed class TestCollectableLog : Component
{
    private IResourceService? _resourceService;

    [Inject]
    public void Construct(IResourceService resourceService) => _resourceService = resourceService;

    public void Collect()
    {
        _resourceService?.Add(EResourceType.Wood, 1, out _, check: true);
        Destroy(GameObject);
    }
}
