/*
 * Checks that a collider that was inactive while its parent moved is found at the new place, and
 * no longer at the old one, once it is active again. The frames between the steps let physics take
 * in each change.
 */
using System.Numerics;
using Engine.Objects;
using Engine.Physics;

namespace Engine.Tests.Physics;

public sealed class InactiveBranchTests : PhysicsFixture
{
    [Fact]
    public void A_collider_switched_off_while_its_parent_moved_is_found_at_the_new_place_once_switched_on()
    {
        var parent = new GameObject("Fish");
        var child = new GameObject("Model", parent.Transform);
        child.Transform.LocalPosition = new Vector3(0f, 1f, 0f);
        child.AddComponent<SphereCollider>().Radius = 0.5f;
        Frames(1);
        var version = child.Transform.Version;

        child.SetActive(false);
        parent.Transform.Position = new Vector3(10f, 0f, 0f);
        Frames(1);
        child.SetActive(true);
        Frames(1);

        // There is room for two, so a shape left behind or entered twice would show in the count.
        Span<Collider> found = new Collider[2];
        Assert.Equal(1, World.OverlapSphere(new Vector3(10f, 1f, 0f), 0.2f, Engine.Physics.Physics.AllLayers, found));
        Assert.Equal(0, World.OverlapSphere(new Vector3(0f, 1f, 0f), 0.2f, Engine.Physics.Physics.AllLayers, found));
        // Moving the parent must also change the version of the reactivated child.
        parent.Transform.Position = new Vector3(20f, 0f, 0f);
        Assert.NotEqual(version, child.Transform.Version);
    }
}
