using Engine.Objects;
using Game.Scripts.Player.Collision;

namespace Game.Scripts.Player.EntityGame;

/// <summary>The parts of an entity that its template names: its root, its model and its contact relay.</summary>
public readonly struct EntityMonoComponents
{
    public EntityMonoComponents(Transform parentObject, Transform modelObject, EntityCollision collision)
    {
        ParentObject = parentObject;
        ModelObject = modelObject;
        Collision = collision;
    }

    /// <summary>The entity's root object.</summary>
    public Transform ParentObject { get; }

    /// <summary>The object that carries the model.</summary>
    public Transform ModelObject { get; }

    /// <summary>The entity's contact relay.</summary>
    public EntityCollision Collision { get; }
}
