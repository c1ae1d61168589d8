/*
 * Takes reports of items that treatments lack or machines are making and keeps none of them. Both
 * counts are always 0, so callers such as ItemProductionMachine can report items as they load
 * without changing any later answer.
 */
namespace Solvane;

// TODO(production): placeholder
public class ItemBadgeHintsController : SceneSingleton<ItemBadgeHintsController>
{
    public void Reset() { }

    public void RequireForTreatment(ItemDatabaseEntry entry, int amount, bool machineExists) { }

    public void RemoveRequiredForTreatment(ItemDatabaseEntry entry, int amount, bool machineExists) { }

    public void AddOnlyNeededItem(ItemRef item, int amount, ShopRoomInfo? producedIn, bool machineExists) { }

    public void RemoveOnlyNeededItem(ItemRef item, int amount) { }

    public void RemoveItemInProduction(ItemRef? item) { }

    public void AddItemInProduction(ItemRef item, int amount) { }

    public int CountNeededToHeal(ItemRef? item, bool includeInProduction) => 0;

    /// <summary>How many enhancements of a tier the treatments still to do lack.</summary>
    public int GetItemWithTier(int tier) => 0;
}
