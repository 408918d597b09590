using Engine.Resources;
using Game.Content.Scenes;
using Game.Content.Templates;
using Game.Content.Templates.Fish;
using Game.Content.Templates.Weapons;
using Game.Scripts.BattleMode;
using Game.Scripts.Core;
using Game.Scripts.Levels.Enums;
using Game.Scripts.NPC.Fish.Configs;
using Game.Scripts.Player.PlayerController;
using Game.Scripts.Player.WeaponController.BulletSystem;
using Game.Scripts.Player.WeaponController.WeaponsData;
using Game.Scripts.ResourceController.Structs;

namespace Game.Content;

/// <summary>What the game's content needs of the configuration files before anything is built from them.</summary>
public static class ContentChecks
{
    /// <summary>The files the game loads by name: start-up stops when one is missing.</summary>
    public static IReadOnlyList<(Type Type, string Name)> RequiredAssets { get; } =
    [
        (typeof(QuorinCoreSettings), "CoreSettings"),
        (typeof(BiomesConfig), BiomesSceneManager.LevelsConfigName),
        (typeof(EntityPlayerSettings), PlayerTemplate.SettingsName),
        (typeof(PlayerUpgradesConfig), LevelScene.UpgradesConfigName),
        (typeof(WeaponsDataSettings), PistolModel.DataName),
        (typeof(BulletSettings), BulletTemplates.PistolBullet),
        .. Enum.GetValues<EBiomeType>().Select(biome => (typeof(ResourcesInBiome), LevelResources.TableName(biome))),
        .. Enum.GetValues<EBiomeType>().Select(biome => (typeof(FishInBiomes), LevelFish.TableName(biome))),
        // Every level fights from its first day on: each has its battles.
        .. LevelStyles.All.Select(level => (typeof(EnemySets), level.SceneName)),
    ];

    /// <summary>Every fish table must name general fish settings that exist, whose fish the game can build.</summary>
    /// <exception cref="ConfigException">a table names settings that are missing, or settings name an unknown fish</exception>
    public static void FishTablesNameTheirSettings(AssetDatabase assets)
    {
        foreach (var table in assets.LoadAll<FishInBiomes>())
        {
            var settings = Engine.Logging.PrintableText.Of(table.FishConfigName);
            if (assets.Load<GeneralFishConfig>(table.FishConfigName) is not { } general)
                throw new ConfigException(assets.LabelOf(typeof(FishInBiomes), table.Name), "$.FishConfig",
                    $"names the fish settings \"{settings}\", but {assets.LabelOf(typeof(GeneralFishConfig), table.FishConfigName)} is missing");
            if (general.FishPrefabName != FishTemplate.Name)
                throw new ConfigException(assets.LabelOf(typeof(GeneralFishConfig), general.Name), "$.FishPrefab",
                    $"names the fish \"{Engine.Logging.PrintableText.Of(general.FishPrefabName)}\", which the game does not have (it has \"{FishTemplate.Name}\")");
        }
    }

    /// <summary>Every weapon's bullet must be one the game can build.</summary>
    /// <exception cref="ConfigException">a weapon names a bullet the game does not have</exception>
    public static void WeaponsNameTheirBullets(AssetDatabase assets)
    {
        foreach (var weapon in assets.LoadAll<WeaponsDataSettings>())
            if (!BulletTemplates.Has(weapon.PrefabBulletName))
                throw new ConfigException(assets.LabelOf(typeof(WeaponsDataSettings), weapon.Name), "$.PrefabBullet",
                    $"names the bullet \"{Engine.Logging.PrintableText.Of(weapon.PrefabBulletName)}\", which the game does not have (it has \"{BulletTemplates.PistolBullet}\")");
    }
}
