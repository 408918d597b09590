using Engine.Loop;
using Engine.Objects;
using Engine.Rendering;

namespace Engine.Cameras;

/// <summary>
/// Drives the real <see cref="Camera"/> on its object from the live virtual camera: the enabled one of highest
/// priority (of equal ones the most recently activated). A change of live camera blends from the view shown last
/// to the new camera's view. The brain works in the post-late-update phase, after every Update, physics step and
/// LateUpdate of the frame, so targets have finished moving before the camera follows them.
/// </summary>
public sealed class CameraBrain : Component
{
    private const float BlendEndTolerance = 1e-4f;

    private Camera? _output;
    private VirtualCamera? _live;
    private CameraState _shown;
    private bool _hasShown;
    private CameraState _blendFrom;
    private CameraBlend _blend;
    private float _blendElapsed;
    private bool _blending;


    /// <summary>The blend toward a camera that has no blend of its own.</summary>
    public CameraBlend DefaultBlend { get; set; } = CameraBlend.Default;

    /// <summary>The virtual camera shown (or blended toward) now; none before the first post-late update.</summary>
    public VirtualCamera? LiveCamera => _live;

    /// <summary>True while a blend toward the live camera is under way.</summary>
    public bool IsBlending => _blending;

    /// <summary>The view last written to the real camera.</summary>
    public CameraState ShownState => _shown;

    protected internal override void OnEnable()
    {
        var brains = GameObject.World.Get<List<CameraBrain>>();
        if (!brains.Contains(this)) brains.Add(this);
    }

    protected internal override void OnDisable() => GameObject.World.Get<List<CameraBrain>>().Remove(this);

    protected internal override void OnDestroy() => GameObject.World.Get<List<CameraBrain>>().Remove(this);

    /// <summary>Picks the live camera and writes its view to the real camera; the frame's "camera brain" system calls it.</summary>
    internal void Tick()
    {
        if (!IsActiveAndEnabled) return;
        var output = _output is { IsDestroyed: false } ? _output : _output = GetComponent<Camera>();
        var clock = GameObject.World.Get<FrameClock>();
        var deltaTime = clock.DeltaTime;

        var chosen = VirtualCameraRegistry.PickLive(GameObject.World.Get<VirtualCameraList>());
        if (chosen != _live) BeginBlend(chosen);
        if (_live is null) return;

        _live.UpdateState(deltaTime, clock.FrameCount);
        var state = _live.State;
        if (_blending)
        {
            _blendElapsed += deltaTime;
            // Summed frame times fall a hair short of the duration; a blend that close to its end is over.
            if (_blendElapsed + BlendEndTolerance >= _blend.Duration) _blending = false;
            else state = CameraState.Blend(_blendFrom, state, _blend.Evaluate(_blendElapsed / _blend.Duration));
        }
        _shown = state;
        _hasShown = true;
        if (output is not null) Apply(output, state);
    }

    private void BeginBlend(VirtualCamera? next)
    {
        _live = next;
        var blend = next?.BlendIn ?? DefaultBlend;
        // The first view, and a view after none, have nothing to blend from.
        _blending = next is not null && _hasShown && !blend.IsCut;
        if (!_blending) return;
        _blend = blend;
        _blendFrom = _shown;
        _blendElapsed = 0f;
    }

    private static void Apply(Camera camera, in CameraState state)
    {
        camera.Transform.SetPositionAndRotation(state.Position, state.Rotation);
        camera.FieldOfView = state.FieldOfView;
        camera.NearClip = state.NearClip;
        camera.FarClip = state.FarClip;
    }
}
