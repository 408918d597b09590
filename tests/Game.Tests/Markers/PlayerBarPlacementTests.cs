/*
 * Checks the player's health bar, which sits on a screen marker layer and follows the body from
 * there: where it stands, whether it is drawn and when it is destroyed. The constructor builds the
 * canvas, the layer and the main camera around a PlayerWorld and runs a few frames, so each test
 * begins with the bar in place. A test then moves the camera or kills the player, runs frames, and
 * compares projected screen points or searches the UI draw commands.
 */
using System.Numerics;
using Engine.Animation.Figures;
using Engine.Objects;
using Engine.Rendering;
using Engine.UI;
using Game.Tests.Player;

namespace Game.Tests.Markers;

public sealed class PlayerBarPlacementTests : IDisposable
{
    private readonly PlayerWorld _world;
    private readonly RectTransform _layer;
    private readonly Camera _camera;

    public PlayerBarPlacementTests()
    {
        // Not started yet, so the layer and the camera are there when the first frames run at the
        // end of this constructor.
        _world = new PlayerWorld(start: false);
        var canvas = new GameObject("Interface");
        canvas.AddComponent<RectTransform>().Stretch();
        canvas.AddComponent<Canvas>();
        _layer = new GameObject("ScreenMarkers", canvas.Transform).AddComponent<RectTransform>();
        _layer.Stretch();
        _layer.GameObject.AddComponent<WorldAnchorLayer>();
        var cameraObject = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        cameraObject.Transform.Position = new Vector3(0f, 5.5f, -11f);
        // LookAt works from the current position, so the position is set first.
        cameraObject.Transform.LookAt(new Vector3(0f, -1.2f, 1f));
        _camera = cameraObject.AddComponent<Camera>();
        _world.Frames(3);
    }

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Searches the layer on each access and throws when there is no bar. A test that outlives the
    /// bar must keep it in a local.
    /// </summary>
    private PlayerHealthBar Bar => _layer.GetComponentInChildren<PlayerHealthBar>() ?? throw new InvalidOperationException("No bar on the layer.");

    /// <summary>
    /// True when any image in the current draw commands belongs to the bar or to something below
    /// it. Commands without an image are passed over.
    /// </summary>
    private bool BarDrawn(PlayerHealthBar bar)
    {
        foreach (var command in UiSystem.DrawCommands)
            if (command.Image is { } image && IsUnder(image.Transform, bar.Transform)) return true;
        return false;
    }

    /// <summary>
    /// Depth-first search that includes the root itself and returns the first match, or null.
    /// </summary>
    private static Transform? FindBone(Transform root, string name)
    {
        if (root.GameObject.Name == name) return root;
        foreach (var child in root.Children)
            if (FindBone(child, name) is { } found) return found;
        return null;
    }

    private static bool IsUnder(Transform? child, Transform parent)
    {
        // The walk starts at the child itself, so a transform counts as under itself, and a null
        // child gives false.
        for (var t = child; t is not null; t = t.Parent)
            if (ReferenceEquals(t, parent)) return true;
        return false;
    }

    [Fact]
    public void The_players_bar_lives_on_the_marker_layer_and_stands_over_the_head_as_the_view_moves()
    {
        var bar = Bar;
        var anchor = bar.GetComponent<WorldAnchor>()!;
        var hips = anchor.Target ?? throw new InvalidOperationException("The bar follows nothing.");
        // It follows the body's middle, so a player swimming head down does not have the bar across its legs.
        Assert.Equal(HumanoidBones.Hips, hips.GameObject.Name);
        Assert.True(IsUnder(hips, _world.Player.Transform));
        var head = FindBone(_world.Player.Transform, HumanoidBones.Head) ?? throw new InvalidOperationException("The player has no head.");
        // The bar must not be a child of the player, only follow it.
        Assert.Null(_world.Player.GetComponentInChildren<PlayerHealthBar>());

        var rect = bar.GetComponent<RectTransform>()!;
        var start = rect.ScreenPivot;
        // The view slides left, as when the camera follows the player away; the bar must keep to the head.
        _camera.Transform.Position += new Vector3(-1.5f, 0f, 0f);
        _world.Frames(1);

        // Projected after the frame, with the moved camera. Across, the bar is held to its anchor
        // within 4 pixels; in height it is compared with the head bone, 5 to 80 pixels above it.
        var projected = _camera.WorldToScreenPoint(hips.Position + anchor.WorldOffset);
        var overHead = _camera.WorldToScreenPoint(head.Position);
        var pivot = rect.ScreenPivot;
        // The camera moved left, so the body shifts right on the screen and the pivot's X must
        // grow.
        Assert.True(pivot.X - start.X > 20f, "The bar stayed where the body was before the view moved.");
        // The bar stands over the body as drawn, which may trail the body's last physics pose by a fraction of a step.
        Assert.InRange(pivot.X - projected.X, -4f, 4f);
        Assert.InRange(pivot.Y - overHead.Y, 5f, 80f);
        Assert.True(BarDrawn(bar));
    }

    [Fact]
    public void A_dead_players_bar_is_not_drawn_and_goes_when_the_body_is_removed()
    {
        var bar = Bar;
        var first = _world.Player;
        first.TakeDamage(1000f);
        _world.Frames(1);

        Assert.False(BarDrawn(bar));
        // Death only hides the bar; it is destroyed later, together with the body.
        Assert.False(bar.GameObject.IsDestroyed);

        _world.RunUntil(() => !EngineObject.Exists(first));
        // Gives the bar time to notice that its body is gone.
        _world.Frames(2);
        Assert.True(bar.GameObject.IsDestroyed);
    }
}
