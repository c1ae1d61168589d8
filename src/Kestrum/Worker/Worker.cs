/*
 * Queues tasks and runs them in a single routine while no lock is held. RegisterTask and the last
 * Unlock call TryRunTasks, which starts Process unless one is already running; Process asks
 * Resolve for the next task, executes it and waits until it reports itself finished. Resolve
 * tidies the queue before each dequeue, so cancelling affects tasks still waiting, not the running
 * one.
 */
namespace Kestrum.Worker;

/// <summary>Runs tasks one after another; tasks that cancel each other are dropped, and A-B-A runs as the last A.</summary>
public sealed class Worker<T>
    where T : Task
{
    readonly Semaphore semaphore = new();
    readonly ManagedQueue<T> tasks = new();
    IEnumerator? processing;
    T? currentTask;

    public LinkedList<T> Tasks => tasks.List;
    public int LockDepth => semaphore.Value;
    public bool IsLocked => semaphore.IsLocked;
    public T? CurrentTask => currentTask;

    public bool RegisterTask(T task)
    {
        // A repeat of the running task is refused only while nothing waits; with B queued behind
        // A, another A is a real change.
        if (currentTask is not null && tasks.Count == 0 && currentTask.IsTheSameAs(task))
            return false;
        if (tasks.Contains(task))
        {
            Log.Error("Task already registered!");
            return false;
        }
        tasks.Enqueue(task);
        TryRunTasks();
        return true;
    }

    public void RemoveTask(Predicate<T> match) => tasks.RemoveAllMatching(match);

    public void ClearTasks() => tasks.Clear();

    public void Lock() => semaphore.Raise();

    public void Unlock()
    {
        var wasLocked = semaphore.IsLocked;
        semaphore.Release();
        if (wasLocked && semaphore.IsUnlocked)
            TryRunTasks();
    }

    public void TryRunTasks()
    {
        if (semaphore.IsLocked || processing is not null)
            return;
        processing = Process();
        // When no routine was started, the field is cleared so that a later call can try again.
        if (Core.SceneBehaviourHost?.StartRoutine(processing) is null)
            processing = null;
    }

    IEnumerator Process()
    {
        try
        {
            while (tasks.Count > 0)
            {
                // A lock holds back the next task; one already executing runs on.
                while (semaphore.IsLocked)
                    yield return null;
                if (Resolve() is not { } task)
                    yield break;
                if (task.IsValidTask())
                {
                    task.Execute();
                    while (!task.IsFinished)
                        yield return null;
                }
                else
                    task.Abort();
                currentTask = null;
            }
        }
        finally
        {
            processing = null;
        }
    }

    T? Resolve()
    {
        currentTask = null;
        if (tasks.Count == 0)
            return null;
        RemoveCancellingPairs();
        CollapseRepetitions();
        return currentTask = tasks.Count > 0 ? tasks.Dequeue() : null;
    }

    void RemoveCancellingPairs()
    {
        for (var node = tasks.List.First; node?.Next is { } next; )
        {
            if (next.Value.WouldCancel(node.Value))
            {
                var (a, b) = (node.Value, next.Value);
                tasks.Remove(a);
                tasks.Remove(b);
                // Starts over because the removal makes new neighbours: open A, open B, close B,
                // close A loses the inner pair, then the outer.
                node = tasks.List.First;
            }
            else
                node = next;
        }
    }

    void CollapseRepetitions()
    {
        for (var node = tasks.List.First; node?.Next?.Next is { } third; )
        {
            if (third.Value.IsTheSameAs(node.Value))
            {
                // The later A keeps its place: A, B, A, B becomes A, B.
                var (a, b) = (node.Value, node.Next!.Value);
                tasks.Remove(a);
                tasks.Remove(b);
                node = tasks.List.First;
            }
            else
                node = node.Next;
        }
    }
}
