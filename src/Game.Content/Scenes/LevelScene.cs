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
using Game.Content.Raft;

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

        var cameraObject = new GameObject("Main Camera") { Tag = "MainCamera" };
        cameraObject.Transform.Position = new Vector3(0f, 5.5f, -11f);
        cameraObject.Transform.LookAt(new Vector3(0f, -1.2f, 1f));
        var camera = cameraObject.AddComponent<Camera>();
        camera.FieldOfView = 60f;
        camera.BackgroundColor = style.SkyHorizon;
        installer._camerasSettings = LevelCameras.Build(cameraObject);

        LevelInterface.Build(installer);
        installer._raftConstructor = RaftContent.Build(RaftLayouts.For(style), style.Wood, installer._healthBarSettings.Panel!.Transform);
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

    private static void BuildSea(Transform parent, LevelStyle style)
    {
        var sea = new GameObject("Sea", parent) { Tag = GameLayers.WaterTag, Layer = GameLayers.Water };
        var volume = sea.AddComponent<BoxCollider>();
        volume.IsTrigger = true;
        volume.Size = new Vector3(400f, 60f, 40f);
        volume.Center = new Vector3(0f, -30f, 0f);
        var surface = RaftBuilder.Shape(sea.Transform, "Surface", ShapeKind.Plane, Vector3.Zero, new Vector3(400f, 1f, 400f), style.Sea);
        surface.Translucent = true;
        var deep = (style.Sea * 0.45f) with { A = 1f };
        RaftBuilder.Shape(sea.Transform, "Depths", ShapeKind.Plane, new Vector3(0f, -30f, 0f), new Vector3(400f, 1f, 400f), deep);
    }
}
