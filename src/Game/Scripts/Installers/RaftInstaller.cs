using Engine.Injection;
using Game.Scripts.Raft;
using Game.Scripts.Raft.Interface;

/// <summary>The raft subsystem of a level: its layout, whose edges keep the walker on the raft during a battle.</summary>
public sealed class RaftInstaller : MonoInstaller
{
    /// <summary>The level's raft layout.</summary>
    public RaftConstructor? _raftConstructor { get; set; }

    public override void InstallBindings(DiContainer container)
    {
        if (_raftConstructor is not null) container.BindInstance(_raftConstructor, typeof(IClampedPosition));
    }
}
