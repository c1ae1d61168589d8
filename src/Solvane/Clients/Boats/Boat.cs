/*
 * Keeps a boat's status in step with its animation. DriveIn stores the arrival callback and starts
 * the drive; when the animation ends, InvokeEndOfDriveInAction sets the boat waiting and runs the
 * callback. DriveOut and InvokeEndOfDriveOutAction lead back to free in the same way. Dock goes
 * straight to waiting without running the callback.
 */
namespace Solvane;

/// <summary>One boat. Its animation calls back at the end of the drive in and of the drive out, also without a window.</summary>
public class Boat : Component
{
    public enum BoatStatus
    {
        boatDriveIn,
        boatDriveOut,
        boatWaitForClient,
        boatFree,
    }

    public const string DRIVE_IN_TRIGGER = "DriveIn";
    public const string DRIVE_OUT_TRIGGER = "DriveOut";
    public const string DOCK_TRIGGER = "Dock";
    public const string RESET_TRIGGER = "Reset";

    public Animator? animator;
    public Action? onBoatInDock;

    public BoatStatus BoatCurrentStatus { get; private set; } = BoatStatus.boatFree;

    public void DriveIn(Action? action)
    {
        onBoatInDock = action;
        Become(BoatStatus.boatDriveIn);
        animator?.SetTrigger(DRIVE_IN_TRIGGER);
    }

    public void Dock()
    {
        Become(BoatStatus.boatWaitForClient);
        animator?.SetTrigger(DOCK_TRIGGER);
    }

    public void DriveOut()
    {
        Become(BoatStatus.boatDriveOut);
        animator?.SetTrigger(DRIVE_OUT_TRIGGER);
    }

    public void Reset()
    {
        if (animator != null)
        {
            animator.ResetTrigger(DRIVE_IN_TRIGGER);
            animator.ResetTrigger(DRIVE_OUT_TRIGGER);
            animator.ResetTrigger(DOCK_TRIGGER);
            animator.SetTrigger(RESET_TRIGGER);
        }
        // The status is set directly here, so a reset writes no log line.
        onBoatInDock = null;
        BoatCurrentStatus = BoatStatus.boatFree;
    }

    public void InvokeEndOfDriveInAction()
    {
        // Ignores the end of a drive that Dock, DriveOut or Reset has already overruled.
        if (BoatCurrentStatus != BoatStatus.boatDriveIn)
            return;
        // The status changes before the callback runs, so the callback already meets a waiting
        // boat.
        Become(BoatStatus.boatWaitForClient);
        onBoatInDock?.Invoke();
        NotificationCenter.Instance.BoatDockCompleted.Raise(new(BoatsController.BoatType.Boat1));
    }

    public void InvokeEndOfDriveOutAction()
    {
        if (BoatCurrentStatus == BoatStatus.boatDriveOut)
            BoatCurrentStatus = BoatStatus.boatFree;
    }

    void Become(BoatStatus status)
    {
        BoatCurrentStatus = status;
        Log.Info($"{Owner.Name} {status}");
    }
}
