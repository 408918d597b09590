using Engine.Objects;
using Engine.Physics;

namespace Game.Scripts.Player.Collision;

/// <summary>Relays an entity's trigger enter and exit and its solid contacts as events.</summary>
public sealed class EntityCollision : Component, IContactListener
{
    /// <summary>A trigger volume started touching this object.</summary>
    public event Action<Collider>? OnEventTriggerEnter;

    /// <summary>A trigger volume stopped touching this object.</summary>
    public event Action<Collider>? OnEventTriggerExit;

    /// <summary>A solid contact started.</summary>
    public event Action<Engine.Physics.Collision>? OnCollision;

    public void OnTriggerEnter(Collider other) => OnEventTriggerEnter?.Invoke(other);

    public void OnTriggerExit(Collider other) => OnEventTriggerExit?.Invoke(other);

    public void OnCollisionEnter(Engine.Physics.Collision collision) => OnCollision?.Invoke(collision);
}
