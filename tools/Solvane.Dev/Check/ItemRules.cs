/*
 * Checks each item's own figures, its maker and its recipe, and reports every fault under that
 * item. Check joins two passes: Faults compares the item with its maker, the database and the
 * level-up gifts, and RecipeFaults follows its ingredients, using PathTo to find a recipe that
 * needs its own product. Level rules pass over items at DisabledLevel where they compare with a
 * maker or an ingredient.
 */
namespace Solvane.Dev;

/// <summary>Whatever a client may ask for can be made by then, and is worth making.</summary>
static class ItemRules
{
    public static IEnumerable<ContentProblem> Check(GameContent content) =>
        from item in content.Items.All
        from fault in Faults(item, content).Concat(RecipeFaults(item))
        select content.Problem(item, fault);

    static IEnumerable<string> Faults(ItemDatabaseEntry item, GameContent content)
    {
        if (content.Items.Find(item.Key) != item)
            yield return "Another item has the same key.";
        // Ids run from 0, so the highest that fits is IdsPerType - 1.
        if (item.reference.id >= ItemRef.IdsPerType)
            yield return $"A type holds at most {ItemRef.IdsPerType} items.";
        if (item.productionTime <= 0)
            yield return "It must take some time to make.";
        if (item.defaultPrice < item.minPrice)
            yield return "It is worth less than its lowest market price.";
        if (item is { MadeIn: null, reference.type: not (ItemType.SpecialItem or ItemType.EnhancedItem) })
            yield return "Nothing makes it.";
        // The same level is early enough: an item of level 7 may have a maker of level 7, but an
        // item of level 5 may not.
        if (
            item.producedIn is { } maker
            && maker.unlockLVL > item.minimumLevel
            && item.minimumLevel != ItemDatabaseEntry.DisabledLevel
        )
            yield return $"It unlocks at level {item.minimumLevel}, but its maker '{maker}' only at {maker.unlockLVL}.";
        if (item.producedIn is ItemProductionMachineInfo machine && machine.productedItem != item.reference.type)
            yield return $"'{machine}' makes only items of type {machine.productedItem}.";
        if (item.producedIn is FloraProductionMachineInfo flora && flora.cost != item.coinPrice)
            yield return $"Planting it shows {item.coinPrice} coins, but '{flora}' charges {flora.cost}.";
        // A tool that no level brings gives null and passes. FirstGiven takes the first match in
        // list order, which is the lowest level only while the gifts stand in order of level, a
        // rule that CatalogueRules checks.
        if (
            item.reference.type == ItemType.SpecialItem
            && FirstGiven(item, content) is { } given
            && given != item.minimumLevel
        )
            yield return $"The level-up screen shows it as new at level {item.minimumLevel}, but the first level to bring it is {given}.";
    }

    /// <summary>A tool comes with the level-up gifts; the first level that brings one is when it is new.</summary>
    static int? FirstGiven(ItemDatabaseEntry item, GameContent content) =>
        content
            .LevelUpGifts.Gifts.FirstOrDefault(gift => gift.items.Any(given => given.itemRef == item.reference))
            ?.Level;

    static IEnumerable<string> RecipeFaults(ItemDatabaseEntry item)
    {
        // If A needs B and B needs A, PathTo returns "B needs A" and the message reads "A needs B
        // needs A".
        if (PathTo(item, item, []) is { } cycle)
            yield return $"Its recipe leads back to itself: {item} needs {cycle}.";
        foreach (var (ingredient, amount) in item.Prerequisities)
        {
            if (amount < 1)
                yield return $"It needs no '{ingredient}' at all.";
            if (ingredient.minimumLevel > item.minimumLevel && item.minimumLevel != ItemDatabaseEntry.DisabledLevel)
                yield return $"It unlocks at level {item.minimumLevel}, but its ingredient '{ingredient}' only at {ingredient.minimumLevel}.";
        }
        // Two ingredients at 10 coins and one at 5 make 25: a price of 25 passes and 24 is
        // reported.
        var ingredients = item.Prerequisities.Sum(ingredient => ingredient.amount * ingredient.item.defaultPrice);
        if (item.defaultPrice < ingredients)
            yield return $"It is worth {item.defaultPrice} coins, less than its ingredients' {ingredients}.";
    }

    /// <summary>The chain of ingredients from one item down to another, or null.</summary>
    static string? PathTo(ItemDatabaseEntry target, ItemDatabaseEntry from, HashSet<ItemDatabaseEntry> seen)
    {
        foreach (var (ingredient, _) in from.Prerequisities)
        {
            if (ingredient == target)
                return target.Key;
            // The set is shared by the whole search. It keeps a loop that does not contain the
            // target from recursing forever, and a shared ingredient from being followed twice.
            if (seen.Add(ingredient) && PathTo(target, ingredient, seen) is { } rest)
                return $"{ingredient} needs {rest}";
        }
        return null;
    }
}
