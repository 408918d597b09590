using Engine.Animation;
using Engine.Animation.Figures;
using Engine.Objects;

namespace Game.Scripts.Utils;

/// <summary>
/// Relays the punch and death events placed on an animated model's clips: the clip events named
/// <see cref="PunchEventName"/> and <see cref="DeathEventName"/> reach the receivers while an animator is set.
/// </summary>
public sealed class AnimatorHelperEvent : Component
{
    public const string PunchEventName = HumanoidClips.PunchEvent;
    public const string DeathEventName = HumanoidClips.DeathEvent;

    private readonly Action<string> _onClipEvent;
    private Animator? _animator;

    public AnimatorHelperEvent() => _onClipEvent = OnClipEvent;

    public event Action? OnAnimationPunchEvent;

    public event Action? OnAnimationDeathEvent;

    /// <summary>The model's animator; its clip events are relayed while this component lives.</summary>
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

    /// <summary>Called by the punch clip's event.</summary>
    public void PunchEvent() => OnAnimationPunchEvent?.Invoke();

    /// <summary>Called by the death clip's event.</summary>
    public void DeathEvent() => OnAnimationDeathEvent?.Invoke();

    protected override void OnDestroy() => Animator = null;

    private void OnClipEvent(string name)
    {
        switch (name)
        {
            case PunchEventName: PunchEvent(); break;
            case DeathEventName: DeathEvent(); break;
        }
    }
}
