using System.Numerics;
using System.Text.Json;
using Engine.App;
using Engine.Injection;
using Engine.Scenes;
using Game.Scripts.Player;
using Game.Scripts.Player.Spawners;
using Game.Scripts.ResourceController.Enums;
using Game.Scripts.ResourceController.Interfaces;
using Game.Scripts.ResourceController.LocalPlayerResources;

namespace RaftGame.Tests.EndToEnd;

/// <summary>A swimmer collects one of the day's logs, brings the wood home and sees it banked and saved.</summary>
public class ResourcesEndToEndTests : IDisposable
{
    private const float FrameTime = 1f / 30f;
    private const float PressX = 270f;
    private const float PressY = 200f;

    private readonly string _data = Directory.CreateTempSubdirectory("raftgame-resources-").FullName;
    private readonly List<EPlayerStates> _states = new();
    private EntityPlayer? _player;

    public void Dispose()
    {
        try { Directory.Delete(_data, recursive: true); }
        catch (IOException) { }
    }

    private static void RunUntil(GameSession session, Func<bool> done, int limit, string what)
    {
        for (var i = 0; i < limit; i++)
        {
            if (done()) return;
            session.Frame(FrameTime);
        }
        Assert.Fail($"{what} did not happen within {limit} frames.");
    }

    [Fact]
    public void A_swimmer_carries_a_days_log_back_to_the_raft_and_the_bank_grows_in_the_save()
    {
        using var session = new GameSession(new RuntimeOptions { DataDirectory = _data, Headless = true, LogToConsole = false, ResetSave = true });
        session.Boot();
        RunUntil(session, () => SceneManager.Current.ActiveScene?.FindFirst<SceneContext>(includeInactive: true)?.Container is not null, 10, "The level");
        var scene = SceneManager.Current.ActiveScene!;
        var level = scene.FindFirst<SceneContext>(includeInactive: true)!.Container!;
        var bank = level.Resolve<IResourceService>();
        var carried = level.Resolve<PlayerResources>();
        var layout = scene.FindFirst<ResourceSpawnerController>()!;
        level.Resolve<IPlayerSpawnService>().AddListener((state, player) =>
        {
            _states.Add(state);
            _player = player;
        });
        RunUntil(session, () => _states.Count >= 3, 10, "The first spawn");
        for (var i = 0; i < 10; i++) session.Frame(FrameTime);
        Assert.NotEmpty(layout.Collectables);

        // Walk off the raft's right edge into the water.
        session.Input.PointerMove(PressX, PressY);
        session.Input.PointerDown(PressX, PressY);
        session.Frame(FrameTime);
        session.Input.PointerMove(PressX + 120f, PressY);
        RunUntil(session, () => _states.Count >= 5, 150, "The jump into the water");

        // One of the day's logs floats just below; dive into it.
        var log = layout.Collectables.First(p => p.ResourceType == EResourceType.Wood);
        var price = log.Count;
        log.Transform.Position = _player!.Position + new Vector3(0.5f, -1.5f, 0f);
        session.Input.PointerMove(PressX + 40f, PressY - 120f);
        RunUntil(session, () => carried.TryGetResources(EResourceType.Wood, out var n) && n > 0, 150, "Picking up the log");
        Assert.Equal(price, carried.Resources[EResourceType.Wood]);
        Assert.DoesNotContain(log, layout.Collectables);
        Assert.Equal(0, bank.GetValue(EResourceType.Wood));

        // Swim back up under the raft and climb aboard: the carried wood moves into the bank unit by unit.
        session.Input.PointerMove(PressX - 120f, PressY + 120f);
        RunUntil(session, () => _states.Count >= 6 && _states[^1] == EPlayerStates.PlayerInRaft, 400, "Climbing back aboard");
        session.Input.PointerUp(PressX - 120f, PressY + 120f);
        RunUntil(session, () => bank.GetValue(EResourceType.Wood) == price, 120, "Banking the carried wood");
        Assert.Equal(0, carried.Resources[EResourceType.Wood]);
        session.Quit();

        using var save = JsonDocument.Parse(File.ReadAllText(Path.Combine(_data, "save.json")));
        var stored = save.RootElement.GetProperty("GameSaveData").GetProperty("PlayerResources").GetString()!;
        Assert.Equal(price, JsonDocument.Parse(stored).RootElement.GetProperty("Wood").GetInt32());
    }
}
