using Engine.Objects;
using Engine.Saving;
using Game.Scripts.Core;

namespace Game.Scripts.Saves;

/// <summary>
/// The save hub: all progress in one in-memory map, read once when the hub is created and written as a whole on
/// the application events that the core settings select. A change of the map is also written at the end of its
/// frame, at most once a second, so that a crash or a kill loses at most a second of progress.
/// </summary>
public sealed partial class GameSave : Component
{
    private SavePreset? _current;
    private SaveStore? _store;
    private QuorinCoreSettings? _settings;

    public bool HighPriority => false;

    private bool HaveLoadSystem => true;

    public T GetData<T>(string key, T defaultValue) => Current.GetData(key, defaultValue);

    /// <summary>
    /// Like <see cref="GetData{T}(string, T)"/>, but a stored value that <paramref name="isValid"/> refuses counts as
    /// unreadable: it is kept aside and <paramref name="defaultValue"/> is used.
    /// </summary>
    public T GetData<T>(string key, T defaultValue, Func<T, bool> isValid) => Current.GetData(key, defaultValue, isValid);

    /// <summary>Keeps a copy of the stored value under <paramref name="key"/> before the game replaces it with one it can play with.</summary>
    public void CopyAside(string key, string problem) => Current.CopyAside(key, problem);

    /// <summary>Changes the map in memory; storage follows at the end of the frame or the next selected application event.</summary>
    public void SetData<T>(string key, T value)
    {
        if (Current.SetKey(key, value)) MarkChanged();
    }

    /// <summary>Readies the store for values like <paramref name="value"/> under <paramref name="key"/>, so the first one stored in play makes nothing.</summary>
    public void Prepare<T>(string key, T value) => Current.Prepare(key, value);

    public bool HaveKey(string key) => Current.HaveKey(key);

    public bool HaveLoad() => _current is not null && _current.HaveLoad();

    // The store is read when the hub is opened, so it can be read before its creation callback has run
    // (the project-wide installer opens the hub while creation callbacks are still held back).
    private SavePreset Current => _current ?? throw new InvalidOperationException(
        $"The save hub on '{Name}' is read before it was opened with its store; the project installer opens it.");

    /// <summary>
    /// The hub's creation step with the services it stands on, given by the project installer: reads the whole
    /// store now. <paramref name="settings"/> chooses on which application events the hub writes (none when null).
    /// </summary>
    public void Open(SaveStore store, QuorinCoreSettings? settings)
    {
        ArgumentNullException.ThrowIfNull(store);
        if (_current is not null) throw new InvalidOperationException("The save hub has already read its store.");
        _store = store;
        _settings = settings;
        _current = new KeyedSavePreset(store);
        _current.Load();
    }

    protected override void OnApplicationFocus(bool hasFocus)
    {
        if (!hasFocus && Selected(HaveSaveCondition.HaveFocus)) SaveData();
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (paused && Selected(HaveSaveCondition.HavePause)) SaveData();
    }

    protected override void OnApplicationQuit()
    {
        if (Selected(HaveSaveCondition.HaveQuit)) SaveData();
    }

    protected override void OnDisable()
    {
        if (Selected(HaveSaveCondition.HaveDisable)) SaveData();
    }

    protected override void OnDestroy()
    {
        if (Selected(HaveSaveCondition.HaveDestroy)) SaveData();
        // The hub goes only when the game shuts down: a change still waiting for its second is written now.
        else if (HasUnsavedChanges) SaveData();
    }

    private bool Selected(HaveSaveCondition flag) => ((_settings?.SaveCondition ?? 0) & flag) != 0;

    private void SaveData()
    {
        if (_current is not null && _current.HaveLoad() && HaveLoadSystem) Write();
    }
}
