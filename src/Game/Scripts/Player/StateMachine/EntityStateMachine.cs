using Game.Scripts.Player.EntityGame;
using Game.Scripts.Utils;

namespace Game.Scripts.Player.StateMachine;

/// <summary>
/// Holds at most one state per exact class and switches between them. Lookups compare exact run-time classes:
/// a subclass of T is neither found as T nor counted as a current T.
/// </summary>
public sealed class EntityStateMachine
{
    private readonly Dictionary<Type, EntityState> _states = new();

    /// <summary>The current state; none before the first switch.</summary>
    public EntityState? CurrentEntityState { get; set; }

    // Listeners join a player's machine and leave it as its states change (a death, a weapon put away): lists that
    // make nothing at either.
    private readonly HandlerList<EntityState?, Entity?> _onEnterState = new();
    private readonly HandlerList<EntityState?, Entity?> _onExitState = new();

    /// <summary>Raised after a state was entered, with the state that is current then and its entity.</summary>
    public event Action<EntityState?, Entity?>? OnEnterState
    {
        add => _onEnterState.Add(value);
        remove => _onEnterState.Remove(value);
    }

    /// <summary>Raised after a state was left; at the first switch with no state and no entity.</summary>
    public event Action<EntityState?, Entity?>? OnExitState
    {
        add => _onExitState.Add(value);
        remove => _onExitState.Remove(value);
    }

    /// <summary>Registers a state under its exact class; a second state of a registered class is ignored.</summary>
    public void AddState(EntityState entityState)
    {
        ArgumentNullException.ThrowIfNull(entityState);
        _states.TryAdd(entityState.GetType(), entityState);
    }

    /// <summary>Switches to the registered T: old Exit, OnExitState, switch, new Enter, OnEnterState.</summary>
    public void SetState<T>() where T : EntityState
    {
        if (CurrentEntityState is not null && CurrentEntityState.GetType() == typeof(T)) return;
        if (!_states.TryGetValue(typeof(T), out var next)) return;

        CurrentEntityState?.Exit();
        _onExitState.Raise(CurrentEntityState, CurrentEntityState?.Entity);

        CurrentEntityState = next;
        next.Enter();

        // Enter may have switched again; report whatever is current now.
        var entered = CurrentEntityState;
        _onEnterState.Raise(entered, entered?.Entity);
    }

    /// <summary>The state registered under exactly T, or none.</summary>
    public T? GetState<T>() where T : EntityState =>
        _states.TryGetValue(typeof(T), out var state) ? (T)state : null;

    /// <summary>The current state's per-frame step; for machines that no entity drives.</summary>
    public void Update() => CurrentEntityState?.Update();

    /// <summary>The current state's per-physics-step update.</summary>
    public void FixedUpdate() => CurrentEntityState?.FixedUpdate();

    /// <summary>Leaves the current state without events and without clearing it.</summary>
    public void Disable() => CurrentEntityState?.Exit();
}
