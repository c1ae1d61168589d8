namespace Solvane;

public sealed class MissingVoucher(int missingAmount, string category, string origin) : IMissingResource
{
    public readonly int missingAmount = missingAmount;
    public readonly string category = category;
    public readonly string origin = origin;

    public int GetCost() => DiamondCostCalculator.GetMissingVoucherCost(missingAmount);

    public int GetAmount() => missingAmount;

    public string GetOrigin() => origin;

    public string GetCategory() => category;

    public Sprite? GetSprite() => ResourcesHolder.val.voucherSprite;

    public void BuyResource(string parentEventID)
    {
        GameState.Get().AddResource(ResourceType.Voucher, missingAmount, EconomySource.MissingVoucher);
        AnalyticsController.instance.ReportEconomyCF(
            GameState.GenerateID(),
            parentEventID,
            EconomyCurrency.diamond,
            EconomySource.buy_missing_resources_popup,
            GetCost(),
            TransactionVector.OUT
        );
    }
}
