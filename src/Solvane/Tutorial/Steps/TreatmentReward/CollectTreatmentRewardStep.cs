using static Solvane.StepTag;
using static Solvane.TutorialUIController_QRN;

namespace Solvane;

/// <summary>
/// The reward that a finished treatment dropped is collected; any collect moves on. For the first client the coins
/// show, and taps on the island come back, together with the guide.
/// </summary>
public sealed class CollectTreatmentRewardStep : DelayedArrowTutorialStep
{
    bool guideShown;

    protected override void SubscribeToCompleteNotification()
    {
        Listen(NotificationCenter.Instance.CollectableCollected, _ => set.SetNextStep());
        Listen(() => OnInfoPopupShow += OnGuideShown, () => OnInfoPopupShow -= OnGuideShown);
        // The room hides its coins again once its last reward has come out: the coins the guide speaks of come back.
        Listen(NotificationCenter.Instance.OnTreatmentCollectableSpawned, _ =>
        {
            if (guideShown)
                ShowCoins();
        });
    }

    protected override void PostShowStep()
    {
        if (IsReleased)
            return;
        TreatmentPopup.Close();
        StartCounting();
        if (Tag != first_client_collect_reward)
            return;
        TreatmentPopup.Camera?.BlockRotatableClick = true;
        TreatmentPopup.TargetOf(stepInfo)?.SetCollectableVisibility(CollectableData.CollectableType.Coin, false);
    }

    void OnGuideShown()
    {
        if (Tag != first_client_collect_reward)
            return;
        guideShown = true;
        TreatmentPopup.Camera?.BlockRotatableClick = false;
        ShowCoins();
    }

    void ShowCoins()
    {
        if (Tag == first_client_collect_reward)
            TreatmentPopup.TargetOf(stepInfo)?.SetCollectableVisibility(CollectableData.CollectableType.Coin, true);
    }

    protected override void ShowDelayedIndicator()
    {
        if (TreatmentPopup.TargetOf(stepInfo) is { } room)
            ShowIndictator(room, HandAnimType.point_down);
    }

    public override void OnRelease()
    {
        HideInGameIndicator();
        base.OnRelease();
    }
}
