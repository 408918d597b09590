using Engine.Objects;
using Game.Scripts.Core;

namespace Game.Scripts.Saves;

/// <summary>
/// The save hub: all progress in one in-memory map, read once when the hub is created and written as a
/// whole only on the application events that the core settings select.
/// </summary>
public sealed class GameSave : Component
{
    private SavePreset? _current;

    public bool HighPriority => false;

    private bool HaveLoadSystem => true;

    public T GetData<T>(string key, T defaultValue) => Current.GetData(key, defaultValue);

    /// <summary>Changes the map in memory; storage follows at the next selected application event.</summary>
    public void SetData<T>(string key, T value) => Current.SetKey(key, value);

    public bool HaveKey(string key) => Current.HaveKey(key);

    public bool HaveLoad() => _current is not null && _current.HaveLoad();

    // The store is read when the hub is made, so it can be read before its creation callback has run
    // (the project-wide installer binds the hub while creation callbacks are still held back).
    private SavePreset Current => _current ?? Create();

    protected override void Awake() => Create();

    private SavePreset Create()
    {
        if (_current is not null) return _current;
        _current = new KeyedSavePreset();
        _current.Load();
        return _current;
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
    }

    private static bool Selected(HaveSaveCondition flag) => ((QuorinCoreSettings.Instance?.SaveCondition ?? 0) & flag) != 0;

    private void SaveData()
    {
        if (_current is not null && _current.HaveLoad() && HaveLoadSystem) _current.Save();
    }
}
