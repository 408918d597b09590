using System.Numerics;
using Engine.UI;
using Game.Content.Interface;
using Game.Content.Templates;
using Engine.Resources;
using Game.Scripts.Levels.Enums;
using Game.Scripts.ResourceController;
using Game.Scripts.ResourceController.Structs;
using Game.Scripts.ResourceController.UI;

namespace Game.Content.Scenes;

/// <summary>
/// The level's resources: the icons over the counters, the banking pace, the pickups and bubbles, the day's floating
/// layout from the biome's table, and their installer.
/// </summary>
public static class LevelResources
{
    /// <summary>Where an icon starts, from the player's feet: about its chest, in reference units.</summary>
    public static readonly Vector3 IconOffset = new(0f, 150f, 0f);

    /// <summary>Seconds between two carried units banked on the raft.</summary>
    public const float BankingInterval = 0.2f;

    /// <summary>Seconds between two passes that bring far-off pickups back ahead of the swimmer.</summary>
    public const float RelocationDelay = 2f;

    /// <summary>A pickup farther than this from the player is brought back.</summary>
    public const float RelocationDistance = 22f;

    /// <summary>
    /// How far ahead of the swimmer a pickup comes back; the farther end is also the layout's half-width, that of
    /// the swimming area (Configs/EntityPlayerSettings), so that every pickup of the layout can be reached.
    /// </summary>
    public const float AheadMin = 8f;

    public const float AheadMax = 14f;

    /// <summary>The name of a biome's table in Configs/ResourcesInBiome.</summary>
    public static string TableName(EBiomeType biome) => biome switch
    {
        EBiomeType.ESummer => "Summer",
        EBiomeType.EWinter => "Winter",
        EBiomeType.ELava => "Lava",
        _ => throw new ArgumentOutOfRangeException(nameof(biome), biome, null),
    };

    public static ResourcesInBiome LoadTable(EBiomeType biome) =>
        AssetDatabase.Current.Load<ResourcesInBiome>(TableName(biome))
        ?? throw new InvalidOperationException($"The floating resources table Configs/ResourcesInBiome/{TableName(biome)}.json is missing.");

    public static ResourcesParts Build(LevelBuild level, InterfaceParts ui)
    {
        var installer = level.AddInstaller<ResourcesInstaller>();
        var counters = ui.Counters;
        installer._dataUI = new ResourceDataUI
        {
            PrefabUI = ResourceIconTemplates.Icon(),
            ParentWindow = ui.ResourceIcons,
            TargetMoneyPanel = counters.coinIcon?.GetComponent<RectTransform>(),
            TargetResourcePanel = counters.woodIcon?.GetComponent<RectTransform>(),
            TargetDiamondPane = counters.crystalIcon?.GetComponent<RectTransform>(),
        };
        installer._settingsResourceService = new ResourceServiceSettings
        {
            OffsetTargetPosition = IconOffset,
            DurationSpawnIcon = BankingInterval,
        };
        installer._resourcesPrefabs = new ResourcesPrefabs
        {
            PrefabResource = PickupTemplate.Create(),
            PrefabBubble = BubbleTemplate.Create(),
        };
        var floating = level.Root("ResourceSpawner").AddComponent<ResourceSpawnerController>();
        floating._resourcesPerDays = LoadTable(level.Style.Biome);
        floating._delay = RelocationDelay;
        floating._maxDistance = RelocationDistance;
        floating.xOffsetMin = AheadMin;
        floating.xOffsetMax = AheadMax;
        // Relocated pickups stay where a swimmer can go.
        floating.RelocationBounds = PlayerTemplate.LoadSettings().MinMaxHorizontal;
        return new ResourcesParts(installer, floating);
    }
}
