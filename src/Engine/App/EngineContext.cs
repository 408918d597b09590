using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;

namespace Engine.App;

/// <summary>
/// Everything one run of the engine owns: the frame loop, scenes, physics, assets, storage, input, analytics, the
/// registries the frame and the drawing walk, the random source and the application's state. The runtime makes one;
/// the static facades game code uses (<c>Time</c>, <c>Physics</c>, <c>Application</c>, <c>GameRandom</c> ...) read
/// the context current on the calling thread. Two contexts can live in one process and take turns on one thread:
/// each frame runs inside its own context.
/// </summary>
public sealed partial class EngineContext : IDisposable, Loop.IFrameRun
{
    // One per thread, so that tests running in parallel on different threads never see each other's context.
    [ThreadStatic] private static EngineContext? _current;

    private readonly EngineContext? _before;
    private bool _disposed;

    /// <summary>Makes every service of a run and makes the context current on this thread.</summary>
    public EngineContext(EngineContextOptions? options = null)
    {
        Options = options ?? new EngineContextOptions();
        _before = _current;
        CreateServices(Options);
        MakeCurrent();
    }

    /// <summary>The context of the run on this thread; throws when none was made (or it was disposed).</summary>
    public static EngineContext Current
    {
        // Read on every facade call (Time.DeltaTime in every Update): kept small enough to inline.
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        get
        {
            var current = _current;
            if (current is null) ThrowNoContext();
            return current;
        }
    }

    /// <summary>The current context, or null; for code that must not fail when nothing runs (the log).</summary>
    internal static EngineContext? CurrentOrNull => _current;

    public EngineContextOptions Options { get; }

    public bool IsDisposed => _disposed;

    /// <summary>Makes this the context of the calling thread until another is made current or it is disposed.</summary>
    public void MakeCurrent()
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        _current = this;
    }

    /// <summary>Makes this context current until the returned scope ends, then restores the one before.</summary>
    public Scope Enter()
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        var previous = _current;
        _current = this;
        return new Scope(previous);
    }

    /// <summary>
    /// The single reset: every object, queue, registry and service of the run is dropped, and the context stops being
    /// current (the one current when it was made, if still alive, is current again).
    /// </summary>
    public void Dispose()
    {
        if (_disposed) return;
        using (Enter()) ReleaseServices();
        _disposed = true;
        if (_current == this) _current = _before is { IsDisposed: false } ? _before : null;
    }

    object? Loop.IFrameRun.Enter()
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        var previous = _current;
        _current = this;
        return previous;
    }

    void Loop.IFrameRun.Leave(object? previous) => _current = previous is EngineContext { IsDisposed: false } before ? before : null;

    [DoesNotReturn]
    private static void ThrowNoContext() => throw new InvalidOperationException(
        "No engine context is current on this thread: the engine runs inside an EngineRuntime (tests make an engine world).");

    /// <summary>Restores the context that was current before <see cref="Enter"/>.</summary>
    public readonly struct Scope : IDisposable
    {
        private readonly EngineContext? _previous;

        internal Scope(EngineContext? previous) => _previous = previous;

        public void Dispose() => _current = _previous is { IsDisposed: false } ? _previous : null;
    }
}
