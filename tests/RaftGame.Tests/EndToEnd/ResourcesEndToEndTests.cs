using System.Numerics;
using System.Text.Json;
using Engine.Scenes;
using Game.Scripts.Player.Spawners;
using Game.Scripts.ResourceController.Enums;
using Game.Scripts.ResourceController.Interfaces;
using Game.Scripts.ResourceController.LocalPlayerResources;
using RaftGame.Tests.Support;

namespace RaftGame.Tests.EndToEnd;

/// <summary>A swimmer collects one of the day's logs, brings the wood home and sees it banked and saved.</summary>
public sealed class ResourcesEndToEndTests : HeadlessGameTest
{
    private readonly List<EPlayerStates> _states = new();

    public ResourcesEndToEndTests() => FrameTime = 1f / 30f;

    [Fact]
    public void A_swimmer_carries_a_days_log_back_to_the_raft_and_the_bank_grows_in_the_save()
    {
        Start();
        Until("the level", () => LevelIsComposed, 10);
        var bank = FromLevel<IResourceService>()!;
        var carried = FromLevel<PlayerResources>()!;
        var layout = SceneManager.Current.ActiveScene!.FindFirst<ResourceSpawnerController>()!;
        Spawner!.AddListener((state, _) => _states.Add(state));
        Until("the first spawn", () => _states.Count >= 3, 10);
        Frames(10);
        Assert.NotEmpty(layout.Collectables);

        Press();
        Frames(1);
        DragTo(PressX + 120f, PressY);
        Until("walk off the raft into the water", () => _states.Count >= 5, 150);

        // One of the day's logs floats just below the swimmer; dive into it.
        var log = layout.Collectables.First(p => p.ResourceType == EResourceType.Wood);
        var price = log.Count;
        log.Transform.Position = Player!.Position + new Vector3(0.5f, -1.5f, 0f);
        DragTo(PressX + 40f, PressY - 120f);
        // Other logs float about too (where, depends on every random draw of the level, the fish's included), so
        // the swimmer may gather one of them on the way as well.
        Until("pick up the log", () => !layout.Collectables.Contains(log), 150);
        Assert.True(carried.Resources[EResourceType.Wood] >= price);
        Assert.Equal(0, bank.GetValue(EResourceType.Wood));

        // Swim back up under the raft and climb aboard: the carried wood moves into the bank unit by unit.
        DragTo(PressX - 120f, PressY + 120f);
        Until("climb back aboard", () => _states.Count >= 6 && _states[^1] == EPlayerStates.PlayerInRaft, 400);
        Release(PressX - 120f, PressY + 120f);
        Until("bank the carried wood", () => carried.Resources[EResourceType.Wood] == 0, 120);
        var banked = bank.GetValue(EResourceType.Wood);
        Assert.True(banked >= price);
        Session.Quit();

        using var save = JsonDocument.Parse(File.ReadAllText(Path.Combine(Data, "save.json")));
        var stored = save.RootElement.GetProperty("GameSaveData").GetProperty("PlayerResources").GetString()!;
        Assert.Equal(banked, JsonDocument.Parse(stored).RootElement.GetProperty("Wood").GetInt32());
    }
}
