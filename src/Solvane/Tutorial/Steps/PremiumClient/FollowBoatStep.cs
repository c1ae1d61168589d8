namespace Solvane;

/// <summary>The camera follows the boat that brings the first premium guest until it docks; input is held the while.</summary>
public sealed class FollowBoatStep : DelayedArrowTutorialStep
{
    public BoatsController.BoatType boatType;
    bool blocking;

    protected override float GetArrowDelay() => 1.5f;

    static Boat? BoatOf(BoatsController.BoatType type) => BoatsController.Instance.GetBoatByType(type);

    protected override void SubscribeToCompleteNotification()
    {
        boatType = BoatsController.BoatType.Boat1;
        if (BoatOf(boatType)?.BoatCurrentStatus is not (Boat.BoatStatus.boatDriveIn or Boat.BoatStatus.boatFree))
        {
            set.SetNextStep();
            return;
        }
        Listen(NotificationCenter.Instance.BoatDockCompleted, OnDocked);
        StartCounting();
        blocking = true;
        UIManager.Show(UiPanel.UIBlocker);
    }

    /// <summary>Ann's words on the boat wait for it to be in view: said over open sea, they name what is not there.</summary>
    bool wordsWait;

    protected override void PostShowStep()
    {
        if (!blocking || HullInView())
            return;
        wordsWait = true;
        Overlay?.KillInGameCloudRoutine();
        TutorialUIController_QRN.HideInGamePopup();
    }

    public override void OnUpdate()
    {
        base.OnUpdate();
        if (!wordsWait || IsReleased || !HullInView())
            return;
        wordsWait = false;
        ShowStep();
    }

    bool HullInView() => BoatOf(boatType)?.Owner.Children.FirstOrDefault() is { } hull && InView(hull.Position);

    protected override void ShowDelayedIndicator()
    {
        if (BoatOf(boatType)?.Owner.Children.FirstOrDefault() is { } hull)
            PremiumLookup.Camera?.FollowSceneObject(hull);
    }

    void OnDocked(BoatDockEventArgs args)
    {
        if (args.boatType == BoatsController.BoatType.Boat1)
            set.SetNextStep();
    }

    public override void OnRelease()
    {
        base.OnRelease();
        PremiumLookup.Camera?.StopFollowing();
        if (blocking)
            UIManager.Close(UiPanel.UIBlocker);
        blocking = false;
    }
}
