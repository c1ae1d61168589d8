/*
 * Checks the discount arithmetic of the amount packs and the look of the concierge tiers, both
 * pure lookups or sums that need no player or shop.
 */
using static Solvane.ConfirmationPopupInitializer;

namespace Solvane.Tests;

public class EnhancementPriceTests
{
    /// <summary>
    /// At 7 a piece, ten cost 70 less 33 percent, 46.9, which rounds up to 47; five cost 35 less 20
    /// percent, exactly 28.
    /// </summary>
    [Theory]
    [InlineData(10, 10, 40, 67)]
    [InlineData(7, 7, 28, 47)]
    public void Larger_packs_are_cheaper_by_the_piece_and_round_up(int single, int one, int five, int ten) =>
        Assert.Equal(
            [one, five, ten],
            new AmountDiscountData[] { new(1, 0), new(5, .2f), new(10, .33f) }.Select(pack => pack.GetPrice(single))
        );

    [Fact]
    public void Each_tier_has_its_colour_and_name()
    {
        Assert.Equal(
            [
                "#78b4f7 CONCIERGE_BASIC",
                "#ffb941 CONCIERGE_SPECIAL",
                "#be64ff CONCIERGE_FINEST",
                "#be64ff CONCIERGE_FINEST",
            ],
            Enumerable.Range(1, 4).Select(tier => $"{ConciergeTiers.Colour(tier)} {ConciergeTiers.TitleTerm(tier)}")
        );
        // Tier 0, which has no box of its own, falls back to the first tier's box.
        Assert.Equal(
            [
                BoxAssetsDatabase.BoxAssetsType.ConciergeBoxTier1,
                BoxAssetsDatabase.BoxAssetsType.ConciergeBoxTier2,
                BoxAssetsDatabase.BoxAssetsType.ConciergeBoxTier3,
                BoxAssetsDatabase.BoxAssetsType.ConciergeBoxTier1,
            ],
            new[] { 1, 2, 3, 0 }.Select(ConciergeTiers.BoxOf)
        );
    }
}
