namespace Solvane;

/// <summary>How many of one item a list counts, and the building that makes it.</summary>
public sealed class ItemBadgeHintInfo(int id, int count, ItemType type, ShopRoomInfo? producedIn)
{
    public int count = count;
    public int id = id;
    public ShopRoomInfo? producedIn = producedIn;
    public ItemType type = type;

    public ItemRef GetItemRef() => new(type, id);

    public bool Is(ItemRef item) => item.id == id && item.type == type;
}
