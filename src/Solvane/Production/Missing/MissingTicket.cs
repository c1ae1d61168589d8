namespace Solvane;

public sealed class MissingTicket(int missingAmount, int priceMultiplier, string category, string origin)
    : IMissingResource
{
    public readonly int missingAmount = missingAmount;
    public readonly int priceMultiplier = priceMultiplier;
    public readonly string category = category;
    public readonly string origin = origin;

    public MissingTicket(int missingAmount, string category, string origin)
        : this(missingAmount, 1, category, origin) { }

    public int GetCost() => WheelOfFortuneConfig.Values.TicketDiamondCost * missingAmount * priceMultiplier;

    public int GetAmount() => missingAmount;

    public string GetOrigin() => origin;

    public string GetCategory() => category;

    public Sprite? GetSprite() => ResourcesHolder.val.ticketSprite;

    public void BuyResource(string parentEventID)
    {
        GameState.Get().AddResource(ResourceType.Ticket, missingAmount, EconomySource.MissingTickets);
        AnalyticsController.instance.ReportEconomyCF(
            GameState.GenerateID(),
            parentEventID,
            EconomyCurrency.ticket,
            EconomySource.buy_missing_resources_popup,
            missingAmount,
            TransactionVector.IN
        );
    }
}
