/*
 * Keeps the mutable state behind static classes such as Screen, TextMeasure and InterfaceHitTest,
 * which look it up through the current engine context on each access.
 */
namespace Engine.UI;

/// <summary>One run's interface: its canvases, the last layout's drawing list, the pressed button, the screen size.</summary>
internal sealed class InterfaceState
{
    public readonly List<Canvas> Registered = new();
    public readonly List<Canvas> Sorted = new();
    public readonly List<WorldAnchorLayer> AnchorLayers = new();
    public UiDrawCommand[] Commands = new UiDrawCommand[128];
    public int CommandCount;
    public int LayoutWidth;
    public int LayoutHeight;
    public Button? Pressed;
    public ITextMeasurer? Measurer;
    public Func<System.Numerics.Vector2, bool>? HitTest;
    public int ScreenWidth;
    public int ScreenHeight;

    public InterfaceState(int width, int height)
    {
        // A 0 x 0 window starts as 1 x 1, with layout and screen sizes equal.
        ScreenWidth = LayoutWidth = Math.Max(1, width);
        ScreenHeight = LayoutHeight = Math.Max(1, height);
    }

    /// <summary>
    /// The four size fields keep their values.
    /// </summary>
    public void Clear()
    {
        Registered.Clear();
        Sorted.Clear();
        AnchorLayers.Clear();
        // Must run before the count is zeroed, since it wipes just the used slots, dropping their
        // Image and Text references.
        Array.Clear(Commands, 0, CommandCount);
        CommandCount = 0;
        Pressed = null;
        Measurer = null;
        HitTest = null;
    }
}
