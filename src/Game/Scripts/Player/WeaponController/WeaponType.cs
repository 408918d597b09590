namespace Game.Scripts.Player.WeaponController;

/// <summary>What kind of weapon an entry of the weapon list is; the controller treats each kind its own way.</summary>
public enum WeaponType
{
    Hand = 0,
    Melee = 1,
    Pistol = 2,
    Rifle = 3,
}
