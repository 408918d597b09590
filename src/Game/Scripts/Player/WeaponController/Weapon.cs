using Engine.Objects;
using Game.Scripts.Player.RigginController;

namespace Game.Scripts.Player.WeaponController;

/// <summary>The run-time wrapper of one weapon entry: shows or hides its model and hands it to the rigging.</summary>
public sealed class Weapon
{
    private readonly HumanoidRiggingWeapon? _rigging;
    private bool _isActive;

    public Weapon(WeaponEntityData data, HumanoidRiggingWeapon? riggingWeapon)
    {
        WeaponEntityData = data;
        _rigging = riggingWeapon;
    }

    public WeaponEntityData WeaponEntityData { get; }

    /// <summary>Showing the weapon shows its model and puts the hands on it; hiding clears both.</summary>
    public bool IsActive
    {
        get => _isActive;
        set
        {
            _isActive = value;
            if (WeaponEntityData is null) return;
            WeaponEntityData.Link?.SetActive(value);
            if (EngineObject.Exists(_rigging)) _rigging.SetCurrentWeaponModel(value ? WeaponEntityData : null);
        }
    }

    public void Use() => IsActive = true;

    public void Hide() => IsActive = false;
}
