using Engine.Logging;
using Engine.Loop;
using Engine.Objects;
using Game.Scripts.Joystick.Interfaces;
using Game.Scripts.Player.EntityGame;
using Game.Scripts.Player.RigginController;
using Game.Scripts.Player.StateMachine;
using Game.Scripts.Player.WeaponController.AnimationAttack;
using Game.Scripts.Player.WeaponController.WeaponState;
using Game.Scripts.Triggers;

namespace Game.Scripts.Player.WeaponController;

/// <summary>
/// The player's weapons, by index: the movement states pick one (the raft the pistol, the water the hand). A
/// target is taken from a trigger sphere around the player; on the raft the pistol raises itself toward it and
/// fires on its own whenever it is raised and reloaded. There is no fire button.
/// </summary>
public sealed partial class WeaponController : Component
{
    /// <summary>Radius of the target sphere while the hand is in use.</summary>
    public const float HandRadius = 3f;

    private readonly List<WeaponEntityData> _weaponData = new();
    private EntityStateMachine? _stateMachine;
    private IdleWeaponState? _idleState;
    private RaftWeaponState? _raftState;
    private readonly List<Weapon> _weapons = new();
    private Weapon? _current;
    private Entity? _target;
    private float _progressReload;
    private bool _haveReload;
    private readonly Action<EntityState?, Entity?> _onWeaponStateEntered;
    private CollisionEvent? _collision;

    public WeaponController()
    {
        _onWeaponStateEntered = StateMachineOnOnEnterState;
        _onTriggerEnter = CollisionOnOnTriggerEnterEvent;
        _onTriggerExit = CollisionOnOnTriggerExitEvent;
        _onAttack = DamageTarget;
        _onEndAttack = CompleteReload;
    }

    /// <summary>The character's weapon rigging; set on the template.</summary>
    public HumanoidRiggingWeapon? Rigging { get; set; }

    /// <summary>The owning player; set on the template.</summary>
    public EntityPlayer? Entity { get; set; }

    /// <summary>The trigger sphere in which targets are found; set on the template.</summary>
    public CollisionEvent? Collision
    {
        get => _collision;
        set
        {
            if (_collision is not null) Unsubscribe(_collision);
            _collision = value;
            // Set after the controller was switched on (outside a template build): listen at once.
            if (_collision is not null && IsActiveAndEnabled) Subscribe(_collision);
        }
    }

    /// <summary>The entity types the pistol's bullets may hit; set on the template.</summary>
    public EntityType TargetEntity { get; set; }

    /// <summary>The character's attack animation relay; set on the template.</summary>
    public AnimationAttackComponent? AttackComponent { get; set; }

    /// <summary>The weapon list, indexed by <see cref="UseWeapon"/>; filled on the template.</summary>
    public IList<WeaponEntityData> WeaponData => _weaponData;

    /// <summary>The object the raft aim tilts; set on the template.</summary>
    public Transform? WeaponHolder { get; set; }

    /// <summary>The weapon in use, or none.</summary>
    public Weapon? Current => _current;

    /// <summary>One wrapper per entry of the weapon list, in the same order; empty before <see cref="InitSystem"/>.</summary>
    public IReadOnlyList<Weapon> Weapons => _weapons;

    /// <summary>The weapon's own state machine; none before <see cref="InitSystem"/>.</summary>
    public EntityStateMachine? WeaponStateMachine => _stateMachine;

    /// <summary>The raft aim state; none before <see cref="InitSystem"/>.</summary>
    public RaftWeaponState? RaftState => _raftState;

    /// <summary>Ready to attack; shared by every weapon of the controller.</summary>
    public bool HaveReload => _haveReload;

    /// <summary>Seconds of reload left.</summary>
    public float ProgressReload => _progressReload;

    /// <summary>Builds the weapons and the weapon state machine; the spawn service calls it once for each new player.</summary>
    public void InitSystem(IJoystickService? joystickService)
    {
        for (var i = 0; i < _weaponData.Count; i++)
        {
            var entry = _weaponData[i];
            WarnWhenInert(entry, i);
            var weapon = new Weapon(entry, Rigging) { IsActive = false };
            _weapons.Add(weapon);
        }

        _haveReload = true;

        _stateMachine = new EntityStateMachine();
        _idleState = new IdleWeaponState(_stateMachine, Entity, this);
        _raftState = new RaftWeaponState(_stateMachine, Entity, this, joystickService);
        _stateMachine.AddState(_idleState);
        _stateMachine.AddState(_raftState);
        _stateMachine.OnEnterState += _onWeaponStateEntered;
        _stateMachine.SetState<IdleWeaponState>();
    }

    /// <summary>Takes up the weapon at <paramref name="id"/>; an index past the list is ignored.</summary>
    public void UseWeapon(int id)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(id);
        if (id >= _weapons.Count) return;

        // The weapon used before stays shown; only the idle state hides it.
        _current = _weapons[id];
        _current.IsActive = true;

        var entry = _current.WeaponEntityData;
        switch (entry.Type)
        {
            case WeaponType.Hand:
                if (Collision?.Collider is { } sphere) sphere.Radius = HandRadius;
                break;
            case WeaponType.Melee:
                break;
            case WeaponType.Pistol:
            case WeaponType.Rifle:
                _stateMachine?.SetState<RaftWeaponState>();
                // A gun without behaviour or data reaches nothing rather than failing the spawn.
                Collision?.SetRadius(entry.Behaviour?.Data?.DistanceAttack ?? 0f);
                break;
            default:
                _stateMachine?.SetState<IdleWeaponState>();
                break;
        }
    }

    protected override void Update()
    {
        if (_stateMachine is null) return;
        _stateMachine.Update();

        if (_target is not null && EngineObject.Exists(_target) && !_target.GameObject.ActiveSelf) _target = null;

        if (_current is null) return;
        switch (_current.WeaponEntityData.Type)
        {
            case WeaponType.Pistol:
                if (!_haveReload)
                {
                    _progressReload -= Time.SmoothDeltaTime;
                    if (_progressReload > 0f) return;
                    _haveReload = true;
                }
                if (PlayerMovementKinds.IsOnRaft(Entity?.StateMachine?.CurrentEntityState) && _current is not null && HaveTarget && _raftState!.HaveShot())
                    Attack();
                break;
            case WeaponType.Hand:
            case WeaponType.Melee:
            case WeaponType.Rifle:
                break;
            default:
                throw new ArgumentOutOfRangeException();
        }
    }

    private void StateMachineOnOnEnterState(EntityState? state, Entity? entity)
    {
        if (state is IdleWeaponState) HideWeapon();
    }

    private void HideWeapon()
    {
        if (_current is null) return;
        _current.IsActive = false;
        _current = null;
    }

    private void WarnWhenInert(WeaponEntityData entry, int index)
    {
        if (entry.Type is not (WeaponType.Pistol or WeaponType.Rifle)) return;
        if (entry.Behaviour is null) Log.Warning($"{GameObject.Name}: weapon {index} ({entry.Type}) has no behaviour; it will not fire.");
        else if (entry.Behaviour.Data is null) Log.Warning($"{GameObject.Name}: weapon {index} ({entry.Type}) has no weapon data; it reaches nothing.");
    }
}
