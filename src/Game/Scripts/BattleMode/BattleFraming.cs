using System.Numerics;
using Engine.Loop;
using Engine.Objects;
using Engine.UI;
using Game.Scripts.CameraSystem;

namespace Game.Scripts.BattleMode;

/// <summary>
/// Frames a battle: once the enemy raft has nearly moored beside the player's raft, and until the battle ends, the battle's cameras pull back
/// and slide along the row so that the player, the enemy raft and every enemy crew member stay on the screen,
/// whatever the screen's shape. The raft's sail-in is shown close up, but shortly before the focus on it hands back
/// to the player camera the framing takes the player in too, wherever the raft is, so the pan back to the player
/// starts from a view that already shows it. Outside a battle each camera keeps its own offsets.
/// </summary>
public sealed class BattleFraming : Component
{
    /// <summary>The battle whose phases switch the framing on and off.</summary>
    public BattleModeController? Battle { get; set; }

    /// <summary>The cameras framed: the player camera and the focus camera.</summary>
    public BaseVirtualCamera[] Cameras { get; set; } = Array.Empty<BaseVirtualCamera>();

    /// <summary>World units of sea kept beyond the outermost figure on each side.</summary>
    public float Margin { get; set; } = 2.5f;

    /// <summary>How far short of its mooring beside the player's raft the enemy raft begins to be framed.</summary>
    public float ArrivalLead { get; set; } = 4f;

    /// <summary>
    /// Seconds before the sail-in's focus on the raft ends at which the framing takes in the player, whatever the
    /// raft's distance; the follow damping eases the pull back over them.
    /// </summary>
    public float PullBackLead { get; set; } = 1.2f;

    /// <summary>How tall a figure stands above its feet.</summary>
    public float FigureHeight { get; set; } = 2f;

    private Vector3[] _followOffsets = Array.Empty<Vector3>();
    private Vector3[] _lookOffsets = Array.Empty<Vector3>();
    private Action<BattleModeController.State>? _onState;
    private bool _inBattle;
    private bool _sailingIn;
    private float _sailInSeconds;

    /// <summary>True while the last frame framed the battle.</summary>
    public bool IsFraming { get; private set; }

    protected override void Awake()
    {
        _followOffsets = new Vector3[Cameras.Length];
        _lookOffsets = new Vector3[Cameras.Length];
        for (var i = 0; i < Cameras.Length; i++)
        {
            _followOffsets[i] = Cameras[i].Camera.FollowOffset;
            _lookOffsets[i] = Cameras[i].Camera.LookAtOffset;
        }
        _onState = OnState;
        if (Battle is not null) Battle.OnChangeState += _onState;
    }

    protected override void OnDestroy()
    {
        if (Battle is not null && _onState is not null) Battle.OnChangeState -= _onState;
    }

    private void OnState(BattleModeController.State state)
    {
        _inBattle = state != BattleModeController.State.End;
        _sailingIn = state == BattleModeController.State.СutScene;
        if (_sailingIn) _sailInSeconds = 0f;
        if (!_inBattle) Restore();
    }

    protected override void LateUpdate()
    {
        if (_sailingIn) _sailInSeconds += Time.DeltaTime;
        if (!_inBattle || Battle is null || !TryBounds(Battle, out var min, out var max))
        {
            if (IsFraming) Restore();
            return;
        }
        IsFraming = true;
        var aspect = Screen.Width / (float)Math.Max(1, Screen.Height);
        var centreX = (min.X + max.X) / 2f;
        var halfWidth = (max.X - min.X) / 2f + Margin;
        for (var i = 0; i < Cameras.Length; i++)
        {
            var camera = Cameras[i].Camera;
            if (!EngineObject.Exists(camera)) continue;
            var rest = _followOffsets[i];
            var restDistance = MathF.Max(MathF.Abs(rest.Z), 1f);
            var halfTurn = MathF.Tan(camera.Lens.FieldOfView * MathF.PI / 360f) * aspect;
            var distance = MathF.Max(restDistance, halfWidth / MathF.Max(halfTurn, 1e-3f));
            var stretch = distance / restDistance;
            var followX = camera.Follow is { } follow && EngineObject.Exists(follow.GameObject) ? follow.Position.X : centreX;
            var lookX = camera.LookAt is { } look && EngineObject.Exists(look.GameObject) ? look.Position.X : centreX;
            camera.FollowOffset = new Vector3(centreX - followX, rest.Y * stretch, rest.Z * stretch);
            camera.LookAtOffset = new Vector3(centreX - lookX, _lookOffsets[i].Y, _lookOffsets[i].Z);
        }
    }

    /// <summary>The box around the player, the crew and the enemy raft once it is near; false while there is no raft near.</summary>
    private bool TryBounds(BattleModeController battle, out Vector3 min, out Vector3 max)
    {
        min = new Vector3(float.MaxValue);
        max = new Vector3(float.MinValue);
        var raft = battle.CurrentEnemy;
        if (!EngineObject.Exists(raft)) return false;
        var player = battle.Player;
        var anchor = EngineObject.Exists(player) ? player.Transform.Position : battle._playerRaft?.Transform.Position ?? Vector3.Zero;
        var raftAt = raft.Transform.Position;
        // The raft moors against the player's raft's left end; until it is nearly there, or the sail-in's focus
        // is about to hand back to the player, the cameras keep their view.
        var handingBack = !_sailingIn || _sailInSeconds >= BattleModeController.CutSceneSeconds - PullBackLead;
        if (!handingBack && battle._playerRaft is { } own && raftAt.X < own.GetLeftRaftPosition().X + raft._offsetHalf - ArrivalLead) return false;
        Add(ref min, ref max, anchor);
        var half = new Vector3(MathF.Abs(raft._offsetHalf), 0f, 0f);
        Add(ref min, ref max, raftAt - half);
        Add(ref min, ref max, raftAt + half);
        var crew = raft.ActiveHumans;
        for (var i = 0; i < crew.Count; i++)
            if (crew[i] is { } human && EngineObject.Exists(human)) Add(ref min, ref max, human.Transform.Position);
        max.Y += FigureHeight;
        return true;
    }

    private static void Add(ref Vector3 min, ref Vector3 max, Vector3 point)
    {
        min = Vector3.Min(min, point);
        max = Vector3.Max(max, point);
    }

    private void Restore()
    {
        IsFraming = false;
        for (var i = 0; i < Cameras.Length; i++)
        {
            if (!EngineObject.Exists(Cameras[i].Camera)) continue;
            Cameras[i].Camera.FollowOffset = _followOffsets[i];
            Cameras[i].Camera.LookAtOffset = _lookOffsets[i];
        }
    }
}
