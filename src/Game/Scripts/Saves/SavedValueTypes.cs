using System.Text.Json.Nodes;
using System.Text.Json.Serialization;
using Game.Scripts.NPC.Fish;
using Game.Scripts.Player.HeroPumping.Enums;
using Game.Scripts.Raft.BuildSystem;
using Game.Scripts.ResourceController.Enums;

namespace Game.Scripts.Saves;

/// <summary>
/// Metadata of every type the game saves, generated at build time so that the first save of a run does not start
/// the serialiser's reflection (its converter table and each type's accessors cost start-up memory). The JSON is the
/// serialiser's default, as reflection writes it, so saves of older builds read the same. A saved type missing here
/// is still saved, by reflection; a whole-game test names it.
/// </summary>
// The save file's own keys: the level pointer, its counters and the hub's map (written and read whole).
[JsonSerializable(typeof(string))]
[JsonSerializable(typeof(int))]
[JsonSerializable(typeof(Dictionary<string, string>))]
[JsonSerializable(typeof(JsonObject))]
// The hub's values: the settings switches and the tutorial flag, the day, the bank, the upgrades and each tile.
[JsonSerializable(typeof(bool))]
[JsonSerializable(typeof(Dictionary<EResourceType, int>))]
[JsonSerializable(typeof(Dictionary<EPlayerUpgradeType, int>))]
[JsonSerializable(typeof(DropItems))]
[JsonSerializable(typeof(BuildState))]
public sealed partial class SavedValueTypes : JsonSerializerContext
{
}
