using Engine.Loop;
using Engine.Tasks;

namespace Engine.Tests.Tasks;

public sealed class FrameWaitTests : IDisposable
{
    private readonly FrameWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void An_async_body_runs_synchronously_up_to_its_first_wait()
    {
        async Task Body()
        {
            _world.Mark("before");
            await FrameTasks.Yield();
            _world.Mark("after");
        }

        var task = Body();

        Assert.Equal(new[] { "before@0:EndOfFrame" }, _world.Timeline);
        _world.Frames(1);
        Assert.Equal(new[] { "before@0:EndOfFrame", "after@1:EndOfUpdate" }, _world.Timeline);
        Assert.True(task.IsCompletedSuccessfully);
    }

    [Fact]
    public void Awaiting_another_async_method_resumes_on_the_frame_without_delay()
    {
        // Outer reaches this wait in EarlyUpdate of frame 1, so EndOfUpdate of that frame is still
        // ahead. When Inner finishes, Outer goes on at once, which is why a single frame completes
        // both.
        async Task Inner() => await FrameTasks.Yield(FramePhase.EndOfUpdate);
        async Task Outer()
        {
            await FrameTasks.Yield(FramePhase.EarlyUpdate);
            await Inner();
            _world.Mark("outer done");
        }

        var task = Outer();
        _world.Frames(1);

        Assert.Equal(new[] { "outer done@1:EndOfUpdate" }, _world.Timeline);
        Assert.True(task.IsCompletedSuccessfully);
    }

    /// <summary>
    /// Waits for Update and LateUpdate resume in EndOfUpdate and PostLateUpdate; the other rows
    /// resume in the very phase they name.
    /// </summary>
    [Theory]
    [InlineData(FramePhase.EarlyUpdate, "1:EarlyUpdate")]
    [InlineData(FramePhase.FixedUpdate, "1:FixedUpdate")]
    [InlineData(FramePhase.Update, "1:EndOfUpdate")]
    [InlineData(FramePhase.EndOfUpdate, "1:EndOfUpdate")]
    [InlineData(FramePhase.LateUpdate, "1:PostLateUpdate")]
    [InlineData(FramePhase.PostLateUpdate, "1:PostLateUpdate")]
    [InlineData(FramePhase.EndOfFrame, "1:EndOfFrame")]
    public void Yield_resumes_at_the_next_run_of_its_phase(FramePhase phase, string expected)
    {
        async Task Body()
        {
            await FrameTasks.Yield(phase);
            _world.Mark("resumed");
        }

        _ = Body();
        // The 0.02 s step lets a fixed step fall in frame 1, as the FixedUpdate row expects.
        _world.Frames(2, dt: 0.02f);

        Assert.Equal(new[] { "resumed@" + expected }, _world.Timeline);
    }

    [Fact]
    public void Yield_during_its_own_phase_waits_for_the_next_frame()
    {
        async Task Body()
        {
            for (var i = 0; i < 3; i++)
            {
                // From the second pass on, this wait is made while EndOfUpdate is already running.
                // If the same run picked it up, all three ticks would land in frame 1.
                await FrameTasks.Yield(FramePhase.EndOfUpdate);
                _world.Mark("tick");
            }
        }

        _ = Body();
        _world.Frames(5);

        Assert.Equal(new[] { "tick@1:EndOfUpdate", "tick@2:EndOfUpdate", "tick@3:EndOfUpdate" }, _world.Timeline);
    }

    /// <summary>
    /// The rows begin before, during and after EndOfUpdate, the phase in which the delay resumes.
    /// All must finish in frame 6, that is 1 + 5, so an EndOfUpdate still to come in frame 1 is not
    /// counted.
    /// </summary>
    [Theory]
    [InlineData(FramePhase.EarlyUpdate)]
    [InlineData(FramePhase.EndOfUpdate)]
    [InlineData(FramePhase.PostLateUpdate)]
    public void DelayFrame_does_not_count_the_frame_it_begins_in(FramePhase beganIn)
    {
        async Task Body()
        {
            await FrameTasks.Yield(beganIn);
            _world.Mark("began");
            await FrameTasks.DelayFrame(5);
            _world.Mark("done");
        }

        _ = Body();
        _world.Frames(10);

        Assert.Equal(new[] { $"began@1:{beganIn}", "done@6:EndOfUpdate" }, _world.Timeline);
    }

    [Fact]
    public void A_cancelled_DelayFrame_is_noticed_at_the_next_run_of_its_phase()
    {
        using var cancel = new CancellationTokenSource();
        async Task Body()
        {
            // The rethrow matters: without it the body would return normally and the task would
            // end as completed, not cancelled.
            try { await FrameTasks.DelayFrame(50, token: cancel.Token); }
            catch (OperationCanceledException) { _world.Mark("cancelled"); throw; }
        }

        var task = Body();
        _world.Frames(2);
        cancel.Cancel();

        // Cancelling does not run the continuation on the spot; the wait stays pending until
        // EndOfUpdate of frame 3 checks the token.
        Assert.False(task.IsCompleted);
        _world.Frames(1);
        Assert.True(task.IsCanceled);
        Assert.Equal(new[] { "cancelled@3:EndOfUpdate" }, _world.Timeline);
    }

    [Fact]
    public void A_token_cancelled_before_the_wait_fails_it_at_once()
    {
        var cancelled = new CancellationToken(true);
        async Task Body()
        {
            try { await FrameTasks.DelayFrame(1, token: cancelled); }
            catch (OperationCanceledException) { _world.Mark("threw"); throw; }
        }

        var task = Body();

        Assert.True(task.IsCanceled);
        Assert.Equal(new[] { "threw@0:EndOfFrame" }, _world.Timeline);
        // A wait that fails at once must leave nothing queued for a later frame to resume.
        Assert.Equal(0, _world.Loop.Scheduler.Count(FramePhase.EndOfUpdate));
    }

    [Fact]
    public void A_wait_on_the_destroy_token_ends_when_the_component_is_destroyed()
    {
        var host = new Engine.Objects.GameObject("Raft").AddComponent<Host>();
        // A wait of 1000 frames cannot run out during the test, so only the component's token can
        // end it.
        var task = LongWait(host.GetCancellationTokenOnDestroy());
        _world.Frames(1);

        Engine.Objects.EngineObject.Destroy(host.GameObject);
        _world.Frames(2);

        Assert.True(task.IsCanceled);
    }

    private static async Task LongWait(CancellationToken token) => await FrameTasks.DelayFrame(1000, token: token);

    /// <summary>
    /// At 0.25 s a frame, one second takes 4 frames. A scale of 0 never gets there, leaving doneAt
    /// at its initial -1, and the row with scale 2 would finish in frame 2 if the scale were not
    /// ignored.
    /// </summary>
    [Theory]
    [InlineData(false, 1f, 4)]
    [InlineData(false, 0f, -1)]
    [InlineData(true, 0f, 4)]
    [InlineData(true, 2f, 4)]
    public void Delay_counts_scaled_or_unscaled_time(bool ignoreTimeScale, float timeScale, int expectedFrame)
    {
        Time.TimeScale = timeScale;
        var doneAt = -1;
        async Task Body()
        {
            await FrameTasks.Delay(TimeSpan.FromSeconds(1), ignoreTimeScale);
            doneAt = Time.FrameCount;
        }

        _ = Body();
        _world.Frames(12, dt: 0.25f);

        Assert.Equal(expectedFrame, doneAt);
    }

    [Fact]
    public void A_delay_in_the_fixed_phase_counts_fixed_steps()
    {
        var resumedAt = -1f;
        async Task Body()
        {
            await FrameTasks.Delay(0.1f, phase: FramePhase.FixedUpdate);
            resumedAt = Time.CurrentTime;
        }

        _ = Body();
        // One frame of 0.25 s holds several fixed steps. The delay must end at the step near 0.1
        // s, where CurrentTime reads the time of that step; counting whole frames would give 0.25
        // s.
        _world.Frames(1, dt: 0.25f);

        Assert.InRange(resumedAt, 0.099f, 0.121f);
    }

    [Fact]
    public void A_chain_of_waits_reuses_one_pooled_item()
    {
        async Task Body()
        {
            for (var i = 0; i < 20; i++) await FrameTasks.Yield(FramePhase.EarlyUpdate);
        }

        var task = Body();
        _world.Frames(25);

        Assert.True(task.IsCompletedSuccessfully);
        Assert.Single(_world.Context.WaitPool);
    }

    /// <summary>
    /// The exception comes from the call to Yield itself, so a wrong phase is caught before
    /// anything is awaited.
    /// </summary>
    [Theory]
    [InlineData(FramePhase.Animation)]
    [InlineData(FramePhase.Render)]
    public void Phases_without_continuations_are_refused(FramePhase phase) =>
        Assert.Throws<ArgumentOutOfRangeException>(() => FrameTasks.Yield(phase));
}
