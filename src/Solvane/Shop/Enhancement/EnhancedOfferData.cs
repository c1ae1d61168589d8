/*
 * Describes one offer card and draws it, for the shop's list and the popup's packs alike. The
 * scroll manager pairs each EnhancedOfferData with a card, and the controller hands both to the
 * data's strategy, which copies the values onto the card. What a card leaves out is skipped by
 * EnhancedOfferPanelUI, so one strategy serves both layouts.
 */
namespace Solvane;

/// <summary>One row of the enhancement shop, or one pack of its purchase popup.</summary>
public sealed class EnhancedOfferData
{
    public ItemRef? item;
    /// <summary>
    /// Counts from 1; the default 0, which packs keep, leaves the card's frame as built.
    /// </summary>
    public int enhancedTier;
    public bool isGrayscale;
    public string offerAmount = "",
        offerName = "",
        price = "";
    public Sprite? offerIcon;
    public Action? onClick,
        onPointerDown,
        onPointerUp;
    public EnhancedOfferPanelViewStrategy viewStrategy = new();
    public bool setCurrencyIcon = true;
    public ToolTipData? toolTipData;
    /// <summary>
    /// Shop offers leave this true without showing a badge, because their cards have no
    /// bgAmountObject.
    /// </summary>
    public bool showDiscount = true;
    public string? triggerName;
}

public sealed class EnhancedOffersScrollPanelManager : AbstractScrollUIManager<EnhancedOfferData, EnhancedOfferPanelUI>;

public sealed class EnhancedOfferPanelController : IItemViewHolder<EnhancedOfferData, EnhancedOfferPanelUI>
{
    public override void OnViewCreate()
    {
        SetActive(true);
        if (this == null)
            Log.Error("controller is null");
        else if (popupUI == null)
            Log.Error("ui is null");
        else
            data.viewStrategy.SetView(data, popupUI);
    }

    public override void OnViewDestroy() => SetActive(false);
}

public sealed class EnhancedOfferPanelViewStrategy : ViewStrategy<EnhancedOfferData, EnhancedOfferPanelUI>
{
    public override void SetView(EnhancedOfferData data, EnhancedOfferPanelUI view)
    {
        view.ClearPointerActions();
        view.SetBuyButtonActive(true);
        view.SetOfferButton(data.onClick);
        view.SetPrice(data.price);
        view.SetIcon(data.offerIcon, grey: false);
        view.SetName(data.offerName);
        view.SetAmount(data.offerAmount);
        view.SetPointerActions(data.onPointerDown, data.onPointerUp);
        view.SetDiscountActive(data.showDiscount);
        view.SetTierView(data.enhancedTier);
        // Fires on each drawing of the card for as long as the data names a trigger.
        if (data.triggerName != null)
            view.animator?.SetTrigger(data.triggerName);
    }
}
