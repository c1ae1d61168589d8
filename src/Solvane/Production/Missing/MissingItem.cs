/*
 * Prices a lacking item at its own diamond price and, once bought, adds it to the player's stock
 * and reports it. The diamonds are not taken here.
 */
namespace Solvane;

public sealed class MissingItem(ItemDatabaseEntry itm, int missingAmount, string category, string origin)
    : MissingResource(missingAmount, category, origin)
{
    public readonly ItemDatabaseEntry itm = itm;

    public ItemDatabaseEntry GetItem() => itm;

    /// <summary>
    /// Linear in the amount: 3 items at 5 diamonds each cost 15.
    /// </summary>
    public override int GetCost() => itm.DiamondPrice * missingAmount;

    public override Sprite? GetSprite() => itm.image;

    /// <summary>A bought item goes in even when its storage is full.</summary>
    public override void BuyResource(string parentEventID)
    {
        GameState.Instance.AddResource(itm.reference, missingAmount, true, EconomySource.MissingResourcesBuy);
        AnalyticsController.Instance.ReportEconomyItem(
            "",
            parentEventID,
            GameState.GetEconomyType(itm.reference),
            itm.Key,
            missingAmount,
            TransactionVector.IN,
            EconomySource.buy_missing_resources_popup
        );
    }
}
