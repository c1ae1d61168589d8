namespace Solvane;

/// <summary>
/// Says that a storage has no room left, and offers to upgrade it, from level 8 to sell on the market, and for crops
/// to make something of them in a maker that can.
/// </summary>
public sealed class StorageFullInitializer : UIInitializer<StorageFullPopupController>
{
    public const int SellLevel = 8;
    const string MarketUnavailableTerm = "STORAGE/MARKET_UNAVAILABLE";

    public ProductStorage? productStorage;
    public PlantStorage? plantStorage;
    public bool isPlantStorage;

    /// <summary>Where the overflow happened: a missing-resource category such as "Collecting". Set before opening.</summary>
    public string originCategory = "";

    public StorageFullPopupController StorageFull => Controller;

    /// <summary>Opens the popup for a storage and shows its panel.</summary>
    public static void Show(bool isPlantStorage, string originCategory)
    {
        if (UIManager.Find<StorageFullInitializer>(UiPanel.StorageFullPopup) is not { } popup)
            return;
        popup.originCategory = originCategory;
        popup.Open(isPlantStorage);
        UIManager.Show(UiPanel.StorageFullPopup);
    }

    public void Open(bool isPlantStorage) => Initialize(isPlantStorage);

    public void Initialize(bool isPlantStorage)
    {
        base.Open();
        productStorage ??= GameState.Instance.ProductStorage;
        plantStorage ??= GameState.Instance.PlantStorage;
        this.isPlantStorage = isPlantStorage;
        // Below the market's level and without the parts for the next level, diamonds would be the only way out
        // offered: a maker that can use the crops held is named too, and the button leads there.
        var cropUse = isPlantStorage && !VisitingController.IsVisiting ? CropUse.Find() : null;
        Controller.Initialize(
            new()
            {
                isProductStorage = !isPlantStorage,
                onCloseButtonClick = () =>
                {
                    Exit();
                    Report("close");
                },
                onUpgradeButtonClick = () =>
                {
                    Exit();
                    UpgradeStorage();
                },
                onSellButtonClick =
                    GameState.Instance.actualLevel >= SellLevel && !VisitingController.IsVisiting ? Sell : null,
                cropUse = cropUse,
                roomLeft = RoomLeft(isPlantStorage),
                onMakeSpaceButtonClick =
                    cropUse == null
                        ? null
                        : () =>
                        {
                            Exit();
                            Report("close");
                            cropUse.Lead();
                        },
            }
        );
    }

    static int RoomLeft(bool isPlantStorage)
    {
        var state = GameState.Instance;
        return isPlantStorage
            ? Math.Max(0, state.maximimPlantStorageAmount - state.plantStorageAmount)
            : Math.Max(0, state.maximimProductStorageAmount - state.productStorageAmount);
    }

    public void UpgradeStorage()
    {
        var upgrade = UIManager.Find<UpgradeInitializer>(UiPanel.UpgradePopup);
        UIManager.Show(UiPanel.UpgradePopup);
        if (upgrade == null)
            return;
        if (SolvaneAreasMapController.Map?.VisitingMode == true)
        {
            upgrade.Open(isPlantStorage);
            return;
        }
        upgrade.isPlantStorage = isPlantStorage;
        upgrade.Initialize(isPlantStorage ? StorageType.plantStorage : StorageType.productStorage, () =>
        {
            StorageInitializer.PlayUnpack(isPlantStorage);
            Report("upgrade");
            UIManager.Close(UiPanel.StorageFullPopup);
        });
    }

    public override void Exit() => UIManager.Close(UiPanel.StorageFullPopup);

    /// <summary>Opens the market stall; while the island has no market, says so above the title and leaves the popup open.</summary>
    void Sell()
    {
        if (UIManager.Find<MarketInitializer>(UiPanel.MarketScreen) is not { } market)
        {
            MessageController.Instance.ShowMessageAbove(
                Localization.Get(MarketUnavailableTerm),
                Controller.popupUI.titleParamLoc.Owner.Rect.ScreenRect
            );
            return;
        }
        Exit();
        UIManager.Show(UiPanel.MarketScreen);
        market.Open(false, null, null);
    }

    void Report(string choice) =>
        AnalyticsController.Instance.ReportStorageFull(
            isPlantStorage,
            Enum.TryParse<MissingResoucesCategory>(originCategory, out var category) ? category : null,
            choice == "upgrade"
        );
}
