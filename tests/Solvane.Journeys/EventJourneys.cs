namespace Solvane.Journeys;

/// <summary>A festival as a player meets it: locked, started at the pavilion, a task done, collected and kept.</summary>
public class EventJourneys
{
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
            task.AddProgress(task.Goal);
            Assert.True(UIManager.IsPanelShown(UiPanel.GlobalEventHudTaskPanel));
            Player.Wait(4.5);
            Assert.False(UIManager.IsPanelShown(UiPanel.GlobalEventHudTaskPanel));

            Player.Click("Event");
            Player.Click("Task 1/Collect");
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
            Player.Until(() => fetched, "the leaderboard", 10);
            Assert.Equal(id, Events.CurrentGlobalEvent!.ID);
            Assert.Equal(progress, Events.LeaderboardAPI.leaderboardModel.mePlayer?.leaderboardModel.amount);
        });
    }
}
