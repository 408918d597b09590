/*
 * Pins path finding on the grid of NavigationSurface, from open water to a grid with no open cell.
 * Tests place walls, rebuild the grid, and ask for a path, which lists the points to swim to and
 * leaves out a start that is already open. An end that cannot be reached is replaced by the
 * nearest point that can, so a path always has a last point to check. The grid runs over x -10..10
 * and y -10..0 in unit cells, so cell (0, 0) has its corner at (-10, -10).
 */
using System.Numerics;

namespace Engine.Tests.Navigation;

public class PathSearchTests
{
    private readonly NavigationWorld _world = new();

    [Fact]
    public void Open_water_gives_one_straight_run_to_the_end()
    {
        var path = _world.Path(new Vector3(-8f, -8f, 0f), new Vector3(7.5f, -1.5f, 0f));

        // One point is the whole path: the start is not listed, and no cell centres are left along
        // a clear line.
        Assert.Equal(new[] { new Vector3(7.5f, -1.5f, 0f) }, path);
    }

    [Fact]
    public void A_wall_in_the_way_is_swum_around_and_no_leg_of_the_path_crosses_it()
    {
        // A wall from the surface down to y = -8 at x = 0; the way round is below it.
        _world.Wall(new Vector3(0f, -4f, 0f), new Vector3(2f, 8f, 4f));
        var start = new Vector3(-5f, -3f, 0f);

        var path = _world.Path(start, new Vector3(5f, -3f, 0f));

        Assert.True(path.Count >= 2);
        Assert.Equal(new Vector3(5f, -3f, 0f), path[^1]);
        // The wall ends at y = -8, so some point has to lie below that to get round.
        Assert.Contains(path, p => p.Y < -8f);
        var grid = _world.Surface.Grid;
        // The path omits its start, so the first leg has to be checked from there.
        var from = start;
        foreach (var point in path)
        {
            Assert.True(grid.HasLineOfSight(from, point), $"{from} -> {point} crosses the wall");
            from = point;
        }
    }

    [Fact]
    public void Colliders_that_move_with_a_body_triggers_and_other_layers_are_no_obstacles()
    {
        // Each of these boxes is 20 high and spans the full depth of the grid, so if one counted
        // as an obstacle it would cut the water into two regions.
        var onBody = _world.Wall(new Vector3(0f, -4f, 0f), new Vector3(2f, 20f, 4f), rebuild: false);
        onBody.GameObject.AddComponent<Engine.Physics.Rigidbody>();
        _world.Wall(new Vector3(3f, -4f, 0f), new Vector3(2f, 20f, 4f), rebuild: false).IsTrigger = true;
        _world.Wall(new Vector3(-3f, -4f, 0f), new Vector3(2f, 20f, 4f), layer: 3, rebuild: false);
        // Centred at z = 9 and 4 deep, it covers z 7..11 and never touches the plane z = 0.
        _world.Wall(new Vector3(6f, -4f, 9f), new Vector3(2f, 20f, 4f), rebuild: false); // away from the plane
        _world.Surface.Rebuild();

        Assert.Equal(1, _world.Surface.Grid.RegionCount);
        Assert.Single(_world.Path(new Vector3(-9f, -5f, 0f), new Vector3(9f, -5f, 0f)));
    }

    public static TheoryData<string, Vector3, Vector3> Unreachable => new()
    {
        // A box over x -2..2, y -6..-2: the end inside it is moved to the nearest open cell's centre.
        { "end inside the obstacle", new Vector3(-7f, -4f, 0f), new Vector3(-1.2f, -4.1f, 0f) },
        { "end below the grid", new Vector3(-7f, -4f, 0f), new Vector3(6.3f, -25f, 0f) },
        { "end beside the grid", new Vector3(-7f, -4f, 0f), new Vector3(40f, -3.5f, 0f) },
    };

    [Theory]
    [MemberData(nameof(Unreachable))]
    public void A_point_that_cannot_be_reached_is_answered_with_the_nearest_point_that_can(string why, Vector3 start, Vector3 end)
    {
        _world.Wall(new Vector3(0f, -4f, 0f), new Vector3(4f, 4f, 4f));

        var path = _world.Path(start, end);

        var last = path[^1];
        var grid = _world.Surface.Grid;
        var (x, y) = grid.CellOf(last);
        Assert.False(grid.IsBlocked(x, y), why);
        Assert.True(grid.Contains(last), why);
        // (-1.2, -4.1) is nearest to the open cell x -3..-2, y -5..-4, whose centre is (-2.5,
        // -4.5). Ends off the grid are pulled to its edge with the other coordinate kept, and the
        // right edge is drawn in by 0.001 so that the point still falls in the last column.
        var expected = why switch
        {
            "end inside the obstacle" => new Vector3(-2.5f, -4.5f, 0f),
            "end below the grid" => new Vector3(6.3f, -10f, 0f),
            _ => new Vector3(10f - 1e-3f, -3.5f, 0f),
        };
        Assert.Equal(expected.X, last.X, 2);
        Assert.Equal(expected.Y, last.Y, 2);
    }

    [Fact]
    public void A_start_inside_an_obstacle_steps_out_first_and_a_walled_off_pocket_is_answered_from_outside()
    {
        // A ring of walls around the cell x 4..5, y -5..-4 makes it a pocket of its own.
        _world.Wall(new Vector3(4.5f, -3.5f, 0f), new Vector3(3f, 1f, 4f), rebuild: false);
        _world.Wall(new Vector3(4.5f, -5.5f, 0f), new Vector3(3f, 1f, 4f), rebuild: false);
        _world.Wall(new Vector3(3.5f, -4.5f, 0f), new Vector3(1f, 1f, 4f), rebuild: false);
        _world.Wall(new Vector3(5.5f, -4.5f, 0f), new Vector3(1f, 1f, 4f), rebuild: false);
        _world.Surface.Rebuild();
        // The two regions are the open water and the single cell inside the ring.
        Assert.Equal(2, _world.Surface.Grid.RegionCount);

        var fromWall = _world.Path(new Vector3(3.5f, -3.5f, 0f), new Vector3(-5f, -5f, 0f));
        // The start lies in the upper wall, x 3..6 and y -4..-3, so the first point is the centre
        // of the open cell right above.
        Assert.Equal(new Vector3(3.5f, -2.5f, 0f), fromWall[0]);

        var intoPocket = _world.Path(new Vector3(-5f, -5f, 0f), new Vector3(4.5f, -4.5f, 0f));
        var (x, y) = _world.Surface.Grid.CellOf(intoPocket[^1]);
        // Cell (14, 5) is the pocket: x 4..5 is 14 cells from -10, and y -5..-4 is 5 cells from
        // -10.
        Assert.NotEqual(_world.Surface.Grid.RegionOf(_world.Surface.Grid.CellIndex(14, 5)), _world.Surface.Grid.RegionOf(_world.Surface.Grid.CellIndex(x, y)));
        // The walls are one cell thick, so the nearest open centres outside are 2 units from the
        // pocket's centre.
        Assert.True(Vector3.Distance(intoPocket[^1], new Vector3(4.5f, -4.5f, 0f)) < 2.5f);
    }

    [Fact]
    public void A_grid_without_an_open_cell_answers_with_the_start()
    {
        // The box covers x -15..15 and y -20..10, more than the whole grid.
        _world.Wall(new Vector3(0f, -5f, 0f), new Vector3(30f, 30f, 4f));

        var path = _world.Path(new Vector3(1f, -1f, 0f), new Vector3(5f, -5f, 0f));

        Assert.Equal(new[] { new Vector3(1f, -1f, 0f) }, path);
    }
}
