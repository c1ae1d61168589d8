/*
 * Connects the storage screen's data to its view. StorageInitializer fills the item grid through
 * the controller's accessors, while SetView copies the remaining fields into the widgets.
 */
namespace Solvane;

public sealed class StorageScreenController
    : ViewController<StorageScreenData, StorageScreenUI, StorageScreenViewStrategy>
{
    public StorageItemsScrollPanelManager GetItemsScroll() => popupUI.GetItemsScroll();

    public EmptySlotsSpawner GetSlotsSpawner() => popupUI.GetSlotsSpawner();

    /// <summary>
    /// Called once the cells and empty slots are in, so the scroll position of the previous tab
    /// does not carry over.
    /// </summary>
    public void RefreshScrollPosition() => popupUI.refreshScroll.VerticalPosition = 1;
}

public sealed class StorageScreenViewStrategy : ViewStrategy<StorageScreenData, StorageScreenUI>
{
    public override void SetView(StorageScreenData data, StorageScreenUI view)
    {
        view.SetProductStorageToggle(data.storage0ToggleAction, data.isStorage0On);
        view.SetPlantStorageToggle(data.storage1ToggleAction, data.isStorage1On);
        view.SetCloseButton(data.oncloseButtonClick);
        view.SetUpgradeButton(data.onUpgradeButtonClick);
        view.SetStorageIcon(data.storageIconSprite);
        // The view holds both names; the data only says which one applies.
        view.SetCapacityLabel(data.isPlantStorage ? view.plantStorageTerm : view.productStorageTerm);
        view.SetAmountBar(data.currentItemAmount, data.maxItemAmount);
        view.SetUpgradeButtonBouncing(data.isUpgradeAvailable);
    }
}
