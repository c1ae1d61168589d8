namespace Solvane;

/// <summary>Each copy of a decoration that the player owns makes the next one dearer.</summary>
public static class DecorationPrice
{
    static readonly string[] FixedPriceTags = ["decoPath7", "daisies", "bench9"];

    /// <summary>What the shop asks for one more copy.</summary>
    public static int ForNextCopy(ShopRoomInfo info, int basePrice) =>
        Grown(
            info,
            basePrice,
            OwnedBeforeBuying(
                GameState.StoredObjects.GetValueOrDefault(info.Tag),
                SolvaneAreasMapController.Map!.decoAmountMap.TryGetValue(info.Tag, out int placed) ? placed : null,
                SaveLoadController.DefaultBuildingsCount?.GetValueOrDefault(info.Tag) ?? 0
            )
        );

    /// <summary>
    /// The shop's count: the starting copies are left out only for a tag the map keeps a count of; without one,
    /// every stored copy counts.
    /// </summary>
    public static int OwnedBeforeBuying(int stored, int? placed, int startingCopies) =>
        placed is { } onMap ? stored + onMap - startingCopies : stored;

    /// <summary>The copy being placed is already counted on the map.</summary>
    public static int ForCopyBeingPlaced(ShopRoomInfo info, int basePrice) =>
        Grown(info, basePrice, Owned(info.Tag) - 1);

    public static int Grown(ShopRoomInfo info, int basePrice, int owned) =>
        info is DecorationInfo decoration && basePrice > 0 && !FixedPriceTags.Contains(info.Tag)
            ? basePrice + Math.Max(0, owned) * decoration.goldIncreasePerOwnedItem
            : basePrice;

    /// <summary>Copies that a new game starts with do not count.</summary>
    static int Owned(string tag) =>
        GameState.StoredObjects.GetValueOrDefault(tag)
        + SolvaneAreasMapController.Map!.decoAmountMap.GetValueOrDefault(tag)
        - (SaveLoadController.DefaultBuildingsCount?.GetValueOrDefault(tag) ?? 0);
}
