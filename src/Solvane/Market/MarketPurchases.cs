namespace Solvane;

/// <summary>A purchase paid for on this device, by the row it marks sold: "A" or "S" for the table, the seller, the id.</summary>
public sealed record MarketPurchase(bool Advertised, string UserID, string ID)
{
    const char Separator = '!';

    public static MarketPurchase Of(ZededadudOrder order) =>
        new(order is ZededadudOrderAdvertised, order.UserID, order.ID);

    public override string ToString() => string.Join(Separator, Advertised ? "A" : "S", UserID, ID);

    public static MarketPurchase? Parse(string text) =>
        text.Split(Separator) is [var kind and ("A" or "S"), var user, var id] ? new(kind == "A", user, id) : null;

    public ZededadudOrder ToOrder() =>
        Advertised
            ? new ZededadudOrderAdvertised { UserID = UserID, ID = ID }
            : new ZededadudOrderStandard { UserID = UserID, ID = ID };
}

/// <summary>
/// Tells the cloud of purchases. The buyer has paid and holds the goods before the row is marked; the purchase is
/// kept pending in the save until the cloud took it, and sent again after a failure and at every load at home, so
/// that a purchase never leaves the seller's offer open beside the goods the buyer already has.
/// </summary>
public static class MarketPurchases
{
    const float RetrySeconds = 10;

    public static void Send(ZededadudOrder order) => Send(MarketPurchase.Of(order), order);

    /// <summary>Sends every pending purchase that is not on its way already.</summary>
    public static void SendPending()
    {
        foreach (var text in GameState.Get().PendingZededadudBuyOrderTransactions.ToList())
            if (MarketPurchase.Parse(text) is { } purchase)
                Send(purchase, purchase.ToOrder());
            else
                GameState.Get().PendingZededadudBuyOrderTransactions.Remove(text);
    }

    static void Send(MarketPurchase purchase, ZededadudOrder order)
    {
        var entry = purchase.ToString();
        if (ZededadudManager.Current is not { } manager || !ZededadudManager.InFlight.Add(entry))
            return;
        void Answered()
        {
            ZededadudManager.InFlight.Remove(entry);
            ReferenceHolder.Get(isNullcheck: true)?.Zededadud.OrNull()?.UpdateNewOffersState();
        }
        void Done()
        {
            Answered();
            GameState.Get().PendingZededadudBuyOrderTransactions.Remove(entry);
            SaveDynamoConnector.Current?.MarkToSave(SavePriorities.ZededadudOrderManipulation);
        }
        void Failed(Exception _)
        {
            Answered();
            Routines.CallAfter(RetrySeconds, () =>
            {
                if (GameState.Get().PendingZededadudBuyOrderTransactions.Contains(entry))
                    Send(purchase, order);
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
}
