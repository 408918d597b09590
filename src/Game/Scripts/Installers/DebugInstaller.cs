using Engine.Injection;
using Game.Scripts.Core.Debug;

/// <summary>The debug subsystem of a level: the overlay that its debug panels are laid out on.</summary>
public sealed class DebugInstaller : MonoInstaller
{
    /// <summary>The level's debug layer.</summary>
    public DebugOverlay? _overlay { get; set; }

    public override void InstallBindings(DiContainer container)
    {
        if (_overlay is not null) container.BindInstance(_overlay, typeof(DebugOverlay));
    }
}
