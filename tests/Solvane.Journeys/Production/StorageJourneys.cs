/*
 * Plays out the plant and product storages in a running game: upgrades, fill limits, the HUD
 * counter, the full-storage popup, tabs, badges, and the purchase of missing things. Each test
 * starts its own game and hands it a lambda through Do or Ask; inside, Staging sets up levels,
 * money, items and buildings, Player taps, clicks and waits as a user would, and the asserts read
 * GameState or what is on screen. State lives in the game, so steps within a test build on one
 * another and their order matters. Tests that check saving call Restart between two lambdas and
 * look everything up again afterwards.
 */
namespace Solvane.Journeys;

public class StorageJourneys
{
    static GameState Me => GameState.Instance;

    /// <summary>
    /// The plant storage's upgrade takes ids 4, 5 and 6, while the product storage's badge test
    /// hands out 0, 1 and 2; mixing the two sets would leave an upgrade short of its tools.
    /// </summary>
    static ItemRef Tool(int id) => new(ItemType.SpecialItem, id);

    static PlantStorage Plants => Me.PlantStorage;

    /// <summary>
    /// Gives two of the three tools and buys the third, so one pass covers both the purchase and
    /// the upgrade. The closing check after a restart shows that level, limit and the 7 stored
    /// things all come back from the save.
    /// </summary>
    [Fact]
    public void A_plant_storage_is_upgraded_with_its_tools_and_a_bought_one_and_keeps_its_level()
    {
        using var game = Game.StartNew();
        game.Do(() =>
        {
            // The second number is the diamonds: the later assert expects 20 less the tool's
            // price, so that price must not exceed 20 or the purchase cannot go through.
            Staging.SetMoney(150, 20);
            Staging.Give(Tool(4), 1);
            Staging.Give(Tool(5), 1);
            Assert.Equal((1, 40), (Plants.actualLevel, Plants.maximumAmount));

            Player.Tap(Plants);
            Player.Until(Game.Text("7/40"));
            // The outline's third point is the corner opposite its origin, so its rounded X and Z
            // must equal the storage's size in tiles. Rounding absorbs the fractions of a drawn
            // line.
            var outline = Plants.border!.Owner.Require<LineRenderer>();
            Assert.True(outline.Owner.ActiveSelf);
            Assert.Equal(
                (Plants.actualData.tilesX, Plants.actualData.tilesY),
                ((int)MathF.Round(outline.Points[2].X), (int)MathF.Round(outline.Points[2].Z))
            );
            Player.Click("Upgrade");
            Player.Until(Game.Text("Plant Storage 7/40"));
            // The height has to be read before BuyTool is clicked, because the purchase takes the
            // button away and this value is what the shrunken row is measured against.
            var tools = Scenes.Find<UpgradeToolsPanelUI>()!.Owner.Rect;
            var withBuyButton = tools.ScreenRect.Height;
            Player.Click("BuyTool");
            int price = ResourcesHolder.val.GetItemInfos(Tool(6)).DiamondPrice;
            Assert.Equal((20 - price, 1), (Me.diamondAmount, Me.GetItemCount(Tool(6))));

            Player.Until(Game.Text("A few good tools, and your plant storage will hold 50 things."));
            // With every tool held no buy button shows, and the row keeps no room for one.
            Player.Wait(0.1);
            Assert.True(tools.ScreenRect.Height < withBuyButton - 40, $"{tools.ScreenRect.Height} of {withBuyButton}");
            Player.Click("UpgradePopup/Upgrade");
            // Level 1 becomes 2, the limit goes from 40 to 50 and 2 experience is paid. The next
            // assert shows the tools spent, the bought one included.
            Assert.Equal((2, 50, 2), (Plants.actualLevel, Plants.maximumAmount, Me.ExperienceAmount));
            Assert.Equal([0, 0, 0], new[] { 4, 5, 6 }.Select(id => Me.GetItemCount(Tool(id))));
            Assert.False(UIManager.IsPanelShown(UiPanel.StorageScreen));

            // The upgrade just made used up the tools, so a second attempt must end in the popup
            // for missing resources and leave the level at 2.
            Player.Tap(Plants);
            Player.Click("Upgrade");
            Player.Click("UpgradePopup/Upgrade");
            Assert.True(UIManager.IsPanelShown(UiPanel.NotEnoughResourcesPopup));
            // Cutting the term at its first brace leaves only the fixed words ahead of the
            // placeholder, so the search does not depend on which item name would be filled in.
            var sow = Localization.Get(NotEnoughResourcesPopupUI.SowTerm).Split('{')[0];
            Assert.DoesNotContain(sow, Targets.Describe()); // no field grows tools
            Assert.Equal(2, Plants.actualLevel);
        });
        game.Restart();
        Assert.Equal((2, 50, 7), game.Ask(() => (Plants.actualLevel, Plants.maximumAmount, Plants.actualAmount)));
    }

    /// <summary>
    /// Walks the fill from exactly 40 to 43 and back to 40, first on the storage screen and then on
    /// the HUD counter. The note about the limit belongs only to a fill above it, so 40/40 must
    /// show none.
    /// </summary>
    [Fact]
    public void A_fill_past_the_limit_says_why_on_the_storage_screen()
    {
        using var game = Game.StartNew();
        game.Do(() =>
        {
            var horsetail = new ItemRef(ItemType.BaseItem, 10);
            // Fills exactly the room that is left, so the boundary itself is tested: with 7 of 40
            // stored this gives 33.
            Staging.Give(horsetail, Plants.maximumAmount - Me.plantStorageAmount);
            StorageInitializer.Show(StorageType.plantStorage);
            Player.Until(Game.Text("40/40"));
            Assert.False(Targets.IsOnScreen("OverLimit"));
            Player.Click("Close");

            // A gift goes in whatever the room.
            Staging.Give(horsetail, 3);
            StorageInitializer.Show(StorageType.plantStorage);
            Player.Until(Game.Text("43/40"));
            Player.Until(Game.Text("3 over the limit: gifts and purchases always fit in. Harvests wait for room."));
            Player.Click("Close");
            // The counter checked next is part of the HUD, so the test waits for it to return
            // after the screen closes.
            Player.Until(() => UIManager.IsHudVisible, "the HUD back");

            // The HUD's counter, as the gift's icons fly in, says so in short under its bar; a fill at the limit does not.
            var counter = ProductStorageCounter.Instance;
            // The counter is driven by hand here: the announced 3 are held back until Remove
            // reports them landed, and only then is the bar expected to read the true fill and its
            // note.
            counter.AddLater(3, isPlantStorageItem: true, updateSprite: true);
            Player.Wait(0.5);
            counter.Remove(3, isPlantStorageItem: true, updateSprite: true);
            Player.Until(Game.Text("3 over: gifts always fit"));
            // Taking the 3 extra out brings the storage back to 40. The Add and Remove pair that
            // follows changes no stock; it only makes the counter show itself and read the fill
            // again.
            Me.GetItem(horsetail, 3, EconomySource.DrawerPurchase);
            counter.Add(isPlantStorageItem: true, updateSprite: true);
            Player.Wait(0.5);
            counter.Remove(1, isPlantStorageItem: true, updateSprite: true);
            Player.Until(Game.Text("40/40"));
            Assert.False(Targets.IsOnScreen(Game.Text("3 over: gifts always fit")));
        });
    }

    /// <summary>
    /// Compares the bar's text with the real fill after collects made at awkward moments: in quick
    /// succession, after the bar hid, after stock was taken out behind its back, and while plant
    /// items are still in flight.
    /// </summary>
    [Fact]
    public void The_hud_bar_reads_the_product_storages_fill_after_each_collect()
    {
        using var game = Game.StartNew(new() { Tutorial = false });
        game.Do(() =>
        {
            Staging.SetLevel(10);
            var maker = (ItemProductionMachine)Staging.Place("HairProductMaker");
            var shampoo = ResourcesHolder
                .val.GetAllItemsOfType(ItemType.HairItem)
                .Single(entry => entry.Key == "horsetail_shampoo")
                .reference;
            var counter = ProductStorageCounter.Instance;
            var bar = counter.storageBar.barLabel!;
            // Computed anew at each call, so a comparison uses the stock as it is after the
            // collect and not a number kept from earlier.
            string Fill() => $"{Me.productStorageAmount}/{Me.maximimProductStorageAmount}";
            // Puts one finished product on the maker, clicks it, and gives the bar 1.5 seconds to
            // settle before comparing. It clicks the first collectable, so the maker must hold no
            // other when it is called; the text passed in only names the failing case.
            void Collect(string when)
            {
                maker.AddCollectable(new CollectableData(shampoo, 1));
                Player.Wait(.5);
                Player.ClickOn(maker.collectables[0].template.Owner);
                Player.Wait(1.5);
                Assert.True(bar.Text == Fill(), $"{when}: the bar read {bar.Text} of {Fill()}");
            }

            Collect("the first");
            Collect("one at once after");
            Player.Wait(4);
            Collect("one after the bar hid");
            // What left the storage meanwhile, as a recipe's ingredients, and what went into the other storage.
            Me.GetItem(shampoo, 2, EconomySource.DrawerPurchase);
            Staging.Give(new ItemRef(ItemType.BaseItem, 10), 1);
            Collect("one after the fill fell");
            Player.Wait(4);
            Me.GetItem(shampoo, 1, EconomySource.DrawerPurchase);
            Collect("one after the fill fell while the bar was hidden");

            // A sweep's crops still land in the plant storage after the product is collected: the bar, both storages
            // reading "/40", goes on reading the product storage's fill, not the plant storage's.
            var fields = SolvaneAreasMapController.Map!.allPlantFieldOnMap;
            PlantField.HarvestAll();
            Player.Until(() => fields.Any(field => field.IsReadyToCollect), "a field ripe");
            Player.Wait(4);
            var ripe = fields.First(field => field.IsReadyToCollect);
            Assert.True(ripe.Collect(ripe.position));
            // Opens a plant item's flight that is closed only after the product is collected, so
            // the two storages' updates overlap. Calling Remove earlier would leave nothing
            // overlapping to test.
            counter.Add(isPlantStorageItem: true, updateSprite: true);
            Collect("one while crops fly");
            counter.Remove(1, isPlantStorageItem: true, updateSprite: true);
            // Icon and text are checked together, since with the same limit on both storages the
            // text alone could not tell which of them the bar is showing.
            Assert.Same(ResourcesHolder.val.warehauseIcon, counter.storageIcon.Sprite);
            Assert.Equal(Fill(), bar.Text);
        });
    }

    [Fact]
    public void A_full_storage_offers_to_sell_only_from_level_8_and_leads_to_its_upgrade()
    {
        using var game = Game.StartNew();
        game.Do(() =>
        {
            // Levels 7 and 8 sit on either side of the point where selling is offered. Both rounds
            // close what they opened, so the next popup starts from a clear screen, and the loop
            // leaves the game at level 8.
            foreach (var (level, sells) in (ReadOnlySpan<(int, bool)>)[(7, false), (8, true)])
            {
                Staging.SetLevel(level);
                StorageFullInitializer.Show(isPlantStorage: true, nameof(MissingResoucesCategory.Collecting));
                // A new resort's plant storage holds 7 of 40: what did not fit was larger than what is left.
                Player.Until(Game.Text("Plant Storage is nearly full"));
                Assert.Equal(sells, Targets.IsOnScreen("Sell"));
                if (sells)
                {
                    // Sell takes the player to their stall on the market, the full popup closed behind it.
                    Player.Click("Sell");
                    Player.Until(() => UIManager.IsPanelShown(UiPanel.MarketScreen), "the market screen");
                    Assert.False(UIManager.IsPanelShown(UiPanel.StorageFullPopup));
                    Scenes.Find<UIManager>()!.CloseAllPanels();
                    Player.Wait(0.5);
                }
                else
                    Player.Click("StorageFullPopup/Close");
            }

            StorageFullInitializer.Show(isPlantStorage: true, nameof(MissingResoucesCategory.Collecting));
            Player.Click("StorageFullPopup/Upgrade");
            Player.Until(Game.Text("Plant Storage 7/40"));
            Assert.False(UIManager.IsPanelShown(UiPanel.StorageFullPopup));
        });
    }

    /// <summary>
    /// Takes the storage from 39 to 40 of 40, first without and then with a maker, and follows the
    /// popup's free way out: from MakeSpace to the maker's popup, with the tutorial hand on the
    /// suggested product.
    /// </summary>
    [Fact]
    public void A_full_plant_storage_names_a_maker_that_uses_its_crops_and_the_hand_leads_to_what_it_makes()
    {
        using var game = Game.StartNew();
        game.Do(() =>
        {
            Staging.SetLevel(4);
            var horsetail = ResourcesHolder
                .val.GetAllItemsOfType(ItemType.BaseItem)
                .Find(item => item.Key == "horsetail")!;
            // Aloe enough for the conditioner, the maker's first recipe, but far more horsetail.
            Staging.Give(new(ItemType.BaseItem, 1), Math.Max(0, 2 - Me.GetItemCount(new(ItemType.BaseItem, 1))));
            // One place left, and a ripe field's two plants: the storage is nearly full, and says what still fits.
            Staging.Give(horsetail.reference, Plants.maximumAmount - 1 - Me.plantStorageAmount);
            var fields = SolvaneAreasMapController.Map!.allPlantFieldOnMap;
            PlantField.HarvestAll();
            Player.Until(() => fields.Any(field => field.IsReadyToCollect), "a ripe field");
            var ripe = fields.First(field => field.IsReadyToCollect);
            // The collect is refused as a whole: two plants do not fit one place, so it returns
            // false and the popup opens by itself.
            Assert.False(ripe.Collect(ripe.position));
            Player.Until(Game.Text("Plant Storage is nearly full"));
            Player.Until(Game.Text("Room for only 1 more: too little for this."));
            Player.Click("StorageFullPopup/Close");
            // Takes the last place, 39 to 40, which turns the popup's wording from nearly full to
            // full.
            Staging.Give(horsetail.reference, 1);

            // Without a maker the crops have nowhere to go but the upgrade.
            StorageFullInitializer.Show(isPlantStorage: true, nameof(MissingResoucesCategory.Collecting));
            Player.Until(Game.Text("Plant Storage is full"));
            Player.Until(Game.Text("Every place in your Plant Storage is taken!"));
            Assert.False(Targets.IsOnScreen("MakeSpace"));
            Player.Click("StorageFullPopup/Close");

            var mixer = (ItemProductionMachine)Staging.Place("HairProductMaker");
            StorageFullInitializer.Show(isPlantStorage: true, nameof(MissingResoucesCategory.Collecting));
            Player.Until(Game.Text("Plant Storage is full"));
            // The expected answer is the shampoo made from horsetail, the crop that fills the
            // storage, and not the maker's first recipe, although there is aloe enough for that
            // one.
            var use = CropUse.Find()!;
            Assert.Same(mixer, use.Maker);
            Assert.Equal("horsetail_shampoo", use.Product.Key);
            Assert.Equal(horsetail.reference, use.Crop);
            Player.Until(
                Game.Text(
                    $"Your Shampoo Mixer can turn {Localization.InSentence(Localization.Get(ResourcesHolder.val.GetItemInfos(use.Crop).Name))}"
                        + $" into {Localization.Get(use.Product.Name)}, and that makes room for free."
                )
            );
            Player.Click("MakeSpace");
            Player.Until(() => UIManager.IsPanelShown(UiPanel.ProductionPopup), "the mixer's popup");
            var popup = UIManager.Get<ProductionInitializer>(UiPanel.ProductionPopup);
            Assert.False(UIManager.IsPanelShown(UiPanel.StorageFullPopup));
            Assert.Same(mixer, popup.GetCurrentMachine());
            var hand = TutorialUIController_QRN.Instance.tutorialArrowUI;
            Assert.Same(popup.GetItemElementGO(use.Product.reference), hand.Target);

            // The hand goes once the product is put in, the popup still open; and else with the popup.
            mixer.AddItemToQueue(use.Product.reference);
            Player.Wait(0.2);
            Assert.True(UIManager.IsPanelShown(UiPanel.ProductionPopup));
            Assert.Null(hand.Target);
            popup.Exit();
            StorageFullInitializer.Show(isPlantStorage: true, nameof(MissingResoucesCategory.Collecting));
            Player.Click("MakeSpace");
            // Waits for the hand itself, because if it were never set the final null check would
            // pass without proving that Exit clears it.
            Player.Until(() => hand.Target is not null, "the hand on the recipe");
            UIManager.Get<ProductionInitializer>(UiPanel.ProductionPopup).Exit();
            Player.Wait(0.2);
            Assert.Null(hand.Target);
        });
    }

    /// <summary>The two storages' tabs draw their names at one size in every language, the longer one's size.</summary>
    [Fact]
    public void The_storages_tabs_hold_both_names_at_one_size_in_every_language()
    {
        using var game = Game.StartNew();
        var wrong = game.Ask(() =>
        {
            Player.Look(Me.ProductStorage.Centre);
            Player.Tap(Me.ProductStorage);
            Player.Until(() => UIManager.IsPanelShown(UiPanel.StorageScreen), "the storage screen");
            var view = UIManager.Get<StorageScreenUI>(UiPanel.StorageScreen);
            // Single makes the test fail if a tab holds no label or more than one, so the two
            // names compared are certain to be the tabs' own.
            Label[] names =
            [
                .. new[] { view.productStorageToggle, view.plantStorageToggle }.Select(tab =>
                    tab.Owner.GetAllInChildren<Label>().Single()
                ),
            ];
            return RowLettering.Faults(names);
        });
        // Faults returns its findings as text: an empty string means none, and anything else
        // doubles as the failure message.
        Assert.True(wrong == "", wrong);
    }

    [Fact]
    public void The_upgrade_badge_shows_with_the_tools_and_a_tap_on_it_opens_the_storage()
    {
        using var game = Game.StartNew();
        game.Do(() =>
        {
            var storage = Me.ProductStorage;
            Player.Look(storage.Centre);
            Player.Wait(.5);
            Assert.Equal(BadgeType.Empty, storage.GetBadgeController()!.currentBadge);
            foreach (var id in (int[])[0, 1, 2])
                Staging.Give(Tool(id), 1);
            // The tools were handed out by Staging, so a refresh is asked for before waiting on
            // the badge, which read Empty until now.
            BadgeNotificationCenter.DemandRefresh();
            Player.Until(
                () => storage.GetBadgeController()!.currentBadge == BadgeType.StorageUpgradePossible,
                "the upgrade badge"
            );
            Player.Wait(.5);
            Player.ClickOn(storage.GetBadgeController()!.Owner);
            Player.Until(() => UIManager.IsPanelShown(UiPanel.StorageScreen), "the storage screen");
        });
    }

    [Fact]
    public void Holding_a_tool_in_the_storage_tells_where_more_of_it_come_from()
    {
        using var game = Game.StartNew();
        game.Do(() =>
        {
            var hammer = SpecialItemsIndexes.Hammer.Ref();
            Staging.Give(hammer, 1);
            Player.Tap(Me.ProductStorage);
            Player.Until(() => UIManager.IsPanelShown(UiPanel.StorageScreen), "the storage screen");
            Player.Wait(1);
            var icon = ResourcesHolder.val.GetSpriteForItem(hammer);
            // Cells are told apart by their picture; Single requires that exactly one cell shows
            // the hammer's.
            var cell = Scenes.FindAll<StorageItemUI>().Single(cell => cell.itemIcon.Sprite == icon);
            // The press is held until Release below, so the text about the tool's source is looked
            // for while the finger is still down.
            Player.PressAt(Targets.Locate(cell.Owner)!.Value);
            Player.Until(Game.Text(Localization.Get(ResourcesHolder.val.GetItemInfos(hammer).SpecialItemSourceKey)));
            Player.Release();
        });
    }

    [Fact]
    public void Levels_granted_while_away_from_home_are_applied_at_the_next_load()
    {
        using var game = Game.StartNew();
        game.Do(() =>
        {
            // Leaves three levels pending and saves at once, so that the restart loads them: 1 + 3
            // gives level 4, and the pending count must be back at 0 or they would be applied
            // again.
            Me.ProductStorageToUpgrade = 3;
            SaveDynamoConnector.Instance.InstantSave();
        });
        game.Restart();
        game.Do(() =>
        {
            var storage = Me.ProductStorage;
            Assert.Equal((4, 0, "stage1"), (storage.actualLevel, Me.ProductStorageToUpgrade, storage.Model!.Variant));
            // Three levels at once pay level 4's 12 XP three times: 9 and 10 to leave levels 1 and 2, and 17 over.
            Assert.Equal((3, 17), (Me.actualLevel, Me.ExperienceAmount));
            // The saved text must end with the new level and the current amount, so the granted
            // levels are part of the next save too.
            Assert.Matches($@";4/{Me.productStorageAmount}$", storage.SaveToString());
        });
    }

    [Fact]
    public void Missing_things_are_bought_with_exactly_enough_diamonds_and_never_with_too_few()
    {
        using var game = Game.StartNew();
        game.Do(() =>
        {
            var shampoo = ResourcesHolder.val.GetAllItemsOfType(ItemType.HairItem)[1];
            // A function and not a variable, so each offer gets a fresh list. The shortage is
            // always 2, whatever is held, which makes the price twice the item's diamond price.
            List<IMissingResource> Lack() => [new MissingItem(shampoo, 2, "Production", "HairProductMaker")];
            int price = 2 * shampoo.DiamondPrice;
            int bought = 0;

            // One diamond short: the click must take nothing, give nothing, leave the callback
            // unrun and keep the popup open. With the exact price below, the same click leaves 0
            // diamonds and 2 shampoos, and runs the callback once.
            Staging.SetMoney(150, price - 1);
            Shortfall.Offer(Lack(), () => bought++);
            Player.Until(Game.Text($"{price}"));
            var make = Localization.Get(NotEnoughResourcesPopupUI.MakeTerm).Split('{')[0];
            Assert.DoesNotContain(make, Targets.Describe()); // no mixer on the island yet
            Player.Click("BuyMissing");
            Assert.Equal((price - 1, 0, 0), (Me.diamondAmount, Me.GetItemCount(shampoo.reference), bought));
            Assert.True(UIManager.IsPanelShown(UiPanel.NotEnoughResourcesPopup));
            Player.Click("Close");

            Staging.SetMoney(150, price);
            Shortfall.Offer(Lack(), () => bought++);
            Player.Click("BuyMissing");
            Assert.Equal((0, 2, 1), (Me.diamondAmount, Me.GetItemCount(shampoo.reference), bought));
            Assert.False(UIManager.IsPanelShown(UiPanel.NotEnoughResourcesPopup));

            // With the mixer built the box names the free way: making it there.
            Staging.Place("HairProductMaker");
            Shortfall.Offer(Lack(), () => bought++);
            var named = Localization
                .Get(NotEnoughResourcesPopupUI.MakeTerm)
                .Replace("{ITEM}", Localization.Get(shampoo.Name))
                .Replace("{MAKER}", Localization.Get("BUILDINGS/HAIRPRODUCTMAKER"));
            Player.Until(Game.Text(named));
        });
    }
}
