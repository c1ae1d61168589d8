/*
 * Covers a surprise box from its configuration to its contents: LootBoxParser turns the raw
 * entries into box data, and LootBoxRandomizer draws rewards from such data. The draws use the
 * shared Rng, so tests that depend on them seed it first.
 */
namespace Solvane.Tests;

public class LootBoxTests
{
    static Dictionary<string, object> Box(params (string Key, object Value)[] entries) =>
        entries.ToDictionary(entry => entry.Key, entry => entry.Value);

    [Fact]
    public void A_box_needs_a_product_and_keeps_its_figures_in_range()
    {
        Assert.Equal("input_data_null", Assert.Throws<InvalidDataException>(() => LootBoxParser.Parse(null)).Message);
        Assert.Equal(
            "iap_product_required",
            Assert.Throws<InvalidDataException>(() => LootBoxParser.Parse(Box(("iapProduct", "")))).Message
        );
        var box = LootBoxParser.Parse(
            Box(
                ("iapProduct", "box"),
                ("softCurrency", "-3"),
                ("lootBoxSoftCurrencyChance", "150"),
                ("hardCurrency", "x")
            )
        );
        // The amount -3 is raised to 0, the chance 150 is cut to 100, and the unreadable x counts
        // as 0 instead of throwing.
        Assert.Equal((0, 100, 0), (box.coins, box.coinsChance, box.hearts));
    }

    [Fact]
    public void Tools_come_one_roll_each_after_the_currencies()
    {
        Rng.Seed(3);
        var rewards = LootBoxRandomizer.Get(
            new()
            {
                coins = 7,
                coinsChance = 100,
                tankTools = 5,
                tankToolsChance = 100,
            }
        );
        Assert.IsType<GiftRewardCoin>(rewards[0]);
        // The ids depend on the seed and on the number and order of draws made before them, so an
        // extra draw in the randomizer changes this list.
        Assert.Equal([2, 6, 4], rewards.Skip(1).Cast<GiftRewardStorageUpgrader>().Select(tool => tool.item.id));
        // A certain chance of a zero amount adds no reward, not an empty one.
        Assert.Empty(
            LootBoxRandomizer.Get(
                new()
                {
                    coinsChance = 100,
                    heartsChance = 100,
                    storageToolsChance = 100,
                }
            )
        );
    }

    [Fact]
    public void A_chance_of_nothing_still_wins_one_draw_in_a_hundred_and_one()
    {
        Rng.Seed(5);
        // With chance 0, one of 101 equally likely draws still wins, so 101,000 tries should give
        // about 1000 wins; the bounds leave 200 either way.
        var wins = Enumerable.Range(0, 101_000).Count(_ => LootBoxRandomizer.RandomizeReward(1, 0) > 0);
        Assert.InRange(wins, 800, 1200);
    }
}
