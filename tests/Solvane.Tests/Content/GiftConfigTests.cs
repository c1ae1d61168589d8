/*
 * Checks how GiftConfig picks a row for a level, and that a configuration lacking a key does not
 * replace the one in use.
 */
namespace Solvane.Tests;

public class GiftConfigTests
{
    static Dictionary<string, object> Shipped =>
        ResourcesHolder.val.algorithmHolderDatabase.GetDefaultGiftConfigFallback()!;

    /// <summary>
    /// The row for level 5 has two numbers instead of three and is skipped, so level 9 still takes
    /// the row for 1. Level 0, below all rows, takes the first as well.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(9, 1)]
    [InlineData(10, 7)]
    [InlineData(25, 7)]
    public void A_level_takes_the_last_sound_row_that_it_has_reached(int level, int minimum)
    {
        var parameters = Shipped;
        parameters["treasureCoinsParameters"] = "1;1/3/50?5;4/5?10;7/9/100";

        Assert.Equal(minimum, new GiftConfig.GiftConfigValueData(parameters).GetTreasureChestCoinsForLevel(level)[0]);
    }

    [Fact]
    public void A_configuration_that_lacks_a_key_leaves_the_last_one_in_place()
    {
        GiftConfig.Initialize(Shipped);
        var shipped = GiftConfig.giftValues;
        var broken = Shipped;
        broken.Remove("treasureHCafterIAP");

        GiftConfig.Initialize(broken);

        Assert.NotNull(shipped);
        // The very same object must remain, not an equal one built from the broken parameters.
        Assert.Same(shipped, GiftConfig.giftValues);
    }
}
