using System.Numerics;
using Engine.Maths;
using Engine.Objects;

namespace Engine.Rendering;

/// <summary>
/// A perspective view of the world from its object's transform, looking along the object's forward (+z) axis.
/// Screen points are pixels from the bottom-left corner, y up.
/// </summary>
public sealed class Camera : Component, ICameraProjection
{
    public const string MainCameraTag = "MainCamera";

    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;

    public float NearClip { get; set; } = 0.1f;

    public float FarClip { get; set; } = 500f;

    /// <summary>What shows where nothing is drawn below the horizon.</summary>
    public Color BackgroundColor { get; set; } = new(0.06f, 0.32f, 0.42f);

    /// <summary>
    /// The camera the world is drawn from: the first enabled camera tagged "MainCamera", else the last one that made
    /// itself main, else the first enabled camera; null when no camera is enabled in the loaded scenes.
    /// </summary>
    public static Camera? Main => App.EngineContext.Current.Rendering.MainCamera();

    /// <summary>Makes this the main camera when no enabled camera carries the main tag.</summary>
    public void MakeMain() => GameObject.World.Get<RenderRegistry>().MadeMain = this;

    /// <summary>Pixels from the bottom-left of the run's screen, with z the distance in front of the camera.</summary>
    public Vector3 WorldToScreenPoint(Vector3 worldPoint)
    {
        var screen = GameObject.World.Get<RenderRegistry>().Screen;
        return WorldToScreenPoint(worldPoint, screen.Width, screen.Height);
    }

    /// <summary>
    /// Pixels from the bottom-left of a screen of the given size, with z the distance in front of the camera along
    /// its view (negative behind it).
    /// </summary>
    public Vector3 WorldToScreenPoint(Vector3 world, int screenWidth, int screenHeight)
    {
        var view = Vector3.Transform(world - Transform.Position, Quaternion.Inverse(Transform.Rotation));
        var tanHalf = MathF.Tan(FieldOfView * 0.5f * Rotations.Deg2Rad);
        var aspect = screenHeight > 0 ? screenWidth / (float)screenHeight : 1f;
        var depth = view.Z;
        // On the camera's plane a point has no screen position; keep it finite.
        var d = MathF.Abs(depth) < 1e-6f ? 1e-6f : depth;
        var ndcX = view.X / (d * tanHalf * aspect);
        var ndcY = view.Y / (d * tanHalf);
        return new Vector3((ndcX * 0.5f + 0.5f) * screenWidth, (ndcY * 0.5f + 0.5f) * screenHeight, depth);
    }

    /// <summary>The ray from the camera through a screen point (pixels from the bottom-left), starting on the near plane.</summary>
    public Ray ScreenPointToRay(Vector2 screen, int screenWidth, int screenHeight)
    {
        var tanHalf = MathF.Tan(FieldOfView * 0.5f * Rotations.Deg2Rad);
        var aspect = screenHeight > 0 ? screenWidth / (float)screenHeight : 1f;
        var ndcX = screenWidth > 0 ? screen.X / screenWidth * 2f - 1f : 0f;
        var ndcY = screenHeight > 0 ? screen.Y / screenHeight * 2f - 1f : 0f;
        var viewDirection = new Vector3(ndcX * tanHalf * aspect, ndcY * tanHalf, 1f);
        var rotation = Transform.Rotation;
        var direction = Vector3.Normalize(Vector3.Transform(viewDirection, rotation));
        var origin = Transform.Position + Vector3.Transform(viewDirection * NearClip, rotation);
        return new Ray(origin, direction);
    }

    protected internal override void OnEnable() => GameObject.World.Get<RenderRegistry>().Cameras.Add(this);

    protected internal override void OnDisable() => GameObject.World.Get<RenderRegistry>().Cameras.Remove(this);

    protected internal override void OnDestroy()
    {
        var registry = GameObject.World.Get<RenderRegistry>();
        if (registry.MadeMain == this) registry.MadeMain = null;
    }
}
