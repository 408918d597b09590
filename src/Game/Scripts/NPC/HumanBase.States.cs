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

    protected virtual void EnterMovement()
    {
    }

    protected virtual void EnterAction()
    {
    }

    protected virtual void EnterAttack()
    {
    }

    protected virtual void EnterIdle()
    {
    }

    protected virtual void EnterDeath()
    {
    }
}
