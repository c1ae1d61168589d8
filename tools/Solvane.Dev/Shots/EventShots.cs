namespace Solvane.Dev;

/// <summary>The festival: the pavilion's screen in each state, its tabs and popups, and the HUD's card of a task done.</summary>
static class EventShots
{
    const int Level = 12;

    static GlobalEventController Events => GlobalEventController.Instance;

    static GlobalEvent Event => Events.CurrentGlobalEvent!;

    /// <summary>At the events' level, once the table has answered and an event is set up.</summary>
    static void Ready()
    {
        Staging.SetLevel(Math.Max(GameState.Instance.actualLevel, Level));
        Player.Until(
            () => Events.GlobalEventInitialized && Events.CurrentState != GlobalEventStateType.None,
            "the event",
            20
        );
    }

    static void Running()
    {
        Ready();
        Events.StartEvent();
    }

    /// <summary>The four looks of a slot: running, finished, a donation and an empty slot waiting for its task.</summary>
    static void FourLooks()
    {
        Running();
        Staging.Give(Donated, 2);
        var tasks = Event.Tasks;
        tasks[1]?.RemoveListeners();
        tasks[1] = new GlobalEventTaskDonate(Donated, 6, 36);
        tasks[2]?.RemoveListeners();
        tasks[2] = null;
        Event.TaskTimers[2] = (int)ServerTime.getTime() - 120;
        if (tasks[0] is GlobalEventTask first)
            first.AddProgress(first.Goal);
        Event.StartListeners();
        GlobalEventSynchronizer.Instance.SetGlobalEventSaveData(Event);
    }

    static readonly ItemRef Donated = ItemRef.Get("BaseItem(3)");

    /// <summary>The pavilion on the island with its lamps lit for the festival.</summary>
    [Shot(Seconds = 3, OwnGame = true)]
    static void EventPavilion()
    {
        Ready();
        Player.Look(Scenes.Find<GlobalEventBuilding>()!.Owner.Position);
    }

    [Shot(Seconds = 2, OwnGame = true)]
    static void EventStart()
    {
        Ready();
        GlobalEventsInitializer.OpenScreen();
    }

    /// <summary>Two milestones just reached: their rewards fly and the markers take their checkmarks.</summary>
    [Shot(Seconds = 6)]
    static void EventTasks()
    {
        FourLooks();
        Event.Progress = 320;
        Event.CollectMilestoneIfCompleted();
        GlobalEventsInitializer.OpenScreen();
    }

    [Shot(Seconds = 2)]
    static void EventSkipTask()
    {
        EventTasks();
        Player.Click("Task 2/Skip task");
    }

    /// <summary>
    /// The neighbours as their stand-in plays them, one holding too many diamonds to be listed, the player's own row
    /// under them and a row's visit menu open.
    /// </summary>
    [Shot(Seconds = 3)]
    static void EventLeaderboard()
    {
        Running();
        var rivals = new[]
        {
            ("neighbour-kenji", 40, 100),
            ("neighbour-amara", 90, 100),
            ("neighbour-lucian", 90, 100),
        };
        foreach (
            var (id, amount, diamonds) in rivals
                .Append(("neighbour-priya", 10, 100))
                .Append(("neighbour-oskar", 5000, 200000))
        )
            GlobalEventsDynamoConnector.Instance.SynchronizePlayerProgress(
                new()
                {
                    EventID = Event.ID,
                    SaveID = id,
                    amount = amount,
                    diamonds = diamonds,
                },
                null,
                null
            );
        Events.CollectTask(0, null);
        Player.Wait(1);
        var fetched = false;
        Events.LeaderboardAPI.GetLeaderboardData(Event, _ => fetched = true, null, forceFetch: true);
        Player.Until(() => fetched, "the contributors", 20);
        GlobalEventsInitializer.OpenScreen();
        Player.Click(Game.Text(Localization.Get("GLOBAL_EVENTS/TAB_LEADERBOARD")));
        Player.Click("Contributor#2");
    }

    /// <summary>The rewards of the first place, shown while its box is pressed.</summary>
    [Shot(Seconds = 2)]
    static void EventPlaceRewards()
    {
        EventLeaderboard();
        Player.PressOn("Place reward");
    }

    /// <summary>The rewards of the last place, whose ticket is drawn smaller than the coins.</summary>
    [Shot(Seconds = 2)]
    static void EventOwnPlaceRewards()
    {
        Running();
        GlobalEventsInitializer.OpenScreen();
        Player.Click(Game.Text(Localization.Get("GLOBAL_EVENTS/TAB_LEADERBOARD")));
        Player.PressOn("Own place/Place reward");
    }

    /// <summary>A milestone's tip names its reward.</summary>
    [Shot(Seconds = 2)]
    static void EventMilestoneTip()
    {
        Running();
        GlobalEventsInitializer.OpenScreen();
        Player.Click("Milestone#3");
    }

    [Shot(Seconds = 2)]
    static void EventInfo()
    {
        Running();
        GlobalEventsInitializer.OpenScreen();
        Player.Click("Info");
    }

    [Shot(Seconds = 3)]
    static void EventHudTaskDone()
    {
        Running();
        UIManager.Close(UiPanel.GlobalEventPopup);
        Staging.WholeHud();
        if (Event.Tasks.OfType<GlobalEventTask>().FirstOrDefault(task => !task.IsCompleted) is { } task)
            task.AddProgress(task.Goal - task.Progress);
    }

    /// <summary>The end of the event, for the given place.</summary>
    static void Ended(int place)
    {
        Running();
        Event.SetState(new GlobalEventCompletedState(Event, isFromSave: false));
        var screen = UIManager.Get<GlobalEventsInitializer>(UiPanel.GlobalEventPopup);
        (screen._dev_testCollect, screen._dev_testPlayerPlace) = (true, place);
        GlobalEventsInitializer.OpenScreen();
    }

    [Shot(Seconds = 3, OwnGame = true)]
    static void EventCongratulations() => Ended(1);

    [Shot(Seconds = 3, OwnGame = true)]
    static void EventOver() => Ended(12);

    /// <summary>Between two festivals: the next one's weekday and hour.</summary>
    [Shot(Seconds = 3, OwnGame = true)]
    static void EventBetween()
    {
        Running();
        var template = Event.GetTemplate()!;
        var end = GlobalEventTemplateHelper.GetActiveInstanceEndTimeFromTemplate(
            template,
            GlobalEventTemplateHelper.Now
        );
        Clock.Simulate(DateTime.UnixEpoch.AddSeconds(end + 3600));
        Player.Until(() => Events.CurrentState == GlobalEventStateType.Completed, "the end of the event", 10);
        Events.FinishGlobalEvent();
        Player.Until(() => Events.NextEventStartTime > 0, "the next event's time", 20);
        GlobalEventsInitializer.OpenScreen();
    }
}
