/*
 * Owns one HostSceneBehaviour under the persistent root and passes event subscriptions and
 * routines on to it. Initialize must run first: without a live component the event accessors
 * throw, while StartRoutine returns null and StopRoutine does nothing. A delayed call is a routine
 * as well: Schedule starts a Delay with a callback and records it under the caller's delegate,
 * which is how CancelInvokeAfter finds it again.
 */
using Kestrum.Utility;

namespace Kestrum.Engine;

/// <summary>Gives plain classes the frame's events, routines and delayed calls, through one persistent component.</summary>
[FormerlyKnownAs("Kestrum.SceneBehaviourHostService")]
[RequiredServices]
[InitializeAfterServices("Kestrum.FilteredLoggerConfigurator.ILoggerConfiguratorService")]
public class SceneBehaviourHostService : CoreService, ISceneBehaviourHostService, ISceneBehaviourHostModule
{
    public const string ObjectName = "SceneBehaviourHost";

    /// <summary>
    /// Null before Initialize and after Deinitialize. The component can also be destroyed from
    /// elsewhere, so each use tests IsDestroyed as well as null.
    /// </summary>
    HostSceneBehaviour? behaviour;
    /// <summary>
    /// Maps the caller's routine to the wrapper that runs it, compared by reference so that only
    /// the very same enumerator matches.
    /// </summary>
    readonly Dictionary<IEnumerator, Routine> callbackRoutinesMap = new(ReferenceEqualityComparer.Instance);
    /// <summary>
    /// Delegates are equal when target and method are equal, so a method name passed again to
    /// CancelInvokeAfter finds its entry. Scheduling the same callback twice keeps the later wait
    /// here, and that is the one a cancel stops.
    /// </summary>
    readonly Dictionary<Action, IEnumerator> invokeAfterCallbackMap = [];

    public SceneBehaviourHostService() => ThreadUtility.InvokeAwaitingCallbacks();

    /// <summary>
    /// Handlers are stored on the component, not on this service. They go with it at Deinitialize,
    /// and a later Initialize creates a component without them, so subscribers must add themselves
    /// again.
    /// </summary>
    public virtual event Action? Update
    {
        add => Host().UpdateEvent += value;
        remove => Host().UpdateEvent -= value;
    }

    public virtual event Action? LateUpdate
    {
        add => Host().LateUpdateEvent += value;
        remove => Host().LateUpdateEvent -= value;
    }

    public virtual event Action<bool>? ApplicationPause
    {
        add => Host().ApplicationPauseEvent += value;
        remove => Host().ApplicationPauseEvent -= value;
    }

    public virtual event Action<bool>? ApplicationFocus
    {
        add => Host().ApplicationFocusEvent += value;
        remove => Host().ApplicationFocusEvent -= value;
    }

    public virtual event Action? ApplicationQuit
    {
        add => Host().ApplicationQuitEvent += value;
        remove => Host().ApplicationQuitEvent -= value;
    }

    public virtual event Action? Disable
    {
        add => Host().DisableEvent += value;
        remove => Host().DisableEvent -= value;
    }

    public virtual void InvokeAfterRealtime(Action? callback, float seconds) =>
        Schedule(callback, seconds, realtime: true);

    public virtual void InvokeAfter(Action? callback, float seconds) => Schedule(callback, seconds, realtime: false);

    public virtual void CancelInvokeAfter(Action? callback)
    {
        if (callback is null || !invokeAfterCallbackMap.Remove(callback, out var wait))
        {
            Log.Warning("Could not find delegate. Impossible to cancel invokation.");
            return;
        }
        // The wait was started with a callback, so this stops its wrapper and the scheduled
        // callback does not run.
        StopRoutine(wait);
    }

    public virtual Routine? StartRoutine(IEnumerator routine)
    {
        if (behaviour is not { IsDestroyed: false } host)
            return null;
        var started = host.StartRoutine(routine);
        // A routine can end within the start call itself; recording it then would leave an entry
        // for something no longer running.
        if (started.IsRunning)
            running[routine] = started;
        return started;
    }

    public virtual Routine? StartRoutine(IEnumerator routine, Action<IEnumerator>? callback)
    {
        if (behaviour is not { IsDestroyed: false } host)
            return null;
        var wrapper = host.StartRoutine(Wrap(routine, callback));
        // Wrap removes this entry when the routine ends. If it has already ended, adding the entry
        // now would leave it behind.
        if (wrapper.IsRunning)
            callbackRoutinesMap[routine] = wrapper;
        return wrapper;
    }

    public virtual void StopRoutine(IEnumerator? routine)
    {
        if (routine is null || behaviour is not { IsDestroyed: false })
            return;
        // Either overload of StartRoutine may have started the routine, so both maps are searched.
        // Stopping the wrapper also means its callback does not come.
        if (callbackRoutinesMap.Remove(routine, out var wrapper))
            wrapper.Stop();
        if (running.Remove(routine, out var inner))
            inner.Stop();
    }

    protected override void Initialize()
    {
        var holder = Scenes.PersistentRoot.AddChild(ObjectName);
        behaviour = holder.Add(new HostSceneBehaviour());
    }

    protected override void Deinitialize()
    {
        if (behaviour is { IsDestroyed: false } host)
        {
            // Routines stop before their owner is destroyed, and the maps are cleared even if the
            // component was already gone.
            host.StopAllRoutines();
            host.Owner.Destroy();
        }
        callbackRoutinesMap.Clear();
        running.Clear();
        behaviour = null;
    }

    /// <summary>
    /// Holds the routines started without a callback; those with one are in callbackRoutinesMap.
    /// </summary>
    readonly Dictionary<IEnumerator, Routine> running = new(ReferenceEqualityComparer.Instance);

    /// <summary>Runs the routine's steps inside itself, so that the callback comes in the frame the routine ends.</summary>
    IEnumerator Wrap(IEnumerator routine, Action<IEnumerator>? callback)
    {
        yield return routine;
        // The entry goes before the callback runs, so a callback that starts the same routine
        // object again does not have its new entry removed.
        callbackRoutinesMap.Remove(routine);
        callback?.Invoke(routine);
    }

    void Schedule(Action? callback, float seconds, bool realtime)
    {
        if (callback is null)
            return;
        var wait = Delay(seconds, realtime);
        invokeAfterCallbackMap[callback] = wait;
        StartRoutine(wait, _ =>
        {
            // An earlier wait must not remove the entry of a later one. If a callback is scheduled
            // for 1 second and again for 5, the map holds the second wait; when the first ends,
            // the references differ and the second can still be cancelled.
            if (invokeAfterCallbackMap.TryGetValue(callback, out var current) && ReferenceEquals(current, wait))
                invokeAfterCallbackMap.Remove(callback);
            callback();
        });
    }

    /// <summary>Counts the delay in frames' time; it never ends in the frame that started it.</summary>
    static IEnumerator Delay(float seconds, bool realtime)
    {
        var fraction = 0f;
        while (true)
        {
            // Adds up the share of the delay that each frame covers. For 0.1 seconds at 0.04 a
            // frame the sum goes 0.4, 0.8, 1.2, and the routine ends on the step after the one
            // that reached 1.2. Zero or negative delays count as complete at once, which avoids
            // dividing by zero, and still wait for one yield.
            fraction += seconds <= 0 ? 1 : (realtime ? Clock.RealDeltaTime : Clock.DeltaTime) / seconds;
            yield return null;
            if (fraction >= 1)
                yield break;
        }
    }

    HostSceneBehaviour Host() =>
        behaviour is { IsDestroyed: false } host
            ? host
            : throw new InvalidOperationException("The scene behaviour host is not initialized.");
}
