namespace Game.Scripts.Quest.Interfaces;

/// <summary>The gate that lets the fight button appear a few frames after each day start.</summary>
public interface IQuestService
{
    /// <summary>True when ready, false when not.</summary>
    event Action<bool>? OnStatusChanged;

    void SetButtonReady(bool value);
}
