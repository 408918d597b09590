namespace Engine.Animation;

/// <summary>A named moment of a clip; the animator raises <see cref="Animator.OnClipEvent"/> with the name when its time passes.</summary>
public readonly record struct ClipEvent(float Time, string Name);
