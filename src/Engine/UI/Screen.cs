namespace Engine.UI;

/// <summary>The size of the current run's drawing area in pixels; the hosts keep it current, the interface lays itself out in it.</summary>
public static class Screen
{
    public const int DefaultWidth = 540;
    public const int DefaultHeight = 960;

    private static InterfaceState State => App.EngineContext.Current.Interface;

    /// <summary>Width in pixels; never below 1.</summary>
    public static int Width { get => State.ScreenWidth; set => State.ScreenWidth = Math.Max(1, value); }

    /// <summary>Height in pixels; never below 1.</summary>
    public static int Height { get => State.ScreenHeight; set => State.ScreenHeight = Math.Max(1, value); }

    /// <summary>Sets both sides at once.</summary>
    public static void SetSize(int width, int height)
    {
        Width = width;
        Height = height;
    }
}
