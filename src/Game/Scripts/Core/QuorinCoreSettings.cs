using System.Text.Json.Serialization;
using Engine.Resources;
using Game.Scripts.Core.Debug;

namespace Game.Scripts.Core;

/// <summary>Project-wide switches: which tagged-log levels are written and when the save hub writes.</summary>
public sealed class QuorinCoreSettings : ConfigAsset, IWindowObject
{
    private static QuorinCoreSettings? _instance;

    /// <summary>The core settings asset, found on first use; null while none exists.</summary>
    public static QuorinCoreSettings? Instance
    {
        get
        {
            if (_instance is { IsLoaded: true }) return _instance;
            var all = AssetDatabase.Current.LoadAll<QuorinCoreSettings>();
            _instance = all.Count == 0 ? null : all[0];
            return _instance;
        }
    }

    /// <summary>Which tagged-log levels are written.</summary>
    [JsonInclude]
    [JsonPropertyName("Debug")]
    public DebugMode Debug { get; private set; }

    /// <summary>On which application events the save hub writes the store.</summary>
    public HaveSaveCondition SaveCondition { get; set; }

    [JsonIgnore]
    public string Patch => "Core/Settings";

    [JsonIgnore]
    public object InstanceObject => this;

    public void CreateAsset()
    {
    }

    /// <summary>Forgets the cached asset; tests use it after swapping the asset database.</summary>
    internal static void ResetCache() => _instance = null;

    /// <summary>Uses this asset as the core settings; tests use it.</summary>
    internal static void SetInstance(QuorinCoreSettings? settings) => _instance = settings;

    /// <summary>Makes an asset in memory, as tests need.</summary>
    internal static QuorinCoreSettings Create(DebugMode debug, HaveSaveCondition save) => new() { Debug = debug, SaveCondition = save };
}
