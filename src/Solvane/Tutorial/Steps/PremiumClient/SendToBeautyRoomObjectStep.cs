using static Solvane.StepTag;
using static Solvane.TutorialUIController_QRN;

namespace Solvane;

/// <summary>The premium guest is sent to treatment from the client card; closing the card unsent goes back.</summary>
public class SendToBeautyRoomObjectStep : DelayedArrowTutorialStep
{
    public const float BASE_DELAY = 2;
    public static readonly FocusRect SendRect = new(540, -292, 410, 310);

    /// <summary>
    /// The hand comes from the button's upper left and points down into its lower left corner, below and before its
    /// word: level with the word, the nodding finger touched the first letter of a long one (German, Thai). The finger
    /// is kept inside the corner through its whole bob (<see cref="TutorialArrowUI.KeepFingerInside"/>).
    /// </summary>
    const float ArrowAngle = 45;

    protected override float GetArrowDelay() => BASE_DELAY;

    protected override void SubscribeToCompleteNotification()
    {
        // Send counts only once she is on her way, so the guided order's needs are made sure of first: what a reload,
        // a lost delivery or free play in between used up would leave the lesson going round.
        if (Tag == l6_client_card_send_treatment)
            EnsureNeeds(TutorialController_QRN.Database.relaxMassageBeautyPack);
        else if (Tag == redirect_to_premium_hut)
            EnsureNeeds(TutorialController_QRN.Database.relaxHairdresserBeautyPack);
        Listen(NotificationCenter.Instance.TreatemntInfoButtonClickedInRelaxHutPopup, OnSend);
        Listen(() => UIComponent.OnShowed += OnShowed, () => UIComponent.OnShowed -= OnShowed);
        ListenPanelClosed(OnClosed);
    }

    protected override void PostShowStep()
    {
        if (IsReleased)
            return;
        if (PremiumLookup.Card != null)
            ShowDelayedIndicator();
        else
            PointAtSuite();
    }

    /// <summary>Gives what the order needs and the player lacks, its luxuries among them.</summary>
    static void EnsureNeeds(BeautyPackDataInfo? order)
    {
        var player = GameState.Instance;
        foreach (var need in order?.RequiredItems ?? [])
            if (need.amount - player.GetItemCount(need.item) is > 0 and var lacking)
                player.AddResource(need.item, lacking, canExceedLimit: true, EconomySource.Tutorial);
    }

    /// <summary>With her card shut, the hand on her suite, that opens it; a step without a suite waits for the card.</summary>
    void PointAtSuite()
    {
        if (stepInfo.CameraTargetRotatableObjectTag != "" && ObjectByTag() is { } suite)
            PointAt(suite);
    }

    void OnShowed(UiPanel panel)
    {
        if (panel != UiPanel.ClientCardNew)
            return;
        HideInGameIndicator();
        StartCounting();
        if (Tag != l6_client_card_send_treatment)
            return;
        if (PremiumLookup.Card?.GetClientActionButton() is { } send)
            ShowVignette(send, 24, TutorialFocusVignetteAnimationCurveType.LargeScale);
        else
            ShowVignette(
                SendRect.X,
                SendRect.Y,
                SendRect.Width,
                SendRect.Height,
                TutorialFocusVignetteAnimationCurveType.LargeScale
            );
    }

    protected override void ShowDelayedIndicator()
    {
        if (PremiumLookup.Card?.GetClientActionButton() is { } send)
            ShowTutorialArrowUI(
                send,
                Corner(send.Rect.Size),
                stepInfo.uiArrowData.scale,
                ArrowAngle,
                HandAnimType.point_down
            );
    }

    /// <summary>The hand's point with the finger at rest on the button's lower left corner; it is then moved in.</summary>
    static Vector2 Corner(Vector2 button) => -button / 2 - TutorialArrowUI.Finger(Vector2.Zero, ArrowAngle, 0);

    void OnSend(BaseNotificationEventArgs args)
    {
        UIComponent.OnClosed -= OnClosed;
        PremiumLookup.Card?.Exit();
        set.SetNextStep();
    }

    void OnClosed(UiPanel panel)
    {
        if (panel != UiPanel.ClientCardNew)
            return;
        if (GetPrevStep(0) is not null)
            PremiumLookup.GoBack(this);
        else if (!IsReleased)
        {
            StopCounting();
            HideUiIndicator();
            UIManager.Close(UiPanel.TutorialFocusVignette);
            PointAtSuite();
        }
    }

    public override void OnRelease()
    {
        base.OnRelease();
        HideUiIndicator();
        HideInGameIndicator();
        UIManager.Close(UiPanel.TutorialFocusVignette);
    }
}
