/*
 * Checks SavedValueTypes, the list of types with build-time JSON metadata, from three sides. The
 * first test holds it against the types the save constants declare, the second compares its output
 * with plain reflection for one sample per listed type, and the third plays a real session and
 * looks at which types still went through reflection. Samples feeds both the second test and the
 * prepared save of the third, so a new saved type needs an attribute and a sample.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization;
using Engine.Input;
using Game.Scripts.NPC.Fish;
using Game.Scripts.Player.HeroPumping.Enums;
using Game.Scripts.Raft.BuildSystem;
using Game.Scripts.ResourceController.Enums;
using Game.Scripts.Saves;
using RaftGame.Tests.Support;

namespace RaftGame.Tests.Content;

/// <summary>Saving goes through metadata generated at build time, and writes what reflection wrote.</summary>
public sealed class SavedValueTypesTests : HeadlessGameTest
{
    // One value of each type the generated metadata lists, with texts that need escaping.
    private static readonly Dictionary<Type, object> Samples = new()
    {
        [typeof(string)] = "Summer \"Level\" <één> \u2603",
        [typeof(int)] = -42,
        [typeof(bool)] = true,
        [typeof(Dictionary<string, string>)] = new Dictionary<string, string> { ["CurrentDay"] = "3", ["PlayerResources"] = "{\"Coin\":5}" },
        [typeof(JsonObject)] = new JsonObject { ["CurrentDay"] = "3", ["TutorialOne"] = "true" },
        [typeof(Dictionary<EResourceType, int>)] = Enum.GetValues<EResourceType>().ToDictionary(k => k, k => (int)k * 7),
        [typeof(Dictionary<EPlayerUpgradeType, int>)] = Enum.GetValues<EPlayerUpgradeType>().ToDictionary(k => k, k => (int)k),
        [typeof(DropItems)] = new DropItems { ResourceType = EResourceType.Crystals, Count = 12 },
        [typeof(BuildState)] = BuildState.VisibleOnBuild,
    };

    /// <summary>
    /// Reads the attributes as data rather than as instances, because the listed type is taken from
    /// the first constructor argument.
    /// </summary>
    private static readonly Type[] Listed =
        typeof(SavedValueTypes).GetCustomAttributesData().Where(a => a.AttributeType == typeof(JsonSerializableAttribute))
            .Select(a => (Type)a.ConstructorArguments[0].Value!).ToArray();

    [Fact]
    public void Every_key_of_the_save_file_has_metadata_generated_at_build_time()
    {
        var missing = SaveConstants.StorageTypes.Values.Where(type => SavedValueTypes.Default.GetTypeInfo(type) is null).Select(Describe);

        Assert.True(!missing.Any(), "Add [JsonSerializable(typeof(...))] to SavedValueTypes for: " + string.Join(", ", missing));
    }

    [Fact]
    public void The_generated_metadata_writes_and_reads_every_saved_type_as_reflection_does()
    {
        // Both sides are sorted because their order carries no meaning. A listed type without a
        // sample, or a sample without a listing, fails here, so the loop below covers the whole
        // list.
        Assert.Equal(Listed.OrderBy(t => t.FullName), Samples.Keys.OrderBy(t => t.FullName));
        var generated = new Engine.Saving.SaveJson(SavedValueTypes.Default);

        foreach (var (type, sample) in Samples)
        {
            var reflected = JsonSerializer.Serialize(sample, type);
            Assert.Equal(reflected, JsonSerializer.Serialize(sample, generated.Of(type)));
            // Reads with generated metadata but writes back with reflection, so a member lost in
            // reading shows up as a difference in the text.
            var read = JsonSerializer.Deserialize(reflected, generated.Of(type));
            Assert.Equal(reflected, JsonSerializer.Serialize(read, type));
        }
        Assert.Empty(generated.ReadByReflection);
    }

    [Fact]
    public void A_game_that_reads_and_writes_every_saved_value_needs_no_reflection()
    {
        // A save that holds every value the hub keeps, so that each is read at start and written again.
        var hub = new JsonObject
        {
            [SaveConstants.TutorialOne] = "true",
            [SaveConstants.CurrentDay] = "0",
            [SaveConstants.PlayerResources] = JsonSerializer.Serialize(Samples[typeof(Dictionary<EResourceType, int>)]),
            [SaveConstants.PlayerUpgrades] = JsonSerializer.Serialize(Samples[typeof(Dictionary<EPlayerUpgradeType, int>)]),
            ["GameMusic"] = "true",
            ["GameHaptic"] = "false",
        };
        // The hub's values are strings, so its dictionaries are JSON text inside JSON. The save
        // has to be in place before Start, and resetSave: false keeps it.
        SaveBeforeStart(new JsonObject { [SaveConstants.GameLoop] = 0, [SaveConstants.TriesNumber] = 1, [KeyedSavePreset.StorageKey] = hub });
        Start(resetSave: false);
        var json = Session.Runtime.Store.Json;
        Frames(60);
        Session.Input.KeyTap(Key.A);
        Frames(60);
        Quit();

        using var save = JsonDocument.Parse(File.ReadAllText(Path.Combine(Data, "save.json")));
        var keys = save.RootElement.GetProperty(KeyedSavePreset.StorageKey).EnumerateObject().Select(p => p.Name).ToArray();
        // Proves that the session wrote tile states and the day, so an empty reflection list below
        // is not just the result of nothing being saved.
        Assert.Contains(keys, k => k.StartsWith(TileBuild.StateKey, StringComparison.Ordinal));
        Assert.Contains(SaveConstants.CurrentDay, keys);
        var reflected = json.ReadByReflection.Select(Describe);
        Assert.True(!reflected.Any(), "Add [JsonSerializable(typeof(...))] to SavedValueTypes for: " + string.Join(", ", reflected));
    }

    /// <summary>
    /// Cuts the arity mark off a generic name and describes its arguments in turn: Dictionary`2 of
    /// string and int becomes Dictionary&lt;String, Int32&gt;.
    /// </summary>
    private static string Describe(Type type) => type.IsGenericType
        ? $"{type.Name[..type.Name.IndexOf('`')]}<{string.Join(", ", type.GetGenericArguments().Select(Describe))}>"
        : type.Name;
}
