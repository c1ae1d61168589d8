namespace Solvane;

/// <summary>
/// Waits for a treatment room with clients ready, then takes the camera there and holds taps off the island while the
/// guide speaks.
/// </summary>
public sealed class FlowersAppearStep : DelayedArrowTutorialStep
{
    public string BuildingTag = "";

    public override bool HasCondition() => true;

    protected override void SubscribeToConditionNotification() => BadgeController.onBadgeChangeState = OnBadgeChanged;

    void OnBadgeChanged(BadgeParent parent, BadgeType badge, string tag)
    {
        if (
            IsReleased
            || parent != BadgeParent.TreatmentRoom
            || badge is not (BadgeType.ClientsPremiumReadyToTreat or BadgeType.ClientsReadyToTreat)
        )
            return;
        BuildingTag = tag;
        SetConditionFulified();
    }

    protected override void SubscribeToCompleteNotification() { }

    protected override void PostShowStep()
    {
        OpenUIBlocker();
        if (FindByTag(BuildingTag) is { } room)
            Overlay?.TargetCamera(room, stepInfo);
    }

    protected override void ShowDelayedIndicator() { }

    public override void OnRelease()
    {
        StopCounting();
        base.OnRelease();
        CloseUIBlocker();
        BadgeController.onBadgeChangeState = (_, _, _) => { };
    }
}
