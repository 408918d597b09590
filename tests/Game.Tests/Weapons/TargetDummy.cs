/*
 * Provides the target that the weapon tests place in the world to be found and shot. Create builds
 * an object with a collider on a layer matching its kind, then sets the values by which a weapon
 * may accept or refuse it. Damage goes through TakeDamage, which records it for the test to read
 * in Hits and raises OnDamage.
 */
using Engine.Objects;
using Engine.Physics;
using Game.Scripts.GameConstants;
using Game.Scripts.NPC;
using Game.Scripts.NPC.Interface;
using Game.Scripts.Player.EntityGame;
using Game.Scripts.Player.WeaponController;
using System.Numerics;

namespace Game.Tests.Weapons;

/// <summary>A target that stands still and counts its hits: of any kind, in any space, at any fish level.</summary>
public sealed class TargetDummy : Entity, IDamagable, IFishCatchTarget
{
    private readonly List<float> _hits = new();

    public LocationSpace Where { get; set; } = LocationSpace.Ground;

    public override LocationSpace Space => Where;

    public int Level { get; set; }

    public bool Progress { get; set; } = true;

    public IReadOnlyList<float> Hits => _hits;

    public Vector3 Position => Transform.Position;

    public event Action<IDamagable, float>? OnDamage;

    public EntityType CurrentType => Type;

    public void TakeDamage(float damage)
    {
        // The hit is recorded before the event is raised, so a listener reading Hits already finds
        // it there.
        _hits.Add(damage);
        OnDamage?.Invoke(this, damage);
    }

    /// <summary>
    /// Tests clear Progress to stand for a fish that can no longer be caught.
    /// </summary>
    public bool HaveProgress() => Progress;

    /// <summary>A dummy with a solid sphere on the layer its kind lives on, at <paramref name="position"/>.</summary>
    public static TargetDummy Create(EntityType type, Vector3 position, LocationSpace space = LocationSpace.Ground, int level = 0)
    {
        var layer = type switch
        {
            EntityType.Fish => GameLayers.Fish,
            EntityType.Pirate => GameLayers.Pirate,
            EntityType.Player => GameLayers.Player,
            EntityType.TileRaft => GameLayers.Raft,
            _ => GameLayers.Pirate,
        };
        var go = new GameObject($"Dummy {type}") { Layer = layer };
        go.Transform.Position = position;
        go.AddComponent<SphereCollider>().Radius = 0.4f;
        var dummy = go.AddComponent<TargetDummy>();
        // These are set after AddComponent, so they are in place by the time a frame runs but not
        // while the component is being added.
        dummy.Type = type;
        dummy.Where = space;
        dummy.Level = level;
        return dummy;
    }
}
