using System.Text.Json.Serialization;
using Game.Scripts.BattleMode;
using Game.Scripts.NPC.Fish.Configs;
using Game.Scripts.Player.PlayerController;
using Game.Scripts.Player.WeaponController.BulletSystem;
using Game.Scripts.Player.WeaponController.WeaponsData;
using Game.Scripts.ResourceController.Structs;

namespace Game.Scripts.Core;

/// <summary>
/// Readers of the game's configuration types, generated at build time so that start-up does not build them by
/// reflection. They read with the asset database's strict options; a configuration type missing here still reads,
/// only slower (a test lists every type).
/// </summary>
[JsonSerializable(typeof(BiomesConfig))]
[JsonSerializable(typeof(BulletSettings))]
[JsonSerializable(typeof(EnemySets))]
[JsonSerializable(typeof(EntityPlayerSettings))]
[JsonSerializable(typeof(FishInBiomes))]
[JsonSerializable(typeof(GeneralFishConfig))]
[JsonSerializable(typeof(PlayerUpgradesConfig))]
[JsonSerializable(typeof(QuorinCoreSettings))]
[JsonSerializable(typeof(QuorinFxData))]
[JsonSerializable(typeof(ResourcesInBiome))]
[JsonSerializable(typeof(WeaponsDataSettings))]
public sealed partial class ConfigReaders : JsonSerializerContext
{
    /// <summary>The strict reading over these readers; one for the process, since it keeps what it built of each type.</summary>
    public static System.Text.Json.JsonSerializerOptions Strict => StrictReading.Options;

    // Made on first use, after the generated statics (initialisers in partial files run in no set order).
    private static class StrictReading
    {
        public static readonly System.Text.Json.JsonSerializerOptions Options = Engine.Resources.StrictJson.WithReaders(Default);
    }
}
