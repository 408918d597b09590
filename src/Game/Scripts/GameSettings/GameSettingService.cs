/*
 * Keeps two on/off settings in memory, in the save and in the settings window. Construction runs
 * the whole setup: it loads both states, builds a row for each and then listens to the rows'
 * switches. From then on a flipped switch goes through a change method to the property setter,
 * which notifies subscribers, stores the value and saves it. The path is one-way: setting a
 * property from code does not move the row's switch.
 */
using Engine.Objects;
using Engine.UI;
using Game.Scripts.Saves;
using Game.Scripts.UI.WindowManager;
using Game.Scripts.UI.WindowManager.Windows;

namespace Game.Scripts.GameSettings;

/// <summary>
/// The music and haptics switches: loads their saved states, builds their rows in the settings window and
/// saves every change.
/// </summary>
public sealed class GameSettingService : IUpdateGameSettings, IDisposable
{
    private const string MusicKey = "GameMusic";
    private const string HapticKey = "GameHaptic";

    private readonly WindowManager _windowManager;
    private readonly Template<CellGameSettings> _cellSetting;
    private readonly GameSave _save;
    private readonly GameSettingComponents _components;
    private CellGameSettings? _cellMusic;
    private CellGameSettings? _cellHaptic;
    private bool _music;
    private bool _haptic;

    public GameSettingService(WindowManager windowManager, Template<CellGameSettings> cellSetting, GameSave save, GameSettingComponents components)
    {
        _save = save;
        _windowManager = windowManager;
        _cellSetting = cellSetting;
        // Takes a shallow copy of the record, so the service holds its own set of icon references.
        _components = components with { };
        InitUI();
    }

    public event Action<bool>? OnChangeMusic;

    public event Action<bool>? OnChangeHaptic;

    public bool Music
    {
        get => _music;
        set
        {
            // Subscribers run before the field changes, so a handler must use its argument;
            // reading Music there still gives the old value. Equal values are not filtered out:
            // they are announced and saved again too.
            OnChangeMusic?.Invoke(value);
            _music = value;
            _save.SetData(MusicKey, value);
        }
    }

    public bool Haptic
    {
        get => _haptic;
        set
        {
            OnChangeHaptic?.Invoke(value);
            _haptic = value;
            _save.SetData(HapticKey, value);
        }
    }

    /// <summary>The rows, once built.</summary>
    public CellGameSettings? CellMusic => _cellMusic;

    public CellGameSettings? CellHaptic => _cellHaptic;

    /// <summary>Loads both states (on when never saved), builds a row for each and listens to their switches.</summary>
    public void InitUI()
    {
        // Going through the setters writes the loaded state, or the default, straight back to the
        // save. In the constructor nobody can have subscribed yet, so later subscribers must read
        // the starting states from the properties.
        Music = _save.GetData(MusicKey, true);
        Haptic = _save.GetData(HapticKey, true);
        _cellMusic = CreateCell(_components.IconSound, _components.IconSoundDisabled, "Music", Music);
        _cellHaptic = CreateCell(_components.IconHaptic, _components.IconHapticDisabled, "Haptic", Haptic);
        var content = SettingsWindow().ContentSettings;
        if (content is not null) LayoutRebuilder.ForceRebuildLayoutImmediate(content);
        // Attached only after CreateCell has set the switches to their loaded states, so that
        // setup cannot come back here as a player's change.
        if (_cellMusic.Toggle is not null) _cellMusic.Toggle.StateChanged += ChangeMusic;
        if (_cellHaptic.Toggle is not null) _cellHaptic.Toggle.StateChanged += ChangeHaptic;
    }

    /// <summary>Makes one row inside the settings window's list.</summary>
    public CellGameSettings CreateCell(Sprite? icon, Sprite? disabled, string nameCell, bool defaultValue)
    {
        var cell = _cellSetting.Instantiate(SettingsWindow().ContentSettings?.Transform);
        cell.Init(defaultValue, icon, disabled, nameCell);
        return cell;
    }

    public void ChangeMusic(bool state) => Music = state;

    public void ChangeHaptic(bool state) => Haptic = state;

    public void Dispose()
    {
        if (!EngineObject.Exists(_cellMusic) || !EngineObject.Exists(_cellHaptic)) return;
        if (_cellMusic!.Toggle is not null) _cellMusic.Toggle.StateChanged -= ChangeMusic;
        if (_cellHaptic!.Toggle is not null) _cellHaptic.Toggle.StateChanged -= ChangeHaptic;
    }

    /// <summary>
    /// Called during construction, so a level without this window fails there instead of running
    /// without its rows.
    /// </summary>
    private WindowSettings SettingsWindow() =>
        _windowManager.GetWindow<WindowSettings>() ?? throw new InvalidOperationException("The level has no settings window (WindowSettings).");
}
