/*
 * Places, moves, stores and clears decorations and obstacles through the same buttons a player
 * uses, and checks what each step costs in coins, tools and diamonds. Items are mostly picked from
 * the database by their traits, and the expected prices are worked out from the item's own
 * numbers. Amounts are read just before a step and compared just after it, so the order of the two
 * matters. A copy from the storage goes through the same placing bar as a bought one, told apart
 * by the bar's title and by the coins staying as they were.
 */
using State = Solvane.RotatableObject.State;

namespace Solvane.Journeys;

// Decorations and obstacles: prices that grow, the storage, tools and diamonds.
public partial class BuildingJourneys
{
    [Fact]
    public void Decorations_grow_dearer_and_come_back_from_storage_for_nothing_even_over_obstacles()
    {
        using var game = Game.StartNew();
        game.Do(() =>
        {
            Staging.SetLevel(30);
            Staging.SetMoney(10000, 0);
            var info = ResourcesHolder
                .val.drawerDatabase.DrawerItems.OfType<DecorationInfo>()
                .First(item =>
                    item
                        is {
                            // An item that goes on with a further copy after each Accept, which
                            // the loop below relies on, and that covers a single tile, so that it
                            // can be set on a tree's spot.
                            serialBuilding: true,
                            Cost: > 0,
                            unlockLVL: <= 30,
                            Size.x: 1,
                            Size.y: 1,
                            Tag: not ("decoPath7" or "daisies" or "bench9")
                        }
                );
            var first = Player.StartPlacing(info.Tag);
            // Each copy owned raises the price of the next. With a cost of 100 and a rise of 10,
            // the three would take 100, 110 and 120 coins.
            for (int owned = 0; owned < 3; owned++)
            {
                int coins = Me.coinAmount;
                Player.Click("Accept");
                Player.Wait(1);
                Assert.Equal(info.Cost + owned * info.goldIncreasePerOwnedItem, coins - Me.coinAmount);
            }
            // After the third Accept a fourth copy is already waiting to be placed. Cancel drops
            // it, so three are counted.
            Player.Click("Cancel");
            Assert.Equal(3, Map.GetRotatableObjectCounter(info.Tag));

            Player.Lift(first);
            Player.Click("Store");
            Assert.Equal(1, GameState.StoredObjects[info.Tag]);

            var tree = NearestObstacle(ObstacleType.tree);
            // One axe, enough for one tree. There are no diamonds to pay with instead.
            Staging.Give(Axe, 1);
            var (coinsBefore, experience) = (Me.coinAmount, Me.ExperienceAmount);
            // With a copy in storage, placing takes that one instead of selling a new one, as the
            // bar's title shows.
            var again = Player.StartPlacing(info.Tag);
            Assert.Equal("ROTATE_STORE", Bar.titleText.Term);
            Player.Look(tree.Centre);
            again.MoveTo(tree.position.x, tree.position.y);
            Player.Click("Accept");
            // Over an obstacle, Accept only asks about the clearing. Clear then removes the tree
            // and sets the decoration down in one go: the axe is used, one experience is earned
            // and no coins are spent.
            Player.Click("Clear");
            Assert.Equal(
                (State.working, coinsBefore, experience + 1, 0),
                (again.state, Me.coinAmount, Me.ExperienceAmount, Me.GetItemCount(Axe))
            );
            // The entry goes away with the last stored copy and does not stay behind as a zero.
            Assert.DoesNotContain(info.Tag, GameState.StoredObjects.Keys);
        });
    }

    [Fact]
    public void An_obstacle_takes_one_tool_and_stays_gone_and_missing_tools_cost_diamonds()
    {
        using var game = Game.StartNew();
        // The id of the cleared tree is handed out of the game, to be looked for after the
        // restart.
        string cleared = game.Ask(() =>
        {
            Staging.SetLevel(5);
            Staging.Give(Axe, 3);
            var tree = NearestObstacle(ObstacleType.tree);
            Player.Tap(tree);
            Player.Click("Tool");
            // One of three axes is used for the tree, and the one point of experience is the first
            // since the level was set.
            Assert.Equal((false, 2, 1), (tree.IsStanding, Me.GetItemCount(Axe), Me.ExperienceAmount));

            // Dragging the tool onto a tree clears it, and the release that follows must not take a second one.
            var second = NearestObstacle(ObstacleType.tree);
            Player.Tap(second);
            Player.PressOn("Tool");
            Player.Wait(0.3);
            Player.GlideTo(Game.Tile(second.position.x, second.position.y));
            Player.Release();
            Player.Wait(0.3);
            Assert.Equal((false, 1), (second.IsStanding, Me.GetItemCount(Axe)));

            var trees = Staging.Obstacles(ObstacleType.tree).Take(2).ToList();
            // One axe is left for two trees, one of which is listed twice, and there is no
            // dynamite for the rock. The repeated tree counts once, so one axe and one dynamite
            // are missing. Counted twice, it would add a second axe to the price.
            var bill = ClearingBill.For([.. trees, trees[0], NearestObstacle(ObstacleType.rock)]);
            int diamonds = Me.diamondAmount;
            bill.Pay();
            int price =
                ResourcesHolder.val.GetItemInfos(Axe)!.DiamondPrice
                + ResourcesHolder.val.GetItemInfos(Dynamite)!.DiamondPrice;
            // The axe in hand is used up too; diamonds pay only for what is missing.
            Assert.Equal((diamonds - price, 0), (Me.diamondAmount, Me.GetItemCount(Axe)));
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
            // Allows a single copy of the item, so that the last step can show that storing the
            // gift makes room to place it again.
            info.multiple = false;
            var gift = Staging.Place(info.Tag);
            var rock = NearestObstacle(ObstacleType.rock);
            List<StoryAction.StoryActionType> deeds = [];
            // Listens only from here on, after the gift was first placed, so that the list holds
            // nothing but what the move reports.
            StoryNotificationCenter.Instance.buildActionEvent.Notification += deed => deeds.Add(deed.ActionType);

            int diamonds = Me.diamondAmount;
            Player.Lift(gift);
            gift.MoveTo(rock.position.x, rock.position.y);
            Player.Click("Accept");
            Player.Click("BuyAndClear");
            Assert.Equal((false, false), (rock.IsStanding, gift.IsDummy));
            // Only the missing dynamite is paid for; moving the decoration costs nothing.
            Assert.Equal(diamonds - ResourcesHolder.val.GetItemInfos(Dynamite)!.DiamondPrice, Me.diamondAmount);
            // The number of reports does not matter, only that each is a move and none a build.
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
                            // Has to allow several copies and grow dearer with each, or the price
                            // on the card would show nothing.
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
            // Before anything is stored, the storage tab says so. The same label is checked to be
            // gone further down.
            Assert.True(shop.View.nothingStoredLabel.ActiveInHierarchy);
            Player.Click("ShopScreen/Close");

            var copies = Enumerable.Range(0, 3).Select(_ => Staging.Place(info.Tag)).ToList();
            // Kept for the end: one copy goes into storage and comes back, so the count has to
            // return to this number.
            int placed = Map.GetRotatableObjectCounter(info.Tag);
            Player.BrowseTo(info.Tag);
            // The card shows the price of the next copy. With three owned, a cost of 100 and a
            // rise of 10, that would be 130.
            Assert.Equal(
                Localization.Number(info.Cost + 3 * info.goldIncreasePerOwnedItem),
                Card(info.Tag).buyButton.buttonLabel!.Text
            );
            Player.Click("ShopScreen/Close");

            Player.Lift(copies[0]);
            Player.Click("Store");
            Player.Click("Shop");
            Player.Click("Cat3");
            Player.ClickOn(shop.GetSubCategorySceneObject(ShopSubcategory.Sub3)!);
            // A stored copy swaps the buy button for the place button, so the card can't ask for
            // coins.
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
            // Placing may go on with a further copy after the stored one is set down. Cancel is
            // clicked only while the bar is still shown, since otherwise there is no such button
            // to find.
            if (RotatePopup.Shown != null)
                Player.Click("Cancel");
            Assert.Equal(
                (coins, placed, false),
                (Me.coinAmount, Map.GetRotatableObjectCounter(info.Tag), GameState.StoredObjects.ContainsKey(info.Tag))
            );
        });
    }

    /// <summary>
    /// A palm being placed is taken by its crown, drawn high above its ground: dragged from there it moves to where it
    /// is dragged, the island standing still, as it does when taken by its ground.
    /// </summary>
    [Fact]
    public void A_palm_being_placed_taken_by_its_crown_moves_and_the_island_stays()
    {
        using var game = Game.StartNew(new() { Tutorial = false });
        game.Do(() =>
        {
            Staging.SetLevelAndCloseScreens(5);
            Staging.SetMoney(10000, 0);
            var palm = Player.StartPlacing("palm3");
            Player.Look(palm.Centre);
            Player.Frames(3);
            // Drawn once, as a window draws it, for what shows where to be known.
            Engine.Capture().Dispose();
            // Hidden pictures are left out, as they would count as crown where nothing can be
            // seen.
            var pictures = palm.Visual!.GetAllInChildren<SpriteRenderer>(includeInactive: false);
            // The search starts here and climbs in steps of 5 pixels up to 300. It keeps the
            // points that a picture covers but where picking finds something other than the palm,
            // and takes the last, which is the highest. The cast to a nullable makes an empty
            // result null instead of the point (0, 0), which could pass for a real one.
            var ground = Player.OnScreen(palm.Centre);
            // The highest point of the crown above the middle of its ground, where no press reaches its ground.
            var crown = Enumerable
                .Range(1, 60)
                .Select(step => ground + new Vector2(0, step * 5))
                .Where(point =>
                    pictures.Any(picture => picture.Covers(point)) && Picking.At(point)?.Owner != palm.Owner
                )
                .Select(point => (Vector2?)point)
                .LastOrDefault();
            Assert.True(crown is not null, "The palm shows no crown above its ground.");
            // The palm's tile and the view's place are noted before the press, because the drag
            // could move either of them.
            var (view, from) = (EngineController.Instance.MainCamera, palm.position);
            var lookingAt = view.LookingAt;
            Player.PressAt(crown!.Value);
            Player.GlideTo(crown.Value + new Vector2(240, -120));
            Player.Release();
            // A drag that the palm did not take would pan the island instead. The view has to stay
            // exactly where it was while the palm changes its tile, and the bar stays open as
            // nothing has been accepted yet.
            Assert.Equal(lookingAt, view.LookingAt);
            Assert.NotEqual(from, palm.position);
            Assert.NotNull(RotatePopup.Shown);
        });
    }
}
