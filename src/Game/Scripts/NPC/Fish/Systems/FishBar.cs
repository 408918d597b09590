using Engine.Maths;
using Engine.Objects;
using Engine.UI;
using Game.Scripts.Utils;

namespace Game.Scripts.NPC.Fish.Systems;

/// <summary>The small bar over a fish: its level on a tinted badge with a lock when it cannot be caught yet, or the catch progress.</summary>
public sealed class FishBar : Component
{
    public Text? _textLevel { get; set; }

    /// <summary>Its fill shows the catch progress.</summary>
    public Image? _imageProgress { get; set; }

    /// <summary>Tinted by the lock state.</summary>
    public Image? _imageStateLock { get; set; }

    /// <summary>The lock icon.</summary>
    public GameObject? _imageLock { get; set; }

    /// <summary>Holds the level display.</summary>
    public GameObject? _contentLevel { get; set; }

    /// <summary>Holds the progress display.</summary>
    public GameObject? _contentProgress { get; set; }

    /// <summary>Tint of a fish the player cannot catch yet.</summary>
    public Color _spriteLock { get; set; } = Color.FromHex("#8A929CFF");

    /// <summary>Tint of a fish the player can catch.</summary>
    public Color _spriteUnLock { get; set; } = Color.FromHex("#2FB66BFF");

    public void SetLevel(int level)
    {
        if (_textLevel is not null) _textLevel.Value = NumberText.Of(level);
    }

    public void SetProgress(float progress)
    {
        if (_imageProgress is not null) _imageProgress.FillAmount = progress;
    }

    /// <summary>The lock look, with the level shown and the progress hidden.</summary>
    public void SetStateLock(FishLockState state)
    {
        switch (state)
        {
            case FishLockState.UnLock:
                if (_imageStateLock is not null) _imageStateLock.Color = _spriteUnLock;
                _imageLock?.SetActive(false);
                break;
            case FishLockState.Lock:
                if (_imageStateLock is not null) _imageStateLock.Color = _spriteLock;
                _imageLock?.SetActive(true);
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(state), state, null);
        }
        SetStateLevelBar(true);
        SetStateProgressBar(false);
    }

    public void SetStateLevelBar(bool state) => _contentLevel?.SetActive(state);

    public void SetStateProgressBar(bool state) => _contentProgress?.SetActive(state);
}
