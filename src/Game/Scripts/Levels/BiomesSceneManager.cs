using Engine.Logging;
using Engine.Resources;
using Engine.Saving;
using Engine.Scenes;
using Game.Scripts.Levels.Enums;

/// <summary>
/// The level pointer: the scene to load, how often the list has wrapped and a tries counter, each stored at once.
/// </summary>
public sealed class BiomesSceneManager
{
    /// <summary>The resource name of the level list.</summary>
    public const string LevelsConfigName = "LevelsConfig";

    private readonly Dictionary<string, EBiomeType> _levelStructs;
    private readonly string[] _levels;
    private readonly SceneManager _scenes;
    private readonly SaveStore _store;
    private readonly string _file;

    /// <param name="assets">where the level list is read</param>
    /// <param name="scenes">the scenes the list must name, and what loads them</param>
    /// <param name="store">where the level pointer is kept, written at once</param>
    public BiomesSceneManager(AssetDatabase assets, SceneManager scenes, SaveStore store)
    {
        ArgumentNullException.ThrowIfNull(assets);
        _scenes = scenes ?? throw new ArgumentNullException(nameof(scenes));
        _store = store ?? throw new ArgumentNullException(nameof(store));
        _levelStructs = new Dictionary<string, EBiomeType>(StringComparer.Ordinal);
        OnSceneChanged = delegate { };
        CurrentScene = string.Empty;
        var file = _file = assets.LabelOf(typeof(BiomesConfig), LevelsConfigName);
        biomesConfig = assets.Load<BiomesConfig>(LevelsConfigName)
            ?? throw new ConfigException(file, null, $"the level list \"{LevelsConfigName}\" is missing");
        if (biomesConfig.Levels.Length == 0) throw new ConfigException(file, "$.Levels", "holds no level");
        for (var i = 0; i < biomesConfig.Levels.Length; i++)
        {
            var at = $"$.Levels[{i}]";
            var name = biomesConfig.Levels[i]?.Scene?.NameScene;
            if (string.IsNullOrEmpty(name)) throw new ConfigException(file, at, "names no scene");
            if (!_levelStructs.TryAdd(name, biomesConfig.Levels[i].BiomeType))
                throw new ConfigException(file, at, $"names the scene \"{PrintableText.Of(name)}\" a second time");
            if (!scenes.Registry.Contains(name))
                throw new ConfigException(file, at, $"names the scene \"{PrintableText.Of(name)}\", which the game does not have");
        }
        _levels = _levelStructs.Keys.ToArray();

        CurrentScene = store.Load(SaveConstants.CurrentScene, string.Empty) ?? string.Empty;
        if (string.IsNullOrEmpty(CurrentScene))
        {
            CurrentScene = _levels[0];
            store.Save(SaveConstants.CurrentScene, CurrentScene);
        }
        else if (LevelId < 0)
        {
            // A stored level that the list no longer has would leave the player on the splash for good.
            var copy = store.KeepUnreadableValue(SaveConstants.CurrentScene, store.StoredValue(SaveConstants.CurrentScene));
            var kept = copy is null ? "it could not be copied aside" : $"it was copied to {copy}";
            Log.Warning($"The saved level \"{PrintableText.Of(CurrentScene)}\" is not in the level list; {kept}, and the game starts from \"{_levels[0]}\".");
            CurrentScene = _levels[0];
            store.Save(SaveConstants.CurrentScene, CurrentScene);
        }
        Loop = store.Load(SaveConstants.GameLoop, 0);
        TriesNumber = store.Load(SaveConstants.TriesNumber, 1);
    }

    /// <summary>Raised by nothing in the game; kept for listeners that expect it.</summary>
    public event Action? OnSceneChanged;

    public BiomesConfig biomesConfig { get; set; }

    public string CurrentScene { get; set; }

    public int Loop { get; set; }

    public int TriesNumber { get; set; }

    /// <summary>The index of <see cref="CurrentScene"/> in the level list, -1 when it is not there.</summary>
    public int LevelId => Array.IndexOf(_levels, CurrentScene);

    public void SaveNextLevel()
    {
        var i = LevelId;
        if (TriesNumber < int.MaxValue) TriesNumber++;
        var store = _store;
        if (i < _levels.Length - 1) i++;
        else
        {
            if (Loop < int.MaxValue) Loop++;
            store.Save(SaveConstants.GameLoop, Loop);
            i = 0;
        }
        CurrentScene = _levels[i];
        store.Save(SaveConstants.CurrentScene, CurrentScene);
        store.Save(SaveConstants.TriesNumber, TriesNumber);
    }

    /// <summary>Stops start-up when the level list names <paramref name="scene"/>, which is not a level (the splash scene).</summary>
    /// <exception cref="ConfigException">the list names that scene</exception>
    public void RefuseLevel(string scene, string what)
    {
        var at = Array.IndexOf(_levels, scene);
        if (at >= 0)
            throw new ConfigException(_file, $"$.Levels[{at}]", $"names {what} \"{scene}\", which is not a level");
    }

    public void StartGame() => _scenes.LoadSceneAsync(CurrentScene);

    public void CompleteLevel() => StartGame();

    public void RestartLevel() => StartGame();
}
