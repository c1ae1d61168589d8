/*
 * Checks that a gift's amount reads as one number when both ends of its range are equal, and as
 * both ends joined by a dash otherwise.
 */
namespace Solvane.Tests;

public sealed class GiftInfoTests
{
    [Theory]
    [InlineData(1, 1, "1")]
    [InlineData(2, 3, "2–3")]
    [InlineData(0, 12, "0–12")]
    public void A_gift_reads_its_amount_as_one_number_or_a_range(int least, int most, string shown) =>
        Assert.Equal(shown, new GiftItemData(null, least, most).RangeText);
}
