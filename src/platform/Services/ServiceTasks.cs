namespace RagBrawl.Platform;

/// <summary>Continues service tasks on the engine's main thread, whatever thread they finish on.</summary>
public static class ServiceTasks
{
    /// <summary>When the task ends (done, failed or cancelled), posts the continuation to the engine's next frame.</summary>
    public static void ContinueOnMainThread(this Task task, Engine engine, Action<Task> continuation)
        => task.ContinueWith(t => engine.Post(() => continuation(t)), CancellationToken.None,
            TaskContinuationOptions.None, TaskScheduler.Default);

    /// <inheritdoc cref="ContinueOnMainThread(Task, Engine, Action{Task})"/>
    public static void ContinueOnMainThread<T>(this Task<T> task, Engine engine, Action<Task<T>> continuation)
        => task.ContinueWith(t => engine.Post(() => continuation(t)), CancellationToken.None,
            TaskContinuationOptions.None, TaskScheduler.Default);
}
