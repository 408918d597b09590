/*
 * Checks the JSON form of two small records: strict reading through StrictJson and plain writing
 * through JsonSerializer.
 */
using System.Text.Json;
using Engine.Resources;
using Game.Tests.Support;

namespace Game.Tests.Core;

public sealed class SerializableRecordsTests : IDisposable
{
    private readonly LoopWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void A_scene_reference_reads_its_name_strictly_and_is_present_only_when_registered()
    {
        var known = StrictJson.Read<SerializableScene>("""{ "NameScene": "Sea" }""", "test.json");
        // Both records hold a name, so HaveScene cannot just test for one; it depends on which
        // scenes are registered.
        var unknown = new SerializableScene("Lagoon");

        Assert.Equal("Sea", known.NameScene);
        Assert.True(known.HaveScene);
        Assert.False(unknown.HaveScene);
        // An absent name is an error, not a null.
        Assert.Throws<ConfigException>(() => StrictJson.Read<SerializableScene>("{ }", "test.json"));
        // HaveScene must stay out of the written JSON, which holds the name alone.
        Assert.Equal("""{"NameScene":"Lagoon"}""", JsonSerializer.Serialize(unknown));
    }

    [Fact]
    public void A_pair_round_trips_through_json()
    {
        var pair = StrictJson.Read<SerializablePair<int, string>>("""{ "Key": 3, "Value": "three" }""", "pairs.json");

        Assert.Equal((3, "three"), (pair.Key, pair.Value));
        Assert.Equal("""{"Key":3,"Value":"three"}""", JsonSerializer.Serialize(pair));
    }
}
