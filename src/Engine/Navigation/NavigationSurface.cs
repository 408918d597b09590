using System.Numerics;
using Engine.Logging;
using Engine.Objects;
using Engine.Physics;

namespace Engine.Navigation;

/// <summary>
/// The walkable area of a scene: a grid over a rectangle of the play plane whose cells under the scene's static
/// colliders (on <see cref="ObstacleLayers"/>) are blocked, and the queue of path requests, which it answers once
/// a frame in the post-late-update phase, after every LateUpdate and before drawing.
/// </summary>
public sealed class NavigationSurface : Component
{
    private readonly List<PathAgent> _queue = new(64);
    private readonly List<PathAgent> _answering = new(64);
    private readonly List<Collider> _colliders = new(64);
    private NavigationGrid? _grid;
    private PathSearch? _search;

    /// <summary>Lower-left corner of the area, in world x and y.</summary>
    public Vector2 Min { get; set; } = new(-10f, -10f);

    /// <summary>Upper-right corner of the area.</summary>
    public Vector2 Max { get; set; } = new(10f, 0f);

    public float CellSize { get; set; } = 1f;

    /// <summary>Depth of the play plane.</summary>
    public float Z { get; set; }

    /// <summary>Layers whose static colliders block cells.</summary>
    public LayerMask ObstacleLayers { get; set; } = Physics.Physics.AllLayers;

    /// <summary>How far around an obstacle cells are blocked too (about a walker's radius).</summary>
    public float ObstacleMargin { get; set; } = 0.5f;

    /// <summary>The grid, built from the scene on first use.</summary>
    public NavigationGrid Grid
    {
        get
        {
            if (_grid is null) Rebuild();
            return _grid!;
        }
    }

    /// <summary>
    /// The search over the grid: its buffers are as large as the grid (about 200 KB for the fish water). It is made
    /// when the scene's obstacles are blocked (<see cref="Rebuild"/>, which the day's layout calls as the level
    /// starts), so that the first path asked for in play makes no garbage; a surface never rebuilt makes it with
    /// its first path.
    /// </summary>
    private PathSearch Search => _search ??= new PathSearch(Grid);

    /// <summary>Requests waiting for this frame's answers.</summary>
    public int PendingCount => _queue.Count;

    /// <summary>Blocks the cells of the scene's static colliders again (after the scene's obstacles changed).</summary>
    public void Rebuild()
    {
        if (_grid is null || _grid.Min != Min || _grid.CellSize != CellSize || _grid.Z != Z
            || MathF.Abs(_grid.Max.X - Max.X) >= CellSize || MathF.Abs(_grid.Max.Y - Max.Y) >= CellSize)
        {
            _grid = NavigationGrid.Covering(Min, Max, CellSize, Z);
            _search = null;
        }
        _grid.Clear();
        _colliders.Clear();
        GameObject.Scene?.FindAll(_colliders);
        _grid.BlockStaticColliders(_colliders, ObstacleLayers, ObstacleMargin);
        _colliders.Clear();
        _search ??= new PathSearch(_grid);
    }

    /// <summary>Finds a path at once, outside the queue (tools and measurements).</summary>
    public bool FindPath(Vector3 start, Vector3 end, List<Vector3> waypoints)
    {
        return Search.FindPath(start, end, waypoints);
    }

    internal void Enqueue(PathAgent agent)
    {
        if (!_queue.Contains(agent)) _queue.Add(agent);
    }

    protected internal override void OnEnable()
    {
        var surfaces = GameObject.World.Get<List<NavigationSurface>>();
        if (!surfaces.Contains(this)) surfaces.Add(this);
    }

    protected internal override void OnDisable() => GameObject.World.Get<List<NavigationSurface>>().Remove(this);

    /// <summary>Answers every queued request; the frame's "path answers" system calls it for each enabled surface.</summary>
    internal void AnswerQueued()
    {
        if (IsDestroyed || !IsActiveAndEnabled || _queue.Count == 0) return;
        var search = Search;
        // Requests made while answering (a receiver asking again) wait for the next frame.
        _answering.AddRange(_queue);
        _queue.Clear();
        for (var i = 0; i < _answering.Count; i++)
        {
            var agent = _answering[i];
            if (!Exists(agent)) continue;
            try { agent.Complete(search); }
            catch (Exception ex) { GameObject.World.Log.Exception(ex, $"a path receiver of '{agent.Name}'"); }
        }
        _answering.Clear();
    }
}
