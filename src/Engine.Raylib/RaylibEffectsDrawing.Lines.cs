/*
 * Turns each drawn line into a camera-facing ribbon of triangles in the render batch. DrawLines
 * picks the lines, DrawLine measures one and walks its points, and GetEdge widens each point into
 * a left and right edge that neighbouring quads share. The view fields and _frame must already be
 * set for the frame, as DrawBeforeTranslucent does before calling DrawLines.
 */
using System.Numerics;
using Engine.Effects;
using Engine.Rendering;
using Raylib_cs;

namespace Engine.Raylib;

internal sealed partial class RaylibEffectsDrawing
{
    private Vector3[] _linePoints = new Vector3[64];
    private float[] _lineDistances = new float[64];

    /// <summary>Each line as a strip of quads turned toward the viewer, its width and colour running from start to end.</summary>
    private void DrawLines()
    {
        var lines = _frame.Lines;
        for (var l = 0; l < lines.Count; l++)
        {
            var line = lines[l];
            if (line.PositionCount < 2 || !_frame.IsDrawn(line)) continue;
            DrawLine(line);
        }
    }

    private void DrawLine(LineRenderer line)
    {
        var count = line.PositionCount;
        if (_linePoints.Length < count)
        {
            // Both arrays keep one length, at least doubling: 100 points grow 64 to 128, 200
            // points to 200.
            Array.Resize(ref _linePoints, Math.Max(count, _linePoints.Length * 2));
            Array.Resize(ref _lineDistances, _linePoints.Length);
        }
        var total = 0f;
        for (var i = 0; i < count; i++)
        {
            _linePoints[i] = line.GetWorldPosition(i);
            if (i > 0) total += Vector3.Distance(_linePoints[i - 1], _linePoints[i]);
            _lineDistances[i] = total;
        }
        // All points coincide, so there is no direction to widen across, and GetEdge would divide
        // by zero.
        if (total <= 0f) return;

        Rlgl.Begin(DrawMode.Triangles);
        GetEdge(line, count, 0, total, out var leftA, out var rightA, out var colorA);
        for (var i = 1; i < count; i++)
        {
            GetEdge(line, count, i, total, out var leftB, out var rightB, out var colorB);
            Rlgl.CheckRenderBatchLimit(6);
            Vertex(leftA, colorA);
            Vertex(rightA, colorA);
            Vertex(rightB, colorB);
            Vertex(leftA, colorA);
            Vertex(rightB, colorB);
            Vertex(leftB, colorB);
            (leftA, rightA, colorA) = (leftB, rightB, colorB);
        }
        Rlgl.End();
    }

    /// <summary>The two edge points of the strip at point <paramref name="i"/>, across the line and across the view.</summary>
    private void GetEdge(LineRenderer line, int count, int i, float total, out Vector3 left, out Vector3 right, out Color color)
    {
        var p = _linePoints[i];
        // Neighbours on both sides give the direction, clamped at the ends: of three points, the
        // first uses 1 - 0, the middle 2 - 0, the last 2 - 1.
        var tangent = _linePoints[Math.Min(i + 1, count - 1)] - _linePoints[Math.Max(i - 1, 0)];
        var side = Vector3.Cross(tangent, _viewPosition - p);
        // The cross product vanishes where the line points straight at the viewer or the
        // neighbours coincide; view up, then view right, stand in so Normalize never gets a zero
        // vector.
        if (side.LengthSquared() < 1e-12f) side = Vector3.Cross(tangent, _viewUp);
        side = side.LengthSquared() > 1e-12f ? Vector3.Normalize(side) : _viewRight;
        // Fraction by length, not index: distances 0, 1 and 4 give 0, 0.25 and 1.
        var t = _lineDistances[i] / total;
        var half = side * (line.WidthAt(t) * 0.5f);
        left = p - half;
        right = p + half;
        color = RaylibConversions.ToRaylib(line.ColorAt(t));
    }

    private static void Vertex(Vector3 world, Color c)
    {
        var p = RaylibConversions.ToRaylib(world);
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }
}
