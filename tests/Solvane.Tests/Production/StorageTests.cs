/*
 * Covers the two storages, for plants and for products, and the counter that shows their fill
 * while items fly in. The storage holds the true amount at once, while the counter shows a
 * temporary one that catches up: Add and AddLater announce items on their way, and Remove reports
 * that they landed. The other tests cover capacity, reading a saved record and the tools an
 * upgrade needs.
 */
namespace Solvane.Tests;

public class StorageTests : PlayerFixture
{
    /// <summary>
    /// AddResource puts this one into the plant storage and the next into the product storage, so
    /// each stands for its storage below.
    /// </summary>
    static readonly ItemRef Crop = new(ItemType.BaseItem, 1);
    static readonly ItemRef Shampoo = new(ItemType.HairItem, 0);

    readonly ProductStorageCounter counter;

    /// <summary>
    /// Both storages are replaced, so every test starts from its own level and fill. The counter
    /// has no bar or icon here, which is why all calls to it pass updateSprite: false.
    /// </summary>
    public StorageTests()
    {
        player.ProductStorage = new();
        player.PlantStorage = new();
        counter = new SceneObject()
            .Spawn()
            .Add(
                new ProductStorageCounter
                {
                    group = new(),
                    storageBar = null!,
                    storageIcon = null!,
                }
            );
    }

    /// <summary>
    /// Capacity is 30 plus 10 for each level, so level 2 holds 50. The argument of GetAmountOnLevel
    /// is an offset from the present level: 1 asks for the next one, 60.
    /// </summary>
    [Theory]
    [InlineData(1, 40, 50)]
    [InlineData(2, 50, 60)]
    [InlineData(10, 130, 140)]
    public void Capacity_grows_by_ten_a_level(int level, int capacity, int next)
    {
        player.PlantStorage.actualLvl = level;
        Assert.Equal((capacity, next), (player.PlantStorage.maximumAmount, player.PlantStorage.GetAmountOnLevel(1)));
        player.ProductStorage.actualLvl = level;
        Assert.Equal(capacity, player.maximimProductStorageAmount);
    }

    /// <summary>
    /// Level and amount are repaired apart from each other: an unreadable level becomes 1 and an
    /// unreadable or negative amount 0, while the sound half is kept. A level is also held between
    /// 1 and maxLevel, so 1200 reads as 999 and is flagged as damaged.
    /// </summary>
    [Theory]
    [InlineData("3/57", 3, 57, false)]
    [InlineData("x/57", 1, 57, true)]
    [InlineData("3/5x", 3, 0, true)]
    [InlineData("3", 3, 0, true)]
    [InlineData("0/-2", 1, 0, true)]
    [InlineData("1200/9", 999, 9, true)]
    public void A_damaged_saved_level_or_amount_reads_as_a_record_without_them(
        string section,
        int level,
        int amount,
        bool damaged
    ) => Assert.Equal((level, amount, damaged), ProductionRotatable.ReadSection(section, maxLevel: 999));

    [Fact]
    public void A_fill_never_goes_below_zero()
    {
        player.ProductStorage.SetActualAmount(-4);
        Assert.Equal(0, player.productStorageAmount);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Items_that_are_already_counted_show_as_arriving(bool isPlant)
    {
        var item = isPlant ? Crop : Shampoo;
        player.AddResource(item, 10, canExceedLimit: false);

        // The 10 items are in the storage already, so AddLater takes the 3 still flying off the
        // shown amount, giving 7. Add raises only the count, to 5, and leaves the 7 alone. Landing
        // 3 brings the display back to 10, and the counter stays until the last 2 have landed.
        counter.AddLater(3, isPlant, updateSprite: false);
        Assert.Equal(7, Shown(isPlant));
        counter.Add(2, isPlant, updateSprite: false);
        Assert.Equal((7, 5), (Shown(isPlant), counter.count));
        counter.Remove(3, isPlant, updateSprite: false);
        Assert.Equal((10, true), (Shown(isPlant), counter.isShown));
        counter.Remove(2, isPlant, updateSprite: false);
        Assert.False(counter.isShown);

        // More on their way than the storage holds shows 0, not -5.
        counter.AddLater(15, isPlant, updateSprite: false);
        Assert.Equal(0, Shown(isPlant));
    }

    int Shown(bool isPlant) => isPlant ? counter.plantStorageTempAmount : counter.productStorageTempAmount;

    [Fact]
    public void The_counter_never_reads_more_than_the_storage_holds_and_ends_at_its_fill()
    {
        player.AddResource(Crop, 30, canExceedLimit: false);
        // A harvest announces one item on its way, then its two plants go in at once and land a moment later.
        void Harvest()
        {
            counter.Add(isPlantStorageItem: true, updateSprite: false);
            player.AddResource(Crop, 2, canExceedLimit: false);
        }
        void Lands() => counter.Remove(2, isPlantStorageItem: true, updateSprite: false);

        // A sweep at a person's pace: the first field's plants land while the second's fly, so the counter shows anew
        // for the third with a fill that holds the second's already.
        Harvest();
        Harvest();
        Lands();
        Assert.False(counter.isShown);
        Harvest();
        Lands();
        Lands();
        // Three harvests of two on top of 30 make 36. The last landing would add two more, but the
        // fill is the upper limit.
        Assert.Equal((36, 36), (Shown(true), player.plantStorageAmount));

        // Ingredients taken while a harvest flies: the last landing reads what is left.
        Harvest();
        Assert.True(player.GetItem(Crop, 10, EconomySource.Other));
        Lands();
        // 36 + 2 - 10 leaves 28, so the display has to follow the fill down as well as up.
        Assert.Equal((28, 28), (Shown(true), player.plantStorageAmount));

        // A tool joining a shown counter starts from the product storage's own fill, not from what it showed last.
        counter.productStorageTempAmount = 99;
        player.AddResource(Shampoo, 3, canExceedLimit: false);
        Harvest();
        counter.Add(1, isPlantStorageItem: false, updateSprite: false);
        Assert.Equal(3, Shown(false));
    }

    [Fact]
    public void An_arrival_while_the_hud_is_hidden_leaves_the_hidden_counter_hidden()
    {
        // Runs the engine in small steps and returns the highest alpha on the way, the starting
        // one included, so that a short flash is caught and not only the final state.
        float Brightest(double seconds)
        {
            var most = counter.group.Alpha;
            for (var time = 0.0; time < seconds; time += 0.05)
            {
                Engine.Run(0.05);
                most = MathF.Max(most, counter.group.Alpha);
            }
            return most;
        }
        counter.Add(1, isPlantStorageItem: true, updateSprite: false);
        Assert.Equal(1, Brightest(0.5));
        counter.Remove(1, isPlantStorageItem: true, updateSprite: false);
        // Only the passing of time matters here: three seconds let the counter fade out
        // completely.
        Brightest(3);
        Assert.Equal(0, counter.group.Alpha);

        // The counter of HUD hiders is static, so finally puts it back even if an assertion fails.
        UIManager.invisibleHUDCounter = 1;
        try
        {
            counter.Add(1, isPlantStorageItem: true, updateSprite: false);
            counter.Remove(1, isPlantStorageItem: true, updateSprite: false);
            Assert.Equal(0, Brightest(3));
        }
        finally
        {
            UIManager.invisibleHUDCounter = 0;
        }

        // One shown when a screen that hides the HUD opens, as a level-up's, goes with the HUD.
        counter.Add(1, isPlantStorageItem: true, updateSprite: false);
        Assert.Equal(1, Brightest(0.5));
        UIManager.invisibleHUDCounter = 1;
        try
        {
            // A single short step is enough, so the counter must vanish with the HUD and not fade
            // out at its usual pace.
            Engine.Run(0.05);
            Assert.Equal(0, counter.group.Alpha);
        }
        finally
        {
            UIManager.invisibleHUDCounter = 0;
            counter.Remove(1, isPlantStorageItem: true, updateSprite: false);
        }
    }

    /// <summary>
    /// At level 4 each of the three tools is needed four times. One piece short of the first is
    /// enough to refuse, however many there are of the others.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 1, false)]
    [InlineData(1, 1, 1, true)]
    [InlineData(4, 3, 4, false)]
    [InlineData(4, 4, 4, true)]
    public void An_upgrade_needs_each_tool_as_many_times_as_the_level(int level, int first, int others, bool possible)
    {
        player.PlantStorage.actualLvl = level;
        player.AddResource(new(ItemType.SpecialItem, 4), first, true);
        player.AddResource(new(ItemType.SpecialItem, 5), others, true);
        player.AddResource(new(ItemType.SpecialItem, 6), others, true);
        Assert.Equal(possible, StorageUpgradePossibleChecker.IsUpgradePossible(isPlantStorage: true));
        // The same tools do not make the product storage ready for an upgrade.
        Assert.False(StorageUpgradePossibleChecker.IsUpgradePossible(isPlantStorage: false));
    }
}
