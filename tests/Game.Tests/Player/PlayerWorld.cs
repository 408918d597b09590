/*
 * Gives player tests a world they drive by setting Stick.Direction and advancing frames, and read
 * through Heard, Spawner and the player's current state. The constructor sets up the raft and its
 * layout first, then the sea, then the spawner, which takes the raft, stick, settings and
 * upgrades. Its listener is added before the first frame, so Heard also holds the announcements of
 * the first spawn. With start set to false no frame runs and there is no player yet, which suits
 * tests of the raft alone.
 */
using System.Numerics;
using Engine.Objects;
using Engine.Physics;
using Engine.Resources;
using Game.Content.Scenes;
using Game.Content.Templates;
using Game.Scripts.GameConstants;
using Game.Scripts.Joystick.Interfaces;
using Game.Scripts.Player;
using Game.Scripts.Player.HeroPumping.Enums;
using Game.Scripts.Player.PlayerController;
using Game.Scripts.Player.Spawners;
using Game.Scripts.Raft;
using Game.Scripts.Raft.BuildSystem;
using Game.Tests.Support;

namespace Game.Tests.Player;

/// <summary>
/// A level in miniature: physics, a three-tile raft with its layout, the sea volume, and a spawn service with the
/// game's player template and settings, steered by a test stick. The first frame spawns the player.
/// </summary>
public sealed class PlayerWorld : TestWorld
{
    public const float RaftSpeed = 3f;
    public const float WaterSpeed = 2f;

    public PlayerWorld(bool start = true)
        : base(physics: true, configDirectory: Path.Combine(AppContext.BaseDirectory, "Configs"))
    {
        Settings = PlayerTemplate.LoadSettings();

        var raft = RaftBuilder.Build(null, 3, Engine.Maths.Color.FromHex("#B07A45"));
        Raft = raft.AddComponent<RaftConstructor>();
        Raft._sizeTile = new Vector2(RaftBuilder.TileSize);
        var row = new RaftConstructor.TileRow(3, new List<RaftConstructor.TileRaft>());
        foreach (var tile in raft.Transform.Children)
        {
            var constructor = tile.GameObject.AddComponent<TileConstructor>();
            constructor.Build = tile.GameObject.AddComponent<TileBuild>();
            constructor.Build._preloadState = BuildState.UnLock;
            // Set directly as well as through _preloadState, because with start false no frame
            // runs in which the tile could take over its preloaded state, and the raft's edges
            // depend on built tiles.
            constructor.Build.State = BuildState.UnLock;
            row.AddTile(new RaftConstructor.TileRaft(tile.Position) { Constructor = constructor });
        }
        Raft._rows.Add(row);

        var sea = new GameObject("Sea") { Tag = GameLayers.WaterTag, Layer = GameLayers.Water };
        var volume = sea.AddComponent<BoxCollider>();
        volume.IsTrigger = true;
        volume.Size = new Vector3(400f, 60f, 40f);
        // Centred at -30 with a height of 60, the volume reaches from y = -60 up to y = 0, so its
        // surface lies at zero.
        volume.Center = new Vector3(0f, -30f, 0f);

        Spawner = new GameObject("PlayerSpawner").AddComponent<PlayerSpawner>();
        Spawner.PrefabPlayer = PlayerTemplate.Create(Settings);
        Spawner.Setup(SpawnerSettings, Upgrades, null, Stick, null, null, Raft, null);
        Spawner.AddListener((state, _) => Heard.Add(state));
        if (start) Frames(1);
    }

    /// <summary>
    /// Hides the nullable base property; the value is present because the constructor passes
    /// physics: true.
    /// </summary>
    public new PhysicsWorld Physics => base.Physics!;
    public EntityPlayerSettings Settings { get; }
    public RaftConstructor Raft { get; }
    public PlayerSpawner Spawner { get; }
    public TestStick Stick { get; } = new();
    /// <summary>
    /// Only the two speeds differ from the default row, so tests can rely on the constants above.
    /// </summary>
    public FakeUpgradeSettings Upgrades { get; } = new(FakeUpgradeSettings.DefaultRow with { RaftSpeed = RaftSpeed, WaterSpeed = WaterSpeed });
    public SerializablePlayerSpawnerSettings SpawnerSettings { get; } = new() { SpawnPosition = new Vector3(0f, RaftBuilder.DeckHeight, 0f) };

    /// <summary>Every announcement, in order.</summary>
    public List<EPlayerStates> Heard { get; } = new();

    /// <summary>
    /// Throws while no player lives, as between a death in water and the respawn; code that waits
    /// for a player must read Spawner.Player instead.
    /// </summary>
    public EntityPlayer Player => Spawner.Player ?? throw new InvalidOperationException("No player.");

    /// <summary>Runs frames until the condition holds; fails after the limit.</summary>
    public void RunUntil(Func<bool> condition, int limit = 1200)
    {
        // The condition is tested before each frame, so one that already holds costs no frame, and
        // the default limit of 1200 equals 20 s at 60 frames a second.
        for (var i = 0; i < limit; i++)
        {
            if (condition()) return;
            Frames(1);
        }
        var player = Spawner.Player;
        throw new Xunit.Sdk.XunitException(
            $"The condition never held: player at {player?.Position}, state {player?.StateMachine?.CurrentEntityState?.GetType().Name ?? "none"}, "
            + $"frame {Engine.Loop.Time.FrameCount}, time {Engine.Loop.Time.CurrentTime}, scale {Loop.Clock.TimeScale}, "
            + $"physics world current {ReferenceEquals(Engine.Physics.Physics.World, Physics)}, colliders {Physics.ColliderCount}.");
    }

    /// <summary>Walks right until the player swims.</summary>
    public void WalkIntoWater()
    {
        Stick.Direction = Vector3.UnitX;
        // The jump off the raft has a state of its own and comes first; the wait goes on through
        // it until the swim begins.
        RunUntil(() => Spawner.Player?.StateMachine?.CurrentEntityState is Game.Scripts.Player.PlayerController.PlayerStates.PlayerWaterState);
        Stick.Direction = Vector3.Zero;
    }

    public sealed class TestStick : IJoystickService
    {
        public Vector3 Direction { get; set; }
        public bool IsDragging => Direction != Vector3.Zero;
        /// <summary>
        /// Logs each skin change in call order, from the moment the world is built.
        /// </summary>
        public List<string> Skins { get; } = new();
        public void HideGUI(bool isPersistent) { }
        public void ReturnGUI(bool isPersistent) { }
        public void SetStateDefault() => Skins.Add("Default");
        public void SetStateWater() => Skins.Add("Water");
    }
}
