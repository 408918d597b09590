using Engine.Injection;
using Game.Scripts.InteractiveObjects;
using Game.Scripts.Raft;
using Game.Scripts.Raft.Interface;

/// <summary>
/// The raft subsystem of a level: its layout, whose edges keep the walker on the raft during a battle, and the
/// interaction loop that pays for tiles.
/// </summary>
public sealed class RaftInstaller : MonoInstaller
{
    /// <summary>The level's raft layout.</summary>
    public RaftConstructor? _raftConstructor { get; set; }

    public override void InstallBindings(DiContainer container)
    {
        if (_raftConstructor is not null) container.BindInstance(_raftConstructor, typeof(IClampedPosition));
        // Registered as the level's interaction service; the loop that runs is the scene's own component.
        container.BindSingleton<InteractionSystem>(typeof(InteractionSystem));
    }
}
