/*
 * Runs in two phases. The condition phase ends when OnPanel finds the step's panel shown, and the
 * completion phase ends when that panel closes or, on level_6_client_card_info_2, when the gift
 * popup appears. Both endings meet in Complete, which advances the set and then lets
 * AfterCompletion refresh the concierge button. The tag decides the extra guidance on the client
 * card, while the item top-up depends only on client 100 being present.
 */
using static Solvane.StepTag;
using static Solvane.TutorialUIController_QRN;

namespace Solvane;

/// <summary>
/// Waits for its panel to be shown and then closed. On the client card of the first premium guest it first gives what
/// her order lacks, and lights up the card's gift.
/// </summary>
public sealed class OpenClosePopupStep : BaseTutorialStep
{
    public const long clientID = 100;
    public Vector2 arrowPosition = new(305, -145);
    public static readonly FocusRect GiftRect = new(440, 139, 320, 320);

    static ClientController Clients => ClientController.Instance;

    public override bool HasCondition() => true;

    protected override void SubscribeToConditionNotification()
    {
        // Without client 100 her card can't open, so the step is skipped here, before anything is
        // subscribed.
        if (Tag == level_6_client_card_info_2 && !Clients.IsClientWithIDExist(clientID))
        {
            HideInGamePopup();
            set.SetNextStep();
            AfterCompletion();
            return;
        }
        if (Clients.IsClientWithIDExist(clientID))
            GiveMissingItems();
        Listen(() => UIComponent.OnShowed += OnPanel, () => UIComponent.OnShowed -= OnPanel);
        ListenPanelShow(OnPanel);
        // The panel may already be open, and then no show event would arrive, so the check is run
        // once by hand.
        OnPanel(stepInfo.panel);
    }

    /// <summary>What the premium guest's order needs and the player lacks, enhancements aside.</summary>
    public static void GiveMissingItems()
    {
        var player = GameState.Instance;
        // Only the shortfall is added: a need of 3 with 1 in stock adds 2, and a stock of 3 or
        // more adds nothing. A null pack gives an empty loop.
        foreach (var need in TutorialController_QRN.Database.relaxHairdresserBeautyPack?.RequiredItems ?? [])
            if (need.item.type != ItemType.EnhancedItem && player.GetItemCount(need.item) < need.amount)
                player.AddResource(
                    need.item,
                    need.amount - player.GetItemCount(need.item),
                    canExceedLimit: true,
                    EconomySource.Tutorial
                );
    }

    void OnPanel(UiPanel panel)
    {
        if (IsActive || panel != stepInfo.panel || !UIManager.IsPanelShown(panel))
            return;
        // A count of 0 or 1 keeps waiting and 2 passes. A missing client or pack yields null,
        // which also fails the pattern and waits for the next panel event.
        if (
            Tag == level_6_client_card_info_2
            && Clients.GetClientWithID(clientID)?.BeautyPack?.GetBeautyPackElementCompletedAmount() is not >= 2
        )
            return;
        SetConditionFulified();
    }

    protected override void SubscribeToCompleteNotification()
    {
        Listen(() => UIComponent.OnClose += OnClose, () => UIComponent.OnClose -= OnClose);
        if (Tag != level_6_client_card_info_2)
            return;
        ListenPanelShow(OnGiftShown);
        var slots = Scenes.Find<ClientCardV3UI>()?.treatmentSlotsPanel.popupUI?.Owner;
        if (slots != null)
            ShowVignette(slots, 24, TutorialFocusVignetteAnimationCurveType.LargeScale);
        else
            ShowVignette(
                GiftRect.X,
                GiftRect.Y,
                GiftRect.Width,
                GiftRect.Height,
                TutorialFocusVignetteAnimationCurveType.LargeScale
            );
        // The hand on the gift itself, which the player opens to go on; the slots' offset is its fallback.
        if (Scenes.Find<ClientCardV3UI>()?.giftButton is { Owner.ActiveInHierarchy: true } gift)
            ShowTutorialArrowUI(gift.Owner, Vector2.Zero, stepInfo.uiArrowData.scale, 135, HandAnimType.point_down);
        else if (slots != null)
            ShowTutorialArrowUI(slots, arrowPosition, stepInfo.uiArrowData.scale, 135, HandAnimType.point_down);
        StoryNotificationCenter.Instance.story.InvokeUpdate();
    }

    void OnClose(UiPanel panel)
    {
        if (panel == stepInfo.panel)
            Complete();
    }

    void OnGiftShown(UiPanel panel)
    {
        if (panel == UiPanel.GiftInfoPopUp)
            Complete();
    }

    void Complete()
    {
        // The gift popup and the card's close can both arrive, so an event after release must not
        // advance the set a second time.
        if (IsReleased)
            return;
        set.SetNextStep();
        AfterCompletion();
    }

    /// <summary>
    /// Complete and the skip path both call this after SetNextStep, so the button's condition is
    /// evaluated once the set has been told to move on.
    /// </summary>
    void AfterCompletion()
    {
        if (Tag == level_6_client_card_info_2)
            FeatureLookup.Hud?.SetConciergeAccessButtonActive(TutorialConditions_QRN.ShowConciergeButton());
    }

    public override void OnRelease()
    {
        base.OnRelease();
        HideUiIndicator();
        // Closed for every tag, although only level_6_client_card_info_2 lights the vignette.
        UIManager.Close(UiPanel.TutorialFocusVignette);
    }
}
