namespace Solvane;

public sealed class StorageFullPopupData
{
    public bool isProductStorage = true;
    public Action? onCloseButtonClick;
    public Action? onUpgradeButtonClick;

    /// <summary>None hides the sell button.</summary>
    public Action? onSellButtonClick;

    /// <summary>A maker that turns held crops into something, named with the way there; none hides both.</summary>
    public CropUse? cropUse;

    public Action? onMakeSpaceButtonClick;

    /// <summary>Places still free: some, where what came does not fit whole, make the storage nearly full, not full.</summary>
    public int roomLeft;
}
