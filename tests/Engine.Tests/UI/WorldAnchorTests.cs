/*
 * Tests a UI element that is kept over a world object's projection. The constructor builds one
 * camera, target, canvas and bar for each test case, and the tests change one condition, run
 * frames and compare the bar's ScreenPivot with a projection worked out afresh from the camera.
 * They cover following, the order of camera moves and placement, hiding, destruction with the
 * target, moving onto a layer, and holding at the screen edge. Placement happens in the frame
 * loop, so a change shows only after Frames has run.
 */
using System.Numerics;
using Engine.Loop;
using Engine.Objects;
using Engine.Rendering;
using Engine.UI;

namespace Engine.Tests.UI;

public sealed class WorldAnchorTests : IDisposable
{
    /// <summary>
    /// Field initialisers run from top to bottom, so the world exists before the camera, canvas and
    /// target are created, and all of them exist before the constructor body joins them up.
    /// </summary>
    private readonly UiWorld _world = new(540, 960);
    private readonly Camera _camera = new GameObject("Camera").AddComponent<Camera>();
    private readonly Canvas _canvas = UiWorld.Canvas();
    private readonly GameObject _target = new("Target");
    private readonly RectTransform _bar;
    private readonly Image _image;
    private readonly WorldAnchor _anchor;

    public WorldAnchorTests()
    {
        _target.Transform.Position = new Vector3(2f, 1f, 10f);
        _bar = UiWorld.Element("Bar", _canvas, new Vector2(160f, 20f));
        _image = UiWorld.ImageOn(_bar);
        _anchor = _bar.GameObject.AddComponent<WorldAnchor>();
        _anchor.Target = _target.Transform;
        _anchor.Camera = _camera;
        _anchor.WorldOffset = new Vector3(0f, 0.5f, 0f);
        _anchor.ScreenOffset = new Vector2(0f, 40f);
    }

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Works out the expected pivot from the present camera, target and world offset, so it must be
    /// called after the frame under test; a value taken earlier would miss a camera move. It counts
    /// on the constructor's ScreenOffset of 40 units, which is written here as 20 pixels.
    /// </summary>
    private Vector2 Expected()
    {
        var s = _camera.WorldToScreenPoint(_target.Transform.Position + _anchor.WorldOffset, 540, 960);
        // The canvas scale is half a pixel per reference unit, so the 40-unit lift is 20 pixels.
        return new Vector2(s.X, s.Y + 20f);
    }

    private static void AssertNear(Vector2 expected, Vector2 actual)
    {
        Assert.Equal(expected.X, actual.X, 3);
        Assert.Equal(expected.Y, actual.Y, 3);
    }

    [Fact]
    public void An_anchored_element_sits_on_its_targets_projection_and_follows_it_every_frame()
    {
        _world.Frames();
        AssertNear(Expected(), _bar.ScreenPivot);
        Assert.True(_anchor.IsPlaced);
        Assert.Same(_image, Assert.Single(UiSystem.DrawCommands.ToArray()).Image);

        // The second position differs in x, y and depth, so a pivot left over from the first frame
        // cannot match.
        _target.Transform.Position = new Vector3(-3f, -2f, 12f);
        _world.Frames();
        AssertNear(Expected(), _bar.ScreenPivot);
        Assert.Equal(Expected().X - 40f, _bar.ScreenRect!.Value.X, 3); // 160 units wide at half a pixel each
    }

    [Fact]
    public void Placement_uses_the_camera_as_moved_in_the_same_post_late_update()
    {
        // This first frame starts the anchor, so the camera move scheduled next joins the phase
        // after it. Expected reads the moved camera, and a placement made before the move would
        // miss it.
        _world.Frames();
        // Scheduled after the interface started, like a camera that follows the player.
        FrameLoop.Current.Scheduler.Schedule(FramePhase.PostLateUpdate, new MoveCamera(_camera, new Vector3(1.5f, 0.5f, 0f)));

        _world.Frames();

        Assert.Equal(new Vector3(1.5f, 0.5f, 0f), _camera.Transform.Position);
        AssertNear(Expected(), _bar.ScreenPivot);
    }

    [Theory]
    [InlineData("no target")]
    [InlineData("target inactive")]
    [InlineData("target behind the camera")]
    [InlineData("camera disabled")]
    public void An_anchored_element_is_not_drawn_while_its_target_cannot_be_seen(string setup)
    {
        // The change is made before any frame has run, so the anchor has never been placed and a
        // stale position cannot be what is seen.
        switch (setup)
        {
            case "no target": _anchor.Target = null; break;
            case "target inactive": _target.SetActive(false); break;
            case "target behind the camera": _target.Transform.Position = new Vector3(0f, 0f, -5f); break;
            case "camera disabled": _camera.Enabled = false; break;
        }

        _world.Frames();

        Assert.Empty(UiSystem.DrawCommands.ToArray());
        Assert.False(_anchor.IsPlaced);
        // Losing sight of the target only hides the element; it stays alive.
        Assert.False(_bar.GameObject.IsDestroyed);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_destroyed_target_takes_its_element_along_unless_told_otherwise(bool destroyWithTarget)
    {
        _anchor.DestroyWithTarget = destroyWithTarget;
        // Lets the anchor be placed on a live target first, so that the next frame sees a target
        // that was destroyed, not one that was never set.
        _world.Frames();

        EngineObject.Destroy(_target);
        _world.Frames();

        // Nothing is drawn in either case; the flag decides only whether the element itself goes
        // too.
        Assert.Empty(UiSystem.DrawCommands.ToArray());
        Assert.Equal(destroyWithTarget, _bar.GameObject.IsDestroyed);
    }

    [Fact]
    public void An_element_built_away_from_the_interface_moves_onto_the_current_layer_when_it_starts()
    {
        var layer = UiWorld.Element("Markers", _canvas, new Vector2(1080f, 1920f));
        layer.GameObject.AddComponent<WorldAnchorLayer>();
        // The holder has no canvas above it, so the bar can be drawn only once its anchor has
        // moved it under the layer.
        var holder = new GameObject("Creature");
        var bar = new GameObject("Creature bar", holder.Transform).AddComponent<RectTransform>();
        bar.SizeDelta = new Vector2(100f, 10f);
        UiWorld.ImageOn(bar);
        var anchor = bar.GameObject.AddComponent<WorldAnchor>();
        anchor.Target = _target.Transform;
        anchor.Camera = _camera;
        anchor.MoveToLayerOnStart = true;

        _world.Frames();

        Assert.Same(layer.Transform, bar.Transform.Parent);
        Assert.True(anchor.IsPlaced);
        // This anchor sets no offsets, so the bare projection is expected, without the 20 pixels
        // that Expected adds.
        var s = _camera.WorldToScreenPoint(_target.Transform.Position, 540, 960);
        AssertNear(new Vector2(s.X, s.Y), bar.ScreenPivot);
    }

    private sealed class MoveCamera(Camera camera, Vector3 to) : IPhaseItem
    {
        public bool Tick()
        {
            // Sets a fixed position and not a step, so running it again would leave the camera in
            // the same place.
            camera.Transform.Position = to;
            return false;
        }
    }

    [Theory]
    // target x, y in the world (camera at the origin looking along +z, 10 m away); where it should show
    [InlineData(2f, 1f, "in view")]
    [InlineData(15f, 1f, "held at the right edge")]
    [InlineData(-15f, -2f, "held at the left edge")]
    [InlineData(400f, 1f, "hidden")]
    public void An_element_told_to_keep_to_the_screen_is_held_at_the_edge_its_target_lies_beyond_and_turns_toward_it(float x, float y, string expected)
    {
        _anchor.ScreenOffset = Vector2.Zero;
        _anchor.WorldOffset = Vector3.Zero;
        // At half a pixel per unit the margin is 50 pixels, so on the 540-wide screen a held pivot
        // stands at x = 50 or x = 490.
        _anchor.EdgeMargin = new Vector2(100f, 100f);
        // At the same depth, x = 400 projects about 27 times as far from the centre as x = 15. The
        // reach has to fall between the two for one to be held and the other hidden.
        _anchor.EdgeHoldReach = 4000f;
        _anchor.TurnTowardTarget = true;
        _target.Transform.Position = new Vector3(x, y, 10f);
        _world.Frames(1);

        if (expected == "hidden")
        {
            Assert.False(_anchor.IsPlaced);
            Assert.Empty(UiSystem.DrawCommands.ToArray());
            return;
        }
        var pivot = _bar.ScreenPivot;
        // For a turn about z alone, the quaternion holds sin(turn / 2) in Z and cos(turn / 2) in
        // W, so twice their Atan2 gives the angle back in radians.
        var turn = 2f * MathF.Atan2(_bar.Transform.LocalRotation.Z, _bar.Transform.LocalRotation.W);
        // This is the element's downward direction after the turn: 0 gives (0, -1), a quarter turn
        // counter-clockwise gives (1, 0), to the right, and a clockwise one gives (-1, 0).
        var pointing = new Vector2(MathF.Sin(turn), -MathF.Cos(turn));
        switch (expected)
        {
            case "in view":
                Assert.False(_anchor.IsAtEdge);
                var seen = _camera.WorldToScreenPoint(_target.Transform.Position, 540, 960);
                AssertNear(new Vector2(seen.X, seen.Y), pivot);
                Assert.Equal(0f, turn, 3);
                break;
            case "held at the right edge":
                Assert.True(_anchor.IsAtEdge);
                Assert.Equal(540f - 50f, pivot.X, 3); // 100 units at half a pixel each
                Assert.True(pointing.X > 0.99f, $"points {pointing}");
                break;
            // Takes any label not named above, so a new row with another label would be checked as
            // the left edge. The bound of -0.9 accepts a slope of up to about 26 degrees, and this
            // target also lies 2 units down.
            default:
                Assert.True(_anchor.IsAtEdge);
                Assert.Equal(50f, pivot.X, 3);
                Assert.True(pointing.X < -0.9f, $"points {pointing}");
                break;
        }
    }
}
