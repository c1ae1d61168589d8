/*
 * Waits for one locked feature, chosen by the room in the step's data, to become unlocked. The
 * status is read while subscribing, and unless it is already unlocked a listener waits for the
 * matching change.
 */
namespace Solvane;

/// <summary>Shows its guide once the resort's building that the step names has been unwrapped.</summary>
public sealed class FullscreenWithUnwrapStaticObjectConditionStep : BaseTutorialStep
{
    public override bool HasCondition() => true;

    /// <summary>
    /// Rooms other than these two fall back to zededadud, so a further building needs its own arm.
    /// </summary>
    LockedFeature Feature =>
        stepInfo.staticRoom switch
        {
            StaticRoom.ConciergeHouse => LockedFeature.concierge,
            StaticRoom.EnhancementShop => LockedFeature.cosmeticStore,
            _ => LockedFeature.zededadud,
        };

    protected override void SubscribeToConditionNotification()
    {
        if (StatusOf(Feature) == UnlockableData.FeatureStatus.unlocked)
            SetConditionFulified();
        else
            Listen(NotificationCenter.Instance.LockedFeatureStatusChanged, OnStatus);
    }

    protected override void SubscribeToCompleteNotification() { }

    void OnStatus(LockedFeatureEventArgs args)
    {
        if (IsActive || args.lockedFeture != Feature || args.status != UnlockableData.FeatureStatus.unlocked)
            return;
        Unlisten(NotificationCenter.Instance.LockedFeatureStatusChanged, OnStatus);
        SetConditionFulified();
    }
}
