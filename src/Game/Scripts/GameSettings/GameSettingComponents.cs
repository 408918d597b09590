using Engine.UI;

namespace Game.Scripts.GameSettings;

/// <summary>The settings window's icons: sound and haptics, each on and off.</summary>
public sealed record GameSettingComponents
{
    public Sprite? IconSound { get; init; }
    public Sprite? IconHaptic { get; init; }
    public Sprite? IconSoundDisabled { get; init; }
    public Sprite? IconHapticDisabled { get; init; }
}
