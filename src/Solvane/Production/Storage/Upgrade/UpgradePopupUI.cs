/*
 * Shows one storage's upgrade data in the popup. The controller ties the data, the view and the
 * strategy together, and the strategy's SetView copies the data into the view through its setters.
 * The tool cards are not filled on this path: UpgradeInitializer fetches their panel through the
 * controller and sets them afterwards.
 */
namespace Solvane;

public sealed class UpgradePopupUI : Component
{
    public string capacityInfoParam = "CAPACITY";
    public ButtonUI closeButton = null!;
    public ButtonUI upgradeButton = null!;
    public string ingredientStorageInfoKey = "STORAGE/UPGRADE_PLANT_INFO";
    public string ingredientStorageTitleKey = "STORAGE/UPGRADE_PLANT_TITLE";
    public string itemStorageInfoKey = "STORAGE/UPGRADE_PRODUCT_INFO";
    public string itemStorageTitleKey = "STORAGE/UPGRADE_PRODUCT_TITLE";
    public Label storageTitleParamLoc = null!;
    public Label upgradeInfoParamLoc = null!;
    public string titleCapacityParam = "CAPACITY";
    public UpgradeToolsPanelUI upgradeToolsPanelUI = null!;
    public SceneObject maxLevelNote = null!;

    /// <summary>
    /// An amount of 120 and a capacity of 150 go into the title's single parameter as "120/150",
    /// each number formatted by Localization first.
    /// </summary>
    public void SetStorageTitle(bool isItemStorage, int currentAmount, int currentCapacity)
    {
        storageTitleParamLoc.Term = isItemStorage ? itemStorageTitleKey : ingredientStorageTitleKey;
        storageTitleParamLoc.SetParameter(
            titleCapacityParam,
            $"{Localization.Number(currentAmount)}/{Localization.Number(currentCapacity)}"
        );
    }

    /// <summary>
    /// The amount is the capacity after the upgrade, not the present one, which stands in the
    /// title.
    /// </summary>
    public void SetUpgradeInfo(bool isItemStorage, int upgradedAmount)
    {
        upgradeInfoParamLoc.Term = isItemStorage ? itemStorageInfoKey : ingredientStorageInfoKey;
        upgradeInfoParamLoc.SetParameter(capacityInfoParam, upgradedAmount);
    }

    public void SetCloseButton(Action? action) => closeButton.SetOnClickAction(action);

    public void SetUpgradeButton(Action? action) => upgradeButton.SetOnClickAction(action);

    /// <summary>
    /// The note and the upgrade parts exclude each other. Both sides are set on each call because
    /// the same view is used again for another storage or level, and would otherwise keep what was
    /// hidden before.
    /// </summary>
    public void SetMaxLevel(bool isMaxLevel)
    {
        maxLevelNote.SetActive(isMaxLevel);
        upgradeInfoParamLoc.SetActive(!isMaxLevel);
        upgradeToolsPanelUI.SetActive(!isMaxLevel);
        upgradeButton.SetButtonActive(!isMaxLevel);
    }

    public UpgradeToolsPanelUI GetUpgradeToolsPanelUI() => upgradeToolsPanelUI;
}

public sealed class UpgradePopupController : ViewController<UpgradePopupData, UpgradePopupUI, UpgradePopupViewStrategy>
{
    public UpgradePopupUI GetUpgradePopupUI() => popupUI;

    public UpgradeToolsPanelUI GetUpgradeToolsPanelUI() => popupUI.GetUpgradeToolsPanelUI();
}

public sealed class UpgradePopupViewStrategy : ViewStrategy<UpgradePopupData, UpgradePopupUI>
{
    /// <summary>
    /// Texts and actions are set even at the highest level; SetMaxLevel then decides which of them
    /// can be seen.
    /// </summary>
    public override void SetView(UpgradePopupData data, UpgradePopupUI view)
    {
        view.SetStorageTitle(data.isItemStorage, data.currentAmount, data.currentCapacity);
        view.SetUpgradeInfo(data.isItemStorage, data.upgradedCapacity);
        view.SetCloseButton(data.onButtonClose);
        view.SetUpgradeButton(data.onButtonUpgrade);
        view.SetMaxLevel(data.isMaxLevel);
    }
}
