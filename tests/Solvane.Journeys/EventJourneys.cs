/*
 * Plays a festival through the interface in two journeys, each in a game of its own. The first
 * goes from the locked pavilion at level 8 to a collected task, carries the progress and the
 * festival's id out of the game, restarts and compares them with what was kept. The second forces
 * a running festival to its end with a given final place and checks the diamonds that the prize
 * box pays. Both set the level and wait in AwaitEvent before they read the festival's state or
 * tasks.
 */
namespace Solvane.Journeys;

/// <summary>A festival as a player meets it: locked, started at the pavilion, a task done, collected and kept.</summary>
public class EventJourneys
{
    /// <summary>
    /// Looked up at each use, so that the steps after a restart reach the controller of the new
    /// run.
    /// </summary>
    static GlobalEventController Events => ReferenceHolder.Get().globalEventController;

    static void Tap(Component place)
    {
        Player.Look(place.Owner.Position);
        Player.ClickOn(place.Owner);
    }

    static void AwaitEvent() =>
        Player.Until(
            () => Events.GlobalEventInitialized && Events.CurrentState != GlobalEventStateType.None,
            "the festival",
            20
        );

    [Fact]
    public void The_pavilion_opens_at_level_9_and_a_collected_task_pays_its_tokens_and_survives_a_restart()
    {
        using var game = Game.StartNew();
        var (progress, id) = game.Ask(() =>
        {
            Staging.SetLevel(8);
            Tap(Scenes.Find<GlobalEventBuilding>()!);
            Player.Until(() => UIManager.IsPanelShown(UiPanel.LockedFeature), "the locked feature", 5);
            Assert.Equal(9, UIManager.Get<LockedFeaturePopupController>(UiPanel.LockedFeature).data.unlockLevel);
            Player.Press(Key.Escape);

            Staging.SetLevel(9);
            AwaitEvent();
            Tap(Scenes.Find<GlobalEventBuilding>()!);
            Player.Until(() => UIManager.IsPanelShown(UiPanel.GlobalEventPopup), "the festival's screen", 5);
            Assert.True(Targets.IsOnScreen(Game.Text(Events.CurrentEventTitle)));
            Player.Click("Event button");
            Assert.Equal(GlobalEventStateType.Active, Events.CurrentState);
            Assert.Equal(3, Events.CurrentTasks!.OfType<ITaskData>().Count());

            // The first task is done in play; the card tells of it for a while.
            var task = (GlobalEventTask)Events.CurrentTasks![0]!;
            Player.Press(Key.Escape);
            // Adding the whole goal completes the task in one call.
            task.AddProgress(task.Goal);
            Assert.True(UIManager.IsPanelShown(UiPanel.GlobalEventHudTaskPanel));
            Player.Wait(4.5);
            Assert.False(UIManager.IsPanelShown(UiPanel.GlobalEventHudTaskPanel));

            Player.Click("Event");
            Player.Click("Task 1/Collect");
            // The progress started at nothing, so it now equals this one task's value; the emptied
            // slot is null, and both must outlive the restart.
            Assert.Equal(task.Value, Events.CurrentProgress);
            Assert.Null(Events.CurrentTasks![0]);
            Player.Wait(2);
            return (Events.CurrentProgress, Events.CurrentGlobalEvent!.ID);
        });

        game.Restart();
        game.Do(() =>
        {
            AwaitEvent();
            Assert.Equal((GlobalEventStateType.Active, progress), (Events.CurrentState, Events.CurrentProgress));
            Assert.Null(Events.CurrentTasks![0]);
            var fetched = false;
            Events.LeaderboardAPI.GetLeaderboardData(
                Events.CurrentGlobalEvent,
                _ => fetched = true,
                null,
                forceFetch: true
            );
            // The answer comes through a callback, so the model may be read only once the flag is
            // set.
            Player.Until(() => fetched, "the leaderboard", 10);
            Assert.Equal(id, Events.CurrentGlobalEvent!.ID);
            // A missing own row gives null here, which differs from the progress and fails the
            // check.
            Assert.Equal(progress, Events.LeaderboardAPI.leaderboardModel.mePlayer?.leaderboardModel.amount);
        });
    }

    /// <summary>
    /// Each row stands for another band: place 2 pays 25 diamonds, place 7 pays 8 and place 50
    /// none.
    /// </summary>
    [Theory]
    [InlineData(2, 25)]
    [InlineData(7, 8)]
    [InlineData(50, 0)]
    public void At_the_end_the_box_of_the_players_band_opens_once_and_the_festival_is_over(int place, int prizeDiamonds)
    {
        using var game = Game.StartNew();
        game.Do(() =>
        {
            Staging.SetLevel(12);
            AwaitEvent();
            Events.StartEvent();
            var running = Events.CurrentGlobalEvent!;
            // Sets the ended state directly, so the clock need not move.
            running.SetState(new GlobalEventCompletedState(running, isFromSave: false));
            // The two test fields must be set before the screen opens, as they give the ranking
            // its place; collecting is switched off again before the real press.
            var screen = UIManager.Get<GlobalEventsInitializer>(UiPanel.GlobalEventPopup);
            (screen._dev_testCollect, screen._dev_testPlayerPlace) = (true, place);
            GlobalEventsInitializer.OpenScreen();
            Player.Until(() => screen.worlMapController.Data?.buttonAction is not null, "the final ranking", 10);
            screen._dev_testCollect = false;
            // Read before the press, so that the difference is the prize alone: 10 diamonds and
            // place 7 must end at 18.
            var diamonds = GameState.Get().diamondAmount;
            Player.Click("Event button");
            Player.Until(() => UIManager.IsPanelShown(UiPanel.OpenBoxPopupNew), "the prize box", 5);
            // The festival has left its ended state while the box is still closed, so the prize
            // cannot be collected a second time.
            Assert.NotEqual(GlobalEventStateType.Completed, Events.CurrentState);
            // A task done meanwhile shows its card over the box, which still opens.
            Events.StartEvent();
            if (Events.CurrentTasks!.OfType<GlobalEventTask>().FirstOrDefault() is { } task)
                task.AddProgress(task.Goal);
            Player.Until(Game.Text(Localization.Get("UNBOXING_TAP_TO_OPEN")), 10);
            Player.Click("Screen");
            Player.Until(() => UIManager.IsPanelShown(UiPanel.LootboxSummaryScreen), "the prizes", 10);
            Assert.Equal(diamonds + prizeDiamonds, GameState.Get().diamondAmount);
        });
    }
}
