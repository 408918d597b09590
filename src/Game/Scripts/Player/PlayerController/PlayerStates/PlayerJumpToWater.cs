using System.Numerics;
using Engine.Animation;
using Engine.Loop;
using Engine.Maths;
using Engine.Objects;
using Game.Scripts.Core;
using Game.Scripts.Player.StateMachine;
using Game.Scripts.Pool;

namespace Game.Scripts.Player.PlayerController.PlayerStates;

/// <summary>A scripted arc from the raft's edge down into the water, with a splash at the surface near its end.</summary>
public class PlayerJumpToWater : EntityState, IDisposable
{
    /// <summary>Name of the object that holds this player's pooled splashes.</summary>
    public const string PoolName = "SplashEffectPool";

    /// <summary>Every jump into the water ends at this depth.</summary>
    public const float LandingDepth = -1.5f;

    /// <summary>Progress at which the splash shows.</summary>
    public const float SplashProgress = 0.8f;

    private const int PoolSize = 5;

    private readonly int _hasJump = Animator.StringToHash("IsGround");
    private readonly EntityPlayer _player;
    private readonly PoolObjects<ParticleController>? _pool;
    private bool _isRippleSpawned;
    private Vector3 _startPosition;
    private Vector3 _endPosition;
    private Vector3 _splashPosition;
    private float _progress;

    public PlayerJumpToWater(EntityStateMachine stateMachine, EntityPlayer player) : base(stateMachine, player)
    {
        _player = player;
        var poolObject = new GameObject(PoolName);
        PoolObject = poolObject;
        if (player.EffectSplashWater is { } splash) _pool = new PoolObjects<ParticleController>(splash, poolObject.Transform, PoolSize);
    }

    /// <summary>The scene object that holds the pooled splashes; it goes with its player.</summary>
    public GameObject PoolObject { get; }

    /// <summary>The splashes go with the player that made them: each new player brings its own.</summary>
    public void Dispose() => EngineObject.Destroy(PoolObject);

    /// <summary>The splashes this jump has made, in creation order; empty without a splash template.</summary>
    public IReadOnlyList<ParticleController> Splashes => _pool?.Objects ?? Array.Empty<ParticleController>();

    /// <summary>Where the jump ends.</summary>
    public Vector3 EndPosition => _endPosition;

    public override void Enter()
    {
        base.Enter();
        _isRippleSpawned = false;
        _player.Rb.UseGravity = false;
        _player.Animator?.SetBool(_hasJump, false);
        var p = _player.Position;
        var f = _player.Components.ModelObject.Forward;
        var distance = _player.Settings.DistanceJump;
        _startPosition = new Vector3(p.X, p.Y, 0f);
        _progress = 0f;
        _endPosition = new Vector3(p.X + f.X * distance, LandingDepth, 0f);
        _splashPosition = new Vector3(p.X + f.X * distance, 0f, f.Z * distance);
    }

    public override void FixedUpdate()
    {
        var settings = _player.Settings;
        var t = Math.Clamp(_progress, 0f, 1f);
        var h = settings.CurveJump.Evaluate(_progress);
        // The smoothed frame time, not the fixed step: a slow frame rate shortens the jump in steps.
        _progress += Time.SmoothDeltaTime * settings.SpeedJump;
        _player.Components.ParentObject.Position = _startPosition + (_endPosition - _startPosition) * t + new Vector3(0f, h * settings.HeightJump, 0f);

        if (_progress >= 1f) stateMachine.SetState<PlayerWaterState>();
        if (_progress < SplashProgress || _isRippleSpawned) return;
        _isRippleSpawned = true;
        if (_pool is null) return;
        var splash = _pool.GetFree();
        splash.Transform.Position = _splashPosition;
        splash.Transform.Rotation = Rotations.Euler(-90f, 0f, 0f);
        splash.GameObject.SetActive(true);
    }
}
