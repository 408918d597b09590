using System.Numerics;

namespace Engine.Navigation;

/// <summary>
/// A* over a <see cref="NavigationGrid"/> (eight neighbours, octile distances, no cutting of blocked corners),
/// then the cell path pulled tight into straight runs. Every buffer is kept and reused, so a search allocates
/// nothing once the buffers have grown to the grid. A point that is blocked or off the grid is answered with the
/// nearest point that can be reached; nothing here throws for a point.
/// </summary>
public sealed class PathSearch
{
    private const float Diagonal = 1.41421356f;

    private readonly NavigationGrid _grid;
    private readonly float[] _cost;
    private readonly int[] _parent;
    private readonly int[] _seen;
    private readonly int[] _closed;
    private int[] _heapCells;
    private float[] _heapKeys;
    private int[] _cells;
    private int _heapCount;
    private int _generation;

    public PathSearch(NavigationGrid grid)
    {
        _grid = grid ?? throw new ArgumentNullException(nameof(grid));
        _cost = new float[grid.CellCount];
        _parent = new int[grid.CellCount];
        _seen = new int[grid.CellCount];
        _closed = new int[grid.CellCount];
        // The open list and the found cells start with room for a search across the whole water, so that the
        // first long path of play does not grow them.
        var open = Math.Max(256, grid.CellCount / 4);
        _heapCells = new int[open];
        _heapKeys = new float[open];
        _cells = new int[Math.Max(256, 2 * (grid.Width + grid.Height))];
    }

    public NavigationGrid Grid => _grid;

    /// <summary>Cells taken off the open list by the last search.</summary>
    public int LastExpanded { get; private set; }

    /// <summary>
    /// Writes into <paramref name="waypoints"/> (cleared first) the corners of a path from <paramref name="start"/>
    /// to <paramref name="end"/>, the start itself left out and the end (or the nearest reachable point to it) last,
    /// all at the start's depth. Returns false when the grid has no open cell at all; the path is then the start.
    /// </summary>
    public bool FindPath(Vector3 start, Vector3 end, List<Vector3> waypoints)
    {
        ArgumentNullException.ThrowIfNull(waypoints);
        waypoints.Clear();
        LastExpanded = 0;
        end.Z = start.Z;
        if (!_grid.TryNearestReachable(start, 0, out var startCell, out var from))
        {
            waypoints.Add(start);
            return false;
        }
        // A start inside an obstacle first steps out of it.
        if (from != start) waypoints.Add(from);
        _grid.TryNearestReachable(end, _grid.RegionOf(startCell), out var endCell, out var to);
        if (startCell != endCell && Search(startCell, endCell)) AddCorners(startCell, endCell, from, to, waypoints);
        waypoints.Add(to);
        return true;
    }

    private bool Search(int startCell, int endCell)
    {
        if (++_generation == int.MaxValue) ResetStamps();
        var width = _grid.Width;
        int ex = endCell % width, ey = endCell / width;
        _heapCount = 0;
        Open(startCell, 0f, Heuristic(startCell % width, startCell / width, ex, ey), startCell);
        while (_heapCount > 0)
        {
            var cell = PopMin();
            if (_closed[cell] == _generation) continue;
            _closed[cell] = _generation;
            LastExpanded++;
            if (cell == endCell) return true;
            int cx = cell % width, cy = cell / width;
            var baseCost = _cost[cell];
            for (var dy = -1; dy <= 1; dy++)
                for (var dx = -1; dx <= 1; dx++)
                {
                    if ((dx | dy) == 0 || !_grid.CanStep(cx, cy, dx, dy)) continue;
                    var next = cell + dy * width + dx;
                    if (_closed[next] == _generation) continue;
                    var cost = baseCost + (dx != 0 && dy != 0 ? Diagonal : 1f);
                    if (_seen[next] == _generation && _cost[next] <= cost) continue;
                    Open(next, cost, cost + Heuristic(cx + dx, cy + dy, ex, ey), cell);
                }
        }
        return false;
    }

    /// <summary>Walks the found cells back from the end and keeps a cell only where the straight run would cross a blocked one.</summary>
    private void AddCorners(int startCell, int endCell, Vector3 from, Vector3 to, List<Vector3> waypoints)
    {
        var count = 0;
        for (var cell = endCell; ; cell = _parent[cell])
        {
            if (count == _cells.Length) Array.Resize(ref _cells, _cells.Length * 2);
            _cells[count++] = cell;
            if (cell == startCell) break;
        }
        // _cells runs from the end back to the start. Only the cells where the run changes direction (and the end)
        // are tried as corners: a straight run of cells never needs one in its middle.
        var anchor = from;
        var previous = from;
        for (var i = count - 2; i >= 0; i--)
        {
            if (i > 0 && _cells[i + 1] - _cells[i] == _cells[i] - _cells[i - 1]) continue;
            var point = i == 0 ? to : _grid.CenterOf(_cells[i], from.Z);
            if (!_grid.HasLineOfSight(anchor, point))
            {
                waypoints.Add(previous);
                anchor = previous;
            }
            previous = point;
        }
    }

    private static float Heuristic(int x, int y, int ex, int ey)
    {
        var dx = Math.Abs(x - ex);
        var dy = Math.Abs(y - ey);
        // Octile distance, nudged up a hair so that ties favour cells nearer the goal.
        return (Math.Max(dx, dy) + (Diagonal - 1f) * Math.Min(dx, dy)) * 1.001f;
    }

    private void Open(int cell, float cost, float key, int parent)
    {
        _seen[cell] = _generation;
        _cost[cell] = cost;
        _parent[cell] = parent;
        if (_heapCount == _heapCells.Length)
        {
            Array.Resize(ref _heapCells, _heapCells.Length * 2);
            Array.Resize(ref _heapKeys, _heapKeys.Length * 2);
        }
        var i = _heapCount++;
        while (i > 0)
        {
            var up = (i - 1) >> 1;
            if (_heapKeys[up] <= key) break;
            _heapCells[i] = _heapCells[up];
            _heapKeys[i] = _heapKeys[up];
            i = up;
        }
        _heapCells[i] = cell;
        _heapKeys[i] = key;
    }

    private int PopMin()
    {
        var top = _heapCells[0];
        var lastCell = _heapCells[--_heapCount];
        var lastKey = _heapKeys[_heapCount];
        var i = 0;
        while (true)
        {
            var child = 2 * i + 1;
            if (child >= _heapCount) break;
            if (child + 1 < _heapCount && _heapKeys[child + 1] < _heapKeys[child]) child++;
            if (_heapKeys[child] >= lastKey) break;
            _heapCells[i] = _heapCells[child];
            _heapKeys[i] = _heapKeys[child];
            i = child;
        }
        if (_heapCount > 0)
        {
            _heapCells[i] = lastCell;
            _heapKeys[i] = lastKey;
        }
        return top;
    }

    private void ResetStamps()
    {
        Array.Clear(_seen);
        Array.Clear(_closed);
        _generation = 1;
    }
}
