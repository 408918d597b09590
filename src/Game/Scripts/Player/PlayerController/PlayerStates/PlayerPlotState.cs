using System.Numerics;
using Engine.Animation;
using Engine.Maths;
using Game.Scripts.BattleMode;
using Game.Scripts.GameConstants;
using Game.Scripts.Joystick.Interfaces;
using Game.Scripts.Player.Collision;
using Game.Scripts.Player.HeroPumping.Enums;
using Game.Scripts.Player.HeroPumping.Interfaces;
using Game.Scripts.Player.StateMachine;
using Game.Scripts.Raft.Interface;

namespace Game.Scripts.Player.PlayerController.PlayerStates;

/// <summary>
/// On the raft: walks the player along x under the stick, turns the model toward its way or its weapon's target,
/// drives the walk animation, follows the battle's phases and jumps into the water when the probe finds it.
/// </summary>
public class PlayerPlotState : EntityState, IUpdateRayCast, IDisposable
{
    /// <summary>How far inside either edge a walker stops during a battle.</summary>
    public const float EdgeOffset = 0.3f;

    private readonly int _hasSpeedMove = Animator.StringToHash("SpeedMove");
    private readonly IPlayerUpgradeSettings _playerSettings;
    private readonly IJoystickService _joystickService;
    private readonly BattleModeController? _battleModeController;
    private readonly IClampedPosition? _clampedPosition;
    private readonly EntityPlayer _player;
    private readonly Action<EPlayerUpgradeType> _onUpgrade;
    private readonly Action<BattleModeController.State> _onChangeState;
    private Vector3 _currentRotateDirectionVector = DirectionVector(RotateDirection.Right);
    private float _magnitude;
    private float _moveSpeedRaft;
    private bool _haveJumped = true;
    private Vector3 _lastPosition;

    /// <summary>The two ways the model faces on the raft.</summary>
    public enum RotateDirection
    {
        Right = 0,
        Left = 1,
    }

    public PlayerPlotState(EntityStateMachine stateMachine, EntityPlayer player, IJoystickService joystickService,
        BattleModeController? battleModeController, IClampedPosition? clampedPosition)
        : base(stateMachine, player)
    {
        _player = player;
        _playerSettings = player.PlayerSettings;
        _joystickService = joystickService;
        _battleModeController = battleModeController;
        _clampedPosition = clampedPosition;
        _onUpgrade = OnUpgrade;
        _onChangeState = OnChangeState;
        _playerSettings.OnUpgrade += _onUpgrade;
        _moveSpeedRaft = _playerSettings.GetValue<float>(EPlayerUpgradeType.RaftSpeed);
    }

    /// <summary>True while the stick gives a walking direction after the edge rule.</summary>
    public bool HaveMove => DirectionMove(_joystickService.Direction).LengthSquared() >= 1e-10f;

    public bool HaveListener => isActive;

    /// <summary>Walking speed in units per second.</summary>
    public float MoveSpeed => _moveSpeedRaft;

    /// <summary>Whether walking off the raft into the water is allowed (false during a battle).</summary>
    public bool HaveJumped => _haveJumped;

    /// <summary>The direction the model turns toward.</summary>
    public Vector3 RotateDirectionVector => _currentRotateDirectionVector;

    public override void Enter()
    {
        base.Enter();
        if (_battleModeController is not null) _battleModeController.OnChangeState += _onChangeState;
        _player.RayCast.AddListener(this);
        _player.Weapon?.UseWeapon(1);
    }

    public override void Exit()
    {
        base.Exit();
        if (_battleModeController is not null) _battleModeController.OnChangeState -= _onChangeState;
        _player.Animator?.SetFloat(_hasSpeedMove, 0f);
    }

    public override void FixedUpdate()
    {
        var dt = Engine.Loop.Time.FixedDeltaTime;
        var v = DirectionMove(_joystickService.Direction);
        var position = _player.Components.ParentObject.Position;
        _player.Rb.MovePosition(position + v * dt * _moveSpeedRaft);

        var length = v.Length();
        if (length > 0f) _magnitude = MathF.Min(length, 1f);
        else _magnitude -= _magnitude * Math.Clamp(dt * _player.Settings.SpeedStopAnimation, 0f, 1f);

        var weapon = _player.Weapon;
        if (weapon is not null && weapon.HaveTarget)
            SetFacing(weapon.TargetPosition.X > _player.Position.X ? RotateDirection.Right : RotateDirection.Left);
        else if (v.X > 0f) SetFacing(RotateDirection.Right);
        else if (v.X < 0f) SetFacing(RotateDirection.Left);

        var model = _player.Components.ModelObject;
        model.Rotation = Rotations.RotateTowards(model.Rotation, Rotations.LookRotation(_currentRotateDirectionVector),
            dt * 360f * _player.Settings.SpeedRotateRaft);
        _player.Animator?.SetFloat(_hasSpeedMove, MagnitudeMove());
    }

    /// <summary>Faces Left when <paramref name="endPoint"/> lies at or right of the player, else Right.</summary>
    public void SetDirectionRotate(Vector3 endPoint) =>
        SetFacing(endPoint.X >= _player.Position.X ? RotateDirection.Left : RotateDirection.Right);

    public void UpdateCast(CastData data)
    {
        if (_haveJumped && data.target.GameObject.Tag == GameLayers.WaterTag) stateMachine.SetState<PlayerJumpToWater>();
    }

    public void Dispose() => _playerSettings.OnUpgrade -= _onUpgrade;

    /// <summary>The stick's horizontal push, kept inside the raft during a battle.</summary>
    private Vector3 DirectionMove(Vector3 direction)
    {
        var along = new Vector3(direction.X, 0f, 0f);
        if (_haveJumped || _clampedPosition is null) return along;
        return _clampedPosition.ClampPositionHorizontal(_player.Position, along, EdgeOffset);
    }

    /// <summary>The walk value, negative while the player walks against the way the model faces.</summary>
    private float MagnitudeMove()
    {
        var current = _player.Position;
        var m = VectorMath.Normalize(_lastPosition - current);
        _lastPosition = current;
        var forward = _player.Components.ModelObject.Forward;
        return VectorMath.Normalize(forward - m).X == 0f ? -_magnitude : _magnitude;
    }

    private void SetFacing(RotateDirection direction) => _currentRotateDirectionVector = DirectionVector(direction);

    private static Vector3 DirectionVector(RotateDirection direction) =>
        direction == RotateDirection.Right ? Vector3.UnitX : -Vector3.UnitX;

    private void OnUpgrade(EPlayerUpgradeType type)
    {
        if (type == EPlayerUpgradeType.RaftSpeed) _moveSpeedRaft = _playerSettings.GetValue<float>(EPlayerUpgradeType.RaftSpeed);
    }

    private void OnChangeState(BattleModeController.State state)
    {
        switch (state)
        {
            case BattleModeController.State.СutScene:
                _joystickService.HideGUI(true);
                _haveJumped = false;
                break;
            case BattleModeController.State.Start:
                _joystickService.ReturnGUI(true);
                _joystickService.HideGUI(false);
                break;
            case BattleModeController.State.Result:
                _joystickService.HideGUI(true);
                break;
            case BattleModeController.State.End:
                _haveJumped = true;
                _joystickService.ReturnGUI(true);
                _joystickService.HideGUI(false);
                break;
        }
    }
}
