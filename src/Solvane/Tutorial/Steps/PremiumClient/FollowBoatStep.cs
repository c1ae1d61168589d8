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
