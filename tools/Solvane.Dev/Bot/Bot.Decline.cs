namespace Solvane.Dev;

public static partial class Bot
{
    /// <summary>
    /// Sends away, from the job board, a client at a room's door whose order asks for something the resort cannot
    /// make, or cannot make now: another client with another order comes in their place.
    /// </summary>
    static string? DeclineClients()
    {
        foreach (var room in Rooms)
        {
            if (Order(room) is not { } needs)
                continue;
            // With the product storage full nothing made can come out of the makers, so a client who waits for a
            // product that is not in storage waits for good, and the next one may want what is there.
            var jammed = !Me.CanAddAmountForProductStorage(1);
            var lacking = needs.Find(need =>
                need.InStock < need.Amount
                && (
                    !CanMake(need.Item.reference, 0)
                    || (jammed && !need.Item.reference.IsItemForPlantStorage())
                )
            );
            if (lacking is null)
                continue;
            Player.Tap(room);
            Player.Until("Decline", 5);
            // The first press asks to be sure, the second sends the client away.
            Player.Click("Decline");
            Player.Click("Decline");
            return $"declined a client of {room.Tag} who wanted {lacking.Item.reference}";
        }
        return null;
    }

    /// <summary>
    /// What the open pits and the open orchard can grow: a pit or a patch stands empty until seeded, and what it
    /// would yield counts as much as what it grows.
    /// </summary>
    static HashSet<ItemRef> Yields()
    {
        HashSet<ItemRef> yields = [];
        foreach (var plot in Plots)
        {
            if (plot.GrowingPlant is { } growing)
                yields.Add(growing);
            if (
                (plot.localInfo.floraType == FloraType.Clay && IsOpen(ClayZone))
                || (plot.localInfo.floraType == FloraType.Salt && IsOpen(SaltZone))
            )
                yields.Add(plot.localInfo.producedFlora);
        }
        if (IsOpen(Orchard))
            foreach (var (kind, blocked) in FloraProductionHoverNew.TreeSeeds(Me.actualLevel))
                if (!blocked)
                    yields.Add(kind.producedFlora);
        return yields;
    }

    /// <summary>Whether the resort can come by an item: a crop that can be sown, or made by a maker it has.</summary>
    static bool CanMake(ItemRef item, int depth)
    {
        var entry = ResourcesHolder.val.GetItemInfos(item);
        if (entry.minimumLevel > Me.actualLevel || depth > 4)
            return false;
        if (item.type == ItemType.BaseItem)
            return true;
        // A maker that is still being built, or one the shop sells for coins, will make it soon enough.
        var made =
            Scenes.FindAll<ItemProductionMachine>().Any(maker => maker.productedItems == item.type)
            || ResourcesHolder
                .val.drawerDatabase.DrawerItems.OfType<ItemProductionMachineInfo>()
                .Any(info =>
                    info.productedItem == item.type && info.unlockLVL <= Me.actualLevel && info.CostInDiamonds == 0
                )
            || Yields().Contains(item);
        return made
            && entry.Prerequisities.TrueForAll(part =>
                Me.GetItemCount(part.item.reference) >= part.amount || CanMake(part.item.reference, depth + 1)
            );
    }
}
