using System.Numerics;

namespace Engine.Navigation;

/// <summary>
/// A grid of square cells over a rectangle of the play plane (x across, y up, at one z), each cell open or
/// blocked. Open cells that touch, sideways or corner to corner with both sides open, form regions; a path only
/// ever joins cells of one region, so every point is answered with the nearest cell that a walker can reach.
/// </summary>
public sealed partial class NavigationGrid
{
    private readonly bool[] _blocked;
    private readonly int[] _region;
    private int[] _floodStack;

    /// <summary>A grid of open cells whose lower-left corner is <paramref name="min"/>.</summary>
    public NavigationGrid(Vector2 min, int width, int height, float cellSize, float z = 0f)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(width, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(height, 1);
        if (!(cellSize > 0f) || float.IsInfinity(cellSize)) throw new ArgumentOutOfRangeException(nameof(cellSize), cellSize, "A cell must have a positive size.");
        Min = min;
        Width = width;
        Height = height;
        CellSize = cellSize;
        Z = z;
        _blocked = new bool[width * height];
        _region = new int[width * height];
        _floodStack = new int[Math.Min(width * height, 1024)];
        RebuildRegions();
    }

    /// <summary>The grid covering the rectangle from <paramref name="min"/> to <paramref name="max"/> (rounded out to whole cells).</summary>
    public static NavigationGrid Covering(Vector2 min, Vector2 max, float cellSize, float z = 0f)
    {
        var size = Vector2.Max(max - min, new Vector2(cellSize));
        return new NavigationGrid(min, (int)MathF.Ceiling(size.X / cellSize), (int)MathF.Ceiling(size.Y / cellSize), cellSize, z);
    }

    public Vector2 Min { get; }

    public Vector2 Max => Min + new Vector2(Width, Height) * CellSize;

    public int Width { get; }

    public int Height { get; }

    public int CellCount => _blocked.Length;

    public float CellSize { get; }

    /// <summary>The plane's depth; every point a path hands out lies at this z unless the request says otherwise.</summary>
    public float Z { get; }

    /// <summary>Open regions found by the last <see cref="RebuildRegions"/>.</summary>
    public int RegionCount { get; private set; }

    public bool IsBlocked(int cell) => _blocked[cell];

    public bool IsBlocked(int x, int y) => !Contains(x, y) || _blocked[y * Width + x];

    /// <summary>The region of a cell: 0 for a blocked cell, 1 and up for open ones.</summary>
    public int RegionOf(int cell) => _region[cell];

    public bool Contains(int x, int y) => (uint)x < (uint)Width && (uint)y < (uint)Height;

    /// <summary>Whether a world point lies over the grid's rectangle.</summary>
    public bool Contains(Vector3 point) =>
        point.X >= Min.X && point.Y >= Min.Y && point.X < Max.X && point.Y < Max.Y;

    public int CellIndex(int x, int y) => y * Width + x;

    /// <summary>The cell under a point, clamped onto the grid.</summary>
    public (int X, int Y) CellOf(Vector3 point)
    {
        var x = (int)MathF.Floor((point.X - Min.X) / CellSize);
        var y = (int)MathF.Floor((point.Y - Min.Y) / CellSize);
        return (Math.Clamp(x, 0, Width - 1), Math.Clamp(y, 0, Height - 1));
    }

    /// <summary>The centre of a cell, at depth <paramref name="z"/>.</summary>
    public Vector3 CenterOf(int x, int y, float z) =>
        new(Min.X + (x + 0.5f) * CellSize, Min.Y + (y + 0.5f) * CellSize, z);

    public Vector3 CenterOf(int cell, float z) => CenterOf(cell % Width, cell / Width, z);

    /// <summary>Blocks or opens one cell; call <see cref="RebuildRegions"/> after a batch of changes.</summary>
    public void SetBlocked(int x, int y, bool blocked)
    {
        if (Contains(x, y)) _blocked[y * Width + x] = blocked;
    }

    /// <summary>Opens every cell.</summary>
    public void Clear()
    {
        Array.Clear(_blocked);
        RebuildRegions();
    }

    /// <summary>Blocks every cell whose centre lies inside the world rectangle, grown by <paramref name="margin"/> on each side.</summary>
    public void BlockRectangle(Vector2 min, Vector2 max, float margin = 0f)
    {
        min -= new Vector2(margin);
        max += new Vector2(margin);
        // Cells whose centres fall in [min, max].
        var x0 = Math.Max(0, (int)MathF.Ceiling((min.X - Min.X) / CellSize - 0.5f));
        var y0 = Math.Max(0, (int)MathF.Ceiling((min.Y - Min.Y) / CellSize - 0.5f));
        var x1 = Math.Min(Width - 1, (int)MathF.Floor((max.X - Min.X) / CellSize - 0.5f));
        var y1 = Math.Min(Height - 1, (int)MathF.Floor((max.Y - Min.Y) / CellSize - 0.5f));
        for (var y = y0; y <= y1; y++)
            for (var x = x0; x <= x1; x++)
                _blocked[y * Width + x] = true;
    }

    /// <summary>Whether a walker may step from a cell to a neighbour: open, and a corner step only with both sides open.</summary>
    public bool CanStep(int x, int y, int dx, int dy)
    {
        if (IsBlocked(x + dx, y + dy)) return false;
        if (dx != 0 && dy != 0) return !IsBlocked(x + dx, y) && !IsBlocked(x, y + dy);
        return true;
    }

    /// <summary>Labels the open regions again after cells were blocked or opened.</summary>
    public void RebuildRegions()
    {
        Array.Clear(_region);
        var next = 0;
        for (var cell = 0; cell < _blocked.Length; cell++)
        {
            if (_blocked[cell] || _region[cell] != 0) continue;
            Flood(cell, ++next);
        }
        RegionCount = next;
    }

    private void Flood(int start, int region)
    {
        var top = 0;
        _region[start] = region;
        Push(ref top, start);
        while (top > 0)
        {
            var cell = _floodStack[--top];
            int cx = cell % Width, cy = cell / Width;
            for (var dy = -1; dy <= 1; dy++)
                for (var dx = -1; dx <= 1; dx++)
                {
                    if ((dx | dy) == 0 || !CanStep(cx, cy, dx, dy)) continue;
                    var n = (cy + dy) * Width + cx + dx;
                    if (_region[n] != 0) continue;
                    _region[n] = region;
                    Push(ref top, n);
                }
        }
    }

    private void Push(ref int top, int cell)
    {
        if (top == _floodStack.Length) Array.Resize(ref _floodStack, _floodStack.Length * 2);
        _floodStack[top++] = cell;
    }
}
