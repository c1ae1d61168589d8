namespace Solvane;

/// <summary>One cell: an item's picture and an amount, either held or held over required.</summary>
public sealed class StorageItemData(ItemViewStrategy viewStrategy)
{
    public readonly ItemViewStrategy viewStrategy = viewStrategy;
    public Action? OnPointerDown;
    public Action? OnClick;
    public Action? OnPointerUp;
    public bool IsCommon = true;
    public int ItemAmount;
    public int ItemsRequired;
    public Sprite? ItemImage;
    public ToolTipData? toolTipData;
}
