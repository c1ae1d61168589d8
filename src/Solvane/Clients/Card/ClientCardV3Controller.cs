/*
 * Fills the client card from its data. The card's strategy sets the card's own title and buttons,
 * then passes each panel its share through that panel's controller. The treatment panel has its
 * own strategies: an abstract base clears the panel and fills what its two subclasses share, then
 * one subclass shows the needs with the send button and the other the progress. A subclass must
 * call the base first, because the base switches off the very panels the subclass switches on.
 */
namespace Solvane;

public sealed class ClientCardV3Controller
    : ViewController<ClientCardV3Data, ClientCardV3UI, PresentCustomerClientCardV3ViewStrategy>
{
    /// <summary>
    /// The card's view holds the treatment panel's UI and not its controller, so the controller is
    /// looked up on the same object. The customer and message panels are stored as controllers
    /// already.
    /// </summary>
    public CCV3TreatmentInfoPanelController GetTreatmentInfoPanel() =>
        popupUI.treatmentInfoPanel.Owner.Require<CCV3TreatmentInfoPanelController>();

    public ButtonUI GetActionButton() => GetTreatmentInfoPanel().GetActionButton();

    public CCV3CustomerInfoPanelController GetCustomerInfoPanel() => popupUI.customerInfoPanel;

    public AvatarClientMessageBubbleController GetAvatarClientMessageBubblePanel() => popupUI.avatarMessageController;
}

/// <summary>The card of a client who is present in a hut.</summary>
public sealed class PresentCustomerClientCardV3ViewStrategy : ViewStrategy<ClientCardV3Data, ClientCardV3UI>
{
    public override void SetView(ClientCardV3Data data, ClientCardV3UI view)
    {
        view.SetPreviousAndNext(data.onPreviousCustomerButtonClick, data.onNextCustomerButtonClick);
        view.closeButton.SetButton(data.onCloseButtonClick);
        view.headerTitle.Text = data.headerTitle;
        view.giftButton.SetButton(data.onGiftButtonClick);
        view.clientInfoGraphicButton.SetButton(data.onClientInfoGraphicButtonClick);
        view.customerInfoPanel.Initialize(data.customerInfoPanelData);
        view.treatmentSlotsPanel.Initialize(data.treatmentSlotsPanelData);
        view.avatarMessageController.Initialize(data.avatarClientMessageBubbleData);
        view.treatmentInfoPanel.Owner.Require<CCV3TreatmentInfoPanelController>()
            .Initialize(data.treatmentInfoPanelData);
        view.treatmentInfoPanel.SetActive(true);
        // Comes after the customer panel's Initialize, so the card's own flag has the last word on
        // the timer.
        view.customerInfoPanel.popupUI.timerContent.SetActive(data.setTimerContentActive);
    }
}

public abstract class CCV3TreatmentInfoPanelViewStrategy
    : ViewStrategy<CCV3TreatmentInfoPanelData, CCV3TreatmentInfoPanelUI>
{
    public override void SetView(CCV3TreatmentInfoPanelData data, CCV3TreatmentInfoPanelUI view)
    {
        // The same view serves both states. Without this, going from the needs to the progress
        // would leave both panels on, since each subclass only switches on its own.
        ClearPanel(view);
        view.experianceText.Text = Localization.Number(data.ExperianceReward);
        view.coinsText.Text = Localization.Number(data.CointsReward);
        view.currentTreatmentIcon.Show(data.currentTreatmentIconGrey);
        view.selectionFrame.SetActive(data.selectionType != SelectionType.none);
        view.SetNextTreatmentArrowPosition(data.TreatmentIndex, data.selectionType);
        view.Owner.Require<CCV3TreatmentInfoPanelController>().SetEnhancedShelfButton(data.shelfButton);
    }

    protected static void ClearPanel(CCV3TreatmentInfoPanelUI view)
    {
        view.currentTreatmentPanel.SetActive(false);
        view.otherStateTreatmentPanel.SetActive(false);
        view.curesReadyIndicator.SetActive(false);
        view.enhancementPlusIcon.SetActive(false);
    }
}

/// <summary>What the treatment needs, and the button that sends the client to it.</summary>
public sealed class SendToCCV3TreatmentInfoPanelViewStrategy : CCV3TreatmentInfoPanelViewStrategy
{
    public override void SetView(CCV3TreatmentInfoPanelData data, CCV3TreatmentInfoPanelUI view)
    {
        base.SetView(data, view);
        view.requiredItemsList.SetViews(data.requiredItemsData);
        var withLuxuries = data.enhancementsData.Count > 0;
        view.enhancementsPlate.SetActive(withLuxuries);
        // Without enhancements their plate is hidden, and the needs move to the height meant for
        // them alone.
        view.requiredItemsList.Owner.Rect.AnchoredPosition = new(
            0,
            withLuxuries ? TreatmentLayout.NeedsY : TreatmentLayout.NeedsAloneY
        );
        // Enhancements are turned into the same item data as the needs, so both lists are filled
        // the same way.
        view.enhancementsList.SetViews(
            data.enhancementsData.Select(plate => new ServiceRequiredItemData(
                plate.Item.reference,
                plate.currentAmount,
                plate.requiredAmount,
                plate.isCheckMarkOn
            ))
        );
        var send = data.actionButtonSendData;
        view.actionButtonSend.SetButton(send.onClick);
        // Bounce and blink only draw the eye once the cures are ready; the click action is set
        // either way.
        view.actionButtonSend.SetBouncing(data.curesReady);
        view.actionButtonSend.SetBlinking(data.curesReady);
        view.requiredTimeText.Text = TimeHelper.GetFormattedShortTime(data.requiredTime);
        view.SetItemsReadyIndicatorActive(data.curesReady);
        view.SetEnhancementPlusIconActive(data.enhancementPluseActive);
        // ClearPanel leaves this setting alone, so both subclasses have to set it: true here,
        // false for a treatment under way.
        view.SetProgressTreatmentEnabledObject(true);
        view.currentTreatmentPanel.SetActive(true);
    }
}

/// <summary>The treatment under way: the room's picture and a progress bar.</summary>
public sealed class ProgressCCV3TreatmentInfoPanelViewStrategy : CCV3TreatmentInfoPanelViewStrategy
{
    public override void SetView(CCV3TreatmentInfoPanelData data, CCV3TreatmentInfoPanelUI view)
    {
        base.SetView(data, view);
        // The treatment's icon goes first, and the room's miniature stands in when it is null.
        view.serviceFacilityImage.Show(data.treatmentIcon ?? data.treatmentRoomMiniature);
        view.progressTreatmentIcon.Show(data.currentTreatmentIconWhite);
        view.otherStateTreatmentPanel.SetActive(true);
        view.progressbar.SetBarActive(true);
        view.SetProgressTreatmentEnabledObject(false);
    }
}
