using System.Collections.Concurrent;

namespace GameEngine;

/// <summary>Brings work back to the thread that runs the frames.</summary>
public static class MainThread
{
    static readonly ConcurrentQueue<Action> queue = [];
    static readonly Queue<(Task Task, Action Then)> ordered = [];
    static int threadId = Environment.CurrentManagedThreadId;

    public static bool IsCurrent => Environment.CurrentManagedThreadId == threadId;

    /// <summary>Installed while frames run, so that code after an <c>await</c> continues on the main thread.</summary>
    internal static SynchronizationContext Context { get; } = new FrameContext();

    /// <summary>From any thread; runs at the start of the next frame.</summary>
    public static void Post(Action action) => queue.Enqueue(action);

    /// <summary>
    /// Calls back on the main thread, in a later frame, when background work has ended in any way. Without a window the
    /// next frame waits for it, which makes runs repeat exactly; so the task must not itself need the main thread.
    /// </summary>
    public static void When(Task task, Action then)
    {
        if (Engine.IsHeadless && IsCurrent)
            ordered.Enqueue((task, then));
        else
            task.ContinueWith(
                _ => Post(then),
                CancellationToken.None,
                TaskContinuationOptions.ExecuteSynchronously,
                TaskScheduler.Default
            );
    }

    internal static void Adopt() => threadId = Environment.CurrentManagedThreadId;

    internal static void RunQueued()
    {
        for (var count = ordered.Count; count > 0 && ordered.TryDequeue(out var work); count--)
        {
            ((IAsyncResult)work.Task).AsyncWaitHandle.WaitOne();
            Log.Guard(work.Then, "the answer to background work");
        }
        for (var count = queue.IsEmpty ? 0 : queue.Count; count > 0 && queue.TryDequeue(out var action); count--)
            Log.Guard(action, "a main-thread task");
    }

    internal static void Clear()
    {
        queue.Clear();
        ordered.Clear();
    }

    sealed class FrameContext : SynchronizationContext
    {
        public override void Post(SendOrPostCallback d, object? state) => MainThread.Post(() => d(state));

        public override SynchronizationContext CreateCopy() => this;
    }
}
