using System.Numerics;
using Engine.Objects;

namespace Engine.UI;

/// <summary>
/// Places the active children of its rectangle in a row or a column on every layout pass, inside
/// <see cref="Padding"/> and <see cref="Spacing"/> apart, the block aligned by <see cref="ChildAlignment"/>.
/// Placed children are anchored to the top-left corner; with a control flag set, their size along that axis is set too.
/// </summary>
public abstract class LayoutGroup : Component
{
    private readonly List<RectTransform> _scratch = new(8);

    public Padding Padding { get; set; }

    /// <summary>Space between neighbours, in the group's units.</summary>
    public float Spacing { get; set; }

    public Alignment ChildAlignment { get; set; } = Alignment.UpperLeft;

    /// <summary>Children's width is set by the group: the inner width in a column, an equal share in a row.</summary>
    public bool ControlChildWidth { get; set; }

    /// <summary>Children's height is set by the group: an equal share in a column, the inner height in a row.</summary>
    public bool ControlChildHeight { get; set; }

    /// <summary>True for a column, false for a row.</summary>
    protected abstract bool IsVertical { get; }

    /// <summary>Places the children for a rectangle of the given size (the group's own units).</summary>
    internal void Arrange(Vector2 size)
    {
        _scratch.Clear();
        var children = Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i].GameObject;
            if (!child.ActiveSelf) continue;
            var rect = child.GetComponent<RectTransform>();
            if (rect is not null) _scratch.Add(rect);
        }
        var n = _scratch.Count;
        if (n == 0) return;

        var inner = new Vector2(MathF.Max(0f, size.X - Padding.Horizontal), MathF.Max(0f, size.Y - Padding.Vertical));
        var vertical = IsVertical;
        var gaps = Spacing * (n - 1);
        var share = MathF.Max(0f, ((vertical ? inner.Y : inner.X) - gaps) / n);
        var total = gaps;
        for (var i = 0; i < n; i++) total += vertical ? HeightOf(_scratch[i], inner, share) : WidthOf(_scratch[i], inner, share);

        var alignX = ChildAlignment.Horizontal();
        var alignFromTop = 1f - ChildAlignment.Vertical();
        var cursor = vertical ? (inner.Y - total) * alignFromTop : (inner.X - total) * alignX;
        for (var i = 0; i < n; i++)
        {
            var rect = _scratch[i];
            var w = WidthOf(rect, inner, share);
            var h = HeightOf(rect, inner, share);
            // Offsets from the inner area's top-left corner, x to the right and y downward.
            var x = vertical ? (inner.X - w) * alignX : cursor;
            var y = vertical ? cursor : (inner.Y - h) * alignFromTop;
            cursor += (vertical ? h : w) + Spacing;
            rect.AnchorMin = new Vector2(0f, 1f);
            rect.AnchorMax = new Vector2(0f, 1f);
            rect.SizeDelta = new Vector2(w, h);
            rect.AnchoredPosition = new Vector2(Padding.Left + x + rect.Pivot.X * w, -(Padding.Top + y + (1f - rect.Pivot.Y) * h));
        }
        _scratch.Clear();
    }

    private float WidthOf(RectTransform rect, Vector2 inner, float share) =>
        !ControlChildWidth ? ExtentOf(rect).X : IsVertical ? inner.X : share;

    private float HeightOf(RectTransform rect, Vector2 inner, float share) =>
        !ControlChildHeight ? ExtentOf(rect).Y : IsVertical ? share : inner.Y;

    /// <summary>A placed child's size is its size delta; one still stretched keeps its last laid-out size.</summary>
    private static Vector2 ExtentOf(RectTransform rect) =>
        rect.AnchorMin == rect.AnchorMax ? rect.SizeDelta : rect.Size;
}
