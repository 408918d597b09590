using Engine.Objects;
using Engine.Physics;

/// <summary>
/// Invokes its wired actions when an object enters or leaves its trigger, but only when the mask is exactly the
/// single layer of that object: a mask of two or more layers never passes.
/// </summary>
public sealed class GeneralTrigger : Component, IContactListener
{
    private LayerMask _layerMask;

    /// <summary>The one layer whose objects pass; set on the template.</summary>
    public LayerMask LayerMask { get => _layerMask; set => _layerMask = value; }

    /// <summary>Wired on the template; runs when an object of the layer enters.</summary>
    public event Action? EnterTriggerAction;

    /// <summary>Wired on the template; runs when an object of the layer leaves.</summary>
    public event Action? ExitTriggerAction;

    public void OnTriggerEnter(Collider other)
    {
        if (Passes(other)) EnterTriggerAction?.Invoke();
    }

    public void OnTriggerExit(Collider other)
    {
        if (Passes(other)) ExitTriggerAction?.Invoke();
    }

    private bool Passes(Collider other) => _layerMask.Value == 1 << other.GameObject.Layer;
}
