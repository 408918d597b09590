using System.Numerics;
using Game.Scripts.Player.EntityGame;

namespace Game.Scripts.NPC.Interface;

/// <summary>Anything that can be hit: the player, fish, crew members and raft tiles.</summary>
public interface IDamagable
{
    /// <summary>The world position hits aim at.</summary>
    Vector3 Position { get; }

    /// <summary>Raised on every hit with the hit object and the damage.</summary>
    event Action<IDamagable, float>? OnDamage;

    /// <summary>The kind a target mask is tested against.</summary>
    EntityType CurrentType { get; }

    void TakeDamage(float damage);
}
