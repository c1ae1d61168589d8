namespace Solvane.Tests;

public class DecorationPriceTests
{
    [Theory]
    [InlineData("lantern", 400, 0, 0, 400)]
    [InlineData("lantern", 400, 0, 1, 440)]
    [InlineData("lantern", 400, 0, 2, 480)]
    [InlineData("lantern", 200, 0, 3, 260)]
    [InlineData("lantern", 30, 0, 2, 50)] // The step is never below ten coins…
    [InlineData("lantern", 5000, 0, 1, 5150)] // …nor above a hundred and fifty.
    [InlineData("lantern", 0, 12, 3, 12)] // A diamond price stays as it is.
    [InlineData("bench9", 200, 0, 3, 200)]
    [InlineData("daisies", 200, 0, 3, 200)]
    [InlineData("decoPath7", 200, 0, 3, 200)]
    [InlineData("lantern", 200, 0, -2, 200)] // Fewer than the copies a new resort starts with.
    public void Each_owned_copy_makes_the_next_dearer_except_for_the_few_of_fixed_price(
        string tag,
        int coins,
        int diamonds,
        int owned,
        int price
    )
    {
        var info = new DecorationInfo
        {
            Tag = tag,
            cost = coins,
            costInDiamonds = diamonds,
        };
        Assert.Equal(price, DecorationPrice.Grown(info, coins != 0 ? coins : diamonds, owned));
    }

    [Theory]
    [InlineData(2, 3, 2, 3)]
    [InlineData(2, 0, 2, 0)] // Every starting copy stored, the map still counting the tag.
    [InlineData(2, null, 2, 2)] // No count on the map: the starting copies are not left out.
    [InlineData(0, null, 4, 0)]
    public void The_shop_leaves_out_the_starting_copies_only_for_a_tag_the_map_counts(
        int stored,
        int? placed,
        int startingCopies,
        int owned
    ) => Assert.Equal(owned, DecorationPrice.OwnedBeforeBuying(stored, placed, startingCopies));
}
