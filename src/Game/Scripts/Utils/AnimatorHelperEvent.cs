using Engine.Animation.Figures;

namespace Game.Scripts.Utils;

/// <summary>
/// Relays the punch and death events placed on an animated model's clips: the clip events named
/// <see cref="PunchEventName"/> and <see cref="DeathEventName"/> reach the receivers while an animator is set.
/// </summary>
public sealed class AnimatorHelperEvent : ClipEventRelay
{
    public const string PunchEventName = HumanoidClips.PunchEvent;
    public const string DeathEventName = HumanoidClips.DeathEvent;

    public event Action? OnAnimationPunchEvent;

    public event Action? OnAnimationDeathEvent;

    /// <summary>Called by the punch clip's event.</summary>
    public void PunchEvent() => OnAnimationPunchEvent?.Invoke();

    /// <summary>Called by the death clip's event.</summary>
    public void DeathEvent() => OnAnimationDeathEvent?.Invoke();

    protected override void OnClipEvent(string name)
    {
        switch (name)
        {
            case PunchEventName: PunchEvent(); break;
            case DeathEventName: DeathEvent(); break;
        }
    }
}
