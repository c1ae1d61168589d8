/*
 * Checks the frame-driven host, the main-thread queue, the worker and the semaphore. The
 * constructor resets the engine, records the test's thread as the main one and then starts the
 * host; queued and delayed work waits until a test steps the engine or empties the queue itself.
 * Callbacks write to the journal, and its contents and order are what the tests compare.
 */
using GameEngine;
using Kestrum.Engine;
using Kestrum.Utility;
using Kestrum.Worker;

namespace Kestrum.Tests;

public sealed class HostTests : IDisposable
{
    readonly SceneBehaviourHostService host = new();
    readonly List<string> journal = [];

    public HostTests()
    {
        GameEngine.Engine.Reset();
        // The thread that runs the test becomes the main thread, so a call from it runs at once
        // and one from a new Thread is queued.
        ThreadUtility.SetMainThreadId();
        ((ICoreServiceBase)host).Initialize();
    }

    public void Dispose()
    {
        ((ICoreServiceBase)host).Deinitialize();
        Clock.TimeScale = 1;
    }

    [Fact]
    public void Work_from_a_worker_runs_in_the_next_frame_after_the_update_and_from_the_main_thread_at_once()
    {
        host.Update += () => journal.Add("update");
        var worker = new Thread(() => ThreadUtility.ExecuteOnMainThread(() => journal.Add("from worker")));
        worker.Start();
        // After Join the call has certainly been handed over, so the empty journal shows that it
        // waits for a frame.
        worker.Join();
        Assert.Empty(journal);

        ThreadUtility.ExecuteOnMainThread(() => journal.Add("from main"));
        Assert.Equal(["from main"], journal);

        GameEngine.Engine.Step();
        Assert.Equal(["from main", "update", "from worker"], journal);
    }

    [Fact]
    public void Work_from_a_worker_that_fails_leaves_the_rest_of_its_frame_s_work_running()
    {
        var failures = new List<LogEntry>();
        // Kept in a variable so that the same delegate can be removed from the static event later.
        Action<LogEntry> record = entry =>
        {
            if (entry.Kind == LogKind.Unhandled)
                failures.Add(entry);
        };
        GameEngine.Log.Written += record;
        var worker = new Thread(() =>
        {
            ThreadUtility.ExecuteOnMainThread(() => journal.Add("first"));
            ThreadUtility.ExecuteOnMainThread(() => throw new InvalidOperationException("broken"));
            ThreadUtility.ExecuteOnMainThread(() => journal.Add("third"));
        });
        worker.Start();
        worker.Join();
        // Empties the queue directly, without a frame.
        ThreadUtility.InvokeAwaitingCallbacks();
        GameEngine.Log.Written -= record;

        Assert.Equal(["first", "third"], journal);
        Assert.Equal("broken", Assert.Single(failures).Exception?.Message);
    }

    [Fact]
    public void Delayed_calls_wait_a_frame_at_least_and_only_real_time_passes_at_time_scale_zero()
    {
        host.InvokeAfter(() => journal.Add("no delay"), 0);
        Assert.Empty(journal);
        GameEngine.Engine.Step();
        Assert.Equal(["no delay"], journal);

        // At time scale 0 game time stands still, so the first delay of 0.1 does not run out
        // during this run while the real-time one does.
        Clock.TimeScale = 0;
        host.InvokeAfter(() => journal.Add("game time"), 0.1f);
        host.InvokeAfterRealtime(() => journal.Add("real time"), 0.1f);
        GameEngine.Engine.Run(1);
        Assert.Equal(["no delay", "real time"], journal);

        // Cancelling takes the delegate itself, hence the variable.
        Action cancelled = () => journal.Add("cancelled");
        host.InvokeAfterRealtime(cancelled, 0.1f);
        host.CancelInvokeAfter(cancelled);
        GameEngine.Engine.Run(1);
        Assert.Equal(["no delay", "real time"], journal);
    }

    [Fact]
    public void A_worker_drops_tasks_that_cancel_out_and_runs_only_the_last_of_a_repetition()
    {
        Core.UseSceneBehaviourHost(host);
        try
        {
            var worker = new Worker<Step>();
            // The worker stays locked until all five are registered. Close cancels open, the
            // second show makes the first needless, and the hide between them goes too, which
            // leaves one show.
            worker.Lock();
            worker.RegisterTask(new Step("open", journal));
            worker.RegisterTask(new Step("close", journal));
            worker.RegisterTask(new Step("show", journal));
            worker.RegisterTask(new Step("hide", journal));
            worker.RegisterTask(new Step("show", journal));
            worker.Unlock();
            GameEngine.Engine.Run(0.2);
            Assert.Equal(["show"], journal);
        }
        finally
        {
            Core.UseSceneBehaviourHost(null);
        }
    }

    [Fact]
    public void A_semaphore_tells_the_first_lock_and_the_last_release_and_refuses_an_extra_release()
    {
        var diagnostics = Serialization.Json.Json.GetPropertyTreeFromJson("""{ "throwExceptions": "False" }""");
        Exceptions.Initialize(diagnostics);
        var semaphore = new Semaphore();
        semaphore.Locked += () => journal.Add("locked");
        semaphore.Unlocked += () => journal.Add("unlocked");
        // The count goes 1, 2, 1, 0; the third release finds it at 0, is refused and raises no
        // second Unlocked.
        semaphore.Raise();
        semaphore.Raise();
        semaphore.Release();
        semaphore.Release();
        semaphore.Release();
        Assert.Equal(["locked", "unlocked"], journal);
        Assert.Equal(0, semaphore.Value);

        // Changed in the very tree that Exceptions was given, and effective without another
        // Initialize: the same extra release now throws.
        diagnostics!.GetProperty("throwExceptions")!.Value = "true";
        Assert.Throws<InvalidOperationException>(semaphore.Release);
        Exceptions.Deinitialize();
    }

    sealed class Step(string name, List<string> journal) : Kestrum.Worker.Task
    {
        public override void Execute()
        {
            base.Execute();
            journal.Add(name);
            Success();
        }

        /// <summary>
        /// Open and close cancel each other in either order; the cast holds because the worker here
        /// takes Step tasks.
        /// </summary>
        public override bool WouldCancel(Kestrum.Worker.Task task) =>
            (name, ((Step)task).Name) is ("close", "open") or ("open", "close");

        public override bool IsTheSameAs(Kestrum.Worker.Task task) => ((Step)task).Name == name;

        string Name => name;
    }
}
