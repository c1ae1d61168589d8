/*
 * Drives a running game through the purchase of land: a piece is refused while the bridge is
 * broken, then bought for coins, opened by a countdown or at once for diamonds, and made part of
 * the resort by a tap. Each test starts its own game and acts inside game.Do, where the helpers
 * read the map, a piece's sign and the latest toast. The first test carries one game on across a
 * restart, so each step relies on the level, money and land left by the steps before. The
 * countdown test writes records into a save and loads that instead, and the last one watches the
 * outline around bought land.
 */
namespace Solvane.Journeys;

public class LandJourneys
{
    /// <summary>6 by 6 tiles, next to the bridge's far end.</summary>
    const int First = 3;

    /// <summary>Behind the first, with the swing tree waiting on it.</summary>
    const int Second = 2;

    /// <summary>Touches the snack bar's land, which does not lead to the bridge.</summary>
    static readonly Vector2i BesideSnackBar = new(107, 93);

    static SolvaneAreasMapController Map => SolvaneAreasMapController.Map;

    /// <summary>
    /// Gives the name of the animation that the sign is playing, and null when the area has no sign
    /// or the sign is switched off. The area's own object has to exist, or the lookup itself fails.
    /// </summary>
    static string? SignOf(int piece) =>
        Scenes.FindByName($"Area grass {piece}")!.Child("Land sign") is { ActiveSelf: true } sign
            ? sign.Require<Animator>().Current?.Name
            : null;

    /// <summary>
    /// Reads only the last message, so it has to follow directly on the tap that raised it. The two
    /// frames give the toast time to appear.
    /// </summary>
    static void ExpectToast(string term)
    {
        Player.Frames(2);
        Assert.Equal(Localization.Get(term), MessageController.Instance.lastMessage.text.Text);
    }

    [Fact]
    public void Land_is_bought_piece_by_piece_once_the_bridge_is_repaired()
    {
        using var game = Game.StartNew();
        game.Do(() =>
        {
            Staging.SetLevel(10);
            // Two ways to the same popup: the ground of the first piece, and the tree standing on
            // the second. Escape closes the popup each time, so that the second round can't pass
            // on the one left open by the first.
            foreach (
                var tap in new Action[] { () => Player.Tap(Staging.Piece(First)), () => Player.Click("swing_tree") }
            )
            {
                tap();
                Player.Until(() => UIManager.IsPanelShown(UiPanel.LockedFeature), "the bridge's popup", seconds: 3);
                Player.Wait(1);
                Player.Press(Key.Escape);
                Player.Wait(1);
            }

            Staging.RepairBridge();
            Player.Wait(3);
            Assert.False(Scenes.Find<Fog>()!.IsVisible);
            // The second piece shows no sign yet, as it lies behind the first. It turns to "buy"
            // once the first is owned, which is checked further down.
            Assert.Equal(("buy", null), (SignOf(First), SignOf(Second)));
            Player.Click("swing_tree");
            ExpectToast("DECO_LOCKED");
            var refused = Map.GetArea(BesideSnackBar)!;
            Player.Tap(refused);
            ExpectToast("FLOAT_EXPAND_INVALID");
            var border = Map.Owner.Child("Border")!;
            // A tile's coordinates name its middle, so the outline starts half a tile before the
            // piece's first tile on both axes.
            Assert.Equal(
                (true, refused.GetRectStartPoint() - new Vector3(0.5f, 0, 0.5f)),
                (border.ActiveSelf, border.Position)
            );
            Player.Wait(1.6);
            Assert.False(border.ActiveSelf);

            // What the land costs reads as held over asked for, ticked when it is enough.
            Staging.SetMoney(coins: 100, diamonds: 30);
            Player.Tap(Staging.Piece(First));
            var price = Scenes.Find<LandExpansionPopupUI>()!.price.GetInChildren<ItemCardUI>()!;
            Assert.False(price.tick.ActiveSelf);
            Player.Press(Key.Escape);
            Staging.SetMoney(coins: 1000, diamonds: 30);
            Player.Tap(Staging.Piece(First));
            // Looked up anew because the popup was closed and opened again with other money in
            // hand.
            price = Scenes.Find<LandExpansionPopupUI>()!.price.GetInChildren<ItemCardUI>()!;
            Assert.True(price.tick.ActiveSelf);
            // The price is 6 coins for each of the 36 tiles, 216 in all, and the coins held stand
            // before it in a colour tag.
            Assert.Matches(">1,000</color>.*/216<", price.amount.Text);
            Player.Press(Key.Escape);
            Player.BuyLand(Staging.Piece(First));

            // The three pieces owned from the start count, so this is the fourth.
            float seconds = BundleManager.GetExpandUnlockTimes()[3] * 60;
            // The table counts in minutes and the countdown in seconds. Of 1000 coins, 784 are
            // left.
            Assert.Equal(
                (1000 - 6 * 36, seconds),
                (GameState.Instance.coinAmount, Staging.Piece(First).GetUnlockingTime())
            );
            Player.Wait(1.5);
            Player.Click("SpeedUp");
            Player.Wait(1);
            // The cost is worked out for the whole countdown, although part of it has run by the
            // time of the click. Speeding up only makes the piece "ready": it takes a tap to open
            // it.
            Assert.Equal(
                (30 - DiamondCostCalculator.GetCostForBuilding(seconds, seconds, ""), "ready"),
                (GameState.Instance.diamondAmount, SignOf(First))
            );
            Assert.False(Targets.IsOnScreen("SpeedUp"));

            int experience = GameState.Instance.ExperienceAmount;
            Player.Tap(Staging.Piece(First));
            Player.Wait(3);
            Assert.Equal(
                (experience + 3, 36, "buy"),
                (GameState.Instance.ExperienceAmount, Map.buildedTilesCount, SignOf(Second))
            );

            Player.BuyLand(Staging.Piece(Second));
            Staging.Piece(Second).SetUnlockingTimeLeft(100);
            Player.Frames(1);
        });

        // 150 seconds away outlast the 100 that were left, so the countdown has to end while the
        // game is closed. The land still waits for its tap.
        game.Restart(after: TimeSpan.FromSeconds(150));
        game.Do(() =>
        {
            Assert.False(Scenes.Find<Fog>()!.IsVisible);
            Assert.Equal("ready", SignOf(Second));
            // Taken before the tap, while the piece is still an area on the map, to know
            // afterwards which tiles it covered.
            var land = Staging.Piece(Second).GetRectangles().Single().rect;
            Player.Tap(Staging.Piece(Second));
            Player.Wait(3);

            Assert.True(Staging.Find("swing_tree").AddedToMap);
            var obstacles = Island.Land.DefaultObstacles.Where(obstacle => land.Contains(obstacle.Position)).ToList();
            // Without this, the check of each obstacle would pass on an empty list.
            Assert.NotEmpty(obstacles);
            Assert.All(obstacles, obstacle =>
                Assert.Equal(
                    obstacle.SaveRotatableID,
                    Assert.IsType<RemovableDecoration>(Map.GetRotatableObject(obstacle.Position)).removableID
                )
            );

            var save = MapJourneys.Snapshot();
            // 28, 29 and 34 are the pieces owned from the start; bought ones follow in the order
            // they were opened.
            Assert.Equal([28, 29, 34, First, Second], save.UnlockedFieldsAreas);
            Assert.Equal((8, 0), (save.TemporaryObjectsData.Count, save.UnlockingFieldsAreas.Count));
        });
    }

    [Fact]
    public void A_countdown_is_replayed_after_a_pause_and_stands_still_for_a_save_from_the_future()
    {
        using var game = Game.StartNew();
        game.Do(() =>
        {
            // Gives the orchard a piece for the record numbered 0 below to refer to.
            Map.mapConfig.Orchard.areas.Add(
                new()
                {
                    expansionType = ExpansionType.Orchard,
                    position = new(96, 44),
                    size = new(2, 2),
                }
            );
            var save = MapJourneys.Snapshot();
            (save.UnlockingFieldsAreas, save.UnlockingOrchardAreas) = ([$"{First}!100!1800!216"], ["0!50!1800!24"]);
            // Puts the save ahead of the clock, so the time gone by since it would be negative.
            // The countdowns have to come back exactly as written, neither shorter nor longer.
            save.saveDateTime += 5000;
            Map.ReloadGame(save, visitingMode: false, reloadGameState: true);
            Assert.Equal(save.UnlockingFieldsAreas, MapJourneys.Snapshot().UnlockingFieldsAreas);

            Player.Minimize(30);
            save = MapJourneys.Snapshot();
            // The second number of a record is the time left: 30 seconds away take 100 to 70 and,
            // in the orchard, 50 to 20, give or take a second.
            Assert.Equal(70, UnlockingArea.Parse(save.UnlockingFieldsAreas.Single())!.unlockingTimeLeft, 1f);
            Assert.Equal(20, UnlockingArea.Parse(save.UnlockingOrchardAreas.Single())!.unlockingTimeLeft, 1f);

            // A bought orchard piece comes back as land, no longer for sale.
            (save.UnlockedOrchardAreas, save.UnlockingOrchardAreas) = ([0], []);
            Map.ReloadGame(save, visitingMode: false, reloadGameState: true);
            Assert.Equal([0], MapJourneys.Snapshot().UnlockedOrchardAreas);
            Assert.Null(Map.GetArea(new(96, 44)));
        });
    }

    /// <summary>The outline of land being opened stays up until the island is touched; placing an object covers it.</summary>
    [Fact]
    public void Placing_an_object_takes_away_the_outline_of_land_being_opened()
    {
        using var game = Game.StartNew();
        game.Do(() =>
        {
            Staging.SetLevel(10);
            Staging.RepairBridge();
            Player.Wait(3);
            Staging.SetMoney(coins: 1000, diamonds: 30);
            Player.BuyLand(Staging.Piece(First));
            Player.Wait(2);
            var border = Map.Owner.Child("Border")!;
            // Two seconds on, the outline is still up, while that of a refused piece is gone by
            // then. The check also proves that there was an outline for the placing to take away.
            Assert.True(border.ActiveSelf);
            Player.StartPlacing("hibiscus");
            Assert.False(border.ActiveSelf);
        });
    }
}
