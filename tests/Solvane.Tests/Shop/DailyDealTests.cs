/*
 * Checks that the daily deal's remaining time reads as two-digit hours, minutes and seconds, even
 * at zero.
 */
namespace Solvane.Tests;

public class DailyDealTests
{
    [Theory]
    [InlineData(3723, "01:02:03")]
    [InlineData(86399, "23:59:59")]
    [InlineData(0, "00:00:00")]
    public void The_countdown_reads_hours_minutes_and_seconds(int seconds, string shown) =>
        Assert.Equal(shown, DailyShopOfferScreenController.FormatLeft(TimeSpan.FromSeconds(seconds)));
}
