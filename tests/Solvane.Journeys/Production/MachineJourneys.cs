/*
 * Plays production machines as a player would, with taps, drags and clicks, and checks the queue,
 * the popup, the stock and the diamonds after each step. Each test starts a game of its own, sets
 * level and money through Staging, acts inside game.Do, and disposes of the game at its end. The
 * helpers at the top read the running game's singletons, so they are used only inside Do or Ask.
 * Tests that call Restart split their work into blocks around it and find their machines again by
 * tag afterwards.
 */
namespace Solvane.Journeys;

public class MachineJourneys
{
    /// <summary>
    /// The tag that places and finds the machine; its popup is recognised on screen by the title
    /// "Shampoo Mixer" instead.
    /// </summary>
    const string Maker = "HairProductMaker";

    static GameState Me => GameState.Instance;

    /// <summary>
    /// The one ingredient of the shampoo recipe, which takes two for each shampoo.
    /// </summary>
    static ItemRef Horsetail => new(ItemType.BaseItem, 10);

    static ItemDatabaseEntry Shampoo => Entry(ItemType.HairItem, "horsetail_shampoo");

    /// <summary>
    /// Single throws when no entry or more than one has the key, so a renamed or doubled item fails
    /// here and not in a later check.
    /// </summary>
    static ItemDatabaseEntry Entry(ItemType type, string key) =>
        ResourcesHolder.val.GetAllItemsOfType(type).Single(entry => entry.Key == key);

    /// <summary>
    /// Finds the machine by tag, for blocks after a restart where no variable from the earlier
    /// block can be reached. The cast throws if the tag belongs to another kind of building.
    /// </summary>
    static ItemProductionMachine Machine(string tag) => (ItemProductionMachine)Staging.Find(tag);

    /// <summary>
    /// Ground tiles run along X and Z, and the cast drops the fraction: a centre at X 12.5, Z 7.5
    /// gives tile 12, 7.
    /// </summary>
    static string Tile(RotatableObject placed) => Game.Tile((int)placed.Centre.X, (int)placed.Centre.Z);

    /// <summary>
    /// Needs the machine's popup open, as the recipe slots are in it. Slot 1 is the shampoo for the
    /// maker used here.
    /// </summary>
    static void DragOnto(ItemProductionMachine machine, int slot = 1) =>
        Player.Drag($"Items/Slot#{slot}", Tile(machine));

    [Fact]
    public void A_recipe_dragged_onto_a_maker_is_made_waits_or_is_refused_and_places_are_bought()
    {
        using var game = Game.StartNew();
        game.Do(() =>
        {
            Staging.SetLevel(10);
            // The 400 diamonds must cover all the places bought below: 20 + 25 + 32 + 41 + 55 + 74
            // + 100 = 347.
            Staging.SetMoney(5000, 400);
            var maker = (ItemProductionMachine)Player.Build(Maker);
            Staging.Give(Horsetail, 10);
            // Read after the gift, so that any horsetail the game starts with is counted and the
            // later checks are differences.
            int horsetail = Me.GetItemCount(Horsetail);

            Player.Tap(maker);
            Player.Until("Items/Slot");
            // Dropped three tiles off the maker, the recipe must neither use horsetail nor start
            // production.
            Player.Drag("Items/Slot#1", Game.Tile(maker.position.x - 3, maker.position.y + 3));
            Assert.Equal((horsetail, null), (Me.GetItemCount(Horsetail), maker.GetActualItem()));
            // The first shampoo goes into production, the second waits in the queue and the third
            // is refused. Horsetail falls by 4, two for each accepted shampoo, so the refused one
            // costs nothing.
            DragOnto(maker);
            DragOnto(maker);
            DragOnto(maker);
            Player.Until(Game.Text("The queue is full!"));
            Assert.Equal(horsetail - 4, Me.GetItemCount(Horsetail));
            Assert.Equal((Shampoo.reference, 1), (maker.GetActualItem(), maker.GetItemsInQueue().Count));

            // The price of each further place in order of purchase. After the seventh, QueueSize
            // is 9 and the button is gone.
            int[] prices = [20, 25, 32, 41, 55, 74, 100];
            foreach (var price in prices)
            {
                int before = Me.diamondAmount;
                Player.Click("MorePlaces");
                Assert.Equal(before - price, Me.diamondAmount);
            }
            Assert.Equal(9, maker.QueueSize);
            Assert.False(Targets.IsOnScreen("MorePlaces"));

            // The machine makes one item at a time, so two shampoos need twice the production
            // time; 5 seconds are slack.
            Player.Until(() => maker.collectables.Count == 2, "two shampoos", Shampoo.productionTime * 2 + 5);
            // One tap more than there are shampoos: the stock must still end at 2.
            Player.Tap(maker);
            Player.Tap(maker);
            Player.Tap(maker);
            Assert.Equal(2, Me.GetItemCount(Shampoo.reference));
        });
        game.Restart();
        // The bought places must come back with the saved game.
        Assert.Equal(9, game.Ask(() => Machine(Maker).QueueSize));
    }

    [Fact]
    public void A_tap_anywhere_the_mixer_is_drawn_up_its_body_neck_and_head_opens_it()
    {
        using var game = Game.StartNew(new() { Tutorial = false });
        game.Do(() =>
        {
            Staging.SetLevelAndCloseScreens(3);
            var mixer = (ItemProductionMachine)Staging.Place(Maker);
            Player.Look(mixer.Centre);
            // Long enough idle for it to fall asleep, its "Z" rising over its head.
            Player.Wait(ItemProductionMachine.ZzzIdleTime + 2);
            // Drawn once, as a window draws it, for what shows where to be known.
            Engine.Capture().Dispose();
            // Only active renderers count, as a hidden picture gives the player nothing to tap.
            var pictures = mixer.Visual!.GetAllInChildren<SpriteRenderer>(includeInactive: false);
            var ground = Player.OnScreen(mixer.Centre);
            // Samples a vertical line up the screen from the mixer's ground point, from 4 to 320
            // pixels in steps of 4, and keeps the points that one of its pictures covers. They
            // stay ordered from bottom to top, so the last is the highest.
            var drawn = Enumerable
                .Range(1, 80)
                .Select(step => ground + new Vector2(0, step * 4))
                .Where(point => pictures.Any(picture => picture.Covers(point)))
                .ToList();
            // Without this floor an undrawn mixer would give an empty list, and the check for lost
            // taps would pass having tested nothing.
            Assert.True(drawn.Count > 20, "The mixer shows no body above its ground.");
            // A point where picking finds nothing counts as lost too, since null differs from the
            // mixer's owner.
            var lost = drawn.Where(point => Picking.At(point)?.Owner != mixer.Owner).ToList();
            Assert.True(
                lost.Count == 0,
                $"Taps at {string.Join(", ", lost.Take(5).Select(p => $"{p} ({Picking.At(p)?.Owner.Path ?? "nothing"})"))} of {drawn.Count} miss the mixer."
            );
            // The topmost drawn point, its head, opens its popup.
            Player.PressAt(drawn[^1]);
            Player.Release();
            Player.Until("Items/Slot");
        });
    }

    [Fact]
    public void The_popup_pages_through_the_built_makers_and_a_second_tap_closes_it()
    {
        using var game = Game.StartNew();
        game.Do(() =>
        {
            Staging.SetLevel(10);
            var hair = (ItemProductionMachine)Staging.Place(Maker);
            var oil = (ItemProductionMachine)Staging.Place("OilPress");
            var popup = UIManager.Get<ProductionInitializer>(UiPanel.ProductionPopup);

            // A machine without a border compares null with true and so counts as not outlined.
            static bool Outlined(RotatableObject machine) => machine.border?.Owner.ActiveSelf == true;

            Player.Tap(hair);
            Player.Until(Game.Text("Shampoo Mixer"));
            Assert.Equal((true, false), (Outlined(hair), Outlined(oil)));
            // Paging must move the outline together with the current machine, so both are checked
            // after each step.
            Player.Click("Next");
            Assert.Equal(oil, popup.GetCurrentMachine());
            Assert.Equal((false, true), (Outlined(hair), Outlined(oil)));
            Player.Click("Previous");
            Assert.Equal(hair, popup.GetCurrentMachine());
            // The popup shows this same machine again, so the tap shuts it rather than switching
            // to another.
            Player.Tap(hair);
            Assert.False(popup.IsOpen);
            Assert.Equal((false, false), (Outlined(hair), Outlined(oil)));

            Player.Tap(hair);
            Player.Until(Game.Text("Shampoo Mixer"));
            Player.Click("Shop");
            Player.Wait(1);
            // The panel's visibility and the popup's own IsOpen are separate states, and both must
            // be off, with the outline gone too.
            Assert.False(UIManager.IsPanelShown(UiPanel.ProductionPopup), "the build shop puts the maker's popup away");
            Assert.False(popup.IsOpen);
            Assert.False(Outlined(hair));
        });
    }

    [Fact]
    public void A_makers_popup_gives_the_view_back_as_it_shuts_and_a_tap_on_a_finished_product_collects_it()
    {
        using var game = Game.StartNew();
        game.Do(() =>
        {
            Staging.SetLevel(10);
            var maker = (ItemProductionMachine)Staging.Place(Maker);
            var popup = UIManager.Get<ProductionInitializer>(UiPanel.ProductionPopup);
            var view = EngineController.Instance.MainCamera;
            var beside = Game.Tile(maker.position.x + 5, maker.position.y - 2);

            // The maker in sight, off the middle: the popup's glide puts it low under the popup.
            Player.Look(maker.Centre + new Vector3(-3, 0, 3));
            var before = view.LookingAt;
            Player.ClickOn(maker.Owner);
            Player.Until(Game.Text("Shampoo Mixer"));
            Player.Wait(1);
            // Proves that the glide happened; otherwise the check that the view comes back would
            // pass on a view that never moved.
            Assert.True(Vector3.Distance(before, view.LookingAt) > 1, "The popup's glide did not move the view.");

            // Shut by a tap on the ground, the island stands as the player left it; a drag shuts it and pans on.
            Player.Click(beside);
            Assert.False(popup.IsOpen);
            Assert.True(Vector3.Distance(before, view.LookingAt) < .01f, $"The view stayed at {view.LookingAt}.");
            Player.ClickOn(maker.Owner);
            Player.Until(Game.Text("Shampoo Mixer"));
            Player.Wait(1);
            var glided = view.LookingAt;
            // Until returns the screen point of the tile, so press, move and release can be made
            // as separate steps of one drag.
            var pressed = Player.Until(beside);
            Player.PressAt(pressed);
            Player.GlideTo(pressed + new Vector2(40, 0));
            Player.Release();
            Assert.False(popup.IsOpen);
            // The drag itself pans the view, so no exact position can be expected. It must only
            // end nearer to where the glide left it than to where it stood before the popup
            // opened.
            Assert.True(
                Vector3.Distance(glided, view.LookingAt) < Vector3.Distance(before, view.LookingAt),
                "The view jumped back under the drag."
            );

            // A product made while the popup is open: a tap on the product, or on the maker beside it, shuts the popup
            // and collects it, as such a tap does with the popup shut. With nothing on the maker, a tap on it only
            // shuts the popup.
            int shampoos = Me.GetItemCount(Shampoo.reference);
            // Each round opens the popup afresh, since the collecting tap shuts it. The first
            // round taps the maker and the second the product, one shampoo each, hence the + 2
            // below.
            foreach (bool onProduct in new[] { false, true })
            {
                Player.Tap(maker);
                Player.Until(Game.Text("Shampoo Mixer"));
                // Puts the finished shampoo straight onto the maker while its popup is open, with
                // no ingredients or production time.
                maker.AddCollectable(new CollectableData(Shampoo.reference, 1));
                Player.Wait(.5);
                Player.ClickOn(onProduct ? maker.collectables[0].template.Owner : maker.Owner);
                Assert.False(popup.IsOpen);
                Assert.Empty(maker.collectables);
            }
            Assert.Equal(shampoos + 2, Me.GetItemCount(Shampoo.reference));
            Player.Tap(maker);
            Player.Until(Game.Text("Shampoo Mixer"));
            Player.ClickOn(maker.Owner);
            Assert.False(popup.IsOpen);
        });
    }

    /// <summary>
    /// A tap beside a maker's open popup shuts it, whether it lands on the grass or on a path laid there: a path or an
    /// ornament opens nothing of its own, and a tap on it is a tap on the island as much as one on the grass.
    /// </summary>
    [Fact]
    public void A_tap_on_a_path_beside_a_makers_popup_shuts_it_as_one_on_the_grass_does()
    {
        using var game = Game.StartNew();
        game.Do(() =>
        {
            Staging.SetLevel(10);
            var maker = (ItemProductionMachine)Staging.Place(Maker);
            // Laid clear of the grass tile used as the other target, so the two rounds tap
            // different ground.
            var path = Staging.Place("pavement_path", at: new(maker.position.x + 6, maker.position.y - 4));
            var popup = UIManager.Get<ProductionInitializer>(UiPanel.ProductionPopup);
            foreach (var beside in new[] { Game.Tile(maker.position.x + 5, maker.position.y - 2), Tile(path) })
            {
                // Sets the view anew each round, so both taps start from the same place.
                Player.Look(maker.Centre + new Vector3(-3, 0, 3));
                Player.ClickOn(maker.Owner);
                Player.Until(Game.Text("Shampoo Mixer"));
                Player.Wait(1);
                Player.Click(beside);
                Assert.False(popup.IsOpen, $"A tap on {beside} left the maker's popup open.");
            }
        });
    }

    /// <summary>
    /// A maker's popup left open goes when the player unwraps a finished building elsewhere, as for a tap on the
    /// ground, and when a glide the player did not make (a lesson's, a finished building's) takes the view away from the
    /// maker: it never hangs cut by the window's edge, over the HUD and under the next words.
    /// </summary>
    [Fact]
    public void A_makers_popup_goes_when_a_building_is_unwrapped_or_the_view_glides_away_from_it()
    {
        using var game = Game.StartNew();
        game.Do(() =>
        {
            Staging.SetLevel(10);
            var maker = (ItemProductionMachine)Staging.Place(Maker);
            var popup = UIManager.Get<ProductionInitializer>(UiPanel.ProductionPopup);
            var frame = UIManager.PanelObject(UiPanel.ProductionPopup).GetInChildren<ProductionScreenUI>()!.rectFrame;
            var view = EngineController.Instance.MainCamera;
            // Placed already built but still wrapped, so that a tap unwraps it.
            var wrapped = Staging.Place("OilPress", RotatableObject.State.waitingForUser);
            // Looks at the midpoint between the two buildings: with centres at X 10 and X 16 the
            // view is at X 13.
            Player.Look(maker.Centre + (wrapped.Centre - maker.Centre) / 2);

            Player.Tap(maker);
            Player.Until(Game.Text("Shampoo Mixer"));
            Player.Wait(1);
            Player.Tap(wrapped);
            Player.Until(() => wrapped.state == RotatableObject.State.working, "the unwrapping");
            Player.Wait(.5);
            Assert.False(popup.IsOpen, "The maker's popup stayed open over the unwrapping.");
            Assert.False(UIManager.IsPanelShown(UiPanel.ProductionPopup));

            Player.Tap(maker);
            Player.Until(Game.Text("Shampoo Mixer"));
            Player.Wait(1);
            view.SmoothMoveToPoint(maker.Centre + new Vector3(-9, 0, -9), .6f);
            // Remembers that the glide was seen running. Waiting only for "not gliding" could
            // succeed before it had begun.
            var set = false;
            Player.Until(
                () =>
                {
                    var rect = frame.Rect.ScreenRect;
                    // Checked on each poll of the wait and not just at its end, so a popup cut by
                    // the edge for a moment midway fails as well. Either the panel is hidden or
                    // all four edges lie within the window.
                    Assert.True(
                        !UIManager.IsPanelShown(UiPanel.ProductionPopup)
                            || rect.X >= 0 && rect.Y >= 0 && rect.XMax <= Screen.Width && rect.YMax <= Screen.Height,
                        $"The maker's popup hung at {rect}, cut by the window's edge."
                    );
                    set |= view.Gliding;
                    return set && !view.Gliding;
                },
                "the glide",
                5
            );
            Player.Wait(.5);
            Assert.False(popup.IsOpen, "The maker's popup stayed over the maker the glide left.");
        });
    }

    [Theory]
    [InlineData(2, "MISSING/BODY")]
    [InlineData(3, "MISSING/BODY_2048")]
    public void A_lack_met_in_a_makers_popup_says_what_the_2048_button_beside_the_purchase_is_for(
        int level,
        string body
    )
    {
        using var game = Game.StartNew(new() { Tutorial = false });
        game.Do(() =>
        {
            Staging.SetLevel(level);
            var maker = (ItemProductionMachine)Staging.Place(Maker);
            // A negative gift empties the stock: with 7 in store it gives -7.
            Staging.Give(Horsetail, -Me.GetItemCount(Horsetail));
            Player.Tap(maker);
            Player.Until(() => UIManager.IsPanelShown(UiPanel.ProductionPopup), "the maker's popup");
            // With no horsetail in store the drop brings up the box about the lack.
            DragOnto(maker);
            Player.Until(() => UIManager.IsPanelShown(UiPanel.NotEnoughResourcesPopup), "the lack");
            Player.Wait(.1);
            Assert.True(Targets.IsOnScreen(Game.Text(Localization.Get(body))));
            // The button is held against the game's own threshold and the text against the test's
            // row, so the two rows fail if FromLevel moves away from the change of wording.
            Assert.Equal(level >= MiniGame2048ButtonController.FromLevel, Targets.IsOnScreen("2048"));
            // A field crop can always be grown instead: the box names that free way too.
            var sow = Localization
                .Get(NotEnoughResourcesPopupUI.SowTerm)
                .Replace("{CROP}", Localization.Get(ResourcesHolder.val.GetItemInfos(Horsetail).Name));
            Assert.True(Targets.IsOnScreen(Game.Text(sow)), sow);
        });
    }

    [Fact]
    public void The_lack_s_free_way_is_the_one_the_island_offers_now()
    {
        using var game = Game.StartNew(new() { Tutorial = false });
        game.Do(() =>
        {
            Staging.SetLevel(5);
            var horsetail = ResourcesHolder.val.GetItemInfos(Horsetail);
            var fields = SolvaneAreasMapController.Map!.allPlantFieldOnMap;
            // Ends the growing but leaves the crops standing, whatever its name suggests; the loop
            // below collects them field by field.
            PlantField.HarvestAll();
            Player.Until(() => fields.All(field => !field.Producing), "the fields ripe");
            foreach (var field in fields.Where(field => field.IsReadyToCollect))
                Assert.True(field.Collect(field.position));
            // The fields must be empty first, as a growing or ripe horsetail would change the way
            // offered from sowing to waiting or harvesting.
            Player.Until(() => fields.All(field => field.ReadyToSeed), "the fields empty");
            // Asks anew on each call, so the same item gets another answer as the island changes:
            // sow, growing, harvest for the plant, then make, making, made for the shampoo.
            string Way(ItemDatabaseEntry item) => NotEnoughResourcesPopupUI.FreeWayTerm(item);
            Assert.Equal(NotEnoughResourcesPopupUI.SowTerm, Way(horsetail));

            // One sown field out of all is enough to change the answer.
            Assert.True(fields[0].Seed(fields[0].position, Horsetail));
            Assert.Equal(NotEnoughResourcesPopupUI.GrowingTerm, Way(horsetail));
            PlantField.HarvestAll();
            Player.Until(() => fields[0].IsReadyToCollect, "the horsetail ripe");
            Assert.Equal(NotEnoughResourcesPopupUI.HarvestTerm, Way(horsetail));
            // The box says so in words, the plant's name small inside the sentence.
            Shortfall.Offer([new MissingItem(horsetail, 2, "Production", Maker)], () => { });
            Player.Until(Game.Text("Or harvest horsetail from your ripe fields: it's free."));
            Player.Click("Close");

            var maker = (ItemProductionMachine)Staging.Place(Maker);
            Assert.Equal(NotEnoughResourcesPopupUI.MakeTerm, Way(Shampoo));
            // Stock for the recipe, so that queueing starts production instead of reporting a
            // lack.
            Staging.Give(Horsetail, 10);
            maker.AddItemToQueue(Shampoo.reference);
            Assert.Equal(NotEnoughResourcesPopupUI.MakingTerm, Way(Shampoo));
            Player.Until(
                () => maker.HasCollectableOfType(CollectableData.CollectableType.ItemItem),
                "the shampoo made",
                600
            );
            // The finished shampoo still lies on the maker, uncollected.
            Assert.Equal(NotEnoughResourcesPopupUI.MadeTerm, Way(Shampoo));
        });
    }

    [Fact]
    public void A_lack_of_ingredients_is_bought_with_exactly_enough_diamonds_and_never_with_too_few()
    {
        using var game = Game.StartNew();
        game.Do(() =>
        {
            Staging.SetLevel(10);
            var maker = (ItemProductionMachine)Staging.Place(Maker);
            Staging.Give(Horsetail, -Me.GetItemCount(Horsetail));
            // The shampoo needs two horsetail and none are left, so both are bought. At 3 diamonds
            // each the price is 6: the first attempt has 5, the second exactly 6.
            int price = 2 * ResourcesHolder.val.GetItemInfos(Horsetail).DiamondPrice;

            Staging.SetMoney(100, price - 1);
            maker.AddItemToQueue(Shampoo.reference);
            Player.Until(Game.Text($"{price}"));
            Player.Click("BuyMissing");
            // A purchase one diamond short must change nothing: no diamonds taken, no horsetail
            // given, nothing in production.
            Assert.Equal((price - 1, 0, null), (Me.diamondAmount, Me.GetItemCount(Horsetail), maker.GetActualItem()));
            Player.Until(() => UIManager.IsPanelShown(UiPanel.IAPShopPopup), "the diamond shop");
            // Escape shuts the diamond shop on top, then the box beneath it is closed by its full
            // path, so the second attempt starts with neither open.
            Player.Press(Key.Escape);
            Player.Click("NotEnoughResourcesPopup/Close");

            Staging.SetMoney(100, price);
            maker.AddItemToQueue(Shampoo.reference);
            Player.Click("BuyMissing");
            Player.Wait(.1);
            // The bought horsetail goes straight into the shampoo, so its count is 0 although two
            // were paid for.
            Assert.Equal(
                (0, 0, Shampoo.reference),
                (Me.diamondAmount, Me.GetItemCount(Horsetail), maker.GetActualItem())
            );
        });
    }

    [Fact]
    public void A_maker_goes_on_while_the_game_is_closed_and_a_bought_finish_goes_into_a_full_storage()
    {
        using var game = Game.StartNew();
        static ItemDatabaseEntry Oil() => Entry(ItemType.OilItem, "rose_oil");
        // Taken out of the game through Ask, because the length of the restart below is worked out
        // between two blocks.
        float seconds = game.Ask(() => Oil().ProductionTime);
        game.Do(() =>
        {
            var oil = Oil();
            Staging.SetLevel(20);
            Staging.SetMoney(100, 50);
            var press = (ItemProductionMachine)Staging.Place("OilPress");
            // Ingredients for the three oils of this test: two queued now, one after the restart.
            Staging.Give(oil.Prerequisities[0].item.reference, 9);
            press.AddItemToQueue(oil.reference);
            Player.Wait(.1);
            press.AddItemToQueue(oil.reference);
            // Saves at once, so that the restart loads the press with both oils queued.
            SaveDynamoConnector.Instance.InstantSave();
        });
        // Away for one and a half productions: at 600 seconds an oil, 900 pass, so one oil is
        // finished and the other has 300 left.
        game.Restart(after: TimeSpan.FromSeconds(seconds * 1.5));
        game.Do(() =>
        {
            var (oil, press) = (Oil(), Machine("OilPress"));
            Assert.Single(press.collectables);
            // This field counts down the time remaining; the 5 seconds below the half allow for
            // time run since loading.
            Assert.InRange(press.actualItemProductionTime, seconds / 2 - 5, seconds / 2);
            // Fills the storage to its limit with another item: with a limit of 50 and 12 stored
            // it gives 38.
            Staging.Give(new(ItemType.HairItem, 0), Me.maximimProductStorageAmount - Me.productStorageAmount);

            int cost = press.GetSpeedUpProductionCost();
            int diamonds = Me.diamondAmount;
            press.SpeedUpWithDiamonds();
            Player.Wait(.1);
            // The hurried oil goes into storage past its limit, while the oil finished during the
            // absence stays on the press, so each count is 1.
            Assert.Equal(
                (diamonds - cost, 1, 1),
                (Me.diamondAmount, Me.GetItemCount(oil.reference), press.collectables.Count)
            );
            Assert.False(press.IsProducing());

            press.AddItemToQueue(oil.reference);
            Player.Wait(.1);
            // The finish by advert must get past the full storage in the same way, bringing the
            // stored oils to 2 and leaving the press idle.
            press.SpeedUpWithAd();
            Player.Wait(.1);
            Assert.Equal((2, false), (Me.GetItemCount(oil.reference), press.IsProducing()));
        });
    }
}
