/*
 * Fills the purchase popup for one enhancement and carries out the choice of a pack. Initialize
 * keeps the request, sets up the header and lists the packs from smallest to largest, then shows
 * the panel. A tap runs Choose, which leads to the diamond shop when the balance is too low, and
 * otherwise closes the popup, hands amount and price to the request's action and reports the trade
 * as an economy event. Diamonds and stock are changed by that action, not here.
 */
namespace Solvane;

/// <summary>The packs in which an enhancement is sold, larger ones cheaper by the piece.</summary>
public sealed class ConfirmationPopupInitializer : UIInitializer<ConfirmationPopupController>
{
    public record ItemParams(Action<int, int>? action, Action? exit);

    public sealed record EnhancedItemParams(
        Action<int, int>? action,
        Action? exit,
        ItemRef item,
        ItemDatabaseEntry itemInfo
    ) : ItemParams(action, exit);

    /// <summary>
    /// Discount is a fraction, not a percentage. Seven pieces at 15 diamonds with a Discount of
    /// 0.25 come to 0.75 * 105 = 78.75, which is charged as 79.
    /// </summary>
    public sealed record AmountDiscountData(int Amount, float Discount)
    {
        /// <summary>The whole pack, rounded up to a diamond.</summary>
        public int GetPrice(int singleItemCost) =>
            (int)MathF.Ceiling((1 - Discount) * (float)(singleItemCost * Amount));
    }

    public EnhancedItemParams? parameters;

    public ConfirmationPopupController popupController => Controller;

    static GameState Player => GameState.Instance;

    public void Initialize(EnhancedItemParams request)
    {
        // Stored before the packs are listed, because GetPrice reads the price of a single piece
        // from it; while it is null each pack would cost 0.
        parameters = request;
        Controller.Initialize(
            new()
            {
                strategy = new EnhancedItemConfirmationPopupViewStrategy(),
                onExtiButton = () =>
                {
                    Exit();
                    // Belongs to the close button alone: Choose calls the plain Exit, so picking a
                    // pack does not run this callback.
                    request.exit?.Invoke();
                },
                titleKey = request.item is { } item ? ResourcesHolder.val.GetItemInfos(item).Name : "",
                infoKey = request.itemInfo is EnhancedResourceInfo enhancement ? enhancement.descriptionKey : "",
            }
        );
        if (Controller.GetOffersPanel() is { } offers)
        {
            offers.ClearScroll();
            var sprite = ResourcesHolder.val.GetSpriteForItem(request.item);
            // The index is taken after sorting, so 0 is the smallest pack, as
            // GetProperEconomySource expects. The badge rounds up: a Discount of 0.125 reads -13%.
            foreach (var (index, pack) in AlgorithmHolder.GetEnhancementsPacks().OrderBy(pack => pack.Amount).Index())
                offers.AddView(
                    new EnhancedOfferData
                    {
                        item = request.item,
                        offerAmount = $"x{Localization.Number(pack.Amount)}",
                        offerIcon = sprite,
                        offerName = $"-{(int)MathF.Ceiling(pack.Discount * 100f)}%",
                        showDiscount = pack.Discount != 0,
                        price = $"{GetPrice(pack)}",
                        onClick = () => Choose(pack, index),
                    }
                );
        }
        ShowPanel();
    }

    public int GetPrice(AmountDiscountData pack) => pack.GetPrice(parameters?.itemInfo.DiamondPrice ?? 0);

    /// <summary>
    /// Takes the pack's place in ascending order of size; the third place and any later one count
    /// as large.
    /// </summary>
    public static EconomySource GetProperEconomySource(int position) =>
        position switch
        {
            0 => EconomySource.buy_enhancement_shop_small,
            1 => EconomySource.buy_enhancement_shop_medium,
            _ => EconomySource.buy_enhancement_shop_large,
        };

    void Choose(AmountDiscountData pack, int position)
    {
        var price = GetPrice(pack);
        // A balance equal to the price is enough.
        if (Player.diamondAmount < price)
        {
            // With the store not ready the popup stays open and the tap does nothing.
            if (!Shortfall.StoreIsReady())
                return;
            Exit();
            UIManager.Find<EnhancedShopInitializer>(UiPanel.EnhancedShopPopup)?.Exit();
            Shortfall.VisitCurrencyShop(IAPShopSection.sectionDiamonds);
            return;
        }

        // Exit leaves parameters in place, so they can still be read below. Without an action
        // nothing is bought, and no event is sent either.
        Exit();
        if (parameters?.action is not { } purchase)
            return;
        purchase(pack.Amount, price);
        var action = new EnhancementBuyAction(GetProperEconomySource(position));
        action.AddResourceFlow(new DiamondFlow(price, TransactionVector.OUT));
        action.AddResourceFlow(
            new ItemFlow(
                EconomyItemType.resource_enhancement,
                parameters.itemInfo.Key,
                pack.Amount,
                TransactionVector.IN
            )
        );
        action.SendEvents();
    }
}
