namespace Solvane;

public sealed class StorageFullPopupData
{
    public bool isProductStorage = true;
    public Action? onCloseButtonClick;
    public Action? onUpgradeButtonClick;

    /// <summary>None hides the sell button.</summary>
    public Action? onSellButtonClick;
}
