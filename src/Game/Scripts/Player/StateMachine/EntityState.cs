using Game.Scripts.Player.EntityGame;

namespace Game.Scripts.Player.StateMachine;

/// <summary>One behaviour of an entity; created once per machine and entered any number of times.</summary>
public abstract class EntityState
{
    /// <summary>The machine the state belongs to; states switch to their successors through it.</summary>
    protected readonly EntityStateMachine stateMachine;

    /// <summary>True between <see cref="Enter"/> and <see cref="Exit"/>.</summary>
    protected bool isActive;

    protected EntityState(EntityStateMachine stateMachine, Entity entity)
    {
        this.stateMachine = stateMachine;
        Entity = entity;
    }

    /// <summary>The entity the state drives.</summary>
    public Entity Entity { get; private set; }

    /// <summary>Overrides call the base so the state reads as active.</summary>
    public virtual void Enter() => isActive = true;

    /// <summary>Overrides call the base so the state reads as inactive.</summary>
    public virtual void Exit() => isActive = false;

    /// <summary>Every frame while current.</summary>
    public virtual void Update()
    {
    }

    /// <summary>Every physics step while current.</summary>
    public virtual void FixedUpdate()
    {
    }
}
