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

    /// <summary>
    /// The camera the world is drawn from: the first enabled camera tagged "MainCamera", else the last one that made
    /// itself main, else the first enabled camera; null when no camera is enabled in the loaded scenes.
    /// </summary>
    public Camera? MainCamera()
    {
        for (var i = 0; i < Cameras.Count; i++)
            if (Cameras[i].GameObject.CompareTag(Camera.MainCameraTag) && RenderList.IsInLoadedScene(Cameras[i])) return Cameras[i];
        var madeMain = MadeMain;
        if (madeMain is not null && madeMain.IsActiveAndEnabled && RenderList.IsInLoadedScene(madeMain)) return madeMain;
        for (var i = 0; i < Cameras.Count; i++)
            if (RenderList.IsInLoadedScene(Cameras[i])) return Cameras[i];
        return null;
    }

    /// <summary>The sky of the loaded scenes: the one enabled last; null when no scene has one.</summary>
    public SkySettings? ActiveSky()
    {
        for (var i = Skies.Count - 1; i >= 0; i--)
            if (RenderList.IsInLoadedScene(Skies[i])) return Skies[i];
        return null;
    }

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
