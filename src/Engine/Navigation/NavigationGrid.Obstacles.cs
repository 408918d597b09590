using System.Numerics;
using Engine.Objects;
using Engine.Physics;

namespace Engine.Navigation;

public sealed partial class NavigationGrid
{
    /// <summary>
    /// Blocks the cells under every static solid collider of <paramref name="colliders"/> whose layer lies in
    /// <paramref name="obstacles"/> and whose bounds reach the grid's plane, each grown by <paramref name="margin"/>
    /// (about a walker's radius); then labels the regions again. Colliders that move with a body, triggers and
    /// switched-off colliders are not obstacles. Returns how many colliders blocked cells.
    /// </summary>
    public int BlockStaticColliders(IReadOnlyList<Collider> colliders, LayerMask obstacles, float margin)
    {
        var count = 0;
        for (var i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            if (!IsStaticObstacle(c, obstacles) || !TryWorldBounds(c, out var min, out var max)) continue;
            if (Z < min.Z - margin || Z > max.Z + margin) continue;
            BlockRectangle(new Vector2(min.X, min.Y), new Vector2(max.X, max.Y), margin);
            count++;
        }
        RebuildRegions();
        return count;
    }

    private static bool IsStaticObstacle(Collider c, LayerMask obstacles) =>
        EngineObject.Exists(c) && c.IsActiveAndEnabled && !c.IsTrigger
        && (obstacles.Value & (1 << (c.GameObject.Layer & 31))) != 0
        && c.GameObject.GetComponent<Rigidbody>() is null;

    /// <summary>The world-axis box around a collider's shape.</summary>
    private static bool TryWorldBounds(Collider c, out Vector3 min, out Vector3 max)
    {
        var (center, half) = c switch
        {
            BoxCollider box => (box.Center, box.Size * 0.5f),
            SphereCollider sphere => (sphere.Center, new Vector3(sphere.Radius)),
            CapsuleCollider capsule => (capsule.Center, new Vector3(capsule.Radius, MathF.Max(capsule.Height * 0.5f, capsule.Radius), capsule.Radius)),
            _ => (Vector3.Zero, Vector3.Zero),
        };
        min = new Vector3(float.PositiveInfinity);
        max = new Vector3(float.NegativeInfinity);
        if (half == Vector3.Zero) return false;
        var matrix = c.Transform.LocalToWorld;
        for (var corner = 0; corner < 8; corner++)
        {
            var local = center + new Vector3(
                (corner & 1) == 0 ? -half.X : half.X,
                (corner & 2) == 0 ? -half.Y : half.Y,
                (corner & 4) == 0 ? -half.Z : half.Z);
            var world = Vector3.Transform(local, matrix);
            min = Vector3.Min(min, world);
            max = Vector3.Max(max, world);
        }
        return true;
    }
}
