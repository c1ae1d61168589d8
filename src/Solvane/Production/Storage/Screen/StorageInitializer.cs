/*
 * Gathers what the storage screen shows for one storage and passes it to the controller. Show
 * opens the panel and calls Initialize, which picks the tab, lets FillTab fill a fresh
 * StorageScreenData and the item grid, and hands the data over last. Switching tabs runs
 * Initialize again with no storage, so the whole screen is refilled. The upgrade button leads to
 * the popup, whose callback closes this screen and plays the effect over the storage.
 */
namespace Solvane;

/// <summary>Opens the storage screen on a tab, fills the grid with what that storage holds and leads to the upgrade.</summary>
public sealed class StorageInitializer : UIInitializer<StorageScreenController>
{
    public ProductStorage? productStorage;
    public PlantStorage? plantStorage;
    public float camMoveTime = .5f;
    public StorageType currentTab = StorageType.productStorage;

    /// <summary>Shows the panel on a storage's tab; a storage that was tapped is glided to.</summary>
    public static void Show(StorageType type, ProductionRotatable? storage = null)
    {
        UIManager.Show(UiPanel.StorageScreen);
        UIManager.Find<StorageInitializer>(UiPanel.StorageScreen)?.Initialize(type, storage);
    }

    public void Initialize(StorageType currentType, ProductionRotatable? storage)
    {
        var state = GameState.Instance;
        (productStorage, plantStorage) = (state.ProductStorage, state.PlantStorage);
        // With none as the type, the screen opens on the tab shown last, or on the product tab if
        // nothing has been shown yet.
        if (currentType == StorageType.none)
            currentType = currentTab;
        currentTab = currentType;

        var data = new StorageScreenData { oncloseButtonClick = CloseStorage };
        if (currentType == StorageType.plantStorage)
            InitializePlantStorage(data);
        else
            InitializeSProductStorage(data);

        // A tab switch passes null, so the camera glides only when a caller names a storage, and
        // not while the player's level is 0. The map's y becomes the world's z.
        if (storage != null && state.actualLevel > 0)
            EngineController.Instance.MainCamera.SmoothMoveToPoint(
                new(storage.position.x, 0, storage.position.y),
                camMoveTime,
                blockUser: true,
                restrictSmallCameraMovement: true
            );
        // Comes after the tab is filled, since the view strategy copies the data's fields into the
        // view.
        Controller.Initialize(data);
    }

    public void InitializeSProductStorage(StorageScreenData data) => FillTab(data, isPlantStorage: false);

    public void InitializePlantStorage(StorageScreenData data) => FillTab(data, isPlantStorage: true);

    void FillTab(StorageScreenData data, bool isPlantStorage)
    {
        var state = GameState.Instance;
        data.isStorage0On = !isPlantStorage;
        data.isStorage1On = isPlantStorage;
        // Makes a tab's handler. It answers only to the toggle turning on; without that test, a
        // toggle going off would call its own tab back.
        Action<bool> SwitchTo(StorageType tab) =>
            isOn =>
            {
                if (isOn)
                    Initialize(tab, null);
            };
        // Only the tab that is not open gets an action. The open tab's action stays null, so
        // setting its toggle on has no refill attached.
        if (isPlantStorage)
            data.storage0ToggleAction = SwitchTo(StorageType.productStorage);
        else
            data.storage1ToggleAction = SwitchTo(StorageType.plantStorage);
        var type = isPlantStorage ? StorageType.plantStorage : StorageType.productStorage;
        data.onUpgradeButtonClick = () => Upgrade(type);
        data.maxItemAmount = isPlantStorage ? state.maximimPlantStorageAmount : state.maximimProductStorageAmount;
        data.currentItemAmount = isPlantStorage ? state.plantStorageAmount : state.productStorageAmount;
        data.storageIconSprite = isPlantStorage
            ? ResourcesHolder.val.plantStorageIcon
            : ResourcesHolder.val.warehauseIcon;
        // Worked out while the tab is filled; the view uses it to bounce the upgrade button, not
        // to block it.
        data.isUpgradeAvailable = StorageUpgradePossibleChecker.IsUpgradePossible(isPlantStorage);
        data.isPlantStorage = isPlantStorage;
        InitializeItemsPanel(isPlantStorage);
    }

    /// <summary>A cell for each item that the tab's storage holds, in the order the player state keeps them.</summary>
    public void InitializeItemsPanel(bool isPlantStorage)
    {
        var list = Controller.GetItemsScroll();
        // Every opening and tab switch passes here, so the cells of the previous fill must go
        // first or they would stay among the new ones.
        list.ClearScroll();
        int added = 0;
        foreach (var (item, amount) in GameState.Instance.EnumerateResourcesItemRef())
        {
            // Enhanced items are left out on both tabs; any other item appears on just one of
            // them.
            if (item.type == ItemType.EnhancedItem || item.IsItemForPlantStorage() != isPlantStorage)
                continue;
            var tooltip = ToolTipController.GetSourceToolTip(item);
            list.AddView(
                new StorageItemData(new StorageItemViewStrategy())
                {
                    ItemImage = ResourcesHolder.val.GetSpriteForItem(item),
                    ItemAmount = amount,
                    toolTipData = tooltip,
                    OnPointerDown = () => ToolTipController.Instance.ShowToolTip(tooltip),
                    OnPointerUp = () => ToolTipController.Instance.LetGoOfToolTip(),
                }
            );
            added++;
        }
        var slots = Controller.GetSlotsSpawner();
        // Rounds the cells up to whole rows and makes up what is missing to the least number. With
        // 7 columns and 2 rows, 0 items give 2 more rows, 7 items give 1, 8 items give 0, and 15
        // items would give -1, which is held at 0.
        slots.additionalRows = Math.Max(
            0,
            StorageScreenLayout.LeastRows - (added + StorageScreenLayout.Columns - 1) / StorageScreenLayout.Columns
        );
        // Takes the number of cells added, not the amounts held or the items skipped above.
        slots.AddEmptySlots(added);
        Controller.RefreshScrollPosition();
    }

    /// <summary>Opens the upgrade popup; after an upgrade the screen closes and the storage unpacks its new look.</summary>
    public void Upgrade(StorageType type)
    {
        UIManager.Show(UiPanel.UpgradePopup);
        // The callback keeps the type it was opened with, so the effect plays over that storage
        // even if currentTab has changed.
        UIManager
            .Find<UpgradeInitializer>(UiPanel.UpgradePopup)
            ?.Initialize(type, () =>
            {
                UIManager.Close(UiPanel.StorageScreen);
                PlayUnpack(type == StorageType.plantStorage);
            });
    }

    public void CloseStorage() => UIManager.Close(UiPanel.StorageScreen);

    public override void Exit() => CloseStorage();

    /// <summary>The puff and confetti over a storage that has just grown.</summary>
    public static void PlayUnpack(bool isPlantStorage)
    {
        // Read from the game state because this is static and has no screen instance to ask; with
        // no storage registered, nothing plays.
        ProductionRotatable? storage = isPlantStorage
            ? GameState.Instance.PlantStorage
            : GameState.Instance.ProductStorage;
        if (storage != null)
            WorldEffects.Unpack(storage.Centre);
    }
}
