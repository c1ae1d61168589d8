/*
 * Tests how GiftConfig reads its text parameters: rows by level, switches, and a configuration
 * that lacks a key. Each test starts from the shipped fallback and alters one entry.
 */
namespace Solvane.Tests;

public class GiftConfigTests
{
    static Dictionary<string, object> Shipped =>
        ResourcesHolder.val.algorithmHolderDatabase.GetDefaultGiftConfigFallback()!;

    [Theory]
    [InlineData(0, 1)]
    [InlineData(9, 1)]
    [InlineData(10, 7)]
    [InlineData(25, 7)]
    public void A_level_takes_the_last_sound_row_that_it_has_reached(int level, int minimum)
    {
        var parameters = Shipped;
        // A question mark parts the rows, and each starts with its level. The row for level 5 has
        // two values instead of three, so level 9 falls back to the row for level 1 and gets 1,
        // while level 10 gets 7. Level 0 lies below the first row and still gets it.
        parameters["treasureCoinsParameters"] = "1;1/3/50?5;4/5?10;7/9/100";

        Assert.Equal(minimum, new GiftConfig.GiftConfigValueData(parameters).GetTreasureChestCoinsForLevel(level)[0]);
    }

    /// <summary>A part that was not a whole number once threw in the chest's draw.</summary>
    [Theory]
    [InlineData("1;0;1;1", new[] { 1, 0, 1, 1 })]
    [InlineData("", new[] { 0, 0, 0, 0 })]
    [InlineData("1;yes;0.5;1", new[] { 1, 0, 0, 1 })]
    public void The_chest_bonus_switches_read_whole_numbers_and_anything_else_as_off(string text, int[] switches)
    {
        var parameters = Shipped;
        parameters["treasureHCbonusParams"] = text;

        Assert.Equal(switches, new GiftConfig.GiftConfigValueData(parameters).GetHCBonusData());
    }

    [Fact]
    public void A_configuration_that_lacks_a_key_leaves_the_last_one_in_place()
    {
        GiftConfig.Initialize(Shipped);
        var shipped = GiftConfig.giftValues;
        var broken = Shipped;
        broken.Remove("treasureHCafterIAP");

        GiftConfig.Initialize(broken);

        // Without this, two nulls would count as the same object below.
        Assert.NotNull(shipped);
        Assert.Same(shipped, GiftConfig.giftValues);
    }
}
