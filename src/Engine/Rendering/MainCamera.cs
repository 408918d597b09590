using Engine.Objects;

namespace Engine.Rendering;

/// <summary>Where the camera that draws the game is, for components that turn toward it.</summary>
public static class MainCamera
{
    /// <summary>The current run's main camera transform; none until a camera claims it.</summary>
    public static Transform? Transform
    {
        get => App.EngineContext.Current.Rendering.MainCameraTransform;
        set => App.EngineContext.Current.Rendering.MainCameraTransform = value;
    }
}
