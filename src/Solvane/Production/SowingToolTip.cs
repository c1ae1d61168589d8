namespace Solvane;

/// <summary>The tooltip of a seed: from which level it may be sown, or what sowing it costs, takes and yields.</summary>
public static class SowingToolTip
{
    /// <param name="titleKey">The term of the title; the item's name when left out.</param>
    public static ToolTipData For(ItemDatabaseEntry entry, string? titleKey = null) =>
        GameState.Instance.actualLevel < entry.minimumLevel
            ? new()
            {
                toolTipType = ToolTipType.UnlockOnLevelDescription,
                ToolTipTitleKey = entry.Name,
                itemUnlockLevel = entry.minimumLevel,
            }
            : new()
            {
                toolTipType = ToolTipType.SowingProductionDescription,
                ToolTipTitleKey = titleKey ?? entry.Name,
                SowingItemProductionCost = entry.CoinPrice,
                ItemAmountInStorage = GameState.Instance.CheckItemCount(entry.reference),
                ItemProductionTimeText = TimeHelper.GetFormattedShortTime((int)entry.ProductionTime),
                ItemProductionBonusTimeText = TimeHelper.GetFormattedShortTime((int)entry.BonusProductionTime, true),
                CurrencyImage = ResourcesHolder.val.coinSprite,
            };

    public static void Show(ItemDatabaseEntry entry, string? titleKey = null) =>
        ToolTipController.Instance?.ShowToolTip(For(entry, titleKey));
}
