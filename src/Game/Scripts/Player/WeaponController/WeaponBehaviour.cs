using Engine.Objects;
using Game.Scripts.Player.EntityGame;
using Game.Scripts.Player.WeaponController.WeaponsData;

namespace Game.Scripts.Player.WeaponController;

/// <summary>
/// A weapon's own behaviour: its aim line, muzzle and hand points, its data, and how it fires. Every physics step
/// the aim line runs from the muzzle along the muzzle's forward direction for the attack distance.
/// </summary>
public abstract partial class WeaponBehaviour : Component
{
    /// <summary>The weapon's parts, set on the template.</summary>
    public WeaponComponents Components { get; set; } = new();

    /// <summary>The weapon's values; may be absent, when every value reads as 0.</summary>
    public WeaponsDataSettings? Data { get; set; }

    /// <summary>Gives the aim line its two points.</summary>
    public virtual void Initialize()
    {
        if (Components.Line is { } line) line.PositionCount = 2;
    }

    /// <summary>Where the right hand holds the weapon.</summary>
    public virtual Transform? PointRightArm() => Components.PointRightHand;

    /// <summary>Where the left hand holds the weapon.</summary>
    public virtual Transform? PointLeftArm() => Components.PointLeftHand;

    public virtual float Damage() => Data?.Damage ?? 0f;

    public virtual float DistanceAttack() => Data?.DistanceAttack ?? 0f;

    public virtual float TimeReload() => Data?.TimeReload ?? 0f;

    /// <summary>Fires once at targets whose entity type lies inside <paramref name="target"/>.</summary>
    public abstract void Shot(EntityType target);

    protected override void FixedUpdate()
    {
        var line = Components.Line;
        var muzzle = Components.PointSpawnBullet;
        if (line is null || muzzle is null || line.PositionCount < 2) return;
        var start = muzzle.Position;
        line.SetPosition(0, start);
        line.SetPosition(1, start + muzzle.Forward * DistanceAttack());
    }
}
