using System.Numerics;

namespace Engine.Raylib;

/// <summary>
/// A soft disc of the interface as rings of quads, four corners each, on a disc of radius 1: each corner's offset from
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
