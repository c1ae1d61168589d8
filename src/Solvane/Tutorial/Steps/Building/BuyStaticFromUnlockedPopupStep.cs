using static Solvane.StepTag;

namespace Solvane;

/// <summary>
/// As the purchase of a placed object, for one of the resort's own buildings: done when the building starts to unlock.
/// </summary>
public sealed class BuyStaticFromUnlockedPopupStep : UnlockedPopupPurchaseStep
{
    readonly Vector2 arrowPosition = new(-175, -54);
    public int SKIP_STATIC_STEP = 0;

    LockedFeature Feature => FeatureOf(stepInfo.staticRoom);

    protected override Vector2 ConfirmPosition => arrowPosition;

    protected override float ConfirmAngle => 90;

    protected override bool Targeted(LockedFeaturePopupInitializer.Data data) => data.LockedFeature == Feature;

    protected override void PointAtPlace() => ShowIndictator(SceneObjectOf(stepInfo.staticRoom), Vector3.Zero);

    protected override void SubscribeToCompleteNotification()
    {
        Listen(NotificationCenter.Instance.LockedFeatureStatusChanged, OnStatus);
        base.SubscribeToCompleteNotification();
    }

    protected override void PostShowStep()
    {
        if (Tag == concierge_house_unlock && StatusOf(LockedFeature.concierge) == UnlockableData.FeatureStatus.unlocked)
        {
            GoBack(SKIP_STATIC_STEP);
            return;
        }
        // Opened by the player before the chain came to ask: the purchase it waits for is made.
        if (StatusOf(Feature) >= UnlockableData.FeatureStatus.unlocking)
        {
            MoveOn();
            return;
        }
        ShowPointer();
    }

    void OnStatus(LockedFeatureEventArgs args)
    {
        if (
            args.lockedFeture == Feature
            && args.status is UnlockableData.FeatureStatus.unlocked or UnlockableData.FeatureStatus.unlocking
        )
            MoveOn();
    }
}
