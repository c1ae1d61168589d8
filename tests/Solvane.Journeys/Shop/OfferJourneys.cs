/*
 * Plays through three kinds of offers and checks both what the player sees and what the balances
 * become. The deals journey uses diamonds already in the game, while the starter offer and the
 * surprise box go through the sandbox store, which has to be prepared before the game starts. The
 * campaign journey installs its own small tree of offers and moves the clock. Restarts and kills
 * between steps show that progress is kept and that a reward is given once.
 */
namespace Solvane.Journeys;

/// <summary>The daily deals, a timed offer's campaign and the surprise box, as a player meets them.</summary>
public class OfferJourneys
{
    static GameState Me => GameState.Instance;

    static DailyShopOfferScreenController Deals =>
        UIManager.Get<DailyShopOfferScreenController>(UiPanel.DailyShopOfferScreen);

    /// <summary>
    /// Returns without waiting for the deals, because below level 4 they do not open. Each caller
    /// waits for the outcome it expects.
    /// </summary>
    static void OpenDealsFromTheShop()
    {
        Player.Click("Diamonds");
        Player.Until(() => UIManager.IsPanelShown(UiPanel.IAPShopPopup), "the currency shop");
        Player.Click("DailyDeals");
    }

    [Fact]
    public void Daily_deals_wait_for_level_4_sell_one_tool_a_day_and_come_back_the_next()
    {
        using var game = Game.StartNew();
        game.Do(() =>
        {
            // One level below the limit: the press must answer with the unlock text and leave the
            // deals closed.
            Staging.SetLevel(3);
            OpenDealsFromTheShop();
            Player.Until(Game.Text(Localization.Format("UNLOCKS_AT_LEVEL", 4)));
            Assert.False(UIManager.IsPanelShown(UiPanel.DailyShopOfferScreen));
            Player.Press(Key.Escape);

            Staging.SetLevel(4);
            Staging.SetMoney(100, 20);
            OpenDealsFromTheShop();
            Player.Until(() => UIManager.IsPanelShown(UiPanel.DailyShopOfferScreen), "the daily deals");
            Assert.Equal(3, Deals.GeneratedOffers.Count);
            // The pattern accepts a countdown with 20 hours or more left, so it also relies on the
            // time at which a new game starts.
            Assert.Matches(@"^New deals in 2\d:\d\d:\d\d$", Deals.nextOffersText.Text);
            // Each deal names its tool and says it is one; a press on the tool says what it is for.
            var first = Deals.GeneratedOffers[0].Require<DailyShopOfferPanelController>();
            Assert.Equal("x1", first.amount.Text);
            Assert.NotEqual("", first.itemName.Text);
            Player.Hold("Tool", .3);
            Assert.True(ToolTipController.Instance!.IsToolTipInShoState());
            Player.Wait(1);
            // The deal's tool is not known beforehand, so the count is summed over the special
            // items; whichever tool is bought raises the sum by one.
            var tools = ResourcesHolder
                .val.GetItemsOfType(ItemType.SpecialItem)
                .Sum(entry => Me.GetItemCount(entry.reference));
            Player.Click("BuyDeal");
            Player.Wait(1);
            // The 20 diamonds set above less 8 for the deal leave 12.
            Assert.Equal(
                (12, tools + 1),
                (
                    Me.diamondAmount,
                    ResourcesHolder
                        .val.GetItemsOfType(ItemType.SpecialItem)
                        .Sum(entry => Me.GetItemCount(entry.reference))
                )
            );
            Assert.False(Deals.itemContainerParent.ActiveInHierarchy);
            // The diamond shop behind the deals counts what is left.
            Assert.Equal("12", IAPShopUI.Current!.currencyAmount.Text);
            // Closing and opening again on the same day must not draw new deals: the container
            // stays hidden and the list is empty.
            Deals.Close();
            Player.Wait(1);
            Deals.Open();
            Player.Wait(1);
            Assert.Equal((false, 0), (Deals.itemContainerParent.ActiveInHierarchy, Deals.GeneratedOffers.Count));
        });
        // An hour more than a day, so the next day's deals are due whatever the time of the
        // purchase.
        game.Restart(after: TimeSpan.FromHours(25));
        game.Do(() =>
        {
            Deals.Open();
            Player.Wait(1);
            Assert.Equal((true, 3), (Deals.itemContainerParent.ActiveInHierarchy, Deals.GeneratedOffers.Count));
        });
    }

    const string Tree = "totree_journey";

    /// <summary>The tree of three nodes, each decision point answering its own product for ten minutes.</summary>
    static void InstallCampaign()
    {
        // Point a answers a_pack, b answers b_pack and c answers c_pack, so the product shows
        // which node was reached. The duration of 600 is in seconds.
        foreach (var point in (string[])["a", "b", "c"])
            LocalDecisionPoints.Set(
                new(
                    point,
                    $"journey-{point}",
                    1,
                    new() { ["iapProduct"] = $"{point}_pack", ["campaignDuration"] = "600" }
                )
            );
        // Nodes are parted by # and hold their id, the node after a purchase, the node after
        // running out, and the decision point. Node 1 thus leads to 2 when bought and to 3 when it
        // expires; -1 means that nothing follows.
        TimeOffersCampaigns.InitializeTrees(new Dictionary<string, object> { [Tree] = "1:2:3:a#2:-1:-1:b#3:-1:-1:c" });
        // Loading an empty save after the trees are set drops earlier progress, so a second
        // install starts at node 1 again.
        TimeOffersController.Instance.LoadFromSave(new Save());
        Player.Wait(0.5);
    }

    /// <summary>
    /// Looked up at each read, so it shows the node the campaign has reached since the last step.
    /// </summary>
    static TimeOffer Offer => TimeOffersController.Instance.GetTimedOffer(Tree)!;

    [Fact]
    public void A_timed_offer_counts_down_on_the_hud_and_moves_along_its_campaign()
    {
        using var game = Game.StartNew(prepareFolder: SandboxStore.Prepare);
        game.Do(() =>
        {
            InstallCampaign();
            var hud = HUDPanelUI.Current!;
            Assert.True(hud.timed_offerButton.Owner.ActiveInHierarchy);
            var shown = hud.timedOfferTime.Text;
            // Long enough for a countdown in seconds to change its text at least once.
            Player.Wait(2);
            Assert.NotEqual(shown, hud.timedOfferTime.Text);

            // Bought as the store sells it: the store's catalogue has no such product, so the controller is told.
            TimeOffersController.Instance.OnIAPSuccessBought("a_pack");
            Assert.Equal(2, Offer.GetID());

            // The purchase moved the campaign to node 2. Installing it again gives the expiry the
            // same starting point.
            InstallCampaign();
            Assert.Equal(1, Offer.GetID());
            // One second past the 600 that the offer lasts, so it runs out unbought and goes to
            // node 3, not 2.
            Clock.Simulate(Clock.UtcNow.AddSeconds(601));
            Player.Wait(0.5);
            Assert.Equal(3, Offer.GetID());
        });
    }

    [Fact]
    public void The_starter_offer_is_bought_on_its_screen_and_the_campaign_goes_on_after_a_restart()
    {
        using var game = Game.StartNew(prepareFolder: SandboxStore.Prepare);
        game.Do(() =>
        {
            Staging.SetLevel(5);
            TimeOffersController.Instance.FetchNotDownloadedConfigs();
            Player.Wait(0.5);
            Player.Click("Offer");
            Player.Until(() => UIManager.IsPanelShown(UiPanel.DDNAScreen), "the offer screen");
            var diamonds = Me.diamondAmount;
            Player.Click("BuyOffer");
            Player.Click("StoreBuy");
            Player.Until(() => UIManager.IsPanelShown(UiPanel.BuyIAPThankYouPopup), "the thank-you popup");
            Assert.Equal(diamonds + 300, Me.diamondAmount);
            // Node 2 follows the purchase. The same check after the restart shows that this step
            // was saved, not just held in memory.
            Assert.Equal(2, TimeOffersController.Instance.GetTimedOffer("totree_starter")!.GetID());
        });
        game.Restart();
        Assert.Equal(2, game.Ask(() => TimeOffersController.Instance.GetTimedOffer("totree_starter")!.GetID()));
    }

    [Fact]
    public void A_surprise_box_bought_in_the_sandbox_opens_and_gives_what_it_drew_once()
    {
        using var game = Game.StartNew(prepareFolder: SandboxStore.Prepare);
        game.Do(() =>
        {
            Staging.SetLevel(5);
            LootBoxManager.Instance.ReportDecisionPoint();
            Player.Wait(0.5);
            Player.Click("Coins");
            Player.Until(() => UIManager.IsPanelShown(UiPanel.IAPShopPopup), "the currency shop");
            var box = UIManager.Get<BoxOpeningScreenInitializer>(UiPanel.OpenBoxPopupNew);
            Player.Click("BuyBox");
            Player.Click("StoreBuy");
            Player.Until(() => UIManager.IsPanelShown(UiPanel.OpenBoxPopupNew), "the box screen");
            // The flag stands while a paid box still owes its reward. It must be set before the
            // reward is given, or a game stopped here would lose it.
            Assert.True(Me.AddLootBoxReward);
            // Read while the box is still opening, before the reward is added; read later, the
            // sums below would count it twice.
            var (coins, diamonds) = (Me.coinAmount, Me.diamondAmount);
            var drawn = box.boxModel!.Rewards.ToList();
            Player.Until(() => UIManager.IsPanelShown(UiPanel.BuyIAPThankYouPopup), "the thank-you popup");
            Player.Click("THANK_YOU_POPUP_OK");
            Player.Click("Screen");
            Player.Wait(3);
            // Adds up the coins and the diamonds drawn separately. A draw without one of them sums
            // to zero, so that balance must stay unchanged.
            Assert.Equal(
                (
                    coins + drawn.OfType<GiftRewardCoin>().Sum(reward => reward.amount),
                    diamonds + drawn.OfType<GiftRewardDiamond>().Sum(reward => reward.amount)
                ),
                (Me.coinAmount, Me.diamondAmount)
            );
            // Both marks of the pending box are cleared once it is given; the restart below then
            // finds nothing to give again.
            Assert.Equal((false, ""), (Me.AddLootBoxReward, Me.LootBoxTransaction));
        });
        var after = game.State;
        game.Restart();
        game.Wait(1);
        Assert.Equal((after.Coins, after.Diamonds), (game.Coins, game.Diamonds));
        Assert.DoesNotContain("OpenBoxPopupNew", game.State.Panels);
    }

    [Fact]
    public void A_surprise_box_paid_for_just_before_a_kill_opens_at_the_next_start_and_gives_once()
    {
        using var game = Game.StartNew(prepareFolder: SandboxStore.Prepare);
        game.Do(() =>
        {
            Staging.SetLevel(5);
            LootBoxManager.Instance.ReportDecisionPoint();
            Player.Click("Coins");
            Player.Until(() => UIManager.IsPanelShown(UiPanel.IAPShopPopup), "the currency shop");
            Player.Click("BuyBox");
            // Calls the button directly, so the block ends right after the approval and the kill
            // comes before the box is opened.
            UIManager.Get<StoreSheet>(UiPanel.StoreSheet).buyButton.OnClick();
        });
        game.Kill();
        game.Start();
        game.EnterResort();
        game.Do(() =>
        {
            // Nobody presses anything here: the box paid for before the kill has to open by
            // itself.
            Player.Until(() => UIManager.IsPanelShown(UiPanel.OpenBoxPopupNew), "the box screen");
            var drawn = UIManager.Get<BoxOpeningScreenInitializer>(UiPanel.OpenBoxPopupNew).boxModel!.Rewards.ToList();
            // Taken before the thank-you popup, so the drawn coins are not yet in the balance that
            // the check adds them to.
            var coins = Me.coinAmount;
            Player.Until(() => UIManager.IsPanelShown(UiPanel.BuyIAPThankYouPopup), "the thank-you popup");
            Player.Click("THANK_YOU_POPUP_OK");
            Player.Click("Screen");
            Player.Wait(3);
            Assert.Equal(coins + drawn.OfType<GiftRewardCoin>().Sum(reward => reward.amount), Me.coinAmount);
            Assert.False(Me.AddLootBoxReward);
        });
        // A second start must neither change the balances nor bring the box back.
        var after = game.State;
        game.Restart();
        game.Wait(1);
        Assert.Equal((after.Coins, after.Diamonds), (game.Coins, game.Diamonds));
        Assert.DoesNotContain("OpenBoxPopupNew", game.State.Panels);
    }

    static ReferenceHolder References => ReferenceHolder.Get();
}
