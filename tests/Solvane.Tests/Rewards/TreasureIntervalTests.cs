/*
 * Checks the treasure chest interval for usable, too small and unreadable settings, and for the
 * configuration used when none was delivered.
 */
namespace Solvane.Tests;

/// <summary>The seconds between treasure chests come from the gift configuration; 300 only stands in for none.</summary>
public class TreasureIntervalTests : IDisposable
{
    public void Dispose() => GiftConfig.giftValues = null;

    [Theory]
    [InlineData("600", 600)]
    [InlineData("1", 1)]
    [InlineData("0", 300)]
    [InlineData("-5", 300)]
    [InlineData("ten", 300)]
    public void The_configured_interval_holds_and_300_seconds_stand_in_for_none_or_less_than_one(
        string configured,
        int expected
    )
    {
        // Starts from a copy of the default configuration, so that the interval is the only entry
        // that differs and the shared defaults stay as they are.
        var authored = new Dictionary<string, object>(
            ResourcesHolder.val.algorithmHolderDatabase.GetDefaultGiftConfigFallback()!
        );
        authored["treasureChestInterval"] = configured;
        GiftConfig.Initialize(authored);
        Assert.Equal(expected, TreasureManager.GetTreasureInterval());
    }

    [Fact]
    public void The_shipped_configuration_spaces_chests_ten_minutes_apart()
    {
        GiftConfig.giftValues = null;
        Assert.Equal(600, TreasureManager.GetTreasureInterval());
    }
}
