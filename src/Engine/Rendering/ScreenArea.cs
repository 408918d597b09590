namespace Engine.Rendering;

/// <summary>The size of one run's drawing area in pixels: the hosts keep it current, the interface lays out in it.</summary>
internal sealed class ScreenArea(int width, int height)
{
    public int Width = Math.Max(1, width);
    public int Height = Math.Max(1, height);
}
