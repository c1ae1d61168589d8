/*
 * Prices lacking tickets from the wheel of fortune's configuration and, once bought, adds and
 * reports them. The diamonds are not taken here.
 */
namespace Solvane;

public sealed class MissingTicket(int missingAmount, int priceMultiplier, string category, string origin)
    : MissingResource(missingAmount, category, origin)
{
    /// <summary>
    /// Raises the price only, not the number granted: 3 tickets at a multiplier of 2 cost six times
    /// TicketDiamondCost, yet BuyResource adds 3.
    /// </summary>
    public readonly int priceMultiplier = priceMultiplier;

    public MissingTicket(int missingAmount, string category, string origin)
        : this(missingAmount, 1, category, origin) { }

    public override int GetCost() => WheelOfFortuneConfig.Values.TicketDiamondCost * missingAmount * priceMultiplier;

    public override Sprite? GetSprite() => ResourcesHolder.val.ticketSprite;

    public override void BuyResource(string parentEventID)
    {
        GameState.Instance.AddResource(ResourceType.Ticket, missingAmount, EconomySource.MissingTickets);
        AnalyticsController.Instance.ReportEconomyCF(
            GameState.GenerateID(),
            parentEventID,
            EconomyCurrency.ticket,
            EconomySource.buy_missing_resources_popup,
            missingAmount,
            TransactionVector.IN
        );
    }
}
