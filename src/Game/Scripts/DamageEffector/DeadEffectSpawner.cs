using Engine.Objects;
using Game.Scripts.Core;
using Game.Scripts.DamageEffector.Data;
using Game.Scripts.NPC.Interface;
using Game.Scripts.Player.EntityGame;
using Game.Scripts.Pool;

namespace Game.Scripts.DamageEffector;

/// <summary>
/// Plays a pooled death effect where a registered creature dies. An effect is busy from its activation until its
/// particles stop, when it deactivates itself.
/// </summary>
public class DeadEffectSpawner
{
    /// <summary>The name of the scene object under which the effects live.</summary>
    public const string PoolName = "Pool Effect Dead";

    private readonly PoolObjects<ParticleController> _poolEffectDead;

    public DeadEffectSpawner(DeadEffectsData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        var prefab = data.PrefabDead ?? throw new InvalidOperationException("The death-effect data has no PrefabDead.");
        _poolEffectDead = new PoolObjects<ParticleController>(prefab, new GameObject(PoolName).Transform, 10);
    }

    /// <summary>Every effect the pool has made.</summary>
    public IReadOnlyList<ParticleController> Effects => _poolEffectDead.Objects;

    /// <summary>The container's start step; there is nothing to start, and the service is bound so that it is never called.</summary>
    public virtual void Start()
    {
    }

    /// <summary>Plays an effect at every death of <paramref name="target"/>.</summary>
    public void AddTarget<T>(IDead<T> target) where T : Entity
    {
        ArgumentNullException.ThrowIfNull(target);
        target.OnDead += SpawnEffect;
    }

    /// <summary>Stops playing effects for <paramref name="target"/>.</summary>
    public void RemoveTarget<T>(IDead<T> target) where T : Entity
    {
        ArgumentNullException.ThrowIfNull(target);
        target.OnDead -= SpawnEffect;
    }

    /// <summary>Plays a free effect at the entity's world position.</summary>
    public void SpawnEffect(Entity entity)
    {
        ArgumentNullException.ThrowIfNull(entity);
        var effect = _poolEffectDead.GetFree();
        effect.Transform.Position = entity.Transform.Position;
        effect.GameObject.SetActive(true);
    }
}
