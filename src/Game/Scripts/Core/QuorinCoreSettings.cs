using System.Text.Json.Serialization;
using Engine.App;
using Engine.Resources;
using Game.Scripts.Core.Debug;

namespace Game.Scripts.Core;

/// <summary>Project-wide switches: which tagged-log levels are written and when the save hub writes.</summary>
public sealed class QuorinCoreSettings : ConfigAsset, IWindowObject
{
    /// <summary>The current run's core settings asset, found on first use; null while none exists.</summary>
    public static QuorinCoreSettings? Instance
    {
        get
        {
            var slot = Slot;
            if (slot.Value is { IsLoaded: true }) return slot.Value;
            var all = AssetDatabase.Current.LoadAll<QuorinCoreSettings>();
            slot.Value = all.Count == 0 ? null : all[0];
            return slot.Value;
        }
    }

    private static InstanceSlot Slot => EngineContext.Current.Shared(static () => new InstanceSlot());

    /// <summary>Which tagged-log levels are written.</summary>
    [JsonInclude]
    [JsonPropertyName("Debug")]
    public DebugMode Debug { get; internal set; }

    /// <summary>On which application events the save hub writes the store.</summary>
    public HaveSaveCondition SaveCondition { get; set; }

    [JsonIgnore]
    public string Patch => "Core/Settings";

    [JsonIgnore]
    public object InstanceObject => this;

    public void CreateAsset()
    {
    }

    private sealed class InstanceSlot
    {
        public QuorinCoreSettings? Value;
    }
}
