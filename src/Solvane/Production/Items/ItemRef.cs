using System.Globalization;

namespace Solvane;

/// <summary>Names an item by its type and its position in that type's list. Written as <c>HairItem(3)</c>.</summary>
public sealed record ItemRef(ItemType type, int id)
{
    /// <summary>Ids stay below this, so that type and id fit one inventory key.</summary>
    public const int IdsPerType = 100;

    public static readonly ItemRef invalid = new(ItemType.BaseItem, -1);

    /// <summary>The number under which the inventory and the save count this item.</summary>
    public int Key => id + (int)type * IdsPerType;

    public static ItemRef FromKey(int key) => new((ItemType)(key / IdsPerType), key % IdsPerType);

    public override int GetHashCode() => Key;

    public override string ToString() => string.Create(CultureInfo.InvariantCulture, $"{type}({id})");

    /// <summary>
    /// Null unless the text names an item of the database. A reader of other players' text parses
    /// <paramref name="quietly"/> and tells of what it leaves out itself.
    /// </summary>
    public static ItemRef? Parse(string? text, bool quietly = false) =>
        Split(text) is [var type, var id, ..] ? Existing(type, id.TrimEnd(')'), quietly) : null;

    /// <summary>As <see cref="Parse"/>, but refuses anything after the id.</summary>
    public static ItemRef? ParseWithCheck(string? text) =>
        Split(text) is [var type, var id] ? Existing(type, id) : null;

    /// <summary>Reads a reference without asking the database; bad text throws.</summary>
    public static ItemRef Get(string text) =>
        Split(text) is [var type, var id, ..]
            ? Create(LegacyCodeWrapper.ConvertItem(type), id)
            : throw new FormatException($"'{text}' is not an item reference.");

    public static bool IsItemExist(string? type, string? index, bool quietly = false)
    {
        if (string.IsNullOrEmpty(type) || string.IsNullOrEmpty(index))
            return false;
        if (
            Enum.TryParse(type, out ItemType itemType)
            && Enum.IsDefined(itemType)
            && int.TryParse(index, CultureInfo.InvariantCulture, out var id)
        )
            return ResourcesHolder.val.items.Contains(new ItemRef(itemType, id));
        if (!quietly)
            Log.Error($"'{type}({index})' is not an item reference.");
        return false;
    }

    public bool IsItemForPlantStorage() => ResourcesHolder.val.GetIsPlantStorageItem(this);

    public float GetItemProductionTime() => ResourcesHolder.val.GetItemInfos(this).ProductionTime;

    public SpecialItemTarget GetSpecialItemTarget() =>
        (type, (SpecialItemsIndexes)id) switch
        {
            (ItemType.SpecialItem, >= SpecialItemsIndexes.Hammer and <= SpecialItemsIndexes.Brick) =>
                SpecialItemTarget.ProductStorage,
            (ItemType.SpecialItem, >= SpecialItemsIndexes.Bolt and <= SpecialItemsIndexes.Screwdriver) =>
                SpecialItemTarget.PlantStorage,
            _ => SpecialItemTarget.None,
        };

    static string[] Split(string? text) => string.IsNullOrEmpty(text) ? [] : text[..^1].Split('(');

    static ItemRef? Existing(string type, string id, bool quietly = false)
    {
        type = LegacyCodeWrapper.ConvertItem(type);
        return IsItemExist(type, id, quietly) ? Create(type, id) : null;
    }

    static ItemRef Create(string type, string id) =>
        new(Enum.Parse<ItemType>(type), int.Parse(id, CultureInfo.InvariantCulture));
}
