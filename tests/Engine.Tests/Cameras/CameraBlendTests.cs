/*
 * Checks how the brain moves the real camera from one virtual camera to another. Two cameras
 * differ in X position (0 and 10) and field of view (40 and 80), so the output shows directly how
 * far a blend has gone. Tests first run a frame to make the first camera live, then raise the
 * other's priority and count frames of 0.02 s against a blend of one second.
 */
using System.Numerics;
using Engine.Cameras;

namespace Engine.Tests.Cameras;

public sealed class CameraBlendTests : IDisposable
{
    /// <summary>
    /// Matches CameraWorld.FrameTime: 50 frames of 0.02 s make up the one-second blend.
    /// </summary>
    private const int FramesPerSecond = 50;
    private readonly CameraWorld _world = new();

    public void Dispose() => _world.Dispose();
    /// <summary>
    /// Field initialisers run in textual order, so the world above exists before these cameras are
    /// created.
    /// </summary>
    private readonly VirtualCamera _from = CameraWorld.CameraAt("From", Vector3.Zero, priority: 1, fieldOfView: 40f);
    private readonly VirtualCamera _to = CameraWorld.CameraAt("To", new Vector3(10f, 0f, 0f), priority: 0, fieldOfView: 80f);

    public CameraBlendTests() => _world.Brain.DefaultBlend = new CameraBlend(CameraBlendStyle.Linear, 1f);

    [Fact]
    public void The_first_live_camera_is_shown_at_once()
    {
        _world.Frames();

        Assert.False(_world.Brain.IsBlending);
        Assert.Equal(Vector3.Zero, _world.Output.Transform.Position);
        Assert.Equal(40f, _world.Output.FieldOfView);
    }

    /// <summary>
    /// Ten frames are 0.2 s of a one-second blend. Linear gives 0.2, while the eased weight fits
    /// 3t² - 2t³: 0.12 - 0.016 = 0.104. A cut reaches full weight in its first frame.
    /// </summary>
    [Theory]
    [InlineData(CameraBlendStyle.Linear, 10, 0.2f)]
    [InlineData(CameraBlendStyle.Linear, 25, 0.5f)]
    [InlineData(CameraBlendStyle.EaseInOut, 10, 0.104f)]
    [InlineData(CameraBlendStyle.EaseInOut, 25, 0.5f)]
    [InlineData(CameraBlendStyle.EaseInOut, 40, 0.896f)]
    [InlineData(CameraBlendStyle.Cut, 1, 1f)]
    public void A_new_live_camera_is_blended_to_in_position_and_field_of_view_along_the_curve(CameraBlendStyle style, int frames, float weight)
    {
        _world.Brain.DefaultBlend = new CameraBlend(style, 1f);
        _world.Frames();
        _to.Priority = 2;

        _world.Frames(frames);

        Assert.Equal(10f * weight, _world.Output.Transform.Position.X, 3);
        Assert.Equal(40f + 40f * weight, _world.Output.FieldOfView, 2);
    }

    [Fact]
    public void A_blend_ends_on_the_new_camera_exactly_after_its_duration()
    {
        _world.Frames();
        _to.Priority = 2;

        // After 49 frames the blend stands at 0.98 s and is still running; the fiftieth completes
        // it.
        _world.Frames(FramesPerSecond - 1);
        Assert.True(_world.Brain.IsBlending);
        _world.Frames();

        Assert.False(_world.Brain.IsBlending);
        Assert.Equal(new Vector3(10f, 0f, 0f), _world.Output.Transform.Position);
        Assert.Equal(80f, _world.Output.FieldOfView);
    }

    [Fact]
    public void A_camera_with_a_blend_of_its_own_uses_it_instead_of_the_brains()
    {
        _to.BlendIn = CameraBlend.Cut;
        _world.Frames();
        _to.Priority = 2;

        _world.Frames();

        Assert.Equal(new Vector3(10f, 0f, 0f), _world.Output.Transform.Position);
    }

    [Fact]
    public void A_switch_during_a_blend_starts_from_the_view_shown_at_that_moment()
    {
        var third = CameraWorld.CameraAt("Third", new Vector3(-10f, 0f, 0f), priority: 0);
        _world.Frames();
        _to.Priority = 2;
        _world.Frames(FramesPerSecond / 2);
        Assert.Equal(5f, _world.Output.Transform.Position.X, 3);

        third.Priority = 3;
        _world.Frames(FramesPerSecond / 2);

        // The second blend starts at the shown X of 5, not at either camera. Halfway to -10 that
        // gives 5 - 15 × 0.5 = -2.5.
        Assert.Equal(-2.5f, _world.Output.Transform.Position.X, 3);
    }

    [Fact]
    public void A_blend_holds_while_time_is_stopped()
    {
        _world.Frames();
        _to.Priority = 2;
        _world.Frames(10);
        var held = _world.Output.Transform.Position;

        _world.Loop.Clock.TimeScale = 0f;
        _world.Frames(10);

        Assert.Equal(held, _world.Output.Transform.Position);
        Assert.True(_world.Brain.IsBlending);
    }
}
