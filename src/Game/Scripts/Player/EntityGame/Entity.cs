using Engine.Objects;
using Game.Scripts.NPC;
using Game.Scripts.Player.StateMachine;

namespace Game.Scripts.Player.EntityGame;

/// <summary>
/// A creature or raft tile: a kind, the parts its template names and a state machine whose current state it
/// drives every frame and every physics step.
/// </summary>
public abstract class Entity : Component
{
    /// <summary>The entity's kind, set on its template.</summary>
    public EntityType Type { get; set; }

    /// <summary>The entity's parts, set on its template.</summary>
    public EntityMonoComponents Components { get; set; }

    /// <summary>None until <see cref="InitState"/>.</summary>
    public EntityStateMachine? StateMachine { get; private set; }

    /// <summary>Where the entity is; on the ground unless a subclass knows better.</summary>
    public virtual LocationSpace Space => LocationSpace.Ground;

    /// <summary>Hands the entity the machine whose current state it will drive.</summary>
    public virtual void InitState(EntityStateMachine stateMachine) => StateMachine = stateMachine;

    protected override void Update() => StateMachine?.CurrentEntityState?.Update();

    protected override void FixedUpdate() => StateMachine?.CurrentEntityState?.FixedUpdate();

    /// <summary>Leaves the current state without events and without clearing it.</summary>
    protected override void OnDestroy() => StateMachine?.CurrentEntityState?.Exit();
}
