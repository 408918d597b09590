namespace Engine.UI;

/// <summary>The outline a code-made sprite is drawn with.</summary>
public enum SpriteShape
{
    /// <summary>The whole rectangle.</summary>
    Rect,
    /// <summary>A rectangle with round corners; <see cref="Sprite.CornerRadius"/> is the radius as a fraction of the shorter side.</summary>
    RoundedRect,
    /// <summary>The ellipse inside the rectangle.</summary>
    Circle,
    /// <summary>A round band inside the rectangle; <see cref="Sprite.Thickness"/> is its width as a fraction of the radius.</summary>
    Ring,
    /// <summary>A triangle pointing up.</summary>
    Triangle,
    /// <summary>An arrow pointing right.</summary>
    Arrow,
    /// <summary>The ellipse inside the rectangle, solid at its centre and fading smoothly to clear at its rim.</summary>
    SoftCircle,
    /// <summary>The outline of a rectangle with round corners; <see cref="Sprite.Thickness"/> is the band's width as a fraction of the shorter half side.</summary>
    RoundedFrame,
}
