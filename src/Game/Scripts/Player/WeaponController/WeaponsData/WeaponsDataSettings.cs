using System.Text.Json.Serialization;
using Engine.Objects;
using Engine.Resources;
using Game.Scripts.Core;
using Game.Scripts.Player.WeaponController.BulletSystem;

namespace Game.Scripts.Player.WeaponController.WeaponsData;

/// <summary>The values of one weapon: reach, damage, bullet, reload and spread.</summary>
public sealed class WeaponsDataSettings : ConfigAsset, IWindowObject
{
    /// <summary>Radius of the target sphere while the weapon is in use, and length of the aim line.</summary>
    [ConfigRange(0, 1000, MinExclusive = true)]
    public float DistanceAttack { get; set; }

    /// <summary>Damage of each bullet.</summary>
    [ConfigRange(0, 1_000_000, MinExclusive = true)]
    public float Damage { get; set; }

    /// <summary>The name of the bullet template, as the game's templates know it.</summary>
    [JsonPropertyName("PrefabBullet")]
    [ConfigNotEmpty]
    public string PrefabBulletName { get; set; } = string.Empty;

    /// <summary>The bullet template; the content that builds the weapon finds it by <see cref="PrefabBulletName"/>.</summary>
    [JsonIgnore]
    public Template<Bullet>? PrefabBullet { get; set; }

    /// <summary>Seconds between shots.</summary>
    [ConfigRange(0, 3600, MinExclusive = true)]
    public float TimeReload { get; set; }

    /// <summary>How far a bullet's direction may stray up or down.</summary>
    [ConfigRange(0, 1)]
    public float Spread { get; set; }

    [JsonIgnore]
    public string Patch => "Weapon/" + Name;

    [JsonIgnore]
    public object InstanceObject => this;

    public void CreateAsset()
    {
    }
}
