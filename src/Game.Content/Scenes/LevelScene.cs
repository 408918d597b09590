using System.Numerics;
using Engine.Injection;
using Engine.Maths;
using Engine.Objects;
using Engine.Physics;
using Engine.Resources;
using Engine.Rendering;
using Engine.Scenes;
using Game.Scripts.CameraSystem.Extras;
using Game.Content.Templates;
using Game.Scripts.CameraSystem.Enums;
using Game.Scripts.GameConstants;
using Game.Scripts.Player.Spawners;
using Game.Scripts.Raft;
using Game.Scripts.Raft.BuildSystem;

namespace Game.Content.Scenes;

/// <summary>A level scene: its installer, the sea, the sky, the raft and the cameras.</summary>
public static class LevelScene
{
    public static void Build(Scene scene, LevelStyle style)
    {
        var context = new GameObject("SceneContext");
        var installer = context.AddComponent<GameInstaller>();
        installer.playerUpgradesConfig = AssetDatabase.Current.Load<PlayerUpgradesConfig>("PlayerUpgradesConfig")
            ?? throw new InvalidOperationException("The upgrade table Configs/PlayerUpgradesConfig/PlayerUpgradesConfig.json is missing.");
        context.AddComponent<SceneContext>().Installers.Add(installer);

        var environment = new GameObject("Environment");
        var sky = environment.AddComponent<SkySettings>();
        sky.Top = style.SkyTop;
        sky.Horizon = style.SkyHorizon;
        BuildSea(environment.Transform, style);

        var raft = RaftBuilder.Build(null, style.RaftTiles, style.Wood);
        installer._raftConstructor = BuildRaftLayout(raft);

        var cameraObject = new GameObject("Main Camera") { Tag = "MainCamera" };
        cameraObject.Transform.Position = new Vector3(0f, 5.5f, -11f);
        cameraObject.Transform.LookAt(new Vector3(0f, -1.2f, 1f));
        var camera = cameraObject.AddComponent<Camera>();
        camera.FieldOfView = 60f;
        camera.BackgroundColor = style.SkyHorizon;
        installer._camerasSettings = LevelCameras.Build(cameraObject);

        LevelInterface.Build(installer);
        installer._playerSpawnerSettings = new SerializablePlayerSpawnerSettings
        {
            SpawnPosition = new Vector3(0f, RaftBuilder.DeckHeight, 0f),
            CameraType = ECameraType.PlayerCamera,
        };
        installer._playerSpawner!.PrefabPlayer = PlayerTemplate.Create();

        var debug = new GameObject("DebugHooks");
        debug.AddComponent<MonoDayControllerTest>();
        debug.AddComponent<CameraExampleTest>();
    }

    /// <summary>The starting raft as a one-row layout of built tiles, in the order RaftBuilder laid them along x.</summary>
    private static RaftConstructor BuildRaftLayout(GameObject raft)
    {
        var layout = raft.AddComponent<RaftConstructor>();
        layout.SizeTile = new Vector2(RaftBuilder.TileSize, RaftBuilder.TileSize);
        layout._iconIndicator = LevelMarkers.RaftIcon;
        layout._indicatorOffset = LevelMarkers.RaftIndicatorOffset;
        var row = new RaftConstructor.TileRow(raft.Transform.ChildCount, new List<RaftConstructor.TileRaft>());
        for (var i = 0; i < raft.Transform.ChildCount; i++)
        {
            var tile = raft.Transform.Children[i];
            var constructor = tile.GameObject.AddComponent<TileConstructor>();
            constructor.Build = tile.GameObject.AddComponent<TileBuild>();
            constructor.Build.State = BuildState.UnLock;
            row.AddTile(new RaftConstructor.TileRaft(tile.Position) { Constructor = constructor });
        }
        layout.Rows.Add(row);
        return layout;
    }

    private static void BuildSea(Transform parent, LevelStyle style)
    {
        var sea = new GameObject("Sea", parent) { Tag = GameLayers.WaterTag, Layer = GameLayers.Water };
        var volume = sea.AddComponent<BoxCollider>();
        volume.IsTrigger = true;
        volume.Size = new Vector3(400f, 60f, 40f);
        volume.Center = new Vector3(0f, -30f, 0f);
        // The surface and the water under it are drawn from the sky's sea colours: a see-through surface with
        // gentle waves, and water that darkens smoothly with depth all the way down.
        var sky = parent.GameObject.GetComponent<SkySettings>()!;
        sky.HasSea = true;
        sky.SeaSurface = style.Sea;
        sky.WaterShallow = (style.Sea * 0.85f) with { A = 1f };
        sky.WaterDeep = (style.Sea * 0.07f) with { A = 1f };
    }
}
