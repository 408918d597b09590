using Engine.Objects;
using Engine.Physics;

namespace Game.Scripts.Player.Collision;

/// <summary>Relays an entity's trigger enter and exit and its solid contacts as events.</summary>
public sealed class EntityCollision : Component
{
    /// <summary>A trigger volume started touching this object.</summary>
    public event Action<Collider>? OnEventTriggerEnter;

    /// <summary>A trigger volume stopped touching this object.</summary>
    public event Action<Collider>? OnEventTriggerExit;

    /// <summary>A solid contact started.</summary>
    public event Action<Engine.Physics.Collision>? OnCollision;

    protected override void OnTriggerEnter(Collider other) => OnEventTriggerEnter?.Invoke(other);

    protected override void OnTriggerExit(Collider other) => OnEventTriggerExit?.Invoke(other);

    protected override void OnCollisionEnter(Engine.Physics.Collision collision) => OnCollision?.Invoke(collision);
}
