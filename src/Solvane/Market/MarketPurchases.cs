namespace Solvane;

/// <summary>
/// A purchase asked of the cloud, by the row it marks sold: "A" or "S" for the table, the seller, the id; then the
/// coins set aside for it, the amount and the item, which are handed over once the row names this buyer. An entry of
/// the first three alone was written by an older version, which paid and handed over before the cloud answered.
/// </summary>
public sealed record MarketPurchase(
    bool Advertised,
    string UserID,
    string ID,
    int Price = 0,
    int Amount = 0,
    ItemRef? Item = null
)
{
    const char Separator = '!';

    public static MarketPurchase Of(ZededadudOrder order) =>
        new(order is ZededadudOrderAdvertised, order.UserID, order.ID, order.pricePerUnit, order.amount, order.item);

    /// <summary>Whether the coins and goods were settled when the purchase was made, by an older version.</summary>
    public bool SettledAtOnce => Item is null;

    public override string ToString() =>
        string.Join(
            Separator,
            [
                Advertised ? "A" : "S",
                UserID,
                ID,
                .. SettledAtOnce ? Array.Empty<string>() : [$"{Price}", $"{Amount}", Item!.ToString()],
            ]
        );

    public static MarketPurchase? Parse(string text) =>
        text.Split(Separator) switch
        {
            [var kind and ("A" or "S"), var user, var id] => new(kind == "A", user, id),
            [var kind and ("A" or "S"), var user, var id, var price, var amount, var item]
                when int.TryParse(price, out var coins)
                    && int.TryParse(amount, out var count)
                    && ItemRef.Parse(item) is { } goods => new(kind == "A", user, id, coins, count, goods),
            _ => null,
        };

    public ZededadudOrder ToOrder()
    {
        ZededadudOrder order = Advertised ? new ZededadudOrderAdvertised() : new ZededadudOrderStandard();
        (order.UserID, order.ID, order.pricePerUnit, order.amount, order.item) = (UserID, ID, Price, Amount, Item);
        return order;
    }
}

/// <summary>
/// Buys offers of other players. The coins are set aside and the purchase kept pending in the save before the cloud
/// is asked; the goods are handed over once the row is marked sold to this buyer, and a buyer who came too late gets
/// the coins back and is told. A purchase that got no answer is sent again after a failure and at every load at home.
/// </summary>
public static class MarketPurchases
{
    const float RetrySeconds = 10;

    /// <summary>What a buyer who came too late is told.</summary>
    public const string SomeoneWasQuicker = "MARKET/SOMEONE_QUICKER";

    /// <summary>
    /// Asks for an offer; one that this player bought before on this device is not asked for again. The offer counts as
    /// bought here from now on, as it is sold either way: to this player or to the one who was quicker.
    /// </summary>
    public static void Buy(ZededadudOrder order)
    {
        if (CacheManager.IsOfferBought(order.ID, order.UserID))
            return;
        var state = GameState.Instance;
        var purchase = MarketPurchase.Of(order);
        state.RemoveCoins(purchase.Price, EconomySource.ZededadudItemPurchased, updateCounter: false);
        state.PendingZededadudBuyOrderTransactions.Add(purchase.ToString());
        CacheManager.SetOfferBought(order.ID, order.UserID);
        SaveDynamoConnector.Current?.InstantSave();
        Send(purchase, order, sentBefore: false);
    }

    /// <summary>Sends every pending purchase that is not on its way already.</summary>
    public static void SendPending()
    {
        foreach (var text in GameState.Instance.PendingZededadudBuyOrderTransactions.ToList())
            if (MarketPurchase.Parse(text) is { } purchase)
                Send(purchase, purchase.ToOrder(), sentBefore: true);
            else
                GameState.Instance.PendingZededadudBuyOrderTransactions.Remove(text);
    }

    /// <param name="sentBefore">
    /// Whether the purchase may have reached the cloud already, its answer lost: then a row sold to this player is its
    /// own doing. A purchase sent for the first time finds such a row sold by an earlier one, and gets nothing.
    /// </param>
    static void Send(MarketPurchase purchase, ZededadudOrder order, bool sentBefore)
    {
        var entry = purchase.ToString();
        if (ZededadudManager.Current is not { } manager || !ZededadudManager.InFlight.Add(entry))
            return;
        var state = GameState.Instance;
        void Answered()
        {
            ZededadudManager.InFlight.Remove(entry);
            state.PendingZededadudBuyOrderTransactions.Remove(entry);
            if (!purchase.SettledAtOnce)
                SaveDynamoConnector.Current?.InstantSave();
            Zededadud.Current?.OrNull()?.UpdateNewOffersState();
        }
        void Done()
        {
            if (!purchase.SettledAtOnce && state.PendingZededadudBuyOrderTransactions.Contains(entry))
                HandOver(purchase, order);
            Answered();
        }
        void Failed(Exception error)
        {
            if (error is OrderTakenException { SoldToBuyer: true } && sentBefore)
            {
                Done();
                return;
            }
            if (error is OrderTakenException)
            {
                if (!purchase.SettledAtOnce && state.PendingZededadudBuyOrderTransactions.Contains(entry))
                {
                    state.AddCoins(purchase.Price, EconomySource.ZededadudRefund, updateCounter: true);
                    // The stall, drawn again at the tap, shows the coins without those set aside: it shows them back.
                    if (UIManager.IsPanelShown(UiPanel.MarketScreen))
                        UIManager.Find<MarketInitializer>(UiPanel.MarketScreen)?.SetCurrencyPanels();
                    MessageController.Instance.ShowMessage(Localization.Get(SomeoneWasQuicker));
                }
                Answered();
                return;
            }
            ZededadudManager.InFlight.Remove(entry);
            Routines.CallAfter(RetrySeconds, () =>
            {
                if (state.PendingZededadudBuyOrderTransactions.Contains(entry))
                    Send(purchase, order, sentBefore: true);
            });
        }
        switch (order)
        {
            case ZededadudOrderAdvertised advertised:
                manager.BuyAdvertisedOrder(advertised, Done, Failed);
                break;
            case ZededadudOrderStandard standard:
                manager.BuyStandardOrder(standard, Done, Failed);
                break;
        }
    }

    /// <summary>The goods of a purchase that the cloud took; the coins set aside for it are now spent.</summary>
    static void HandOver(MarketPurchase purchase, ZededadudOrder order)
    {
        var state = GameState.Instance;
        var item = purchase.Item!;
        var action = new ZededadudBuyAction(parameter: "seller_human");
        action.AddResourceFlow(new CoinFlow(purchase.Price, TransactionVector.OUT));
        // The room was there when the player bought; what came in meanwhile does not cost the goods.
        state.AddResource(item, purchase.Amount, canExceedLimit: true, EconomySource.ZededadudBuy, action);
        action.SendEvents();
        state.UpdateCounter(ResourceType.Coin, -purchase.Price);
        MarketInitializer.FlyItems(item, purchase.Amount);
        DeltaDNAController.Instance.ReportOfferBought(order);
        StoryMarketDeeds.Bought(item);
        GlobalEventNotificationCenter.Instance.actionTaskEvent.Invoke(
            new(GlobalEventTaskType.ACTION, TaskActionType.BUY_IN_ZEDEDADUD)
        );
    }
}
