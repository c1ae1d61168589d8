/*
 * Fills the storage-full popup from one data object, passing each value to the view setter that
 * shows it.
 */
namespace Solvane;

public sealed class StorageFullPopupController
    : ViewController<StorageFullPopupData, StorageFullPopupUI, StorageFullPopupViewStrategy>;

public sealed class StorageFullPopupViewStrategy : ViewStrategy<StorageFullPopupData, StorageFullPopupUI>
{
    public override void SetView(StorageFullPopupData data, StorageFullPopupUI view)
    {
        // Chooses between the full and nearly full wording, into which the next calls put the
        // storage's name.
        view.SetRoomLeft(data.roomLeft);
        view.SetTitle(data.isProductStorage);
        view.SetInfoTitle(data.isProductStorage);
        view.SetInfo(data.isProductStorage);
        view.SetStorageIcon(data.isProductStorage);
        view.SetCloseButton(data.onCloseButtonClick);
        view.SetUpgradeButton(data.onUpgradeButtonClick);
        view.SetSellButton(data.onSellButtonClick);
        // Chooses the info text: with no crop use it is the plain one.
        view.SetMakeSpace(data.cropUse, data.onMakeSpaceButtonClick);
    }
}
