using Engine.Tasks;

namespace Engine.Tests.Tasks;

public sealed class ForgetTests : IDisposable
{
    private readonly FrameWorld _world = new();
    private readonly List<Exception> _reported = new();

    public ForgetTests() => FrameTasks.UnobservedException += _reported.Add;

    public void Dispose() => _world.Dispose();

    private static async Task FailAfterAFrame()
    {
        await FrameTasks.Yield();
        throw new InvalidOperationException("net snapped");
    }

    /// <summary>
    /// An async method stores even an immediate throw in its task, so the caller sees nothing until
    /// Forget looks at the task.
    /// </summary>
    private static async Task FailAtOnce(bool fail = true)
    {
        if (fail) throw new InvalidOperationException("no raft");
        await FrameTasks.Yield();
    }

    [Fact]
    public void A_fault_after_a_wait_goes_to_the_handler()
    {
        FailAfterAFrame().Forget();
        // Nothing has failed yet: the throw comes after the wait, which needs a frame to resume.
        Assert.Empty(_reported);

        _world.Frames(1);

        Assert.Equal("net snapped", Assert.Single(_reported).Message);
    }

    [Fact]
    public void A_fault_before_the_first_wait_is_reported_not_thrown()
    {
        FailAtOnce().Forget();

        Assert.Equal("no raft", Assert.Single(_reported).Message);
    }

    [Fact]
    public void A_forgotten_value_task_reports_its_fault()
    {
        async ValueTask Body()
        {
            await FrameTasks.Yield();
            throw new InvalidOperationException("leak");
        }

        Body().Forget();
        _world.Frames(1);

        Assert.Equal("leak", Assert.Single(_reported).Message);
    }

    [Fact]
    public void A_cancellation_is_not_a_fault()
    {
        using var cancel = new CancellationTokenSource();
        async Task Body() => await FrameTasks.DelayFrame(10, token: cancel.Token);

        Body().Forget();
        cancel.Cancel();
        // The waiting body only notices the cancellation when a frame runs, so without these
        // frames the empty lists would prove nothing.
        _world.Frames(2);

        Assert.Empty(_reported);
        Assert.Empty(_world.Errors);
    }

    [Fact]
    public void Without_a_handler_the_fault_is_logged()
    {
        FrameTasks.UnobservedException -= _reported.Add;

        FailAtOnce().Forget();

        Assert.Contains(_world.Errors, m => m.Contains("a background task") && m.Contains("no raft"));
    }
}
