namespace Solvane;

/// <summary>The storage screen: two tabs, the fill, the upgrade button and the grid of what is held.</summary>
public sealed class StorageScreenUI : Component
{
    public TogglableButtonUI productStorageToggle = null!;
    public TogglableButtonUI plantStorageToggle = null!;
    public ProgressBarUI amountBar = null!;
    public StorageItemsScrollPanelManager itemsScroll = null!;
    public ButtonUI closeButton = null!;
    public ButtonUI upgradeButton = null!;
    public readonly ToggleGroup storagesToggleGroup = new();
    public Image storageIcon = null!;
    public EmptySlotsSpawner slotsSpawner = null!;
    public ScrollView refreshScroll = null!;
    public Label capacityLabel = null!;
    public string capacityLabelParameter = "STORAGE";
    public string plantStorageTerm = "BUILDINGS/PLANTSTORAGE";
    public string productStorageTerm = "BUILDINGS/PRODUCTSTORAGE";

    public void SetProductStorageToggle(Action<bool>? action, bool isOn) =>
        productStorageToggle.toggle.SetToggle(action, isOn, storagesToggleGroup);

    public void SetPlantStorageToggle(Action<bool>? action, bool isOn) =>
        plantStorageToggle.toggle.SetToggle(action, isOn, storagesToggleGroup);

    /// <summary>Said under a fill past the storage's limit, which gifts and purchases may bring.</summary>
    public const string OverLimitTerm = "STORAGE/OVER_LIMIT";

    public Label overLimit = null!;

    /// <summary>The fill over the limit; one past it says why, as gifts and purchases go in whatever the room.</summary>
    public void SetAmountBar(int current, int maximum)
    {
        amountBar.SetBar(current, maximum, progressBarType.amount, amountBar.GetLastUnUsedID(), onInit: true);
        overLimit.Owner.SetActive(current > maximum);
        overLimit.SetParameter("OVER", Localization.Number(current - maximum));
    }

    public void SetCloseButton(Action? action) => closeButton.SetOnClickAction(action);

    public void SetUpgradeButton(Action? action) => upgradeButton.SetOnClickAction(action);

    public void SetUpgradeButtonBouncing(bool bouncing) => upgradeButton.SetBouncing(bouncing);

    public void SetStorageIcon(Sprite? sprite) => storageIcon.Sprite = sprite;

    public void SetCapacityLabel(string storageTerm) =>
        capacityLabel.SetParameter(capacityLabelParameter, Localization.Get(storageTerm));

    public StorageItemsScrollPanelManager GetItemsScroll() => itemsScroll;

    public EmptySlotsSpawner GetSlotsSpawner() => slotsSpawner;
}
