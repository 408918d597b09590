/*
 * Checks rays, ray batches and overlap spheres against three colliders placed in a row by the
 * constructor. The tests use the static physics API without passing a world, so the fixture's
 * world has to be the current one. Some run both before and after a first step, since a query must
 * give the same answer either way.
 */
using System.Numerics;
using Engine.Physics;
using PhysicsApi = Engine.Physics.Physics;

namespace Engine.Tests.Physics;

public sealed class QueryTests : PhysicsFixture
{
    private readonly BoxCollider _near;
    private readonly BoxCollider _far;
    private readonly SphereCollider _zone;

    /// <summary>Along +x from the origin: a trigger zone at 3, a box on layer 8 at 5, a box on layer 9 at 10.</summary>
    public QueryTests()
    {
        _zone = Place<SphereCollider>("Zone", new Vector3(3f, 0f, 0f));
        _zone.IsTrigger = true;
        _near = Place<BoxCollider>("Near", new Vector3(5f, 0f, 0f), layer: 8);
        _far = Place<BoxCollider>("Far", new Vector3(10f, 0f, 0f), layer: 9);
    }

    [Fact]
    public void A_ray_hits_the_nearest_solid_collider_with_point_normal_and_distance()
    {
        // The direction has a length of 2, yet the distance comes out in world units: the box's
        // near face is at 5 - 0.5 = 4.5. The zone at 3 is closer but is passed over, because
        // triggers were not asked for.
        Assert.True(PhysicsApi.Raycast(Vector3.Zero, new Vector3(2f, 0f, 0f), 100f, PhysicsApi.AllLayers, out var hit));
        Assert.Same(_near, hit.Collider);
        Assert.Equal(4.5f, hit.Distance, 3);
        Assert.Equal(4.5f, hit.Point.X, 3);
        Assert.Equal(-1f, hit.Normal.X, 3);
    }

    /// <summary>
    /// The mask picks the layers by bit. Layer 4 holds nothing, so the hit has no collider, and -1
    /// sets all bits, so the zone wins as the nearest.
    /// </summary>
    [Theory]
    [InlineData(1 << 9, "Far", false)]
    [InlineData(1 << 8, "Near", false)]
    [InlineData(1 << 0, "Zone", false)]
    [InlineData(1 << 4, null, false)]
    [InlineData(1 << 0, "Zone", true)]
    [InlineData(-1, "Zone", true)]
    public void A_ray_sees_only_masked_layers_and_triggers_only_when_asked(int mask, string? expected, bool stepped)
    {
        if (stepped) Frames(1);
        PhysicsApi.Raycast(Vector3.Zero, Vector3.UnitX, 100f, mask, out var hit, includeTriggers: true);
        Assert.Equal(expected, hit.Collider?.Name);
        // Layer 0 holds only the zone, so without includeTriggers the same ray finds nothing.
        Assert.False(PhysicsApi.Raycast(Vector3.Zero, Vector3.UnitX, 100f, 1 << 0, out _));
    }

    [Fact]
    public void A_ray_that_starts_inside_a_collider_misses_it_and_finds_the_next_one()
    {
        // The ray starts at the centre of the near box and must not report the box it is leaving.
        Assert.True(PhysicsApi.Raycast(new Vector3(5f, 0f, 0f), Vector3.UnitX, 100f, PhysicsApi.AllLayers, out var hit));
        Assert.Same(_far, hit.Collider);
        // The far box begins at 9.5, which is 4.5 from the start and beyond the 3 allowed.
        Assert.False(PhysicsApi.Raycast(new Vector3(5f, 0f, 0f), Vector3.UnitX, 3f, PhysicsApi.AllLayers, out _));
    }

    [Fact]
    public void A_short_ray_stops_short_and_a_disabled_collider_is_not_hit()
    {
        Assert.False(PhysicsApi.Raycast(Vector3.Zero, Vector3.UnitX, 4f, PhysicsApi.AllLayers, out _));
        // No frame runs before the next ray, so switching a collider off has to count for queries
        // at once.
        _near.Enabled = false;
        Assert.True(PhysicsApi.Raycast(Vector3.Zero, Vector3.UnitX, 100f, PhysicsApi.AllLayers, out var hit));
        Assert.Same(_far, hit.Collider);
    }

    [Fact]
    public void A_batch_answers_each_ray_in_its_own_slot()
    {
        RaycastCommand[] rays =
        {
            new(Vector3.Zero, Vector3.UnitX, 100f),
            new(Vector3.Zero, -Vector3.UnitX, 100f),
            new(new Vector3(0f, 0f, 0f), Vector3.UnitX, 100f, 1 << 9),
        };
        var hits = new RaycastHit[3];

        // The result counts the rays that hit, here two of three. The miss keeps its slot, so
        // hits[i] still belongs to rays[i].
        Assert.Equal(2, PhysicsApi.RaycastBatch(rays, hits));
        Assert.Same(_near, hits[0].Collider);
        Assert.False(hits[1].HasHit);
        Assert.Same(_far, hits[2].Collider);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_overlap_sphere_fills_the_callers_span_with_touching_colliders_on_masked_layers(bool stepped)
    {
        if (stepped) Frames(1);
        var found = new Collider[4];
        // The sphere reaches x = 4.6 and touches the box face at 4.5. With the radius of 0.4 used
        // last it ends at 4.4 and finds nothing.
        Assert.Equal(1, PhysicsApi.OverlapSphere(new Vector3(4f, 0f, 0f), 0.6f, PhysicsApi.AllLayers, found));
        Assert.Same(_near, found[0]);
        // The zone lies on the other side at 3 and is counted only when triggers are asked for.
        Assert.Equal(2, PhysicsApi.OverlapSphere(new Vector3(4f, 0f, 0f), 0.6f, PhysicsApi.AllLayers, found, includeTriggers: true));
        Assert.Equal(0, PhysicsApi.OverlapSphere(new Vector3(4f, 0f, 0f), 0.6f, 1 << 9, found));
        Assert.Equal(0, PhysicsApi.OverlapSphere(new Vector3(4f, 0f, 0f), 0.4f, PhysicsApi.AllLayers, found));
    }
}
