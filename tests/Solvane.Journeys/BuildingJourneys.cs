/*
 * Plays through building, moving, storing and clearing as a player would, and checks what each
 * costs and leaves behind. Every test starts a new `Game` and runs its steps inside `game.Do`, or
 * `game.Ask` when a value must come out. `Staging` puts level, money and objects in place
 * directly, while `Player` works through taps, drags and buttons. Where a test calls
 * `game.Restart`, it checks that the result was kept, and so it carries plain values across and
 * finds the objects again afterwards.
 */
using State = Solvane.RotatableObject.State;

namespace Solvane.Journeys;

public class BuildingJourneys
{
    /// <summary>
    /// In these tests a tree takes an axe and a rock takes dynamite.
    /// </summary>
    static ItemRef Axe => new(ItemType.SpecialItem, 7);
    static ItemRef Dynamite => new(ItemType.SpecialItem, 8);
    /// <summary>
    /// This and the next two are looked up at each use, so they follow the running game after a
    /// restart.
    /// </summary>
    static GameState Me => GameState.Get();
    static SolvaneAreasMapController Map => SolvaneAreasMapController.Map!;
    /// <summary>
    /// There is a bar only while an object is being placed or edited; using this at other times
    /// fails on null.
    /// </summary>
    static RotatePopup Bar => RotatePopup.Shown!;

    /// <summary>
    /// Looks the card up in the shop panel by tag on each call, and fails if the shop has no card
    /// for it.
    /// </summary>
    static ShopItemPanelUI Card(string tag) =>
        UIManager.Get<ShopInitializer>(UiPanel.ShopScreen).GetBuildingSceneObject(tag)!.Require<ShopItemPanelUI>();

    /// <summary>
    /// Read from the game's own data, so a change of price doesn't break the tests.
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

            // The storage building already stands there, so accepting is refused: the room stays a
            // tinted dummy and the edit stays open until it is cancelled.
            Player.DragTo(room, Staging.Find("ProductStorage").position);
            Player.Click("Accept");
            Assert.True(room.IsDummy);
            Assert.NotEqual(Color.White, room.Model!.Color);
            Player.Click("Cancel");
            // Cancelling leaves nothing behind: no coins spent, no room counted, and edit mode
            // over.
            Assert.Equal(
                (coins, 0, false),
                (Me.coinAmount, Map.GetRotatableObjectCounter("Massage"), SolvaneAreasMapController.isInEditMode)
            );

            // On free ground the first room goes straight to working, with no building time, and
            // only now is it paid for.
            Assert.Equal(State.working, Player.Buy("Massage").state);
            Assert.Equal(coins - Price("Massage"), Me.coinAmount);

            Player.BrowseTo("Massage");
            // One of one is owned, so the card is marked as full.
            Assert.Equal(("1/1", true), (Card("Massage").itemAmount.Text, Card("Massage").itemMaxedIcon.ActiveSelf));
            Assert.True(Card("Hairdresser").itemLockedIcon.ActiveSelf);
            Player.Click("Cat3");
            Player.Until("\"Unlocks at level 4\"");
            Assert.NotNull(Card("Massage"));
        });
        game.Restart();
        // Found anew, because the room from before the restart belongs to the earlier session.
        Assert.Equal(State.working, game.Ask(() => Staging.Find("Massage").state));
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
            // Each press and release lasts one frame, and nothing waits for the screen to change,
            // so the second click comes while the first may still be taking effect.
            for (int click = 0; click < 2; click++)
            {
                Player.Send(new InputEvent.Button(MouseButton.Left, Down: true));
                Player.Frames(1);
                Player.Send(new InputEvent.Button(MouseButton.Left, Down: false));
                Player.Frames(1);
            }
            Player.Until("Accept");
            // Gives a second placement time to appear, if the extra click had started one.
            Player.Wait(1);
            Assert.Equal(
                (1, coins, false),
                (
                    Scenes.FindAll<RotatableObject>().Count(placed => placed.Tag == "Massage"),
                    Me.coinAmount,
                    UIManager.isPanelOnStack(UiPanel.ShopScreen)
                )
            );

            // Payment falls due here, and once only, with the object count still at one.
            Player.Click("Accept");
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
            // Speeding up cost 8 of the 20 diamonds. The finished tub still waits for a tap before
            // it works.
            Assert.Equal((12, State.waitingForUser), (Me.diamondAmount, tub.state));
            Player.Tap(tub);
            Player.Until(() => tub.state == State.working, "the unwrapping");

            var site = Player.Buy("Aromatherapy");
            // The advertisement shortens the time without finishing the site, hence false. Despite
            // its name, `BuildStartTime` holds the seconds left; the range allows for those that
            // pass during the test.
            Assert.False(site.BuyWithAd());
            Assert.InRange(site.BuildStartTime, 595, 600);
            // Skips all but 85.5 seconds: with 598 left, it moves time on by 512.5. The saved line
            // must then carry that remainder.
            site.EmulateTime(site.BuildStartTime - 85.5f);
            Assert.Matches(@"^Aromatherapy\$\(\d+,\d+\)/\w+/building/85\.5//1", site.SaveObject());
        });
        // The 100 seconds away exceed the 85.5 left, so the site must be finished on return, and
        // the one-second limit leaves no room for it to build on.
        game.Restart(TimeSpan.FromSeconds(100));
        game.Until(() => Staging.Find("Aromatherapy").state == State.waitingForUser, seconds: 1);
    }

    [Fact]
    public void A_held_object_is_moved_and_turned_and_cancel_puts_it_back()
    {
        using var game = Game.StartNew();
        var moved = game.Ask(() =>
        {
            Staging.SetLevel(4);
            var room = Staging.Place("Hairdresser");
            var before = (room.position, room.actualRotation);
            // The room is freed so that the game can look for a spot about six tiles along, then
            // moved back. The drags below thus aim at a place where it fits.
            room.SetAnchored(false);
            var elsewhere = room.FindPosition(room.position + new Vector2i(6, 0));
            room.MoveTo(before.position.x, before.position.y, before.actualRotation);

            // Cancel has to come first: the check at the top of the second round is what proves
            // that it restored both position and rotation.
            foreach (string button in (string[])["Cancel", "Accept"])
            {
                Assert.Equal(before, (room.position, room.actualRotation));
                Player.Lift(room);
                Assert.True(SolvaneAreasMapController.isInEditMode);
                Player.DragTo(room, elsewhere);
                Player.Click("Rotate");
                Player.Click(button);
            }

            Assert.Equal(elsewhere, room.position);
            Assert.NotEqual(before.actualRotation, room.actualRotation);
            // Returned as text, so that it can be compared after the restart without keeping the
            // room.
            return $"{room.position}{room.actualRotation}";
        });
        game.Restart();
        Assert.Equal(
            moved,
            game.Ask(() => $"{Staging.Find("Hairdresser").position}{Staging.Find("Hairdresser").actualRotation}")
        );
    }

    [Fact]
    public void Without_the_tutorial_the_shop_is_badged_for_the_first_room_and_each_level_up_until_its_new_cards_are_seen()
    {
        using var game = Game.StartNew();
        game.Do(() =>
        {
            // Reads the badge afresh on each call, as it changes between the checks.
            bool Badged() => HUDPanelUI.Current!.shopButton.buttonBadge!.ActiveSelf;
            Assert.False(TutorialValues_QRN.IsTutorialEnabled);
            Assert.True(Badged());
            Player.Click("Shop");
            Assert.False(Badged());
            Player.Click("ShopScreen/Close");

            // Nine points are enough for a level-up, whose screen must be closed before the shop
            // can be used.
            GameState.Get().AddExperience(9, EconomySource.Treatment);
            Player.Click("Continue");
            Assert.True(Badged());

            Player.Click("Shop");
            // The badge clears once the categories with the new cards have been opened; here those
            // two are visited before the check.
            Player.Click("Cat0");
            Player.Click("Cat2");
            Player.Click("ShopScreen/Close");
            Assert.False(Badged());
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
                // The footprint grown by one tile on every side: a 2 by 3 object at (10, 10) gives
                // a 4 by 5 ring from (9, 9).
                var ring = new Rectangle(
                    offered.position - new Vector2i(1, 1),
                    new(offered.actualData.tilesX + 2, offered.actualData.tilesY + 2)
                );
                var touching = ring.Tiles()
                    .Select(tile => Map.GetRotatableObject(tile))
                    .Where(other =>
                        other is TreatmentRoom or ItemProductionMachine or StorageBuilding && other != offered
                    )
                    .Select(other => other!.Tag)
                    .Distinct();
                // Comparing tags rather than a count makes a failure name the building that is too
                // close.
                Assert.Empty(touching);
                // Accepting the first machine makes it one of the neighbours that the second must
                // keep clear of.
                Player.Click("Accept");
            }
        });
    }

    [Fact]
    public void Holding_an_object_shows_the_arrow_first_and_lifts_it_a_moment_later()
    {
        using var game = Game.StartNew();
        game.Do(() =>
        {
            // Objects can't be lifted by holding them below this level.
            Staging.SetLevel(TutorialValues_QRN.EDIT_MODE_LEVEL_UNLOCK);
            var room = Staging.Place("Hairdresser");
            Player.Look(room.Centre);
            // `Locate` gives null while the room can't be pressed, so the press has to wait for a
            // point.
            Player.Until(() => Targets.Locate(room.Owner) != null, "the salon to come clear");
            Player.PressAt(Targets.Locate(room.Owner)!.Value);
            List<(bool Arrow, bool Lifted)> seen = [];
            // The waits add up: the looks come 0.15, 0.45 and 0.8 seconds after the press.
            foreach (double seconds in (double[])[0.15, 0.3, 0.35])
            {
                Player.Wait(seconds);
                seen.Add((Scenes.Find<UnanchorArrow>() != null, SolvaneAreasMapController.isInEditMode));
            }
            Player.Release();
            // Nothing at first, then the arrow alone, then the lift. Whether the arrow is still
            // there at the third look is left open.
            Assert.Equal(((false, false), (true, false), true), (seen[0], seen[1], seen[2].Lifted));
            Player.Click("Cancel");
        });
    }

    [Fact]
    public void An_edit_that_is_interrupted_loses_nothing_and_charges_nothing()
    {
        using var game = Game.StartNew();
        var (coins, home) = game.Ask(() =>
        {
            Staging.SetLevel(9);
            Staging.SetMoney(5000, 0);
            var (salon, studio) = (Staging.Place("Hairdresser"), Staging.Place("NailArtist"));
            var home = salon.position;

            // Choosing another object sends a blocked one home.
            Player.Lift(salon);
            // A storage building stands there, so the salon is blocked and can't stay.
            Player.DragTo(salon, Staging.Find("PlantStorage").position);
            Player.Tap(studio);
            Assert.True(Bar.IsCurrentRotatable(studio));
            Assert.Equal((home, false), (salon.position, salon.IsDummy));
            // Leaves the edit of the studio, so that the next lift starts from a clean state.
            Player.Press(Key.Escape);
            Player.Wait(0.5);
            Assert.False(SolvaneAreasMapController.isInEditMode);

            // This time the edit is left open with the salon still over the storage, and the
            // restart interrupts it.
            Player.Lift(salon);
            Player.DragTo(salon, Staging.Find("PlantStorage").position);
            return Tuple.Create(Me.coinAmount, home.ToString());
        });
        game.Restart();
        // Neither the coins nor the salon's saved position may show any trace of the unfinished
        // edit.
        Assert.Equal((coins, home), (game.Coins, game.Ask(() => Staging.Find("Hairdresser").position.ToString())));

        game.Do(() =>
        {
            // The level that a decoration's experience brings does not undo its purchase.
            Me.ExperienceAmount = GameState.GetExpForLevel(9) - 1;
            // The experience was just set one point short of the next level, so placing this
            // decoration brings the level-up.
            var hibiscus = Player.StartPlacing("hibiscus");
            Player.Click("Accept");
            Player.Until(() => UIManager.isPanelOnStack(UiPanel.LevelUpScreen), "the level-up");
            // Gives the level-up time to disturb the edit, had it still been open, before the
            // purchase is checked.
            Player.Wait(4);
            Assert.Equal(
                (State.working, 1, false),
                (hibiscus.state, Map.GetRotatableObjectCounter("hibiscus"), SolvaneAreasMapController.isInEditMode)
            );
        });
    }

    [Fact]
    public void Decorations_grow_dearer_and_come_back_from_storage_for_nothing_even_over_obstacles()
    {
        using var game = Game.StartNew();
        game.Do(() =>
        {
            Staging.SetLevel(30);
            Staging.SetMoney(10000, 0);
            // Needs a decoration of one tile that costs coins, is unlocked at level 30 and offers
            // another copy after each purchase.
            var info = ResourcesHolder
                .val.drawerDatabase.DrawerItems.OfType<DecorationInfo>()
                .First(item =>
                    item
                        is {
                            serialBuilding: true,
                            Cost: > 0,
                            unlockLVL: <= 30,
                            Size.x: 1,
                            Size.y: 1,
                            Tag: not ("decoPath7" or "daisies" or "bench9")
                        }
                );
            var first = Player.StartPlacing(info.Tag);
            // Each acceptance pays for one copy and offers the next, so the loop only has to
            // accept. With a cost of 50 and an increase of 10, the three cost 50, 60 and 70.
            for (int owned = 0; owned < 3; owned++)
            {
                int coins = Me.coinAmount;
                Player.Click("Accept");
                Player.Wait(1);
                Assert.Equal(info.Cost + owned * info.goldIncreasePerOwnedItem, coins - Me.coinAmount);
            }
            // Drops the fourth copy, which was on offer but not paid for.
            Player.Click("Cancel");
            Assert.Equal(3, Map.GetRotatableObjectCounter(info.Tag));

            Player.Lift(first);
            Player.Click("Store");
            Assert.Equal(1, GameState.StoredObjects[info.Tag]);

            var tree = NearestObstacle(ObstacleType.tree);
            Staging.Give(Axe, 1);
            var (coinsBefore, experience) = (Me.coinAmount, Me.ExperienceAmount);
            var again = Player.StartPlacing(info.Tag);
            // The bar's title shows that the copy comes from storage and not from the shop.
            Assert.Equal("ROTATE_STORE", Bar.titleText.Term);
            Player.Look(tree.Centre);
            // Put right on the tree, so accepting first asks for the clearing.
            again.MoveTo(tree.position.x, tree.position.y);
            Player.Click("Accept");
            Player.Click("Clear");
            // The decoration was free; the one point of experience and the one axe belong to the
            // tree.
            Assert.Equal(
                (State.working, coinsBefore, experience + 1, 0),
                (again.state, Me.coinAmount, Me.ExperienceAmount, Me.GetItemCount(Axe))
            );
            // The entry goes when the last copy is taken out, rather than staying with a zero.
            Assert.DoesNotContain(info.Tag, GameState.StoredObjects.Keys);
        });
    }

    [Fact]
    public void An_obstacle_takes_one_tool_and_stays_gone_and_missing_tools_cost_diamonds()
    {
        using var game = Game.StartNew();
        string cleared = game.Ask(() =>
        {
            Staging.SetLevel(5);
            Staging.Give(Axe, 3);
            var tree = NearestObstacle(ObstacleType.tree);
            Player.Tap(tree);
            Player.Click("Tool");
            // One of the three axes is used, and clearing gives one point of experience.
            Assert.Equal((false, 2, 1), (tree.IsStanding, Me.GetItemCount(Axe), Me.ExperienceAmount));

            // Dragging the tool onto a tree clears it, and the release that follows must not take a second one.
            var second = NearestObstacle(ObstacleType.tree);
            Player.Tap(second);
            // Pressed without a release, so that the glide carries the tool to the tree.
            Player.PressOn("Tool");
            Player.Wait(0.3);
            Player.GlideTo(Game.Tile(second.position.x, second.position.y));
            Player.Release();
            Player.Wait(0.3);
            Assert.Equal((false, 1), (second.IsStanding, Me.GetItemCount(Axe)));

            var trees = Staging.Obstacles(ObstacleType.tree).Take(2).ToList();
            // The first tree is listed twice but must be charged once. One axe is left for two
            // trees and there is no dynamite for the rock, so the bill is one axe and one dynamite
            // in diamonds.
            var bill = ClearingBill.For([.. trees, trees[0], NearestObstacle(ObstacleType.rock)]);
            int diamonds = Me.diamondAmount;
            bill.Pay();
            int price =
                ResourcesHolder.val.GetItemInfos(Axe)!.DiamondPrice
                + ResourcesHolder.val.GetItemInfos(Dynamite)!.DiamondPrice;
            Assert.Equal((diamonds - price, 0), (Me.diamondAmount, Me.GetItemCount(Axe)));
            // The identifier outlives the restart, unlike the object.
            return tree.removableID;
        });
        game.Restart();
        game.Do(() =>
            Assert.DoesNotContain(Scenes.FindAll<RemovableDecoration>(), obstacle => obstacle.removableID == cleared)
        );
    }

    [Fact]
    public void A_decoration_moved_over_an_obstacle_is_no_new_building_and_a_stored_gift_can_be_placed_again()
    {
        using var game = Game.StartNew();
        game.Do(() =>
        {
            Staging.SetLevel(30);
            var info = ResourcesHolder.val.drawerDatabase.GetObjectInfoWithTag("hibiscus")!;
            // Only one copy may now be owned, so a move or a return from storage that counted as a
            // new building would be refused.
            info.multiple = false;
            var gift = Staging.Place(info.Tag);
            var rock = NearestObstacle(ObstacleType.rock);
            List<StoryAction.StoryActionType> deeds = [];
            // Subscribed after the gift was placed, so the list holds only what the move reports.
            StoryNotificationCenter.Instance.buildActionEvent.Notification += deed => deeds.Add(deed.ActionType);

            int diamonds = Me.diamondAmount;
            Player.Lift(gift);
            gift.MoveTo(rock.position.x, rock.position.y);
            Player.Click("Accept");
            // There is no dynamite in stock, so the missing one is bought with diamonds in the
            // same step.
            Player.Click("BuyAndClear");
            Assert.Equal((false, false), (rock.IsStanding, gift.IsDummy));
            Assert.Equal(diamonds - ResourcesHolder.val.GetItemInfos(Dynamite)!.DiamondPrice, Me.diamondAmount);
            // The move may be reported more than once, but it must never be reported as a new
            // building.
            Assert.Equal([StoryAction.StoryActionType.MOVE], deeds.Distinct());

            Player.Lift(gift);
            Player.Click("Store");
            Assert.Equal(State.working, Player.Buy(info.Tag).state);
        });
    }

    [Fact]
    public void A_decoration_card_asks_more_for_each_copy_owned_and_the_storage_tab_offers_a_stored_one_free()
    {
        using var game = Game.StartNew();
        game.Do(() =>
        {
            Staging.SetLevel(30);
            Staging.SetMoney(10000, 0);
            var shop = UIManager.Get<ShopInitializer>(UiPanel.ShopScreen);
            var info = ResourcesHolder
                .val.drawerDatabase.DrawerItems.OfType<DecorationInfo>()
                .First(item =>
                    item
                        is {
                            multiple: true,
                            Cost: > 0,
                            goldIncreasePerOwnedItem: > 0,
                            shopSubcategory: ShopSubcategory.Sub1,
                            unlockLVL: <= 30,
                            Tag: not ("decoPath7" or "daisies" or "bench9")
                        }
                );

            Player.Click("Shop");
            Player.Click("Cat3");
            Player.ClickOn(shop.GetSubCategorySceneObject(ShopSubcategory.Sub3)!);
            // Checked while storage is empty, so that the label's absence later means something.
            Assert.True(shop.View.nothingStoredLabel.ActiveInHierarchy);
            Player.Click("ShopScreen/Close");

            // `ToList` places the three copies now; left lazy, the query would place more each
            // time it was read.
            var copies = Enumerable.Range(0, 3).Select(_ => Staging.Place(info.Tag)).ToList();
            int placed = Map.GetRotatableObjectCounter(info.Tag);
            Player.BrowseTo(info.Tag);
            // Three copies are owned, so the card asks for the base cost plus three increases.
            Assert.Equal(
                $"{info.Cost + 3 * info.goldIncreasePerOwnedItem}",
                Card(info.Tag).buyButton.buttonLabel!.Text
            );
            Player.Click("ShopScreen/Close");

            Player.Lift(copies[0]);
            Player.Click("Store");
            Player.Click("Shop");
            Player.Click("Cat3");
            Player.ClickOn(shop.GetSubCategorySceneObject(ShopSubcategory.Sub3)!);
            // The stored copy turns the card from buying to placing, and the label for an empty
            // storage is gone.
            Assert.Equal(
                (true, false, false),
                (
                    Card(info.Tag).placeButton.Owner.ActiveSelf,
                    Card(info.Tag).buyButton.Owner.ActiveSelf,
                    shop.View.nothingStoredLabel.ActiveInHierarchy
                )
            );

            int coins = Me.coinAmount;
            Player.Click($"ShopScreen/{info.Tag}");
            Player.Until("Accept");
            Assert.Equal("ROTATE_STORE", Bar.titleText.Term);
            Player.Click("Accept");
            // The bar may stay up to offer another copy; if so it is closed, so that the edit
            // doesn't count in the result.
            if (RotatePopup.Shown != null)
                Player.Click("Cancel");
            // `placed` was counted before one copy was stored, so getting back to it shows that
            // the copy returned, at no cost.
            Assert.Equal(
                (coins, placed, false),
                (Me.coinAmount, Map.GetRotatableObjectCounter(info.Tag), GameState.StoredObjects.ContainsKey(info.Tag))
            );
        });
    }

    [Fact]
    public void A_station_that_asks_more_diamonds_than_the_player_has_sends_them_to_the_diamond_shop()
    {
        using var game = Game.StartNew();
        game.Do(() =>
        {
            var kiosk = Staging.Find("coffee_kiosk");
            // Set to the station's own unlock level, so that only the diamonds stand in the way.
            Staging.SetLevel(((ShopRoomInfo)kiosk.GetRoomInfo()).unlockLVL);
            Staging.SetMoney(1000, 26);
            Player.Tap(kiosk);
            Player.Click("Confirm");
            // Until the diamond shop is open for business, the call into it says what is missing.
            Player.Until("\"You need more diamonds.\"");
            // The refused purchase must leave both coins and diamonds untouched.
            Assert.Equal((1000, 26), (Me.coinAmount, Me.diamondAmount));
        });
    }

    /// <summary>
    /// Takes the first obstacle listed, so nearness depends on the order `Staging.Obstacles` gives.
    /// It throws if there is none of the type.
    /// </summary>
    static RemovableDecoration NearestObstacle(ObstacleType type) => Staging.Obstacles(type).First();
}
