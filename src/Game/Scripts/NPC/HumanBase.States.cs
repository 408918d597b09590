namespace Game.Scripts.NPC;

public abstract partial class HumanBase
{
    private State _state;

    /// <summary>What a crew member is doing; a fresh member is in None.</summary>
    public enum State
    {
        None = 0,
        Idle = 1,
        Action = 2,
        Movement = 3,
        Attack = 4,
        Death = 5,
    }

    /// <summary>Setting a new value runs that state's Enter; setting the current value does nothing.</summary>
    public State CurrentState
    {
        get => _state;
        set
        {
            if (_state == value) return;
            _state = value;
            switch (value)
            {
                case State.Idle: EnterIdle(); break;
                case State.Action: EnterAction(); break;
                case State.Movement: EnterMovement(); break;
                case State.Attack: EnterAttack(); break;
                case State.Death: EnterDeath(); break;
            }
        }
    }

    /// <summary>Runs: the run clip.</summary>
    protected virtual void EnterMovement() => _animator?.SetTrigger(RunHash);

    protected virtual void EnterAction()
    {
    }

    /// <summary>In reach: the attack clip.</summary>
    protected virtual void EnterAttack() => _animator?.SetTrigger(AttackHash);

    /// <summary>Waits: one of the idle clips.</summary>
    protected virtual void EnterIdle() => CrewAnimation.CrossFadeIdle(_animator);

    /// <summary>Falls: the death clip, whose event removes the member.</summary>
    protected virtual void EnterDeath()
    {
        // A run or swing asked for in the same frame must not pull the body back up once it falls.
        _animator?.ResetTrigger(RunHash);
        _animator?.ResetTrigger(AttackHash);
        _animator?.SetTrigger(DeathHash);
    }
}
