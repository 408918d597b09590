using System.Numerics;
using Engine.Maths;
using Engine.Objects;

namespace Engine.UI;

/// <summary>
/// The root of an interface drawn over the whole window. Content is authored at the reference size
/// <see cref="ReferenceWidth"/> x <see cref="ReferenceHeight"/> and scaled to the window by one uniform factor, so
/// the reference area fits the window and sits centred; the canvas rectangle itself covers the window, so edges and
/// corners anchor to the window's. Higher <see cref="SortOrder"/> draws later, on top.
/// </summary>
public sealed class Canvas : Component
{
    public const float ReferenceWidth = 1080f;
    public const float ReferenceHeight = 1920f;

    /// <summary>Canvases draw in ascending order; equal orders draw in the order they were enabled.</summary>
    public int SortOrder { get; set; }

    /// <summary>Screen pixels per reference unit from the last layout.</summary>
    public float ScaleFactor { get; private set; } = 1f;

    /// <summary>The window-covering rectangle from the last layout, in pixels from the bottom-left.</summary>
    public Rect ScreenRect { get; private set; }

    /// <summary>The reference area (1080 x 1920 scaled), centred in the window, from the last layout.</summary>
    public Rect ReferenceRect { get; private set; }

    /// <summary>The uniform factor that fits the reference size into a window.</summary>
    public static float ScaleFactorFor(int screenWidth, int screenHeight) =>
        MathF.Min(screenWidth / ReferenceWidth, screenHeight / ReferenceHeight);

    internal RectLayout RootLayout(int screenWidth, int screenHeight)
    {
        var scale = ScaleFactorFor(screenWidth, screenHeight);
        ScaleFactor = scale;
        ScreenRect = new Rect(0f, 0f, screenWidth, screenHeight);
        var referenceSize = new Vector2(ReferenceWidth, ReferenceHeight) * scale;
        ReferenceRect = new Rect((screenWidth - referenceSize.X) * 0.5f, (screenHeight - referenceSize.Y) * 0.5f, referenceSize.X, referenceSize.Y);
        var size = scale > 0f ? new Vector2(screenWidth / scale, screenHeight / scale) : Vector2.Zero;
        return new RectLayout(new Vector2(screenWidth * 0.5f, screenHeight * 0.5f), new Vector2(scale), size, new Vector2(0.5f), 0f);
    }

    protected internal override void OnEnable() => UiSystem.Register(this);

    protected internal override void OnDisable() => UiSystem.Unregister(this);
}
