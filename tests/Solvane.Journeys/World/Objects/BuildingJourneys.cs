/*
 * Plays through buying and placing buildings in a running game: the shop and its cards, payment,
 * building time, the reception's requests and the ground a new building is offered. A test starts
 * its own game, sets the scene through Staging, acts through Player, and reads the outcome from
 * the game's live objects inside game.Do or game.Ask. Player.StartPlacing leaves a building held
 * and unpaid until Accept or Cancel is clicked, so the order of these calls decides what the coin
 * and count checks mean. A restart is used where the result has to survive saving and loading.
 */
using State = Solvane.RotatableObject.State;

namespace Solvane.Journeys;

public partial class BuildingJourneys
{
    static ItemRef Axe => new(ItemType.SpecialItem, 7);
    static ItemRef Dynamite => new(ItemType.SpecialItem, 8);
    /// <summary>
    /// These accessors look the object up at every use rather than keeping it, so they follow
    /// whichever instance the game holds at that moment, also after a restart.
    /// </summary>
    static GameState Me => GameState.Instance;
    static SolvaneAreasMapController Map => SolvaneAreasMapController.Map!;
    /// <summary>
    /// The exclamation mark only quiets the compiler. Use this while a placement or an edit has its
    /// bar on screen, or the first member read from it throws.
    /// </summary>
    static RotatePopup Bar => RotatePopup.Shown!;

    static ShopItemPanelUI Card(string tag) =>
        UIManager.Get<ShopInitializer>(UiPanel.ShopScreen).GetBuildingSceneObject(tag)!.Require<ShopItemPanelUI>();

    /// <summary>
    /// Prices come from the game's own database, so the tests hold when a cost is changed there.
    /// </summary>
    static int Price(string tag) => ResourcesHolder.val.drawerDatabase.GetObjectInfoWithTag(tag)!.Cost;

    [Fact]
    public void The_first_room_is_paid_for_only_where_it_fits_and_is_ready_at_once()
    {
        using var game = Game.StartNew();
        game.Do(() =>
        {
            int coins = Me.coinAmount;
            var room = Player.StartPlacing("Massage");
            Assert.Equal(
                ("ROTATE_BUY", $"{Price("Massage")}", "0/1"),
                (Bar.titleText.Term, Bar.costText.Text, Bar.amountCounter.Text)
            );

            // The storage already occupies this ground, so Accept must be refused: the room stays
            // a dummy, and its model keeps a tint other than white.
            Player.DragTo(room, Staging.Find("ProductStorage").position);
            Player.Click("Accept");
            Assert.True(room.IsDummy);
            Assert.NotEqual(Color.White, room.Model!.Color);
            Player.Click("Cancel");
            // Cancelling a placement takes no coins, leaves no room counted on the map and ends
            // edit mode.
            Assert.Equal(
                (coins, 0, false),
                (Me.coinAmount, Map.GetRotatableObjectCounter("Massage"), SolvaneAreasMapController.isInEditMode)
            );

            // The first room skips the building time and the unwrapping that the hot tub goes
            // through in a later test, and is in the working state as soon as it is bought.
            Assert.Equal(State.working, Player.Buy("Massage").state);
            Assert.Equal(coins - Price("Massage"), Me.coinAmount);

            Player.BrowseTo("Massage");
            Assert.Equal(("1/1", true), (Card("Massage").itemAmount.Text, Card("Massage").itemMaxedIcon.ActiveSelf));
            Assert.True(Card("Hairdresser").itemLockedIcon.ActiveSelf);
            Player.Click("Cat3");
            Player.Until("\"Unlocks at level 4\"");
            // The card can still be found by its tag after another category has been opened.
            Assert.NotNull(Card("Massage"));
        });
        game.Restart();
        Assert.Equal(State.working, game.Ask(() => Staging.Find("Massage").state));
    }

    /// <summary>
    /// The wrapped look is drawn the moment a site's work ends: its picture is made while the site stands, or the lot
    /// would stand bare for a moment, with the guide's hand on nothing.
    /// </summary>
    [Fact]
    public void A_sites_wrapped_look_is_made_while_it_is_built()
    {
        using var game = Game.StartNew(new() { Tutorial = false });
        game.Do(() =>
        {
            Staging.SetLevelWithNothingOpen(4);
            var press = Staging.Place("OilPress", RotatableObject.State.building);
            // The look is asked for by the building's data, not by the site, and is held here so
            // that its readiness can be checked after the picture maker has gone idle.
            var wrapped = RotatableObject.WrappedLook(press.actualData);
            Player.Frames(2);
            Bakery.WaitUntilIdle();
            // This check gives the next one its meaning: the site must still be under construction
            // when the picture is found ready.
            Assert.Equal(RotatableObject.State.building, press.state);
            Assert.True(wrapped.IsReady, "The wrapped look is made only once the work has ended.");
        });
    }

    [Fact]
    public void A_double_click_on_a_card_starts_one_placement_that_is_paid_only_on_acceptance()
    {
        using var game = Game.StartNew();
        game.Do(() =>
        {
            int coins = Me.coinAmount;
            Player.BrowseTo("Massage");
            var button = Player.Until("ShopScreen/Massage");
            Player.Send(new InputEvent.PointerMoved(button));
            // Press and release are sent in separate frames, so the game sees two whole clicks,
            // four frames in all, with the pointer resting on the same card.
            for (int click = 0; click < 2; click++)
            {
                Player.Send(new InputEvent.Button(MouseButton.Left, Down: true));
                Player.Frames(1);
                Player.Send(new InputEvent.Button(MouseButton.Left, Down: false));
                Player.Frames(1);
            }
            Player.Until("Accept");
            // The extra second gives a second placement time to appear, if the second click had
            // started one, before the objects are counted.
            Player.Wait(1);
            Assert.Equal(
                (1, coins, false),
                (
                    Scenes.FindAll<RotatableObject>().Count(placed => placed.Tag == "Massage"),
                    Me.coinAmount,
                    UIManager.IsOnStack(UiPanel.ShopScreen)
                )
            );

            Player.Click("Accept");
            // The count stays at one because accepting turns the held object into the placed one;
            // the price is taken once, at this point.
            Assert.Equal(
                (coins - Price("Massage"), 1),
                (Me.coinAmount, Scenes.FindAll<RotatableObject>().Count(placed => placed.Tag == "Massage"))
            );
        });
    }

    [Fact]
    public void A_site_is_shortened_by_advertisements_or_diamonds_and_goes_on_while_the_game_is_closed()
    {
        using var game = Game.StartNew();
        game.Do(() =>
        {
            Staging.SetLevel(19);
            Staging.SetMoney(20000, 20);
            var tub = Player.Buy("HotTub");
            Player.Click("SpeedUp");
            // Speeding up takes 8 of the 20 diamonds. The finished tub then waits for the player,
            // and only a tap brings it to the working state.
            Assert.Equal((12, State.waitingForUser), (Me.diamondAmount, tub.state));
            Player.Tap(tub);
            Player.Until(() => tub.state == State.working, "the unwrapping");
            Player.GreetStaff();

            var site = Player.Buy("Aromatherapy");
            Assert.False(site.BuyWithAd());
            // BuildStartTime is read here as the seconds still to go, which the next two steps
            // rely on.
            Assert.InRange(site.BuildStartTime, 595, 600);
            // Passing all but 85.5 seconds leaves exactly that much. With 598 seconds to go, for
            // example, 512.5 are passed, and the saved text must then read building/85.5.
            site.EmulateTime(site.BuildStartTime - 85.5f);
            Assert.Matches(@"^Aromatherapy\$\(\d+,\d+\)/\w+/building/85\.5//1", site.SaveObject());
        });
        // The 100 seconds away are more than the 85.5 left, so the site must be found finished
        // almost as soon as the game is back, waiting for its tap.
        game.Restart(TimeSpan.FromSeconds(100));
        game.Until(() => Staging.Find("Aromatherapy").state == State.waitingForUser, seconds: 1);
    }

    [Fact]
    public void Without_the_tutorial_the_shop_is_badged_for_the_first_room_and_each_level_up_until_its_new_cards_are_seen()
    {
        using var game = Game.StartNew();
        game.Do(() =>
        {
            // The badge is read afresh at each call, so the same function serves before and after
            // every step.
            bool Badged() => HUDPanelUI.Current!.shopButton.buttonBadge!.ActiveSelf;
            Assert.False(TutorialValues_QRN.IsTutorialEnabled);
            Assert.True(Badged());
            Player.Click("Shop");
            Assert.False(Badged());
            Player.Click("ShopScreen/Close");

            // Nine points are enough to leave the first level, and the new level's cards are what
            // bring the badge back.
            GameState.Instance.AddExperience(9, EconomySource.Treatment);
            // The screen waits up to a few seconds for its cards' pictures, which a busy machine's bakers may take.
            Player.Until(() => UIManager.IsPanelShown(UiPanel.LevelUpScreen), "the level-up screen", seconds: 10);
            Player.Click("Continue");
            Assert.True(Badged());

            Player.Click("Shop");
            // Both categories are opened before the shop is closed, since the badge is expected to
            // go only when the new cards have been looked at.
            Player.Click("Cat0");
            Player.Click("Cat2");
            Player.Click("ShopScreen/Close");
            Assert.False(Badged());
        });
    }

    [Fact]
    public void Without_the_tutorial_the_reception_asks_for_each_room_the_level_allows_from_the_first_level()
    {
        using var game = Game.StartNew();
        game.Do(() =>
        {
            Player.Click("MainBuildingBadge");
            Player.Until(() => Targets.Describe().Contains("new treatment: Massage Room!"), "the badge to ask");
            // The first tap on the badge brings up the request and the second starts the
            // placement, which is why Accept can be clicked next.
            Player.Click("MainBuildingBadge");
            Player.Click("Accept");
            Assert.Equal(1, Map.GetRotatableObjectCounter("Massage"));
            // Once the requested room stands, the badge goes away, and it comes back only with the
            // next level's request.
            Player.Until(() => !Targets.Matches("MainBuildingBadge").Any(), "the badge to close");

            GameState.Instance.AddExperience(9, EconomySource.Treatment);
            // The screen waits up to a few seconds for its cards' pictures, which a busy machine's bakers may take.
            Player.Until(() => UIManager.IsPanelShown(UiPanel.LevelUpScreen), "the level-up screen", seconds: 10);
            Player.Click("Continue");
            Player.Click("MainBuildingBadge");
            Player.Until(() => Targets.Describe().Contains("new treatment: Hair Salon!"), "the badge to ask");
        });
    }

    [Fact]
    public void The_reception_badge_brings_the_view_to_it_past_an_open_hover_and_a_touch_of_the_island_stops_the_glide()
    {
        using var game = Game.StartNew();
        game.Do(() =>
        {
            var view = EngineController.Instance.MainCamera;
            // The badge floats above the building, so its height is dropped to get a point on the
            // ground that the view can be aimed at.
            var reception = Targets.Matches("MainBuildingBadge").First().Node!.Position with { Y = 0 };
            var arrived = Vector3.Zero;
            // The untouched pass must run first: it records where the glide ends, and the touched
            // pass needs that point to show that it stopped short.
            foreach (bool touched in (bool[])[false, true])
            {
                // A hover left open closes as the badge is tapped, and the glide goes on.
                Player.Tap(
                    Scenes.FindAll<RemovableDecoration>().MinBy(near => Vector3.Distance(near.Centre, reception))!
                );
                // Confirms that the tap on the decoration did open a hover, without which the pass
                // would not test the badge being tapped past one.
                Assert.True(Map.ClosesOnNextTouch);
                // The view starts about 8.5 units from the reception, far enough for the glide to
                // be caught while it is still moving.
                Player.Look(reception + new Vector3(-6, 0, 6));
                var from = view.LookingAt;
                Player.Click("MainBuildingBadge");
                Player.Until(() => Targets.Describe().Contains("new treatment: Massage Room!"), "the badge to ask");
                if (touched)
                {
                    Player.Click("px:400,700");
                    var stopped = view.LookingAt;
                    // More than one unit must remain between the stopping point and the end of the
                    // full glide, or the touch came too late to prove anything.
                    Assert.True(Vector3.Distance(stopped, arrived) > 1, $"{stopped} is where the glide ends");
                    Player.Wait(1.5);
                    Assert.Equal(stopped, view.LookingAt);
                    Assert.DoesNotContain("new treatment: Massage Room!", Targets.Describe());
                }
                else
                {
                    Player.Wait(1.5);
                    arrived = view.LookingAt;
                    Assert.True(Vector3.Distance(from, arrived) > 4, $"{from} to {arrived}");
                    // The same touch on open ground closes the request here, so that the second
                    // pass starts without it.
                    Player.Click("px:400,700");
                }
            }
        });
    }

    [Fact]
    public void A_new_building_is_offered_ground_a_tile_clear_of_the_others()
    {
        using var game = Game.StartNew();
        game.Do(() =>
        {
            Staging.SetLevel(4);
            Staging.SetMoney(5000, 0);
            Player.Build("Massage");
            Player.Build("Hairdresser");
            foreach (var tag in (string[])["HairProductMaker", "OilPress"])
            {
                var offered = Player.StartPlacing(tag);
                // The ring is the footprint grown by one tile on every side. A building of 3 by 2
                // tiles at (10, 10) gives a rectangle of 5 by 4 tiles from (9, 9).
                var ring = new Rectangle(
                    offered.position - new Vector2i(1, 1),
                    new(offered.actualData.tilesX + 2, offered.actualData.tilesY + 2)
                );
                // The type pattern is tested as a whole before the comparison with the offered
                // building, so empty tiles, decorations and the building itself drop out. What is
                // left is named by tag, which makes a failure readable.
                var touching = ring.Tiles()
                    .Select(tile => Map.GetRotatableObject(tile))
                    .Where(other =>
                        other is TreatmentRoom or ItemProductionMachine or StorageBuilding && other != offered
                    )
                    .Select(other => other!.Tag)
                    .Distinct();
                Assert.Empty(touching);
                // Accepting keeps the first building on the map, so the second one has to stand
                // clear of it as well.
                Player.Click("Accept");
            }
        });
    }

    /// <summary>Offered behind the salon, the mixer stands back from it by two tiles, clear of its walls and its sign.</summary>
    [Fact]
    public void A_building_offered_behind_another_stands_two_tiles_back_from_it()
    {
        using var game = Game.StartNew(new() { Tutorial = false });
        game.Do(() =>
        {
            Staging.SetLevel(3);
            Staging.SetMoney(5000, 0);
            var salon = Player.Build("Hairdresser");
            Player.Look(salon.Centre);
            var offered = Player.StartPlacing("HairProductMaker");
            // This rectangle reaches two tiles towards lower x and y, the side nearer the viewer,
            // and one tile the other way. For 3 by 2 tiles at (10, 10) it is 6 by 5 tiles from (8,
            // 8).
            var before = new Rectangle(
                offered.position - new Vector2i(2, 2),
                new(offered.actualData.tilesX + 3, offered.actualData.tilesY + 3)
            );
            Assert.DoesNotContain(salon, before.Tiles().Select(tile => Map.GetRotatableObject(tile)));
        });
    }

    /// <summary>A resort at level 5 with coins to spare, its nail studio built and its artist greeted.</summary>
    static RotatableObject NailStudioAtLevel5()
    {
        Staging.SetLevel(5);
        Staging.SetMoney(5000, 0);
        var studio = Player.Build("NailArtist");
        Player.GreetStaff();
        return studio;
    }

    /// <summary>
    /// A maker is offered ground beside the room its products are for, as the lessons ask ("Put it near Mia's studio"),
    /// however far the view is from it; and neither it nor a new room is offered ground under a tree's or a parasol's
    /// crown.
    /// </summary>
    [Fact]
    public void A_maker_is_offered_ground_beside_the_room_it_serves_and_nothing_under_a_tree()
    {
        using var game = Game.StartNew(new() { Tutorial = false });
        game.Do(() =>
        {
            var studio = NailStudioAtLevel5();
            AssertUnderNoCrown(studio);
            // The view is moved about 39 units off, so an offer within 9 units of the studio can
            // only come from the studio's place and not from where the player is looking.
            Player.Look(studio.Centre + new Vector3(30, 0, 25));
            var maker = Player.StartPlacing("NailProductMaker");
            Assert.InRange(Vector3.Distance(maker.Centre, studio.Centre), 0, 9);
            AssertUnderNoCrown(maker);
        });

        static void AssertUnderNoCrown(RotatableObject offered)
        {
            // A trunk counts when it stands from 1.5 tiles before the footprint's first tile to
            // half a tile past its far edge. With three tiles from x = 10, that is 8.5 to 13.5.
            var (x, y) = (offered.position.x, offered.position.y);
            var crowns = Island
                .Scenery.Where(pair =>
                    pair.Key.Contains("palm")
                    || pair.Key.Contains("tree")
                    || pair.Key is "scenery_bamboo" or "scenery_banana" or "scenery_parasol"
                )
                .SelectMany(pair => pair.Value)
                .Where(tree =>
                    tree.X >= x - 1.5f
                    && tree.X <= x + offered.actualData.tilesX + 0.5f
                    && tree.Y >= y - 1.5f
                    && tree.Y <= y + offered.actualData.tilesY + 0.5f
                );
            Assert.Empty(crowns);
        }
    }

    /// <summary>
    /// The ground a maker is offered is in clear view: with a palm planted just in front of the place it was first
    /// offered, the shaker is offered elsewhere, where no crown of a tree or palm nearer the viewer is drawn over it.
    /// </summary>
    [Fact]
    public void A_maker_is_offered_ground_where_no_palm_in_front_draws_its_crown_over_it()
    {
        using var game = Game.StartNew(new() { Tutorial = false });
        game.Do(() =>
        {
            var studio = NailStudioAtLevel5();
            var first = Player.StartPlacing("NailProductMaker").position;
            Player.Click("Cancel");
            Player.Wait(.5);
            // Lower x and y are nearer the viewer, so a palm two tiles back on both axes stands in
            // front of the first offer and makes that ground a bad choice.
            Staging.Place("palm3", at: new Vector2i(first.x - 2, first.y - 2));
            var maker = Player.StartPlacing("NailProductMaker");
            Assert.Equal(0, CrownPixelsOver(maker));
            // Avoiding the palm must not send the maker away from the room it serves, so the same
            // limit of 9 units holds.
            Assert.InRange(Vector3.Distance(maker.Centre, studio.Centre), 0, 9);
        });
    }

    /// <summary>Points of the offered building's picture over which a tree or a palm nearer the viewer is drawn.</summary>
    static int CrownPixelsOver(RotatableObject offered)
    {
        Engine.Capture().Dispose();
        var pictures = offered.Visual!.GetAllInChildren<SpriteRenderer>(includeInactive: false);
        // The sum of X and Z orders things by distance from the viewer: a tree with a smaller sum
        // stands nearer and can be drawn over the building.
        var depth = offered.Centre.X + offered.Centre.Z;
        var trees = Scenes
            .FindAll<Solvane.Art.ModelRenderer>()
            .Where(tree =>
                tree.Key is { } key
                && (key.Contains("palm") || key.Contains("tree"))
                && tree.Owner.Position.X + tree.Owner.Position.Z < depth
            )
            .ToList();
        var middle = Player.OnScreen(offered.Centre);
        var covered = 0;
        // The window around the building's centre is sampled every 5 pixels, 120 by 120 points.
        // The result therefore counts sample points, not single pixels, and is meant to be
        // compared with zero.
        for (var y = middle.Y - 200; y < middle.Y + 400; y += 5)
        for (var x = middle.X - 300; x < middle.X + 300; x += 5)
        {
            var point = new Vector2(x, y);
            // A point counts once, however many trees cover it, and only where the building itself
            // has something drawn.
            if (pictures.Any(picture => picture.Covers(point)) && trees.Exists(tree => tree.Covers(point)))
                covered++;
        }
        return covered;
    }

    [Fact]
    public void The_first_room_is_offered_where_no_lamp_or_planter_of_the_path_stands_before_its_door()
    {
        using var game = Game.StartNew();
        var props = game.Ask(() =>
        {
            var offered = Player.StartPlacing("Massage");
            var (x, y) = (offered.position.x, offered.position.y);
            // The area reaches one tile further on the low side of x and y than on the high side.
            // With three tiles from x = 10, props from 8.5 to 12.5 are caught.
            return Island
                .Scenery.Where(pair => pair.Key is "scenery_lamp" or "scenery_planter")
                .SelectMany(pair => pair.Value)
                .Where(prop =>
                    prop.X >= x - 1.5f
                    && prop.X <= x + offered.actualData.tilesX - 0.5f
                    && prop.Y >= y - 1.5f
                    && prop.Y <= y + offered.actualData.tilesY - 0.5f
                )
                .Select(prop => $"{prop}")
                .ToList();
        });
        Assert.Empty(props);
    }

    [Fact]
    public void A_station_that_asks_more_diamonds_than_the_player_has_sends_them_to_the_diamond_shop()
    {
        using var game = Game.StartNew();
        game.Do(() =>
        {
            var kiosk = Staging.Find("coffee_kiosk");
            // The level is taken from the kiosk's own data, so that lack of diamonds, not a locked
            // station, is what stops the purchase.
            Staging.SetLevel(((ShopRoomInfo)kiosk.GetRoomInfo()).unlockLVL);
            Staging.SetMoney(1000, 26);
            Player.Tap(kiosk);
            Player.Click("Confirm");
            // Until the diamond shop is open for business, the call into it says what is missing.
            Player.Until("\"You need more diamonds.\"");
            // A refused purchase takes neither coins nor diamonds.
            Assert.Equal((1000, 26), (Me.coinAmount, Me.diamondAmount));
        });
    }

    /// <summary>
    /// The choice rests on the order in which Staging.Obstacles lists them, and First throws when
    /// there is none of that type.
    /// </summary>
    static RemovableDecoration NearestObstacle(ObstacleType type) => Staging.Obstacles(type).First();
}
