using Game.Scripts.Utils;

namespace Game.Scripts.Player.WeaponController.AnimationAttack;

/// <summary>
/// Starts a character's attack animation and relays that animation's start, hit and end events. The animation's
/// clip events named <see cref="StartEventName"/>, <see cref="AttackEventName"/> and <see cref="EndEventName"/>
/// reach the receivers when the animator is set.
/// </summary>
public sealed class AnimationAttackComponent : ClipEventRelay
{
    public const string StartEventName = "OnStartAttack";
    public const string AttackEventName = "OnEventAttack";
    public const string EndEventName = "OnEndAttack";

    private string _animationTrigger = "Attack";
    private int _hashSpeedRun = Engine.Animation.Animator.StringToHash("Attack");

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

    public event Action? OnStartAttackEvent;

    public event Action? OnAttackEvent;

    public event Action? OnEndAttackEvent;

    /// <summary>Sets the attack trigger on the animator.</summary>
    public void StartAttack() => Animator?.SetTrigger(_hashSpeedRun);

    public void OnStartAttack() => OnStartAttackEvent?.Invoke();

    public void OnEventAttack() => OnAttackEvent?.Invoke();

    public void OnEndAttack() => OnEndAttackEvent?.Invoke();

    protected override void OnClipEvent(string name)
    {
        switch (name)
        {
            case StartEventName: OnStartAttack(); break;
            case AttackEventName: OnEventAttack(); break;
            case EndEventName: OnEndAttack(); break;
        }
    }
}
