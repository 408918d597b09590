/*
 * Holds the mutable interface data that static entry points such as Screen and InterfaceHitTest
 * reach through the current engine context, so their answers change with that context.
 */
using Engine.Rendering;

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
    private readonly ScreenArea _screen;

    public InterfaceState(ScreenArea screen)
    {
        _screen = screen;
        // Copied once; later writes to ScreenWidth or ScreenHeight do not update these two.
        LayoutWidth = screen.Width;
        LayoutHeight = screen.Height;
    }

    public int ScreenWidth { get => _screen.Width; set => _screen.Width = value; }

    public int ScreenHeight { get => _screen.Height; set => _screen.Height = value; }

    public void Clear()
    {
        Registered.Clear();
        Sorted.Clear();
        AnchorLayers.Clear();
        // Must precede zeroing the count, which bounds the range cleared; this drops the Image and
        // Text references held by used entries while keeping the array.
        Array.Clear(Commands, 0, CommandCount);
        CommandCount = 0;
        Pressed = null;
        Measurer = null;
        HitTest = null;
    }
}
