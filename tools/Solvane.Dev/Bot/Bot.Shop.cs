namespace Solvane.Dev;

public static partial class Bot
{
    /// <summary>The rooms and makers that can be bought now with coins, those not yet owned first, cheapest first.</summary>
    static IEnumerable<ShopRoomInfo> Buyable =>
        ResourcesHolder
            .val.drawerDatabase.DrawerItems.Where(info =>
                info.shopCategory != ShopCategory.Cat3
                && !info.isForIAP
                && !info.RotatableOnlyStored
                && info.CostInDiamonds == 0
                && info.Cost > 0
                && info.unlockLVL <= Me.actualLevel
                && ShopRules.CanBuildAnother(info)
            )
            .OrderBy(info => ShopRules.Built(info) > 0)
            .ThenBy(info => info.Cost);

    static string? BuyNext()
    {
        // A suite or the bridge takes hours to build, and does not hold up the shop.
        if (
            Scenes
                .FindAll<RotatableObject>()
                .Any(placed =>
                    placed.state == RotatableObject.State.building && placed is not (RelaxRoom or RotatableToUnlock)
                )
        )
            return null;
        if (Buyable.FirstOrDefault() is not { } info || info.Cost + Reserve + Saving() > Me.CoinAmount)
            return null;
        Player.Buy(info.Tag);
        return $"bought a {info.Tag} for {info.Cost}";
    }

    /// <summary>Unwraps what has been built.</summary>
    static string? Unwrap()
    {
        if (
            Scenes
                .FindAll<RotatableObject>()
                .FirstOrDefault(placed => placed.state == RotatableObject.State.waitingForUser)
            is not { } built
        )
            return null;
        Player.Tap(built);
        return $"unwrapped the {built.Tag}";
    }
}
