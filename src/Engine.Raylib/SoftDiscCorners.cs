using System.Numerics;

namespace Engine.Raylib;

/// <summary>
/// A soft disc of the interface: in its upright form a grid of window-aligned cells over the part of the window it
/// covers (<see cref="AlphaAt"/> at each cell corner), which the software rasteriser takes tile by tile far more
/// cheaply than long thin slices; turned, as rings of quads, four corners each, on a disc of radius 1: each corner's offset from
/// the centre (window axes, y down) and its share of the colour's alpha, a smooth fall from the middle to clear at
/// the rim. Each quad runs counter-clockwise as seen on the screen, as the library's own rectangles do, since the
/// interface is drawn with the far side of every triangle culled.
/// </summary>
internal static class SoftDiscCorners
{
    /// <summary>Slices round the disc: fewer would show its corners in the fade, more only cost the rasteriser triangles.</summary>
    private const int Segments = 24;

    /// <summary>The rings: radius as a fraction of the rim, and the alpha there.</summary>
    private static readonly (float Radius, float Alpha)[] Rings =
        { (0f, 1f), (0.15f, 1f), (0.35f, 0.9f), (0.55f, 0.66f), (0.72f, 0.4f), (0.86f, 0.17f), (1f, 0f) };

    /// <summary>Every quad's corners in drawing order.</summary>
    public static readonly (Vector2 Offset, float Alpha)[] Corners = Make();

    /// <summary>The side of a grid cell in pixels: a rasteriser tile, or a share of one, so no cell spans two.</summary>
    public const int Cell = 64;

    /// <summary>The share of the colour's alpha at <paramref name="radius"/> (a fraction of the rim): the rings' fall, straight between them.</summary>
    public static float AlphaAt(float radius)
    {
        if (radius <= 0f) return Rings[0].Alpha;
        for (var i = 1; i < Rings.Length; i++)
        {
            var (outer, outerAlpha) = Rings[i];
            if (radius > outer) continue;
            var (inner, innerAlpha) = Rings[i - 1];
            return innerAlpha + (outerAlpha - innerAlpha) * (radius - inner) / (outer - inner);
        }
        return 0f;
    }

    /// <summary>
    /// The grid cells, in window pixels, of a disc about <paramref name="centre"/> with half sizes <paramref name="radii"/>
    /// inside a window of <paramref name="size"/>: the whole cells' span (cells along the window's right and bottom
    /// edges are cut to it), as first and last cell corners; empty (last below first) when the disc misses the window.
    /// </summary>
    public static (Vector2 First, Vector2 Last) GridSpan(Vector2 centre, Vector2 radii, Vector2 size)
    {
        var min = Vector2.Max(centre - radii, Vector2.Zero);
        var max = Vector2.Min(centre + radii, size);
        if (max.X <= min.X || max.Y <= min.Y) return (Vector2.Zero, -Vector2.One);
        var first = new Vector2(MathF.Floor(min.X / Cell) * Cell, MathF.Floor(min.Y / Cell) * Cell);
        return (first, max);
    }

    /// <summary>Whether any of the cell from <paramref name="a"/> to <paramref name="b"/> lies inside the disc's rim.</summary>
    public static bool Touches(Vector2 a, Vector2 b, Vector2 centre, Vector2 radii)
    {
        var nearest = Vector2.Clamp(centre, a, b);
        return ((nearest - centre) / radii).LengthSquared() < 1f;
    }

    private static (Vector2, float)[] Make()
    {
        var corners = new (Vector2, float)[Segments * (Rings.Length - 1) * 4];
        var n = 0;
        for (var ring = 0; ring < Rings.Length - 1; ring++)
        {
            var (innerRadius, innerAlpha) = Rings[ring];
            var (outerRadius, outerAlpha) = Rings[ring + 1];
            for (var s = 0; s < Segments; s++)
            {
                var a0 = MathF.Tau * s / Segments;
                var a1 = MathF.Tau * (s + 1) / Segments;
                var d0 = new Vector2(MathF.Cos(a0), MathF.Sin(a0));
                var d1 = new Vector2(MathF.Cos(a1), MathF.Sin(a1));
                // With y down, the angle grows clockwise on the screen: go round the other way.
                corners[n++] = (d1 * innerRadius, innerAlpha);
                corners[n++] = (d1 * outerRadius, outerAlpha);
                corners[n++] = (d0 * outerRadius, outerAlpha);
                corners[n++] = (d0 * innerRadius, innerAlpha);
            }
        }
        return corners;
    }
}
