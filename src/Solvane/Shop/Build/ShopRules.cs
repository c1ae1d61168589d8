namespace Solvane;

/// <summary>What the build shop says about an object: its price, how many are built, whether more may be.</summary>
public static class ShopRules
{
    public static int Level => GameState.Instance.actualLevel;

    public static int Built(BaseRoomInfo info) => GameState.BuiltObjects.GetValueOrDefault(info.Tag);

    public static int Stored(BaseRoomInfo info) => GameState.StoredObjects.GetValueOrDefault(info.Tag);

    /// <summary>0 is no limit.</summary>
    public static int GetMaxAmount(BaseRoomInfo info) => info.GetMaxAmountOnLvl(Level);

    /// <summary>Exactly at its limit: an object built beyond it is not maxed.</summary>
    public static bool IsMaxed(BaseRoomInfo info) => Limit(info) != 0 && Built(info) == Limit(info);

    public static bool CanBuildAnother(BaseRoomInfo info) => Limit(info) == 0 || Built(info) < Limit(info);

    public static string GetAmount(BaseRoomInfo info) => AmountLabel(info, Built(info));

    public static string AmountLabel(BaseRoomInfo info, int built) =>
        Limit(info) == 0 ? $"{built}" : $"{built}/{Limit(info)}";

    public static string GetCost(ShopRoomInfo info)
    {
        int price = info.Cost != 0 ? info.Cost : info.CostInDiamonds;
        if (price == 0)
            return Localization.Get("FREE");
        bool grows = info is { shopCategory: ShopCategory.Cat3, shopSubcategory: <= ShopSubcategory.Sub2 };
        return Localization.Number(grows ? DecorationPrice.ForNextCopy(info, price) : price);
    }

    /// <summary>Null for an object that is free.</summary>
    public static Sprite? CurrencyIcon(ShopRoomInfo info) =>
        info.CostInDiamonds != 0 ? ResourcesHolder.val.diamondSprite
        : info.Cost != 0 ? ResourcesHolder.val.coinSprite
        : null;

    static int Limit(BaseRoomInfo info) => info.multiple ? GetMaxAmount(info) : 1;
}
