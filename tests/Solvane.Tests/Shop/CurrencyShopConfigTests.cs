/*
 * Feeds records to IAPShopConfig's parsers and checks which packages and field values end up in
 * its static collections, beside the built-in lists used without a configuration. A record is one
 * text of fields split by semicolons, keyed by the package's name. The parsers report bad fields
 * through the log, which the constructor subscribes to. Dispose unsubscribes and empties the
 * collections, so that each test counts only its own packages.
 */
namespace Solvane.Tests;

/// <summary>Which packages the currency shop shows, from its configuration or the built-in lists.</summary>
public class CurrencyShopConfigTests : IDisposable
{
    readonly List<LogEntry> log = [];

    public CurrencyShopConfigTests() => Log.Written += log.Add;

    public void Dispose()
    {
        Log.Written -= log.Add;
        IAPShopConfig.coinPackages.Clear();
        IAPShopConfig.diamondPackages.Clear();
        IAPShopConfig.sections.Clear();
    }

    /// <summary>
    /// Values are boxed as objects because the parsers take the configuration in that form. A key
    /// given twice would throw in ToDictionary.
    /// </summary>
    static Dictionary<string, object> Map(params (string Key, string Value)[] entries) =>
        entries.ToDictionary(entry => entry.Key, entry => (object)entry.Value);

    [Fact]
    public void Without_configuration_the_built_in_lists_show_in_their_order()
    {
        // The order field decides the sequence, not the place in the returned list, so a package
        // can move in the list without changing the shop. The video card's package sorts last in
        // both sections.
        Assert.Equal(
            [
                "diamonds_1",
                "diamonds_4",
                "diamonds_2",
                "diamonds_5",
                "diamonds_3",
                "diamonds_6",
                "diamondsforadbundle_1",
            ],
            IAPShopController
                .BuiltInDiamondList()
                .OrderBy(package => package.order)
                .Select(package => package.iapProductId)
        );
        Assert.Equal(
            ["coin_1", "coin_4", "coin_2", "coin_5", "coin_3", "coin_6", "coinsforadbundle_1"],
            IAPShopController
                .BuiltInCoinList()
                .OrderBy(package => package.order)
                .Select(package => package.iapProductId)
        );
    }

    [Fact]
    public void The_shipped_sections_are_diamonds_then_coins()
    {
        IAPShopController.LoadShippedSections();
        // Each entry's value is the section's position, so sorting by it gives the order of the
        // tabs.
        Assert.Equal(
            [IAPShopSection.sectionDiamonds, IAPShopSection.sectionCoins],
            IAPShopConfig.sections.OrderBy(entry => entry.Value).Select(entry => entry.Key)
        );
    }

    [Theory]
    [InlineData("bundle_MegaBundle1", "1;0;0;megabundle_1;;red;12", true, true)]
    [InlineData("bundle_MegaBundle1", "1;0;0;megabundle_1;;red;3", false, false)]
    [InlineData("coins_packOfCoins1", "1;0;0;coin_1;", false, false)]
    [InlineData("diamonds_packOfDiamonds1", "1;0;0;diamonds_1;", true, false)]
    [InlineData("no_such_package", "1;0;0;x;;1", false, false)]
    public void A_package_record_is_taken_by_the_sections_it_belongs_to(
        string key,
        string record,
        bool inDiamonds,
        bool inCoins
    )
    {
        // Both parsers get the same record, and each has to decide for itself. The bundle is taken
        // by both with 12 in its last field and by neither with 3. A five-field record is enough
        // for a diamond pack but too short for a coin pack, and an unknown key is refused by both.
        IAPShopConfig.InitializeDimondsPackages(Map((key, record)));
        IAPShopConfig.InitializeCoinsPackages(Map((key, record)));
        Assert.Equal(inDiamonds, IAPShopConfig.diamondPackages.Count == 1);
        Assert.Equal(inCoins, IAPShopConfig.coinPackages.Count == 1);
    }

    [Fact]
    public void Record_fields_that_do_not_parse_fall_back_and_say_so()
    {
        IAPShopConfig.InitializeDimondsPackages(
            Map(
                ("diamonds_packOfDiamonds1", "1;0;2;diamonds_1;"),
                ("diamonds_packOfDiamonds2", "2;0;true;diamonds_2;;purple;maybe"),
                ("diamonds_packOfDiamonds3", "3;0;1;diamonds_3;;pink;False")
            )
        );
        var packages = IAPShopConfig.diamondPackages.Values.Cast<IAPShopDiamondPackageData>().ToList();
        // The third field is read as a number: 2 and the word true both fall back to false, and
        // only the 1 gives a big offer.
        Assert.Equal([false, false, true], packages.Select(package => package.bigOffer));
        // The first record has no colour field and the second names an unknown one, and both
        // become blue.
        Assert.Equal(
            [
                IAPShopFirstPurchaseLabelColor.blue,
                IAPShopFirstPurchaseLabelColor.blue,
                IAPShopFirstPurchaseLabelColor.pink,
            ],
            packages.Select(package => package.labelColor)
        );
        // A missing or unreadable last field leaves the first purchase logic on; it takes a
        // readable False to turn it off.
        Assert.Equal([true, true, false], packages.Select(package => package.firstPurchaseLogic));
        Assert.Contains(log, entry => entry.Message.StartsWith("bigOffer: "));
        Assert.Contains(log, entry => entry.Message.StartsWith("color: "));
        Assert.Contains(log, entry => entry.Message.StartsWith("firstPurchaseLogic: "));

        IAPShopConfig.InitializeCoinsPackages(Map(("coins_packOfCoins3", "1;0;0;coin_3;")));
        // Unlike a bad field, a missing one the coin pack needs has no fallback: the whole record
        // is dropped.
        Assert.Empty(IAPShopConfig.coinPackages);
        Assert.Contains(log, entry => entry.Message == "Incomplete Data");
    }

    [Theory]
    [InlineData("coin_3", 2, 9.6f)]
    [InlineData("coin_7", -1, 0)]
    [InlineData("coinsforadbundle_1", -1, 0)]
    public void Only_a_coin_pack_of_the_controller_takes_a_multiplier(string product, int index, float value)
    {
        // The copy keeps the old figures for comparison, whatever Set does to the controller's own
        // array.
        var before = IAPController.Instance.coinPackageMultipliers.ToArray();
        IAPShopCoinsMultiplierSetter.Set(product, 9.6f);
        var after = IAPController.Instance.coinPackageMultipliers;
        // An index of -1 matches no position, so those cases require every multiplier to be
        // unchanged. For coin_3 only position 2 may become 9.6.
        for (var i = 0; i < before.Length; i++)
            Assert.Equal(i == index ? value : before[i], after[i]);
        // The controller is shared with other tests, so the one multiplier that a case can change
        // is put back.
        IAPController.Instance.SetCoinPackageMultiplier(2, before[2]);
    }
}
