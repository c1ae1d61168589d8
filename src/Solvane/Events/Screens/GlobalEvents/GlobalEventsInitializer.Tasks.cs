/*
 * Builds the task tab of the global event popup and carries out what the buttons on its cards do.
 * InitializeTaskViewData reads the running event, gets one record per slot from TaskSlot or
 * EmptySlot, and lets the record's view strategy draw it on the card. The callbacks stored in
 * those records lead to the collect, donate, skip and speed-up flows, which change the event
 * before the tab is built again. A build starts count routines, so the earlier ones must be
 * stopped first, or several would write to the same timers.
 */
namespace Solvane;

// The task tab: its slots and what collecting, donating and skipping a task do.
public sealed partial class GlobalEventsInitializer
{
    /// <summary>
    /// Updates just the counter's text; the bar and the amounts remembered for the next build stay
    /// as they are.
    /// </summary>
    public void RefreshCoinsAmount()
    {
        if (Events.CurrentGlobalEvent is not null)
            tasksController.SetCointText(Events.CurrentProgress);
    }

    public GlobalEventsProgressBarUI? GetGlobalEventProgressBarUI() => tasksController.progressBar;

    /// <summary>
    /// With useDelyasAfterCollect the counter gets the amount of the previous build while the bar
    /// gets the current one. After collecting 20 on top of 100, the counter is given 100 and
    /// progressAmount is 120.
    /// </summary>
    public void InitializeTaskViewData(bool useDelyasAfterCollect)
    {
        if (Events.CurrentGlobalEvent is null)
            return;
        Frame(tabs: true);
        worlMapController.Hide();
        var progress = Events.CurrentProgress;
        var price = Events.TaskSkipCost;
        var tasks = Events.CurrentTasks ?? [];
        var milestones = Events.GetGlobalEventMilestones();
        // The bar animates only on a real change. The first build finds -1 and stays still, 30
        // followed by 45 animates, and 45 followed by 45 does not.
        var isAnimated = _prevProgressBarValue != -1 && _prevProgressBarValue != progress;
        _prevProgressBarValue = progress;
        var data = new GlobalEventsTasksData
        {
            progressBarData = new()
            {
                isAnimated = isAnimated,
                eventGifts = [.. milestones.Take(MAX_MILESTONE_ITEMS)],
                progressAmount = progress,
                token = cachedToken,
            },
            globalEventCoinsAmount = useDelyasAfterCollect ? cachedProgressValue : progress,
            globalEventLeftTime = TimeHelper.GetFormattedShortTime(Events.EventTimeTillEnd, 2),
        };
        // Stored only after the data above has read the old amount; moved up, it would make the
        // delayed counter start at the new value.
        cachedProgressValue = progress;
        StartCountRoutine(
            () => tasksController.SetTimerText(TimeHelper.GetFormattedShortTime(Events.EventTimeTillEnd, 2)),
            ClockSeconds
        );
        for (var i = 0; i < GlobalEvent.SLOTS; i++)
        {
            var slot = i;
            var unit = tasksController.taskUnitControllers[slot];
            // The task array may be shorter than the number of slots or hold null entries; both
            // cases give a waiting card.
            var record =
                tasks.Length > slot && tasks[slot] is { } task ? TaskSlot(slot, task, price) : EmptySlot(slot, unit);
            LastSlots[slot] = record;
            record.viewStrategy.SetView(record, unit);
        }
        globalEventsUI._leaderBoardView.SetActive(false);
        tasksController.Show(data);
    }

    GlobalEventTaskUnitData TaskSlot(int slot, ITaskData task, int price)
    {
        var record = new GlobalEventTaskUnitData
        {
            closeBtnAction = () => OpenSkipPopup(slot, task, price),
            taskMaxProgressValue = task.Goal,
            taskProgressValue = task.Progress,
            taskSprite = task.GetSprite(),
            textDescription = task.GetDescription(),
            tokenAmount = task.Value,
        };
        // Donation is tested before progress, so a donate task keeps its donate button whatever
        // its progress is and never gets a collect action.
        if (task is GlobalEventTaskDonate donate)
        {
            record.viewStrategy = new GlobalEventTaskUnit_DonateRewardViewStrategy();
            record.donateBtnAction = () => DonateFlow(slot, donate);
        }
        else
        {
            // A task at 4 of 5 shows its progress, and one at 5 of 5 or beyond offers the reward.
            // The collect action is set in both cases; the strategy differs.
            record.viewStrategy =
                task.Progress < task.Goal
                    ? new GlobalEventTaskUnit_TaskInProgressViewStrategy()
                    : new GlobalEventTaskUnit_CollectRewardViewStrategy();
            record.collectBtnAction = () => CollectFlow(slot);
        }
        return record;
    }

    GlobalEventTaskUnitData EmptySlot(int slot, GlobalEventTaskUnitUI unit)
    {
        var remaining = Events.GetTimeWhenNextTaskWillBeAvailable(slot);
        // Worked out once per build, so the card shows the same price that SpeedUpFlow later
        // charges. The routine below renews only the time text.
        var price = DiamondCostCalculator.GetCostForAction((int)remaining, Events.GetNewTaskCooldown(), "");
        StartCountRoutine(
            () =>
            {
                if (unit.timerToNextTask.Owner.ActiveInHierarchy)
                    unit.SetTimeToNextTask(
                        TimeHelper.GetFormattedShortTime((int)Events.GetTimeWhenNextTaskWillBeAvailable(slot))
                    );
            },
            ClockSeconds
        );
        return new GlobalEventTaskUnitData
        {
            viewStrategy = new GlobalEventTaskUnit_NewTaskViewStrategy(),
            speedUpBtnAction = () => SpeedUpFlow(slot, price),
            timerToNextTask = TimeHelper.GetFormattedShortTime((int)remaining),
            taskSprite = ResourcesHolder.val.globalEventInfoDatabase.waitingForNewTaskGfx,
            taskSpeedUpCost = price,
        };
    }

    /// <summary>
    /// Without a cooldown the slot gets its next task at once, so the rebuild finds a task there
    /// and not a waiting card. The rebuild comes last because it reads the changed event.
    /// </summary>
    void CollectFlow(int slot)
    {
        Events.CollectTask(slot, cachedToken);
        if (Events.GetNewTaskCooldown() == 0)
            Events.ChangeTask(slot);
        KillCountRoutines();
        InitializeTaskViewData(true);
    }

    void DonateFlow(int slot, GlobalEventTaskDonate task)
    {
        // A task that names no item leaves the popup as it is.
        if (task.GetItem() is not { } item)
            return;
        // Shared by success and both cancel paths. Open rebuilds the tab, so on success it has to
        // run after the task is collected.
        void Back()
        {
            UIManager.Show(UiPanel.GlobalEventPopup);
            Open();
        }
        UIManager
            .Get<StoryDonatePanelInitializer>(UiPanel.DonatePopup)
            .Open(
                item,
                task.Goal,
                () =>
                    Donate(
                        item,
                        task.Goal,
                        () =>
                        {
                            Events.CollectTask(slot, cachedToken);
                            if (Events.GetNewTaskCooldown() == 0)
                                Events.ChangeTask(slot);
                            Back();
                        },
                        Back
                    ),
                Back
            );
        UIManager.Show(UiPanel.DonatePopup);
    }

    /// <summary>Gives the goal amount when the storage holds it; otherwise offers what is missing.</summary>
    public void Donate(ItemRef item, int amount, Action done, Action cancel) =>
        UseResourceToDonate(
            item,
            amount,
            () =>
            {
                // The count was checked before, but taking the items can still be refused. Then
                // cancel runs, and neither the donation event nor done does.
                if (!GameState.Instance.GetItem(item, amount, EconomySource.GlobalEventTaskDonate))
                {
                    cancel();
                    return;
                }
                GlobalEventNotificationCenter.Instance.donateItemTaskEvent.Invoke(
                    new(GlobalEventTaskType.DONATE, item, amount)
                );
                done();
            },
            missing =>
                Shortfall.Offer(
                    [
                        new MissingItem(
                            ResourcesHolder.val.GetItemInfos(item),
                            missing,
                            MissingResoucesCategory.QuestDonation.ToString(),
                            ""
                        ),
                    ],
                    () => Donate(item, amount, done, cancel),
                    cancel
                )
        );

    /// <summary>
    /// Calls exactly one of the two callbacks. With 3 owned and 5 needed, missing gets 2; with 5
    /// owned, available runs. Nothing is taken from the storage here.
    /// </summary>
    public void UseResourceToDonate(ItemRef item, int amount, Action available, Action<int> missing)
    {
        var owned = GameState.Instance.GetItemCount(item);
        if (owned >= amount)
            available();
        else
            missing(amount - owned);
    }

    void OpenSkipPopup(int slot, ITaskData task, int price)
    {
        UIManager
            .Get<SkipTaskPopupInitializer>(UiPanel.GlobalEventSkipTaskPopup)
            .Open(
                task,
                price,
                () =>
                {
                    // Unlike the cancel callback, this one does not call Open; CloseOtherPopup
                    // schedules a rebuild when closing the skip popup is requested.
                    Events.ChangeTask(slot);
                    UIManager.Show(UiPanel.GlobalEventPopup);
                },
                () =>
                {
                    UIManager.Show(UiPanel.GlobalEventPopup);
                    Open();
                },
                cachedToken
            );
        UIManager.Show(UiPanel.GlobalEventSkipTaskPopup);
    }

    void SpeedUpFlow(int slot, int price)
    {
        // Having exactly the price is enough. With less, the popup closes and the diamond shop
        // opens, with nothing charged and the slot unchanged.
        if (GameState.Instance.diamondAmount < price)
        {
            Exit();
            Shortfall.OpenDiamondShop();
            return;
        }
        GameState.Instance.RemoveDiamonds(price, EconomySource.speedGlobalEventTaskCooldown, true);
        Events.ChangeTask(slot);
        // The waiting card's timer routine has to stop before its slot is rebuilt with a new task.
        KillCountRoutines();
        InitializeTaskViewData(false);
        var action = new GeTaskBoostAction("");
        action.AddResourceFlow(new DiamondFlow(price, TransactionVector.OUT));
        action.SendEvents();
    }
}
