/*
 * Checks when QuestManager reports that the next day may be started. A day start begins a wait of
 * five frames that normally ends in a ready report, while SetButtonReady, another day start or
 * disposal interferes with it. Gate records each report with its frame and phase, so the tests can
 * tell an immediate report from a delayed one.
 */
using Engine.Loop;
using Engine.Objects;
using Game.Scripts.Saves;
using Game.Tests.Support;

namespace Game.Tests.Days;

public class QuestManagerTests
{
    private sealed class Gate : IDisposable
    {
        /// <summary>
        /// Subscribes before any frame runs, so no report of the first day's wait is missed.
        /// </summary>
        public Gate(TestWorld world)
        {
            Days = new DayController(SaveHub.Open());
            Quest = new QuestManager(Days);
            Quest.OnStatusChanged += ready => Reports.Add((ready, Time.FrameCount, world.Loop.Phase));
        }

        public DayController Days { get; }
        public QuestManager Quest { get; }
        public List<(bool Ready, int Frame, FramePhase Phase)> Reports { get; } = new();

        public void Dispose() => Quest.Dispose();
    }

    [Fact]
    public void Ready_is_reported_once_at_the_end_of_update_five_frames_after_the_day_start()
    {
        using var world = new TestWorld();
        using var gate = new Gate(world);

        world.Frames(10);

        // The first day start comes in frame 1.
        Assert.Equal([(true, 6, FramePhase.EndOfUpdate)], gate.Reports);
    }

    [Fact]
    public void Forcing_not_ready_during_a_wait_reports_false_now_and_again_at_the_next_check()
    {
        using var world = new TestWorld();
        using var gate = new Gate(world);
        world.Frames(3);

        // The wait would end in frame 6. Forcing false reports at once, and the next check, in
        // frame 4, reports false again instead of letting ready come.
        gate.Quest.SetButtonReady(false);
        world.Frames(10);

        Assert.Equal([false, false], gate.Reports.Select(r => r.Ready));
        Assert.Equal(4, gate.Reports[1].Frame);
    }

    [Fact]
    public void Forcing_ready_during_a_wait_is_followed_by_false_at_the_next_check()
    {
        using var world = new TestWorld();
        using var gate = new Gate(world);
        world.Frames(2);

        // Even a forced true ends the wait as cancelled, so the next check takes it back with
        // false.
        gate.Quest.SetButtonReady(true);
        world.Frames(10);

        Assert.Equal([true, false], gate.Reports.Select(r => r.Ready));
    }

    [Fact]
    public void Forcing_ready_while_idle_reports_true_once()
    {
        using var world = new TestWorld();
        using var gate = new Gate(world);
        world.Frames(10);
        // The wait ended in frame 6; clearing its report leaves only what the forced call causes.
        gate.Reports.Clear();

        gate.Quest.SetButtonReady(true);
        world.Frames(10);

        Assert.Equal([true], gate.Reports.Select(r => r.Ready));
    }

    [Fact]
    public void Two_day_starts_close_together_cancel_each_other_and_report_false()
    {
        using var world = new TestWorld();
        using var gate = new Gate(world);
        world.Frames(1);
        world.Frames(2);

        // The first wait is still running after frame 3, so this second day start collides with it
        // and neither ends in ready.
        gate.Days.CompleteDay();
        world.Frames(10);

        Assert.DoesNotContain(gate.Reports, r => r.Ready);
        Assert.NotEmpty(gate.Reports);
    }

    [Fact]
    public void Disposal_cancels_the_wait_and_silences_the_gate()
    {
        using var world = new TestWorld();
        var gate = new Gate(world);
        world.Frames(2);

        gate.Quest.Dispose();
        world.Frames(10);
        // A day start after disposal must not begin a new wait either.
        gate.Days.CompleteDay();
        world.Frames(10);

        Assert.Empty(gate.Reports);
    }
}
