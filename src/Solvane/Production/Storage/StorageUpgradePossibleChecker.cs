namespace Solvane;

/// <summary>Whether the player holds the tools for a storage's next level.</summary>
public static class StorageUpgradePossibleChecker
{
    /// <summary>The product storage's three tools, then the plant storage's.</summary>
    public static readonly ItemRef[] upgradeItemRefs =
    [
        new(ItemType.SpecialItem, 0),
        new(ItemType.SpecialItem, 1),
        new(ItemType.SpecialItem, 2),
        new(ItemType.SpecialItem, 4),
        new(ItemType.SpecialItem, 5),
        new(ItemType.SpecialItem, 6),
    ];

    public static ReadOnlySpan<ItemRef> ToolsOf(bool isPlantStorage) =>
        upgradeItemRefs.AsSpan(isPlantStorage ? 3 : 0, 3);

    public static bool IsUpgradePossible(bool isPlantStorage) =>
        isPlantStorage ? IsPlantStorageUpgradePossible() : IsProductStorageUpgradePossible();

    public static bool IsPlantStorageUpgradePossible() =>
        HasTools(true, GameState.Instance.PlantStorage?.actualLevel ?? 1);

    public static bool IsProductStorageUpgradePossible() =>
        HasTools(false, GameState.Instance.ProductStorage?.actualLevel ?? 1);

    /// <summary>Each of the three tools as many times as the storage's level.</summary>
    public static bool HasTools(bool isPlantStorage, int level)
    {
        foreach (var tool in ToolsOf(isPlantStorage))
            if (GameState.Instance.GetItemCount(tool) < level)
                return false;
        return true;
    }
}
