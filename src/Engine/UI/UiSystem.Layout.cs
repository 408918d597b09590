/*
 * Turns a canvas and the objects below it into screen rectangles and, when emit is set, draw
 * commands. LayoutCanvas records the screen size in the run's state and places the root;
 * LayoutChildren then goes depth first, deriving each child's layout from its parent's. Commands
 * are appended as the walk goes, so a parent is drawn under its children and an earlier sibling
 * under a later one. Nothing here resets CommandCount: LayoutAll does that before its first
 * canvas.
 */
using System.Numerics;
using Engine.Maths;
using Engine.Objects;

namespace Engine.UI;

public static partial class UiSystem
{
    /// <summary>What to draw, in order, from the last layout pass.</summary>
    public static ReadOnlySpan<UiDrawCommand> DrawCommands => CommandsOf(State);

    /// <summary>
    /// Cut at CommandCount, because slots past it can hold commands of an earlier, longer pass.
    /// </summary>
    internal static ReadOnlySpan<UiDrawCommand> CommandsOf(InterfaceState state) => new(state.Commands, 0, state.CommandCount);

    /// <summary>Lays out one canvas for its run's screen size without touching the drawing list.</summary>
    internal static void LayoutCanvas(Canvas canvas, bool emit)
    {
        // The count is not reset on this path, so emit true appends to the existing list.
        var state = canvas.GameObject.World.Get<InterfaceState>();
        LayoutCanvas(state, canvas, state.ScreenWidth, state.ScreenHeight, emit);
    }

    private static void LayoutCanvas(InterfaceState state, Canvas canvas, int width, int height, bool emit)
    {
        // Stored before the walk because Follow projects world anchors against this size.
        state.LayoutWidth = width;
        state.LayoutHeight = height;
        var root = canvas.RootLayout(width, height);
        var node = Scan(canvas.GameObject);
        node.Rect?.SetLayout(root);
        var alpha = node.Group is { Enabled: true } group ? group.Alpha : 1f;
        if (emit && alpha > 0f) Emit(state, node, root, alpha);
        LayoutChildren(state, canvas.Transform, node, root, alpha, emit);
    }

    private static void LayoutChildren(InterfaceState state, Transform parent, in Node parentNode, in RectLayout parentLayout, float alpha, bool emit)
    {
        // Must precede the loop, which derives layouts from the children's rectangles.
        if (parentNode.LayoutGroup is { Enabled: true } layoutGroup) layoutGroup.Arrange(parentLayout.Size);
        var children = parent.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (!child.GameObject.ActiveSelf) continue;
            var node = Scan(child.GameObject);
            if (node.Canvas is not null) continue; // a nested canvas lays itself out as a root of its own
            // Follow writes AnchoredPosition, so it runs before Child reads the rectangle. On
            // false the whole subtree is skipped and keeps its previous layout.
            if (node.Anchor is { Enabled: true } anchor && node.Rect is not null && !Follow(state, anchor, node.Rect, parentLayout)) continue;
            var scale = new Vector2(child.LocalScale.X, child.LocalScale.Y);
            var rotation = ZDegrees(child.LocalRotation);
            var layout = node.Rect is null ? parentLayout.PassThrough(scale, rotation) : parentLayout.Child(node.Rect, scale, rotation);
            node.Rect?.SetLayout(layout);
            // Group alphas multiply down the tree: 0.5 inside 0.5 draws at 0.25.
            var childAlpha = node.Group is { Enabled: true } group ? alpha * group.Alpha : alpha;
            // Only drawing is skipped for a transparent or zero-scaled element; the walk goes on,
            // so rectangles below stay current for pointer tests, which ignore alpha.
            if (emit && childAlpha > 0f && layout.Unit.X != 0f && layout.Unit.Y != 0f) Emit(state, node, layout, childAlpha);
            LayoutChildren(state, child, node, layout, childAlpha, emit);
        }
    }

    /// <summary>Moves an anchored element over its world target; false when it is not to be drawn this frame.</summary>
    private static bool Follow(InterfaceState state, WorldAnchor anchor, RectTransform rect, in RectLayout parentLayout)
    {
        if (!anchor.TryProject(state.LayoutWidth, state.LayoutHeight, out var screen)) return false;
        if (!anchor.HoldOnScreen(ref screen, parentLayout.Unit, state.LayoutWidth, state.LayoutHeight)) return false;
        if (!parentLayout.AnchoredPositionFor(rect, screen, out var anchored)) return false;
        // The offset is in parent units, so it is added after the conversion from pixels, and
        // after any hold at the screen's edge.
        rect.AnchoredPosition = anchored + anchor.ScreenOffset;
        return true;
    }

    private static void Emit(InterfaceState state, in Node node, in RectLayout layout, float alpha)
    {
        if (node.Image is { Enabled: true } image)
        {
            var color = image.Color;
            if (node.Button is { IsPressed: true } button) color *= button.PressedTint;
            color = color with { A = color.A * alpha };
            if (color.A > 0f) Add(state, new UiDrawCommand(image, layout.ScreenRect, layout.PivotScreen, layout.Rotation, color));
        }
        if (node.Text is { Enabled: true } text && text.Value.Length > 0)
        {
            var color = text.Color with { A = text.Color.A * alpha };
            // Font size 44 at 0.5 pixels per unit gives 22; Abs keeps a mirrored element's size
            // positive.
            var pixels = text.FontSize * MathF.Abs(layout.Unit.Y);
            if (color.A <= 0f || pixels <= 0f) return;
            var size = text.MeasureAt(state.Measurer, pixels);
            var rect = layout.ScreenRect;
            var x = rect.X + (rect.Width - size.X) * text.Alignment.Horizontal();
            // Y points up, so the spare height is taken off the top edge. With YMax 300, height
            // 100 and text 40, a fraction of 1 gives 300 and 0 gives 240.
            var top = rect.YMax - (rect.Height - size.Y) * (1f - text.Alignment.Vertical());
            Add(state, new UiDrawCommand(text, rect, layout.PivotScreen, layout.Rotation, color, pixels, new Vector2(x, top), size));
        }
    }

    private static void Add(InterfaceState state, in UiDrawCommand command)
    {
        // Doubling needs a starting length of at least one.
        if (state.CommandCount == state.Commands.Length) Array.Resize(ref state.Commands, state.Commands.Length * 2);
        state.Commands[state.CommandCount++] = command;
    }

    /// <summary>The turn about z of a rotation, degrees counter-clockwise; zero for the usual unturned element.</summary>
    private static float ZDegrees(Quaternion rotation)
    {
        // For a pure z turn, Z and W are the sine and cosine of half the angle: both 0.7071 gives
        // 45, doubled to 90 degrees.
        if (rotation.X == 0f && rotation.Y == 0f) return 2f * MathF.Atan2(rotation.Z, rotation.W) * Rotations.Rad2Deg;
        return Rotations.ToEuler(rotation).Z;
    }

    /// <summary>The interface components of one object, found in a single pass over its components.</summary>
    private static Node Scan(GameObject gameObject)
    {
        var node = default(Node);
        var components = gameObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            // The first component of each kind wins; later duplicates are ignored.
            switch (components[i])
            {
                case RectTransform rect: node.Rect ??= rect; break;
                case Image image: node.Image ??= image; break;
                case Text text: node.Text ??= text; break;
                case CanvasGroup group: node.Group ??= group; break;
                case Button button: node.Button ??= button; break;
                case LayoutGroup layoutGroup: node.LayoutGroup ??= layoutGroup; break;
                case Canvas canvas: node.Canvas ??= canvas; break;
                case WorldAnchor anchor: node.Anchor ??= anchor; break;
            }
        }
        return node;
    }

    /// <summary>
    /// A null field means the object lacks that component. Scan does not look at Enabled, so users
    /// of a node must.
    /// </summary>
    private struct Node
    {
        public RectTransform? Rect;
        public Image? Image;
        public Text? Text;
        public CanvasGroup? Group;
        public Button? Button;
        public LayoutGroup? LayoutGroup;
        public Canvas? Canvas;
        public WorldAnchor? Anchor;
    }
}
