namespace Solvane;

/// <summary>
/// Waits for a locked place that is opening to be ready to unwrap, then the hand on it until it is. The place is the
/// concierge's house unless the step's machine tag names another locked feature, such as the clay pit; such a place,
/// left locked or still opening when a new level comes, lets the chain go on.
/// </summary>
public sealed class UnpackStaticRoomStep : BaseTutorialStep
{
    public int SKIP_STATIC_STEP = 0;

    /// <summary>Where a place other than the concierge's house goes on when the player left it locked.</summary>
    public const int LEFT_LOCKED_STEP = 1;

    LockedFeature Feature =>
        Enum.TryParse<LockedFeature>(stepInfo.TargetMachineTag, out var named) ? named : LockedFeature.concierge;

    public override bool HasCondition() => true;

    protected override void SubscribeToConditionNotification()
    {
        switch (StatusOf(Feature))
        {
            // A place the player chose not to open leaves the chain to go on without it; the concierge's house, which
            // the chain itself buys, is waited for.
            case UnlockableData.FeatureStatus.locked
            or UnlockableData.FeatureStatus.unlockable when Feature != LockedFeature.concierge:
                if (!GoBack(LEFT_LOCKED_STEP))
                    Listen(NotificationCenter.Instance.LockedFeatureStatusChanged, OnReady);
                break;
            case UnlockableData.FeatureStatus.locked or UnlockableData.FeatureStatus.unlocking:
                Listen(NotificationCenter.Instance.LockedFeatureStatusChanged, OnReady);
                // Such a place may take most of a day to open: a new level's lessons do not wait for it, and its
                // gift waits on the island to be unwrapped.
                if (Feature != LockedFeature.concierge)
                    Listen(NotificationCenter.Instance.LevelReachedAndClosed, OnLevel);
                break;
            case UnlockableData.FeatureStatus.readyToUnpack:
                SetConditionFulified();
                break;
            case UnlockableData.FeatureStatus.unlocked:
                GoBack(SKIP_STATIC_STEP);
                break;
        }
    }

    void OnReady(LockedFeatureEventArgs args)
    {
        if (IsActive || args.lockedFeture != Feature || args.status != UnlockableData.FeatureStatus.readyToUnpack)
            return;
        Unlisten(NotificationCenter.Instance.LockedFeatureStatusChanged, OnReady);
        Unlisten(NotificationCenter.Instance.LevelReachedAndClosed, OnLevel);
        SetConditionFulified();
    }

    void OnLevel(LevelReachedAndClosedEventArgs args)
    {
        if (IsActive)
            return;
        Unlisten(NotificationCenter.Instance.LockedFeatureStatusChanged, OnReady);
        Unlisten(NotificationCenter.Instance.LevelReachedAndClosed, OnLevel);
        GoBack(LEFT_LOCKED_STEP);
    }

    protected override void SubscribeToCompleteNotification()
    {
        ShowIndictator(Place(Feature), Vector3.Zero);
        Listen(NotificationCenter.Instance.LockedFeatureStatusChanged, OnUnlocked);
    }

    /// <summary>The concierge's house, or the wrapped gift that stands on another place ready to be unwrapped.</summary>
    static SceneObject? Place(LockedFeature feature) =>
        feature == LockedFeature.concierge ? Concierge.Current?.Owner
        : Scenes
            .FindAll<StaticInteractableObject>(includeInactive: true)
            .FirstOrDefault(place => place.Feature == feature)
            is { } place
            ? place.readyToUnpackStateObject ?? place.Owner
        : null;

    void OnUnlocked(LockedFeatureEventArgs args)
    {
        if (args.lockedFeture == Feature && args.status == UnlockableData.FeatureStatus.unlocked)
            MoveOn();
    }

    public override void OnRelease()
    {
        HideInGameIndicator();
        base.OnRelease();
    }
}
