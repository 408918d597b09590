using System.Text.Json.Serialization;
using Engine.Resources;
using Game.Scripts.Core;

namespace Game.Scripts.Player.WeaponController.BulletSystem;

/// <summary>How fast a bullet flies and how long it lives.</summary>
public sealed class BulletSettings : ConfigAsset, IWindowObject
{
    /// <summary>World units a second, along the launch direction.</summary>
    [ConfigRange(0, 1000, MinExclusive = true)]
    public float SpeedMove { get; set; }

    /// <summary>Seconds of life.</summary>
    [ConfigRange(0, 60, MinExclusive = true)]
    public float TimeLife { get; set; }

    [JsonIgnore]
    public string Patch => "Bullets/" + Name;

    [JsonIgnore]
    public object InstanceObject => this;

    public void CreateAsset()
    {
    }
}
