/*
 * Opens reward boxes on the box screen and follows them to the summary, checking what is paid, how
 * the cards are laid out and named, and when Collect works. Most tests build a StandardBoxModel,
 * pass it to Show, tap the box open, wait for the summary panel and tap on until the cards are in.
 * The test bodies run inside game.Do, so they drive the screen through Player and can read UI
 * objects and GameState directly. Rewards are credited by the time the summary stands; Collect
 * then runs the caller's callback and flies them to the HUD.
 */
using SkiaSharp;
using Solvane.Art;

namespace Solvane.Journeys;

public class BoxJourneys
{
    static GameState Me => GameState.Instance;

    static LootboxSummaryScreenUI Summary => UIManager.Get<LootboxSummaryScreenUI>(UiPanel.LootboxSummaryScreen);

    /// <summary>
    /// Indexes follow the order of the resource list, so a test can name several different items
    /// without knowing which they are.
    /// </summary>
    static ItemRef Enhancement(int index) => ResourcesHolder.val.GetEnhancedResourceInfoItems()[index].reference;

    /// <summary>
    /// Open hands the box to the screen's initializer before the panel is shown. The last argument
    /// is the hut, null here; the gold suite's test calls Open itself in order to pass one.
    /// </summary>
    static void Show(BaseBoxModel box, Action? onCollect = null, bool bonusGifts = false)
    {
        UIManager.Get<BoxOpeningScreenInitializer>(UiPanel.OpenBoxPopupNew).Open(box, onCollect, bonusGifts, null);
        UIManager.Show(UiPanel.OpenBoxPopupNew);
    }

    [Fact]
    public void A_box_opens_once_however_often_it_is_tapped_and_its_rewards_reveal_in_turn_and_fly_home()
    {
        using var game = Game.StartNew();
        game.Do(() =>
        {
            // Balances are noted before the box is opened, so that later checks are differences
            // and do not depend on what a new game starts with.
            var (coins, collected, entered) = (Me.coinAmount, 0, 0);
            var slippers = Me.GetItemCount(Enhancement(0));
            // Subscribed before the box is shown, so that the first card to come to rest is
            // counted too.
            LootboxRewardSlotAnimBehaviour.onEnterEndState += () => entered++;
            // One coin reward and six items make seven cards, which the summary splits into rows
            // of four and three.
            List<GiftReward> rewards =
            [
                new GiftRewardCoin(250),
                .. Enumerable.Range(0, 6).Select(index => new GiftRewardMixture(1, Enhancement(index))),
            ];
            Show(new StandardBoxModel(BoxAssetsDatabase.BoxAssetsType.Story, "Chest", null, rewards), () =>
                collected++
            );
            Player.Until(Game.Text("Tap to open"));
            Player.Click("Screen");
            var opening = UIManager.Get<BoxOpeningScreenUI>(UiPanel.OpenBoxPopupNew);
            // These presses call the handler directly, straight after the real tap. If any of them
            // opened the box again, the coins would exceed 250 and the item count would rise by
            // more than one.
            for (var tap = 0; tap < 3; tap++)
                opening.screenButton.OnClick();
            Player.Until(() => UIManager.IsPanelShown(UiPanel.LootboxSummaryScreen), "the summary", 5);
            // The coins and the item are already in the player's state here, before Collect is
            // pressed.
            Assert.Equal(coins + 250, Me.coinAmount);
            Assert.Equal(slippers + 1, Me.GetItemCount(Enhancement(0)));
            Assert.Equal([4, 3], new[] { Summary.rewardsRow0, Summary.rewardsRow1 }.Select(row => row.GetViewSize()));
            Assert.Equal("250", Summary.GetRewardSlots()[0].popupUI.amountText.Text);

            // The cards come to rest one after another: none after .45 seconds and one after .95.
            // Collect stays hidden while others are still to come.
            Player.Wait(.45);
            Assert.Equal(0, entered);
            Player.Wait(.5);
            Assert.Equal(1, entered);
            Assert.False(Summary.collectButton.Owner.ActiveSelf);
            // Eight taps are more than the six cards left, and the count still ends at seven, so a
            // spare tap neither repeats a card nor closes the summary.
            for (var tap = 0; tap < 8; tap++)
                Player.Click("Screen");
            Player.Wait(1);
            Assert.Equal(7, entered);
            Assert.True(Summary.collectButton.Owner.ActiveSelf);

            // The second press lands while the rewards are leaving, and the callback must still
            // have run just once.
            Player.Click("Collect");
            Player.Click("Collect");
            Assert.Equal(1, collected);
            // The HUD lags behind the state on purpose of the animation: it still shows the old
            // sum although coinAmount is 250 higher, and catches up once the coins have flown.
            Assert.Equal(Localization.Number(coins), HUDPanelUI.Current!.softCurrencyPanel.GetAmountText());
            Player.Until(() => !UIManager.IsPanelShown(UiPanel.LootboxSummaryScreen), "the rewards to fly", 5);
            Player.Wait(2);
            Assert.Equal(Localization.Number(coins + 250), HUDPanelUI.Current.softCurrencyPanel.GetAmountText());
            Assert.Equal(slippers + 1, Me.GetItemCount(Enhancement(0)));
        });
    }

    /// <summary>A story gift's tools, coins and diamond are told apart by name on their cards, not by picture alone.</summary>
    [Fact]
    public void A_gifts_summary_names_each_reward_on_its_card()
    {
        using var game = Game.StartNew();
        game.Do(() =>
        {
            List<GiftReward> rewards =
            [
                new GiftRewardStorageUpgrader(1, 9),
                new GiftRewardStorageUpgrader(1, 5),
                new GiftRewardCoin(53),
                new GiftRewardDiamond(1),
            ];
            Show(new StandardBoxModel(BoxAssetsDatabase.BoxAssetsType.Story, "Chest", null, rewards));
            Player.Until(Game.Text("Tap to open"));
            Player.Click("Screen");
            Player.Until(() => UIManager.IsPanelShown(UiPanel.LootboxSummaryScreen), "the summary", 5);
            // Five taps for four cards leave one to spare; the wait then lets the last card settle
            // before its caption is read and the picture is taken.
            for (var tap = 0; tap < 5; tap++)
                Player.Click("Screen");
            Player.Wait(1);
            Assert.Equal(
                ["Hoe", "Tape Measure", "Coins", "Diamonds"],
                Summary.GetRewardSlots().Select(slot => slot.popupUI.caption.PlainText)
            );
            Assert.All(Summary.GetRewardSlots(), slot => Assert.True(slot.popupUI.caption.Owner.ActiveInHierarchy));

            // Each name lies whole on its white card: the corners of its lines are the card's, not the dimmed island
            // beyond the edge of a round card's narrow foot.
            using var picture = SKBitmap.FromImage(Engine.Capture());
            foreach (var slot in Summary.GetRewardSlots())
            {
                var name = slot.popupUI.caption;
                var lines = name.TextRect;
                // Min and Max give two opposite corners; the two mixed points complete the
                // rectangle.
                foreach (
                    var corner in new[] { lines.Min, lines.Max, new(lines.X, lines.YMax), new(lines.XMax, lines.Y) }
                )
                {
                    var pixel = name.Owner.LocalToWorld(new(corner, 0)).XY();
                    // Screen positions count upwards from the bottom and bitmap rows downwards
                    // from the top, so the row is flipped: a Y of 0 reads row Height - 1.
                    var colour = picture.GetPixel((int)pixel.X, Screen.Height - 1 - (int)pixel.Y);
                    // Pure white sums to 765, so a limit of 600 asks for an average above 200 a
                    // channel. That leaves room for light shading on the card but not for the
                    // dimmed scene.
                    Assert.True(
                        colour.Red + colour.Green + colour.Blue > 600,
                        $"A corner of \"{name.PlainText}\" at {pixel} lies off its card, on {colour}."
                    );
                }
            }
        });
    }

    /// <summary>Five rewards stand in one row where the window has room across, and in two on a tall window.</summary>
    [Theory]
    [InlineData(1600, 900, new[] { 5 })]
    [InlineData(720, 1280, new[] { 3, 2 })]
    public void A_chests_five_rewards_keep_inside_the_window_on_every_shape(int width, int height, int[] rows)
    {
        // The window's size is fixed at the start, so the summary is laid out for this shape from
        // the beginning.
        using var game = Game.StartNew(new() { Width = width, Height = height });
        game.Do(() =>
        {
            // One coin reward and four items give the five cards that both shapes have to fit.
            List<GiftReward> rewards =
            [
                new GiftRewardCoin(300),
                .. Enumerable.Range(0, 4).Select(index => new GiftRewardMixture(1, Enhancement(index))),
            ];
            Show(new StandardBoxModel(BoxAssetsDatabase.BoxAssetsType.Story, "Chest", null, rewards));
            Player.Until(Game.Text("Tap to open"));
            Player.Click("Screen");
            Player.Until(() => UIManager.IsPanelShown(UiPanel.LootboxSummaryScreen), "the summary", 5);
            for (var tap = 0; tap < 6; tap++)
                Player.Click("Screen");
            Player.Wait(1);
            // An unused row has a view size of 0 and is dropped, so a single row of five compares
            // as [5] and not as [5, 0].
            var shown = new[] { Summary.rewardsRow0, Summary.rewardsRow1 }
                .Select(row => row.GetViewSize())
                .Where(size => size > 0);
            Assert.Equal(rows, shown);
            foreach (var slot in Summary.GetRewardSlots())
            {
                // The slot's rectangle is in screen pixels, like the window's width and height,
                // and touching an edge still counts as inside.
                var frame = slot.Owner.Rect.ScreenRect;
                Assert.True(
                    frame.X >= 0 && frame.XMax <= width && frame.Y >= 0 && frame.YMax <= height,
                    $"a slot at {frame} runs out of the {width} x {height} window"
                );
            }
        });
    }

    [Fact]
    public void A_delivery_opens_by_itself_under_its_own_tier_lists_its_own_reward_first_and_an_empty_chest_can_still_be_collected()
    {
        using var game = Game.StartNew();
        game.Do(() =>
        {
            // The item at index 4 is put first on purpose: the summary is expected to turn the
            // order round and lead with index 1.
            List<GiftReward> delivery =
            [
                new GiftRewardMixture(1, Enhancement(4)),
                new GiftRewardMixture(2, Enhancement(1)),
            ];
            Show(
                new StandardBoxModel(BoxAssetsDatabase.BoxAssetsType.ConciergeBoxTier3, "Delivery", null, delivery),
                bonusGifts: true
            );
            // Read straight after Show, with no waiting, so the tier's name and lid must be in
            // place as soon as the panel is up.
            var opening = UIManager.Get<BoxOpeningScreenUI>(UiPanel.OpenBoxPopupNew);
            Assert.Equal("Finest Delivery", opening.boxName.Text);
            Assert.Equal(ArtLibrary.Icon("box_ConciergeBoxTier3", "cap"), opening.conciergebox.lidImage.Sprite);
            // Nothing is tapped before this wait, so the summary can appear only if the box opens
            // on its own.
            Player.Until(() => UIManager.IsPanelShown(UiPanel.LootboxSummaryScreen), "the delivery to open itself", 5);
            Assert.Equal("Finest Delivery", Summary.rewardsTitleLoc.Text);
            var slots = Summary.GetRewardSlots().Select(slot => slot.data).ToList();
            Assert.Equal([Enhancement(1), Enhancement(4)], slots.Select(slot => slot.itemRef));
            // With bonusGifts set, the leading card is the delivery's own reward and the one after
            // it is marked as a bonus.
            Assert.Equal([false, true], slots.Select(slot => slot.isBonusGift));
            Player.Click("Screen");
            Player.Click("Screen");
            Player.Click("Collect");
            Player.Until(() => !UIManager.IsPanelShown(UiPanel.LootboxSummaryScreen), "the rewards to fly", 5);

            // With no rewards there is no card to reveal, so Collect has to be active without
            // further taps. No callback is given either, and the press must still close the
            // summary.
            Show(new StandardBoxModel(BoxAssetsDatabase.BoxAssetsType.Story, "Chest", null, []));
            Player.Click("Screen");
            Player.Until(() => UIManager.IsPanelShown(UiPanel.LootboxSummaryScreen), "the summary", 5);
            Assert.True(Summary.collectButton.Owner.ActiveSelf);
            Player.Click("Collect");
            Player.Until(() => !UIManager.IsPanelShown(UiPanel.LootboxSummaryScreen), "the summary to close", 5);
        });
    }

    [Fact]
    public void A_gold_suites_gift_box_wears_the_third_colour_and_names_its_hut_once_it_has_appeared()
    {
        using var game = Game.StartNew();
        game.Do(() =>
        {
            // First throws when the database holds no gold suite, so the test fails here and not
            // later on a missing title.
            var gold = ResourcesHolder
                .val.drawerDatabase.All.OfType<RelaxRoomInfo>()
                .First(hut => hut.relaxPremiumSuiteType == RelaxRoomInfo.RelaxHutType.GoldPremiumSuite);
            var box = new StandardBoxModel(
                BoxAssetsDatabase.BoxAssetsType.Service3,
                "Gift",
                null,
                [new GiftRewardCoin(10)]
            );
            UIManager.Get<BoxOpeningScreenInitializer>(UiPanel.OpenBoxPopupNew).Open(box, null, false, gold);
            UIManager.Show(UiPanel.OpenBoxPopupNew);
            var view = UIManager.Get<BoxOpeningScreenUI>(UiPanel.OpenBoxPopupNew);
            Assert.Equal(Localization.Get("UNBOXING_ALL_TREATMENTS_DONE"), view.boxName.Text);
            // The reward is built without a source, yet by the time the box is on screen it
            // carries BigBox.
            Assert.All(box.Rewards, reward => Assert.Equal(EconomySource.BigBox, reward.EconomySource));
            // Index 2 is the third entry, used for both the tint and the front part's sprite, so
            // the two lists have to keep the same order of suites.
            Assert.Equal(view._premiumBoxTypeColor[2], view._premiumBoxElementsToColor[0]!.Color);
            Assert.Equal(view._premiumBoxFrontPartToSwitch[2], view._premiumBoxFrontPart.Sprite);
            // The box first wears the general title checked above; the hut's own title replaces it
            // within three seconds.
            Player.Until(Game.Text(Localization.Get(gold.giftPresentTitle)), 3);
            Player.Click("Screen");
            Player.Until(() => UIManager.IsPanelShown(UiPanel.LootboxSummaryScreen), "the summary", 5);
        });
    }
}
