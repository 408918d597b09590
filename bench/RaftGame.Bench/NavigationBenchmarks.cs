using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine.Navigation;

namespace RaftGame.Bench;

/// <summary>
/// One path request over a level's water: the grid of the sea around the raft (x -60..60, y -30..0) with the
/// raft's deck as an obstacle, a short swim inside the habitat and the longest swim, from one side of the raft to
/// the other under it.
/// </summary>
[MemoryDiagnoser]
public class NavigationBenchmarks
{
    private readonly List<Vector3> _waypoints = new(32);
    private PathSearch _search = null!;

    [Params(0.5f, 1f)]
    public float CellSize { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        var grid = NavigationGrid.Covering(new Vector2(-60f, -30f), new Vector2(60f, 0f), CellSize);
        // Five raft tiles of 2 x 0.25 at the surface, grown by half a fish.
        grid.BlockRectangle(new Vector2(-5f, 0f), new Vector2(5f, 0.25f), 0.5f);
        grid.RebuildRegions();
        _search = new PathSearch(grid);
        for (var i = 0; i < 100; i++) AcrossUnderTheRaft();
    }

    [Benchmark]
    public int ShortSwim()
    {
        _search.FindPath(new Vector3(-12f, -6f, 0f), new Vector3(-3f, -11f, 0f), _waypoints);
        return _waypoints.Count;
    }

    [Benchmark]
    public int AcrossUnderTheRaft()
    {
        _search.FindPath(new Vector3(-40f, -0.2f, 0f), new Vector3(40f, -0.2f, 0f), _waypoints);
        return _waypoints.Count;
    }

    [Benchmark]
    public int CornerToCorner()
    {
        _search.FindPath(new Vector3(-59f, -29f, 0f), new Vector3(59f, -0.6f, 0f), _waypoints);
        return _waypoints.Count;
    }
}
