using System.Numerics;
using Engine.Input;
using Engine.Objects;

namespace Engine.UI;

public static partial class UiSystem
{
    /// <summary>
    /// True when a screen point (pixels from the bottom-left) is over an element that catches the pointer: an
    /// enabled image on an active object (or a text flagged as a target), not below a canvas group that lets
    /// presses through, and not scaled to zero anywhere above. Uses the rectangles of the last layout.
    /// </summary>
    public static bool IsPointerOverElement(Vector2 screenPosition) => Raycast(screenPosition) is not null;

    /// <summary>The topmost element under a screen point that catches the pointer, or null.</summary>
    public static Component? Raycast(Vector2 screenPosition) => Raycast(State, screenPosition);

    private static Component? Raycast(InterfaceState state, Vector2 screenPosition)
    {
        SortCanvases(state);
        var sorted = state.Sorted;
        Component? hit = null;
        for (var i = 0; i < sorted.Count; i++)
        {
            var canvas = sorted[i];
            // Later canvases draw on top, and so does a later element of the same tree.
            var found = RaycastBranch(canvas.Transform, screenPosition, isRoot: true);
            if (found is not null) hit = found;
        }
        return hit;
    }

    private static Component? RaycastBranch(Transform transform, Vector2 point, bool isRoot)
    {
        var gameObject = transform.GameObject;
        if (!gameObject.ActiveSelf) return null;
        var node = Scan(gameObject);
        if (!isRoot && node.Canvas is not null) return null;
        var scale = transform.LocalScale;
        if (scale.X == 0f || scale.Y == 0f) return null;
        if (node.Group is { Enabled: true, BlocksRaycasts: false }) return null;

        Component? hit = null;
        if (node.Rect?.ScreenRect is { } rect && rect.Width > 0f && rect.Height > 0f && rect.Contains(point))
        {
            if (node.Image is { Enabled: true, RaycastTarget: true } image) hit = image;
            if (node.Text is { Enabled: true, RaycastTarget: true } text) hit = text;
        }
        var children = transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var found = RaycastBranch(children[i], point, isRoot: false);
            if (found is not null) hit = found;
        }
        return hit;
    }

    /// <summary>Turns this frame's pointer edges into presses and clicks of one run's interface; its pointer pass calls it.</summary>
    internal static void ProcessPointer(InterfaceState state, Pointer pointer)
    {
        ArgumentNullException.ThrowIfNull(pointer);
        if (pointer.WasPressedThisFrame && pointer.WasReleasedThisFrame && !pointer.IsPressed)
        {
            // Down and up within one frame: a whole tap.
            Press(state, pointer.PressPosition);
            Release(state, pointer.ReleasePosition);
            return;
        }
        if (pointer.WasReleasedThisFrame) Release(state, pointer.ReleasePosition);
        if (pointer.WasPressedThisFrame) Press(state, pointer.PressPosition);
    }

    private static void Press(InterfaceState state, Vector2 position)
    {
        ReleaseWithoutClick(state);
        var hit = Raycast(state, position);
        var button = hit?.GameObject.GetComponentInParent<Button>();
        if (button is null || !button.IsInteractable()) return;
        state.Pressed = button;
        button.IsPressed = true;
    }

    private static void Release(InterfaceState state, Vector2 position)
    {
        var button = state.Pressed;
        if (button is null) return;
        state.Pressed = null;
        button.IsPressed = false;
        if (button.IsDestroyed || !button.IsInteractable()) return;
        if (button.GameObject.GetComponent<RectTransform>()?.ScreenRect is { } rect && rect.Contains(position)) button.OnClick.Invoke();
    }

    private static void ReleaseWithoutClick(InterfaceState state)
    {
        if (state.Pressed is not null) state.Pressed.IsPressed = false;
        state.Pressed = null;
    }
}
