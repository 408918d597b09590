using Engine.Objects;

namespace Game.Scripts.Utils;

/// <summary>Relays the punch and death events placed on an animated model's clips.</summary>
public sealed class AnimatorHelperEvent : Component
{
    public event Action? OnAnimationPunchEvent;

    public event Action? OnAnimationDeathEvent;

    /// <summary>Called by the punch clip's event.</summary>
    public void PunchEvent() => OnAnimationPunchEvent?.Invoke();

    /// <summary>Called by the death clip's event.</summary>
    public void DeathEvent() => OnAnimationDeathEvent?.Invoke();
}
