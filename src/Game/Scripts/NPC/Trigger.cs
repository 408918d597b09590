using System.Numerics;
using Engine.Objects;
using Engine.Physics;

namespace Game.Scripts.NPC;

/// <summary>A small trigger relay: reports colliders coming and going and keeps the position of one staying inside.</summary>
public sealed class Trigger : Component, IContactListener
{
    public event Action<Collider>? OnTriggerBegin;

    public event Action<Collider>? OnTriggerRelease;

    /// <summary>The world position of the collider that last stayed inside.</summary>
    public Vector3 CurrentPositionObject { get; private set; }

    public void OnTriggerEnter(Collider other) => OnTriggerBegin?.Invoke(other);

    public void OnTriggerStay(Collider other) => CurrentPositionObject = other.Transform.Position;

    public void OnTriggerExit(Collider other) => OnTriggerRelease?.Invoke(other);
}
