/*
 * Builds the object graphs that battle tests share, without loading a scene or an asset.
 * NewCameras and NewRaft create live objects, so a world must already be running, while Skiff
 * returns a template that makes a raft when it is instantiated. Set joins such a template with
 * crew and a reward for one day, and Sets bundles the days for battle mode.
 */
using System.Numerics;
using Engine.Cameras;
using Engine.Objects;
using Game.Content.Templates.Crew;
using Game.Content.Templates.Enemies;
using Game.Scripts.BattleMode;
using Game.Scripts.CameraSystem;
using Game.Scripts.CameraSystem.Cameras;
using Game.Scripts.NPC.Fish;
using Game.Scripts.Raft;
using Game.Scripts.Raft.BuildSystem;

namespace Game.Tests.Support;

/// <summary>The pieces a battle test builds: cameras, the player's raft, enemy rafts and enemy sets.</summary>
public static class BattleLevel
{
    public static CameraService NewCameras()
    {
        var player = Camera<PlayerVirtualCamera>("Player camera");
        var focus = Camera<FocusVirtualCamera>("Focus camera");
        return new CameraService(new SerializableCamerasSettings { Cameras = new BaseVirtualCamera[] { player, focus } });
    }

    /// <summary>A raft of built tiles of size 2 centred on the origin.</summary>
    public static RaftConstructor NewRaft(int tiles)
    {
        var root = new GameObject("PlayerRaft");
        var layout = root.AddComponent<RaftConstructor>();
        layout._sizeTile = new Vector2(2f, 2f);
        // The raft is a single row along x. Zero tiles give an empty row.
        var row = new RaftConstructor.TileRow(tiles, new List<RaftConstructor.TileRaft>());
        for (var i = 0; i < tiles; i++)
        {
            var tile = new GameObject($"Tile_{i}", root.Transform);
            // Tiles are 2 wide, so centres step by 2 and balance around zero: five tiles lie at
            // -4, -2, 0, 2 and 4, with edges at -5 and 5. The position is set before TileRaft is
            // built from it below.
            tile.Transform.LocalPosition = new Vector3(-(tiles - 1) + 2f * i, 0f, 0f);
            var constructor = tile.AddComponent<TileConstructor>();
            constructor.Build = tile.AddComponent<TileBuild>();
            constructor.Build._preloadState = BuildState.UnLock;
            constructor.Build.State = BuildState.UnLock;
            row.AddTile(new RaftConstructor.TileRaft(tile.Transform.Position) { Constructor = constructor });
        }
        layout._rows.Add(row);
        return layout;
    }

    /// <summary>A two-tile raft with spawn points at the given deck positions, sailing at <paramref name="speed"/>.</summary>
    public static Template<EnemyRaft> Skiff(float speed = 5f, params (float X, float Z)[] points)
    {
        // With no points given, two default spawn points are used, so a skiff always has somewhere
        // to place crew.
        var design = new EnemyRaftDesign("TestSkiff", 2, points.Length > 0 ? points : [(0.6f, 0f), (-0.9f, 0f)], Masts: 0);
        var template = EnemyRaftTemplates.Create(design);
        // Wraps the inner template so that each instance gets the requested speed as it is made,
        // leaving the design itself without one.
        return new Template<EnemyRaft>(design.Name, parent =>
        {
            var raft = template.Instantiate(parent);
            raft._speedMove = speed;
            return raft.GameObject;
        });
    }

    /// <summary>
    /// A null raft gives a set whose name matches no template, for testing a missing raft. The crew
    /// names and templates keep the same order, so index i means the same fighter in both. Each
    /// name must be one that CrewTemplates.Find knows, as the null check is only silenced here.
    /// </summary>
    public static SerializableEnemySetPerDay Set(int day, Template<EnemyRaft>? raft, params string[] crew) => new()
    {
        DayId = day,
        EnemyRaftName = raft?.Name ?? "NoSuchRaft",
        EnemyRaft = raft,
        HumanQueueNames = crew,
        HumanQueue = crew.Select(name => CrewTemplates.Find(name)!).ToArray(),
        DropItems = [new DropItems { ResourceType = Scripts.ResourceController.Enums.EResourceType.Coin, Count = 5 }],
    };

    public static EnemySets Sets(params SerializableEnemySetPerDay[] sets) => new() { EnemySetPerDay = sets };

    private static T Camera<T>(string name) where T : BaseVirtualCamera, new()
    {
        var go = new GameObject(name);
        var camera = go.AddComponent<VirtualCamera>();
        var kind = go.AddComponent<T>();
        // The link is made by hand, since both components are created in code with no scene data
        // to connect them.
        kind.Camera = camera;
        return kind;
    }
}
