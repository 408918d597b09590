using System.Numerics;
using System.Text.Json.Nodes;
using Game.Scripts.Player.Damage;
using Game.Scripts.Player.Spawners;
using RaftGame.Tests.Support;

namespace RaftGame.Tests.EndToEnd;

/// <summary>What the screen shows at a glance: a dead body carries no labels.</summary>
public sealed class ScreenReadabilityTests : HeadlessGameTest
{
    private readonly List<EPlayerStates> _states = new();

    public ScreenReadabilityTests()
    {
        FrameTime = 1f / 30f;
        StickCentre = new Vector2(PressX, 560f);
    }

    [Fact]
    public void A_player_who_dies_in_the_deep_leaves_a_body_with_neither_its_carried_wood_label_nor_its_health_bar()
    {
        StartInTheFirstLevel();
        var spawner = Spawner!;
        spawner.AddListener((state, _) => _states.Add(state));
        Until("the first spawn", () => spawner.Player is not null, 10);
        Frames(10);
        var player = spawner.Player!;
        var bar = player.GetComponentInChildren<DamageController>()!._healthBar!;
        var load = player.PlayerResources!;

        Steer("into the water", () => player.Position + new Vector3(3f, 0f, 0f), () => _states.Contains(EPlayerStates.PlayerInWater), 300);
        Frames(20);
        Assert.Equal(1f, load._group!.Alpha);
        Steer("down until the depth kills", () => player.Position - new Vector3(0f, 3f, 0f), () => _states.Contains(EPlayerStates.PlayerDeadInWater), 900);
        StopSteering();
        Frames(30);

        Assert.True(Engine.Objects.EngineObject.Exists(player), "the body is gone already");
        Assert.Equal(0f, load._group!.Alpha);
        Assert.Equal(0f, bar.healthBar!.Alpha);
    }

    /// <summary>The first level on day 1 with the tutorials behind the player.</summary>
    private void StartInTheFirstLevel()
    {
        SaveBeforeStart(new JsonObject
        {
            ["CurrentScene"] = "SummerLevel",
            ["GameSaveData"] = new JsonObject { ["TutorialOne"] = "true", ["CurrentDay"] = "1" },
        });
        Start(resetSave: false);
        Until("the first level", () => ActiveScene() == "SummerLevel" && LevelIsComposed, 10);
    }
}
