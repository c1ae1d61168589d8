namespace Solvane;

/// <summary>What fields and flora share when a harvest meets a full storage.</summary>
public static class HarvestStorage
{
    public const int ProductStorageFullMessage = 9;
    public const int PlantStorageFullMessage = 47;
    const string Collecting = "Collecting";

    public static bool HasRoomFor(ItemRef item, int amount) =>
        GameState.Instance.CanAddToPlantOrProductStorage(item, amount);

    /// <summary>Opens the storage-full popup for the storage that has no room.</summary>
    public static void OfferRoom(bool isPlantStorage) => StorageFullInitializer.Show(isPlantStorage, Collecting);

    public static void Toast(bool isPlantStorage) =>
        MessageController.Instance.ShowMessage(isPlantStorage ? PlantStorageFullMessage : ProductStorageFullMessage);

    /// <summary>Opens the storage-full popup with the toast above its title, where the two texts do not meet.</summary>
    public static void ToastAndOfferRoom(bool isPlantStorage)
    {
        OfferRoom(isPlantStorage);
        if (
            UIManager.Find<StorageFullPopupController>(UiPanel.StorageFullPopup)?.popupUI.titleParamLoc is not { } title
        )
        {
            Toast(isPlantStorage);
            return;
        }
        title.Owner.Rect.LayOut();
        var id = isPlantStorage ? PlantStorageFullMessage : ProductStorageFullMessage;
        MessageController.Instance.ShowMessageAbove(Localization.Get($"TOAST/{id}"), title.Owner.Rect.ScreenRect);
    }
}
