using System.Numerics;
using Engine.Objects;
using Engine.Physics;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// Keeps an interface element over a world object: each layout pass puts the element's pivot at the screen point of
/// <see cref="Target"/> plus <see cref="WorldOffset"/> (as drawn, so an interpolated body's bar does not shake),
/// moved by <see cref="ScreenOffset"/> in the parent's units. The pass runs after every camera has moved for the
/// frame. While the target is inactive, behind the camera or there is no camera, the element is not drawn; once the
/// target is destroyed the element destroys itself when <see cref="DestroyWithTarget"/> is set.
/// </summary>
public sealed class WorldAnchor : Component
{
    /// <summary>The world object followed; none hides the element.</summary>
    public Transform? Target { get; set; }

    /// <summary>Added to the target's world position before projecting it.</summary>
    public Vector3 WorldOffset { get; set; }

    /// <summary>Added to the projected point, in the units of the element's parent (reference units on a canvas).</summary>
    public Vector2 ScreenOffset { get; set; }

    /// <summary>The camera projecting the target; none means <see cref="Rendering.Camera.Main"/>.</summary>
    public Camera? Camera { get; set; }

    /// <summary>The element's object is destroyed once the target's is; on unless told.</summary>
    public bool DestroyWithTarget { get; set; } = true;

    /// <summary>At start, the element moves onto the live <see cref="WorldAnchorLayer"/> of its run (when there is one).</summary>
    public bool MoveToLayerOnStart { get; set; }

    /// <summary>
    /// When set, the element stays this far inside the screen's edges (in the parent's units): a target beyond an
    /// edge is shown at that edge instead of off the screen.
    /// </summary>
    public Vector2? EdgeMargin { get; set; }

    /// <summary>
    /// While held at an edge, the element turns in the screen's plane so that <see cref="Pointing"/> points at the
    /// target; unturned while the target is in view.
    /// </summary>
    public bool TurnTowardTarget { get; set; }

    /// <summary>
    /// How far beyond the edge (in the parent's units) a target may lie and still have the element held there; a
    /// target farther out hides the element. None holds it however far the target is.
    /// </summary>
    public float? EdgeHoldReach { get; set; }

    /// <summary>The way the unturned element points on the screen (y up); down unless told.</summary>
    public Vector2 Pointing { get; set; } = new(0f, -1f);

    /// <summary>True when the last layout pass held the element at the screen's edge, its target out of view.</summary>
    public bool IsAtEdge { get; private set; }

    /// <summary>True when the last layout pass placed and drew the element.</summary>
    public bool IsPlaced { get; private set; }

    /// <summary>The target's screen point from the last layout pass that placed it, in pixels from the bottom-left.</summary>
    public Vector2 ScreenPoint { get; private set; }

    protected internal override void Start()
    {
        if (!MoveToLayerOnStart || WorldAnchorLayer.LiveIn(GameObject.World) is not { } layer) return;
        if (!ReferenceEquals(Transform.Parent, layer.Transform)) Transform.SetParent(layer.Transform, false);
    }

    /// <summary>The target's screen point on a screen of the given size; false when the element should not show.</summary>
    internal bool TryProject(int screenWidth, int screenHeight, out Vector2 point)
    {
        point = default;
        IsPlaced = false;
        var target = Target;
        if (target is null) return false;
        if (target.GameObject.IsDestroyed)
        {
            if (DestroyWithTarget && !GameObject.IsDestroyed) Destroy(GameObject);
            return false;
        }
        if (!target.GameObject.ActiveInHierarchy) return false;
        var camera = Camera is { IsDestroyed: false } chosen ? chosen : Rendering.Camera.Main;
        if (camera is null || !camera.IsActiveAndEnabled) return false;
        var world = Rigidbody.RenderMatrix(target).Translation + WorldOffset;
        var screen = camera.WorldToScreenPoint(world, screenWidth, screenHeight);
        if (screen.Z <= 0f) return false;
        point = new Vector2(screen.X, screen.Y);
        ScreenPoint = point;
        IsAtEdge = false;
        IsPlaced = true;
        return true;
    }

    /// <summary>
    /// Holds a projected point inside the screen by <see cref="EdgeMargin"/> (given in pixels per parent unit) and
    /// turns the element toward the target when it had to; the point unchanged when no margin is set.
    /// </summary>
    /// <returns>false when the target lies farther beyond the edge than <see cref="EdgeHoldReach"/>: the element is not drawn</returns>
    internal bool HoldOnScreen(ref Vector2 point, Vector2 pixelsPerUnit, int screenWidth, int screenHeight)
    {
        IsAtEdge = false;
        if (EdgeMargin is not { } margin) return true;
        var inset = new Vector2(MathF.Abs(margin.X * pixelsPerUnit.X), MathF.Abs(margin.Y * pixelsPerUnit.Y));
        inset = Vector2.Min(inset, new Vector2(screenWidth, screenHeight) * 0.5f);
        var held = Vector2.Clamp(point, inset, new Vector2(screenWidth, screenHeight) - inset);
        IsAtEdge = held != point;
        if (IsAtEdge && EdgeHoldReach is { } reach)
        {
            var beyond = Vector2.Clamp(point, Vector2.Zero, new Vector2(screenWidth, screenHeight)) - point;
            var unit = MathF.Max(MathF.Abs(pixelsPerUnit.X), MathF.Abs(pixelsPerUnit.Y));
            if (beyond.Length() > reach * unit)
            {
                IsAtEdge = false;
                IsPlaced = false;
                return false;
            }
        }
        if (TurnTowardTarget)
        {
            var to = point - held;
            var turn = IsAtEdge ? MathF.Atan2(to.Y, to.X) - MathF.Atan2(Pointing.Y, Pointing.X) : 0f;
            Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, turn);
        }
        point = held;
        return true;
    }
}
