using static Solvane.StepTag;

namespace Solvane;

/// <summary>
/// Once the player has tapped a run-down building, the hand drags the hover's cleaning tool onto it; the island holds
/// still meanwhile. Done when the building is clean; closing its hover goes back to the tap.
/// </summary>
public sealed class CleanStep : BaseTutorialStep
{
    public const int ON_CLICK_STEP = 0;
    public const int SKIP_STEP = 1;

    protected override void SubscribeToCompleteNotification()
    {
        var bus = NotificationCenter.Instance;
        ListenHoverTool(
            OnHoverOpened,
            OnHoverClosed,
            bus.UnlockDraggableToolShowed,
            OnToolShowed,
            bus.UnlockDraggableToolClosed,
            OnToolClosed
        );
        Listen(bus.OnObjectCleaned, OnCleaned);
        Listen(bus.ReadyToUnwrap, OnCleanedUp);
    }

    /// <summary>
    /// Once the cleaning is over the building waits in its wrapping: the hand shows where to tap, and the words, which
    /// began with the brush, now ask for that tap alone, where the step has such a moment.
    /// </summary>
    void OnCleanedUp(FinishedBuildingEventArgs args)
    {
        if (args.Obj.Tag != stepInfo.CameraTargetRotatableObjectTag)
            return;
        SayForMoment(Ready);
        PointAt(args.Obj);
    }

    const string Ready = "READY";

    protected override void PostShowStep()
    {
        if (Tag != guest_house_clean || IsReleased)
            return;
        if (ObjectByTag() is RotatableToUnlock house && ClickRotatableObjectStep.IsUnlocked(house))
        {
            Overlay?.KillInGameCloudRoutine();
            GoBack(SKIP_STEP);
        }
        else if (RotatableToUnlockHover.GetActive() is not null)
            ShowDragArrow();
    }

    void ShowDragArrow()
    {
        if (RotatableToUnlockHover.GetActive() is not { } hover)
            return;
        ShowHand(hover.GetCleanElement().Owner, ToolArrowPosition, TutorialUIController_QRN.HandAnimType.swipe_down);
        BlockCamera(true);
    }

    void OnHoverOpened(HoverNotificationEventArgs args)
    {
        if (args.HoverType != HoverType.RotatableToUnlockHover)
            return;
        HideInGameIndicator();
        ShowDragArrow();
    }

    void OnToolShowed(BaseNotificationEventArgs args) => HideUiIndicator();

    void OnToolClosed(RemoveObstacleHoverEventArgs args)
    {
        if (!args.isOverObject)
            ShowDragArrow();
    }

    void OnHoverClosed(HoverNotificationEventArgs args)
    {
        if (args.HoverType != HoverType.RotatableToUnlockHover)
            return;
        if (RotatableToUnlockHover.GetActive() is not null)
            HideUiIndicator();
        GoBack(ON_CLICK_STEP);
    }

    void OnCleaned(RotationNotificationEventArgs args)
    {
        if (args.Rotation.infos.Tag == stepInfo.CameraTargetRotatableObjectTag)
            MoveOn();
    }

    public override void OnRelease()
    {
        base.OnRelease();
        HideInGameIndicator();
        HideUiIndicator();
        BlockCamera(false);
    }
}
