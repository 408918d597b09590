using Engine.Injection;
using Game.Scripts.ResourceController;
using Game.Scripts.ResourceController.Interfaces;
using Game.Scripts.ResourceController.LocalPlayerResources;
using Game.Scripts.ResourceController.UI;

/// <summary>
/// The resources subsystem of a level: the bank, the carried inventory, the resource icons and the pickups' pools. The icons are the
/// level's eager start, and building them builds the window manager, the day controller (first level only), the
/// upgrades, the carried inventory and the bank, in that order, before any scene component is injected.
/// </summary>
public sealed class ResourcesInstaller : MonoInstaller
{
    /// <summary>The resource icons' template, layer and target counters.</summary>
    public ResourceDataUI _dataUI { get; set; } = new();

    /// <summary>Where resource icons start and how fast carried wood is banked.</summary>
    public ResourceServiceSettings _settingsResourceService { get; set; } = new();

    /// <summary>The templates of the pooled pickups and bubbles.</summary>
    public ResourcesPrefabs _resourcesPrefabs { get; set; } = new();

    public override void InstallBindings(DiContainer container)
    {
        container.BindInstance(_resourcesPrefabs with { }, typeof(ResourcesPrefabs));
        container.BindInstance(_dataUI with { }, typeof(ResourceDataUI));
        container.BindInstance(_settingsResourceService with { }, typeof(ResourceServiceSettings));
        container.BindSingleton<PlayerResources>(typeof(PlayerResources));
        container.BindSingleton<ResourceService>(typeof(IResourceService));
        container.BindSingleton<ResourceServiceUI>(typeof(IStartable));
        container.BindSingleton<ResourceSpawner>(typeof(ResourceSpawner));
    }
}
