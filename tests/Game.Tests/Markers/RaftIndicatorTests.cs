/*
 * Covers the raft's screen indicator from both ends: the raft registering itself with the
 * indicator service, and an IndicatorObject turning its arrow toward a target. The first test
 * injects a raft from a container that holds a recording fake and reads the recorded call. The
 * second wires canvas, camera and indicator by hand, runs frames, and compares the arrow's
 * rotation with an angle worked out from the target's projected point.
 */
using System.Numerics;
using Engine.Injection;
using Engine.Objects;
using Engine.Rendering;
using Engine.UI;
using Game.Scripts.GameIndicator;
using Game.Scripts.Raft;
using Game.Scripts.Saves;
using Game.Tests.Support;

namespace Game.Tests.Markers;

public sealed class RaftIndicatorTests
{
    /// <summary>
    /// Keeps the arguments of each AddTarget call, so both their number and values can be checked.
    /// Removals are only counted and leave Added untouched.
    /// </summary>
    private sealed class RecordingIndicators : IControllerIndicator
    {
        public List<(Transform Target, Vector3 Offset, Sprite? Sprite, bool Rotate)> Added { get; } = new();
        public int Removed { get; private set; }
        public void AddTarget(Transform target, Vector3 offset, Sprite? sprite, bool rotate) => Added.Add((target, offset, sprite, rotate));
        public void RemoveTarget(Transform target) => Removed++;
    }

    [Fact]
    public void A_raft_built_bare_registers_itself_once_at_injection_with_its_icon_the_fixed_margins_and_a_fixed_arrow()
    {
        using var world = new TestWorld(frameTime: 0.02f);
        var icon = new Sprite("RaftIcon");
        var raft = new GameObject("Raft").AddComponent<RaftConstructor>();
        // Set before injection, because that is when the raft hands its icon to the service.
        raft._iconIndicator = icon;
        var indicators = new RecordingIndicators();
        var days = new DayController(SaveHub.Open("Save"));
        var container = new DiContainer()
            .BindInstance(indicators, typeof(IControllerIndicator))
            .BindInstance(days, typeof(DayController));

        container.Inject(raft);
        world.Frames(3);
        EngineObject.Destroy(raft.GameObject);
        // Lets the destruction run its course before the removals are counted. The single entry
        // below also shows that later frames do not register the raft again.
        world.Frames(1);

        var added = Assert.Single(indicators.Added);
        Assert.Same(raft.Transform, added.Target);
        Assert.Equal(new Vector3(800f, 400f, 0f), added.Offset);
        Assert.Same(icon, added.Sprite);
        Assert.False(added.Rotate);
        Assert.Same(days, raft._dayController);
        Assert.Equal(0, indicators.Removed); // the target stays for as long as the indicator service lives
    }

    [Theory]
    [InlineData(-40f, 30f, 0f)] // up and to the left of the view
    [InlineData(60f, 10f, 0f)] // far to the right
    [InlineData(0f, 50f, 0f)] // straight above
    [InlineData(-40f, 30f, -30f)] // up, left and behind the camera: the arrow still points up and left
    public void The_arrow_turns_in_the_screens_plane_toward_its_targets_screen_point(float x, float y, float z)
    {
        using var world = new LoopWorld();
        var canvas = new GameObject("Interface");
        canvas.AddComponent<RectTransform>().Stretch();
        canvas.AddComponent<Canvas>();
        var cameraObject = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        cameraObject.Transform.Position = new Vector3(0f, 0f, -10f);
        var camera = cameraObject.AddComponent<Camera>();
        var rect = new GameObject("Indicator", canvas.Transform).AddComponent<RectTransform>();
        var arrow = new GameObject("Arrow", rect.Transform).AddComponent<RectTransform>();
        var indicator = rect.GameObject.AddComponent<IndicatorObject>();
        // The parts are wired by hand before SetTarget, as there is no prefab to fill them in.
        indicator._rect = rect;
        indicator._rotate = arrow;
        var target = new GameObject("Raft").Transform;
        target.Position = new Vector3(x, y, z);

        // The arrow is expected to turn even though rotate is false.
        indicator.SetTarget(target, new Vector3(800f, 400f, 0f), null, rotate: false);
        world.Frames(3);

        var screen = camera.WorldToScreenPoint(target.Position);
        // A point behind the camera projects mirrored through the screen's centre, so both
        // coordinates are flipped back. On a screen 1000 wide, X 700 becomes 300.
        if (screen.Z < 0f) screen = new Vector3(Screen.Width - screen.X, Screen.Height - screen.Y, screen.Z);
        var to = new Vector2(screen.X, screen.Y) - arrow.ScreenPivot;
        // Checks the expected direction itself before the arrow is compared with it. For the
        // target straight above, Sign(0) is 0, so the offset must be exactly zero across.
        Assert.Equal(MathF.Sign(x), MathF.Sign(to.X));
        Assert.True(to.Y > 0f);
        // Degrees counterclockwise from the right: a target straight above gives 90. It is
        // measured from the arrow's own pivot, not the screen's centre.
        var expected = MathF.Atan2(to.Y, to.X) * 180f / MathF.PI;
        Assert.Equal(expected, arrow.ScreenRotation, 1);
    }
}
