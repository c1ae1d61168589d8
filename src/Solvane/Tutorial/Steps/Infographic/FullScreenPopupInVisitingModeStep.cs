/*
 * Fulfils its condition at once when a visit is already under way, and otherwise waits for
 * DuravoSolvaneLoaded, whose handler unsubscribes before fulfilling so that a later load does not
 * fulfil it again.
 */
namespace Solvane;

/// <summary>Shows its guide on a visit, once the neighbour's resort has loaded.</summary>
public sealed class FullScreenPopupInVisitingModeStep : BaseTutorialStep
{
    public override bool HasCondition() => true;

    protected override void SubscribeToConditionNotification()
    {
        if (VisitingController.IsVisiting)
            SetConditionFulified();
        else
            Listen(NotificationCenter.Instance.DuravoSolvaneLoaded, OnLoaded);
    }

    protected override void SubscribeToCompleteNotification() { }

    void OnLoaded(BaseNotificationEventArgs args)
    {
        if (IsActive)
            return;
        Unlisten(NotificationCenter.Instance.DuravoSolvaneLoaded, OnLoaded);
        SetConditionFulified();
    }
}
