/*
 * Follows a world point through the camera to screen pixels and on into the local units of a
 * laid-out rectangle, on a half-size 540 x 960 screen.
 */
using System.Numerics;
using Engine.Objects;
using Engine.Rendering;
using Engine.UI;

namespace Engine.Tests.UI;

public sealed class ScreenProjectionTests : IDisposable
{
    private readonly UiWorld _world = new(540, 960);

    public void Dispose() => _world.Dispose();

    [Fact]
    public void A_camera_projects_onto_the_current_screen_and_into_a_laid_out_rectangle()
    {
        ICameraProjection camera = new GameObject("Camera").AddComponent<Camera>();
        var canvas = UiWorld.Canvas();
        var area = UiWorld.Element("Area", canvas, new Vector2(1080f, 1920f));
        // The conversion below reads the laid-out rectangle, so a frame has to run first.
        _world.Frames();

        var ahead = camera.WorldToScreenPoint(new Vector3(0f, 0f, 10f));
        // A point straight ahead lands on the screen centre, and z keeps its distance of 10.
        Assert.Equal(new Vector3(270f, 480f, 10f), ahead);

        var above = camera.WorldToScreenPoint(new Vector3(0f, 1f, 10f));
        Assert.True(RectTransformUtility.ScreenPointToLocalPointInRectangle(area, new Vector2(above.X, above.Y), out var local));
        // Half a pixel per reference unit: the local point is twice the pixel offset from the centre.
        Assert.Equal(0f, local.X, 3);
        Assert.Equal((above.Y - 480f) * 2f, local.Y, 3);
        // The equality above would also hold for 0 = 0; this shows that up in the world is up on
        // the screen.
        Assert.True(local.Y > 0f);
    }
}
