using Engine.Logging;
using Engine.Loop;
using Engine.Objects;

namespace Engine.Animation;

/// <summary>
/// Poses a figure made of child objects: plays the states of an <see cref="AnimatorController"/> driven by named
/// parameters, cross-fades between them, raises clip events, then lets aim constraints and hand targets adjust the
/// pose. The frame loop's animation pass updates every enabled animator, after Update and before LateUpdate.
/// </summary>
public sealed partial class Animator : Component
{
    // The figure's bones and pose buffers are made when it is first used: the spare figures of a template (a fish
    // carries one per level, and shows one) never play.
    private BoneSet? _bones;
    private Pose? _pose;
    private Pose? _blendPose;
    private PoseContext? _context;
    private bool[] _driven = [];
    private bool _bound;
    private AnimatorController? _controller;

    private BoneSet Bones => _bones ??= new BoneSet();

    private Pose SampledPose => _pose ??= new Pose();

    private Pose BlendPose => _blendPose ??= new Pose();

    private PoseContext Context => _context ??= new PoseContext();

    /// <summary>Raised with an event's name when a playing clip passes its time.</summary>
    public event Action<string>? OnClipEvent;

    /// <summary>The state machine played; setting it restarts in its default state with its parameter defaults.</summary>
    public AnimatorController? Controller
    {
        get => _controller;
        set
        {
            _controller = value;
            ResetParameters(value);
            _current = default;
            _next = default;
            if (value?.DefaultState is { } first) _current = new StatePlayback(first, 0f);
        }
    }

    /// <summary>Multiplies the playing speed of every state.</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>Plays on unscaled time, so the figure moves while the game is paused.</summary>
    public bool UseUnscaledTime { get; set; }

    /// <summary>Position in the animation pass's list; -1 when not enabled.</summary>
    internal int PassIndex { get; set; } = -1;

    /// <summary>
    /// A stable 32-bit hash of a parameter or state name (FNV-1a over its UTF-16 characters): the same in every run,
    /// so hashes can be kept in static fields and compared with those of a controller.
    /// </summary>
    public static int StringToHash(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        var hash = 2166136261u;
        foreach (var ch in name)
        {
            hash ^= ch;
            hash *= 16777619u;
        }
        return unchecked((int)hash);
    }

    /// <summary>
    /// Takes the placement of every object under this one as the figure's bind pose (after parts were added or
    /// removed); bones the animator has been moving go back to their old bind pose first.
    /// </summary>
    public void Rebind()
    {
        if (_bound) RestoreBindPose();
        Bones.Bind(Transform);
        if (_driven.Length < Bones.Count) _driven = new bool[Bones.Count];
        Array.Clear(_driven);
        // Both pose buffers are sized with the figure, so its first cross-fade in play makes no garbage.
        SampledPose.ResetTo(Bones);
        BlendPose.ResetTo(Bones);
        BindDefaultIKChains();
        _bound = true;
    }

    private void RestoreBindPose()
    {
        var bones = Bones;
        for (var i = 0; i < bones.Count && i < _driven.Length; i++)
        {
            if (!_driven[i] || bones[i].GameObject.IsDestroyed) continue;
            bones[i].LocalPosition = bones.BindPosition(i);
            bones[i].LocalRotation = bones.BindRotation(i);
            bones[i].LocalScale = bones.BindScale(i);
        }
    }

    /// <summary>A bone by child object name or path under this object; null when absent.</summary>
    public Transform? FindBone(string nameOrPath)
    {
        if (!_bound) Rebind();
        var i = Bones.IndexOf(nameOrPath);
        return i < 0 ? null : Bones[i];
    }

    /// <summary>
    /// Advances by <paramref name="deltaTime"/> seconds (before <see cref="Speed"/>) and poses the figure; the
    /// animation pass calls it once a frame with the frame's time.
    /// </summary>
    public void Evaluate(float deltaTime)
    {
        if (!_bound) Rebind();
        StepStates(deltaTime * Speed);
        if (IsDestroyed || _current.State is null) return;
        SamplePose();
        ApplyPose();
        RunConstraintsAndIK();
    }

    private void SamplePose()
    {
        var context = Context;
        var pose = SampledPose;
        context.Begin(Bones, pose);
        _current.State!.Clip.Sample(context, _current.Time);
        if (_next.State is null) return;
        var blend = BlendPose;
        context.Begin(Bones, blend);
        _next.State.Clip.Sample(context, _next.Time);
        pose.BlendToward(blend, TransitionProgress);
    }

    private void ApplyPose()
    {
        var pose = SampledPose;
        var bones = Bones;
        for (var i = 0; i < pose.Count; i++)
        {
            // A bone stays driven once moved, so it returns to its bind pose when a later clip leaves it alone.
            if (pose.Touched[i]) _driven[i] = true;
            if (!_driven[i]) continue;
            var t = bones[i];
            t.LocalPosition = pose.Positions[i];
            t.LocalRotation = pose.Rotations[i];
            t.LocalScale = pose.Scales[i];
        }
    }

    /// <summary>Marks a bone as moved outside the clips (by IK or a constraint), so the pose resets it every frame.</summary>
    internal void MarkDriven(Transform bone)
    {
        var i = Bones.IndexOf(bone);
        if (i >= 0) _driven[i] = true;
    }

    private void RaiseClipEvent(string name)
    {
        try { OnClipEvent?.Invoke(name); }
        catch (Exception ex) { GameObject.World.Log.Exception(ex, $"clip event '{name}' on '{GameObject.Name}'"); }
    }

    protected internal override void OnEnable()
    {
        _clock = GameObject.World.Get<FrameClock>();
        GameObject.World.Get<AnimationPass>().Register(this);
    }

    protected internal override void OnDisable() => GameObject.World.Get<AnimationPass>().Unregister(this);

    // The clock of the animator's own run, found when it is enabled: the animation pass reads it for every animator.
    private FrameClock _clock = null!;

    internal float FrameDelta => UseUnscaledTime ? _clock.UnscaledDeltaTime : _clock.DeltaTime;
}
