using System.Numerics;
using Engine.Objects;
using Engine.Physics;

namespace Game.Scripts.Raft.Components;

/// <summary>A door whose collider follows its tile: off while the tile is dead, on again when it is healed.</summary>
public sealed class RaftDoor : Component
{
    public Collider? _collider { get; set; }

    /// <summary>Switches the collider off; the direction is not used.</summary>
    public void DeadTile(Vector3 direction)
    {
        if (_collider is not null) _collider.Enabled = false;
    }

    public void Restore()
    {
        if (_collider is not null) _collider.Enabled = true;
    }
}
