namespace Solvane.Dev;

public static partial class Bot
{
    /// <summary>
    /// The rooms and makers that can be bought now with coins: first a maker not yet owned of what an order or a
    /// guest waits for, then those not yet owned, cheapest first.
    /// </summary>
    static IEnumerable<ShopRoomInfo> Buyable
    {
        get
        {
            var wanted = Needed().Select(need => need.Item.type).ToHashSet();
            return Offered
                .OrderBy(info =>
                    !(
                        info is ItemProductionMachineInfo maker
                        && ShopRules.Built(info) == 0
                        && wanted.Contains(maker.productedItem)
                    )
                )
                .ThenBy(info => ShopRules.Built(info) > 0)
                .ThenBy(info => info.Cost);
        }
    }

    /// <summary>What the shop sells now for coins that the island may take.</summary>
    static IEnumerable<ShopRoomInfo> Offered =>
        ResourcesHolder.val.drawerDatabase.DrawerItems.Where(info =>
            info.shopCategory != ShopCategory.Cat3
            && !info.isForIAP
            && !info.RotatableOnlyStored
            && info.CostInDiamonds == 0
            && info.Cost > 0
            && info.unlockLVL <= Me.actualLevel
            && ShopRules.CanBuildAnother(info)
            && unplaceable.GetValueOrDefault(info.Tag, -1) != Map.buildedTilesCount
        );

    /// <summary>How the driver says that the game found no spot for what the shop sold.</summary>
    const string CouldNotPlace = "could not be bought or placed";

    /// <summary>What found no room on the island, with the land owned then: tried again once there is more.</summary>
    static readonly Dictionary<string, int> unplaceable = [];

    /// <summary>The seconds left of a build that the shop waits for.</summary>
    const double ShortBuild = 900;

    static string? BuyNext()
    {
        // The shop waits for what is done in a few minutes; a suite, the bridge, an income station or a later oil
        // press takes hours to build, and does not hold it up.
        if (
            Scenes
                .FindAll<RotatableObject>()
                .Any(placed => placed.state == RotatableObject.State.building && placed.BuildStartTime <= ShortBuild)
        )
            return null;
        if (Buyable.FirstOrDefault() is not { } info || info.Cost + Reserve + Saving() > Me.CoinAmount)
            return null;
        try
        {
            Player.Buy(info.Tag);
        }
        catch (DriveException error) when (error.Message.Contains(CouldNotPlace, StringComparison.Ordinal))
        {
            // The island has no room for it: the next turn cancels the placement, and more land may make room.
            unplaceable[info.Tag] = Map.buildedTilesCount;
            return $"found no room for a {info.Tag}";
        }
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
