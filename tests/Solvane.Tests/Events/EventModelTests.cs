/*
 * Tests an event from its template to its save text, on the player of PlayerFixture. Template
 * gives the fixed content, and Started clears the saved event and sets up a new one from it. Tests
 * then start the event, feed its tasks through GlobalEventNotificationCenter, or pass it to
 * GlobalEventSynchronizer and read it back as text. Both are shared instances that outlive a test,
 * so Dispose loads an empty save to let go of the event. The tests of the server read call
 * Synchronize directly and let Engine.Run pass the seconds until a retry.
 */
namespace Solvane.Tests;

/// <summary>The running event: its tasks and their draw, its milestones, its save text and the leaderboard's order.</summary>
public sealed class EventModelTests : PlayerFixture
{
    static readonly ItemRef Aloe = ItemRef.Get("BaseItem(1)"),
        Sunflower = ItemRef.Get("BaseItem(9)"),
        Chamomile = ItemRef.Get("BaseItem(3)");

    /// <summary>
    /// The tests rest on these numbers: tickets from 40 to 60 in steps of 10, milestones at 100,
    /// 250 and 500 that pay 100, 200 and 300 coins, and reward boxes for places 1 to 3 and 4 to 50.
    /// Each call builds new lists, so a test may change its copy without touching another.
    /// </summary>
    static GlobalEventTemplate Template(params GlobalEventTemplateTask[] tasks) =>
        new()
        {
            ID = "spring",
            EventType = GlobalEventType.Normal,
            IsActive = true,
            Endless = true,
            StartTime = 1,
            EventDuration = 48,
            RepeatInterval = 12,
            TaskMinTicketsValue = 40,
            TaskMaxTicketsValue = 60,
            TaskStepValue = 10,
            SkipTaskPrice = 3,
            Tasks = [.. tasks],
            Milestones =
            [
                new()
                {
                    Resource = BaseResourceModel.Resource.Coin,
                    Amount = 100,
                    Value = 100,
                },
                new()
                {
                    Resource = BaseResourceModel.Resource.Coin,
                    Amount = 200,
                    Value = 250,
                },
                new()
                {
                    Resource = BaseResourceModel.Resource.Coin,
                    Amount = 300,
                    Value = 500,
                },
            ],
            RewardBoxes =
            [
                new()
                {
                    Type = BoxType.gold,
                    MinPlace = 1,
                    MaxPlace = 3,
                    Items = [new() { Resource = BaseResourceModel.Resource.Diamond, Amount = 20 }],
                },
                new()
                {
                    Type = BoxType.other,
                    MinPlace = 4,
                    MaxPlace = 50,
                    Items = [new() { Resource = BaseResourceModel.Resource.Coin, Amount = 500 }],
                },
            ],
        };

    /// <summary>
    /// The value is the tickets that one collected unit is worth. The default of 7 divides none of
    /// 40, 50 and 60, so the rounding of the goals becomes visible.
    /// </summary>
    static GlobalEventTemplateTask Collect(ItemRef item, int value = 7) =>
        new()
        {
            Type = GlobalEventTaskType.COLLECT,
            Value = value,
            Item = new() { Code = item.ToString(), UnlockLevel = 1 },
        };

    /// <summary>
    /// The reset comes first, so that the event taken from the synchronizer carries no progress of
    /// an earlier one. The 3 is the instance number. The event is then ready but not running: its
    /// tasks count only after StartEvent.
    /// </summary>
    static GlobalEvent Started(GlobalEventTemplate template)
    {
        GlobalEventSynchronizer.Instance.ResetGlobalEventSaveData();
        var running = GlobalEventSynchronizer.Instance.GetSavedGlobalEvent();
        running.Init(template, 3);
        return running;
    }

    public override void Dispose()
    {
        // An empty save makes the synchronizer forget its event and stops that event's tasks from
        // counting. It is loaded while the scene still stands, before the base class resets the
        // engine.
        GlobalEventSynchronizer.Instance.LoadFromString("");
        base.Dispose();
    }

    [Fact]
    public void Names_and_ids_of_an_instance()
    {
        var running = Started(Template(Collect(Aloe)));
        // The name joins the template's ID and the instance number directly, while the ID puts an
        // underscore between them.
        Assert.Equal(("spring3", "spring_3"), (running.Name, running.ID));
        Assert.Equal(GlobalEventStateType.ReadyToStart, running.GetCurrentGlobalEventState());
    }

    /// <summary>
    /// A template's reward text becomes the model of its kind: a pool needs its tags, a building keeps an empty tag, an
    /// item its reference; kinds read by their names or numbers; the save text writes a pool's tags but no building's.
    /// </summary>
    [Theory]
    [InlineData("Coin;250", "Coin 250", "Coin;250;False")]
    [InlineData("BuildingPool;1", "BuildingPool 1", "BuildingPool;1;False")]
    [InlineData("BuildingPool;1;palm3;OilPress", "pool 1 palm3,OilPress", "BuildingPool;1;False;palm3;OilPress")]
    [InlineData("Building;1", "building 1 ''", "Building;1;False")]
    [InlineData("Building;2;palm3", "building 2 'palm3'", "Building;2;False")]
    [InlineData("Item;3;HairItem(2)", "item 3 HairItem(2)", "Item;3;False;HairItem(2)")]
    [InlineData("Ticket", "Ticket 0", "Ticket;0;False")]
    [InlineData("5;40", "Voucher 40", "Voucher;40;False")]
    [InlineData("", "none", "")]
    public void A_reward_text_gives_the_model_of_its_kind(string text, string model, string saved)
    {
        var parser = new ResourcesGlobalEventParser();
        var parsed = parser.ParseSingle(text);
        // The arms are tried from top to bottom, so a pool, a building or an item shows its own
        // fields. A pool without tags is no pool model and comes out of the plain arm as
        // "BuildingPool 1".
        var described = parsed switch
        {
            null => "none",
            BuildingPoolResourceModel pool => $"pool {pool.amount} {string.Join(',', pool.tags)}",
            BuildingResourceModel building => $"building {building.amount} '{building.tag}'",
            ItemSimpleResourceModel item => $"item {item.amount} {item.itm}",
            SimpleResourceModel simple => $"{simple.resourceType} {simple.amount}",
            _ => "?",
        };
        // The saved text differs from the one read: a False follows the amount, a missing amount
        // becomes 0 and a number becomes the kind's name, so "Ticket" gives "Ticket;0;False" and
        // "5;40" gives "Voucher;40;False".
        Assert.Equal((model, saved), (described, parser.SaveSingle(parsed)));
    }

    /// <summary>A player who drops out of the top three is to be told; one never there, or already below, is not.</summary>
    [Theory]
    [InlineData(2, 5, true)]
    [InlineData(3, 4, true)]
    [InlineData(0, 5, false)]
    [InlineData(4, 7, false)]
    [InlineData(5, 2, false)]
    public void Dropping_out_of_the_top_three_is_to_be_told(int before, int after, bool told)
    {
        var events = ReferenceHolder.Get().Owner.Add<GlobalEventController>();
        events.Initialize(visitingMode: false);
        // The flag is static, so a value left from before would look like the result of the two
        // calls below.
        GlobalEventController.playerPositionNotificationToSet = false;
        events.UpdatePlayerPosition(before);
        // The first call only supplies the former place. From 3 to 4 is the closest drop that
        // counts; 0 means no place yet and does not count as above 3, although it is the smaller
        // number.
        events.UpdatePlayerPosition(after);
        Assert.Equal(
            (told, after),
            (GlobalEventController.playerPositionNotificationToSet, events.CurrentGlobalEvent!.PlayerPosition)
        );
        GlobalEventController.playerPositionNotificationToSet = false;
    }

    [Fact]
    public void Drawn_goals_are_the_ticket_range_rounded_to_its_step_in_whole_units()
    {
        var generator = new GlobalEventTaskGenerator(GlobalEventTaskGeneratorData.Init(Template(Collect(Aloe)))!);
        HashSet<(int Goal, int Value)> seen = [];
        // Two hundred draws are enough to meet all three goals. An empty slot would add (0, 0) and
        // fail the comparison.
        for (var i = 0; i < 200; i++)
            seen.Add(generator.GetRandomizedTasksData(1)[0] is { } task ? (task.Goal, task.Value) : default);
        // A draw of 40, 50 or 60 tickets is divided by 7 and rounded down: 5.7, 7.1 and 8.6 become
        // the goals 5, 7 and 8. The task's value is worked out again from the goal, as in 5 * 7 =
        // 35, and is not the drawn 40.
        Assert.Equal([(5, 35), (7, 49), (8, 56)], seen.Order());
    }

    [Fact]
    public void A_refill_never_repeats_another_slot_and_leaves_the_slot_empty_when_nothing_new_is_left()
    {
        var running = Started(Template(Collect(Aloe), Collect(Sunflower), Collect(Chamomile)));
        running.StartEvent();
        for (var round = 0; round < 20; round++)
        {
            // Renews the three slots in turn, while the other two keep the kinds that the new draw
            // has to avoid.
            running.ChangeTask(round % 3);
            var kinds = running.Tasks.OfType<GlobalEventTaskCollect>().Select(task => task.item).ToList();
            Assert.Equal(kinds.Count, kinds.Distinct().Count());
        }
        // With a single kind in the template only one slot can be filled, and Single below
        // confirms that.
        var single = Started(Template(Collect(Aloe)));
        single.StartEvent();
        var held = single.Tasks.OfType<ITaskData>().Single();
        var empty = Array.FindIndex(single.Tasks, task => task is null);
        // The only kind there is belongs to the other slot, so this draw finds nothing. The slot
        // stays null and the held task remains the same object.
        single.ChangeTask(empty);
        Assert.Null(single.Tasks[empty]);
        Assert.Same(held, single.Tasks.OfType<ITaskData>().Single());
    }

    [Fact]
    public void A_task_counts_while_the_event_is_active_and_announces_only_steps_up_to_its_goal()
    {
        var running = Started(Template(Collect(Aloe)));
        var task = running.Tasks.OfType<GlobalEventTaskCollect>().First();
        List<GlobalEventTask> announced = [];
        GlobalEventNotificationCenter.Instance.OnGlobalEventTaskProgressRefresh += announced.Add;
        try
        {
            var bus = GlobalEventNotificationCenter.Instance.collectItemTaskEvent;
            // The event is only ready, not active, so this item does not count.
            bus.Invoke(new(GlobalEventTaskType.COLLECT, Aloe, 1));
            Assert.Equal(0, task.Progress);
            running.StartEvent();
            // This leaves the task one unit short. The sunflower is not its item, and the last
            // call brings three units where one is missing, so the progress stops at the goal.
            bus.Invoke(new(GlobalEventTaskType.COLLECT, Aloe, task.Goal - 1));
            bus.Invoke(new(GlobalEventTaskType.COLLECT, Sunflower, 1));
            bus.Invoke(new(GlobalEventTaskType.COLLECT, Aloe, 3));
            Assert.Equal(task.Goal, task.Progress);
            Assert.Single(announced);
            running.SetState(new GlobalEventCompletedState(running, isFromSave: false));
            task.RemoveListeners();
        }
        finally
        {
            // A delegate made from the same list and method equals the one added, so this removes
            // it. The notification center outlives the test and would otherwise go on filling the
            // list.
            GlobalEventNotificationCenter.Instance.OnGlobalEventTaskProgressRefresh -= announced.Add;
        }
    }

    [Fact]
    public void Milestones_reached_are_paid_once_also_after_a_save_made_before_the_template_came()
    {
        var template = Template(Collect(Aloe));
        var running = Started(template);
        running.StartEvent();
        var coins = player.coinAmount;
        running.Progress = 250;
        running.CollectMilestoneIfCompleted();
        // A progress of 250 meets the second milestone exactly, and that is enough: 100 + 200 =
        // 300 coins.
        Assert.Equal(coins + 300, player.coinAmount);
        GlobalEventSynchronizer.Instance.SetGlobalEventSaveData(running);
        var text = GlobalEventSynchronizer.Instance.SaveToString();

        // A restart: the save is read, and saved again before the table answers.
        running.StopListeners();
        GlobalEventSynchronizer.Instance.LoadFromString(text);
        var restored = GlobalEventSynchronizer.Instance.GetSavedGlobalEvent();
        // The template has not been given to the restored event yet, so what was collected must
        // pass through the synchronizer without it, unchanged to the letter.
        Assert.Equal(text, GlobalEventSynchronizer.Instance.SaveToString());
        GlobalEventSynchronizer.Instance.LoadFromString(GlobalEventSynchronizer.Instance.SaveToString());
        restored = GlobalEventSynchronizer.Instance.GetSavedGlobalEvent();
        // The template comes only now, after the second round of saving and loading. The first two
        // milestones must arrive as collected, or the next call would pay their 300 coins again.
        restored.Update(template);
        restored.CollectMilestoneIfCompleted();
        Assert.Equal(coins + 300, player.coinAmount);
        Assert.Equal([true, true, false], restored.Milestones.Select(m => m.IsCollected));
        restored.StopListeners();
    }

    [Fact]
    public void The_save_text_of_no_event_and_of_an_event_with_an_empty_middle_slot()
    {
        GlobalEventSynchronizer.Instance.ResetGlobalEventSaveData();
        Assert.Equal("@0@@None@None@0@0@0!@@!!0@0@0", GlobalEventSynchronizer.Instance.SaveToString());
        var running = Started(Template(Collect(Aloe), Collect(Sunflower), Collect(Chamomile)));
        running.Tasks[1] = null;
        running.PlayerPosition = 4;
        GlobalEventSynchronizer.Instance.SetGlobalEventSaveData(running);
        GlobalEventSynchronizer.Instance.SetLastPushTime(1234);
        var text = GlobalEventSynchronizer.Instance.SaveToString();
        // The tasks stand between the first two exclamation marks with an @ between slots, so an
        // empty middle slot leaves two @ side by side.
        Assert.Contains("@@", text.Split('!')[1]);
        GlobalEventSynchronizer.Instance.LoadFromString(text);
        Assert.Equal(text, GlobalEventSynchronizer.Instance.SaveToString());
        Assert.Equal(
            (4, 1234L),
            (
                GlobalEventSynchronizer.Instance.saveData.PlayerPosition,
                GlobalEventSynchronizer.Instance.GetLastPushTime()
            )
        );
        // Storing an event again sets the last push time back to 0. Code that needs both must
        // therefore call SetLastPushTime after SetGlobalEventSaveData, as is done above.
        GlobalEventSynchronizer.Instance.SetGlobalEventSaveData(running);
        Assert.Equal(0, GlobalEventSynchronizer.Instance.GetLastPushTime());
    }

    [Fact]
    public void Reading_another_save_forgets_the_former_event_and_its_tasks_stop_counting()
    {
        var running = Started(Template(Collect(Aloe)));
        running.StartEvent();
        GlobalEventSynchronizer.Instance.SetGlobalEventSaveData(running);
        var task = running.Tasks.OfType<GlobalEventTask>().First();
        GlobalEventSynchronizer.Instance.LoadFromString("");
        Assert.Equal("", GlobalEventSynchronizer.Instance.saveData.TemplateID);
        // The event had been started, so a task that still listened would now stand at 1.
        GlobalEventNotificationCenter.Instance.collectItemTaskEvent.Invoke(new(GlobalEventTaskType.COLLECT, Aloe, 1));
        Assert.Equal(0, task.Progress);
    }

    [Theory]
    [InlineData(0, 3.8)]
    [InlineData(50, 18.17)]
    [InlineData(250, 61.27)]
    [InlineData(500, 90)]
    [InlineData(750, 95)]
    [InlineData(1500, 100)]
    public void The_bar_gives_each_milestone_an_equal_share(int progress, double percent)
    {
        var milestones = new[] { 100, 250, 500 }
            .Select(value => new GlobalEventMilestone(new GiftRewardCoin(1), value))
            .ToList();
        var bar = new GlobalEventsProgressBarUI { endSliderOffset = .1f };
        // The bar starts at 3.8 and the offset of .1 keeps the last 10 percent for points past
        // 500, so each milestone gets (90 - 3.8) / 3 = 28.73. A progress of 50 is half the first
        // share: 3.8 + 14.37 = 18.17. Beyond 500 the bar climbs through 95 at 750 and stays at 100
        // for 1500.
        Assert.Equal(percent, bar.TargetFor(progress, milestones), 2);
    }

    [Fact]
    public void End_rewards_go_by_band_and_an_unlisted_player_gets_the_band_of_place_50()
    {
        var running = Started(Template(Collect(Aloe)));
        // Place 3 is the last one in the gold band and both ends count. DEFAULT_PLACE falls
        // between 4 and 50, and 51 lies outside both bands, which gives null.
        Assert.Equal(BoxType.gold, running.GetEndReward(3, false)!.Type);
        Assert.Equal(BoxType.other, running.GetEndReward(GlobalEventsInitializer.DEFAULT_PLACE, false)!.Type);
        Assert.Null(running.GetEndReward(51, false));
    }

    [Fact]
    public void The_player_who_passes_others_moves_up_without_a_new_fetch()
    {
        CognitoEntry.saveID = "me";
        var leaderboard = new GlobalEventLeaderboardAPI();
        var model = leaderboard.leaderboardModel;
        foreach (var (id, amount) in new[] { ("first", 700), ("second", 600), ("me", 500) })
        {
            var user = new BaseFollower(id);
            model.topPlayers.Add(new(user, new() { SaveID = id, amount = amount }, model.topPlayers.Count + 1));
        }
        // The same object as the third entry of the list, not a copy, so the new place and amount
        // can be read from either.
        model.mePlayer = model.topPlayers[2];
        // The 800 is the new total and not a gain on top of the 500; it passes both 700 and 600.
        leaderboard.OnPlayerProgressChanged(800);
        Assert.Equal(["me", "first", "second"], model.topPlayers.Select(holder => holder.leaderboardModel.SaveID));
        Assert.Equal((1, 800), (model.mePlayer!.place, model.mePlayer.leaderboardModel.amount));
        CognitoEntry.saveID = "";
    }

    /// <summary>A read without the running event's record ends it; an empty table is a server serving nothing yet.</summary>
    [Theory]
    [InlineData(false, GlobalEventStateType.Completed)]
    [InlineData(true, GlobalEventStateType.Active)]
    public void A_read_without_the_running_template_ends_the_event_unless_the_table_is_empty(
        bool empty,
        GlobalEventStateType after
    )
    {
        var running = Started(Template(Collect(Aloe)));
        running.StartEvent();
        var api = new GlobalEventDynamoAPI();
        var calledBack = 0;
        api.Synchronize(running, empty ? [] : [new() { event_template_id = "autumn" }], _ => calledBack++);
        Assert.Equal(after, running.GetCurrentGlobalEventState());
        // An empty table leaves the event alone and calls back at once. A table with other records
        // only marks the template as missing, and the callback is not called.
        Assert.Equal((!empty, empty ? 1 : 0), (api.TemplateMissing, calledBack));
        // An empty read leaves a retry waiting, which must not run once this test is over.
        api.StopAllRepeats();
        running.StopListeners();
    }

    [Fact]
    public void An_empty_table_is_read_once_more_after_thirty_seconds_and_then_no_more()
    {
        // The counter is static, so it starts from 0 here whatever an earlier test has counted.
        GlobalEventDynamoAPI.REPEATS_COUNTER = 0;
        var running = Started(Template(Collect(Aloe)));
        var api = new GlobalEventDynamoAPI();
        var calledBack = 0;
        int Logged(string text) => log.Count(entry => entry.Message.StartsWith(text, StringComparison.Ordinal));

        api.Synchronize(running, [], _ => calledBack++);
        Assert.Equal((1, 1), (Logged("No global event"), calledBack));
        // One second short of the retry, so no second read may have been logged yet.
        Engine.Run(29);
        Assert.Equal(0, Logged("GlobalEvents sync error"));
        // Without a connector in this scene the second read fails, and passes no callback.
        Engine.Run(2);
        Assert.Equal((1, 1, 1), (Logged("GlobalEvents sync error"), calledBack, GlobalEventDynamoAPI.REPEATS_COUNTER));
        // The next thirty seconds bring no third read, only the message that the attempts are
        // over.
        Engine.Run(31);
        Assert.Equal(1, Logged("GlobalEvent sync ended after 1 tries"));
        // Two more minutes show that nothing is scheduled any longer: both counts stay at one.
        Engine.Run(120);
        Assert.Equal((1, 1), (Logged("GlobalEvents sync error"), Logged("GlobalEvent sync ended")));
        running.StopListeners();
    }

    /// <summary>A record the game cannot map fails the read: logged, the caller answered, one retry.</summary>
    [Fact]
    public void A_malformed_record_fails_the_read_and_is_tried_once_more()
    {
        GlobalEventDynamoAPI.REPEATS_COUNTER = 0;
        var running = Started(Template(Collect(Aloe)));
        var api = new GlobalEventDynamoAPI();
        var calledBack = 0;
        int Logged(string text) => log.Count(entry => entry.Message.StartsWith(text, StringComparison.Ordinal));
        // The milestone's key is a word and its record is empty, which the mapping to a template
        // cannot take.
        GlobalEventTemplateModel malformed = new()
        {
            event_template_id = "winter",
            milestones = new() { ["half"] = new() },
        };

        api.Synchronize(running, [malformed], _ => calledBack++);
        // The caller is answered although the read failed, unlike after the failed retry of an
        // empty table. The missing "No global event" message shows that the two cases are told
        // apart.
        Assert.Equal((1, 1, 0), (Logged("GlobalEvents sync error"), calledBack, Logged("No global event")));
        Engine.Run(31);
        Assert.Equal(1, GlobalEventDynamoAPI.REPEATS_COUNTER);
        api.StopAllRepeats();
        running.StopListeners();
    }

    [Fact]
    public void A_newer_copy_of_the_running_template_keeps_the_collected_milestones_by_index_and_adds_new_ones()
    {
        var template = Template(Collect(Aloe));
        var running = Started(template);
        // Exactly enough for the first milestone and for no other, so one flag is set before the
        // update.
        running.Progress = 100;
        running.CollectMilestoneIfCompleted();
        var longer = Template(Collect(Aloe));
        longer.Milestones.Add(
            new()
            {
                Resource = BaseResourceModel.Resource.Coin,
                Amount = 400,
                Value = 800,
            }
        );
        // The first flag is carried over to the new list by position. The fourth milestone has no
        // counterpart in the old list and starts uncollected.
        running.Update(longer);
        Assert.Equal([true, false, false, false], running.Milestones.Select(m => m.IsCollected));
        running.StopListeners();
    }

    [Fact]
    public void The_neighbours_join_a_festival_in_its_first_minutes_and_keep_their_pace_by_the_hour()
    {
        const string instance = "tide_shell_3";
        var playing = Neighbourhood.All.Where(n => n.level >= GlobalEventController.UNLOCK_LEVEL).ToList();
        // With no neighbour at the unlock level, the loop below would pass without checking
        // anything.
        Assert.NotEmpty(playing);
        foreach (var neighbour in playing)
        {
            var hour = EventContributorsStandIn.DueAmount(neighbour, instance, 3600);
            Assert.InRange(hour, 12, 100);
            Assert.Equal(0, EventContributorsStandIn.DueAmount(neighbour, instance, 0));
            // After five minutes at least one point is due, but no more than half an hour's worth.
            // As an hour gives 12 or more, the upper end is at least 6 and the range cannot be
            // empty.
            Assert.InRange(EventContributorsStandIn.DueAmount(neighbour, instance, 5 * 60), 1, hour / 2);
            // Exactly twice the hour: the amount follows from the neighbour, the instance and the
            // seconds passed, so asking again does not draw a new pace.
            Assert.Equal(2 * hour, EventContributorsStandIn.DueAmount(neighbour, instance, 7200));
        }
    }
}
