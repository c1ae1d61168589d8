/*
 * Works out how many more of an item the present orders need: its count in
 * itemsRequiredForTreatment less what production and storage already cover. A finished product
 * also covers its ingredients, so CountInProduction and CountInStorage multiply such a holding by
 * CountInPrerequisite, which walks down the recipe. All three skip items that FindNeededCount does
 * not find, so goods the orders do not ask for cover nothing.
 */
namespace Solvane;

// What the badges show: needs less what is in production and in storage, through the ingredient tree.
public sealed partial class ItemBadgeHintsController
{
    /// <summary>How many more the orders need; not clamped, so a badge shows only for a positive number.</summary>
    public int CountNeededToHeal(ItemRef? item, bool getValueWithoutDeltaCheck)
    {
        if (item == null)
            return 0;
        if (
            !getValueWithoutDeltaCheck
            && BadgeConfig.DeltaBadgeConfigValues is not { IsItemBadgeHintSystemEnable: true }
        )
            return 0;
        if (!FindNeededCount(item, out var count) || count < 1)
            return 0;
        // Say 2 loaves are ordered at 3 wheat each, so 6 wheat are needed: with 1 loaf and 1 wheat
        // stored and nothing in the making, 6 - 0 - (3 + 1) leaves 2.
        return count - CountInProduction(item, 0) - CountInStorage(item);
    }

    /// <summary>The enhancements of a tier that the orders still lack.</summary>
    public int GetItemWithTier(int tier) =>
        itemsRequiredForTreatment
            .Where(hint => hint.type == ItemType.EnhancedItem && hint.count > 0)
            .Where(hint =>
                ResourcesHolder.val.GetItemInfos(hint.GetItemRef()) is EnhancedResourceInfo { tier: var t } && t == tier
            )
            .Select(hint => hint.count - CountInStorage(hint.GetItemRef()))
            .Where(missing => missing > 0)
            .Sum();

    public static bool HasPrerequisitesInStorage(ItemRef item)
    {
        // Only direct ingredients are checked, and an item without any passes.
        foreach (var need in ResourcesHolder.val.GetItemInfos(item).Prerequisities)
            if (CountOf(need.item.reference) < need.amount)
                return false;
        return true;
    }

    public List<ItemRef> GetNeededItems() =>
        [.. itemsNeeded.Where(hint => CountOf(hint.GetItemRef()) < hint.count).Select(hint => hint.GetItemRef())];

    public bool FindNeededCount(ItemRef item, out int count)
    {
        count = itemsRequiredForTreatment.Find(hint => hint.Is(item))?.count ?? 0;
        return itemsRequiredForTreatment.Exists(hint => hint.Is(item));
    }

    public bool FindNeededCount(ItemBadgeHintInfo hint, out int count) => FindNeededCount(hint.GetItemRef(), out count);

    public int CountInProduction(ItemRef item, int start)
    {
        int sum = start;
        foreach (var made in itemsInProduction)
        {
            if (!FindNeededCount(made, out var needed))
                continue;
            // Surplus covers nothing: with 2 needed and 5 in the making, only 2 count towards the
            // item or its ingredients.
            int covered = Math.Min(needed, made.count);
            if (!made.Is(item))
                covered = Math.Max(0, covered * CountInPrerequisite(made.GetItemRef(), item));
            sum += covered;
        }
        return sum;
    }

    public int CountInStorage(ItemRef item)
    {
        int sum = 0;
        foreach (var (key, held) in GameState.Instance.GetStorageResources())
        {
            if (held < 1)
                continue;
            var stored = ItemRef.FromKey(key);
            if (!FindNeededCount(stored, out var needed))
                continue;
            int covered = Math.Min(needed, held);
            if (!stored.Equals(item))
                covered = Math.Max(0, covered * CountInPrerequisite(stored, item));
            sum += covered;
        }
        return sum;
    }

    /// <summary>
    /// Tells how much of toFind goes into one unit of item, directly or through other ingredients.
    /// The recursion ends at items without ingredients, so recipes must not form a circle.
    /// </summary>
    public int CountInPrerequisite(ItemRef item, ItemRef toFind)
    {
        int sum = 0;
        foreach (var need in ResourcesHolder.val.GetItemInfos(item).Prerequisities)
        {
            // An ingredient the orders do not need cuts off its whole branch, even if toFind lies
            // deeper in it.
            if (need.item == null || !FindNeededCount(need.item.reference, out var needed))
                continue;
            int covered = Math.Min(needed, need.amount);
            if (!need.item.reference.Equals(toFind))
                covered = Math.Max(0, covered * CountInPrerequisite(need.item.reference, toFind));
            sum += covered;
        }
        return sum;
    }
}
