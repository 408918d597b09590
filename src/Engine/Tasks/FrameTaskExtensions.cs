using Engine.Objects;

namespace Engine.Tasks;

/// <summary>Fire-and-forget for tasks, and the cancellation token of a component's life.</summary>
public static class FrameTaskExtensions
{
    /// <summary>
    /// Lets the task run on without anyone awaiting it. A fault, even one thrown before its first wait, goes to
    /// <see cref="FrameTasks.UnobservedException"/> and never to the caller; a cancellation is not a fault.
    /// </summary>
    public static void Forget(this Task task)
    {
        ArgumentNullException.ThrowIfNull(task);
        if (task.IsCompleted)
        {
            Observe(task);
            return;
        }
        // Runs inline on the thread that ends the task (the main thread), whatever synchronization context is current.
        task.ContinueWith(ObserveAction, CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
    }

    /// <inheritdoc cref="Forget(Task)"/>
    public static void Forget(this ValueTask task)
    {
        if (task.IsCompletedSuccessfully)
        {
            task.GetAwaiter().GetResult();
            return;
        }
        task.AsTask().Forget();
    }

    /// <inheritdoc cref="Forget(Task)"/>
    public static void Forget<T>(this ValueTask<T> task)
    {
        if (task.IsCompletedSuccessfully)
        {
            task.GetAwaiter().GetResult();
            return;
        }
        task.AsTask().Forget();
    }

    /// <summary>A token cancelled when the component is destroyed, with its object or alone.</summary>
    public static CancellationToken GetCancellationTokenOnDestroy(this Component component) => component.DestroyCancellationToken;

    private static readonly Action<Task> ObserveAction = Observe;

    private static void Observe(Task task)
    {
        if (!task.IsFaulted) return;
        foreach (var ex in task.Exception!.InnerExceptions)
            if (ex is not OperationCanceledException) FrameTasks.ReportUnobserved(ex);
    }
}
