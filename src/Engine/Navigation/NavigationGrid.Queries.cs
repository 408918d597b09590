using System.Numerics;

namespace Engine.Navigation;

public sealed partial class NavigationGrid
{
    /// <summary>
    /// The point nearest to <paramref name="point"/> that lies on an open cell of <paramref name="region"/> (0: of
    /// any region): the point itself when it already does, the point pulled onto the grid's edge when only that is
    /// wrong, else the centre of the nearest such cell. False only when no cell qualifies.
    /// </summary>
    public bool TryNearestReachable(Vector3 point, int region, out int cell, out Vector3 reachable)
    {
        var inside = ClampOnto(point);
        var (x, y) = CellOf(inside);
        cell = y * Width + x;
        if (Qualifies(cell, region))
        {
            reachable = inside;
            return true;
        }
        if (!TryNearestCell(x, y, inside, region, out cell))
        {
            reachable = point;
            return false;
        }
        reachable = CenterOf(cell, point.Z);
        return true;
    }

    /// <summary>
    /// Whether the straight segment between two points crosses only open cells (a segment through a corner needs
    /// both cells beside the corner open).
    /// </summary>
    public bool HasLineOfSight(Vector3 from, Vector3 to)
    {
        // Cell-by-cell walk along the segment, in cell units.
        var ax = (from.X - Min.X) / CellSize;
        var ay = (from.Y - Min.Y) / CellSize;
        var bx = (to.X - Min.X) / CellSize;
        var by = (to.Y - Min.Y) / CellSize;
        var x = (int)MathF.Floor(ax);
        var y = (int)MathF.Floor(ay);
        if (IsBlocked(x, y)) return false;
        var dx = bx - ax;
        var dy = by - ay;
        var stepX = dx > 0f ? 1 : dx < 0f ? -1 : 0;
        var stepY = dy > 0f ? 1 : dy < 0f ? -1 : 0;
        var tDeltaX = stepX != 0 ? MathF.Abs(1f / dx) : float.PositiveInfinity;
        var tDeltaY = stepY != 0 ? MathF.Abs(1f / dy) : float.PositiveInfinity;
        var tMaxX = stepX > 0 ? (x + 1 - ax) * tDeltaX : stepX < 0 ? (ax - x) * tDeltaX : float.PositiveInfinity;
        var tMaxY = stepY > 0 ? (y + 1 - ay) * tDeltaY : stepY < 0 ? (ay - y) * tDeltaY : float.PositiveInfinity;
        var guard = Width + Height + 4;
        while (guard-- > 0)
        {
            // The segment ends in the current cell once its next crossing lies past its end.
            if (MathF.Min(tMaxX, tMaxY) > 1f) return true;
            if (MathF.Abs(tMaxX - tMaxY) < 1e-6f)
            {
                // Exactly through a corner: both side cells must be open, as for a corner step.
                if (IsBlocked(x + stepX, y) || IsBlocked(x, y + stepY)) return false;
                x += stepX;
                y += stepY;
                tMaxX += tDeltaX;
                tMaxY += tDeltaY;
            }
            else if (tMaxX < tMaxY)
            {
                x += stepX;
                tMaxX += tDeltaX;
            }
            else
            {
                y += stepY;
                tMaxY += tDeltaY;
            }
            if (IsBlocked(x, y)) return false;
        }
        return true;
    }

    private bool Qualifies(int cell, int region) => !_blocked[cell] && (region == 0 || _region[cell] == region);

    /// <summary>The point moved onto the grid's rectangle, just inside its far edges.</summary>
    private Vector3 ClampOnto(Vector3 point)
    {
        var inset = CellSize * 1e-3f;
        return point with
        {
            X = Math.Clamp(point.X, Min.X, Max.X - inset),
            Y = Math.Clamp(point.Y, Min.Y, Max.Y - inset),
        };
    }

    /// <summary>Ring after ring around (x, y), the qualifying cell whose centre is nearest to <paramref name="point"/>.</summary>
    private bool TryNearestCell(int x, int y, Vector3 point, int region, out int best)
    {
        best = -1;
        var bestDistance = float.PositiveInfinity;
        var maxRing = Math.Max(Width, Height);
        for (var ring = 1; ring <= maxRing; ring++)
        {
            // A cell of this ring is at least (ring - 1) cells away; nothing nearer can come later.
            if (best >= 0 && (ring - 1) * CellSize > MathF.Sqrt(bestDistance)) break;
            for (var i = -ring; i <= ring; i++)
            {
                Consider(x + i, y - ring, point, region, ref best, ref bestDistance);
                Consider(x + i, y + ring, point, region, ref best, ref bestDistance);
                if (i == -ring || i == ring) continue;
                Consider(x - ring, y + i, point, region, ref best, ref bestDistance);
                Consider(x + ring, y + i, point, region, ref best, ref bestDistance);
            }
        }
        return best >= 0;
    }

    private void Consider(int x, int y, Vector3 point, int region, ref int best, ref float bestDistance)
    {
        if (!Contains(x, y)) return;
        var cell = y * Width + x;
        if (!Qualifies(cell, region)) return;
        var c = CenterOf(x, y, point.Z);
        var d = (c.X - point.X) * (c.X - point.X) + (c.Y - point.Y) * (c.Y - point.Y);
        if (d >= bestDistance) return;
        bestDistance = d;
        best = cell;
    }
}
