/*
 * Drives the popup that raises a storage's level. Open picks the storage, Initialize keeps that
 * choice and the callback and activates the object, and ShowStorage fills the popup and then its
 * tool panels. Held counts and the storage's level are read from the player state on every
 * drawing, so a purchase ends in Refresh, which runs the same path again. The fields
 * isPlantStorage, type and onUpgrade carry the choice between those calls.
 */
namespace Solvane;

/// <summary>Raises a storage by one level for the tools it asks, each as many times as its level; missing tools may be bought.</summary>
public sealed class UpgradeInitializer : UIInitializer<UpgradePopupController>
{
    const float ToolFlightScale = .5f;

    public readonly int[] actualAmounts = new int[3];
    public ItemRef[] itemRefs => StorageUpgradePossibleChecker.upgradeItemRefs;
    public Action? onUpgrade;
    public bool isPlantStorage = true;
    public StorageType type;

    public UpgradePopupController UpgradePopUpUI => Controller;

    /// <summary>
    /// Follows isPlantStorage, so that field must be set before this or Required is read. Null when
    /// the player state holds no such storage.
    /// </summary>
    StorageBuilding? Storage => isPlantStorage ? GameState.Instance.PlantStorage : GameState.Instance.ProductStorage;

    /// <summary>
    /// The count asked of each tool equals the current level: a storage at level 4 asks for four of
    /// each. With no storage it is 1.
    /// </summary>
    int Required => Storage?.actualLevel ?? 1;

    public void Open(bool isPlantStorage) => Open(null, isPlantStorage);

    public void Open(Action? onUpgrade, bool isPlantStorage)
    {
        this.isPlantStorage = isPlantStorage;
        Initialize(isPlantStorage ? StorageType.plantStorage : StorageType.productStorage, onUpgrade);
    }

    /// <summary>
    /// Passing none keeps the storage shown before, which is how Refresh redraws. The callback is
    /// replaced even then, so a caller that wants to keep it must pass it again. If no storage was
    /// ever chosen, the product storage is shown.
    /// </summary>
    public void Initialize(StorageType storageType, Action? onUpgrade)
    {
        if (storageType != StorageType.none)
            type = storageType;
        this.onUpgrade = onUpgrade;
        SetActive(true);
        if (type == StorageType.plantStorage)
            PlantStorageUpgrade();
        else
            ProductStorageUpgrade();
    }

    public void PlantStorageUpgrade() => ShowStorage(true);

    public void ProductStorageUpgrade() => ShowStorage(false);

    /// <summary>
    /// The tools follow the parameter but Required follows the field, so both must name the same
    /// storage; ShowStorage sets the field first.
    /// </summary>
    public void InitializeRequiredItems(bool isPlantStorage)
    {
        int required = Required;
        var tools = StorageUpgradePossibleChecker.ToolsOf(isPlantStorage);
        var panels = new IUpgradeToolPanelData[tools.Length];
        for (int index = 0; index < tools.Length; index++)
        {
            var tool = tools[index];
            int held = actualAmounts[index] = GameState.Instance.GetItemCount(tool);
            Log.Info($"Actual amount for item {index} = {held}");
            var entry = ResourcesHolder.val.GetItemInfos(tool);
            // The buy action runs after the loop, and a for variable is shared by all lambdas made
            // in it. Without this copy every button would pass 3, the value at which the loop
            // ends.
            int toolIndex = index;
            // With 5 required, 3 held and a price of 4 diamonds, the panel offers the missing 2
            // for 8. With 5 or more held it gets the panel without a price.
            panels[index] =
                held < required
                    ? new NotEnoughUpgradeToolPanelData(
                        held,
                        (required - held) * entry.DiamondPrice,
                        () => BuyMissing(toolIndex),
                        required,
                        entry.image
                    )
                    : new EnoughUpgradeToolPanelData(held, required, entry.image);
        }
        Controller.GetUpgradeToolsPanelUI().SetToolsPanel(panels);
    }

    public void Upgrade()
    {
        int required = Required;
        // Copied to an array because the LINQ query below cannot run over a span.
        var tools = StorageUpgradePossibleChecker.ToolsOf(isPlantStorage).ToArray();
        var category = isPlantStorage
            ? nameof(MissingResoucesCategory.UpgradePlantStorage)
            : nameof(MissingResoucesCategory.UpgradeProductStorage);
        // With 4 required and 1, 4 and 6 held, the shortages are 3, 0 and -2, so only the first
        // tool is listed, with 3.
        List<IMissingResource> missing =
        [
            .. tools
                .Select(tool => (tool, shortBy: required - GameState.Instance.GetItemCount(tool)))
                .Where(lack => lack.shortBy > 0)
                .Select(lack => new MissingItem(
                    ResourcesHolder.val.GetItemInfos(lack.tool),
                    lack.shortBy,
                    category,
                    ""
                )),
        ];

        if (missing is [])
        {
            foreach (var tool in tools)
                GameState.Instance.GetItem(tool, required, EconomySource.StorageUpgrade);
            SoundsController.Instance.PlayMagicPoof();
            // The popup closes and the callback runs before the level rises, so a callback that
            // reads the level still sees the old one.
            Exit();
            onUpgrade?.Invoke();
            Storage?.Upgrade(1);
            return;
        }

        // Held in a local because a later Open may replace the field before the offer is answered.
        // Both answers only redraw the popup; the upgrade itself needs another press.
        var again = onUpgrade;
        Shortfall.Offer(missing, () => Refresh(again), () => Refresh(again));
    }

    public void BuyMissing(int index)
    {
        // The index is the position among the three tools shown. The plant storage's tools start
        // at 3 in the shared array, so its index 1 is entry 4.
        var tool = itemRefs[isPlantStorage ? index + 3 : index];
        var entry = ResourcesHolder.val.GetItemInfos(tool);
        // Counted anew at the tap, so the cost follows what is held now and not the price drawn on
        // the panel.
        int needed = Required - GameState.Instance.GetItemCount(tool);
        int cost = needed * entry.DiamondPrice;
        if (!Shortfall.HasDiamonds(cost))
            return;

        ProductStorageCounter.Current?.Add(false, true);
        GameState.Instance.RemoveDiamonds(cost, EconomySource.MissingResourcesStorage, true);
        // The tools are credited here, before the flight starts; its landing only touches the
        // counter.
        GameState.Instance.AddResource(tool, needed, true, EconomySource.StorageUpgrade);
        new RewardFlight(GiftType.SpecialItem, needed)
        {
            Sprite = entry.image,
            StartScale = ToolFlightScale,
            OnLanded = () => ProductStorageCounter.Current?.Remove(needed, false, true),
        }.FromWorld(RewardFlight.PointerInWorld);
        Refresh(onUpgrade);
    }

    public override void Exit() => UIManager.Close(UiPanel.UpgradePopup);

    /// <summary>
    /// Initialize activates the popup, so without this check an answer that comes after closing
    /// would bring it back.
    /// </summary>
    void Refresh(Action? afterUpgrade)
    {
        if (UIManager.IsPanelShown(UiPanel.UpgradePopup))
            Initialize(StorageType.none, afterUpgrade);
    }

    void ShowStorage(bool plant)
    {
        // Set before Storage is read, since Storage and Required choose by this field. A missing
        // storage shows zero amounts and does not count as being at its highest level.
        isPlantStorage = plant;
        var storage = Storage;
        Controller.Initialize(
            new()
            {
                isItemStorage = !plant,
                onButtonClose = Exit,
                onButtonUpgrade = Upgrade,
                currentAmount = storage?.actualAmount ?? 0,
                currentCapacity = storage?.GetAmountOnLevel(0) ?? 0,
                upgradedCapacity = storage?.GetAmountOnLevel(1) ?? 0,
                isMaxLevel = storage != null && storage.actualLevel >= storage.GetMaxLevel(),
            }
        );
        InitializeRequiredItems(plant);
    }
}
