/*
 * Holds four lists of running counts, with one entry per item, from which the badge numbers are
 * computed. RequireForTreatment walks an item's recipe and files each need as present or later,
 * depending on the buildings that stand. A removal has to walk the same recipe with the same
 * amount to undo it. Once a building is finished, UpdateRequiredForTreatmentLaterWith moves the
 * needs it can now serve to the present list. Additions are ignored during a visit.
 */
namespace Solvane;

/// <summary>
/// Keeps count of what the waiting orders need (ingredients included), of what is being made, and of what the orders
/// name directly, so that the production and sowing choices can say how many more of an item are wanted.
/// Lives in memory only and is rebuilt as the map and its clients load.
/// </summary>
public sealed partial class ItemBadgeHintsController : SceneSingleton<ItemBadgeHintsController>
{
    const string PlantationTag = "Plantation";

    public readonly List<ItemBadgeHintInfo> itemsInProduction = [];
    public readonly List<ItemBadgeHintInfo> itemsRequiredForTreatment = [];
    /// <summary>
    /// Needs that wait for a building, either their own or that of a product above them in the
    /// recipe.
    /// </summary>
    public readonly List<ItemBadgeHintInfo> itemsRequiredLater = [];
    public readonly List<ItemBadgeHintInfo> itemsNeeded = [];

    static bool IsVisiting => SolvaneAreasMapController.Map?.VisitingMode == true;

    public void Reset()
    {
        itemsInProduction.Clear();
        itemsRequiredForTreatment.Clear();
        itemsRequiredLater.Clear();
        itemsNeeded.Clear();
    }

    public static int CountOf(ItemRef item) => GameState.Instance.GetItemCount(item);

    /// <summary>An item counts as having its machine when it needs none, grows in the fields, or its building stands.</summary>
    public static bool HasMachine(ItemDatabaseEntry entry) =>
        entry.producedIn is not { } building
        || building.Tag == PlantationTag
        || GameState.BuiltObjects.ContainsKey(building.Tag);

    public void RequireForTreatment(ItemDatabaseEntry? entry, int amount, bool machineExists)
    {
        if (entry == null || IsVisiting)
            return;
        // One missing building sends the whole branch below it to the later list: flour for bread
        // waits while there is no bakery, even if the mill stands.
        bool found = machineExists && HasMachine(entry);
        RequireForTreatmentSingle(entry.reference, amount, entry.producedIn, found);
        // Amounts multiply on the way down: 2 loaves at 3 wheat each ask for 6 wheat.
        foreach (var need in entry.Prerequisities)
            RequireForTreatment(need.item, amount * need.amount, found);
    }

    public void RequireForTreatmentSingle(ItemRef item, int amount, ShopRoomInfo? producedIn, bool machineExists)
    {
        if (!IsVisiting)
            Add(machineExists ? itemsRequiredForTreatment : itemsRequiredLater, item, amount, producedIn);
    }

    public void RemoveRequiredForTreatment(ItemDatabaseEntry? entry, int amount, bool machineExists)
    {
        if (entry == null)
            return;
        // Buildings are checked anew, so the need is taken from the list that fits those standing
        // now. After a new building, the later needs must have been moved first for the counts to
        // agree.
        bool found = machineExists && HasMachine(entry);
        RemoveRequiredForTreatmentSingle(entry.reference, amount, found);
        foreach (var need in entry.Prerequisities)
            RemoveRequiredForTreatment(need.item, amount * need.amount, found);
    }

    public void RemoveRequiredForTreatmentSingle(ItemRef item, int amount, bool machineExists) =>
        Remove(machineExists ? itemsRequiredForTreatment : itemsRequiredLater, item, amount);

    public void RemoveRequiredForTreatmentLater(ItemDatabaseEntry entry, int amount)
    {
        if (IsVisiting)
            return;
        RemoveRequiredForTreatmentLaterSingle(entry.reference, amount);
        foreach (var need in entry.Prerequisities)
            RemoveRequiredForTreatmentLater(need.item, amount * need.amount);
    }

    public void RemoveRequiredForTreatmentLaterSingle(ItemRef item, int amount)
    {
        if (IsVisiting || itemsRequiredLater.Find(hint => hint.Is(item)) is not { } hint)
            return;
        hint.count -= amount;
        if (hint.count <= 0)
            itemsRequiredLater.Remove(hint);
    }

    /// <summary>A building has just been built: every later need for what it makes becomes a present one.</summary>
    public void UpdateRequiredForTreatmentLaterWith(ShopRoomInfo machine)
    {
        if (IsVisiting)
            return;
        // The loop changes the list, so it walks a copy, and an entry may be gone by its turn,
        // removed as an ingredient of an earlier one.
        foreach (var hint in itemsRequiredLater.Where(hint => hint.producedIn == machine).ToList())
        {
            if (!itemsRequiredLater.Contains(hint))
                continue;
            var entry = ResourcesHolder.val.GetItemInfos(hint.GetItemRef());
            int count = hint.count;
            // The building must already be in BuiltObjects, or the need is filed as later again
            // and nothing changes. An ingredient that still lacks its own building is added and
            // then removed in equal amounts: a later count of 4 becomes 8, then 4.
            RequireForTreatment(entry, count, true);
            RemoveRequiredForTreatmentLater(entry, count);
        }
    }

    public void AddOnlyNeededItem(ItemRef item, int amount, ShopRoomInfo? producedIn, bool machineExists)
    {
        if (!IsVisiting)
            Add(itemsNeeded, item, amount, producedIn);
    }

    public void RemoveOnlyNeededItem(ItemRef item, int amount) => Remove(itemsNeeded, item, amount);

    public void AddItemInProduction(ItemRef item, int amount, ShopRoomInfo? producedIn = null)
    {
        if (IsVisiting)
            return;
        // Without a given building, the item's own entry supplies it.
        producedIn ??= ResourcesHolder.val.GetItemInfos(item).producedIn;
        Add(itemsInProduction, item, amount, producedIn);
    }

    public void RemoveItemInProduction(ItemRef? item)
    {
        if (item != null)
            Remove(itemsInProduction, item, 1);
    }

    static void Add(List<ItemBadgeHintInfo> list, ItemRef item, int amount, ShopRoomInfo? producedIn)
    {
        // An entry keeps the building it was first added with; further amounts only change its
        // count.
        if (list.Find(hint => hint.Is(item)) is { } hint)
            hint.count += amount;
        else
            list.Add(new(item.id, amount, item.type, producedIn));
    }

    static void Remove(List<ItemBadgeHintInfo> list, ItemRef item, int amount)
    {
        if (list.Find(hint => hint.Is(item)) is not { } hint)
            return;
        // A removal leaves no entry below 1: taking 5 from 3 drops it, and the excess 2 is not
        // carried over.
        hint.count -= amount;
        if (hint.count < 1)
            list.Remove(hint);
    }
}
