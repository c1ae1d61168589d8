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
            if (maker is null)
                continue;
            var recipes = ResourcesHolder.val.GetItemsOfType(item.type).OrderBy(entry => entry.minimumLevel).ToList();
            var slot = recipes.FindIndex(entry => entry.reference == item) + 1;
            if (slot == 0)
                continue;
            Player.Tap(maker);
            Player.Until("Items/Slot", 5);
            Player.Drag($"Items/Slot#{slot}", Game.Tile((int)maker.Centre.X, (int)maker.Centre.Z));
            return $"queued {item} at the {maker.Tag}";
        }
        return null;
    }
}
