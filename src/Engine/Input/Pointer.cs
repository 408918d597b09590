using System.Numerics;

namespace Engine.Input;

/// <summary>The mouse or a finger: position in screen pixels from the bottom-left corner (y up) and the primary button.</summary>
public sealed class Pointer
{
    internal Pointer() { }

    /// <summary>Where the pointer is at the end of this frame's input, from the bottom-left, y up.</summary>
    public Vector2 Position { get; internal set; }

    /// <summary>How far the pointer moved since the previous frame.</summary>
    public Vector2 Delta { get; internal set; }

    /// <summary>The primary button is held at the end of this frame's input.</summary>
    public bool IsPressed { get; internal set; }

    /// <summary>The primary button went down during this frame (also when it came back up in the same frame).</summary>
    public bool WasPressedThisFrame { get; internal set; }

    /// <summary>The primary button came up during this frame.</summary>
    public bool WasReleasedThisFrame { get; internal set; }

    /// <summary>Where the last press of this frame went down; meaningful when <see cref="WasPressedThisFrame"/>.</summary>
    public Vector2 PressPosition { get; internal set; }

    /// <summary>Where the last release of this frame came up; meaningful when <see cref="WasReleasedThisFrame"/>.</summary>
    public Vector2 ReleasePosition { get; internal set; }
}
