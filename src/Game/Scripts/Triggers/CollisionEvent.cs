using Engine.Objects;
using Engine.Physics;
using Game.Scripts.Extension;

namespace Game.Scripts.Triggers;

/// <summary>
/// Relays trigger enter, stay and exit of objects whose layer lies in its mask (any one of the mask's layers
/// passes), and sets the radius of its sphere.
/// </summary>
public sealed class CollisionEvent : Component, IContactListener
{
    private LayerMask _layerMask;
    private SphereCollider? _collider;

    /// <summary>The layers whose objects pass; set on the template.</summary>
    public LayerMask LayerMask { get => _layerMask; set => _layerMask = value; }

    /// <summary>The sphere trigger whose radius <see cref="SetRadius"/> changes; set on the template.</summary>
    public SphereCollider? Collider { get => _collider; set => _collider = value; }

    public event Action<Collider>? OnTriggerEnterEvent;

    /// <summary>Raised on every physics step that reports the object still inside.</summary>
    public event Action<Collider>? OnTriggerStayEvent;

    public event Action<Collider>? OnTriggerExitEvent;

    /// <summary>The sphere's radius becomes <paramref name="radius"/>, clamped to [0, the largest float].</summary>
    public void SetRadius(float radius)
    {
        if (_collider is null) throw new InvalidOperationException($"{this} has no sphere to resize.");
        _collider.Radius = Math.Clamp(radius, 0f, float.MaxValue);
    }

    public void OnTriggerEnter(Collider other)
    {
        if (Passes(other)) OnTriggerEnterEvent?.Invoke(other);
    }

    public void OnTriggerStay(Collider other)
    {
        if (Passes(other)) OnTriggerStayEvent?.Invoke(other);
    }

    public void OnTriggerExit(Collider other)
    {
        if (Passes(other)) OnTriggerExitEvent?.Invoke(other);
    }

    private bool Passes(Collider other) => _layerMask.Includes(other.GameObject.Layer);
}
