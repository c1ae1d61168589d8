namespace Solvane;

/// <summary>The storage-full popup: which storage, and the ways out.</summary>
public sealed class StorageFullPopupUI : Component
{
    public ButtonUI CloseButton = null!;
    public ButtonUI UpgradeButton = null!;
    public ButtonUI SellButton = null!;
    public ButtonUI MakeSpaceButton = null!;
    public Label titleParamLoc = null!;
    public Label infoTitleParamLoc = null!;
    public Label infoParamLoc = null!;
    public string plantStorageTerm = "BUILDINGS/PLANTSTORAGE";
    public string productStorageTerm = "BUILDINGS/PRODUCTSTORAGE";
    public Image storageIcon = null!;
    public string storageParamLocTag = "STORAGE";

    public const string FullTitleTerm = "STORAGE/FULL_TITLE";
    public const string FullInfoTitleTerm = "STORAGE/FULL_INFO_TITLE";
    public const string NearlyFullTitleTerm = "STORAGE/NEARLY_FULL_TITLE";
    public const string NearlyFullInfoTitleTerm = "STORAGE/NEARLY_FULL_INFO_TITLE";

    /// <summary>
    /// A storage with places still free, too few for what came, as a harvest of two into the last place, is nearly
    /// full: its title does not call it full, and says how much still fits.
    /// </summary>
    public void SetRoomLeft(int free)
    {
        titleParamLoc.Term = free > 0 ? NearlyFullTitleTerm : FullTitleTerm;
        infoTitleParamLoc.Term = free > 0 ? NearlyFullInfoTitleTerm : FullInfoTitleTerm;
        infoTitleParamLoc.SetParameter("FREE", Localization.Number(free));
    }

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

    /// <summary>Names the maker that can use the held crops, and shows the button that leads there; without one, neither.</summary>
    public void SetMakeSpace(CropUse? use, Action? action)
    {
        MakeSpaceButton.SetOnClickAction(action);
        MakeSpaceButton.SetButtonActive(use != null && action != null);
        if (use == null)
        {
            infoParamLoc.Term = FullInfoTerm;
            return;
        }
        infoParamLoc.Term = MakeSpaceInfoTerm;
        infoParamLoc.SetParameter("MAKER", Localization.Get(use.Maker.MachineInfo.ShopTitle));
        infoParamLoc.SetParameter(
            "CROP",
            Localization.InSentence(Localization.Get(ResourcesHolder.val.GetItemInfos(use.Crop).Name))
        );
        infoParamLoc.SetParameter("PRODUCT", Localization.Get(use.Product.Name));
    }

    public const string FullInfoTerm = "STORAGE/FULL_INFO";
    public const string MakeSpaceInfoTerm = "STORAGE/FULL_MAKE_SPACE_INFO";

    void SetStorage(Label label, bool isProductStorage) =>
        label.SetParameter(
            storageParamLocTag,
            Localization.Get(isProductStorage ? productStorageTerm : plantStorageTerm)
        );
}
