using FeatureStatus = Solvane.UnlockableData.FeatureStatus;

namespace Solvane.Dev;

public static partial class Bot
{
    /// <summary>Whether a price that asks no diamonds is covered by coins, keeping the reserve, and by stored items.</summary>
    static bool CanPay(IEnumerable<NeededResource> price) =>
        price.All(resource =>
            resource.amount == 0
            || resource.resourceType switch
            {
                ResourceType.Coin => resource.amount + Reserve <= Me.CoinAmount,
                ResourceType.Item => Me.GetItemCount(resource.item!) >= resource.amount,
                _ => false,
            }
        );

    /// <summary>The coins a price asks when everything else it asks is in storage already, else nothing.</summary>
    static int CoinsStillNeeded(IEnumerable<NeededResource> price) =>
        price.All(resource =>
            resource.resourceType == ResourceType.Coin
            || resource.amount == 0
            || (resource.resourceType == ResourceType.Item && Me.GetItemCount(resource.item!) >= resource.amount)
        )
            ? price.Where(resource => resource.resourceType == ResourceType.Coin).Sum(resource => resource.amount)
            : 0;

    /// <summary>
    /// Pays on its popup for the first locked object whose level has come (null: not yet, or not offered) and whose
    /// price the bot can pay; says what it did, in the words given.
    /// </summary>
    static string? PayForFirst<T>(
        IEnumerable<T> objects,
        Func<T, int?> level,
        Func<T, IEnumerable<NeededResource>> price,
        string did
    )
        where T : RotatableObject
    {
        if (
            objects.FirstOrDefault(locked =>
                locked.state == RotatableObject.State.locked && level(locked) <= Me.actualLevel && CanPay(price(locked))
            )
            is not { } found
        )
            return null;
        ConfirmOnPopup(found);
        return $"{did} the {found.Tag}";
    }

    /// <summary>Taps a locked object and confirms the price its popup asks.</summary>
    static void ConfirmOnPopup(RotatableObject locked)
    {
        Player.Tap(locked);
        Player.Until("Confirm", 5);
        Player.Click("Confirm");
    }

    static void TapPlace(Component place)
    {
        Player.Look(place.Owner.Position);
        Player.ClickOn(place.Owner);
    }

    /// <summary>
    /// Opens one of the island's fixed places as a player does: its locked-feature popup is confirmed once the level
    /// is there and the price is in hand, and a tap unpacks it when its countdown is over.
    /// </summary>
    static string? Open(StaticInteractableObject place, string what)
    {
        switch (place.GetStatus())
        {
            case FeatureStatus.locked
            or FeatureStatus.unlockable when place.IsLevelProper() && CanPay(place.GetFeatureResources()):
                TapPlace(place);
                Player.Until("Confirm", 5);
                Player.Click("Confirm");
                return $"began to open the {what}";
            case FeatureStatus.readyToUnpack:
                TapPlace(place);
                return $"unpacked the {what}";
            default:
                return null;
        }
    }

    /// <summary>How long the places being opened have still to count down before they can be unpacked.</summary>
    static IEnumerable<(string What, double Seconds)> PlaceClocks() =>
        ((StaticInteractableObject?[])[ClayZone, Orchard, SaltZone])
            .OfType<StaticInteractableObject>()
            .Where(place => place.GetStatus() == FeatureStatus.unlocking)
            .Select(place => ($"the {place.Feature} to open", (double)Math.Max(1, place.GetBuildTimeLeft())));

    /// <summary>The prices of the places, suites and the bridge that are not open yet and open by a level.</summary>
    static IEnumerable<List<NeededResource>> PricesAhead(int byLevel)
    {
        foreach (
            StaticInteractableObject? place in (StaticInteractableObject?[])[University, ClayZone, Orchard, SaltZone]
        )
            if (
                place is { } open
                && open.GetStatus() is FeatureStatus.locked or FeatureStatus.unlockable
                && open.GetUnlockLevel() <= byLevel
            )
                yield return open.GetFeatureResources();
        foreach (var hut in Huts)
            if (hut.state == RotatableObject.State.locked && hut.RelaxInfo?.unlockLVL <= byLevel)
                yield return hut.GetNeededResource();
        if (BridgeAhead(byLevel) is { } bridge)
            yield return bridge;
    }

    /// <summary>
    /// Tools that the places whose level has come ask for: kept back from renewing plots and from clearing obstacles
    /// until the coins are there too. The level at which a place opens brings its tools, so none are kept before it:
    /// kept three levels ahead, the salt's axes left every tree of the orchard spent from level 23 to 26.
    /// </summary>
    static int ToolsKept(ItemRef tool) =>
        PricesAhead(Me.actualLevel)
            .SelectMany(price => price)
            .Where(resource => resource.resourceType == ResourceType.Item && resource.item == tool)
            .Sum(resource => resource.amount);

    /// <summary>
    /// The coins to keep from the shop: what the cheapest place whose level has come still asks, once all else it
    /// asks is in storage. A caller's purchase leaves at least this much.
    /// </summary>
    public static int Saving() =>
        PricesAhead(Me.actualLevel).Select(CoinsStillNeeded).Where(coins => coins > 0).DefaultIfEmpty().Min();
}
