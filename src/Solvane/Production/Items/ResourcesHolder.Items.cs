/*
 * Looks items up in the shared database and filters them by the player's level, which is read from
 * GameState at each call. Single lookups go through GetItemInfos, while the lists come from
 * running the database through IsEnabled, IsKnown and IsGoods, in database order unless a method
 * sorts. Each list is built anew, so a caller may change it without touching the database, but the
 * entries in it are shared.
 */
using System.Diagnostics.CodeAnalysis;

namespace Solvane;

public sealed partial class ResourcesHolder
{
    static int PlayerLevel => GameState.Instance.actualLevel;

    /// <summary>
    /// The id indexes the type's list directly, so a reference that names no entry throws;
    /// ItemRef.invalid, with its id of -1, is one. ItemDatabase.Contains can tell beforehand.
    /// </summary>
    public ItemDatabaseEntry GetItemInfos(ItemRef item) => items.GetItemDatabaseEntry(item.type, item.id);

    [return: NotNullIfNotNull(nameof(item))]
    public Sprite? GetSpriteForItem(ItemRef? item) => item is null ? null : GetItemInfos(item).image;

    public string GetNameForItem(ItemRef item) => Localization.Get(GetKeyNameForItem(item));

    public string GetKeyNameForItem(ItemRef item) => GetItemInfos(item).Name;

    /// <summary>
    /// Gives DisabledLevel, -2, for a disabled item, which is how such an item passes the
    /// comparison in IsItemUnlocked.
    /// </summary>
    public int GetLvlForItem(ItemRef item) => GetItemInfos(item).minimumLevel;

    /// <summary>A disabled item counts as unlocked here.</summary>
    public bool IsItemUnlocked(ItemRef item) => PlayerLevel >= GetLvlForItem(item);

    public bool GetIsPlantStorageItem(ItemRef item) => GetItemInfos(item).isPlantStorageItem;

    public int GetEXPForItem(ItemRef item) => GetItemInfos(item).EXP;

    public int GetMinPriceForItem(ItemRef item) => GetItemInfos(item).minPrice;

    public int GetDefaultPriceForItem(ItemRef item) => GetItemInfos(item).defaultPrice;

    public int GetMaxPriceForItem(ItemRef item) => GetItemInfos(item).maxPrice;

    /// <summary>
    /// Null for anything but a field crop, since only BaseItemInfo has growth stages. With four
    /// stages, 0.5 gives (int)(3 * 0.5) = 1, the second picture.
    /// </summary>
    public Sprite? GetTableSpriteForBaseItem(ItemRef item, float percent) =>
        (GetItemInfos(item) as BaseItemInfo)?.GetSpriteForTable(percent);

    public bool CheckItemEntryIsInBeautyPack(ItemDatabaseEntry? entry, TreatmentRoomType room) =>
        entry is not null && entry.treatRooms.Contains(room);

    public List<ItemDatabaseEntry> GetItems() => [.. items.All];

    /// <summary>Every item that the player's level has reached.</summary>
    public List<ItemDatabaseEntry> EnumerateKnownItems() => [.. items.All.Where(IsKnown)];

    /// <summary>The items of a room that an order may ask for within two limits on their production time.</summary>
    public List<ItemDatabaseEntry> EnumerateKnownItems(TreatmentRoomType room, int maxProductionTime, float tMax) =>
        Orderable(entry => entry.treatRooms.Contains(room), MathF.Min(maxProductionTime, tMax));

    /// <summary>The same for the items that belong to no room.</summary>
    public List<ItemDatabaseEntry> EnumerateUniversalKnownItems(int maxProductionTime, float tMax) =>
        Orderable(entry => entry.treatRooms.Length == 0, MathF.Min(maxProductionTime, tMax));

    /// <summary>
    /// The first match in database order wins, so the order of the content decides between several
    /// buildings. Null for Default, for a room without a known item, and when the item found has no
    /// building.
    /// </summary>
    public ShopRoomInfo? GetDedicatedItemProductionBuildingForTreatmentRoomType(TreatmentRoomType room) =>
        room == TreatmentRoomType.Default
            ? null
            : items
                .All.FirstOrDefault(entry => IsGoods(entry) && IsKnown(entry) && entry.treatRooms.Contains(room))
                ?.producedIn;

    /// <summary>
    /// Keeps database order and leaves out what is still locked; GetAllItemsOfType sorts by level
    /// and includes it.
    /// </summary>
    public List<ItemDatabaseEntry> GetItemsOfType(ItemType type) =>
        [.. items.GetItemsDatabaseEntry(type).Where(IsKnown)];

    /// <summary>The next item of a type that the player will unlock.</summary>
    public ItemDatabaseEntry? GetFirstLockedItem(ItemType type) =>
        GetAllItemsOfType(type).FirstOrDefault(entry => entry.minimumLevel > PlayerLevel);

    /// <summary>A type's items in the order in which they unlock.</summary>
    public List<ItemDatabaseEntry> GetAllItemsOfType(ItemType type) =>
        [.. items.GetItemsDatabaseEntry(type).Where(IsEnabled).OrderBy(entry => entry.minimumLevel)];

    public List<ItemRef> GetEnhancedItemsOnCurrentLevel() =>
        [.. GetItemsOfType(ItemType.EnhancedItem).Select(entry => entry.reference)];

    /// <summary>
    /// Includes enhancements that the player has not reached yet, so
    /// GetEnhancedItemsByTierOnCurrentLevel adds IsKnown itself.
    /// </summary>
    public List<EnhancedResourceInfo> GetEnhancedResourceInfoItems() =>
        [.. items.GetItemsDatabaseEntry(ItemType.EnhancedItem).OfType<EnhancedResourceInfo>().Where(IsEnabled)];

    public List<ItemRef> GetEnhancedItemsByTierOnCurrentLevel(int tier) =>
        [
            .. GetEnhancedResourceInfoItems()
                .Where(entry => entry.tier == tier && IsKnown(entry))
                .Select(entry => entry.reference),
        ];

    /// <summary>Everything but tools up to and including a level, disabled items too.</summary>
    public List<ItemDatabaseEntry> GetAllItemsForLevelLessThanSelected(int level) =>
        [.. items.All.Where(entry => IsGoods(entry) && entry.minimumLevel <= level)];

    /// <summary>
    /// Compares the time after skills, so a faster staff can bring more items under the limit. The
    /// limit is inclusive: an item of 60 seconds fits a limit of 60.
    /// </summary>
    List<ItemDatabaseEntry> Orderable(Func<ItemDatabaseEntry, bool> fits, float maxSeconds) =>
        [
            .. items.All.Where(entry =>
                IsGoods(entry)
                && entry.reference.type != ItemType.EnhancedItem
                && IsKnown(entry)
                && fits(entry)
                && entry.ProductionTime <= maxSeconds
            ),
        ];

    static bool IsEnabled(ItemDatabaseEntry entry) => entry.minimumLevel != ItemDatabaseEntry.DisabledLevel;

    /// <summary>
    /// The level test alone would let disabled items in, as -2 is below any player level. At level
    /// 5 an item of level 5 is known, while one of level 6 or -2 is not.
    /// </summary>
    static bool IsKnown(ItemDatabaseEntry entry) => IsEnabled(entry) && entry.minimumLevel <= PlayerLevel;

    /// <summary>
    /// Tools and fake items are kept out of orders and room buildings by type, whatever their level
    /// or rooms say.
    /// </summary>
    static bool IsGoods(ItemDatabaseEntry entry) =>
        entry.reference.type is not (ItemType.SpecialItem or ItemType.FakeItem);
}
