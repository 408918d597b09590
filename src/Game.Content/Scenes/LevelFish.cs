using System.Numerics;
using Engine.Navigation;
using Engine.Objects;
using Engine.Physics;
using Engine.Resources;
using Game.Content.Templates.Fish;
using Game.Scripts.GameConstants;
using Game.Scripts.Levels.Enums;
using Game.Scripts.NPC;
using Game.Scripts.NPC.Fish.Configs;
using Game.Scripts.NPC.Spawners;

namespace Game.Content.Scenes;

/// <summary>
/// The level's fish: the habitat they swim in, the water they find their ways through (the raft is in the way),
/// and the spawner with the biome's fish table.
/// </summary>
public static class LevelFish
{
    /// <summary>The fish table of each biome, in Configs/FishInBiomes.</summary>
    public static string TableName(EBiomeType biome) => biome switch
    {
        EBiomeType.ESummer => "FishInSummer",
        EBiomeType.EWinter => "FishInWinter",
        EBiomeType.ELava => "FishInLava",
        _ => throw new ArgumentOutOfRangeException(nameof(biome), biome, "No fish table is named for this biome."),
    };

    /// <summary>Centre and half-sizes of the habitat: the water under and around the raft, from near the surface to the deep.</summary>
    public static readonly Vector3 HabitatCenter = new(0f, -8f, 0f);
    public const float HabitatHalfWidth = 14f;
    public const float HabitatHalfHeight = 6f;

    /// <summary>The water the fish may swim: the sea down to its floor, the raft's deck grown by a fish's half-size as the obstacle.</summary>
    public static readonly Vector2 WaterMin = new(-60f, -28f);
    public static readonly Vector2 WaterMax = new(60f, 0f);
    public const float CellSize = 0.5f;
    public const float ObstacleMargin = 0.45f;

    public static FishParts Build(LevelBuild level)
    {
        if (Physics.World is { } world) FishLayers.Apply(world);

        var root = level.Root("Fish");
        var habitat = new GameObject("FishHabitat", root.Transform).AddComponent<FishHabitat>();
        habitat.Transform.Position = HabitatCenter;
        habitat._widthBorder = HabitatHalfWidth;
        habitat._heightBorder = HabitatHalfHeight;

        var navigation = new GameObject("FishWater", root.Transform).AddComponent<NavigationSurface>();
        navigation.Min = WaterMin;
        navigation.Max = WaterMax;
        navigation.CellSize = CellSize;
        navigation.ObstacleLayers = 1 << GameLayers.Raft;
        navigation.ObstacleMargin = ObstacleMargin;

        var spawner = new GameObject("FishSpawner", root.Transform).AddComponent<FishSpawner>();
        spawner._habitat = habitat;
        spawner._navigation = navigation;
        spawner._fishInBiome = LoadTable(TableName(level.Style.Biome));
        spawner._fishPrefab = spawner._fishInBiome.FishConfig!.FishPrefab;
        var installer = level.AddInstaller<FishInstaller>();
        installer._fishSpawner = spawner;
        installer._navigation = navigation;
        return new FishParts(spawner, habitat, navigation, installer);
    }

    /// <summary>The table with its general settings and their fish template found by name.</summary>
    public static FishInBiomes LoadTable(string name)
    {
        var table = AssetDatabase.Current.Load<FishInBiomes>(name)
            ?? throw new InvalidOperationException($"The fish table Configs/FishInBiomes/{name}.json is missing.");
        if (table.FishConfig is null)
        {
            table.FishConfig = AssetDatabase.Current.Load<GeneralFishConfig>(table.FishConfigName)
                ?? throw new InvalidOperationException($"The fish table {name} names the fish settings '{table.FishConfigName}', but Configs/GeneralFishConfig/{table.FishConfigName}.json is missing.");
        }
        table.FishConfig.FishPrefab ??= FishTemplate.Find(table.FishConfig.FishPrefabName);
        return table;
    }
}
