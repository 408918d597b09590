/*
 * Moves the player by progress, not by velocity: each fixed step blends from start to end point,
 * adds the curve's height and advances the progress. SetTargetPosition has to be called before the
 * state is entered, because Enter records only the start. Once progress reaches 1, control passes
 * to PlayerPlotState.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Loop;
using Game.Scripts.Player.StateMachine;

namespace Game.Scripts.Player.PlayerController.PlayerStates;

/// <summary>A scripted arc from the water up onto the point of the raft that the ground probe found.</summary>
public class PlayerJumpToRaft : EntityState
{
    private readonly int _hasJump = Animator.StringToHash("IsGround");
    private readonly EntityPlayer _player;
    private Vector3 _startPosition;
    private Vector3 _endPosition;
    private float _progress;

    public PlayerJumpToRaft(EntityStateMachine stateMachine, EntityPlayer player) : base(stateMachine, player) => _player = player;

    /// <summary>Where the jump ends.</summary>
    public Vector3 EndPosition => _endPosition;

    /// <summary>Sets the end point to the target in the play plane.</summary>
    public void SetTargetPosition(Vector3 target) => _endPosition = new Vector3(target.X, target.Y, 0f);

    public override void Enter()
    {
        base.Enter();
        var p = _player.Position;
        _startPosition = new Vector3(p.X, p.Y, 0f);
        _progress = 0f;
        _player.Components.ModelObject.LookAt(Vector3.UnitX);
        _player.Animator?.SetBool(_hasJump, true);
    }

    public override void Update()
    {
    }

    public override void FixedUpdate()
    {
        var settings = _player.Settings;
        var t = Math.Clamp(_progress, 0f, 1f);
        var h = settings.CurveJumpRaft.Evaluate(_progress);
        // With a fixed step of 0.02 s and a speed of 2, progress grows by 0.04, so the jump takes
        // about 25 steps.
        _progress += Time.FixedDeltaTime * settings.SpeedJumpToRaft;
        _player.Components.ParentObject.Position = _startPosition + (_endPosition - _startPosition) * t + new Vector3(0f, h * settings.HeightJumpToRaft, 0f);
        if (_progress < 1f) return;
        _player.Character.LocalRotation = Quaternion.Identity;
        // Passing the start point turns the model away from the water it left: a start at x = 3
        // and a landing at x = 1 give Left.
        stateMachine.GetState<PlayerPlotState>()?.SetDirectionRotate(_startPosition);
        stateMachine.SetState<PlayerPlotState>();
    }
}
