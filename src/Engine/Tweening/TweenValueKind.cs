namespace Engine.Tweening;

/// <summary>What a tween writes to, and how it reads its start.</summary>
internal enum TweenValueKind
{
    None,
    Float,
    Position,
    LocalPosition,
    Rotation,
    LocalRotation,
    EulerRotation,
    LocalEulerRotation,
    Scale,
    AnchorPos,
    CanvasAlpha,
    ImageColor,
    ImageAlpha,
    ImageFill,
    TextColor,
    Path,
    ShakePosition,
    ShakeScale,
    ShakeAnchorPos,
}
