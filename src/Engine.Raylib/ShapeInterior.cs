using System.Numerics;
using Engine.UI;

namespace Engine.Raylib;

/// <summary>What the smooth-edge shader gives every pixel of a shape's inner rectangle.</summary>
internal enum InteriorFill
{
    /// <summary>No inner rectangle worth drawing apart: the shape is one quad.</summary>
    None,
    /// <summary>Full colour (alpha 1) everywhere: drawn in the corners' colours alone.</summary>
    Solid,
    /// <summary>Nothing (alpha 0) anywhere, as in a ring's hole: not drawn at all.</summary>
    Clear,
}

/// <summary>
/// The inner rectangle of an interface shape where its smooth edge has nothing left to do: every pixel there is at
/// least a pixel from the edge, so the edge shader would give it alpha exactly 1 (or 0 in a hollow). Such a rectangle
/// is drawn without the edge shader, and the rest of the quad as four strips around it (<see cref="Pieces"/>) that
/// keep the quad's texture mapping, so the shader reads the same size from them.
/// </summary>
internal static class ShapeInterior
{
    /// <summary>How far inside the edge (in pixels) the inner rectangle stays; the shader's edge fades over the outer half of it.</summary>
    public const float Depth = 1f;

    /// <summary>The smallest inner rectangle (in square pixels) worth the extra pieces and the change of shader.</summary>
    public const float MinArea = 2500f;

    /// <summary>The strips round the inner rectangle, which come first among its <see cref="PieceCount"/> pieces.</summary>
    public const int Strips = 4;

    /// <summary>The strips and the inner rectangle.</summary>
    public const int PieceCount = Strips + 1;

    /// <summary>Turns tried for the corner of the inner rectangle on the rounding's arc (0 through a quarter turn).</summary>
    private static readonly Vector2[] Turns = MakeTurns(16);

    /// <summary>
    /// The inner rectangle of a shape of half size <paramref name="half"/> (pixels) and the shader's parameter, as its
    /// half size about the shape's centre, with what fills it.
    /// </summary>
    public static (InteriorFill Fill, Vector2 Half) Of(SpriteShape shape, float parameter, Vector2 half)
    {
        var shorter = MathF.Min(half.X, half.Y);
        if (shorter <= 2f * Depth) return (InteriorFill.None, Vector2.Zero);
        parameter = Math.Clamp(parameter, 0f, 1f);
        var (fill, inner) = shape switch
        {
            SpriteShape.Rect => (InteriorFill.Solid, Boxed(half, 0f, Depth)),
            SpriteShape.RoundedRect => (InteriorFill.Solid, Boxed(half, MathF.Min(parameter * 2f * shorter, shorter), Depth)),
            SpriteShape.Circle => (InteriorFill.Solid, half * ((1f - Depth / shorter) / MathF.Sqrt(2f))),
            // The hole of a ring, whose circle has the shorter half as its radius.
            SpriteShape.Ring => (InteriorFill.Clear, new Vector2((shorter * (1f - parameter) - Depth) / MathF.Sqrt(2f))),
            SpriteShape.RoundedFrame => (InteriorFill.Clear, FrameHole(half, parameter, shorter)),
            _ => (InteriorFill.None, Vector2.Zero),
        };
        if (fill == InteriorFill.None || inner.X <= 0f || inner.Y <= 0f || 4f * inner.X * inner.Y < MinArea) return (InteriorFill.None, Vector2.Zero);
        return (fill, inner);
    }

    /// <summary>
    /// The pieces of a quad whose texture coordinate runs from -1 to 1, with an inner rectangle of
    /// <paramref name="inner"/> (a share of the quad's half size on each axis): four strips round it, then the inner
    /// rectangle itself, each as (u0, v0, u1, v1). Neighbouring pieces share their edge's coordinates exactly.
    /// </summary>
    public static void Pieces(Vector2 inner, Span<Vector4> pieces)
    {
        var (iu, iv) = (inner.X, inner.Y);
        pieces[0] = new Vector4(-1f, -1f, 1f, -iv);
        pieces[1] = new Vector4(-1f, iv, 1f, 1f);
        pieces[2] = new Vector4(-1f, -iv, -iu, iv);
        pieces[3] = new Vector4(iu, -iv, 1f, iv);
        pieces[4] = new Vector4(-iu, -iv, iu, iv);
    }

    /// <summary>
    /// The largest rectangle whose pixels lie at least <paramref name="depth"/> inside a box of half size
    /// <paramref name="half"/> with corners rounded by <paramref name="radius"/>: its corner sits on the arc
    /// <paramref name="depth"/> inside the rounding, at the turn that gives it the most room.
    /// </summary>
    private static Vector2 Boxed(Vector2 half, float radius, float depth)
    {
        if (radius <= depth) return half - new Vector2(depth);
        var best = Vector2.Zero;
        var bestArea = 0f;
        for (var i = 0; i < Turns.Length; i++)
        {
            var inset = new Vector2(radius) - Turns[i] * (radius - depth);
            var inner = half - inset;
            var area = inner.X * inner.Y;
            if (inner.X > 0f && inner.Y > 0f && area > bestArea) (best, bestArea) = (inner, area);
        }
        return best;
    }

    /// <summary>The hole inside a frame's band: the band runs along a rounded box half a band inside the shape's edge.</summary>
    private static Vector2 FrameHole(Vector2 half, float parameter, float shorter)
    {
        var band = MathF.Max(parameter * shorter, 1f);
        var radius = MathF.Max(shorter * 0.7f - band * 0.5f, 0f);
        return Boxed(half - new Vector2(band * 0.5f), radius, band * 0.5f + Depth);
    }

    private static Vector2[] MakeTurns(int steps)
    {
        var turns = new Vector2[steps + 1];
        for (var i = 0; i <= steps; i++)
        {
            var angle = MathF.PI * 0.5f * i / steps;
            turns[i] = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        }
        return turns;
    }
}
