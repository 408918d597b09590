namespace Engine.Rendering;

/// <summary>One run's enabled shapes, cameras and skies, and the camera game code turns toward.</summary>
internal sealed class RenderRegistry(ScreenArea screen)
{
    /// <summary>The drawing area cameras project onto.</summary>
    public readonly ScreenArea Screen = screen;

    public readonly List<ShapeRenderer> Shapes = new(256);
    public readonly List<Camera> Cameras = new();
    public readonly List<SkySettings> Skies = new();
    public Camera? MadeMain;
    public Objects.Transform? MainCameraTransform;

    public void Clear()
    {
        foreach (var shape in Shapes) shape.RegistryIndex = -1;
        Shapes.Clear();
        Cameras.Clear();
        Skies.Clear();
        MadeMain = null;
        MainCameraTransform = null;
    }
}
