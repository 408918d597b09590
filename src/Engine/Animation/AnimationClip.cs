using Engine.Maths;

namespace Engine.Animation;

/// <summary>
/// A pose over time for a figure built from child objects: bone tracks of curves and/or a pose function, a length,
/// a loop flag and named events. A clip is a shared definition; every animator keeps its own playing time.
/// </summary>
public sealed class AnimationClip
{
    private readonly List<BoneTrack> _tracks = new();
    private readonly List<ClipEvent> _events = new();

    /// <param name="name">For logs and tools.</param>
    /// <param name="length">Seconds of one pass; at least a millisecond.</param>
    /// <param name="loop">Whether the clip starts over after its length.</param>
    /// <param name="pose">Writes the pose of a moment (seconds into the clip) onto the bind pose; runs after the tracks.</param>
    public AnimationClip(string name, float length, bool loop = false, Action<PoseContext, float>? pose = null)
    {
        Name = name;
        Length = MathF.Max(0.001f, length);
        IsLooping = loop;
        PoseFunction = pose;
    }

    public string Name { get; }

    /// <summary>Seconds of one pass.</summary>
    public float Length { get; }

    public bool IsLooping { get; }

    public Action<PoseContext, float>? PoseFunction { get; }

    public IReadOnlyList<BoneTrack> Tracks => _tracks;

    /// <summary>The clip's events, earliest first.</summary>
    public IReadOnlyList<ClipEvent> Events => _events;

    public AnimationClip AddTrack(BoneTrack track)
    {
        _tracks.Add(track);
        return this;
    }

    /// <summary>Adds an event at <paramref name="time"/> seconds (clamped into the clip).</summary>
    public AnimationClip AddEvent(float time, string name)
    {
        var e = new ClipEvent(MathUtil.Clamp(time, 0f, Length), name);
        var at = _events.Count;
        while (at > 0 && _events[at - 1].Time > e.Time) at--;
        _events.Insert(at, e);
        return this;
    }

    /// <summary>The clip-local time of a playing time: wrapped for a looping clip, held at the ends otherwise.</summary>
    public float LocalTime(float time) => IsLooping ? MathUtil.Repeat(time, Length) : MathUtil.Clamp(time, 0f, Length);

    /// <summary>Writes the clip's pose at <paramref name="time"/> seconds of playing into <paramref name="pose"/>.</summary>
    public void Sample(PoseContext pose, float time)
    {
        var local = LocalTime(time);
        pose.ClipLength = Length;
        for (var i = 0; i < _tracks.Count; i++) _tracks[i].Apply(pose, local);
        PoseFunction?.Invoke(pose, local);
    }

    public override string ToString() => $"{Name} ({Length}s{(IsLooping ? ", loop" : "")})";
}
