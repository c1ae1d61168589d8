/*
 * Plays the treasure chest through a running game: when a chest lies out, what opening it pays,
 * when the next one comes and when a tap must do nothing. Each test starts its own game and raises
 * the level to 2, then restarts before it expects a chest. Reads and changes of game state go
 * through Ask and Do, while the first test opens its chest with clicks on the screen and the
 * second calls the tap handler directly. The second also counts finds in a static field, fed by a
 * handler on the event centre.
 */
namespace Solvane.Journeys;

public class TreasureJourneys
{
    static TreasureManager Treasures => SolvaneAreasMapController.Map!.treasureManager;

    static bool ChestShown(Game game) => game.Ask(() => Treasures.IsShown);

    [Fact]
    public void A_chest_turns_up_on_a_free_early_spot_opens_once_with_its_rewards_and_the_next_waits_for_the_interval()
    {
        using var game = Game.StartNew();
        Assert.False(ChestShown(game));
        game.Do(() => Staging.SetLevel(2));
        game.Restart();
        Assert.True(ChestShown(game));
        var spot = game.Ask(() => Treasures.treasure.Position);
        // Only the first 24 spots of the list are allowed at this level, so a chest on a later
        // spot fails the test. The position is a world vector whose X and Z span the ground, hence
        // the casts to tile numbers.
        var firstSpots = game.Ask(() => Island.Places.TreasureSpots.Take(24).ToList());
        Assert.Contains(new Vector2i((int)spot.X, (int)spot.Z), firstSpots);
        Assert.False(
            game.Ask(() => SolvaneAreasMapController.Map!.IsAnyObjectExistOnPosition((int)spot.X, (int)spot.Z))
        );

        // Read before the chest is tapped, so that the comparison at the end covers the whole
        // opening.
        var coins = game.Ask(() => GameState.Instance.coinAmount);
        game.Look((int)spot.X, (int)spot.Z);
        game.Click("TreasureBadge");
        game.Until("Chest");
        Assert.False(ChestShown(game));
        Assert.True(game.Sees(Game.Text(Localization.Get(TreasureManager.TreasureTerm).ToUpperInvariant())));
        var rewards = game.Ask(() =>
            UIManager.Get<TreasureChestScreenInitializer>(UiPanel.TreasureChestPopUp).rewardsCache.Length
        );
        Assert.True(rewards > 0);

        // Escape would lose the chest's rewards, which come only once it is open.
        game.Press(Key.Escape);
        Assert.Contains("TreasureChestPopUp", game.State.Panels);
        game.Click("Chest");
        game.Until("Collect", 5);
        Assert.Equal(
            rewards,
            game.Ask(() => UIManager.Get<LootboxSummaryScreenUI>(UiPanel.LootboxSummaryScreen).GetRewardSlots().Count)
        );
        game.Click("Collect");
        game.Wait(3);
        Assert.Empty(game.State.Panels);
        Assert.True(game.Ask(() => GameState.Instance.coinAmount) > coins);

        // The next chest is due an interval after this one was opened, not before.
        var interval = game.Ask(TreasureManager.GetTreasureInterval);
        // The two restarts add up: the first stops 60 seconds short of the interval, the second
        // goes 90 further and so ends 30 seconds past it.
        game.Restart(after: TimeSpan.FromSeconds(interval - 60));
        Assert.False(ChestShown(game));
        game.Restart(after: TimeSpan.FromSeconds(90));
        Assert.True(ChestShown(game));
    }

    /// <summary>Chests opened as the global event counts them, counted in the game.</summary>
    static int finds;

    static void CountFind(GlobalEventTaskActionArgs action)
    {
        if (action.TaskActionType == TaskActionType.OPEN_TREASURE)
            finds++;
    }

    [Fact]
    public void A_tap_in_edit_mode_opens_nothing_nor_counts_as_a_find_and_with_every_spot_taken_no_chest_lies_out()
    {
        using var game = Game.StartNew();
        game.Do(() => Staging.SetLevel(2));
        game.Restart();
        Assert.True(ChestShown(game));
        game.Do(() =>
        {
            // The counter is static, so it is set to zero before the handler is attached. Edit
            // mode is switched on and off within this one step, and both taps fall inside it.
            finds = 0;
            GlobalEventNotificationCenter.Instance.actionTaskEvent.Notification += CountFind;
            SolvaneAreasMapController.isInEditMode = true;
            new TreasureClickHandler().Tap();
            new TreasureClickHandler().Tap();
            SolvaneAreasMapController.isInEditMode = false;
        });
        Assert.Equal(0, game.Ask(() => finds));
        Assert.True(ChestShown(game));
        Assert.Empty(game.State.Panels);
        // The same tap outside edit mode counts one find, which proves that the handler was
        // listening when the count stayed at zero.
        game.Do(() => new TreasureClickHandler().Tap());
        Assert.Equal(1, game.Ask(() => finds));
        Assert.Contains("TreasureChestPopUp", game.State.Panels);

        // Every candidate holds an object: no chest this time, and no endless search for a free spot.
        var taken = game.Ask(() =>
            Enumerable
                .Range(0, 120 * 120)
                .Select(tile => new Vector2i(tile % 120, tile / 120))
                .Where(tile => SolvaneAreasMapController.Map!.IsAnyObjectExistOnPosition(tile.x, tile.y))
                .Take(3)
                .ToList()
        );
        // With an empty list the last check would pass without any taken spot having been tried.
        Assert.NotEmpty(taken);
        game.Do(() =>
        {
            Treasures.treasureSpots = [.. taken];
            Treasures.ShowTreasure();
        });
        Assert.False(ChestShown(game));
    }
}
