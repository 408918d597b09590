using System.Numerics;
using Engine.Objects;
using Engine.Physics;
using Engine.Tweening;
using Game.Scripts.InteractiveObjects;
using Game.Scripts.InteractiveObjects.UI;
using Game.Scripts.NPC.Fish;

namespace Game.Scripts.Raft.BuildSystem;

/// <summary>
/// A raft tile the player buys with banked resources: locked (hidden), offered (hidden, its badge showing what is
/// left to pay) or built. Paying the last unit builds it, and its parts fly into place in a wave that starts at
/// the side of the tile it is attached to.
/// </summary>
public sealed partial class TileBuild : Component, IInteraction
{
    /// <summary>How far the tile's trigger and badge sit off its own origin, toward its parent tile.</summary>
    public const float ParentSideOffset = 6f;

    private int _countResource;
    private BuildState _state;

    /// <summary>Raised on every state assignment, before the state's visuals are applied.</summary>
    public event Action<BuildState, TileBuild> OnStateChanged = delegate { };

    /// <summary>Raised when the last unit is paid on an offered tile.</summary>
    public event Action? OnUnLockEvent;

    /// <summary>The neighbouring tile this one is attached to; none for a free-standing tile.</summary>
    public TileBuild? _parentTile { get; set; }

    /// <summary>Parts told to switch on and off with the state.</summary>
    public List<TileRaft> _childs { get; set; } = new();

    /// <summary>The tile's visible parts.</summary>
    public List<Transform> _parts { get; set; } = new();

    /// <summary>The build animation's parts with their final poses.</summary>
    public List<PartBuildTile> _partBuild { get; set; } = new();

    /// <summary>The state on a fresh save.</summary>
    public BuildState _preloadState { get; set; }

    /// <summary>The cost: resource kind and total count; replaced by the saved record.</summary>
    public DropItems _costBuild { get; set; } = new();

    /// <summary>The badge.</summary>
    public BuildCostView? _costView { get; set; }

    /// <summary>The tile's trigger; the raft's layout places and sizes it, the tile itself does not read it.</summary>
    public BoxCollider? _collider { get; set; }

    /// <summary>Where a part starts its flight, relative to its final local position.</summary>
    public Vector3 _offsetStartPoint { get; set; }

    /// <summary>Seconds of the flight's scale, move and turn.</summary>
    public float _durationOpen { get; set; }

    /// <summary>Seconds of the settle from the flight's scale to one.</summary>
    public float _durationBuild { get; set; }

    /// <summary>Seconds between the flights of two parts.</summary>
    public float _delayOpen { get; set; }

    public Ease _easeOpen { get; set; } = Tween.DefaultEase;

    /// <summary>The scale reached in flight, before the settle to one.</summary>
    public Vector3 _targetScale { get; set; } = Vector3.One;

    /// <summary>The game does not read it.</summary>
    public bool _selection { get; set; }

    /// <summary>The tile's state; every assignment is announced and applied, the same state again included.</summary>
    public BuildState State
    {
        get => _state;
        set
        {
            _state = value;
            OnStateChanged(value, this);
            switch (value)
            {
                case BuildState.Lock:
                    DisableParts();
                    Close();
                    ShowBadge(false);
                    break;
                case BuildState.VisibleOnBuild:
                    DisableParts();
                    Close();
                    ShowBadge(true);
                    break;
                case BuildState.UnLock:
                    for (var i = 0; i < _childs.Count; i++) _childs[i].EnableTile();
                    ShowBadge(false);
                    break;
                default:
                    throw new ArgumentOutOfRangeException();
            }
        }
    }

    /// <summary>Units still to pay, never below 0; reaching 0 on an offered tile builds it.</summary>
    public int CountResource
    {
        get => _countResource;
        set
        {
            _countResource = Math.Max(0, value);
            if (_costView is not null)
            {
                _costView.SetCount(_countResource);
                _costView.SetProgress(PaidShare());
            }
            if (_countResource != 0 || State != BuildState.VisibleOnBuild) return;
            State = BuildState.UnLock;
            OnUnLockEvent?.Invoke();
            if (_parentTile is not null) BuildToMove(ParentLiesLeft());
        }
    }

    public bool HaveConstruct => State == BuildState.UnLock;

    /// <summary>A new total cost, all of it still to pay.</summary>
    public void SetCost(int cost)
    {
        _costBuild.Count = cost;
        CountResource = cost;
    }

    public void SetStateVisibleBuild(bool state) => State = state ? BuildState.VisibleOnBuild : BuildState.Lock;

    /// <summary>Puts the tile's trigger and badge 6 units off its origin, toward the parent.</summary>
    public void UpdatePositionUI(bool left)
    {
        var local = Transform.LocalPosition;
        Transform.LocalPosition = new Vector3(left ? -ParentSideOffset : ParentSideOffset, local.Y, local.Z);
    }

    /// <summary>Hides every part at once: scale zero, running tweens killed.</summary>
    public void Close()
    {
        for (var i = 0; i < _parts.Count; i++)
        {
            var part = _parts[i];
            if (!Exists(part.GameObject)) continue;
            Tween.Kill(part);
            part.LocalScale = Vector3.Zero;
        }
    }

    protected override void Start()
    {
        if (_parentTile is not null) UpdatePositionUI(ParentLiesLeft());
        Load();
    }

    /// <summary>The badge's fill: the paid share; a tile that costs nothing reads as fully paid.</summary>
    private float PaidShare() => _costBuild.Count == 0 ? 1f : 1f - (float)_countResource / _costBuild.Count;

    private bool ParentLiesLeft() => _parentTile!.Transform.Position.X < Transform.Position.X;

    private void DisableParts()
    {
        for (var i = 0; i < _childs.Count; i++) _childs[i].DisableTile();
    }

    private void ShowBadge(bool shown)
    {
        if (_costView is not null && Exists(_costView.GameObject)) _costView.GameObject.SetActive(shown);
    }
}
