using Engine.Animation;
using Engine.Objects;

namespace Game.Scripts.Player.WeaponController.AnimationAttack;

/// <summary>
/// Starts a character's attack animation and relays that animation's start, hit and end events. The animation's
/// clip events named <see cref="StartEventName"/>, <see cref="AttackEventName"/> and <see cref="EndEventName"/>
/// reach the receivers when the animator is set.
/// </summary>
public sealed class AnimationAttackComponent : Component
{
    public const string StartEventName = "OnStartAttack";
    public const string AttackEventName = "OnEventAttack";
    public const string EndEventName = "OnEndAttack";

    private string _animationTrigger = "Attack";
    private int _hashSpeedRun = Engine.Animation.Animator.StringToHash("Attack");
    private Animator? _animator;
    private readonly Action<string> _onClipEvent;

    public AnimationAttackComponent() => _onClipEvent = OnClipEvent;

    /// <summary>The animator trigger that starts the attack.</summary>
    public string AnimationTrigger
    {
        get => _animationTrigger;
        set
        {
            _animationTrigger = value ?? string.Empty;
            _hashSpeedRun = Engine.Animation.Animator.StringToHash(_animationTrigger);
        }
    }

    /// <summary>The character's animator; its clip events are relayed while this component lives.</summary>
    public Animator? Animator
    {
        get => _animator;
        set
        {
            if (_animator is not null) _animator.OnClipEvent -= _onClipEvent;
            _animator = value;
            if (_animator is not null) _animator.OnClipEvent += _onClipEvent;
        }
    }

    public event Action? OnStartAttackEvent;

    public event Action? OnAttackEvent;

    public event Action? OnEndAttackEvent;

    /// <summary>Sets the attack trigger on the animator.</summary>
    public void StartAttack() => _animator?.SetTrigger(_hashSpeedRun);

    public void OnStartAttack() => OnStartAttackEvent?.Invoke();

    public void OnEventAttack() => OnAttackEvent?.Invoke();

    public void OnEndAttack() => OnEndAttackEvent?.Invoke();

    protected override void OnDestroy() => Animator = null;

    private void OnClipEvent(string name)
    {
        switch (name)
        {
            case StartEventName: OnStartAttack(); break;
            case AttackEventName: OnEventAttack(); break;
            case EndEventName: OnEndAttack(); break;
        }
    }
}
