using Engine.Objects;

namespace Game.Scripts.Player.WeaponController;

/// <summary>One entry of the player's weapon list, filled in on the player template.</summary>
public sealed class WeaponEntityData
{
    public WeaponType Type { get; set; }

    /// <summary>The weapon's model, shown while the weapon is in use; may be absent.</summary>
    public GameObject? Link { get; set; }

    /// <summary>The weapon's behaviour; may be absent.</summary>
    public WeaponBehaviour? Behaviour { get; set; }
}
