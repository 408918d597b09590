using System.Numerics;
using Engine.Navigation;
using Engine.Objects;
using Engine.Physics;

namespace Engine.Tests.Navigation;

/// <summary>An engine world with a loaded scene and a navigation surface over x -10..10, y -10..0 with one-unit cells.</summary>
public sealed class NavigationWorld : EngineWorld
{
    public NavigationWorld()
        : base(new EngineWorldOptions { SceneName = "Sea", FrameTime = 0.02f })
    {
        Surface = new GameObject("Navigation").AddComponent<NavigationSurface>();
        Surface.Min = new Vector2(-10f, -10f);
        Surface.Max = new Vector2(10f, 0f);
        Surface.CellSize = 1f;
        Surface.ObstacleMargin = 0f;
        Surface.ObstacleLayers = 1 << ObstacleLayer;
    }

    public const int ObstacleLayer = 8;

    public NavigationSurface Surface { get; }

    /// <summary>A static box of <paramref name="size"/> centred at <paramref name="center"/>; the grid is built again.</summary>
    public BoxCollider Wall(Vector3 center, Vector3 size, int layer = ObstacleLayer, bool rebuild = true)
    {
        var go = new GameObject("Wall") { Layer = layer };
        go.Transform.Position = center;
        var box = go.AddComponent<BoxCollider>();
        box.Size = size;
        // Pass false when several walls follow or the box is still to be changed, then call
        // Surface.Rebuild once.
        if (rebuild) Surface.Rebuild();
        return box;
    }

    public PathAgent Agent(string name = "Fish")
    {
        var agent = new GameObject(name).AddComponent<PathAgent>();
        agent.Surface = Surface;
        return agent;
    }

    public List<Vector3> Path(Vector3 from, Vector3 to)
    {
        var path = new List<Vector3>();
        Surface.FindPath(from, to, path);
        return path;
    }
}
