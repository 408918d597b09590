using Engine.Injection;
using Engine.Navigation;
using Game.Scripts.NPC.Spawners;

/// <summary>The fish subsystem of a level: the fish spawner and the water the fish find their paths in.</summary>
public sealed class FishInstaller : MonoInstaller
{
    /// <summary>The level's fish spawner.</summary>
    public FishSpawner? _fishSpawner { get; set; }

    /// <summary>The water the fish swim through.</summary>
    public NavigationSurface? _navigation { get; set; }

    public override void InstallBindings(DiContainer container)
    {
        if (_fishSpawner is not null) container.BindInstance(_fishSpawner, typeof(FishSpawner));
        if (_navigation is not null) container.BindInstance(_navigation, typeof(NavigationSurface));
    }
}
