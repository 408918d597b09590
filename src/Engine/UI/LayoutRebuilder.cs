namespace Engine.UI;

/// <summary>Lays an interface out now instead of waiting for the frame's layout pass.</summary>
public static class LayoutRebuilder
{
    /// <summary>
    /// Computes the rectangles of the element and everything below it at once (the whole canvas it belongs to is
    /// laid out, so its parents' rectangles are current too). Nothing happens outside a canvas.
    /// </summary>
    public static void ForceRebuildLayoutImmediate(RectTransform rect)
    {
        ArgumentNullException.ThrowIfNull(rect);
        var canvas = rect.GameObject.GetComponentInParent<Canvas>();
        if (canvas is not null) UiSystem.LayoutCanvas(canvas, emit: false);
    }
}
