/*
 * Plays festivals through the screens and checks tasks, payments, ranking and times against the
 * controller. Each journey starts its own game and runs its steps inside game.Do or game.Ask.
 * Running brings the game to an active festival, and EndTheRunningFestival goes on from there to
 * the pause before the next one. For the ranking, Contributions writes the rows to the cloud
 * tables and Fetched reads the resulting model back. Long spans pass by Clock.Simulate or by a
 * restart with a time span, and the tasks and the id may be read only once a festival is there.
 */
using System.Globalization;

namespace Solvane.Journeys;

/// <summary>A festival as a player meets it: locked, started at the pavilion, a task done, collected and kept.</summary>
public class EventJourneys
{
    /// <summary>
    /// Read at each use and not kept, because some journeys restart the game and go on with the
    /// controller of the new run.
    /// </summary>
    static GlobalEventController Events => GlobalEventController.Instance;

    /// <summary>
    /// The view is moved to the place first, since the click needs it on the screen.
    /// </summary>
    static void Tap(Component place)
    {
        Player.Look(place.Owner.Position);
        Player.ClickOn(place.Owner);
    }

    /// <summary>
    /// Initialised alone is not enough: while the state is None there is no festival whose tasks or
    /// id could be read.
    /// </summary>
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
        // The progress and the id are handed out of the game because they are compared again after
        // the restart.
        var (progress, id) = game.Ask(() =>
        {
            Staging.SetLevel(8);
            Tap(Scenes.Find<GlobalEventBuilding>()!);
            Player.Until(() => UIManager.IsPanelShown(UiPanel.LockedFeature), "the locked feature", 5);
            Assert.Equal(9, UIManager.Get<LockedFeaturePopupController>(UiPanel.LockedFeature).data.unlockLevel);
            Player.Press(Key.Escape);

            Staging.SetLevel(9);
            // Kept for the lights and the second tap. The chain below gives null while the
            // animator or its renderer is missing, so the wait goes on instead of throwing.
            var pavilion = Scenes.Find<GlobalEventBuilding>()!;
            AwaitEvent();
            // The pavilion lights up and the HUD gets the festival's button.
            Player.Until(
                () => pavilion.LightAnimatorObject?.Get<Solvane.Art.ModelRenderer>()?.Variant == "lit",
                "the lights",
                5
            );
            Assert.True(Targets.IsOnScreen("Event"));
            Tap(pavilion);
            Player.Until(() => UIManager.IsPanelShown(UiPanel.GlobalEventPopup), "the festival's screen", 5);
            Assert.True(Targets.IsOnScreen(Game.Text(Events.CurrentEventTitle)));
            Player.Click("Event button");
            Assert.Equal(GlobalEventStateType.Active, Events.CurrentState);
            Assert.Equal(3, Events.CurrentTasks!.OfType<ITaskData>().Count());
            // The start view's picture, arriving only now, leaves the tabs in front.
            var screen = UIManager.Get<GlobalEventsInitializer>(UiPanel.GlobalEventPopup);
            screen.worlMapController.Redraw();
            Assert.Null(screen.worlMapController.Data);
            Assert.True(screen.globalEventsUI._taskView.ActiveInHierarchy);

            // The first task is done in play; the card tells of it for a while.
            var task = (GlobalEventTask)Events.CurrentTasks![0]!;
            Player.Press(Key.Escape);
            // The whole goal at once completes the task without playing it.
            task.AddProgress(task.Goal);
            Assert.True(UIManager.IsPanelShown(UiPanel.GlobalEventHudTaskPanel));
            Player.Until(() => HUDPanelUI.Current!.globalEventCheckmark.ActiveSelf, "the button's checkmark", 3);
            // The wait starts only after the card and the checkmark were seen, so it measures that
            // the card goes away by itself.
            Player.Wait(4.5);
            Assert.False(UIManager.IsPanelShown(UiPanel.GlobalEventHudTaskPanel));

            Player.Click("Event");
            Player.Click("Task 1/Collect");
            // This is the first task collected, so the progress is exactly its value. The null
            // slot is what the restart has to bring back as well.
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
            // The fetch answers through its callback, so the model below is read only after the
            // flag is set.
            Player.Until(() => fetched, "the leaderboard", 10);
            Assert.Equal(id, Events.CurrentGlobalEvent!.ID);
            Assert.Equal(progress, Events.LeaderboardAPI.leaderboardModel.mePlayer?.leaderboardModel.amount);
        });
    }

    /// <summary>
    /// One place for each of three bands: 2 pays 25 diamonds, 7 pays 8, and 50 pays none, so there
    /// the amount must stay the same.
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
            // The ended state is set by hand, without moving the clock; EndTheRunningFestival
            // takes the way through time instead.
            running.SetState(new GlobalEventCompletedState(running, isFromSave: false));
            // The test fields go in before the screen opens, so that the ranking is built with the
            // given place.
            var screen = UIManager.Get<GlobalEventsInitializer>(UiPanel.GlobalEventPopup);
            (screen._dev_testCollect, screen._dev_testPlayerPlace) = (true, place);
            GlobalEventsInitializer.OpenScreen();
            Player.Until(() => screen.worlMapController.Data?.buttonAction is not null, "the final ranking", 10);
            // Switched off once the ranking stands, so the press below runs with the normal
            // setting.
            screen._dev_testCollect = false;
            var diamonds = GameState.Instance.diamondAmount;
            Player.Click("Event button");
            Player.Until(() => UIManager.IsPanelShown(UiPanel.OpenBoxPopupNew), "the prize box", 5);
            // The state has already moved on while the box is still unopened, so the same ending
            // cannot pay twice.
            Assert.NotEqual(GlobalEventStateType.Completed, Events.CurrentState);
            // A task done meanwhile shows its card over the box, which still opens.
            Events.StartEvent();
            // Skipped when none of the new tasks is a GlobalEventTask; the box must open either
            // way.
            if (Events.CurrentTasks!.OfType<GlobalEventTask>().FirstOrDefault() is { } task)
                task.AddProgress(task.Goal);
            Player.Until(Game.Text(Localization.Get("UNBOXING_TAP_TO_OPEN")), 10);
            Player.Click("Screen");
            Player.Until(() => UIManager.IsPanelShown(UiPanel.LootboxSummaryScreen), "the prizes", 10);
            Assert.Equal(diamonds + prizeDiamonds, GameState.Instance.diamondAmount);
        });
    }

    /// <summary>Lets the running festival end, closes it and waits until the next one's start is known.</summary>
    static void EndTheRunningFestival()
    {
        // The end is asked for the instance that is active now, so this must come before the clock
        // moves.
        var end = GlobalEventTemplateHelper.GetActiveInstanceEndTimeFromTemplate(
            Running().GetTemplate()!,
            GlobalEventTemplateHelper.Now
        );
        Clock.Simulate(DateTime.UnixEpoch.AddSeconds(end + 60));
        // The game has to notice the end by its own look at the clock; finishing comes only after
        // that, and a start time above 0 tells that the next festival is known.
        Player.Until(() => Events.CurrentState == GlobalEventStateType.Completed, "the end of the festival", 10);
        Events.FinishGlobalEvent();
        Player.Until(() => Events.NextEventStartTime > 0, "the next festival's time", 20);
    }

    /// <summary>
    /// Level 12 lies above the 9 that the pavilion asks for. The festival is started through the
    /// controller and not the screen, so the popup is still closed when this returns.
    /// </summary>
    static GlobalEvent Running()
    {
        Staging.SetLevel(12);
        AwaitEvent();
        Events.StartEvent();
        return Events.CurrentGlobalEvent!;
    }

    /// <summary>
    /// Presses the HUD's button only when the popup is not shown yet, so it can also be called when
    /// the game has come back to the screen by itself.
    /// </summary>
    static void OpenScreen()
    {
        if (!UIManager.IsPanelShown(UiPanel.GlobalEventPopup))
            Player.Click("Event");
        Player.Until(() => UIManager.IsPanelShown(UiPanel.GlobalEventPopup), "the festival's screen", 5);
    }

    /// <summary>
    /// Sends a single Escape, so the festival's screen must be the one in front when this is
    /// called.
    /// </summary>
    static void CloseScreen()
    {
        Player.Press(Key.Escape);
        Player.Until(() => !UIManager.IsPanelShown(UiPanel.GlobalEventPopup), "the festival's screen to close", 5);
    }

    /// <summary>
    /// Counts from 0, while the screen's names count from 1: Slot(0) is "Task 1". Null means that
    /// the task was collected and its successor has not come yet.
    /// </summary>
    static ITaskData? Slot(int slot) => Events.CurrentTasks![slot];

    static int Diamonds => GameState.Instance.diamondAmount;

    [Fact]
    public void The_screens_parts_keep_apart_the_milestones_below_the_tabs_and_the_board_above_the_frames_edge()
    {
        using var game = Game.StartNew();
        game.Do(() =>
        {
            Running();
            OpenScreen();
            Player.Wait(0.5);
            var screen = UIManager.Get<GlobalEventsInitializer>(UiPanel.GlobalEventPopup);
            var frame = screen.globalEventsUI;
            // Hidden tabs and markers are left out, as their rectangles would distort the edges
            // measured below.
            var tabs = frame
                .tabs.Owner.Children.Where(tab => tab.ActiveInHierarchy)
                .Select(tab => tab.Rect.ScreenRect)
                .ToList();
            var markers = screen
                .tasksController.progressBar.globalRewardUnits.Where(unit => unit.Owner.ActiveInHierarchy)
                .Select(unit => unit.rewardImage.Owner.Rect.ScreenRect)
                .ToList();
            // Checked first, because tabs[0], Min and Max throw on an empty list without saying
            // which part is missing.
            Assert.NotEmpty(tabs);
            Assert.NotEmpty(markers);
            // In the layout's units, where a tab stands 84 high; the screen's y grows upwards.
            var unit = tabs[0].Height / 84;
            // From the lowest edge of a tab down to the highest edge of a marker. With tabs 126
            // pixels high a unit is 1.5 pixels, so 45 pixels between them count as 30.
            var gap = (tabs.Min(tab => tab.Y) - markers.Max(marker => marker.YMax)) / unit;
            Assert.True(gap >= 20, $"the milestones stand {gap:0} below the tabs");
            // Measured while the tasks are the open tab, before the switch to the leaderboard.
            var tasksEnd = frame._taskView.Rect.ScreenRect.Y;

            Player.Click(Game.Text(Localization.Get("GLOBAL_EVENTS/TAB_LEADERBOARD")));
            Player.Wait(0.5);
            // Positive when the board ends lower than the tasks: at 1.5 pixels a unit, 3 pixels
            // lower gives 2 and fails.
            var below = (tasksEnd - frame._leaderBoardView.Rect.ScreenRect.Y) / unit;
            Assert.True(below <= 1, $"the board reaches {below:0} nearer the frame's edge than the task cards");
        });
    }

    [Fact]
    public void A_collected_slot_waits_its_cooldown_or_a_speed_up_and_a_skip_costs_its_price_or_opens_the_shop()
    {
        using var game = Game.StartNew();
        game.Do(() =>
        {
            var running = Running();
            // In seconds; the clock is later moved by 601, one second past the cooldown.
            Assert.Equal(600, Events.GetNewTaskCooldown());
            ((GlobalEventTask)Slot(0)!).AddProgress(Slot(0)!.Goal);
            Player.Wait(4.5);
            OpenScreen();
            Player.Click("Task 1/Collect");
            Assert.Null(Slot(0));
            Assert.True(Targets.IsOnScreen("Task 1/Speed up"));
            Assert.True(Targets.IsOnScreen("Frame/Close"));
            // The price shown is 2 diamonds, the same amount that is staged for the speed-up
            // further down.
            Assert.True(Targets.IsOnScreen("Task 1/Speed up/\"2\""));

            // Ten minutes later the slot has a task again without a tap.
            Clock.Simulate(Clock.UtcNow.AddSeconds(601));
            Player.Until(() => Slot(0) is not null, "a new task in the first slot", 5);
            Player.Wait(1.5);
            var unit = UIManager.Get<GlobalEventsInitializer>(UiPanel.GlobalEventPopup).tasksController;
            // The screen stayed open all the while, so its text must follow the new task, not only
            // the controller's list.
            Assert.Equal(Slot(0)!.GetDescription(), unit.taskUnitControllers[0].textDescription.Text);

            // A speed-up pays the shown price and fills the slot at once.
            CloseScreen();
            // The new tasks can be of different kinds, so a slot is searched whose goal can be
            // filled by AddProgress. A donation is also a GlobalEventTask and has to be ruled out
            // by name.
            var slot = Array.FindIndex(Events.CurrentTasks!, task =>
                task is GlobalEventTask and not GlobalEventTaskDonate
            );
            ((GlobalEventTask)Slot(slot)!).AddProgress(Slot(slot)!.Goal);
            Player.Wait(4.5);
            OpenScreen();
            Player.Click($"Task {slot + 1}/Collect");
            // Exactly the price, so a charge that is too high or missing shows up as something
            // other than 0.
            Staging.SetMoney(GameState.Instance.CoinAmount, 2);
            Player.Click($"Task {slot + 1}/Speed up");
            Assert.Equal(0, Diamonds);
            Assert.NotNull(Slot(slot));

            // A skip with exactly the price leaves nothing and a new task; with less the diamond shop opens.
            Staging.SetMoney(GameState.Instance.CoinAmount, running.GetTemplate()!.SkipTaskPrice);
            // The saved text stands for the task, so a replaced task is told from a kept one by
            // comparing texts.
            var skipped = Slot(1)!.SaveToString();
            Player.Click("Task 2/Skip task");
            Player.Click("Skip");
            Assert.Equal(0, Diamonds);
            Assert.NotEqual(skipped, Slot(1)!.SaveToString());
            Assert.True(UIManager.IsPanelShown(UiPanel.GlobalEventPopup));

            // One diamond short: the shop must open, and neither the task nor the diamonds may
            // change.
            Staging.SetMoney(GameState.Instance.CoinAmount, running.GetTemplate()!.SkipTaskPrice - 1);
            var kept = Slot(1)!.SaveToString();
            Player.Click("Task 2/Skip task");
            Player.Click("Skip");
            Player.Until(() => UIManager.IsPanelShown(UiPanel.IAPShopPopup), "the diamond shop", 5);
            Assert.Equal(kept, Slot(1)!.SaveToString());
            Assert.Equal(running.GetTemplate()!.SkipTaskPrice - 1, Diamonds);
        });
    }

    [Fact]
    public void A_donation_takes_the_goal_and_pays_its_tokens_and_one_without_the_goods_can_be_given_up()
    {
        var chamomile = ItemRef.Get("BaseItem(3)");
        using var game = Game.StartNew();
        game.Do(() =>
        {
            var running = Running();
            void Donation(int slot)
            {
                // The old task drops its listeners while the slot still holds it; after the swap
                // it could not be reached here. The listeners are then started again to take in
                // the new task. An emptied slot is null and is passed over.
                running.Tasks[slot]?.RemoveListeners();
                running.Tasks[slot] = new GlobalEventTaskDonate(chamomile, 6, 36);
                running.StartListeners();
            }
            Donation(2);
            // Gives the difference, which brings the stock to 8 whatever the game began with.
            // Donating the goal of 6 leaves 2 and pays 36 tokens.
            Staging.Give(chamomile, 8 - GameState.Instance.GetItemCount(chamomile));
            OpenScreen();
            Player.Click("Task 3/Donate");
            Player.Until(() => UIManager.IsPanelShown(UiPanel.DonatePopup), "the donation", 5);
            Player.Click("DONATE");
            Assert.Equal(2, GameState.Instance.GetItemCount(chamomile));
            Assert.Equal(36, Events.CurrentProgress);
            Player.Until(() => UIManager.IsPanelShown(UiPanel.GlobalEventPopup), "the festival's screen", 5);

            // Too few: the shortfall is offered, and giving it up comes back to the same task. The card of the task
            // done goes first.
            Player.Wait(4.5);
            CloseScreen();
            // Swapped while the screen is closed, so that the next opening shows the donation. The
            // stock of 2 is now too small for its goal of 6.
            Donation(1);
            OpenScreen();
            var task = Slot(1)!.SaveToString();
            Player.Click("Task 2/Donate");
            Player.Until(() => UIManager.IsPanelShown(UiPanel.DonatePopup), "the donation", 5);
            Player.Click("DONATE");
            Player.Until(() => UIManager.IsPanelShown(UiPanel.NotEnoughResourcesPopup), "the shortfall", 5);
            Player.Press(Key.Escape);
            Player.Until(() => UIManager.IsPanelShown(UiPanel.GlobalEventPopup), "the festival's screen", 5);
            Assert.Equal(task, Slot(1)!.SaveToString());
            // Giving up costs nothing: the stock and the tokens are those left by the first
            // donation.
            Assert.Equal((2, 36), (GameState.Instance.GetItemCount(chamomile), Events.CurrentProgress));
        });
    }

    /// <summary>Writes the running instance's contributions as the rows another player would hold, and only those.</summary>
    static void Contributions(params (string SaveID, int Amount, int Diamonds)[] rows)
    {
        var tables = CloudBackend.Context;
        var id = Events.CurrentGlobalEvent!.ID;
        // Old rows are deleted first, since saving alone would leave the neighbours' own
        // contributions in the ranking. Result and Wait block, so the table is complete when this
        // returns.
        foreach (var row in tables.ReadAllAsync<GlobalEventLeaderboardModel>(new CloudTables.Query(id)).Result)
            tables.DeleteAsync<GlobalEventLeaderboardModel>(id, row.SaveID).Wait();
        foreach (var (saveID, amount, diamonds) in rows)
            tables
                .SaveAsync(
                    new GlobalEventLeaderboardModel
                    {
                        EventID = id,
                        SaveID = saveID,
                        amount = amount,
                        diamonds = diamonds,
                    }
                )
                .Wait();
    }

    static GlobalEventLeaderboardAPI.LeaderboardModel Fetched()
    {
        // Stays null until the callback delivers the model, and that is what the wait looks at.
        // The fetch is forced so that rows written just before are seen.
        GlobalEventLeaderboardAPI.LeaderboardModel? model = null;
        Events.LeaderboardAPI.GetLeaderboardData(Events.CurrentGlobalEvent, got => model = got, null, forceFetch: true);
        Player.Until(() => model is not null, "the contributors", 10);
        return model!;
    }

    [Fact]
    public void The_leaderboard_ranks_the_rivals_leaves_out_the_rich_moves_the_player_up_and_visits_a_row()
    {
        using var game = Game.StartNew();
        game.Do(() =>
        {
            Running();
            // The neighbours' own contributions land first; the journey then sets every row itself.
            Player.Wait(10);
            // The row of 5000 would lead but belongs to a player with 100001 diamonds, while the
            // others hold 100. The stranger's 95 would come next, if its profile counted.
            Contributions(
                ("neighbour-kenji", 40, 100),
                ("neighbour-amara", 90, 100),
                ("neighbour-lucian", 90, 100),
                ("neighbour-priya", 10, 100),
                ("neighbour-oskar", 5000, 100001),
                ("a-stranger", 95, 100)
            );
            // A profile that no game writes leaves its contribution out.
            CloudBackend
                .Context.SaveAsync(
                    new PublicSaveModel
                    {
                        SaveID = "a-stranger",
                        Name = "Stranger",
                        Level = -4,
                    }
                )
                .Wait();
            // Six rows went in and four must come out, without the 5000 and the 95.
            var model = Fetched();
            // The two of 90 come in the table's order.
            Assert.Equal(
                [(90, 1), (90, 2), (40, 3), (10, 4)],
                model.topPlayers.Select(holder => (holder.leaderboardModel.amount, holder.place))
            );
            Assert.Equal("neighbour-priya", model.topPlayers[^1].leaderboardModel.SaveID);
            // Either neighbour with 90 may stand second, so the name is taken from the model and
            // compared with the resort visited at the end.
            var second = model.topPlayers[1].leaderboardModel.SaveID;
            // No row was written for the player, so the model has none, and the board below shows
            // them at place 50.
            Assert.Null(model.mePlayer);

            OpenScreen();
            Player.Click(Game.Text(Localization.Get("GLOBAL_EVENTS/TAB_LEADERBOARD")));
            var board = UIManager.Get<GlobalEventsInitializer>(UiPanel.GlobalEventPopup).leaderBoardController;
            Assert.Equal("50", board.PlayerUnit.userScorePlaceText.Text);
            var rows = board.GetGlobalEventsLeaderBoardScrollManager().GetViews().Select(row => row.GetPopupUI()!);
            // The first three places have a picture for their rank, the fourth has not.
            Assert.Equal([true, true, true, false], rows.Select(row => row.userScorePlaceSprite.Owner.ActiveSelf));

            // A row's menu visits that player's resort.
            Player.Click("Contributor#2");
            Player.Click("Contributor/Visit");
            Player.Until(() => VisitingController.IsVisiting, "the visit", 20);
            Assert.Equal(second, VisitingController.VisitedSaveId);
        });
    }

    [Fact]
    public void A_places_rewards_tooltip_draws_tickets_and_the_summed_service_cards_a_little_smaller()
    {
        using var game = Game.StartNew();
        game.Do(() =>
        {
            Running();
            OpenScreen();
            Player.Click(Game.Text(Localization.Get("GLOBAL_EVENTS/TAB_LEADERBOARD")));
            // The own row stands at place 50, whose band pays coins and a ticket.
            var band = Events.GetEventBoxModelReward(GlobalEventsInitializer.DEFAULT_PLACE, true)!.Rewards;
            // Single also checks the band: exactly one ticket reward and one coin reward, or the
            // journey stops here.
            var ticket = band.Single(reward => reward.rewardType == GiftRewardType.Ticket);
            var coins = band.Single(reward => reward.rewardType == GiftRewardType.Coin);
            // The press is held while the tooltip is measured and let go only after both scales
            // are read.
            Player.PressOn("Own place/Place reward");
            var tip = Scenes.FindAll<DefaultToolTipUI>().Single(view => view.Owner.ActiveInHierarchy);
            // Finds the cell by the amount written in it, so the two rewards must differ in
            // amount; with equal ones Single would throw.
            float Scale(int amount) =>
                tip
                    .grid.Children.Single(cell =>
                        cell.GetAllInChildren<Label>().Any(label => label.Text == Localization.Number(amount))
                    )
                    .Children[0]
                    .LocalScale.X;
            Assert.Equal((0.85f, 1f), (Scale(ticket.amount), Scale(coins.amount)));
            Player.Release();
        });
    }

    [Fact]
    public void A_player_in_third_place_who_collects_past_the_first_moves_up_without_asking_the_table()
    {
        using var game = Game.StartNew();
        game.Do(() =>
        {
            var running = Running();
            // Lets the neighbours' own contributions land before the table is cleared, so that
            // they do not mix with the rows set here.
            Player.Wait(10);
            Contributions(
                ("neighbour-amara", 700, 100),
                ("neighbour-lucian", 600, 100),
                (CognitoEntry.saveID, 500, 100)
            );
            // Set to match the row of 500, so that the game and the table agree before the
            // collecting starts.
            running.Progress = 500;
            // Behind 700 and 600, the player's 500 makes third place.
            Assert.Equal(3, Fetched().mePlayer?.place);

            var queries = 0;
            // Hooked in after the forced fetch, so that its query is not counted, and taken off
            // again right after the collecting.
            CloudBackend.Context.BeforeCall = (operation, _) =>
            {
                if (operation == "query")
                    queries++;
                return Task.CompletedTask;
            };
            var task = (GlobalEventTask)Slot(0)!;
            // Leaves just the task's value missing to 800: a task worth 36 starts from 764, and
            // collecting it passes the leader's 700.
            running.Progress = 800 - task.Value;
            task.AddProgress(task.Goal);
            Player.Wait(4.5);
            OpenScreen();
            Player.Click("Task 1/Collect");
            CloudBackend.Context.BeforeCall = null;
            var model = Events.LeaderboardAPI.leaderboardModel;
            // The new place has to come from the model already in the game, as no query was sent.
            Assert.Equal((1, 800), (model.mePlayer!.place, model.mePlayer.leaderboardModel.amount));
            Assert.Equal(0, queries);

            // The player's own row in the list offers no visit; a rival's does.
            Player.Click(Game.Text(Localization.Get("GLOBAL_EVENTS/TAB_LEADERBOARD")));
            Player.Until(() => Targets.IsOnScreen("Contributor#1"), "the ranking", 10);
            Player.Click("Contributor#1");
            // Gives a menu time to appear, since the check for its absence would otherwise pass
            // too early.
            Player.Wait(0.5);
            Assert.False(Targets.IsOnScreen("Contributor/Visit"), "The player's own row offers a visit.");
            Player.Click("Contributor#2");
            Player.Until(() => Targets.IsOnScreen("Contributor/Visit"), "a rival's visit", 5);
        });
    }

    [Fact]
    public void Between_festivals_the_screen_names_the_next_ones_weekday_and_hour_in_universal_time()
    {
        using var game = Game.StartNew();
        game.Do(() =>
        {
            EndTheRunningFestival();
            // The start is in seconds since the Unix epoch, which is in universal time, so the
            // texts made from it need no conversion.
            var next = DateTime.UnixEpoch.AddSeconds(Events.NextEventStartTime);
            Tap(Scenes.Find<GlobalEventBuilding>()!);
            Player.Until(() => UIManager.IsPanelShown(UiPanel.GlobalEventPopup), "the festival's screen", 5);
            var view = UIManager.Get<GlobalEventsInitializer>(UiPanel.GlobalEventPopup).worlMapController.view;
            var said = view.centerText.Text;
            // The weekday and the hour are the universal time's, written as the player's language writes them.
            Assert.Contains(next.ToString("dddd", Localization.Culture), said);
            Assert.Contains(next.ToString("t", Localization.Culture), said);
            Assert.Equal(Localization.Get("OK"), view.buttonText.Text);
            // The picture view is left by its one button, the tabs also by the close button.
            Assert.False(Targets.IsOnScreen("Frame/Close"));
            Player.Click("Event button");
            Assert.False(UIManager.IsPanelShown(UiPanel.GlobalEventPopup));
        });
    }

    [Fact]
    public void Between_festivals_a_level_up_brings_no_button_and_the_next_festival_shows_at_its_start()
    {
        using var game = Game.StartNew();
        game.Do(() =>
        {
            EndTheRunningFestival();
            Player.Until(() => !Targets.IsOnScreen("Event"), "the festival's button to go", 5);

            var state = GameState.Instance;
            // Adds exactly what is missing to the next level: if 300 are needed and 120 are there,
            // it adds 180.
            state.AddExperience(
                GameState.GetExpForLevel(state.actualLevel) - state.ExperienceAmount,
                EconomySource.Other
            );
            Player.Until(() => UIManager.IsPanelShown(UiPanel.LevelUpScreen), "the level-up screen", 10);
            Player.Click("Continue");
            Player.Until(() => UIManager.IsStackEmpty, "the level-up screen to close", 10);
            // A button that came back by mistake would need a moment to show, so the check waits
            // for it.
            Player.Wait(1);
            Assert.False(Targets.IsOnScreen("Event"));

            // The next festival begins while the game stays open.
            Clock.Simulate(DateTime.UnixEpoch.AddSeconds(Events.NextEventStartTime + 1));
            // One second after its start the festival is only ready: nobody has joined it, and the
            // button must show all the same.
            Player.Until(() => Events.CurrentState == GlobalEventStateType.ReadyToStart, "the next festival", 20);
            Player.Until(() => Targets.IsOnScreen("Event"), "the festival's button", 5);
        });
    }

    /// <summary>
    /// A player who never opened the festival has no contributor row: like every player outside the ranking, they stand
    /// in its last place, and the festival's end pays that place's band, the one for everyone, never a top place's.
    /// </summary>
    [Fact]
    public void A_festival_never_joined_that_ends_while_away_offers_the_band_of_the_last_place()
    {
        using var game = Game.StartNew();
        game.Do(() =>
        {
            Staging.SetLevel(12);
            AwaitEvent();
            Assert.Equal(GlobalEventStateType.ReadyToStart, Events.CurrentState);
        });
        // The festival was known but never started; thirty days take it past its end while the
        // game is closed.
        game.Restart(TimeSpan.FromDays(30));
        game.Do(() =>
        {
            AwaitEvent();
            Assert.Equal((GlobalEventStateType.Completed, 0), (Events.CurrentState, Events.CurrentProgress));
            // The expected band is asked for at the ranking's limit, the place of everyone without
            // a row.
            var band = Events.CurrentGlobalEvent!.GetEndReward(GlobalEventLeaderboardAPI.LEADERBOARD_LIMIT, true)!;
            Assert.Equal(BoxType.other, band.Type);
            // Read before the box is opened, so that the difference at the end is the prize alone.
            var coins = GameState.Instance.coinAmount;
            OpenScreen();
            var screen = UIManager.Get<GlobalEventsInitializer>(UiPanel.GlobalEventPopup);
            // The button has an action only once the final ranking is in, so a press before that
            // would do nothing to collect the prize.
            Player.Until(() => screen.worlMapController.Data?.buttonAction is not null, "the final ranking", 10);
            Assert.Null(Events.LeaderboardAPI.leaderboardModel.mePlayer);
            Assert.IsType<GlobalEventsWorldMap_FinishEventViewStrategy>(screen.worlMapController.Data!.viewStrategy);
            // Not thanked for taking part, and the prizes are named as the band's box, not as the first place's.
            Assert.True(Targets.IsOnScreen(Game.Text(Localization.Get("GLOBAL_EVENTS/GE_EVENT_OVER_NOT_JOINED"))));
            Player.Click("Event button");
            Player.Until(Game.Text(Localization.Get("UNBOXING_TAP_TO_OPEN")), 10);
            Player.Click("Screen");
            Player.Until(() => UIManager.IsPanelShown(UiPanel.LootboxSummaryScreen), "the prizes", 10);
            Assert.True(Targets.IsOnScreen(Game.Text(Localization.Get("BOXES/GLOBALEVENTBAG"))));
            Assert.False(Targets.IsOnScreen(Game.Text(Localization.Get("BOXES/GLOBALEVENTGOLD"))));
            // Summed, because a band may hold more than one coin reward.
            var paid = band
                .Rewards.Where(reward => reward.rewardType == GiftRewardType.Coin)
                .Sum(reward => reward.amount);
            Assert.Equal(coins + paid, GameState.Instance.coinAmount);
        });
    }

    [Fact]
    public void A_festival_that_ends_while_the_game_is_closed_keeps_its_prize_through_a_failed_ranking()
    {
        using var game = Game.StartNew();
        // The end is handed out of the game, as the length of the pause is worked out before the
        // restart.
        var end = game.Ask(() =>
        {
            var running = Running();
            return GlobalEventTemplateHelper.GetActiveInstanceEndTimeFromTemplate(
                running.GetTemplate()!,
                GlobalEventTemplateHelper.Now
            );
        });
        // A festival with 3600 seconds left gives a pause of 3660, one minute past its end.
        game.Restart(TimeSpan.FromSeconds(end - game.Ask(() => GlobalEventTemplateHelper.Now) + 60));
        game.Do(() =>
        {
            AwaitEvent();
            Assert.Equal(GlobalEventStateType.Completed, Events.CurrentState);

            // The ranking cannot be read: the screen closes and the festival waits, still ended, for the next try.
            var refused = 0;
            CloudBackend.Context.BeforeCall = (operation, table) =>
            {
                // Only queries of the contributors fail; calls to other tables go through, so the
                // rest of the game runs as usual.
                if (operation == "query" && table == "Contributor")
                {
                    Interlocked.Increment(ref refused);
                    throw new TimeoutException();
                }
                return Task.CompletedTask;
            };
            // Pressed directly and not through OpenScreen, which waits for the popup to be shown,
            // while here it has to close again.
            Player.Click("Event");
            Player.Wait(2);
            CloudBackend.Context.BeforeCall = null;
            // Proves that the ranking was really asked for and refused, so the closed screen is
            // the answer to that failure.
            Assert.True(refused > 0);
            Assert.False(UIManager.IsPanelShown(UiPanel.GlobalEventPopup));
            Assert.Equal(GlobalEventStateType.Completed, Events.CurrentState);

            // The hook is gone, so the same press now gets its ranking and the prize is still
            // there.
            OpenScreen();
            var screen = UIManager.Get<GlobalEventsInitializer>(UiPanel.GlobalEventPopup);
            Player.Until(() => screen.worlMapController.Data?.buttonAction is not null, "the final ranking", 10);
            // The festival was started, but no task was collected, and that is told to the player
            // as not having joined.
            Assert.True(Targets.IsOnScreen(Game.Text(Localization.Get("GLOBAL_EVENTS/GE_EVENT_OVER_NOT_JOINED"))));
            Player.Click("Event button");
            Player.Until(() => UIManager.IsPanelShown(UiPanel.OpenBoxPopupNew), "the prize box", 5);
            Assert.NotEqual(GlobalEventStateType.Completed, Events.CurrentState);
        });
    }
}
