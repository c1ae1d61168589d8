/*
 * Prices a lack of coins in diamonds and, once bought, adds the coins and reports them as income.
 * The diamonds are not taken here.
 */
namespace Solvane;

public sealed class MissingCoin(int missingAmount, string category, string origin)
    : MissingResource(missingAmount, category, origin)
{
    public override int GetCost() => DiamondCostCalculator.GetMissingCoinsCost(missingAmount);

    public override Sprite? GetSprite() => ResourcesHolder.val.coinSprite;

    public override void BuyResource(string parentEventID)
    {
        // The report below carries parentEventID, which the popup's purchase shares among all the
        // resources bought together.
        GameState.Instance.AddResource(ResourceType.Coin, missingAmount, EconomySource.MissingCoins, true);
        AnalyticsController.Instance.ReportEconomyCF(
            GameState.GenerateID(),
            parentEventID,
            EconomyCurrency.coin,
            EconomySource.buy_missing_resources_popup,
            missingAmount,
            TransactionVector.IN
        );
    }
}
