/*
 * Checks the conversion from a world point to a position inside a UI rectangle. FlatCamera
 * replaces a real projection with simple arithmetic, so expected values can be worked out by hand.
 * The shared area is 1080 by 1920 with its centre at (540, 960), and tests alter its pivot, scale
 * or size before converting.
 */
using System.Numerics;
using Engine.Maths;
using Engine.Objects;
using Engine.Rendering;
using Engine.UI;
using Game.Tests.Support;
using Utils;

namespace Game.Tests.Utils;

public sealed class WorldToScreenPositionTests : IDisposable
{
    private readonly LoopWorld _world = new();
    private readonly FlatCamera _camera = new();
    private readonly RectTransform _area = new GameObject("Canvas").AddComponent<RectTransform>();

    public WorldToScreenPositionTests() => _area.ScreenRect = new Rect(0f, 0f, 1080f, 1920f);

    public void Dispose() => _world.Dispose();

    [Fact]
    public void A_world_point_lands_at_its_offset_from_the_rectangles_pivot()
    {
        // The camera puts the point at pixel (640, 1160); less the rectangle's centre at (540,
        // 960), that leaves (100, 200).
        var local = new Vector3(1f, 2f, 5f).WorldToScreenPosition(_camera, _area);

        Assert.Equal(new Vector2(100f, 200f), local);
    }

    [Fact]
    public void The_offset_is_measured_in_the_rectangles_own_scaled_units()
    {
        _area.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1f);
        _area.Pivot = Vector2.Zero;

        var local = new Vector3(1f, 2f, 5f).WorldToScreenPosition(_camera, _area);

        // With the pivot at the lower corner the offset is the full (640, 1160), and dividing by
        // the scale of 0.5 gives (1280, 2320).
        Assert.Equal(new Vector2((540f + 100f) * 2f, (960f + 200f) * 2f), local);
    }

    [Fact]
    public void A_point_behind_the_camera_or_a_rectangle_without_a_size_gives_zero()
    {
        Assert.Equal(Vector2.Zero, new Vector3(1f, 2f, -1f).WorldToScreenPosition(_camera, _area));

        // One zero side is enough to count as no size; the height is still 1920 here.
        _area.ScreenRect = new Rect(0f, 0f, 0f, 1920f);
        Assert.Equal(Vector2.Zero, new Vector3(1f, 2f, 5f).WorldToScreenPosition(_camera, _area));

        _area.ScreenRect = null;
        Assert.Equal(Vector2.Zero, new Vector3(1f, 2f, 5f).WorldToScreenPosition(_camera, _area));
    }

    /// <summary>Looks along +z from the origin; one world unit is 100 pixels and the screen centre is (540, 960).</summary>
    private sealed class FlatCamera : ICameraProjection
    {
        public Vector3 WorldToScreenPoint(Vector3 worldPoint) => new(540f + worldPoint.X * 100f, 960f + worldPoint.Y * 100f, worldPoint.Z);
    }
}
