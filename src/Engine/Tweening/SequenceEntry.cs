namespace Engine.Tweening;

/// <summary>One thing placed on a sequence's timeline: a tween (with the version it had when placed) or a callback.</summary>
internal struct SequenceEntry
{
    public float At;
    public TweenCore? Tween;
    public int Version;
    public Action? Callback;
}
