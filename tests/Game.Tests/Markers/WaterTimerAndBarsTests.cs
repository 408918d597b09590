/*
 * Covers the timer that runs while the player is in the water, and the health bars handed out by
 * HealthBarManager. The timer test feeds announced player states through a fake spawn service and
 * lets frames supply the time. The bar test follows one bar from its first use through a reported
 * value to its removal.
 */
using Engine.Objects;
using Engine.UI;
using Game.Scripts.Health;
using Game.Scripts.NPC.Interface;
using Game.Scripts.Player.Spawners;
using Game.Scripts.Saves;
using Game.Tests.Support;

namespace Game.Tests.Markers;

public class WaterTimerAndBarsTests
{
    [Fact]
    public void The_water_timer_counts_from_entering_the_water_to_the_raft_and_an_unknown_state_fails()
    {
        using var world = new TestWorld();
        var spawner = new FakePlayerSpawnService();
        var days = new DayController(SaveHub.Open("Save"));
        var timer = world.Spawn<MonoWaterTimer>();
        timer.Construct(spawner, days);

        spawner.Spawn();
        spawner.Announce(EPlayerStates.PlayerInWater);
        world.Frames(30);
        spawner.Announce(EPlayerStates.PlayerDead);
        world.Frames(30);
        Assert.True(timer.InWater);
        // Thirty frames in the water and thirty after the death make about one second, so dying
        // does not stop the timer. Had it stopped, this would read about 0.5.
        Assert.InRange(timer.Timer, 0.99f, 1.01f);
        spawner.Announce(EPlayerStates.PlayerInRaft);
        world.Frames(30);
        // Reaching the raft stops the count but keeps the value; completing the day sets it to
        // zero.
        Assert.InRange(timer.Timer, 0.99f, 1.01f);

        days.CompleteDay();
        Assert.Equal(0f, timer.Timer);

        // A cast to an enum is not checked, so 42 reaches the timer, and its exception comes back
        // out of Announce.
        var error = Assert.Throws<ArgumentOutOfRangeException>(() => spawner.Announce((EPlayerStates)42));
        Assert.Equal("state", error.ParamName);
    }

    private sealed class Source : IHeals
    {
        public event Action<float>? OnUpdateHealsProgress;
        /// <summary>
        /// Raises the event by hand; without a subscriber it does nothing.
        /// </summary>
        public void Report(float value) => OnUpdateHealsProgress?.Invoke(value);
    }

    [Fact]
    public void A_bar_shows_the_level_plus_one_on_green_follows_its_source_and_goes_back_to_the_pool()
    {
        using var world = new TestWorld();
        var panel = new GameObject("Panel").AddComponent<RectTransform>();
        var service = new HealthBarManager(new SerializableHealthBarSettings
        {
            Parent = panel.Transform,
            Panel = panel,
            HealthBarPrefab = LoopWorld.TemplateOf<MonoHealthBar>("Bar", bar =>
            {
                // The template gets its text and images here, since the assertions below read the
                // level and the fill from them.
                bar.levelText = bar.GameObject.AddComponent<Text>();
                bar.levelBackImage = bar.GameObject.AddComponent<Image>();
                bar.FillElement = new GameObject("Fill", bar.Transform).AddComponent<Image>();
            }),
        });
        var fish = new GameObject("Fish").Transform;
        var source = new Source();

        service.SetLevel(fish, 0);
        service.SetValue(fish, source);
        source.Report(0.25f);

        // Level and value were set in separate calls for the same transform and must share one
        // bar.
        var bar = Assert.Single(service.Bars).Value;
        // Levels count from zero but are shown from one, so 0 reads "1".
        Assert.Equal("1", bar.levelText!.Value);
        Assert.Equal(HealthBarManager.LevelColor, bar.levelBackImage!.Color);
        Assert.Equal(0.25f, bar.FillElement!.FillAmount);
        world.Frames(2);

        service.RemovePanel(fish);
        // The bar is switched off and leaves the list, so it is checked through the local
        // variable.
        Assert.False(bar.GameObject.ActiveSelf);
        Assert.Empty(service.Bars);
    }
}
