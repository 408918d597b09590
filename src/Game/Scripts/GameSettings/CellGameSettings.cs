using Engine.Objects;
using Engine.UI;
using Game.Scripts.UI.Elements;

namespace Game.Scripts.GameSettings;

/// <summary>One row of the settings window: an icon that follows the switch, a name and the switch.</summary>
public sealed class CellGameSettings : Component
{
    private Sprite? _enabled;
    private Sprite? _disabled;
    private bool _listening;

    public Image? _iconSettings { get; set; }

    public Text? _textNameSettings { get; set; }

    /// <summary>The row's switch.</summary>
    public Toggle? Toggle { get; set; }

    public void Init(bool initState, Sprite? icon, Sprite? iconDisable, string nameSystem)
    {
        _enabled = icon;
        _disabled = iconDisable;
        if (_iconSettings is not null) _iconSettings.Sprite = icon;
        if (_textNameSettings is not null) _textNameSettings.Value = nameSystem;
        Toggle?.Setup(initState);
        ToggleOnStateChanged(initState);
        if (Toggle is not null)
        {
            Toggle.StateChanged += ToggleOnStateChanged;
            _listening = true;
        }
    }

    /// <summary>A row with only its switch.</summary>
    public void Init() => Init(true);

    /// <summary>A row with only its switch, in the given state.</summary>
    public void Init(bool initState)
    {
        if (_iconSettings is not null) _iconSettings.Enabled = false;
        if (_textNameSettings is not null) _textNameSettings.Enabled = false;
        Toggle?.Setup(initState);
    }

    /// <summary>The icon shows the on sprite when on and the off sprite when off.</summary>
    public void ToggleOnStateChanged(bool state)
    {
        if (_iconSettings is not null) _iconSettings.Sprite = state ? _enabled : _disabled;
    }

    protected override void OnDestroy()
    {
        if (_listening && Toggle is not null) Toggle.StateChanged -= ToggleOnStateChanged;
        _listening = false;
    }
}
