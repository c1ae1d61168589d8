/*
 * Stages the storage and production screens one at a time, each in its own Shot method that leaves
 * the wanted picture standing when it returns. A shot first sets the game's state through Staging
 * (level, money, goods, buildings), and only then opens a window, either directly through its
 * initializer or by having Player look, tap and wait as a person would. Goods come before the
 * window so that it opens on the finished state. FillProductStorage and PlaceMaker hold the shared
 * preparation. Several shots whose result hangs on an exact stock or a lasting change ask for
 * OwnGame.
 */
namespace Solvane.Dev;

[PastTheTutorial]
static class ProductionShots
{
    static ItemRef Tool(int id) => new(ItemType.SpecialItem, id);

    static void FillProductStorage()
    {
        // The index starts at zero, so the added one gives the first hair item a count of 1, the
        // second 2 and so on; no item is given zero, and neighbours can be told apart by their
        // numbers.
        foreach (var (index, entry) in ResourcesHolder.val.GetAllItemsOfType(ItemType.HairItem).Index())
            Staging.Give(entry.reference, index + 1);
        Staging.Give(Tool(0), 2);
        Staging.Give(Tool(1), 1);
    }

    [Shot]
    static void StorageScreen()
    {
        FillProductStorage();
        Player.Tap(Staging.Find("ProductStorage"));
        Player.Wait(.6);
    }

    [Shot]
    static void StoragePlantTab() => StorageInitializer.Show(StorageType.plantStorage);

    /// <summary>Gifts past the limit: the fill reads over it, and the words under the bar say why.</summary>
    [Shot(OwnGame = true)]
    static void StorageOverLimit()
    {
        var state = GameState.Instance;
        // Tops up by the gap to the limit plus three: with a limit of 50 and 20 held, 33 are given
        // and the bar reads 53 of 50.
        Staging.Give(new(ItemType.BaseItem, 10), state.maximimPlantStorageAmount + 3 - state.plantStorageAmount);
        StorageInitializer.Show(StorageType.plantStorage);
    }

    [Shot]
    static void StorageUpgrade()
    {
        Staging.Give(Tool(4), 3);
        Staging.Give(Tool(5), 1);
        StorageInitializer.Show(StorageType.plantStorage);
        Player.Click("Upgrade");
    }

    [Shot(OwnGame = true)]
    static void StorageFull()
    {
        Staging.SetLevel(8);
        var state = GameState.Instance;
        // The gap is measured after the level is set, so whatever that does to the stock or the
        // limit is already counted. With a limit of 50 and 20 held, 30 are given.
        Staging.Give(new(ItemType.BaseItem, 10), state.maximimPlantStorageAmount - state.plantStorageAmount);
        StorageFullInitializer.Show(isPlantStorage: true, nameof(MissingResoucesCategory.Collecting));
    }

    /// <summary>One place left, too few for a harvest: nearly full, and how much still fits.</summary>
    [Shot(OwnGame = true)]
    static void StorageNearlyFull()
    {
        Staging.SetLevel(4);
        var state = GameState.Instance;
        // Stops one short of the limit: with a limit of 50 and 20 held, 29 are given, which makes
        // 49.
        Staging.Give(new(ItemType.BaseItem, 10), state.maximimPlantStorageAmount - 1 - state.plantStorageAmount);
        StorageFullInitializer.Show(isPlantStorage: true, nameof(MissingResoucesCategory.Collecting));
    }

    /// <summary>Full of crops that the mixer can use: the popup names it and offers to make space.</summary>
    [Shot(OwnGame = true)]
    static void StorageFullWithACropUse()
    {
        Staging.SetLevel(4);
        // The maker has to stand on the island before the popup is shown, as the popup names it.
        Staging.Place("HairProductMaker");
        var state = GameState.Instance;
        Staging.Give(new(ItemType.BaseItem, 10), state.maximimPlantStorageAmount - state.plantStorageAmount);
        StorageFullInitializer.Show(isPlantStorage: true, nameof(MissingResoucesCategory.Collecting));
    }

    [Shot]
    static void NotEnoughResources()
    {
        var hair = ResourcesHolder.val.GetAllItemsOfType(ItemType.HairItem);
        // The shortage is written out by hand, so the player's real stock and coins don't decide
        // what is listed. The maker is passed only as a tag; none is placed here.
        Shortfall.Offer(
            [
                new MissingItem(hair[0], 2, nameof(MissingResoucesCategory.Production), "HairProductMaker"),
                new MissingItem(hair[1], 1, nameof(MissingResoucesCategory.Production), "HairProductMaker"),
                new MissingCoin(500, nameof(MissingResoucesCategory.Production), "HairProductMaker"),
            ],
            null
        );
    }

    /// <summary>
    /// Places a maker with enough ingredients to make each of its products three times. The tag
    /// must belong to an ItemProductionMachine, or the cast throws.
    /// </summary>
    static ItemProductionMachine PlaceMaker(string tag, int level)
    {
        Staging.SetLevel(level);
        Staging.SetMoney(5000, 80);
        var maker = (ItemProductionMachine)Staging.Place(tag);
        // An ingredient shared by several recipes is given once for each of them: needs of 2 and 1
        // add 6 and then 3.
        foreach (var entry in ResourcesHolder.val.GetAllItemsOfType(maker.productedItems))
        foreach (var need in entry.Prerequisities)
            Staging.Give(need.item.reference, need.amount * 3);
        return maker;
    }

    [Shot]
    static void ProductionIdle()
    {
        var maker = PlaceMaker("HairProductMaker", 10);
        Player.Look(maker.Centre);
        Player.Tap(maker);
        Player.Wait(.8);
    }

    [Shot]
    static void ProductionBusy()
    {
        var maker = PlaceMaker("HairProductMaker", 10);
        maker.EnlargeQueue();
        var items = ResourcesHolder.val.GetItemsOfType(ItemType.HairItem);
        maker.AddItemToQueue(items[0].reference);
        maker.AddItemToQueue(items[1].reference);
        Player.Wait(2);
        Player.Look(maker.Centre);
        Player.Tap(maker);
        Player.Wait(.8);
    }

    /// <summary>The other shots fill the storage past its capacity.</summary>
    [Shot(OwnGame = true)]
    static void StorageCounterAndBadge()
    {
        var maker = PlaceMaker("HairProductMaker", 10);
        foreach (var id in (int[])[0, 1, 2])
            Staging.Give(Tool(id), 1);
        var shampoo = ResourcesHolder.val.GetItemsOfType(ItemType.HairItem)[0];
        maker.AddItemToQueue(shampoo.reference);
        Player.Wait(.1);
        // The camera turns to the storage before the product is finished, so that what follows the
        // speed-up happens in view.
        Player.Look(Staging.Find("ProductStorage").Centre);
        maker.SpeedUpWithDiamonds();
        Player.Wait(1.5);
    }

    [Shot]
    static void MakerDozing()
    {
        var maker = PlaceMaker("HerbMill", 10);
        Player.Look(maker.Centre);
        // Nothing is queued or tapped; the maker dozes only because it is left idle this long.
        Player.Wait(12);
    }

    [Shot]
    static void ProductionRecipeTooltip()
    {
        var maker = PlaceMaker("HairProductMaker", 10);
        Player.Look(maker.Centre);
        Player.Tap(maker);
        Player.Wait(.8);
        // The slot is part of the maker's popup, so the tap and the wait above must come first.
        Player.PressOn("Items/Slot#4");
        Player.Wait(.3);
    }

    /// <summary>A new game's plant storage with every plant taken out.</summary>
    [Shot(OwnGame = true)]
    static void StorageEmpty()
    {
        var state = GameState.Instance;
        foreach (
            var (item, amount) in state.EnumerateResourcesItemRef().Where(held => held.Key.IsItemForPlantStorage())
        )
            state.GetItem(item, amount, EconomySource.Other);
        StorageInitializer.Show(StorageType.plantStorage);
    }

    /// <summary>Every kind of product and tool at once, more than one page holds, and big counts.</summary>
    [Shot]
    static void StorageCrowded()
    {
        foreach (var type in (ItemType[])[ItemType.HairItem, ItemType.SpecialItem])
        foreach (var (index, entry) in ResourcesHolder.val.GetAllItemsOfType(type).Index())
            Staging.Give(entry.reference, index * 137 + 1);
        StorageInitializer.Show(StorageType.productStorage);
    }

    /// <summary>Short of many things at once, coins and diamonds among them.</summary>
    [Shot]
    static void NotEnoughOfMany()
    {
        var plants = ResourcesHolder.val.GetAllItemsOfType(ItemType.BaseItem);
        Shortfall.Offer(
            [
                .. plants
                    .Take(5)
                    .Select(plant =>
                        (IMissingResource)
                            new MissingItem(plant, 12, nameof(MissingResoucesCategory.Production), "HairProductMaker")
                    ),
                new MissingCoin(123_456, nameof(MissingResoucesCategory.Production), "HairProductMaker"),
            ],
            null
        );
    }

    /// <summary>A maker with every queue place bought and taken, and products waiting to be picked up.</summary>
    [Shot(Seconds = 2)]
    static void ProductionQueueFull()
    {
        var maker = PlaceMaker("HairProductMaker", 30);
        // Comes after PlaceMaker, which sets the money to its own lower sums.
        Staging.SetMoney(50_000, 900);
        var items = ResourcesHolder.val.GetItemsOfType(ItemType.HairItem);
        foreach (var need in items.SelectMany(item => item.Prerequisities))
            Staging.Give(need.item.reference, need.amount * 12);
        // Ends only because each call adds to QueueSize; a call that added nothing would loop for
        // good.
        while (maker.QueueSize < maker.GetMaxQueueSize())
            maker.EnlargeQueue();
        // One product is finished before the queue is filled, so that it is the one waiting to be
        // picked up.
        maker.AddItemToQueue(items[0].reference);
        maker.SpeedUpWithDiamonds();
        Player.Wait(.2);
        // Cycles through the recipes: with three items and a QueueSize of 6, the five added are 0,
        // 1, 2, 0, 1.
        for (var slot = 0; slot < maker.QueueSize - 1; slot++)
            maker.AddItemToQueue(items[slot % items.Count].reference);
        Player.Look(maker.Centre);
        Player.Tap(maker);
    }

    /// <summary>A storage raised as far as it goes: nothing more to upgrade.</summary>
    [Shot(OwnGame = true)]
    static void StorageUpgradeMaxed()
    {
        var storage = (ProductionRotatable)Staging.Find("ProductStorage");
        storage.SetLevel(storage.GetMaxLevel());
        StorageInitializer.Show(StorageType.productStorage);
        // Upgrade is called on the panel itself, which the line above must have opened, and not
        // through a click on the button.
        UIManager.Get<StorageInitializer>(UiPanel.StorageScreen).Upgrade(StorageType.productStorage);
    }
}
