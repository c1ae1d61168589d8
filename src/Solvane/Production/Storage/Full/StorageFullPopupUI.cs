namespace Solvane;

/// <summary>The storage-full popup: which storage, and the ways out.</summary>
public sealed class StorageFullPopupUI : Component
{
    public ButtonUI CloseButton = null!;
    public ButtonUI UpgradeButton = null!;
    public ButtonUI SellButton = null!;
    public Label titleParamLoc = null!;
    public Label infoTitleParamLoc = null!;
    public Label infoParamLoc = null!;
    public string plantStorageTerm = "BUILDINGS/PLANTSTORAGE";
    public string productStorageTerm = "BUILDINGS/PRODUCTSTORAGE";
    public Image storageIcon = null!;
    public string storageParamLocTag = "STORAGE";

    public void SetTitle(bool isProductStorage) => SetStorage(titleParamLoc, isProductStorage);

    public void SetInfoTitle(bool isProductStorage) => SetStorage(infoTitleParamLoc, isProductStorage);

    public void SetInfo(bool isProductStorage) => SetStorage(infoParamLoc, isProductStorage);

    public void SetStorageIcon(bool isProductStorage) =>
        storageIcon.Sprite = isProductStorage
            ? ResourcesHolder.val.warehauseIcon
            : ResourcesHolder.val.plantStorageIcon;

    public void SetCloseButton(Action? action) => CloseButton.SetOnClickAction(action);

    public void SetUpgradeButton(Action? action) => UpgradeButton.SetOnClickAction(action);

    public void SetSellButton(Action? action)
    {
        SellButton.SetOnClickAction(action);
        SellButton.SetButtonActive(action != null);
    }

    void SetStorage(Label label, bool isProductStorage) =>
        label.SetParameter(
            storageParamLocTag,
            Localization.Get(isProductStorage ? productStorageTerm : plantStorageTerm)
        );
}
