/*
 * Runs the enhancement shop, from opening to purchase. Open fills the header, lists the offers and
 * shows the panel; a tap on an offer opens the purchase popup, which calls back into Buy with the
 * chosen amount and price. Buy moves the diamonds and the stock, starts the animations and
 * refreshes the numbers on show. Leaving runs onClose, except by way of ReturnToConcierge, which
 * drops it and opens the concierge or the delivery instead.
 */
using static Solvane.ConciergeServiceController;

namespace Solvane;

/// <summary>Every enhancement, for diamonds: a tap opens the packs of <see cref="ConfirmationPopupInitializer"/>.</summary>
public sealed class EnhancedShopInitializer : UIInitializer<EnhancedShopController>
{
    public const string BASIC_TIER_NAME = ConciergeTiers.BASIC_TIER_NAME;
    public const string SPECIAL_TIER_NAME = ConciergeTiers.SPECIAL_TIER_NAME;
    public const string FINEST_TIER_NAME = ConciergeTiers.FINEST_TIER_NAME;
    public const string BounceTrigger = "bounce";
    static readonly Vector2 SpentOffset = new(-9, -130);
    const float SpentScale = 1.6f;

    /// <summary>
    /// Basic gives the header with the back button; Concierge gives the one with the concierge
    /// button. Both buttons run ReturnToConcierge.
    /// </summary>
    public enum ShopViewType
    {
        Concierge,
        Basic,
    }

    public Action? onClose;

    public EnhancedShopController shopController => Controller;

    static GameState Player => GameState.Instance;

    /// <summary>
    /// Does nothing when the shop's panel cannot be found. The items in bounce are those whose
    /// cards play the bounce animation on opening.
    /// </summary>
    public static void Show(Action? onClose, List<ItemRef>? bounce, ShopViewType viewType) =>
        UIManager.Find<EnhancedShopInitializer>(UiPanel.EnhancedShopPopup)?.Open(onClose, bounce, viewType);

    public void Open(Action? onClose, List<ItemRef>? bounce, ShopViewType viewType)
    {
        Controller.Initialize(
            new()
            {
                onExitButton = Exit,
                onBackButton = ReturnToConcierge,
                onConciergerButton = ReturnToConcierge,
                screenTitle = Localization.Get("COSMETIC_SHOP_AREA"),
                diamontsAmount = Localization.Number(Player.diamondAmount),
                ticketsAmount = Localization.Number(Player.VoucherAmount),
                viewStrategy =
                    viewType == ShopViewType.Basic
                        ? new EnhancedShopBaseViewStrategy()
                        : new EnhancedShopConciergeViewStrategy(),
            }
        );
        SetOffers(bounce);
        // Replaces the callback of the previous opening, also when the new one is null.
        this.onClose = onClose;
        ShowPanel();
    }

    public override void Exit()
    {
        // The panel is closed before the callback runs, so the callback may open another one.
        base.Exit();
        onClose?.Invoke();
    }

    /// <summary>Locked enhancements are listed too, in the order in which they unlock.</summary>
    public void SetOffers(List<ItemRef>? bounce)
    {
        if (Controller.GetOffersPanel() is not { } offers)
            return;
        // The list is built anew on each call, so cards from an earlier call must not be held on
        // to.
        offers.ClearScroll();
        // Decides what touching a card does. When true, a tap opens the packs; when false, the
        // card has no click action and shows its tooltip for as long as it is pressed.
        var buyable = AlgorithmHolder.IsEnhancementShopMissingResourcesEnabled();
        var entries = ResourcesHolder.val.GetAllItemsOfType(ItemType.EnhancedItem).OfType<EnhancedResourceInfo>();
        foreach (var entry in entries)
        {
            // Declared inside the loop so that each card's click action keeps its own item.
            var item = entry.reference;
            var tooltip = new ToolTipData
            {
                toolTipType = ToolTipType.PlainTextDescription,
                isUseTranslatedTitle = true,
                ToolTipTitleTranslated = Localization.Get(entry.Name),
                LongTextDescriptionKey = GetTooltipBody(entry.descriptionKey, entry.tier),
            };
            var tooltips = ToolTipController.Instance;
            offers.AddView(
                new EnhancedOfferData
                {
                    item = item,
                    enhancedTier = entry.tier,
                    offerAmount = Localization.Number(Player.GetItemCount(item)),
                    offerIcon = entry.image,
                    offerName = Localization.Get(entry.Name),
                    price = $"{entry.DiamondPrice}",
                    toolTipData = tooltip,
                    triggerName = bounce?.Contains(item) == true ? BounceTrigger : null,
                    onClick = buyable ? () => OnBuyButtonClick(item, entry) : null,
                    onPointerDown = buyable ? null : () => tooltips?.ShowToolTip(tooltip),
                    onPointerUp = buyable ? null : () => tooltips?.LetGoOfToolTip(),
                }
            );
        }
    }

    /// <summary>
    /// Joins the description and the tier's title, the title in the tier's colour and set off by an
    /// empty line.
    /// </summary>
    public static string GetTooltipBody(string descriptionKey, int tier) =>
        $"{Localization.Get(descriptionKey)}\n\n<color={ConciergeTiers.Colour(tier)}>{Localization.Get(ConciergeTiers.TitleTerm(tier))}</color>";

    /// <summary>
    /// The action handed over keeps the item, so the popup needs to supply just the amount and the
    /// price. The exit callback is null because the shop stays open beneath the popup and has
    /// nothing to restore.
    /// </summary>
    public void OnBuyButtonClick(ItemRef item, ItemDatabaseEntry entry) =>
        UIManager
            .Find<ConfirmationPopupInitializer>(UiPanel.ConfirmationPopup)
            ?.Initialize(
                new ConfirmationPopupInitializer.EnhancedItemParams(
                    (amount, price) => Buy(item, amount, price),
                    null,
                    item,
                    entry
                )
            );

    /// <summary>Runs once the purchase popup has found the diamonds enough.</summary>
    public void Buy(ItemRef item, int amount, int cost)
    {
        // The card is looked up once: it gives the spending animation its starting point and later
        // takes the new stock.
        var row = GetOffer(item);
        Player.RemoveDiamonds(cost, EconomySource.BuyEnhancedItemInShop, showSpendAnim: false);
        // Without a card there is no place to start from, so this animation is skipped while the
        // purchase goes on.
        if (row != null)
            GiftSystem.Instance.CreateItemUsed(
                (row.Owner.Rect.ScreenRect.Center + SpentOffset).WithZ(),
                cost,
                startScale: new(SpentScale),
                sprite: ResourcesHolder.val.diamondSprite,
                isWorldSpace: false
            );
        new RewardFlight(GiftType.NonStoragableItem, amount)
        {
            Sprite = ResourcesHolder.val.GetSpriteForItem(item),
        }.FromWorld(RewardFlight.PointerInWorld);
        // A pack that has been paid for is added in full, even beyond the storage limit.
        Player.AddResource(item, amount, canExceedLimit: true, EconomySource.BuyEnhancedItemInShop);
        // With no card found the list is rebuilt, without any bounce. Otherwise the one label is
        // changed, which spares the other cards and keeps the list as it stands.
        if (row == null)
            SetOffers(null);
        else
            row.popupUI.SetAmount(Localization.Number(Player.GetItemCount(item)));
        // Read after RemoveDiamonds, so the header shows the balance left after the purchase.
        Controller.SetCurrencyAmount(Localization.Number(Player.diamondAmount));
    }

    /// <summary>
    /// Compares the items by their text, so two references with the same text match. A card without
    /// an item never matches, and null comes back when the panel is missing or no card fits.
    /// </summary>
    public IItemViewHolder<EnhancedOfferData, EnhancedOfferPanelUI>? GetOffer(ItemRef item) =>
        Controller.GetOffersPanel()?.GetViews().FirstOrDefault(view => view.data.item?.ToString() == item.ToString());

    void ReturnToConcierge()
    {
        // Cleared before Exit, which would otherwise run the callback although the player is
        // moving on to the concierge and not closing the shop.
        onClose = null;
        Exit();
        // An order still to be placed leads to the concierge, one under way or ready leads to the
        // delivery. In any other state the shop closes and nothing opens.
        switch (ConciergeServiceController.Instance.GetCurreServiceOrderState())
        {
            case ConciergeServiceOrderState.WaitingForPlayerOrder or ConciergeServiceOrderState.Tutorial:
                EnhancedConciergeInitializer.Show();
                break;
            case ConciergeServiceOrderState.InProgress or ConciergeServiceOrderState.ReadyToCollect:
                UIManager.Find<EnhancedDeliveryInitializer>(UiPanel.EnhancedDeliveryPopup)?.Open(refresh: false);
                break;
        }
    }
}
