/*
 * Covers when an off-screen indicator is shown, how the whole indicator layer follows the player's
 * state, and how targets are registered. The visibility rule is a pure function and is tested with
 * plain numbers. The rest goes through NewService, which joins a controller to a fake spawn
 * service, so that a test announces player states by hand and reads the layer's alpha.
 */
using System.Numerics;
using Engine.Objects;
using Engine.UI;
using Game.Scripts.GameIndicator;
using Game.Scripts.Player.Spawners;
using Game.Tests.Support;

namespace Game.Tests.Markers;

public class IndicatorTests
{
    /// <summary>
    /// On the 1920 by 1080 screen used below, the limits become 1920 + 800 = 2720 for x and 1080 +
    /// 400 = 1480 for y. Both limits are inclusive: 2720 shows and 2719 does not.
    /// </summary>
    private static readonly Vector2 RaftOffset = new(800f, 400f);

    [Theory]
    [InlineData(2719f, 1479f, false)]
    [InlineData(2720f, 500f, true)]
    [InlineData(500f, 1480f, true)]
    [InlineData(-5000f, 500f, false)] // far to the left
    [InlineData(500f, -5000f, false)] // far below
    [InlineData(1000f, 500f, false)] // on screen
    public void An_indicator_shows_only_beyond_the_right_or_top_edge_by_its_offset(float x, float y, bool shown) =>
        Assert.Equal(shown, IndicatorObject.IsShown(x, y, RaftOffset, 1920, 1080));

    /// <summary>
    /// The returned layer is the same CanvasGroup the controller is given, so its Alpha shows
    /// directly what the controller did.
    /// </summary>
    private static (GameIndicatorController Service, FakePlayerSpawnService Spawner, CanvasGroup Layer) NewService(bool enabled = true)
    {
        var spawner = new FakePlayerSpawnService();
        var layer = new GameObject("Indicators").AddComponent<CanvasGroup>();
        var data = new IndicatorData
        {
            Prefab = LoopWorld.TemplateOf<IndicatorObject>("Indicator"),
            Content = layer.GameObject.AddComponent<RectTransform>(),
            CanvasWindow = layer,
            Enabled = enabled,
        };
        return (new GameIndicatorController(data, spawner), spawner, layer);
    }

    [Fact]
    public void The_layer_shows_in_the_water_hides_on_the_raft_and_a_death_leaves_it_as_it_was()
    {
        using var world = new LoopWorld();
        var (service, spawner, layer) = NewService();

        spawner.Spawn();
        Assert.Equal(0f, layer.Alpha);
        spawner.Announce(EPlayerStates.PlayerInWater);
        Assert.Equal(1f, layer.Alpha);
        // The deaths come while alpha is 1, so a death that hid the layer would be noticed.
        spawner.Announce(EPlayerStates.PlayerDead);
        spawner.Announce(EPlayerStates.PlayerDeadInWater);
        Assert.Equal(1f, layer.Alpha);
        spawner.Announce(EPlayerStates.PlayerInRaft);
        Assert.Equal(0f, layer.Alpha);

        service.Dispose();
        Assert.Equal(0, spawner.ListenerCount);
    }

    [Fact]
    public void A_target_gets_one_indicator_however_often_it_is_added_and_none_while_indicators_are_off()
    {
        using var world = new LoopWorld();
        var raft = new GameObject("Raft").Transform;
        var (service, _, _) = NewService();
        service.AddTarget(raft, new Vector3(800f, 400f, 0f), null, rotate: false);
        // The second call differs in offset and rotation, so finding the first offset afterwards
        // proves that the earlier registration wins and is not overwritten.
        service.AddTarget(raft, Vector3.Zero, null, rotate: true);
        Assert.Single(service.Indicators);
        Assert.Equal(RaftOffset, service.Indicators[raft].Offset);

        service.RemoveTarget(raft);
        Assert.Empty(service.Indicators);

        var (off, _, layer) = NewService(enabled: false);
        off.AddTarget(raft, Vector3.Zero, null, rotate: false);
        Assert.Empty(off.Indicators);
    }
}
