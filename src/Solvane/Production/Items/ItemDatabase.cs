namespace Solvane;

/// <summary>Every item of the game, a list per type. Saves store list positions: only ever append.</summary>
public sealed class ItemDatabase
{
    public readonly List<ItemTypeInfo> cures = [.. Enum.GetValues<ItemType>().Select(type => new ItemTypeInfo(type))];

    public IEnumerable<ItemDatabaseEntry> All => cures.SelectMany(cure => cure.items);

    /// <summary>Numbers the entries; false when a recipe uses an entry that is not in the database.</summary>
    public bool InitializeDatabase()
    {
        foreach (var cure in cures)
            for (var id = 0; id < cure.items.Count; id++)
                cure.items[id].SetRef(cure.type, id);
        return All.SelectMany(entry => entry.Prerequisities).All(ingredient => ingredient.item.IsInitialized);
    }

    public bool Contains(ItemRef item) =>
        Enum.IsDefined(item.type) && item.id >= 0 && item.id < GetItemsDatabaseEntry(item.type).Count;

    public ItemDatabaseEntry GetItemDatabaseEntry(ItemType type, int id) => GetItemsDatabaseEntry(type)[id];

    public List<ItemDatabaseEntry> GetItemsDatabaseEntry(ItemType type) => cures[(int)type].items;

    /// <summary>The entry that content files call <paramref name="key"/>.</summary>
    public ItemDatabaseEntry? Find(string key) => All.FirstOrDefault(entry => entry.Key == key);
}

public sealed class ItemTypeInfo(ItemType type)
{
    public readonly ItemType type = type;
    public readonly List<ItemDatabaseEntry> items = [];

    public string name => type.ToString();

    /// <summary>The building that makes this type's first item.</summary>
    public ShopRoomInfo? ProducedBy => items.FirstOrDefault()?.producedIn;
}
