namespace Engine.Animation;

/// <summary>A state being played by one animator: its time in clip seconds, unwrapped, and whether it has advanced yet.</summary>
internal struct StatePlayback
{
    public AnimatorState? State;
    public float Time;
    public bool Advanced;

    public StatePlayback(AnimatorState state, float time)
    {
        State = state;
        Time = time;
        Advanced = false;
    }

    public readonly float Length => State?.Clip.Length ?? 1f;

    public readonly float NormalizedTime => Time / Length;
}
