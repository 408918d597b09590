/*
 * Checks the day cycle: when DayController raises OnDayStart, which level reports reach the SDK
 * and when the day is saved. The first start is not raised by the constructor but waits for the
 * next early update, so tests about later days run one frame first to get it out of the way.
 * Completing or restarting a day then raises the event at once, followed by the report and the
 * save.
 */
using Engine.Loop;
using Engine.Objects;
using Game.Scripts.Saves;
using Game.Tests.Support;

namespace Game.Tests.Days;

public class DayControllerTests
{
    private static (DayController Days, GameSave Hub) NewDays(TestWorld world, int savedDay = 0)
    {
        var hub = SaveHub.Open();
        // Stored before the controller is built so that it can pick the day up; a savedDay of 0
        // leaves the key unset and so covers a fresh save.
        if (savedDay != 0) hub.SetData("CurrentDay", savedDay);
        return (new DayController(hub), hub);
    }

    [Fact]
    public void The_first_day_start_comes_at_the_next_early_update_then_reports_the_level()
    {
        using var world = new TestWorld();
        var (days, _) = NewDays(world);
        var seen = new List<(int Day, int Frame, FramePhase Phase)>();
        days.OnDayStart += d => seen.Add((d, Time.FrameCount, world.Loop.Phase));
        Assert.Empty(seen);

        world.Frames(3);

        Assert.Equal([(0, 1, FramePhase.EarlyUpdate)], seen);
        Assert.Equal(["LevelStarted"], world.SdkCalls);
    }

    [Fact]
    public void Completing_a_day_reports_it_starts_the_next_and_stores_it()
    {
        using var world = new TestWorld();
        var (days, hub) = NewDays(world, savedDay: 3);
        world.Frames();
        var order = new List<string>();
        // Records the state from inside the event. The day is already 4 but only two calls have
        // been made, so the new LevelStarted is reported after the handlers return.
        days.OnDayStart += d => order.Add($"start {d} current {days.CurrentDay} calls {world.SdkCalls.Count()}");

        days.CompleteDay();

        Assert.Equal(["start 4 current 4 calls 2"], order);
        Assert.Equal(["LevelStarted", "LevelCompleted", "LevelStarted"], world.SdkCalls);
        Assert.Equal(4, hub.GetData("CurrentDay", 0));
    }

    [Fact]
    public void Restarting_a_day_reports_a_failure_and_starts_the_same_day()
    {
        using var world = new TestWorld();
        var (days, hub) = NewDays(world, savedDay: 3);
        world.Frames();
        var starts = new List<int>();
        days.OnDayStart += starts.Add;

        days.RestartDay();

        Assert.Equal([3], starts);
        Assert.Equal(["LevelStarted", "LevelFailed", "LevelStarted"], world.SdkCalls);
        Assert.Equal(3, hub.GetData("CurrentDay", 0));
    }

    [Fact]
    public void Completing_before_the_first_day_start_announces_the_advanced_day_twice()
    {
        using var world = new TestWorld();
        var (days, _) = NewDays(world);
        var starts = new List<int>();
        days.OnDayStart += starts.Add;

        // Day 0 becomes 1 and is announced at once; the pending first start then fires in frame 1
        // with the current day, giving 1 again.
        days.CompleteDay();
        world.Frames();

        Assert.Equal([1, 1], starts);
        Assert.Equal(["LevelCompleted", "LevelStarted", "LevelStarted"], world.SdkCalls);
    }

    [Fact]
    public void A_throwing_handler_stops_the_raising_and_skips_the_report_and_save()
    {
        using var world = new TestWorld();
        var (days, hub) = NewDays(world, savedDay: 2);
        world.Frames();
        var later = false;
        days.OnDayStart += _ => throw new InvalidOperationException("boom");
        days.OnDayStart += _ => later = true;

        // The exception reaches the caller midway: the day is already 3 in memory and
        // LevelCompleted is reported, but the later handler, LevelStarted and the save are
        // skipped, so the hub still holds 2.
        Assert.Throws<InvalidOperationException>(() => days.CompleteDay());

        Assert.False(later);
        Assert.Equal(3, days.CurrentDay);
        Assert.Equal(2, hub.GetData("CurrentDay", 0));
        Assert.Equal(["LevelStarted", "LevelCompleted"], world.SdkCalls);
    }

    [Fact]
    public void After_disposal_a_day_start_reaches_no_one()
    {
        using var world = new TestWorld();
        var (days, _) = NewDays(world);
        var called = false;
        days.OnDayStart += _ => called = true;
        days.Dispose();

        // Covers both routes to the event, this direct completion and the first start that was
        // still pending at disposal.
        days.CompleteDay();
        world.Frames();

        Assert.False(called);
    }

    [Fact]
    public void Key_A_completes_one_day_per_press()
    {
        using var world = new TestWorld();
        var (days, _) = NewDays(world);
        var tester = world.Spawn<MonoDayControllerTest>();
        tester.Construct(days);
        world.Frames();

        world.Input.KeyDown(Engine.Input.Key.A);
        // The key stays down for three frames, yet only the press counts, so the day goes from 0
        // to 1.
        world.Frames(3);
        world.Input.KeyUp(Engine.Input.Key.A);
        world.Frames();

        Assert.Equal(1, days.CurrentDay);
    }
}
