namespace Solvane.Dev;

static class ProductionShots
{
    static ItemRef Tool(int id) => new(ItemType.SpecialItem, id);

    static void FillProductStorage()
    {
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
    static void StorageEmptyPlantTab() => StorageInitializer.Show(StorageType.plantStorage);

    [Shot]
    static void StorageUpgrade()
    {
        Staging.Give(Tool(4), 3);
        Staging.Give(Tool(5), 1);
        StorageInitializer.Show(StorageType.plantStorage);
        Player.Click("Upgrade");
    }

    [Shot]
    static void StorageFull()
    {
        Staging.SetLevel(8);
        StorageFullInitializer.Show(isPlantStorage: true, nameof(MissingResoucesCategory.Collecting));
    }

    [Shot]
    static void NotEnoughResources()
    {
        var hair = ResourcesHolder.val.GetAllItemsOfType(ItemType.HairItem);
        Shortfall.Offer(
            [
                new MissingItem(hair[0], 2, nameof(MissingResoucesCategory.Production), "HairProductMaker"),
                new MissingItem(hair[1], 1, nameof(MissingResoucesCategory.Production), "HairProductMaker"),
                new MissingCoin(500, nameof(MissingResoucesCategory.Production), "HairProductMaker"),
            ],
            null
        );
    }
}
