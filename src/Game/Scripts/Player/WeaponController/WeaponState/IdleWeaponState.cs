using Game.Scripts.Player.StateMachine;

namespace Game.Scripts.Player.WeaponController.WeaponState;

/// <summary>No weapon raised: hands and spine let go; entering it hides the weapon in use.</summary>
public sealed class IdleWeaponState : EntityState
{
    private readonly WeaponController _weaponController;

    public IdleWeaponState(EntityStateMachine stateMachine, EntityPlayer? entity, WeaponController weaponController)
        : base(stateMachine, entity!)
    {
        _weaponController = weaponController;
    }

    public override void Enter()
    {
        base.Enter();
        var rigging = _weaponController.Rigging;
        if (rigging is null) return;
        rigging.HandWeight = 0f;
        rigging.SetWeightSpine(0f);
    }
}
