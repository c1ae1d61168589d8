namespace Solvane;

public sealed class MissingItem(ItemDatabaseEntry itm, int missingAmount, string category, string origin)
    : IMissingResource
{
    public readonly int missingAmount = missingAmount;
    public readonly ItemDatabaseEntry itm = itm;
    public readonly string origin = origin;
    public readonly string category = category;

    public ItemDatabaseEntry GetItem() => itm;

    public int GetCost() => itm.DiamondPrice * missingAmount;

    public int GetAmount() => missingAmount;

    public string GetOrigin() => origin;

    public string GetCategory() => category;

    public Sprite? GetSprite() => itm.image;

    /// <summary>A bought item goes in even when its storage is full.</summary>
    public void BuyResource(string parentEventID)
    {
        GameState.Get().AddResource(itm.reference, missingAmount, true, EconomySource.MissingResourcesBuy);
        AnalyticsController.instance.ReportEconomyItem(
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
