/*
 * Draws the service popup from its records. ServiceHoverUI holds the controllers of the panels,
 * and ServiceHoverViewStrategy passes each panel its part of the data; that panel's controller
 * then runs a strategy against its own UI component. The queue goes one level deeper, as its slots
 * manager creates a slot for each record, and a taken slot fills a portrait controller in turn. UI
 * components only offer setters, while strategies decide the order and the visibility. Views are
 * reused between fills, so a strategy has to reset whatever the last fill may have left.
 */
namespace Solvane;

/// <summary>A slot or panel animation: a fill that lands or arrives grows in; the others stand still.</summary>
static class SlotAnimations
{
    /// <summary>
    /// Starting size of the growth. An 88 wide slot begins at about 62 and ends at 88; depth stays
    /// at 1.
    /// </summary>
    static readonly Vector3 LandingScale = new(.7f, .7f, 1);

    /// <summary>
    /// Grows the target to full size for the two arrival tags and returns for the rest without
    /// touching its scale.
    /// </summary>
    public static void Play(SceneObject target, SlotAnimationTag tag)
    {
        if (tag is not (SlotAnimationTag.landIntoQueue or SlotAnimationTag.addToQueue))
            return;
        // Reuses the animation component if the target has one, so repeated fills do not pile up
        // components.
        var animation = target.GetOrAdd<UiScaleAnimation>();
        // The small scale has to be set before the animation starts, or there would be no distance
        // left to grow from.
        animation.SetScale(LandingScale);
        animation.ShowScaleAnimation(Vector3.One);
    }
}

// Frame.

public sealed class ServiceHoverUI : Component
{
    /// <summary>
    /// This and the other non-nullable fields are assigned by the layout while the popup is built.
    /// The setters use them without a check.
    /// </summary>
    public ServiceHoverHeaderController headerPanel = null!;
    public ServiceHoverAvailableCustomersScrollController availableCustomersPanel = null!;
    public ServiceHoverCurrentCustomerPanelController currentCustomerPanel = null!;
    public ServiceHoverQueuePanelController queuePanel = null!;
    public ServiceHoverCustomerInfoPanelController customerInfoPanel = null!;
    public ServiceHoverBookingPanelController bookingPanel = null!;
    public ButtonUI closeButton = null!;

    /// <summary>
    /// The way back to the premium suite, read only by the tutorial. This popup's layout has none: a premium guest is
    /// reached from her suite's card, so the step that would point here shows nothing.
    /// </summary>
    public ButtonUI? backToSuiteButton;
    public Image premiumCustomerStatusMark = null!;
    /// <summary>
    /// Optional: the setter skips it when no portrait has been assigned.
    /// </summary>
    public ServiceCustomerPortraitController? premiumCustomerButtonPortrait;

    public void SetHeaderPanel(ServiceHoverHeaderData data) => headerPanel.Initialize(data);

    public void SetAvailableCustomersPanel(ServiceHoverAvailableCustomersScrollData data) =>
        availableCustomersPanel.Initialize(data);

    public void SetCurrentCustomerPanel(ServiceHoverCurrentCustomerPanelData data) =>
        currentCustomerPanel.Initialize(data);

    public void SetQueuePanelPanel(ServiceHoverQueuePanelData data) => queuePanel.Initialize(data);

    /// <summary>
    /// Booking is the one panel that can be absent from the data. Null hides it rather than leaving
    /// the last counter on screen.
    /// </summary>
    public void SetBookingPanel(ServiceHoverBookingPanelData? data)
    {
        if (data != null)
            bookingPanel.Initialize(data);
        else
            bookingPanel.SetActive(false);
    }

    /// <summary>
    /// Does nothing if either the data or the portrait is missing.
    /// </summary>
    public void SetPremiumCustomerButtonPortrait(ServiceCustomerPortraitData? data)
    {
        if (data != null)
            premiumCustomerButtonPortrait?.Initialize(data);
    }

    /// <summary>
    /// Null keeps the present sprite, so visibility has to be controlled through
    /// SetStatusMarkActive.
    /// </summary>
    public void SetStatusMarkSprite(Sprite? sprite)
    {
        if (sprite != null)
            premiumCustomerStatusMark.Sprite = sprite;
    }

    public void SetStatusMarkActive(bool active) => premiumCustomerStatusMark.SetActive(active);

    public void SetCustomerInfoPanelActive(bool active) => customerInfoPanel.SetActive(active);

    public ServiceHoverBookingPanelController GetBookingPanel() => bookingPanel;

    public ServiceHoverCurrentCustomerPanelController GetCustomerPanelController() => currentCustomerPanel;

    public ServiceHoverAvailableCustomersScrollController GetAvailableCustomerPanelController() =>
        availableCustomersPanel;

    public ServiceHoverQueuePanelController GetServiceHoverQueuePanelController() => queuePanel;

    public ServiceHoverCustomerInfoPanelController GetCustomerInfoPanel() => customerInfoPanel;

    /// <summary>
    /// Takes down a tooltip together with the popup, so that one opened from an item does not stay
    /// behind. The controller may not exist, hence the conditional call.
    /// </summary>
    protected override void OnDisabled() => ToolTipController.Instance?.HideToolTip();
}

public sealed class ServiceHoverController : ViewController<ServiceHoverData, ServiceHoverUI, ServiceHoverViewStrategy>;

/// <summary>
/// Top of the fill: passes each part of the data to its panel and holds no state between calls.
/// </summary>
public sealed class ServiceHoverViewStrategy : ViewStrategy<ServiceHoverData, ServiceHoverUI>
{
    public override void SetView(ServiceHoverData data, ServiceHoverUI view)
    {
        // The popup's data has no part for the selected guest, so details from an earlier
        // selection are hidden first. Showing them again takes a separate call after this fill;
        // any refresh of the whole popup closes them.
        view.SetCustomerInfoPanelActive(false);
        view.SetHeaderPanel(data.headerPanelData);
        view.SetAvailableCustomersPanel(data.availableCustomersPanelData);
        view.SetCurrentCustomerPanel(data.currentCustomerPanelData);
        view.SetQueuePanelPanel(data.queuePanelData);
        view.SetStatusMarkActive(data.isStatusMarkActive);
        view.SetPremiumCustomerButtonPortrait(data.serviceCustomerPortraitData);
        view.SetStatusMarkSprite(data.premiumCustomerQueueStatusMark);
        // May be null, which SetBookingPanel turns into a hidden panel.
        view.SetBookingPanel(data.bookingPanelData);
        view.closeButton.SetButton(data.onCloseButtonClicked);
    }
}

// Header.

public sealed class ServiceHoverHeaderUI : Component
{
    public Label titleLoc = null!;
    public ButtonUI previousServiceButton = null!,
        nextServiceButton = null!,
        tipsButton = null!;
    public PaginationIndicatorController paginationIndicator = null!;

    public void SetTitleLoc(string term) => titleLoc.Term = term;

    public void SetPreviousServiceButton(Action? action) => Set(previousServiceButton, action);

    public void SetNextServiceButton(Action? action) => Set(nextServiceButton, action);

    public void SetTipsButton(Action? action) => Set(tipsButton, action);

    public void SetPaginationIndicator(int current, int total) =>
        paginationIndicator.SetPaginationIndicator(current, total);

    /// <summary>
    /// Ties visibility to the action: null clears the press and hides the button in one call, so no
    /// dead arrow is left in the header.
    /// </summary>
    static void Set(ButtonUI button, Action? action) => button.SetButton(action, active: action != null);
}

public sealed class ServiceHoverHeaderController
    : ViewController<ServiceHoverHeaderData, ServiceHoverHeaderUI, ServiceHoverHeaderViewStrategy>;

public sealed class ServiceHoverHeaderViewStrategy : ViewStrategy<ServiceHoverHeaderData, ServiceHoverHeaderUI>
{
    public override void SetView(ServiceHoverHeaderData data, ServiceHoverHeaderUI view)
    {
        view.SetTitleLoc(data.titleTerm);
        view.SetPreviousServiceButton(data.previousServiceButtonAction);
        view.SetNextServiceButton(data.nextServiceButtonAction);
        view.SetTipsButton(data.tipsButtonAction);
        view.SetPaginationIndicator(data.currentPageId, data.totalPagesCount);
    }
}

// Queue.

public sealed class ServiceHoverQueuePanelUI : Component
{
    public SceneObject nextInQueueLabel = null!;
    public SceneObject emptyNote = null!;
    public ServiceHoverQueuePanelSlotsManager slotsManager = null!;
    public ButtonUI2 enlargeButton = null!;
    public GridLayout slotsGrid = null!;

    public void SetEnlargeButton(ButtonUI2Data data) => enlargeButton.SetButton(data);

    public void SetEnlargeButtonActive(bool active) => enlargeButton.SetActive(active);

    public void SetNextInQueueLabelActive(bool active) => nextInQueueLabel.SetActive(active);

    /// <summary>
    /// Rebuilds the places from scratch rather than matching them with the old ones. A caller
    /// should not keep references to slot views across fills.
    /// </summary>
    public void SetQueueSlots(ServiceHoverQueueSlotData[] slots)
    {
        // Without this, places from the last fill would remain in front of the new ones.
        slotsManager.ClearScroll();
        foreach (var slot in slots)
            slotsManager.AddView(slot);
        // The new places were added behind the button, which shares their parent. Moving it last
        // makes it follow the final place.
        enlargeButton.Owner.SetAsLastSibling();
        // One column is counted for the enlarge button and the row stops at four. No slots give 1
        // column, two give 3, three give 4, and six still give 4, with the rest wrapping to a
        // second row.
        SetGridConstraintCount(Math.Min(slots.Length + 1, 4));
    }

    public void SetGridConstraintCount(int columns) => slotsGrid.Columns = columns;

    public ServiceHoverQueuePanelSlotsManager GetSlotsManager() => slotsManager;
}

public sealed class ServiceHoverQueuePanelSlotsManager
    : AbstractScrollUIManager<ServiceHoverQueueSlotData, ServiceHoverQueueSlotUI>;

public sealed class ServiceHoverQueuePanelController
    : ViewController<ServiceHoverQueuePanelData, ServiceHoverQueuePanelUI, ServiceHoverQueuePanelViewStrategy>
{
    /// <summary>
    /// Reaches through the popup's UI component, so it can only be used once that component is
    /// available to the controller.
    /// </summary>
    public ServiceHoverQueuePanelSlotsManager GetSlotsManager() => popupUI.GetSlotsManager();
}

public sealed class ServiceHoverQueuePanelViewStrategy
    : ViewStrategy<ServiceHoverQueuePanelData, ServiceHoverQueuePanelUI>
{
    public override void SetView(ServiceHoverQueuePanelData data, ServiceHoverQueuePanelUI view)
    {
        // The button's content is set only when there is data; its visibility is decided below,
        // after the slots are rebuilt.
        if (data.enlargeButtonData != null)
            view.SetEnlargeButton(data.enlargeButtonData);
        view.SetQueueSlots(data.slotsData);
        view.SetNextInQueueLabelActive(data.nextInQueueLabelActive);
        view.SetEnlargeButtonActive(data.enlargeButtonData != null);
        // The note needs both conditions: with no slots but a place for sale, the purchase button
        // already fills the panel.
        view.emptyNote.SetActive(data.slotsData.Length == 0 && data.enlargeButtonData == null);
    }
}

public sealed class ServiceHoverQueueSlotUI : Component
{
    public SceneObject emptyLabel = null!;
    public ServiceCustomerPortraitController customerPortrait = null!;
    public Image facilityIcon = null!;
    public ButtonUI pointerDown = null!;

    /// <summary>
    /// Scales the whole slot, with its card and label, and not only the portrait.
    /// </summary>
    public void SetAnimation(SlotAnimationTag tag) => SlotAnimations.Play(Owner, tag);

    public void SetFacilityIcon(Sprite? sprite) => facilityIcon.Sprite = sprite;

    public void SetFacilityIconActive(bool active) => facilityIcon.SetActive(active);

    public void SetEmptyLabelActive(bool active) => emptyLabel.SetActive(active);

    public void SetCustomerPortraitActive(bool active) => customerPortrait.SetActive(active);

    /// <summary>
    /// Null keeps the last client's data in the portrait, so hiding it is left to
    /// SetCustomerPortraitActive.
    /// </summary>
    public void SetCustomerPortrait(ServiceCustomerPortraitData? data)
    {
        if (data != null)
            customerPortrait.Initialize(data);
    }

    public void SetOnPointerDown(Action? action) => pointerDown.SetOnClickAction(action);

    public ServiceCustomerPortraitController GetCustomerPortrait() => customerPortrait;
}

public sealed class ServiceHoverQueueSlotController : ViewController<ServiceHoverQueueSlotData, ServiceHoverQueueSlotUI>
{
    public ServiceCustomerPortraitController GetCustomerPortrait() => popupUI.GetCustomerPortrait();

    /// <summary>
    /// Picks the strategy from the record, so one slot view can be drawn as taken or as free. The
    /// return type is the general one because this controller is declared without a strategy type
    /// of its own.
    /// </summary>
    protected override ViewStrategy<ServiceHoverQueueSlotData, ServiceHoverQueueSlotUI> StrategyFor(
        ServiceHoverQueueSlotData model
    ) => model.viewStrategy;
}

/// <summary>
/// Draws a slot with nothing but its card. The taken and empty strategies build on it and replace
/// SetView.
/// </summary>
public class ServiceHoverQueueSlotViewStrategy : ViewStrategy<ServiceHoverQueueSlotData, ServiceHoverQueueSlotUI>
{
    public override void SetView(ServiceHoverQueueSlotData data, ServiceHoverQueueSlotUI view) => ClearPanel(view);

    /// <summary>
    /// Common starting point for the slot strategies. It hides the label, the portrait and the
    /// facility icon, and drops the press so that an earlier client's action cannot fire. The
    /// portrait's data and the icon's sprite are not reset, only hidden.
    /// </summary>
    public static void ClearPanel(ServiceHoverQueueSlotUI view)
    {
        view.SetEmptyLabelActive(false);
        view.SetCustomerPortraitActive(false);
        view.SetFacilityIconActive(false);
        view.SetOnPointerDown(null);
    }
}

public sealed class TakenServiceHoverQueueSlotViewStrategy : ServiceHoverQueueSlotViewStrategy
{
    public override void SetView(ServiceHoverQueueSlotData data, ServiceHoverQueueSlotUI view)
    {
        // Removes the free place's label and icon, which would otherwise show around the face.
        ClearPanel(view);
        view.SetAnimation(data.animationTag);
        // Filled while still hidden and shown last, so the former client's face does not appear in
        // between.
        view.SetCustomerPortrait(data.customerPortraitData);
        view.SetOnPointerDown(data.onPointerDown);
        view.SetCustomerPortraitActive(true);
    }
}

/// <summary>
/// Draws a free place with the facility icon and its label. It sets no press, so the slot stays
/// inert after ClearPanel.
/// </summary>
public sealed class EmptyServiceHoverQueueSlotViewStrategy : ServiceHoverQueueSlotViewStrategy
{
    public override void SetView(ServiceHoverQueueSlotData data, ServiceHoverQueueSlotUI view)
    {
        // Only a slot that has just lost its client takes this branch. Any other tag on an empty
        // slot is ignored and left in the record.
        if (data.animationTag == SlotAnimationTag.removeFromQueue)
        {
            // The leaving client's slot empties once its farewell is over.
            view.SetAnimation(data.animationTag);
            // Written back to the record, so filling the slot again with the same data does not
            // treat it as another departure.
            data.animationTag = SlotAnimationTag.none;
        }
        // Runs in the same call, directly after the branch above, and takes away the client's
        // portrait and press.
        ClearPanel(view);
        view.SetFacilityIcon(data.facilityIconSprite);
        view.SetEmptyLabelActive(true);
        view.SetFacilityIconActive(true);
    }
}

// Required items of the info panel: the item cards of the job board, with the player's stock.

public sealed class ServiceHoverRequiredItemsManager
    : AbstractScrollUIManager<ServiceHoverRequiredItemData, ItemCardUI>;

public sealed class ServiceHoverRequiredItemController
    : ViewController<ServiceHoverRequiredItemData, ItemCardUI, ServiceHoverRequiredItemViewStrategy>
{
    /// <summary>
    /// Drops a fill that reaches a card after it was destroyed, for example when the list has been
    /// rebuilt while something still holds the old controller. Only a living card goes on to the
    /// base fill.
    /// </summary>
    public override void SetCardData(ServiceHoverRequiredItemData model)
    {
        if (this != null && !Owner.IsDestroyed)
            base.SetCardData(model);
    }
}

public sealed class ServiceHoverRequiredItemViewStrategy : ViewStrategy<ServiceHoverRequiredItemData, ItemCardUI>
{
    /// <summary>A press on the card shows the item's description: where it is made and how long it takes.</summary>
    public override void SetView(ServiceHoverRequiredItemData data, ItemCardUI view) =>
        view.SetRequirement(data.item, data.currentCosmeticAmount, data.requiredCosmeticAmount);
}

// Portrait.

public sealed class ServiceCustomerPortraitUI : Component
{
    public CustomerAvatarUI avatar = null!;
    public Image cosmeticsReadyIndicator = null!;
    public SceneObject doneIndicator = null!,
        inTreatmentIndicator = null!,
        rewardInfo = null!;
    public Label coinsAmount = null!;
}

public sealed class ServiceCustomerPortraitController
    : ViewController<ServiceCustomerPortraitData, ServiceCustomerPortraitUI, ServiceCustomerPortraitViewStrategy>
{
    /// <summary>
    /// Gives other code the flower's scene object itself. It may be inactive, depending on the last
    /// fill.
    /// </summary>
    public SceneObject GetCosmeticsReadyIndicator() => popupUI.cosmeticsReadyIndicator.Owner;

    /// <summary>
    /// Gives the object that holds the face, without the indicators and coin row around it.
    /// </summary>
    public SceneObject GetCustomerAvatarPivot() => popupUI.avatar.Owner;
}

/// <summary>
/// Draws a client's face with its indicators. Each element is set on each fill except the avatar,
/// which needs data, so a reused portrait keeps no stale ticks, clocks or coins.
/// </summary>
public sealed class ServiceCustomerPortraitViewStrategy
    : ViewStrategy<ServiceCustomerPortraitData, ServiceCustomerPortraitUI>
{
    public override void SetView(ServiceCustomerPortraitData data, ServiceCustomerPortraitUI view)
    {
        // With no avatar data the old face stays, while everything below is still updated.
        if (data.customerAvatarData is { } avatar)
        {
            // The avatar has its own controller on the same object. Require is used because a
            // portrait without one cannot be filled.
            var controller = view.avatar.Owner.Require<CustomerAvatarController>();
            // The with expression makes a copy, so the caller's avatar data keeps its own click
            // action. In the copy that action is replaced by onPressed even when it is null, so
            // the face never reacts differently from what the portrait's data asks for.
            controller.Initialize(avatar with { onAvatarButtonClick = data.onPressed });
        }
        view.cosmeticsReadyIndicator.SetActive(data.cosmeticReadyIndicatorType != CosmeticReadyIndicatorType.None);
        view.doneIndicator.SetActive(data.isClientDoneTreatingIndicatorActive);
        view.inTreatmentIndicator.SetActive(data.isClientInTreatment);
        // Hides the coin icon and the amount together, as both sit in this row.
        view.rewardInfo.SetActive(data.isRewardInfoActive);
        // Set even when the row is hidden, so showing it later does not bring back an old amount.
        // The number goes through Localization to be formatted.
        view.coinsAmount.Text = Localization.Number(data.coinsAmount);
    }
}
