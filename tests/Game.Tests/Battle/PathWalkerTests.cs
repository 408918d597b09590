/*
 * Sends one walker from one side of a wall to the other with MoveClassicBehavior, using real
 * physics and a navigation surface. Walker supplies both the distance check and the look target,
 * and the points it is told to look at reveal the route. The wall must exist before the surface is
 * rebuilt, and the agent needs that surface.
 */
using System.Numerics;
using Engine.Navigation;
using Engine.Objects;
using Engine.Physics;
using Game.Scripts.NPC;
using Game.Tests.Support;

namespace Game.Tests.Battle;

public sealed class PathWalkerTests
{
    private sealed class Walker : ICheckDistance, ILookAt
    {
        public Transform Body { get; } = new GameObject("Walker").Transform;

        public Vector3 LookedAt { get; private set; }

        public bool CheckDistance(Vector3 target, float reachedDistance) =>
            Vector3.DistanceSquared(Body.Position, target) < reachedDistance * reachedDistance;

        public void LookAt(Vector3 target) => LookedAt = target;
    }

    [Fact]
    public void A_path_walker_heads_straight_for_the_target_until_a_path_comes_and_then_follows_the_way_round_a_wall()
    {
        using var world = new TestWorld(physics: true);
        var wall = new GameObject("Wall") { Layer = 8 };
        wall.Transform.Position = new Vector3(0f, -3f, 0f);
        // Centred at y −3 and 6 high, the wall spans y 0 to −6, so it blocks the straight line at
        // y −2 between x −5 and 5.
        wall.AddComponent<BoxCollider>().Size = new Vector3(1f, 6f, 1f);
        var surface = new GameObject("Navigation").AddComponent<NavigationSurface>();
        // Bit 8 matches the wall's layer 8.
        surface.ObstacleLayers = 1 << 8;
        surface.ObstacleMargin = 0f;
        world.Frames();
        surface.Rebuild();
        var agent = new GameObject("Agent").AddComponent<PathAgent>();
        agent.Surface = surface;
        var walker = new Walker();
        walker.Body.Position = new Vector3(-5f, -2f, 0f);
        var target = new Vector3(5f, -2f, 0f);
        var move = new MoveClassicBehavior(walker.Body, walker, walker, agent, 0.5f, 0.5f, 3f);

        move.Move(target, 1f);
        // No frame has run since the first Move, so there is no path yet and the walker faces the
        // target itself.
        Assert.Equal(target, walker.LookedAt);
        var waypoints = new List<Vector3>();
        for (var i = 0; i < 600 && !move.ReachedDestination; i++)
        {
            world.Frames();
            move.Move(target, 1f);
            // Any look that is not at the target is a waypoint; each is kept once.
            if (walker.LookedAt != target && !waypoints.Contains(walker.LookedAt)) waypoints.Add(walker.LookedAt);
        }

        Assert.True(move.ReachedDestination);
        // The way led below the wall, whose foot is at y = -6.
        Assert.Contains(waypoints, w => w.Y < -6f);
    }
}
