namespace Engine.Loop;

/// <summary>The named phases of one frame, in the order they run.</summary>
public enum FramePhase
{
    EarlyUpdate,
    FixedUpdate,
    Update,
    /// <summary>After every component's Update: frame-count waits complete here.</summary>
    EndOfUpdate,
    Animation,
    LateUpdate,
    PostLateUpdate,
    Render,
    EndOfFrame,
}
