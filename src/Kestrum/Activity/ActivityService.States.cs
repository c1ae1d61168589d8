/*
 * Carries an activity through the state machine and its window. EnterActivityState either enters
 * the configured state or leaves a waiting flag, which the started and state-changed handlers
 * clear before trying again. Once the state is active the window is shown, and that result settles
 * the enter callbacks. Leaving runs in reverse: HideAndLeave hides the window first, then exits
 * the state and settles the exit callbacks. The flags, the counter and the callbacks are shared
 * with Enter and Exit, which start both paths.
 */
using Kestrum.States;
using Kestrum.UI.PredefinedWindows;

namespace Kestrum;

public sealed partial class ActivityService
{
    /// <summary>
    /// Can be called again after each wait, as it checks the machine afresh. A start that is
    /// followed by a running transition simply trades one waiting flag for the other.
    /// </summary>
    void EnterActivityState()
    {
        if (Core.States is not { } states)
            return;
        if (states.IsShuttingDown)
        {
            Log.Warning(
                "Activity attempting to enter activity state while state machine is shutting down. This is a prohibited action."
            );
            isAwaitingStateMachineStartup = true;
        }
        else if (!states.IsStarted)
        {
            Log.Info("Activity awaiting for state machine startup.");
            isAwaitingStateMachineStartup = true;
        }
        else if (states.IsSwitchingState)
        {
            Log.Info("Activity awaiting for end of state transition.");
            isAwaitingStateTransition = true;
        }
        else if (string.IsNullOrEmpty(config.activityStateKey))
            Log.Error("Activity State in activity config is not configured. Check ActivityConfig.");
        else
        {
            Log.Info($"Enter ActivityState '{config.activityStateKey}'");
            states.EnterState(config.activityStateKey);
        }
    }

    void OnStateMachineStarted()
    {
        if (!isAwaitingStateMachineStartup)
            return;
        // Cleared before the retry, because EnterActivityState may set it again.
        isAwaitingStateMachineStartup = false;
        EnterActivityState();
    }

    void OnActiveStateChanged(IState? previous, IState? current)
    {
        // Changes reported in the middle of a switch are skipped, since EnterActivityState would
        // only go back to waiting.
        if (Core.States is not { IsSwitchingState: false } || Core.IsDeinitializing)
            return;
        if (isAwaitingStateTransition)
        {
            isAwaitingStateTransition = false;
            // The window was hidden when another state pushed this one out, so it comes back at
            // once, without callbacks: no new Enter is being answered here.
            if (wasActivityStateAborted)
            {
                wasActivityStateAborted = false;
                ShowWindow(null, null, withTransition: false);
            }
            EnterActivityState();
            return;
        }
        // Only a pending enter reacts; once FinishEnter has run, this state becoming active
        // changes nothing here.
        if (isEntering && current?.Identifier == config.activityStateKey)
        {
            Log.Info($"ActivityState became active over '{previous?.Identifier}'");
            OnActivityStateActive(current);
        }
    }

    void OnActivityStateActive(IState state)
    {
        if (!entered.IsLocked && !isAwaitingStateTransitionDuringExit)
        {
            Log.Warning(
                "Activity State became active without use of Core.Activity service. This is not recommended.Use 'Core.Activity.Enter' instead of manipulating ActivityState yourself."
            );
            return;
        }
        // The check keeps the exit handler from being subscribed twice.
        if (activityState is null)
        {
            activityState = state;
            state.Exited += OnActivityStateExited;
        }
        // The last Exit came while the machine was still switching to this state. With the state
        // now active it can be left properly, using the transition choice that Exit stored.
        if (isAwaitingStateTransitionDuringExit)
        {
            isAwaitingStateTransitionDuringExit = false;
            (isAwaitingStateTransition, isEntering) = (false, false);
            HideAndLeave(lastExitStateWithTransition);
            return;
        }
        ShowWindow(
            () => FinishEnter(true),
            () =>
            {
                OnShowCancelled();
                // The field is read when the callback runs, not when it is made. If HideAndLeave
                // has taken the state meanwhile, the field is null and the exit is left to
                // HideAndLeave.
                if (activityState is { } shown)
                    Core.States?.ExitState(shown);
            }
        );
    }

    /// <summary>
    /// Runs when something other than HideAndLeave ends the state, as HideAndLeave unsubscribes
    /// first. If the activity is still entered, the flags set here make the next settled state
    /// change show the window and enter the state again.
    /// </summary>
    void OnActivityStateExited(IState state)
    {
        state.Exited -= OnActivityStateExited;
        activityState = null;
        if (!entered.IsLocked)
            return;
        Log.Info("ActivityState exited. It will be resumed once next state is loaded.");
        (wasActivityStateAborted, isAwaitingStateTransition) = (true, true);
        HideWindow(null, null, withTransition: false);
    }

    void HideAndLeave(bool withTransition)
    {
        // A local copy keeps the state for the callbacks, while the cleared field lets a new enter
        // store its own. Unsubscribing first stops our own exit from being mistaken for an abort.
        var taken = activityState;
        if (taken is not null)
            taken.Exited -= OnActivityStateExited;
        activityState = null;
        HideWindow(
            () =>
            {
                Log.Info($"Hide Activity Window Success. Leaving ActivityState '{taken?.Identifier}'");
                if (taken is not null)
                    Core.States?.ExitState(taken);
                CompleteExit(true);
            },
            () =>
            {
                Log.Info("Hide Activity Window Fail.");
                // A failed hide leaves the state only if nobody has entered again; otherwise the
                // new enter still needs it. Exit callbacks get false either way.
                if (!entered.IsLocked && taken is not null)
                {
                    Log.Info("Leaving ActivityState on exit cancel");
                    Core.States?.ExitState(taken);
                }
                CompleteExit(false);
            },
            withTransition
        );
    }

    /// <summary>
    /// A missing or already visible window counts as shown, so callbacks are still answered. A null
    /// withTransition takes the choice of the latest Enter.
    /// </summary>
    void ShowWindow(Action? success, Action? failure, bool? withTransition = null)
    {
        var window = Core.UI?.GetWindow<IActivityWindow>();
        if (window is null || window.IsVisible)
        {
            Log.Info("Activity cannot show ActivityWindow. Reporting successful show anyways.");
            success?.Invoke();
            return;
        }
        Log.Info("Activity show ActivityWindow");
        if (withTransition ?? enterWithTransition)
            window.Show(success, failure);
        else
            window.ShowWithoutTransition(success, failure);
    }

    /// <summary>
    /// Unlike ShowWindow, it does not look at visibility: only a missing window is reported as
    /// hidden straight away.
    /// </summary>
    void HideWindow(Action? success, Action? failure, bool withTransition)
    {
        var window = Core.UI?.GetWindow<IActivityWindow>();
        if (window is null)
        {
            Log.Info("Activity cannot hide ActivityWindow. Reporting successful hide anyways.");
            success?.Invoke();
            return;
        }
        Log.Info("Activity hide ActivityWindow");
        if (withTransition)
            window.Hide(success, failure);
        else
            window.HideWithoutTransition(success, failure);
    }
}
