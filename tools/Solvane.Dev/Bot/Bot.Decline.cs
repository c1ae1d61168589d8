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
            // product that is not in storage waits for good, and the next one may want what is there. So does one
            // who waits for crops that a full plant storage cannot take in.
            var jammed = !Me.CanAddAmountForProductStorage(1);
            var crowded = PlantsJammed();
            string? Blocked(BeautyPackElementRequiredItem need) =>
                need.InStock >= need.Amount ? null
                : !CanMake(need.Item.reference, 0) ? "which the resort cannot make"
                : jammed && !need.Item.reference.IsItemForPlantStorage() ? "which a full product storage cannot take in"
                : crowded && LacksCrops(need.Item.reference, need.Amount - need.InStock, 0)
                    ? "whose crops a full plant storage cannot take in"
                : null;
            if (
                needs.Select(need => (need, Why: Blocked(need))).FirstOrDefault(blocked => blocked.Why is not null)
                is not
                ({ } lacking, { } why)
            )
                continue;
            Player.Tap(room);
            Player.Until("Decline", 5);
            // The first press asks to be sure, the second sends the client away.
            Player.Click("Decline");
            Player.Click("Decline");
            Used("declines");
            return $"declined a client of {room.Tag} who wanted {lacking.Item.reference}, {why}";
        }
        return null;
    }

    /// <summary>
    /// Whether the plant storage takes in no more crops for good: no field's yield fits beside what grows, and the
    /// crops held cannot be made into something, as the product storage is too full or no maker here uses them.
    /// </summary>
    static bool PlantsJammed()
    {
        var coming = Fields.Count(field => field.IsReadyToCollect || field.Producing) * CropsPerField + Growing(Plots);
        if (Me.maximimPlantStorageAmount - Me.plantStorageAmount - coming >= CropsPerField)
            return false;
        return Me.productStorageAmount + 1 > JammedProducts * Me.maximimProductStorageAmount
            || !Makers.Any(maker =>
                Recipes(maker.productedItems)
                    .Exists(entry =>
                        entry.minimumLevel <= Me.actualLevel
                        && entry.Prerequisities.Exists(part => part.item.reference.IsItemForPlantStorage())
                        && ItemBadgeHintsController.HasPrerequisitesInStorage(entry.reference)
                    )
            );
    }

    /// <summary>
    /// Whether an amount of an item needs, itself or through what it is made of, crops that are neither in storage
    /// nor on their way, in a plant storage that takes in no more.
    /// </summary>
    static bool LacksCrops(ItemRef item, int amount, int depth)
    {
        // A crop ripe in the ground is not on its way while not even one field's yield fits.
        if (item.IsItemForPlantStorage())
            return Me.GetItemCount(item) < amount
                && (!OnItsWay(item) || Me.maximimPlantStorageAmount - Me.plantStorageAmount < CropsPerField);
        if (depth > 4 || InQueues(item) >= amount)
            return false;
        return ResourcesHolder
            .val.GetItemInfos(item)
            .Prerequisities.Exists(part =>
                Me.GetItemCount(part.item.reference) < part.amount * amount
                && LacksCrops(
                    part.item.reference,
                    part.amount * amount - Me.GetItemCount(part.item.reference),
                    depth + 1
                )
            );
    }

    /// <summary>
    /// What the open pits and the open orchard grow or can grow: an empty plot can be seeded, and a spent one once
    /// a tool is held to renew it beyond those kept for a place, which the bot would not spend on it.
    /// </summary>
    static HashSet<ItemRef> Yields()
    {
        HashSet<ItemRef> yields = [];
        var trees = FloraProductionHoverNew
            .TreeSeeds(Me.actualLevel)
            .Where(seed => !seed.IsBlocked)
            .Select(seed => seed.Kind.producedFlora)
            .ToList();
        foreach (var plot in Plots.Where(IsOpenPlot))
            switch (plot.FloraState)
            {
                case FloraProductionState.producing or FloraProductionState.waitingForUser:
                    yields.Add(plot.GrowingPlant);
                    break;
                case FloraProductionState.buildInitilizeHover:
                case FloraProductionState.waitingForRenew when CanRenew(plot):
                    if (plot.localInfo.floraType == FloraType.Tree)
                        yields.UnionWith(trees);
                    else
                        yields.Add(plot.localInfo.producedFlora);
                    break;
            }
        return yields;
    }

    /// <summary>The zone or the orchard that a plot stands in.</summary>
    static StaticInteractableObject? ZoneOf(FloraProductionMachine plot) =>
        plot.localInfo.floraType switch
        {
            FloraType.Clay => ClayZone,
            FloraType.Salt => SaltZone,
            FloraType.Tree => Orchard,
            _ => null,
        };

    /// <summary>Whether a plot stands in a zone or an orchard that has been opened.</summary>
    static bool IsOpenPlot(FloraProductionMachine plot) =>
        IsOpen(ZoneOf(plot))
        && (plot.localInfo.floraType != FloraType.Tree || Orchard!.IsRotatableObjectEnabledOnHomeMap(plot));

    /// <summary>
    /// Whether a plot stands in a zone that is being opened, or in the first row of an orchard that is: usable once
    /// the countdown is over.
    /// </summary>
    static bool IsOpeningPlot(FloraProductionMachine plot) =>
        IsOpening(ZoneOf(plot))
        && (
            plot.localInfo.floraType != FloraType.Tree
            || (plot.position.x >= Orchard!.minFirstRowXPos && plot.position.x <= Orchard.maxFirstRowXPos)
        );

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
