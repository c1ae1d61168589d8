/*
 * Prices lacking vouchers through DiamondCostCalculator, which gets the whole amount at once, and
 * adds them once bought.
 */
namespace Solvane;

public sealed class MissingVoucher(int missingAmount, string category, string origin)
    : MissingResource(missingAmount, category, origin)
{
    public override int GetCost() => DiamondCostCalculator.GetMissingVoucherCost(missingAmount);

    public override Sprite? GetSprite() => ResourcesHolder.val.voucherSprite;

    public override void BuyResource(string parentEventID)
    {
        // Adds missingAmount vouchers, the same amount that GetCost prices.
        GameState.Instance.AddResource(ResourceType.Voucher, missingAmount, EconomySource.MissingVoucher);
        AnalyticsController.Instance.ReportEconomyCF(
            GameState.GenerateID(),
            parentEventID,
            EconomyCurrency.diamond,
            EconomySource.buy_missing_resources_popup,
            GetCost(),
            TransactionVector.OUT
        );
    }
}
