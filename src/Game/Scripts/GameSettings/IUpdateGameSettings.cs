namespace Game.Scripts.GameSettings;

/// <summary>Announces changes of the music and haptics switches.</summary>
public interface IUpdateGameSettings
{
    event Action<bool>? OnChangeMusic;

    event Action<bool>? OnChangeHaptic;
}
