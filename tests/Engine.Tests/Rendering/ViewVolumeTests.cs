using System.Numerics;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public sealed class ViewVolumeTests : IDisposable
{
    private const int Width = 540;
    private const int Height = 960;
    private readonly RenderingWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Theory]
    // A camera at the origin looking along +z, 60 degrees up and down, a portrait screen: the edge at 10 ahead lies
    // 5.77 up and 3.25 to the side.
    [InlineData(0f, 0f, 10f, 0.1f, true)]
    [InlineData(0f, 0f, -5f, 1f, false)]     // behind
    [InlineData(0f, 0f, -0.5f, 1f, true)]    // behind, but reaching past the near plane
    [InlineData(4f, 0f, 10f, 0.1f, false)]   // beside the view
    [InlineData(4f, 0f, 10f, 1f, true)]      // beside it, but reaching into it
    [InlineData(0f, -6.5f, 10f, 0.1f, false)] // below
    [InlineData(0f, -6.5f, 10f, 1f, true)]
    [InlineData(0f, 0f, 510f, 5f, false)]    // past the far plane
    [InlineData(0f, 0f, 502f, 5f, true)]
    public void A_ball_is_seen_unless_it_lies_wholly_outside(float x, float y, float z, float radius, bool seen)
    {
        var camera = RenderingWorld.CameraAt(Vector3.Zero, Quaternion.Identity);

        Assert.Equal(seen, ViewVolume.Of(camera, Width, Height).Sees(new Vector3(x, y, z), radius));
    }

    [Fact]
    public void A_point_is_seen_exactly_when_the_camera_puts_it_on_the_screen_between_its_planes()
    {
        var camera = RenderingWorld.CameraAt(new Vector3(2f, 3f, -4f), Quaternion.CreateFromYawPitchRoll(0.7f, 0.4f, 0.1f));
        var view = ViewVolume.Of(camera, Width, Height);
        var checkedPoints = 0;
        for (var i = -12; i <= 12; i++)
        for (var j = -12; j <= 12; j++)
        for (var k = -12; k <= 12; k++)
        {
            var point = new Vector3(i * 1.37f, j * 1.13f, k * 1.29f);
            var screen = camera.WorldToScreenPoint(point, Width, Height);
            // Points right on an edge could go either way by rounding.
            if (MathF.Abs(screen.X) < 0.5f || MathF.Abs(screen.X - Width) < 0.5f || MathF.Abs(screen.Y) < 0.5f || MathF.Abs(screen.Y - Height) < 0.5f) continue;
            var onScreen = screen.Z >= camera.NearClip && screen.Z <= camera.FarClip
                && screen.X >= 0f && screen.X <= Width && screen.Y >= 0f && screen.Y <= Height;
            Assert.True(onScreen == view.Sees(point, 0f), $"{point} on the screen at {screen}");
            checkedPoints++;
        }
        Assert.True(checkedPoints > 10000);
    }
}
