namespace Solvane.Dev;

public static partial class Bot
{
    static IEnumerable<ItemProductionMachine> Makers =>
        Scenes.FindAll<ItemProductionMachine>().Where(maker => maker.state == RotatableObject.State.working);

    static string? CollectProducts()
    {
        if (Makers.FirstOrDefault(maker => maker.collectables.Count > 0) is not { } maker)
            return null;
        if (!Me.CanAddAmountForProductStorage(1))
            return null;
        Player.Tap(maker);
        return $"collected from the {maker.Tag}";
    }

    /// <summary>What the clients lack, and what is lacking to make it, through the ingredients.</summary>
    static List<(ItemRef Item, int Missing)> Needed()
    {
        var resources = ResourcesHolder.val;
        Dictionary<ItemRef, int> missing = [];
        void Add(ItemRef item, int amount, int depth)
        {
            missing[item] = missing.GetValueOrDefault(item) + amount;
            if (depth > 4)
                return;
            foreach (var part in resources.GetItemInfos(item).Prerequisities)
                if (part.amount * amount - Me.GetItemCount(part.item.reference) is > 0 and var lack)
                    Add(part.item.reference, lack, depth + 1);
        }
        foreach (var (item, lack) in Wanted())
            Add(item, lack - InQueues(item), 0);
        return [.. missing.Where(pair => pair.Value > 0).Select(pair => (pair.Key, pair.Value))];
    }

    static int InQueues(ItemRef item) =>
        Makers.Sum(maker =>
            maker.GetItemsInQueue().Count(queued => queued == item)
            + (maker.GetActualItem() == item ? 1 : 0)
            + maker.collectables.Count(made => made.SaveToString().Contains(item.ToString()))
        );

    /// <summary>Puts a wanted item whose ingredients are in storage into the queue of a maker that makes it.</summary>
    static string? Produce()
    {
        foreach (var (item, _) in Needed())
        {
            if (item.type == ItemType.BaseItem || !ItemBadgeHintsController.HasPrerequisitesInStorage(item))
                continue;
            var maker = Makers.FirstOrDefault(maker =>
                maker.productedItems == item.type && maker.GetItemsInQueue().Count < maker.QueueSize - 1
            );
            if (maker is not null && Queue(maker, item))
            {
                Used("machines");
                return $"queued {item} at the {maker.Tag}";
            }
        }
        return null;
    }

    /// <summary>The share of the plant storage above which crops nobody asks for are made into something.</summary>
    const double CrowdedPlants = 0.75;

    /// <summary>The share of the product storage that surplus crops may fill.</summary>
    const double SurplusProducts = 0.6;

    /// <summary>The share they may fill when no field can be reaped for want of room.</summary>
    const double JammedProducts = 0.8;

    /// <summary>
    /// When the plant storage is nearly full, lets an idle maker turn the most plentiful crops into a product that
    /// later orders may ask for, without touching what the waiting clients need.
    /// </summary>
    static string? UseSurplus()
    {
        // With no room left to reap even one field, the product storage may take more, but never so much that a
        // maker could not hand over what a client waits for.
        var jammed = Me.maximimPlantStorageAmount - Me.plantStorageAmount < 2 * CropsPerField;
        var products = (jammed ? JammedProducts : SurplusProducts) * Me.maximimProductStorageAmount;
        if (
            Me.plantStorageAmount < CrowdedPlants * Me.maximimPlantStorageAmount
            || Me.productStorageAmount + 1 > products
        )
            return null;
        var needed = Needed().Select(need => need.Item).ToHashSet();
        foreach (var maker in Makers.Where(maker => !maker.IsProducing() && maker.GetItemsInQueue().Count == 0))
        {
            var recipe = Recipes(maker.productedItems)
                .Where(entry =>
                    entry.minimumLevel <= Me.actualLevel
                    && ItemBadgeHintsController.HasPrerequisitesInStorage(entry.reference)
                    && entry.Prerequisities.TrueForAll(part => !needed.Contains(part.item.reference))
                )
                .MaxBy(entry =>
                    entry
                        .Prerequisities.Where(part => part.item.reference.IsItemForPlantStorage())
                        .Sum(part => part.amount)
                );
            if (recipe is null || !recipe.Prerequisities.Exists(part => part.item.reference.IsItemForPlantStorage()))
                continue;
            if (Queue(maker, recipe.reference))
                return $"queued {recipe.reference} at the {maker.Tag} to make room for crops";
        }
        return null;
    }

    /// <summary>Everything of a kind, in the order the maker's popup shows it.</summary>
    static List<ItemDatabaseEntry> Recipes(ItemType type) =>
        [.. ResourcesHolder.val.GetItemsOfType(type).OrderBy(entry => entry.minimumLevel)];

    /// <summary>Drags an item's recipe out of a maker's popup onto the maker.</summary>
    static bool Queue(ItemProductionMachine maker, ItemRef item)
    {
        var slot = Recipes(item.type).FindIndex(entry => entry.reference == item) + 1;
        // A tap on a maker with something made collects it first, and a full storage answers with its popup.
        if (slot == 0 || (maker.collectables.Count > 0 && !Me.CanAddAmountForProductStorage(1)))
            return false;
        Player.Tap(maker);
        Player.Until("Items/Slot", 5);
        Player.Drag($"Items/Slot#{slot}", Game.Tile((int)maker.Centre.X, (int)maker.Centre.Z));
        return true;
    }
}
