/*
 * Checks that saving through source-generated JSON metadata gives the same file as saving through
 * reflection, and that types without such metadata still work. One helper writes the same values
 * to two stores, whose files are compared byte for byte; a third store then reads the reflected
 * file back through the generated metadata. ReadByReflection on the JSON helper shows which types
 * had to fall back.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization;
using Engine.Saving;

namespace Engine.Tests.Saving;

public sealed partial class SaveJsonTests : IDisposable
{
    public enum Kind { Coin, Wood }

    public sealed class Stack
    {
        public Kind Kind { get; set; }
        public int Count { get; set; }
    }

    /// <summary>
    /// Left out of the generated context on purpose, so that saving it has to fall back to
    /// reflection.
    /// </summary>
    public sealed record Unlisted(string Name, int Level);

    [JsonSerializable(typeof(string))]
    [JsonSerializable(typeof(int))]
    [JsonSerializable(typeof(JsonObject))]
    [JsonSerializable(typeof(Dictionary<string, string>))]
    [JsonSerializable(typeof(Dictionary<Kind, int>))]
    [JsonSerializable(typeof(Stack))]
    private sealed partial class Generated : JsonSerializerContext
    {
    }

    private readonly string _folder = Directory.CreateTempSubdirectory("raftgame-savejson-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private static void SaveEverything(SaveStore store)
    {
        // Quotes, angle brackets and non-ASCII letters are where two serializer set-ups would most
        // easily escape differently.
        store.Save("CurrentScene", "Summer \"Level\" <één> \u2603");
        store.Save("GameLoop", -3);
        // The enum serves as a dictionary key here and as a property value in the stack below, two
        // separate conversions that both have to match.
        store.Save("Bank", new Dictionary<Kind, int> { [Kind.Wood] = 12, [Kind.Coin] = 0 });
        store.Save("Tile", new Stack { Kind = Kind.Wood, Count = 4 });
        store.Save("GameSaveData", new Dictionary<string, string> { ["CurrentDay"] = "3", ["PlayerResources"] = "{\"Coin\":5}" });
    }

    [Fact]
    public void Generated_metadata_writes_the_same_file_as_reflection_and_reads_it_back_without_reflection()
    {
        var reflected = new SaveStore(Path.Combine(_folder, "reflected.json"));
        var generated = new SaveStore(Path.Combine(_folder, "generated.json"), json: new SaveJson(Generated.Default));

        SaveEverything(reflected);
        SaveEverything(generated);

        Assert.Equal(File.ReadAllBytes(reflected.FilePath), File.ReadAllBytes(generated.FilePath));
        // A file written by reflection (an older build) reads back through the generated metadata.
        var keyTypes = new Dictionary<string, Type> { ["CurrentScene"] = typeof(string), ["GameSaveData"] = typeof(JsonObject) };
        // The key types apply when the file is opened: the map was saved as a dictionary of
        // strings but is checked and read as a JSON object.
        var again = new SaveStore(reflected.FilePath, keyTypes, new SaveJson(Generated.Default));
        Assert.Equal("Summer \"Level\" <één> \u2603", again.Load("CurrentScene", ""));
        Assert.Equal(-3, again.Load("GameLoop", 0));
        Assert.Equal(12, again.Load("Bank", new Dictionary<Kind, int>())[Kind.Wood]);
        Assert.Equal(4, again.Load<Stack?>("Tile", null)!.Count);
        Assert.Equal("3", again.Load<JsonObject?>("GameSaveData", null)!["CurrentDay"]!.GetValue<string>());
        // Without this check the test could pass by quietly falling back to reflection.
        Assert.Empty(generated.Json.ReadByReflection);
        Assert.Empty(again.Json.ReadByReflection);
    }

    [Fact]
    public void A_type_without_generated_metadata_is_still_saved_and_read_by_reflection_and_is_named()
    {
        var store = new SaveStore(Path.Combine(_folder, "save.json"), json: new SaveJson(Generated.Default));

        store.Save("Hero", new Unlisted("Mira", 2));
        store.Save("GameLoop", 1);

        // Read by a store with no generated metadata, so the fallback's output is ordinary
        // reflection JSON.
        Assert.Equal(new Unlisted("Mira", 2), new SaveStore(store.FilePath).Load<Unlisted?>("Hero", null));
        // The integer saved next to it is covered by the generated context, so just the one type
        // is named.
        Assert.Equal([typeof(Unlisted)], store.Json.ReadByReflection);
        Assert.Equal("{\"Name\":\"Mira\",\"Level\":2}", JsonSerializer.Serialize(new Unlisted("Mira", 2), store.Json.Of<Unlisted>()));
    }
}
