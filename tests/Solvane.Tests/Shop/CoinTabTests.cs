/*
 * Opens the real shop panel without a window and reads the cards it builds. The constructor sets
 * up the HUD, a player of level 10 and a jackpot configuration; each test then initialises the
 * shop controller, opens the coin section and runs the engine for half a second before looking the
 * panel up. The configuration, the window and the coin multipliers are static or shared, so
 * Dispose puts them back for later tests.
 */
namespace Solvane.Tests;

/// <summary>The currency shop's coin tab: its cards' order, and the video card's range, payment and return.</summary>
public sealed class CoinTabTests : PlayerFixture
{
    readonly NoWindow window = new();
    /// <summary>
    /// Read in a field initialiser, before the constructor or a test can change the multiplier, so
    /// that Dispose can restore it.
    /// </summary>
    readonly float smallPackMultiplier = IAPController.Instance.coinPackageMultipliers[0];

    public CoinTabTests()
    {
        Host.Window = window;
        MainCanvasLayout.BuildWithHud().Spawn();
        ReferenceHolder.Get().engine = new EngineController { MainCamera = new DefaultCameraController() };
        player.actualLevel = 10;
        // Coin jackpots of 10 to 30 percent (an entry without chance counts for nothing), 2 to 5 diamonds.
        var values = new float[JackpotAdConfig.JackpotAdValue.GROUPED_PARAMETERS_FIELD_AMOUNT];
        // Each triple holds a chance, a low and a high percentage: 10 to 20, 15 to 30, then 1 to
        // 99 with chance 0. If that last one counted, the range on the card would be far wider
        // than 10 to 30 percent.
        float[] coins = [50, 10, 20, 50, 15, 30, 0, 1, 99];
        coins.CopyTo(values, 0);
        float[] diamonds = [100, 2, 5];
        diamonds.CopyTo(values, 30);
        values[62] = values[63] = 10;
        JackpotAdConfig.Initialize(
            new() { [JackpotAdConfig.JackpotAdValue.JACKPOT_AD_PARAMETERS] = string.Join('/', values) }
        );
    }

    public override void Dispose()
    {
        JackpotAdConfig.jackpotAdValues = null;
        IAPController.Instance.SetCoinPackageMultiplier(0, smallPackMultiplier);
        Host.Window = new NoWindow();
        base.Dispose();
    }

    [Fact]
    public void With_jackpots_of_ten_to_thirty_percent_of_a_pack_of_250_the_card_reads_25_to_75_and_pays_within_it()
    {
        new IAPShopController().Initialize();
        // The shop hands its packs' multipliers to the purchases, so the small pack is set after it.
        IAPController.Instance.SetCoinPackageMultiplier(0, 250f / DiamondCostCalculator.GetBaseIAPCoinAmount());
        // The multiplier was set to 250 divided by the base amount, so the pack comes to 250
        // whatever the base is at this level. The card's 25 and 75 are 10 and 30 percent of that.
        Assert.Equal(250, IAPController.GetSmallCoinPackageAmount());
        CurrencyPanelInitializer.OpenShop(IAPShopSection.sectionCoins);
        Engine.Run(.5);
        var shop = UIManager.Get<IAPShopUI>(UiPanel.IAPShopPopup);
        var card = shop
            .Owner.GetAllInChildren<ShopAdOffer>()
            .Single(offer => offer.rewardType == AdsController.AdType.rewarded_ad_shop_coins);
        card.RefreshView();
        Assert.Equal("25 - 75", card.rewardAmount!.Text);
        Assert.Equal("2 - 5", ShopAdOffer.AmountRange(AdsController.AdType.rewarded_ad_shop_diamonds));

        var paid = new HashSet<int>();
        // Sixty payments are drawn because one could fall within the range by luck; the distinct
        // amounts also show that the payment is not a constant.
        for (var watched = 0; watched < 60; watched++)
        {
            var before = player.coinAmount;
            card.RewardPlayer();
            paid.Add(player.coinAmount - before);
        }
        Assert.All(paid, amount => Assert.InRange(amount, 25, 75));
        Assert.True(paid.Count > 5, $"the amounts drawn vary: {string.Join(", ", paid)}");

        // The summary's collect returns to the coin tab, whichever tab was open before.
        shop.OnToggleDiamonds(true, true);
        shop.OnToggleCoins(false, true);
        // The coin tab has to be closed here, or the check after the summary's close action would
        // pass without that action doing anything.
        Assert.False(shop.isCoinsShop);
        // It returns in the shop's own funnel, not as a shop opened from a counter.
        ShopAdOffer.GetOnRewardsSummaryCloseAction(IAPShopSection.sectionCoins)();
        Assert.True(shop.isCoinsShop);
        Assert.True(UIManager.IsPanelShown(UiPanel.IAPShopPopup));
        Assert.Equal(CurrentIAPFunnel.VGP, AnalyticsController.currentIAPFunnel);
    }

    [Fact]
    public void The_packs_read_from_the_smallest_to_the_largest_in_two_rows_with_the_video_card_ending_the_first()
    {
        new IAPShopController().Initialize();
        CurrencyPanelInitializer.OpenShop(IAPShopSection.sectionCoins);
        Engine.Run(.5);
        var shop = UIManager.Get<IAPShopUI>(UiPanel.IAPShopPopup);
        var grid = shop.CoinLayoutModule!.gridLayout!;
        // A child without an offer card gives null, which OfType drops.
        var cards = grid.Children.Select(child => child.Get<OfferUICard>()).OfType<OfferUICard>().ToList();
        // Index 3 is the fourth card, the end of the first row as long as the grid keeps the four
        // columns checked below. The six packs fill the other places, three in each row.
        Assert.Equal(IAPShopPackageID.bundle_CoinsForAdBundle, cards[3].ID);
        var packs = cards
            .Where(card => card.ID != IAPShopPackageID.bundle_CoinsForAdBundle)
            // Thousands may be grouped as the language writes them.
            .Select(card => int.Parse(string.Concat(card.RewardAmount!.Text.Where(char.IsDigit))))
            .ToList();
        Assert.Equal(6, packs.Count);
        Assert.Equal(packs.Order(), packs);
        Assert.Equal(4, grid.Require<GridLayout>().Columns);
    }

    [Fact]
    public void A_surprise_box_offered_while_the_shop_is_open_shows_at_once_and_leaves_with_the_map()
    {
        var boxes = new SceneObject("Boxes").Spawn().Add<LootBoxManager>();
        ReferenceHolder.Get().lootBoxManager = boxes;
        new IAPShopController().Initialize();
        CurrencyPanelInitializer.OpenShop(IAPShopSection.sectionCoins);
        Engine.Run(.5);
        var offer = UIManager.Get<IAPShopUI>(UiPanel.IAPShopPopup).lootBoxOffer.Owner;
        // The shop opens with no box on offer, so the card's later appearance must come from
        // SetNewLootBox reaching the open panel, not from the opening itself.
        Assert.False(offer.ActiveSelf);

        boxes.SetNewLootBox(
            "surprise-box-1",
            new LootBoxData { iap = "surprise_box_1" },
            new Dictionary<string, object>()
        );
        Assert.True(offer.ActiveSelf);
        boxes.OnMapDestroy();
        Assert.False(offer.ActiveSelf);
    }
}
