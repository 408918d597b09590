using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine.App;
using Engine.Injection;
using Engine.Objects;
using Engine.Scenes;
using Game.Content.Templates.Crew;
using Game.Content.Templates.Enemies;
using Game.Scripts.BattleMode;
using Game.Scripts.DamageEffector;
using Game.Scripts.NPC;
using Game.Scripts.Player;
using Game.Scripts.Player.Spawners;

namespace RaftGame.Bench;

/// <summary>
/// A whole headless frame of the shipped level in the thick of a battle: a galley's crew of 4, 12 or 24 (about two
/// brawlers to each rifleman) has boarded and fights the player on its raft, punching and shooting, while the
/// player's pistol shoots back; bullets, damage numbers, hit flashes and health bars are in flight. The crew hurt
/// nobody and are patched up before they could fall, so the fight holds steady for as long as the benchmark runs.
/// </summary>
[MemoryDiagnoser]
public class BattleFrameBenchmarks
{
    private const float FrameTime = 1f / 60f;

    [Params(4, 12, 24)]
    public int CrewSize { get; set; }

    // Enough for a long volley; health numbers below 1000 are shown without making a string.
    private const int CrewHealth = 900;

    private string _data = null!;
    private GameSession _session = null!;
    private EnemyRaft _raft = null!;

    [GlobalSetup]
    public void Setup()
    {
        _data = Directory.CreateTempSubdirectory("raftgame-bench-battle-").FullName;
        _session = new GameSession(new RuntimeOptions { DataDirectory = _data, Headless = true, LogToConsole = false, ResetSave = true });
        _session.Boot();
        DiContainer? container = null;
        EntityPlayer? player = null;
        for (var i = 0; i < 30 && player is null; i++)
        {
            _session.Frame(FrameTime);
            container = SceneManager.Current.ActiveScene?.FindFirst<SceneContext>(includeInactive: true)?.Container;
            if (container is not null) player = ((PlayerSpawner)container.Resolve<IPlayerSpawnService>()).Player;
        }
        if (player is null || container is null) throw new InvalidOperationException("No player spawned in the level.");
        for (var i = 0; i < 10; i++) _session.Frame(FrameTime);

        var battle = container.Resolve<BattleModeController>();
        var border = battle._playerRaft!.GetLeftRaftPosition();
        _raft = EnemyRaftTemplates.Create(EnemyRaftDesigns.Galley).Instantiate(border + new Vector3(-12f, 0f, 0f), Quaternion.Identity);
        _raft.Init(battle.Navigation!, null, border, Crew(), [], container.Resolve<DamageEffectSpawner>());
        // Twenty seconds to board and close in, then a minute more so the pools settle at the fight's peak use.
        for (var i = 0; i < 60 * 80; i++) Frame();
        var fighting = _raft.ActiveHumans.Count(m => m.CurrentState == HumanBase.State.Attack);
        if (_raft.ActiveHumans.Count != CrewSize || fighting < CrewSize - 2)
            throw new InvalidOperationException($"The battle did not settle: {_raft.ActiveHumans.Count} on board, {fighting} fighting.");
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        var holding = _raft.ActiveHumans.Count == CrewSize;
        _session.Quit();
        _session.Dispose();
        try { Directory.Delete(_data, recursive: true); }
        catch (IOException) { }
        if (!holding) throw new InvalidOperationException("The crew fell during the run.");
    }

    /// <summary>One frame of 1/60 s of the battle.</summary>
    [Benchmark]
    public void Frame()
    {
        var crew = _raft.ActiveHumans;
        for (var i = 0; i < crew.Count; i++)
            if (crew[i].Heals < crew[i].MaxHeals / 2f) crew[i].Heals = crew[i].MaxHeals;
        _session.Frame(FrameTime);
    }

    private Template<HumanBase>[] Crew()
    {
        var brawler = CrewTemplates.Create(CrewKinds.Brawler with { Name = "BenchBrawler", Health = CrewHealth, Damage = 0 });
        var rifleman = CrewTemplates.Create(CrewKinds.Rifleman with { Name = "BenchRifleman", Health = CrewHealth, Damage = 0 });
        return Enumerable.Range(0, CrewSize).Select(i => i % 3 == 1 ? rifleman : brawler).ToArray();
    }
}
