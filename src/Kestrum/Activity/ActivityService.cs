/*
 * Counts enters and exits of a shared busy activity and answers their callbacks. The first Enter
 * starts the work and the last Exit undoes it; calls between them only move the counter. With a
 * state service the window waits for the activity state, otherwise it is shown directly. Because
 * states and windows finish later, flags record what is pending, and FinishEnter and CompleteExit
 * answer the gathered callbacks when it is settled.
 */
using Kestrum.States;

namespace Kestrum;

/// <summary>
/// A counted busy activity. While someone has entered it, the activity window shows and, when there is a state service,
/// the activity state is entered. Enters and exits nest; the last exit hides the window and leaves the state.
/// </summary>
public sealed partial class ActivityService : AsyncCoreService, IActivityService, IActivityModule
{
    ActivityConfig config = new();
    Semaphore entered = new();
    /// <summary>
    /// Held from the moment the state is seen active until it exits or HideAndLeave takes it; null
    /// otherwise.
    /// </summary>
    IState? activityState;
    /// <summary>
    /// Callbacks gathered from several calls, answered together and then dropped.
    /// </summary>
    Action<bool>? enterCallback,
        exitCallback;
    bool enterWithTransition,
        isEntering,
        isAwaitingStateMachineStartup,
        isAwaitingStateTransition,
        isAwaitingStateTransitionDuringExit,
        lastExitStateWithTransition,
        wasActivityStateAborted;

    public bool IsEntered => entered.IsLocked;

    public void Enter() => Enter(true, null);

    public void Enter(bool withTransition) => Enter(withTransition, null);

    public void Enter(Action<bool>? callback) => Enter(true, callback);

    public void Enter(bool withTransition, Action<bool>? callback)
    {
        Log.Info("Activity Enter");
        // Nested enters overwrite this too, so a window not yet shown follows the latest caller's
        // choice.
        enterWithTransition = withTransition;
        entered.Raise();
        // This enter revokes an exit that was waiting for the state to become active. For example,
        // Enter, Exit, Enter during one switch brings the count to 1, 0, 1: the exit callbacks get
        // false, and the switch already under way serves the new enter. It must come before the
        // count check, which would see 1 and start a second entry.
        if (isAwaitingStateTransitionDuringExit)
        {
            isAwaitingStateTransitionDuringExit = false;
            CompleteExit(false);
            callback?.Invoke(true);
            return;
        }
        // The count already includes this call, so 2 or more means an earlier enter is in force.
        // Its callback joins the others while the entry is still pending, and otherwise gets true
        // at once.
        if (entered.Value >= 2)
        {
            Log.Info($"Activity was already entered. Raising entered state to '{entered.Value}'");
            if (isEntering)
                enterCallback += callback;
            else
                callback?.Invoke(true);
            return;
        }
        isEntering = true;
        enterCallback += callback;
        if (Core.States is not null)
            EnterActivityState();
        else
            ShowWindow(() => FinishEnter(true), OnShowCancelled);
    }

    public void Exit() => Exit(true, null);

    public void Exit(bool withTransition) => Exit(withTransition, null);

    public void Exit(Action<bool>? callback) => Exit(true, callback);

    public void Exit(bool withTransition, Action<bool>? callback)
    {
        Log.Info("Activity Exit");
        // Added before the release, so that a failed release answers it too. With two enters, the
        // callback of the first Exit waits at count 1 and is called together with the second one's
        // at count 0.
        exitCallback += callback;
        try
        {
            entered.Release();
        }
        catch (InvalidOperationException)
        {
            // Callbacks are answered with false before the exception is raised, so the caller
            // hears back either way.
            CompleteExit(false);
            Exceptions.Throw(new InvalidOperationException("Trying to exit Activity when it was not entered"));
            return;
        }
        if (entered.IsLocked)
        {
            Log.Info($"Activity entered state released. Current entered state is '{entered.Value}'");
            return;
        }
        // Kept because the hide may only happen later, in OnActivityStateActive.
        lastExitStateWithTransition = withTransition;
        // The state has not been entered, or was lost to another one and the window hidden, so
        // there is nothing to hide or leave. Dropping the flags makes the later machine events
        // pass without effect.
        if (isAwaitingStateMachineStartup || isAwaitingStateTransition)
        {
            Log.Info(
                isAwaitingStateMachineStartup
                    ? "Exit Activity during state during state machine startup wait"
                    : "Exit Activity during state transition wait"
            );
            (isAwaitingStateMachineStartup, isAwaitingStateTransition) = (false, false);
            // False after an aborted state whose enter was already answered; then only the exit
            // callbacks remain.
            if (isEntering)
                FinishEnter(false);
            CompleteExit(true);
            return;
        }
        var states = Core.States;
        // With a switch running and no activity state held yet, hiding now would come before the
        // state is active. The flag hands the exit to OnActivityStateActive, unless a new Enter
        // revokes it.
        if (activityState is not null || states is null || !states.IsSwitchingState)
            HideAndLeave(withTransition);
        else
            isAwaitingStateTransitionDuringExit = true;
    }

    protected override void Initialize(Action<bool> result)
    {
        config = Core.Config?.GetDeserializedPropertyTree<ActivityConfig>(ActivityConfig.ConfigKey) ?? new();
        entered = new Semaphore();
        if (Core.States is { } states)
        {
            states.ActiveStateChanged += OnActiveStateChanged;
            states.StartSucceeded += OnStateMachineStarted;
        }
        if (Core.Plugins?.System is { } system)
        {
            // Touch blocking shares the same counter as direct callers, so the activity lasts
            // until both have exited.
            system.DisableAllTouches += Enter;
            system.EnableAllTouches += Exit;
        }
        result(true);
    }

    /// <summary>
    /// Unsubscribes the same handlers that Initialize added; a subscription added there needs its
    /// counterpart here. The new counter drops enters still outstanding.
    /// </summary>
    protected override void Deinitialize(Action done)
    {
        if (Core.States is { } states)
        {
            states.ActiveStateChanged -= OnActiveStateChanged;
            states.StartSucceeded -= OnStateMachineStarted;
        }
        if (Core.Plugins?.System is { } system)
        {
            system.DisableAllTouches -= Enter;
            system.EnableAllTouches -= Exit;
        }
        entered = new Semaphore();
        config = new();
        done();
    }

    void FinishEnter(bool result)
    {
        isEntering = false;
        Log.Info($"Activity finish entering with result '{result}'");
        // The field is emptied before the call, so that a callback which enters again registers
        // for a new round instead of being lost or called twice.
        var callback = enterCallback;
        enterCallback = null;
        callback?.Invoke(result);
    }

    void CompleteExit(bool result)
    {
        Log.Info($"Activity call exit callback with result '{result}'");
        var callback = exitCallback;
        exitCallback = null;
        callback?.Invoke(result);
    }

    /// <summary>
    /// A show cut short by the last Exit is expected and ignored. While still entered, the enter
    /// callbacks get false, but the count stays as it is.
    /// </summary>
    void OnShowCancelled()
    {
        if (!entered.IsLocked)
            return;
        Log.Error("Something is interfering with ActivityWindow while Activity is using it. This should never happen!");
        FinishEnter(false);
    }
}
