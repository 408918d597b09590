using System.Numerics;
using Engine.Effects;

namespace Game.Scripts.Extension;

/// <summary>Shapes drawn with a line renderer.</summary>
public static class ExtensionDraw
{
    /// <summary>The number of points of a drawn circle: one per degree, the last closing on the first.</summary>
    public const int CirclePointCount = 361;

    /// <summary>
    /// Draws a circle of <paramref name="radius"/> at <paramref name="height"/> in the line's local space;
    /// <paramref name="points"/> must hold at least 361 points, into which the circle is written first.
    /// </summary>
    public static void DrawCircle(this LineRenderer line, ref Vector3[] points, float radius, float lineWidth, float height)
    {
        line.UseWorldSpace = false;
        line.StartWidth = lineWidth;
        line.EndWidth = lineWidth;
        line.PositionCount = CirclePointCount;
        for (var i = 0; i < CirclePointCount; i++)
        {
            var rad = i * (MathF.PI / 180f);
            points[i] = new Vector3(radius * MathF.Sin(rad), height, radius * MathF.Cos(rad));
        }
        line.SetPositions(points);
    }
}
