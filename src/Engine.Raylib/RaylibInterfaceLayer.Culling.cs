using System.Numerics;
using Engine.UI;

namespace Engine.Raylib;

public sealed partial class RaylibInterfaceLayer
{
    /// <summary>Pixels around a picture that its smooth edge may reach.</summary>
    private const float PictureMargin = 2f;

    /// <summary>How far past its measured block a text's glyphs may reach, as a share of its height.</summary>
    private const float GlyphOverhang = 0.25f;

    /// <summary>
    /// False only when nothing of <paramref name="command"/> can show on a screen of the given size: a marker over
    /// something far off to the side is not drawn at all. The test is generous: the element's rectangle, and a
    /// text's block, grown by the smooth edge, the text's dark edge and an overhang, turned about the pivot.
    /// </summary>
    internal static bool MayShow(in UiDrawCommand command, int screenWidth, int screenHeight)
    {
        var r = command.Rect;
        var min = new Vector2(r.X, r.Y);
        var max = new Vector2(r.XMax, r.YMax);
        var grow = PictureMargin;
        if (command.Text is { } text)
        {
            // The block's origin is its top-left corner, with y up.
            var origin = command.TextOrigin;
            min = Vector2.Min(min, new Vector2(origin.X, origin.Y - command.TextSize.Y));
            max = Vector2.Max(max, new Vector2(origin.X + command.TextSize.X, origin.Y));
            grow += command.FontPixels * (GlyphOverhang + MathF.Max(0f, text.OutlineWidth)) + 1f;
        }
        min -= new Vector2(grow);
        max += new Vector2(grow);
        if (command.Rotation != 0f)
        {
            // Turned about the pivot, the element stays within the square around the pivot that holds its farthest corner.
            var pivot = command.Pivot;
            var far = Vector2.Max(Vector2.Abs(min - pivot), Vector2.Abs(max - pivot)).Length();
            min = pivot - new Vector2(far);
            max = pivot + new Vector2(far);
        }
        return max.X >= 0f && max.Y >= 0f && min.X <= screenWidth && min.Y <= screenHeight;
    }
}
