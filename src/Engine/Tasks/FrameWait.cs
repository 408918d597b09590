using System.Runtime.CompilerServices;
using Engine.Loop;

namespace Engine.Tasks;

/// <summary>
/// An awaitable wait on the frame loop, made by <see cref="FrameTasks"/>. The awaiting method resumes in the wait's
/// phase once the wait is over, or throws <see cref="OperationCanceledException"/> when its token was cancelled.
/// Awaiting allocates nothing: the phase item that carries the continuation comes from a pool.
/// </summary>
public readonly struct FrameWait : ICriticalNotifyCompletion
{
    private readonly FrameLoop _loop;
    private readonly FrameWaitKind _kind;
    private readonly FramePhase _phase;
    private readonly double _target;
    private readonly CancellationToken _token;

    internal FrameWait(FrameLoop loop, FrameWaitKind kind, FramePhase phase, double target, CancellationToken token)
    {
        _loop = loop;
        _kind = kind;
        _phase = phase;
        _target = target;
        _token = token;
    }

    /// <summary>The phase the awaiting method resumes in.</summary>
    public FramePhase Phase => _phase;

    public FrameWait GetAwaiter() => this;

    /// <summary>Only a token cancelled before the wait begins completes it at once (by throwing).</summary>
    public bool IsCompleted => _token.IsCancellationRequested;

    /// <summary>Throws when the token was cancelled; the phase item has already checked it in this tick.</summary>
    public void GetResult() => _token.ThrowIfCancellationRequested();

    // Everything runs on the main thread, so there is no execution context to carry across.
    public void OnCompleted(Action continuation) => UnsafeOnCompleted(continuation);

    public void UnsafeOnCompleted(Action continuation) =>
        FrameWaitItem.Schedule(_loop, _kind, _phase, _target, _token, continuation);
}
