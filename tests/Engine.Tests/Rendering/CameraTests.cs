/*
 * Checks how a camera maps world points to screen points and back to rays, and which camera counts
 * as the main one. The projection tests use a portrait screen of 540 by 960 with the origin at the
 * bottom left and depth in world units along the view. The main-camera tests rely on an engine
 * world being alive, as the cameras are created through static helpers and found through a static
 * property.
 */
using System.Numerics;
using Engine.Maths;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public sealed class CameraProjectionTests : IDisposable
{
    private readonly RenderingWorld _world = new();

    public void Dispose() => _world.Dispose();

    private const int Width = 540;
    private const int Height = 960;
    /// <summary>
    /// Half of the 60 degree vertical view angle; times the depth it gives half the height of the
    /// view there.
    /// </summary>
    private static readonly float TanHalf = MathF.Tan(30f * Rotations.Deg2Rad);

    [Fact]
    public void A_point_straight_ahead_lands_in_the_middle_with_its_distance_as_depth()
    {
        var camera = RenderingWorld.CameraAt(new Vector3(1f, 2f, 3f), Quaternion.Identity);

        var p = camera.WorldToScreenPoint(new Vector3(1f, 2f, 13f), Width, Height);

        AssertClose(new Vector3(Width / 2f, Height / 2f, 10f), p);
    }

    [Fact]
    public void Up_and_right_in_the_world_are_up_and_right_on_screen_from_the_bottom_left()
    {
        var camera = RenderingWorld.CameraAt(Vector3.Zero, Quaternion.Identity);
        var aspect = Width / (float)Height;

        // At depth 10 the view's half height is 0.577 * 10 = 5.77 and its half width 5.77 * 0.5625
        // = 3.25, so this point falls exactly on the corner.
        var topRight = camera.WorldToScreenPoint(new Vector3(TanHalf * 10f * aspect, TanHalf * 10f, 10f), Width, Height);
        var bottomLeft = camera.WorldToScreenPoint(new Vector3(-TanHalf * 10f * aspect, -TanHalf * 10f, 10f), Width, Height);

        AssertClose(new Vector3(Width, Height, 10f), topRight);
        AssertClose(new Vector3(0f, 0f, 10f), bottomLeft);
    }

    [Fact]
    public void A_camera_turned_right_sees_the_positive_x_axis_ahead_and_what_is_behind_it_at_negative_depth()
    {
        // A turn of 90 degrees about y swings the view from +z to +x.
        var camera = RenderingWorld.CameraAt(Vector3.Zero, Rotations.Euler(0f, 90f, 0f));

        AssertClose(new Vector3(Width / 2f, Height / 2f, 5f), camera.WorldToScreenPoint(new Vector3(5f, 0f, 0f), Width, Height));
        Assert.True(camera.WorldToScreenPoint(new Vector3(-5f, 0f, 0f), Width, Height).Z < 0f);
    }

    [Theory]
    [InlineData(270f, 480f)]
    [InlineData(0f, 0f)]
    [InlineData(540f, 960f)]
    [InlineData(100f, 800f)]
    public void A_ray_through_a_screen_point_passes_through_the_world_points_drawn_there(float x, float y)
    {
        var camera = RenderingWorld.CameraAt(new Vector3(0f, 6f, -9f), Rotations.Euler(30f, 10f, 0f));

        var ray = camera.ScreenPointToRay(new Vector2(x, y), Width, Height);
        // Any distance along the ray should project back to the same pixel; 25 is an arbitrary
        // sample, and the comparison allows a twentieth of a pixel for rounding.
        var onScreen = camera.WorldToScreenPoint(ray.GetPoint(25f), Width, Height);

        Assert.Equal(x, onScreen.X, 0.05f);
        Assert.Equal(y, onScreen.Y, 0.05f);
        Assert.Equal(1f, ray.Direction.Length(), 1e-4f);
    }

    private static void AssertClose(Vector3 expected, Vector3 actual)
    {
        // Compares by distance, since float rounding in the projection rules out exact equality.
        Assert.True(Vector3.Distance(expected, actual) < 1e-2f, $"expected {expected}, got {actual}");
    }
}

public sealed class MainCameraTests : IDisposable
{
    private readonly RenderingWorld _world = new();

    public void Dispose() => _world.Dispose();


    [Fact]
    public void The_first_enabled_camera_tagged_main_wins_over_one_that_made_itself_main()
    {
        var made = RenderingWorld.CameraAt(Vector3.Zero, Quaternion.Identity);
        made.MakeMain();
        // Created after the other camera had made itself main, so the tag wins on its own strength
        // and not by order.
        var tagged = RenderingWorld.CameraAt(Vector3.One, Quaternion.Identity, Camera.MainCameraTag);

        Assert.Same(tagged, Camera.Main);

        // Disabling the tagged camera brings back the one set by MakeMain, so that choice was
        // outranked, not forgotten.
        tagged.Enabled = false;
        Assert.Same(made, Camera.Main);
    }

    [Fact]
    public void No_main_camera_remains_once_every_camera_is_disabled_or_its_scene_manager_replaced()
    {
        var camera = RenderingWorld.CameraAt(Vector3.Zero, Quaternion.Identity, Camera.MainCameraTag);
        Assert.Same(camera, Camera.Main);

        camera.GameObject.SetActive(false);
        Assert.Null(Camera.Main);

        camera.GameObject.SetActive(true);
        // The camera is active and tagged again, yet building a second world replaces the scene
        // manager that the lookup goes through.
        using var next = new RenderingWorld();
        Assert.Null(Camera.Main);
    }
}
