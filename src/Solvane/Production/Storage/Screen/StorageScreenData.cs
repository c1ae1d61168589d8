/*
 * Carries one fill of the storage screen from StorageInitializer to the view strategy; the open
 * tab's toggle action stays null.
 */
namespace Solvane;

public sealed class StorageScreenData
{
    public Action<bool>? storage0ToggleAction;
    public Action<bool>? storage1ToggleAction;
    public bool isStorage0On;
    public bool isStorage1On;
    public Action? oncloseButtonClick;
    public Action? onUpgradeButtonClick;
    public int currentItemAmount;
    public int maxItemAmount;
    public Sprite? storageIconSprite;
    public bool isUpgradeAvailable;
    public bool isPlantStorage = true;
}
