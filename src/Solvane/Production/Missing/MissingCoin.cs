namespace Solvane;

public sealed class MissingCoin(int missingAmount, string category, string origin) : IMissingResource
{
    public readonly int missingAmount = missingAmount;
    public readonly string category = category;
    public readonly string origin = origin;

    public int GetCost() => DiamondCostCalculator.GetMissingCoinsCost(missingAmount);

    public int GetAmount() => missingAmount;

    public string GetOrigin() => origin;

    public string GetCategory() => category;

    public Sprite? GetSprite() => ResourcesHolder.val.coinSprite;

    public void BuyResource(string parentEventID)
    {
        GameState.Get().AddResource(ResourceType.Coin, missingAmount, EconomySource.MissingCoins, true);
        AnalyticsController.instance.ReportEconomyCF(
            GameState.GenerateID(),
            parentEventID,
            EconomyCurrency.coin,
            EconomySource.buy_missing_resources_popup,
            missingAmount,
            TransactionVector.IN
        );
    }
}
