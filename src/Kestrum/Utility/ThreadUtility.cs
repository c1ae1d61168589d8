namespace Kestrum.Utility;

/// <summary>Brings work from other threads back to the main one, and starts named worker threads.</summary>
public static class ThreadUtility
{
    static volatile bool wasDispatched;
    static int mainThreadId;
    static Action? awaitingCallbacks;

    public static bool IsMainThread => mainThreadId != 0 && Environment.CurrentManagedThreadId == mainThreadId;

    /// <summary>The queued callbacks, combined; changed lock-free from any thread.</summary>
    public static event Action? AwaitingCallbacks
    {
        add => Change(value, static (seen, value) => (Action?)Delegate.Combine(seen, value));
        remove => Change(value, static (seen, value) => (Action?)Delegate.Remove(seen, value));
    }

    static void Change(Action? value, Func<Action?, Action?, Action?> change)
    {
        Action? seen,
            current = awaitingCallbacks;
        do
        {
            seen = current;
            current = Interlocked.CompareExchange(ref awaitingCallbacks, change(seen, value), seen);
        } while (!ReferenceEquals(current, seen));
    }

    /// <summary>Records the calling thread as the main one; the load hook calls it after the first scene.</summary>
    public static void SetMainThreadId() => mainThreadId = Environment.CurrentManagedThreadId;

    /// <summary>At once on the main thread; from any other, at the next dispatch.</summary>
    public static void ExecuteOnMainThread(Action? callback)
    {
        if (callback is null)
            return;
        var onMain = IsMainThread;
        if (!wasDispatched && onMain)
            Log.Warning(
                "The main thread dispatcher method was never called. Make sure that the method ThreadUtility.InvokeAwaitingCallbacks is invoked, or that SceneBehaviourHost service is installed for Engine."
            );
        if (onMain)
            callback();
        else
            AwaitingCallbacks += callback;
    }

    /// <summary>
    /// Runs what was queued, in order; what is queued meanwhile waits for the next call. Each runs on its own, so one
    /// that fails is reported and the others still run: the batch has left the queue and could not come back.
    /// </summary>
    public static void InvokeAwaitingCallbacks()
    {
        wasDispatched = true;
        if (Interlocked.Exchange(ref awaitingCallbacks, null) is not { } batch)
            return;
        foreach (var callback in batch.GetInvocationList())
            GameEngine.Log.Guard((Action)callback, "work brought to the main thread");
    }

    public static Thread? RunMethodInThread(Action? target, Action? callback = null)
    {
        if (target is null)
        {
            Log.Error("Target method passed to the thread is null");
            return null;
        }
        var name = target.Method.Name;
        var thread = new Thread(() =>
        {
            Log.Info($"[Thread / {name}] Started");
            var result = "Success";
            try
            {
                target();
            }
            catch (ThreadInterruptedException)
            {
                Log.Error("Thread aborted while executing " + name);
                result = "Aborted";
            }
            catch (Exception error) when (error.InnerException is ThreadInterruptedException)
            {
                Log.Error("Thread aborted with nested exception while executing " + name);
                result = "Aborted with nested exception";
            }
            catch (Exception error)
            {
                Log.Error($"Exception while executing thread:\n{error}");
                result = "Unexpected error";
            }
            Log.Info($"[Thread / {name}] Result: {result}");
            callback?.Invoke();
        })
        {
            Name = name,
            IsBackground = true,
        };
        thread.Start();
        return thread;
    }

    public static Thread? RunMethodInThreadAsync(Func<Task>? target, Action? callback = null)
    {
        if (target is null)
        {
            Log.Error("Target method passed to the thread is null");
            return null;
        }
        var name = target.Method.Name;
        var thread = new Thread(() => _ = Run()) { Name = name, IsBackground = true };
        thread.Start();
        return thread;

        async Task Run()
        {
            Log.Info($"[Thread / {name}] Started");
            var result = "Success";
            try
            {
                await target();
            }
            catch (OperationCanceledException)
            {
                result = "Async task cancelled.";
            }
            catch (Exception error)
            {
                Log.Error($"Exception while executing thread:\n{error}");
                result = "Unexpected error";
            }
            Log.Info($"[Thread / {name}] Result: {result}");
            callback?.Invoke();
        }
    }
}
