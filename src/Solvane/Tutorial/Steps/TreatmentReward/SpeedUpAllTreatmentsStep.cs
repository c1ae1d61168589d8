/*
 * Loops over the massage room's treatments until the board no longer shows a wave client. Opening
 * the board fulfils the start condition; PostShowStep then starts the short arrow delay, after
 * which ShowDelayedIndicator either points at the speed-up button or ends the step. Each ended
 * treatment restarts that delay, so the same test is made again for the client shown next. Closing
 * the board hides the hints and points back at the room.
 */
using static Solvane.TutorialUIController_QRN;

namespace Solvane;

/// <summary>Speeds up, one after another, the wave clients in the massage room; their rewards are taken as they drop.</summary>
public sealed class SpeedUpAllTreatmentsStep : DelayedArrowTutorialStep
{
    public Vector2 arrowPosition = new(122, -58.5f);

    static bool MassagePopupOpen => TreatmentPopup.IsOpenOn(TreatmentRoomType.Massage);

    public override bool HasCondition() => true;

    protected override float GetArrowDelay() => 0.1f;

    protected override void SubscribeToConditionNotification()
    {
        if (TreatmentPopup.TargetOf(stepInfo) is { } room)
            TreatmentPopup.CollectRewards(room);
        ListenPanelShow(OnShow);
        // A board that is already open counts as the condition met, since its opening will not be
        // reported again.
        if (TreatmentPopup.IsOpen && !IsActive)
            SetConditionFulified();
        Listen(() => UIComponent.OnShowed += OnShowed, () => UIComponent.OnShowed -= OnShowed);
    }

    protected override void SubscribeToCompleteNotification()
    {
        ListenPanelClosed(OnClosed);
        Listen(() => UIComponent.OnClose += OnClose, () => UIComponent.OnClose -= OnClose);
        Listen(NotificationCenter.Instance.TreatmentEneded, OnTreatmentEnded);
        Listen(NotificationCenter.Instance.CollectableSpawned, OnCollectableSpawned);
    }

    protected override void PostShowStep() => StartCounting();

    protected override void ShowDelayedIndicator()
    {
        // Evaluated after the delay, not at once: no button, an inactive button or a client
        // outside the wave all mean that nothing is left to speed up.
        if (
            TreatmentPopup.SpeedUpButton is { } button
            && button.Owner.ActiveInHierarchy
            && TreatmentPopup.ShownClient is { IsWaveClient: true }
        )
            ShowTutorialArrowUI(button.Owner, arrowPosition, stepInfo.uiArrowData.scale, -90, HandAnimType.point_down);
        else
            set.SetNextStep();
    }

    void OnShow(UiPanel panel)
    {
        if (panel == TreatmentPopup.Panel)
            HideInGameIndicator();
    }

    void OnShowed(UiPanel panel)
    {
        if (panel != TreatmentPopup.Panel || !MassagePopupOpen)
            return;
        // The first showing starts the step; a later one, after the player closed and reopened the
        // board, restarts the arrow and the guide.
        if (!ConditionFulified)
            SetConditionFulified();
        else
        {
            PostShowStep();
            Overlay?.ShowGuidesInformation(stepInfo);
        }
    }

    void OnTreatmentEnded(ClientCardOpenedEventArgs args)
    {
        if (MassagePopupOpen)
            PostShowStep();
    }

    void OnCollectableSpawned(CollectableSpawnedEventArgs args)
    {
        // Three tests narrow the event: the kind of reward, the step's own room by tag, and an
        // open board. A null rObj fails the tag test unless the step's tag is null too.
        if (
            args.collectable.data.collectableType
                is CollectableData.CollectableType.Coin
                    or CollectableData.CollectableType.Exp
                    or CollectableData.CollectableType.Voucher
            && args.rObj?.Tag == stepInfo.CameraTargetRotatableObjectTag
            && TreatmentPopup.IsOpen
            && TreatmentPopup.TargetOf(stepInfo) is { } room
        )
            TreatmentPopup.CollectRewards(room);
    }

    void OnClose(UiPanel panel)
    {
        if (panel != TreatmentPopup.Panel)
            return;
        HideInGamePopup();
        HideUiIndicator();
    }

    void OnClosed(UiPanel panel)
    {
        if (panel == TreatmentPopup.Panel && TreatmentPopup.TargetOf(stepInfo) is { } room)
            ShowIndictator(room, HandAnimType.point_down);
    }

    public override void OnRelease()
    {
        base.OnRelease();
        HideInGameIndicator();
        HideUiIndicator();
    }
}
