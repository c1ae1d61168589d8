namespace Solvane;

/// <summary>
/// The camera to the locked place whose first look pays; done when the player has looked at one, or, for a task that
/// asks for several looks, at as many as it still lacks: once the place's popup closes, the hand moves on to the next.
/// </summary>
public sealed class ExploreLockedFeatureStep : BaseTutorialStep
{
    /// <summary>A look was counted and more are to come: the hand moves on once the screen is clear again.</summary>
    bool nextPending;

    protected override void SubscribeToCompleteNotification()
    {
        var interact = StoryNotificationCenter.Instance.interactActionEvent;
        Listen(() => interact.Notification += OnInteract, () => interact.Notification -= OnInteract);
    }

    protected override void PostShowStep()
    {
        if (IsReleased || FirstToExplore() is not { } place || place.MapObject is not { } spot)
            return;
        ShowIndictator(spot, place.MapObjectIndicatorOffset);
        Overlay?.TargetCameraToPositionWithStep(spot.Position + place.MapObjectCameraOffset, stepInfo);
    }

    /// <summary>
    /// The next place, once the popup of the last one and whatever the look brought with it have closed, however they
    /// close.
    /// </summary>
    public override void OnUpdate()
    {
        if (!nextPending || IsReleased || !IsStackEmptyExpectSmallClouds())
            return;
        nextPending = false;
        PostShowStep();
    }

    public override void OnRelease()
    {
        HideInGameIndicator();
        base.OnRelease();
    }

    /// <summary>Of the places that still pay and stand on the island, the one to show first.</summary>
    internal static RewardForInteractionInfo? FirstToExplore()
    {
        if (RewardForInteractionController.Current.OrNull() is not { } rewards)
            return null;
        RewardForInteractionInfo? best = null;
        var order = int.MaxValue;
        foreach (var place in rewards.database)
        {
            if (!rewards.ShowRewardToClaim(place.lockedFeature) || place.MapObject is null)
                continue;
            if (place.tutorialShowingOrder < order)
                (best, order) = (place, place.tutorialShowingOrder);
        }
        return best;
    }

    void OnInteract(ActionEventTagArgs args)
    {
        if (
            args.ActionType == StoryAction.StoryActionType.INTERACT
            && args.ActionSubject == StoryAction.StoryActionSubject.EXPLORE_LOCKED_FEATURES
            && args.Tag == RewardForInteractionController.ANY_LOCKED_FEATURE_TAG
        )
        {
            HideInGameIndicator();
            if (set.GetData() is { } data)
            {
                data.AddProgress();
                if (!data.IsCompleted && FirstToExplore() is not null)
                {
                    nextPending = true;
                    return;
                }
            }
            MoveOn();
        }
    }
}
