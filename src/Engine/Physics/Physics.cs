using System.Numerics;
using Engine.App;

namespace Engine.Physics;

/// <summary>The running physics world for game code: gravity, ray casts, overlap queries and layer pairs.</summary>
public static class Physics
{
    /// <summary>Every layer.</summary>
    public const int AllLayers = -1;

    private static readonly Vector3 DefaultGravity = new(0f, -9.81f, 0f);

    /// <summary>The current run's world, which colliders and bodies join when switched on; none in a run without physics.</summary>
    public static PhysicsWorld? World => EngineContext.Current.Physics;

    /// <summary>Gravity of the running world; (0, -9.81, 0) unless changed.</summary>
    public static Vector3 Gravity
    {
        get => World?.Gravity ?? DefaultGravity;
        set => Require().Gravity = value;
    }

    /// <inheritdoc cref="PhysicsWorld.Raycast"/>
    public static bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, LayerMask layerMask, out RaycastHit hit, bool includeTriggers = false)
    {
        hit = default;
        return World is { } world && world.Raycast(origin, direction, maxDistance, layerMask, out hit, includeTriggers);
    }

    public static bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity) =>
        Raycast(origin, direction, maxDistance, AllLayers, out hit);

    /// <inheritdoc cref="PhysicsWorld.RaycastBatch"/>
    public static int RaycastBatch(ReadOnlySpan<RaycastCommand> commands, Span<RaycastHit> results)
    {
        if (World is { } world) return world.RaycastBatch(commands, results);
        results[..commands.Length].Clear();
        return 0;
    }

    /// <inheritdoc cref="PhysicsWorld.OverlapSphere"/>
    public static int OverlapSphere(Vector3 center, float radius, LayerMask layerMask, Span<Collider> results, bool includeTriggers = false) =>
        World?.OverlapSphere(center, radius, layerMask, results, includeTriggers) ?? 0;

    /// <inheritdoc cref="PhysicsWorld.IgnoreLayerCollision"/>
    public static void IgnoreLayerCollision(int layerA, int layerB, bool ignore = true) => Require().IgnoreLayerCollision(layerA, layerB, ignore);

    public static bool GetIgnoreLayerCollision(int layerA, int layerB) => World?.GetIgnoreLayerCollision(layerA, layerB) ?? false;

    private static PhysicsWorld Require() => World ?? throw new InvalidOperationException("No physics world is running.");
}
