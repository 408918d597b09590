/*
 * Carries the outcome of one queued scene load from SceneManager to whoever awaits it. The
 * manager's end-of-frame tick runs the load and calls Finish, which raises Completed and then
 * resumes the stored continuations in the order they were added.
 */
using System.Runtime.CompilerServices;

namespace Engine.Scenes;

/// <summary>A scene load in progress; awaitable, done once the new scene is built.</summary>
public sealed class SceneLoadOperation
{
    private readonly List<Action> _continuations = new();

    internal SceneLoadOperation(string sceneName) => SceneName = sceneName;

    public string SceneName { get; }

    public bool IsDone { get; private set; }

    public Exception? Error { get; private set; }

    public event Action<SceneLoadOperation>? Completed;

    internal void Finish(Exception? error)
    {
        // Set before any callback runs: a continuation registered from inside one then runs at
        // once in OnCompleted, instead of growing the list while it is enumerated.
        IsDone = true;
        Error = error;
        Completed?.Invoke(this);
        foreach (var c in _continuations) c();
        _continuations.Clear();
    }

    public Awaiter GetAwaiter() => new(this);

    public readonly struct Awaiter : INotifyCompletion
    {
        private readonly SceneLoadOperation _op;

        internal Awaiter(SceneLoadOperation op) => _op = op;

        public bool IsCompleted => _op.IsDone;

        public void OnCompleted(Action continuation)
        {
            if (_op.IsDone) continuation();
            else _op._continuations.Add(continuation);
        }

        public void GetResult()
        {
            // A failed load surfaces here, at the await, with the first exception kept as the
            // inner one.
            if (_op.Error is not null) throw new InvalidOperationException($"Loading scene '{_op.SceneName}' failed: {_op.Error.Message}", _op.Error);
        }
    }
}
