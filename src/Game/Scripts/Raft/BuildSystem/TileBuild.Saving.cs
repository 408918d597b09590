using Game.Scripts.Saves;

namespace Game.Scripts.Raft.BuildSystem;

public sealed partial class TileBuild
{
    public const string CostDataKey = "CostDataTile_";
    public const string CostKey = "CostTile_";
    public const string StateKey = "StateTile_";

    private GameSave? _gameSave;
    private bool _loaded;

    /// <summary>True once the tile has read its saved progress on its first frame.</summary>
    public bool Loaded => _loaded;

    /// <summary>Reads the tile's cost, what is left to pay and its state, each with its designer default.</summary>
    public void Load()
    {
        var name = Name;
        // A saved value the game cannot play with (a kind or a state it does not know, a price out of range) counts as
        // unreadable: it is copied aside and the designer's value is used.
        _costBuild = Read(CostDataKey + name, _costBuild, static cost => cost is not null && Enum.IsDefined(cost.ResourceType) && cost.Count is >= 0 and <= 1_000_000) ?? _costBuild;
        CountResource = Read(CostKey + name, _costBuild.Count, static count => count is >= 0 and <= 1_000_000);
        State = Read(StateKey + name, _preloadState, static state => Enum.IsDefined(state));
        _loaded = true;
    }

    /// <summary>
    /// Writes the tile's progress into the save hub once the first-day tutorial is complete. A tile that has not
    /// loaded yet writes nothing, so a scene torn down in its first frame cannot put the designer state over a
    /// saved one.
    /// </summary>
    public void Save()
    {
        if (!_loaded || !Exists(_gameSave) || !_gameSave!.GetData(SaveConstants.TutorialOne, false)) return;
        var name = Name;
        _gameSave.SetData(CostDataKey + name, _costBuild);
        _gameSave.SetData(CostKey + name, _countResource);
        _gameSave.SetData(StateKey + name, State);
    }

    protected override void OnDisable() => Save();

    protected override void OnApplicationFocus(bool hasFocus)
    {
        if (!hasFocus) Save();
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (paused) Save();
    }

    /// <summary>A saved value, or the default when there is none or it cannot be read (the save hub names it in the log).</summary>
    private T Read<T>(string key, T defaultValue, Func<T, bool> isValid) => Exists(_gameSave) ? _gameSave!.GetData(key, defaultValue, isValid) : defaultValue;
}
