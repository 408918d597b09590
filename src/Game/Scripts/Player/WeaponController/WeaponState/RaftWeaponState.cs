using System.Numerics;
using Engine.Loop;
using Engine.Maths;
using Game.Scripts.Joystick.Interfaces;
using Game.Scripts.Player.EntityGame;
using Game.Scripts.Player.StateMachine;

namespace Game.Scripts.Player.WeaponController.WeaponState;

/// <summary>
/// The weapon raised on the raft: the holder comes up from a 30 degree tilt as a target appears or as the stick
/// is pushed, and the weapon may fire once it is 0.9 of the way up. The jump into the water lowers it.
/// </summary>
public sealed class RaftWeaponState : EntityState
{
    public const float ShotThreshold = 0.9f;
    private const float AimSpeed = 5f;

    private readonly WeaponController _weaponController;
    private readonly IJoystickService? _joystickService;
    private readonly Vector3 _angleIdle = new(30f, 0f, 0f);
    private readonly Vector3 _angleMove = new(0f, 0f, 0f);
    private readonly Action<EntityState?, Entity?> _onPlayerEnterState;
    private EntityStateMachine? _watchedMachine;
    private float _currentAngle;

    public RaftWeaponState(EntityStateMachine stateMachine, EntityPlayer? entity, WeaponController weaponController, IJoystickService? joystickService)
        : base(stateMachine, entity!)
    {
        _weaponController = weaponController;
        _joystickService = joystickService;
        _onPlayerEnterState = StateMachineOnOnEnterState;
    }

    /// <summary>The aim progress, 0 lowered to 1 fully raised.</summary>
    public float CurrentAngle => _currentAngle;

    /// <summary>Raised far enough to fire.</summary>
    public bool HaveShot() => _currentAngle >= ShotThreshold;

    public override void Enter()
    {
        base.Enter();
        var rigging = _weaponController.Rigging;
        if (rigging is not null)
        {
            rigging.HandWeight = 1f;
            rigging.SetWeightSpine(1f);
        }
        _watchedMachine = Entity?.StateMachine;
        if (_watchedMachine is not null) _watchedMachine.OnEnterState += _onPlayerEnterState;
        _currentAngle = 0f;
    }

    public override void Exit()
    {
        base.Exit();
        if (_watchedMachine is not null) _watchedMachine.OnEnterState -= _onPlayerEnterState;
        _watchedMachine = null;
    }

    public override void Update()
    {
        var goal = _weaponController.HaveTarget ? 1f : _joystickService?.Direction.Length() ?? 0f;
        _currentAngle += (goal - _currentAngle) * MathUtil.Clamp01(Time.SmoothDeltaTime * AimSpeed);
        var holder = _weaponController.WeaponHolder;
        if (holder is null) return;
        var angles = _angleIdle + (_angleMove - _angleIdle) * MathUtil.Clamp01(_currentAngle);
        holder.LocalRotation = Rotations.Euler(angles);
    }

    private void StateMachineOnOnEnterState(EntityState? state, Entity? entity)
    {
        if (PlayerMovementKinds.IsJumpToWater(state)) stateMachine.SetState<IdleWeaponState>();
    }
}
