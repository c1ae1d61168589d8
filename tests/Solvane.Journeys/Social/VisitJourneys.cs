/*
 * Journeys that drive a running game through visits to other players' resorts and back home. Each
 * test starts its own game, sets up state inside game.Do, begins a visit through
 * VisitingController, then polls with game.Until until the visit or the return has settled before
 * it asserts anything. Values of the player's own, such as coins, name or save identifier, are
 * compared after the return to show that the visited save did not replace them. The tests share no
 * state, only the small helpers at the top of the class.
 */
namespace Solvane.Journeys;

public class VisitJourneys
{
    static SolvaneAreasMapController Map => SolvaneAreasMapController.Map;

    static bool AtHome() => VisitingController.IsSettledAtHome;

    static bool Visiting(string saveId) => VisitingController.IsSettledVisiting(saveId);

    /// <summary>
    /// Sets the level, saves at once and lets two frames pass, all before the caller starts a
    /// visit. The order matters: the save has to follow the level change, or the level would not be
    /// in it when the player comes home.
    /// </summary>
    static void AtLevel(Game game, int level) =>
        game.Do(() =>
        {
            Staging.SetLevel(level);
            SaveDynamoConnector.Instance.InstantSave();
            Player.Frames(2);
        });

    [Fact]
    public void A_visit_to_a_neighbour_shows_their_resort_and_home_brings_back_ones_own()
    {
        using var game = Game.StartNew();
        AtLevel(game, 8);
        // Read after the level is set and before the visit, so these are the values that the
        // return home must bring back.
        var (coins, name) = game.Ask(() => (GameState.Instance.CoinAmount, GameState.Instance.SolvaneName));

        game.Do(() => VisitingController.Visit("neighbour-kenji", false));
        game.Until(() => Visiting("neighbour-kenji"), seconds: 20);
        Assert.Equal("Bamboo Hollow", game.Ask(() => ResortNameSign.Instance.nameOnSign.Text));
        Assert.True(game.Sees("Home"));

        game.Click("Home");
        game.Until(AtHome, seconds: 20);
        Assert.Equal(name, game.Ask(() => ResortNameSign.Instance.nameOnSign.Text));
        Assert.Equal(coins, game.Coins);
        Assert.Equal(8, game.Level);
    }

    [Fact]
    public void A_visit_from_the_market_board_opens_the_neighbours_stall_only_once_her_resort_is_shown()
    {
        using var game = Game.StartNew();
        AtLevel(game, 8);
        const string host = "neighbour-kenji";
        // Latched by the polling condition below, because the overlap of stall and loading screen
        // could be gone by the time an assertion ran.
        var stallOverLoading = false;
        game.Do(() => VisitingController.Visit(host, true));
        game.Until(
            () =>
            {
                var stall = UIManager.IsPanelShown(UiPanel.MarketScreen);
                // The wait ends at the first poll that finds the stall shown, so only that poll
                // can set the flag. Stall hidden gives false and polls on; stall shown with the
                // loading popup still up gives true and ends the wait, and the assertion after it
                // fails.
                stallOverLoading |= stall && UIManager.IsPanelShown(UiPanel.LoadingPopup);
                return stall;
            },
            seconds: 20
        );
        Assert.False(stallOverLoading);
        // The stall may be seen before the visit counts as settled, so the panel is checked once
        // more afterwards to show that it stayed open.
        game.Until(() => Visiting(host), seconds: 20);
        Assert.True(game.Ask(() => UIManager.IsPanelShown(UiPanel.MarketScreen)));
    }

    [Fact]
    public void Liking_a_visited_resort_shows_the_checkmark_and_lists_it_at_home_and_a_second_tap_takes_it_back()
    {
        using var game = Game.StartNew();
        AtLevel(game, 8);
        const string host = "neighbour-ingrid";
        game.Do(() => VisitingController.Visit(host, false));
        game.Until(() => Visiting(host), seconds: 20);
        // The like button toggles, so the test first makes sure that the resort is not liked yet;
        // otherwise the first tap would take a like back.
        Assert.False(game.Ask(() => HUDPanelUI.Current!.GetVisitedPlayerPanel().likeButtonCheckmark.ActiveSelf));

        game.Click("Like");
        game.Until(Game.Text(Localization.Get("TOAST/42")), seconds: 10);
        Assert.True(game.Ask(() => HUDPanelUI.Current!.GetVisitedPlayerPanel().likeButtonCheckmark.ActiveSelf));

        // Home reads the likes again, so the next visit knows this one without asking.
        game.Click("Home");
        game.Until(AtHome, seconds: 20);
        // Being settled at home does not mean that the likes have been read again, hence a wait of
        // its own before the next visit relies on them.
        game.Until(() => FriendsController.Instance.IsFollowing(host), seconds: 10);
        game.Do(() => VisitingController.Visit(host, false));
        game.Until(() => Visiting(host), seconds: 20);
        Assert.True(game.Ask(() => HUDPanelUI.Current!.GetVisitedPlayerPanel().likeButtonCheckmark.ActiveSelf));

        game.Click("Like");
        game.Until(Game.Text(Localization.Get("TOAST/43")), seconds: 10);
        Assert.False(game.Ask(() => HUDPanelUI.Current!.GetVisitedPlayerPanel().likeButtonCheckmark.ActiveSelf));
        game.Click("Home");
        game.Until(AtHome, seconds: 20);
        // Polled until the host is no longer followed, which shows that the second tap reached the
        // list at home and not just the checkmark.
        game.Until(() => !FriendsController.Instance.IsFollowing(host), seconds: 10);
    }

    [Fact]
    public void A_visit_and_a_like_counted_by_the_festivals_tasks_on_a_visit_are_still_counted_at_home_and_after_a_restart()
    {
        // Looks the controller up at each call rather than keeping a reference, so the same helper
        // serves before and after the restart.
        static GlobalEventController Events() => GlobalEventController.Instance;
        static (int, int) Counted() => (Events().CurrentTasks![0]!.Progress, Events().CurrentTasks![1]!.Progress);

        using var game = Game.StartNew();
        const string host = "neighbour-amara";
        game.Do(() =>
        {
            Staging.SetLevel(12);
            // The event is started only once the controller is initialized and has a state other
            // than None.
            Player.Until(
                () => Events().GlobalEventInitialized && Events().CurrentState != GlobalEventStateType.None,
                "the festival",
                20
            );
            Events().StartEvent();
            // Two slots that only a visit can move.
            foreach (var (slot, action) in new[] { (0, TaskActionType.VISIT), (1, TaskActionType.LIKE_OTHER_SPA) })
            {
                // The task being replaced drops its listeners before it loses its slot; a slot
                // that is empty is passed over by the null check.
                Events().CurrentTasks![slot]?.RemoveListeners();
                var task = new GlobalEventTaskAction(action, 1, 10);
                task.AddListeners();
                Events().CurrentTasks![slot] = task;
            }
            SaveDynamoConnector.Instance.InstantSave();
            Player.Frames(2);
            // Started only after both tasks are listening and saved, so that this visit itself is
            // counted.
            VisitingController.Visit(host, false);
        });
        game.Until(() => Visiting(host), seconds: 20);
        game.Click("Like");
        game.Until(Game.Text(Localization.Get("TOAST/42")), seconds: 10);
        Assert.Equal((1, 1), game.Ask(Counted));

        game.Click("Home");
        game.Until(AtHome, seconds: 20);
        Assert.Equal((1, 1), game.Ask(Counted));
        game.Do(() =>
        {
            // Saves the progress made on the visit before the restart, which reads the count back.
            SaveDynamoConnector.Instance.InstantSave();
            Player.Frames(2);
        });
        game.Restart();
        // Counted dereferences the tasks without null checks, so the task list has to be there
        // again before it is asked.
        game.Until(() => Events().GlobalEventInitialized && Events().CurrentTasks?[1] is not null, seconds: 20);
        Assert.Equal((1, 1), game.Ask(Counted));
    }

    [Fact]
    public void Duravos_resort_shows_her_portrait_without_like_or_friendship_and_a_hop_goes_straight_home()
    {
        using var game = Game.StartNew();
        AtLevel(game, 7);
        var coins = game.Coins;
        game.Do(VisitingController.VisitDuravoSolvane);
        game.Until(() => Visiting(CognitoEntry.duravoID), seconds: 20);
        // Her portrait carries her save's level, as any host's avatar does.
        Assert.True(game.Sees("Duravo/\"Level 45\""));
        Assert.False(game.Sees("Like"));
        Assert.False(game.Sees("Friendship"));
        Assert.Equal(
            "The Grand Duravo",
            game.Ask(() => HUDPanelUI.Current!.GetVisitedPlayerPanel().visitedPlayerName.Text)
        );

        // From her resort to a neighbour's, and home in one step, with the own save kept from before the first.
        game.Do(() => VisitingController.Visit("neighbour-tobiah", false));
        // This visit starts while Duravo's resort is still shown, with no return home in between.
        game.Until(() => Visiting("neighbour-tobiah"), seconds: 20);
        Assert.True(game.Sees("Like") && game.Sees("Friendship"));
        game.Click("Home");
        game.Until(AtHome, seconds: 20);
        Assert.Equal(coins, game.Coins);
        // Equal identifiers show that the loaded save is the player's own again and not that of
        // either host.
        Assert.Equal(game.Ask(() => CognitoEntry.saveID), game.Ask(() => SaveLoadController.SaveState.ID));
    }

    /// <summary>
    /// Duravo's resort, which ships with the game, is also shown from a resort not yet given its identifier, rather than
    /// starting the game over.
    /// </summary>
    [Fact]
    public void Duravos_resort_is_visited_from_a_resort_that_has_no_identifier_yet()
    {
        using var game = Game.StartNew();
        AtLevel(game, 7);
        game.Do(() =>
        {
            // Cleared after AtLevel has saved and directly before the visit, so the visit is what
            // meets the missing identifier.
            SaveLoadController.SaveState.ID = "";
            VisitingController.VisitDuravoSolvane();
        });
        game.Until(() => Visiting(CognitoEntry.duravoID), seconds: 20);
        game.Click("Home");
        game.Until(AtHome, seconds: 20);
    }
}
