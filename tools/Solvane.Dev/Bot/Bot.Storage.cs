namespace Solvane.Dev;

public static partial class Bot
{
    /// <summary>Raises a storage whose tools are all held, through its screen and the upgrade popup.</summary>
    static string? UpgradeStorage()
    {
        foreach (var plants in (bool[])[true, false])
        {
            if (!StorageUpgradePossibleChecker.IsUpgradePossible(plants) || LeavesTheBridgeShort(plants))
                continue;
            StorageBuilding storage = plants ? Me.PlantStorage : Me.ProductStorage;
            // While the tutorial keeps the storages shut, a tap on one does nothing: the upgrade waits for them to open.
            if (
                storage is not { state: RotatableObject.State.working }
                || !TutorialConditions_QRN.IsFulfilled(new ClickWorkingRotatableObjectTutorialCondition(storage))
            )
                continue;
            var level = storage.actualLevel;
            Player.Tap(storage);
            Player.Until("StorageScreen/Upgrade", 5);
            Player.Click("StorageScreen/Upgrade");
            return ConfirmUpgrade(storage, level);
        }
        return null;
    }

    /// <summary>
    /// Whether raising a storage would take tools that the bridge asks for, once its level has come and its coins
    /// are in hand: the bridge opens the land, and the storage can wait for the next tools.
    /// </summary>
    static bool LeavesTheBridgeShort(bool plants)
    {
        if (
            BridgeAhead(Me.actualLevel) is not { } price
            || !CanPay(price.Where(resource => resource.resourceType == ResourceType.Coin))
        )
            return false;
        StorageBuilding storage = plants ? Me.PlantStorage : Me.ProductStorage;
        return StorageUpgradePossibleChecker
            .ToolsOf(plants)
            .ToArray()
            .Any(tool =>
                price.Any(resource =>
                    resource.resourceType == ResourceType.Item
                    && resource.item == tool
                    && Me.GetItemCount(tool) - storage.actualLevel < resource.amount
                )
            );
    }

    /// <summary>Upgrades from the popup that says a storage is full, when its tools are held.</summary>
    static string? UpgradeFullStorage()
    {
        if (
            // A level-up may open over the popup: it is closed first.
            UIManager.Stack.FirstOrDefault()?.panelType != UiPanel.StorageFullPopup
            || UIManager.Find<StorageFullInitializer>(UiPanel.StorageFullPopup) is not { } full
            || !StorageUpgradePossibleChecker.IsUpgradePossible(full.isPlantStorage)
        )
            return null;
        StorageBuilding storage = full.isPlantStorage ? Me.PlantStorage : Me.ProductStorage;
        var level = storage.actualLevel;
        Player.Click("StorageFullPopup/Upgrade");
        return ConfirmUpgrade(storage, level);
    }

    static string ConfirmUpgrade(StorageBuilding storage, int level)
    {
        Player.Until("UpgradePopup/Upgrade", 5);
        Player.Click("UpgradePopup/Upgrade");
        Player.Until(() => storage.actualLevel > level, $"the {storage.Tag} to grow", 5);
        return $"upgraded the {storage.Tag} to level {storage.actualLevel}, {(storage.IsPlantStorage ? Me.maximimPlantStorageAmount : Me.maximimProductStorageAmount)} places";
    }
}
