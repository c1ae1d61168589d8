namespace Solvane;

/// <summary>The looks of a storage cell.</summary>
public abstract class ItemViewStrategy : ViewStrategy<StorageItemData, StorageItemUI>
{
    public virtual void ClearScreen(StorageItemUI view) { }

    protected static void SetCommon(StorageItemData data, StorageItemUI view)
    {
        view.SetItemIcon(data.ItemImage);
        view.SetStorageItemButton(data.OnClick);
        view.SetOnPointDownHandler(data.OnPointerDown);
        view.SetOnPointerUpHandler(data.OnPointerUp);
        view.SetCheckmarkActive(false);
    }
}

/// <summary>The amount held, in the not-enough colour unless the cell is common.</summary>
public sealed class StorageItemViewStrategy : ItemViewStrategy
{
    public override void SetView(StorageItemData data, StorageItemUI view)
    {
        SetCommon(data, view);
        view.SetItemAmount(data.ItemAmount, data.IsCommon);
    }
}

/// <summary>Held over required.</summary>
public sealed class MissingItemViewStrategy : ItemViewStrategy
{
    public override void SetView(StorageItemData data, StorageItemUI view)
    {
        SetCommon(data, view);
        view.SetItemsRequiredCounter(data.ItemAmount, data.ItemsRequired);
    }
}

/// <summary>Held over required, with a check mark when there are enough.</summary>
public sealed class MissingItemWithCheckMarkViewStrategy : ItemViewStrategy
{
    public override void SetView(StorageItemData data, StorageItemUI view)
    {
        SetCommon(data, view);
        view.SetItemsRequiredCounter(data.ItemAmount, data.ItemsRequired);
        view.SetCheckmarkActive(data.ItemAmount >= data.ItemsRequired);
    }
}

/// <summary>Coins held over coins required, with a check mark when there are enough.</summary>
public sealed class MissingCoinsViewStrategy : ItemViewStrategy
{
    public override void SetView(StorageItemData data, StorageItemUI view)
    {
        SetCommon(data, view);
        view.SetItemsRequiredCounterCoins(data.ItemAmount, data.ItemsRequired);
        view.SetCheckmarkActive(data.ItemAmount >= data.ItemsRequired);
    }
}
