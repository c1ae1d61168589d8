/*
 * Covers the text form of rewards, in which an element is a type followed by fields. The simple
 * parser is tested by reading and writing back, the one with draws by the rewards its models
 * grant. Both turn text into models, and Rewards() turns a model into what the player gets.
 */
namespace Solvane.Tests;

public class ResourceTextTests : PlayerFixture
{
    readonly ResourcesSimpleParser simple = new();

    /// <summary>
    /// Fields left out are written as 0 and False, and a lower-case true comes back as True, so the
    /// output is a normal form and not always the input.
    /// </summary>
    [Theory]
    [InlineData("Coin;25;False", "Coin;25;False")]
    [InlineData("Item;2;True;HairItem(3)", "Item;2;True;HairItem(3)")]
    [InlineData("Diamond", "Diamond;0;False")]
    [InlineData("Ticket;3;true", "Ticket;3;True")]
    public void Simple_elements_read_back_as_they_are_written(string text, string written) =>
        Assert.Equal(written, simple.SaveSingle(simple.ParseSingle(text)));

    [Theory]
    [InlineData("Item;2;True;NoSuchItem(3)")]
    [InlineData("Item;2;False")]
    public void An_item_element_that_names_no_item_grants_nothing_and_is_written_without_it(string text)
    {
        var model = simple.ParseSingle(text);
        Assert.Empty(model!.Rewards());
        Assert.Equal(text.Split(';')[..3], simple.SaveSingle(model).Split(';'));
    }

    [Fact]
    public void Another_separator_stays_with_the_parser()
    {
        // ParseSingle keeps the comma in the parser, and SaveSingle then writes with it. The test
        // framework makes a new instance for each test, so the change does not reach the others.
        var model = simple.ParseSingle("Item,4,False,OilItem(1)", ',');
        Assert.Equal("Item,4,False,OilItem(1)", simple.SaveSingle(model));
        var reward = Assert.IsType<GiftRewardMixture>(Assert.Single(model!.Rewards()));
        Assert.Equal((4, new ItemRef(ItemType.OilItem, 1)), (reward.amount, reward.item));
        Assert.Null(simple.ConvertToSingle(new GiftRewardVoucher(5)));
    }

    [Fact]
    public void A_calendar_list_keeps_the_pieces_that_parse_and_draws_exclude_their_maximum()
    {
        // Of the four pieces between the dollar signs, the unknown kind and the empty tail are
        // dropped, which leaves two models.
        var models = ResourcesFactory.Get(
            "Coin;0;0;0;0;1.5$Diamond;1;3;50;2;0$Nothing;1$",
            new ResourcesWithDrawParser()
        );
        Assert.Equal(2, models.Count);
        Assert.Contains(log, entry => entry.Message.Contains("data Null or empty"));

        var coins = Assert.Single(models[0]!.Rewards());
        Assert.Equal((int)(1.5f * IAPController.GetSmallCoinPackageAmount()), coins.amount);
        // The range 1 to 3 excludes 3, so draws give 1 or 2. Two hundred of them make it
        // practically certain that a 2 turns up.
        var diamonds = Enumerable.Range(0, 200).SelectMany(_ => models[1]!.Rewards()).ToList();
        Assert.All(diamonds, reward => Assert.InRange(reward.amount, 1, 2));
        Assert.Contains(diamonds, reward => reward.amount == 2);
    }
}
