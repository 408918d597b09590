/*
 * Each fixed step turns the stick into a move, an animation value and a model rotation, in that
 * order. The move is cut at the bounds of the swimming area, while animation and turning use the
 * uncut stick. The swimming speed is read on entry and refreshed by the upgrade event, which stays
 * subscribed from construction until Dispose. A probe hit on the raft passes the hit point to
 * PlayerJumpToRaft and switches to it.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Loop;
using Engine.Maths;
using Game.Scripts.GameConstants;
using Game.Scripts.Joystick.Interfaces;
using Game.Scripts.Player.Collision;
using Game.Scripts.Player.HeroPumping.Enums;
using Game.Scripts.Player.HeroPumping.Interfaces;
using Game.Scripts.Player.StateMachine;

namespace Game.Scripts.Player.PlayerController.PlayerStates;

/// <summary>
/// Swimming and diving under the stick inside the settings' bounds; bubbles deep down; the jump back onto the raft
/// when the probe finds it above the swimmer.
/// </summary>
public class PlayerWaterState : EntityState, IUpdateRayCast, IDisposable
{
    /// <summary>At and below this height the bubbles show.</summary>
    public const float BubbleDepth = -4f;

    private readonly IJoystickService _joystickService;
    private readonly IPlayerUpgradeSettings _playerSettings;
    private readonly int _hasSpeedMove = Animator.StringToHash("SpeedMove");
    private readonly EntityPlayer _player;
    private readonly Action<EPlayerUpgradeType> _onUpgrade;
    /// <summary>
    /// Last stick strength, at most 1; it outlives the stick's release so that the swim animation
    /// can fade out.
    /// </summary>
    private float _magnitude;
    private float _moveSpeedInWater;

    public PlayerWaterState(EntityStateMachine stateMachine, EntityPlayer player, IJoystickService joystickService)
        : base(stateMachine, player)
    {
        _player = player;
        _joystickService = joystickService;
        _playerSettings = player.PlayerSettings;
        _onUpgrade = OnUpgrade;
        _playerSettings.OnUpgrade += _onUpgrade;
    }

    public bool HaveListener => isActive;

    /// <summary>Swimming speed in units per second; 0 until first entered.</summary>
    public float MoveSpeed => _moveSpeedInWater;

    public override void Enter()
    {
        base.Enter();
        _moveSpeedInWater = _playerSettings.GetValue<float>(EPlayerUpgradeType.WaterSpeed);
        _player.RayCast.AddListener(this);
        _player.Weapon?.UseWeapon(0);
    }

    public override void Exit()
    {
        base.Exit();
        _player.EffectBubbleWater?.SetActive(false);
        _player.Animator?.SetFloat(_hasSpeedMove, 0f);
    }

    public override void FixedUpdate()
    {
        var dt = Time.FixedDeltaTime;
        var settings = _player.Settings;
        var position = _player.Position;
        var bubbles = _player.EffectBubbleWater;
        var deep = position.Y <= BubbleDepth;
        // Compared with the current state first, so SetActive is called only when the swimmer
        // crosses the bubble height.
        if (bubbles is not null && bubbles.ActiveSelf != deep) bubbles.SetActive(deep);

        var stick = DirectionMove(_joystickService.Direction);
        _player.Rb.MovePosition(position + DirectionMoveWater(stick, position, settings) * dt * _moveSpeedInWater);

        // Measured before the bounds cut the direction, so pushing against an edge still plays the
        // swim animation.
        var length = stick.Length();
        // On release the value shrinks by a share of itself: with dt 0.02 and SpeedStopAnimation
        // 10 the share is 0.2, giving 1, 0.8, 0.64. Clamping the share to 1 keeps the value from
        // dropping below 0.
        if (length > 0f) _magnitude = MathF.Min(length, 1f);
        else _magnitude -= _magnitude * Math.Clamp(dt * settings.SpeedStopAnimation, 0f, 1f);
        _player.Animator?.SetFloat(_hasSpeedMove, _magnitude);

        var weapon = _player.Weapon;
        // A weapon target takes over the facing only; the swimmer still moves where the stick
        // points.
        var turn = weapon is not null && weapon.HaveTarget && weapon.TargetTransform is { } target
            ? VectorMath.Normalize(target.Position - position)
            : stick;
        // Without a direction there is nothing to look along, so the model keeps its rotation.
        if (turn.LengthSquared() < 1e-10f) return;
        var model = _player.Components.ModelObject;
        model.Rotation = Rotations.RotateTowards(model.Rotation, Rotations.LookRotation(turn), dt * 360f * settings.SpeedRotateWater);
    }

    public void UpdateCast(CastData data)
    {
        if (data.target.GameObject.Tag != GameLayers.RaftTag) return;
        // The end point goes in before the switch, since the jump's own Enter does not set one.
        stateMachine.GetState<PlayerJumpToRaft>()?.SetTargetPosition(data.point);
        stateMachine.SetState<PlayerJumpToRaft>();
    }

    public void Dispose() => _playerSettings.OnUpgrade -= _onUpgrade;

    /// <summary>The stick in the water: its horizontal axis along x, its vertical axis along y.</summary>
    public static Vector3 DirectionMove(Vector3 stick) => new(stick.X, stick.Z, 0f);

    /// <summary>The stick's direction with the outward parts removed at the top and the sides of the swimming area.</summary>
    public static Vector3 DirectionMoveWater(Vector3 direction, Vector3 position, EntityPlayerSettings settings)
    {
        // Only the upward part is removed: at the top a Y of 0.7 becomes 0, while -0.7 stays, so
        // the swimmer can always dive away. The side checks below work the same way.
        if (position.Y >= settings.MaxHeightMoveWater) direction.Y = Math.Clamp(direction.Y, -1f, 0f);
        var bounds = settings.MinMaxHorizontal;
        if (position.X >= bounds.Y) direction.X = Math.Clamp(direction.X, -1f, 0f);
        if (position.X <= bounds.X) direction.X = Math.Clamp(direction.X, 0f, 1f);
        return direction;
    }

    private void OnUpgrade(EPlayerUpgradeType type)
    {
        // An upgrade bought while swimming changes the speed from the next fixed step; other
        // upgrade types are ignored.
        if (type == EPlayerUpgradeType.WaterSpeed) _moveSpeedInWater = _playerSettings.GetValue<float>(EPlayerUpgradeType.WaterSpeed);
    }
}
