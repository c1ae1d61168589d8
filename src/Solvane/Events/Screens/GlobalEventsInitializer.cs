/*
 * Runs the event screen: Open reads the event's state and builds either a picture view or the task
 * and leaderboard tabs. Open first stops the running routines and drops the listeners, then
 * subscribes again, so it also serves as the refresh after a cooldown, a task's progress or a
 * closed popup. Collecting or speeding up a slot changes the event through its controller and then
 * rebuilds the task tab. The token picture, the last progress and the list of routines are shared
 * between builds. Exit and disabling both stop the routines and the listeners.
 */
using System.Globalization;

namespace Solvane;

/// <summary>The frame of the event screen: the two tabs, the close and the info buttons.</summary>
public sealed class GlobalEventsUI : Component
{
    public ButtonUI _closeButton = null!,
        _infoButton = null!;
    public SceneObject _taskView = null!,
        _leaderBoardView = null!;
    public TogglableButtonsHorizontalPanelUI tabs = null!;

    public void InitializeUI(
        Action? onButtonClose,
        Action? onButtonInfo,
        bool enableTogles,
        bool infoButtonActive,
        bool closeButtonActive
    )
    {
        // The first tab starts switched on. Both callbacks ignore being switched off, so the tab
        // that comes on decides which panel shows.
        tabs.SetButtonsPanel([
            new TogglableButtonData
            {
                buttonLabel = Localization.Get("GLOBAL_EVENTS/TAB_TASKS"),
                isOn = true,
                onToggle = on =>
                {
                    if (on)
                        SwitchPanels(true);
                },
            },
            new TogglableButtonData
            {
                buttonLabel = Localization.Get("GLOBAL_EVENTS/TAB_LEADERBOARD"),
                onToggle = on =>
                {
                    if (on)
                        SwitchPanels(false);
                },
            },
        ]);
        SetCloseButton(onButtonClose);
        SetInfoButton(onButtonInfo);
        SetToggleVisibility(enableTogles);
        SetInfoButtonActive(infoButtonActive);
        SetCloseButtonActive(closeButtonActive);
    }

    public void SwitchPanels(bool isPanelOn)
    {
        // One flag drives both views, so one is active and the other is not after the call.
        _taskView.SetActive(isPanelOn);
        _leaderBoardView.SetActive(!isPanelOn);
    }

    public void SetCloseButton(Action? action)
    {
        // A null action leaves the button with the handler it has; it doesn't clear it.
        if (action is not null)
            _closeButton.SetOnClickAction(action);
    }

    public void SetInfoButton(Action? action)
    {
        if (action is not null)
            _infoButton.SetOnClickAction(action);
    }

    public void SetToggleVisibility(bool visible) => tabs.SetButtonsPanelActive(visible);

    public void SetInfoButtonActive(bool active) => _infoButton.SetButtonActive(active);

    public void SetCloseButtonActive(bool active) => _closeButton.SetButtonActive(active);

    /// <summary>
    /// Hides both views, which SwitchPanels can't do.
    /// </summary>
    public void Exit()
    {
        _taskView.SetActive(false);
        _leaderBoardView.SetActive(false);
    }
}

/// <summary>
/// The screen of the running event. It builds one of its views for the event's state: the picture view before the
/// start, between events and at the end, or the task and leaderboard tabs while the event runs, and keeps them current.
/// </summary>
public sealed class GlobalEventsInitializer : UIInitializer
{
    /// <summary>
    /// Place used for the player's own row when the ranking has no record of the player.
    /// </summary>
    public const int DEFAULT_PLACE = 50;
    /// <summary>
    /// Milestones beyond this count are left out of the progress bar.
    /// </summary>
    public const int MAX_MILESTONE_ITEMS = 11;
    public const string CONTINUE_LOC_KEY = "CONTINUE",
        OK_LOC_KEY = "OK",
        GE_EVENT_OVER_LOC_KEY = "GLOBAL_EVENTS/GE_EVENT_OVER",
        GE_EVENT_OVER_NOT_JOINED_LOC_KEY = "GLOBAL_EVENTS/GE_EVENT_OVER_NOT_JOINED",
        GE_NEXT_EVENT_LOC_KEY = "GLOBAL_EVENTS/GE_NEXT_EVENT_TEXT",
        GE_NEXT_EVENT_TIME_LOC_KEY = "GLOBAL_EVENTS/GE_NEXT_EVENT_TIME_TEXT",
        GE_TOOLTIP_TITLE = "GLOBAL_EVENTS/GE_YOUR_REWARD";

    /// <summary>The slot's time and price refresh this often.</summary>
    const float ClockSeconds = .1f;
    /// <summary>
    /// Seconds between the closing of the skip popup and the rebuild of the screen.
    /// </summary>
    const float AfterSkipSeconds = .25f;

    public GlobalEventsWorldMapController worlMapController = null!;
    public GlobalEventsTasksUI tasksController = null!;
    public GlobalEventsLeaderBoardUI leaderBoardController = null!;
    public GlobalEventsUI globalEventsUI = null!;
    public Sprite? fallbackBackground,
        inactiveBackground,
        defaultCharacter;
    public bool _dev_testCollect;
    public int _dev_testPlayerPlace = 1;

    /// <summary>
    /// Progress at the last task build; -1 means there was none, so the first build doesn't animate
    /// the bar.
    /// </summary>
    int _prevProgressBarValue = -1;
    /// <summary>
    /// Holds the routines this screen starts, so that KillCountRoutines can stop them together.
    /// </summary>
    readonly List<Routine> routines = [];
    /// <summary>
    /// State read at the start of Open; it decides whether the event's refresh is listened to.
    /// </summary>
    GlobalEventStateType stateOnOpen;
    /// <summary>
    /// Token picture last given to UseToken. It stays null until then, and a build made before that
    /// passes the null on.
    /// </summary>
    Sprite? cachedToken;
    /// <summary>
    /// Progress at the previous task build, which the counter still shows right after a collect.
    /// </summary>
    int cachedProgressValue;

    public static GlobalEventsInitializer? Current { get; private set; }

    static GlobalEventController Events => ReferenceHolder.Get().globalEventController;

    /// <summary>The slots' looks of the last build, for the tests and the shots.</summary>
    public GlobalEventTaskUnitData[] LastSlots { get; } = new GlobalEventTaskUnitData[GlobalEvent.SLOTS];

    protected override void OnCreated() => Current = this;

    public static void OpenScreen()
    {
        UIManager.Get<GlobalEventsInitializer>(UiPanel.GlobalEventPopup).Open();
        UIManager.onShowPanel(UiPanel.GlobalEventPopup);
    }

    public override void Open()
    {
        stateOnOpen = Events.CurrentState;
        // Stopping and unsubscribing first makes Open repeatable. Open is itself a handler below,
        // and without these two calls each refresh would add another set of clocks and handlers.
        KillCountRoutines();
        RemoveListeners();
        GlobalEventController.OnCooldownTaskStop += Open;
        GlobalEventNotificationCenter.Instance.OnGlobalEventTaskProgressRefresh += OnTaskProgress;
        UIManager.onClosePanel += CloseOtherPopup;
        // An event already completed on opening is not listened to: OnEventRefresh would answer a
        // completed state by closing the screen that is offering the reward.
        if (stateOnOpen != GlobalEventStateType.Completed)
            GlobalEventController.OnGlobalEventRefresh += OnEventRefresh;
        LoadPicture(GlobalEventImageUrl.Character, defaultCharacter, sprite =>
            worlMapController.view.characterImage.Sprite = sprite
        );
        // The flag forces the finished view whatever the state is, and returns before the token
        // picture is requested.
        if (_dev_testCollect)
        {
            GetEventFinishedData();
            return;
        }
        var state = Events.CurrentState;
        // A hidden event is treated like no event, so this check has to come before those of the
        // states.
        if (Events.CurrentGlobalEvent is { IsHidden: true } || state == GlobalEventStateType.None)
            InitializeInactiveWorldMapViewData();
        else if (state == GlobalEventStateType.Completed)
            GetEventFinishedData();
        else if (state == GlobalEventStateType.ReadyToStart)
            InitializeStartWorldMapViewData();
        else
        {
            // The tasks are drawn from the controller's own data at once; the ranking is filled in
            // when its request is answered.
            InitializeTaskViewData(false);
            GetLeaderboardData();
        }
        // Requested after the build, because UseToken puts the picture over the cached one the
        // task tab was just drawn with.
        LoadPicture(GlobalEventImageUrl.Token, ResourcesHolder.val.TokenSprite, UseToken, keepOnEmpty: true);
    }

    void UseToken(Sprite? token)
    {
        cachedToken = token;
        tasksController.SetTokenImage(token);
        leaderBoardController.SetPlayerToken(token);
    }

    /// <summary>An event picture, or the built-in one when the event names none or it cannot be had.</summary>
    void LoadPicture(GlobalEventImageUrl kind, Sprite? fallback, Action<Sprite?> use, bool keepOnEmpty = false)
    {
        var address = Events.GetGlobalEventImageURL(kind);
        // Without an address the callback runs before LoadPicture returns, so whatever it uses
        // must be ready when the caller makes the call.
        if (address == "")
        {
            use(fallback);
            return;
        }
        TextureDownloadCacheManager.Instance.GetSprite(
            address,
            sprite =>
            {
                // With keepOnEmpty, a download that succeeds without a sprite changes nothing;
                // otherwise the fallback is used. An error leads to the fallback in both cases.
                if (sprite is not null || !keepOnEmpty)
                    use(sprite ?? fallback);
            },
            error =>
            {
                Log.Warning(error.Message);
                use(fallback);
            }
        );
    }

    public override void Exit()
    {
        globalEventsUI.Exit();
        RemoveListeners();
        KillCountRoutines();
        // The panel is reported closed last, when the handlers and routines of this screen are
        // already gone.
        UIManager.onClosePanel(UiPanel.GlobalEventPopup);
    }

    protected override void OnDisabled()
    {
        // Covers a way out that doesn't pass through Exit. After Exit both calls find nothing left
        // to do.
        RemoveListeners();
        KillCountRoutines();
    }

    void RemoveListeners()
    {
        // Removing a handler that isn't attached does nothing, so this can run before the first
        // subscription.
        GlobalEventController.OnCooldownTaskStop -= Open;
        GlobalEventNotificationCenter.Instance.OnGlobalEventTaskProgressRefresh -= OnTaskProgress;
        // Removing the last handler from a delegate gives null. The empty handler takes its place
        // because Exit invokes onClosePanel without a null check.
        UIManager.onClosePanel = (UIManager.onClosePanel - CloseOtherPopup) ?? (_ => { });
        GlobalEventController.OnGlobalEventRefresh -= OnEventRefresh;
    }

    void OnTaskProgress(GlobalEventTask task)
    {
        // Rebuilds the whole screen for treatment tasks and the two premium actions. Progress of
        // other tasks shows at the next build.
        if (
            task.TaskType == GlobalEventTaskType.TREAT
            || task
                is GlobalEventTaskAction
                {
                    actionType: TaskActionType.COMPLETE_PREMIUM_TREATMENT or TaskActionType.COMPLETE_PREMIUM_CLIENT,
                }
        )
            Open();
    }

    void OnEventRefresh(GlobalEventStateType state, bool isHidden, bool useDelays)
    {
        // Other states need no answer here; a completed event closes the screen together with the
        // popups that act on its slots.
        if (state != GlobalEventStateType.Completed)
            return;
        UIManager.Find<SkipTaskPopupInitializer>(UiPanel.GlobalEventSkipTaskPopup)?.Exit();
        if (UIManager.isPanelOnStack(UiPanel.DonatePopup))
            UIManager.Find<StoryDonatePanelInitializer>(UiPanel.DonatePopup)?.Exit();
        // Exit comes after the popups: it also cancels the reopening that CloseOtherPopup
        // schedules if the skip popup's closing is reported to it.
        Exit();
    }

    void CloseOtherPopup(UiPanel panel)
    {
        // The delayed Open is kept among the routines, so an Open or Exit that comes sooner
        // cancels it.
        if (panel == UiPanel.GlobalEventSkipTaskPopup)
            StartDelayRoutine(Open, AfterSkipSeconds);
    }

    // Routines of their own: the screen is built before the panel stack shows it.
    void StartCountRoutine(Action action, float delay) => routines.Add(Routines.Run(CountRemainingTime(action, delay)));

    void StartDelayRoutine(Action action, float delay) => routines.Add(Routines.Run(DelayTime(action, delay)));

    static System.Collections.IEnumerator CountRemainingTime(Action action, float delay)
    {
        var wait = Wait.Seconds(delay);
        while (true)
        {
            // The action runs before the first wait and then once per interval. The loop has no
            // end of its own and runs until KillCountRoutines stops the routine.
            action();
            yield return wait;
        }
    }

    static System.Collections.IEnumerator DelayTime(Action action, float delay)
    {
        yield return Wait.Seconds(delay);
        action();
    }

    void KillCountRoutines()
    {
        // A delayed Open reaches this call from inside its own routine, which is then stopped
        // along with the others while Open carries on.
        routines.ForEach(routine => routine.Stop());
        routines.Clear();
    }

    /// <summary>Only the tabs have the close button: the picture views are left by their own button.</summary>
    void Frame(bool tabs) =>
        globalEventsUI.InitializeUI(Exit, OpenInfographic, tabs, infoButtonActive: tabs, closeButtonActive: tabs);

    void OpenInfographic()
    {
        var screen = UIManager.Get<InfographicsScreenInitializer>(UiPanel.InfoGraphics);
        screen.Open(InfographicType.GlobalEvent, screen.Exit);
    }

    void ShowWorldMap(GlobalEventsWorldMapData data)
    {
        Frame(tabs: false);
        // The views are hidden after Frame has set up the tabs, since a toggle callback run during
        // that setup would show one of them again.
        globalEventsUI._taskView.SetActive(false);
        globalEventsUI._leaderBoardView.SetActive(false);
        worlMapController.Initialize(data);
    }

    // --- The picture view ---

    void InitializeStartWorldMapViewData()
    {
        var data = new GlobalEventsWorldMapData
        {
            viewStrategy = new GlobalEventsWorldMap_StartViewStrategy(),
            viewType = WorldMap.started,
            buttonKey = CONTINUE_LOC_KEY,
            upperTextKey = Events.CurrentEventTitle,
            lowerTextKey = Events.CurrentEventDesc,
            buttonAction = () =>
            {
                // Open reads the state anew to choose the view, so the event has to be started
                // before it.
                Events.StartEvent();
                Open();
                new GeLaunchAction().SendEvents();
            },
        };
        ShowBackground(data);
    }

    void ShowBackground(GlobalEventsWorldMapData data)
    {
        var address = Events.GetGlobalEventImageURL(GlobalEventImageUrl.Background);
        // The view is first drawn with the built-in picture, and with the loading icon if there is
        // an address. The downloaded picture takes its place later.
        data.backgroundImage = fallbackBackground;
        data.loadingIconActive = address != "";
        ShowWorldMap(data);
        // With no address the fallback is already on show and there is nothing to load.
        if (address == "")
            return;
        LoadPicture(GlobalEventImageUrl.Background, fallbackBackground, sprite =>
        {
            data.backgroundImage = sprite;
            // The icon goes off once the picture is there, except while the final ranking is still
            // awaited, because the same icon stands for that wait too.
            data.loadingIconActive = data.viewStrategy is GlobalEventsWorldMap_WaitForSynchroViewStrategy;
            // A late picture redraws the view only if this data is still the one on show. If
            // another view has taken over, just this record changes.
            if (worlMapController.Data == data)
                worlMapController.Redraw();
        });
    }

    void InitializeInactiveWorldMapViewData()
    {
        // Counted in seconds since the Unix epoch; zero or less selects the text without a time.
        // For example, 118800 is one day and nine hours, which gives Friday and 09:00 in the
        // culture's own form.
        var next = Events.NextEventStartTime;
        var text =
            next > 0
                ? Localization.Format(
                    GE_NEXT_EVENT_TIME_LOC_KEY,
                    DateTime.UnixEpoch.AddSeconds(next).ToString("dddd", Localization.Culture),
                    DateTime.UnixEpoch.AddSeconds(next).ToString("t", Localization.Culture)
                )
                : Localization.Get(GE_NEXT_EVENT_LOC_KEY);
        // The text is already localized when it goes into centerTextKey, in spite of that member's
        // name.
        ShowWorldMap(
            new GlobalEventsWorldMapData
            {
                viewStrategy = new GlobalEventsWorldMap_InactiveViewStrategy(),
                viewType = WorldMap.inactive,
                buttonKey = OK_LOC_KEY,
                buttonAction = Exit,
                backgroundImage = inactiveBackground,
                centerTextKey = text,
            }
        );
    }

    /// <summary>Waits for the final ranking, then offers the box of the player's place.</summary>
    void GetEventFinishedData()
    {
        var data = new GlobalEventsWorldMapData
        {
            viewStrategy = new GlobalEventsWorldMap_WaitForSynchroViewStrategy(),
            buttonKey = CONTINUE_LOC_KEY,
            loadingIconActive = true,
        };
        ShowBackground(data);
        // ShowBackground sets the icon by whether the picture has an address. The wait for the
        // ranking needs it in either case, so it is switched on again and the view redrawn.
        data.loadingIconActive = true;
        worlMapController.Redraw();
        // The answer works on the same data object, so the waiting view turns into the result view
        // and a background that arrives later still belongs to it.
        Events.LeaderboardAPI.GetLeaderboardData(
            Events.CurrentGlobalEvent,
            model => RefreshEventFinishedViewData(data, model),
            error =>
            {
                // The reward waits for the next opening: the event stays completed.
                Log.Warning("Failure leaderboard get: " + error.Message);
                Exit();
            },
            forceFetch: true
        );
    }

    void RefreshEventFinishedViewData(GlobalEventsWorldMapData data, GlobalEventLeaderboardAPI.LeaderboardModel model)
    {
        // A player without a record, or with a place of zero or less, is rated at
        // LEADERBOARD_LIMIT.
        var place = model.mePlayer is { place: > 0 } me ? me.place : GlobalEventLeaderboardAPI.LEADERBOARD_LIMIT;
        if (_dev_testCollect)
            place = _dev_testPlayerPlace;
        var box = Events.GetEventBoxModelReward(place, isDataForTooltip: false);
        data.loadingIconActive = false;
        // The collect view needs both a box and a place from 1 to 3, the places that have a badge.
        // A player at place 4 with a box gets the finished view, but the button there still opens
        // the box.
        if (box is not null && place <= 3)
        {
            data.viewStrategy = new GlobalEventsWorldMap_CollectViewStrategy();
            data.viewType = WorldMap.collect;
            data.positionBadge = leaderBoardController.GetPlayerPlaceSprites(place);
            data.rewardBadge = leaderBoardController.GetPlayerPresentSprites(box.GetBoxType());
        }
        else
        {
            data.viewStrategy = new GlobalEventsWorldMap_FinishEventViewStrategy();
            data.viewType = WorldMap.finished;
            // A player who earned no token is not thanked for taking part: the band is the one for everyone.
            data.centerTextKey = Localization.Get(
                Events.CurrentProgress > 0 ? GE_EVENT_OVER_LOC_KEY : GE_EVENT_OVER_NOT_JOINED_LOC_KEY
            );
        }
        data.buttonKey = CONTINUE_LOC_KEY;
        // The box found above is captured, so the button opens exactly the one this view was built
        // for and doesn't ask for the reward again. Without a box the button just finishes the
        // event and leaves.
        data.buttonAction = box is not null
            ? () =>
            {
                Exit();
                UIManager.Get<BoxOpeningScreenInitializer>(UiPanel.OpenBoxPopupNew).Open(box, null, false, null);
                UIManager.onShowPanel(UiPanel.OpenBoxPopupNew);
                Events.FinishGlobalEvent();
            }
            : () =>
            {
                Events.FinishGlobalEvent();
                Exit();
            };
        // The strategy and the type have changed since the waiting view was set up, so the view is
        // initialized again and not merely redrawn.
        ShowWorldMap(data);
    }

    // --- The task tab ---

    public void RefreshCoinsAmount()
    {
        // Brings the counter up to the current progress, which a build after a collect leaves at
        // the earlier value.
        if (Events.CurrentGlobalEvent is not null)
            tasksController.SetCointText(Events.CurrentProgress);
    }

    public GlobalEventsProgressBarUI? GetGlobalEventProgressBarUI() => tasksController.progressBar;

    /// <summary>
    /// Builds the task tab from the controller's current data. It starts new clocks without
    /// stopping the old ones, so KillCountRoutines must run first, as it does in Open, CollectFlow
    /// and SpeedUpFlow. With useDelyasAfterCollect the counter keeps the progress of the previous
    /// build.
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
        // The bar animates only if there was an earlier build and the progress differs from it. A
        // stored -1 followed by 40 doesn't animate, 40 followed by 55 does, and 55 followed by 55
        // doesn't.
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
        // Must follow the creation of the data, which still needs the old value. After a collect
        // that raises the progress from 40 to 55, the counter gets 40 while the bar gets 55.
        cachedProgressValue = progress;
        // Each tick asks the controller for the time left instead of counting down here, so the
        // label can't drift from the event's end.
        StartCountRoutine(
            () => tasksController.SetTimerText(TimeHelper.GetFormattedShortTime(Events.EventTimeTillEnd, 2)),
            ClockSeconds
        );
        for (var i = 0; i < GlobalEvent.SLOTS; i++)
        {
            var slot = i;
            var unit = tasksController.taskUnitControllers[slot];
            // A null entry and an array that is too short both make an empty slot. With a single
            // task in the array, slot 0 shows it and the slots after it count down to their next
            // one.
            var record =
                tasks.Length > slot && tasks[slot] is { } task ? TaskSlot(slot, task, price) : EmptySlot(slot, unit);
            LastSlots[slot] = record;
            record.viewStrategy.SetView(record, unit);
        }
        // A rebuild hides the leaderboard view even if its tab was open before.
        globalEventsUI._leaderBoardView.SetActive(false);
        tasksController.Show(data);
    }

    GlobalEventTaskUnitData TaskSlot(int slot, ITaskData task, int price)
    {
        // The skip price is read once per build, so the popup offers the price that held when the
        // slot was drawn.
        var record = new GlobalEventTaskUnitData
        {
            closeBtnAction = () => OpenSkipPopup(slot, task, price),
            taskMaxProgressValue = task.Goal,
            taskProgressValue = task.Progress,
            taskSprite = task.GetSprite(),
            textDescription = task.GetDescription(),
            tokenAmount = task.Value,
        };
        // A donation has one look whatever its progress, since its goal is met by giving the items
        // in DonateFlow and not by collecting.
        if (task is GlobalEventTaskDonate donate)
        {
            record.viewStrategy = new GlobalEventTaskUnit_DonateRewardViewStrategy();
            record.donateBtnAction = () => DonateFlow(slot, donate);
        }
        else
        {
            // With a goal of 5, a progress of 4 is still running, while 5 or more offers the
            // reward. The collect action is attached to the record in both cases.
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
        // The price is worked out from the time left, in whole seconds, and the full cooldown. It
        // is fixed for this build: the label goes on counting, but SpeedUpFlow takes the amount
        // computed here.
        var price = DiamondCostCalculator.GetCostForAction((int)remaining, Events.GetNewTaskCooldown(), "");
        StartCountRoutine(
            () =>
            {
                // The tick leaves the label alone while it is inactive, and otherwise asks the
                // controller for the time left.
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

    void CollectFlow(int slot)
    {
        Events.CollectTask(slot, cachedToken);
        // A cooldown of zero means there is no wait, so the slot is changed before the rebuild
        // reads the tasks.
        if (Events.GetNewTaskCooldown() == 0)
            Events.ChangeTask(slot);
        // The rebuild starts its own clocks, so the old ones are stopped first. Passing true keeps
        // the counter at the progress from before the collect.
        KillCountRoutines();
        InitializeTaskViewData(true);
    }

    void DonateFlow(int slot, GlobalEventTaskDonate task)
    {
        // Without an item there is nothing to give, and the click has no effect.
        if (task.GetItem() is not { } item)
            return;
        // A finished and a cancelled donation both return this way: the event panel is shown again
        // and built from the current state.
        void Back()
        {
            UIManager.onShowPanel(UiPanel.GlobalEventPopup);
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
                            // Runs only after Donate has taken the items. Back comes last, so that
                            // the rebuild sees the slot as it is after the collect.
                            Events.CollectTask(slot, cachedToken);
                            if (Events.GetNewTaskCooldown() == 0)
                                Events.ChangeTask(slot);
                            Back();
                        },
                        Back
                    ),
                Back
            );
        UIManager.onShowPanel(UiPanel.DonatePopup);
    }

    /// <summary>Gives the goal amount when the storage holds it; otherwise offers what is missing.</summary>
    public void Donate(ItemRef item, int amount, Action done, Action cancel) =>
        UseResourceToDonate(
            item,
            amount,
            () =>
            {
                // Taking the items can fail even after the count was sufficient. The flow is then
                // cancelled before the donation is reported or the task collected.
                if (!GameState.Get().GetItem(item, amount, EconomySource.GlobalEventTaskDonate))
                {
                    cancel();
                    return;
                }
                // Listeners hear of the donation before done runs, so they can count it before the
                // slot is collected.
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
    /// Chooses between giving and offering the shortfall. The offer in Donate leads back here with
    /// the same amount, so the storage is counted anew after the player has obtained the rest.
    /// </summary>
    public void UseResourceToDonate(ItemRef item, int amount, Action available, Action<int> missing)
    {
        var owned = GameState.Get().GetItemCount(item);
        // Owning exactly the amount is enough. With 3 owned and 5 asked for, missing receives 2.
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
                    // Confirming changes the slot and shows the panel, but doesn't build it anew;
                    // that is left to CloseOtherPopup, which answers the popup's closing.
                    Events.ChangeTask(slot);
                    UIManager.onShowPanel(UiPanel.GlobalEventPopup);
                },
                () =>
                {
                    // Cancelling rebuilds the screen at once and doesn't wait for the delayed
                    // reopening.
                    UIManager.onShowPanel(UiPanel.GlobalEventPopup);
                    Open();
                },
                cachedToken
            );
        UIManager.onShowPanel(UiPanel.GlobalEventSkipTaskPopup);
    }

    void SpeedUpFlow(int slot, int price)
    {
        // Owning exactly the price is enough. With less, nothing is taken and the slot stays as it
        // is; the screen gives way to the diamond shop.
        if (GameState.Get().diamondAmount < price)
        {
            Exit();
            Shortfall.OpenDiamondShop();
            return;
        }
        // The payment comes before the change of the slot, and the rebuild comes after both, so it
        // draws the changed slot. It passes false because no tokens were earned and the counter
        // can show the current progress.
        GameState.Get().RemoveDiamonds(price, EconomySource.speedGlobalEventTaskCooldown, true);
        Events.ChangeTask(slot);
        KillCountRoutines();
        InitializeTaskViewData(false);
        var action = new GeTaskBoostAction("");
        action.AddResourceFlow(new DiamondFlow(price, TransactionVector.OUT));
        action.SendEvents();
    }

    // --- The leaderboard tab ---

    public void GetLeaderboardData() =>
        Events.LeaderboardAPI.GetLeaderboardData(
            Events.CurrentGlobalEvent,
            InitializeLeaderBoardViewData,
            error => Log.Warning("Failure leaderboard get: " + error.Message),
            forceFetch: false
        );

    public void InitializeLeaderBoardViewData(GlobalEventLeaderboardAPI.LeaderboardModel model)
    {
        // The answer may arrive after the event has gone, and then there is nothing to fill.
        if (Events.CurrentGlobalEvent is null)
            return;
        var list = leaderBoardController.GetGlobalEventsLeaderBoardScrollManager();
        // An answer holds the whole top list, so the old rows are removed; otherwise each Open
        // would append the players again.
        list.ClearScroll();
        foreach (var entry in model.topPlayers)
        {
            var record = Row(entry.place, entry.userModel.Level, entry.userModel.Name, entry.leaderboardModel.amount);
            record.saveID = entry.leaderboardModel.SaveID;
            record.isPlayer = record.saveID == CognitoEntry.saveID;
            record.tokenSprite = cachedToken;
            // The visit callback captures this copy, so a later change to the record can't alter
            // whom the click visits.
            var saveID = record.saveID;
            record.visitUserClick = () =>
            {
                Exit();
                VisitingController.Visit(saveID, false);
            };
            // The click handler needs the row's view, which is available only once the row is
            // added. That is why the handler is attached by hand below and not set in the record
            // beforehand.
            var row = list.AddView(record);
            var view = row.GetPopupUI();
            // The player's own row offers no visit: the player is at home already, and a visit to oneself is none.
            if (record.isPlayer)
            {
                view.SetEnableVisitUserPopup(false);
                continue;
            }
            record.onItemClick = () =>
            {
                // The other menus close first, so one at most stays open. This row is left out,
                // because its toggle could otherwise only open the menu and never close it.
                HideAllVisitingPopup(list, view);
                view.ToggleVisitUserPopup();
            };
            view.SetItemClickButton(record.onItemClick);
        }
        // Only the place comes from the ranking. Level, name and progress are the local ones, so
        // the own row is current even if the ranking is older.
        var place = model.mePlayer?.place ?? DEFAULT_PLACE;
        var own = Row(place, GameState.Get().actualLevel, GameState.Get().SolvaneName, Events.CurrentProgress);
        own.isPlayer = true;
        own.saveID = CognitoEntry.saveID;
        // The own row isn't part of the scroll list, so the strategy is applied to it directly.
        new LeaderBoardScoreUnitViewStrategy().SetView(own, leaderBoardController.PlayerUnit);
        leaderBoardController.PlayerUnit.SetEnableVisitUserPopup(false);
        // The controller is given the place just shown, which is DEFAULT_PLACE when the ranking
        // has no record of the player.
        Events.UpdatePlayerPosition(place);
    }

    LeaderBoardScoreUnitData Row(int place, int level, string name, int amount)
    {
        // The box decides the present's picture, and a place without one shows the purple present.
        // The tooltip is put together only when the player presses it.
        var box = Events.GetEventBoxModelReward(place, isDataForTooltip: false);
        return new LeaderBoardScoreUnitData
        {
            userPlace = place,
            userLevel = level,
            userName = name,
            userTicketAmount = amount,
            userPlaceSprite = leaderBoardController.GetPlayerPlaceSprites(place),
            presentSprite = leaderBoardController.GetPlayerPresentSprites(
                box?.GetBoxType() ?? BoxAssetsDatabase.BoxAssetsType.GlobalEventPurple
            ),
            OnPointerDownRewardsTooltip = () => ToolTipController.Instance.ShowToolTip(GetTooltipDataByPlace(place)),
        };
    }

    /// <summary>
    /// Closes the visit menus of the rows except keep. With a null keep, the menu of every row that
    /// has a view is closed.
    /// </summary>
    public static void HideAllVisitingPopup(GlobalEventsLeaderBoardScrollManager list, LeaderBoardScoreUnitUI? keep)
    {
        foreach (var row in list.GetViews())
            if (row.GetPopupUI() is { } view && view != keep)
                view.SetEnableVisitUserPopup(false);
    }

    /// <summary>Tickets and the summed service cards, whose pictures fill their cells, are drawn a little smaller.</summary>
    static readonly Vector2 SmallRewardScale = new(0.85f, 0.85f);

    /// <summary>The rewards of a place as a tooltip: each reward with its amount, service cards summed into one.</summary>
    public ToolTipData? GetTooltipDataByPlace(int place)
    {
        // A place that earns no box has no tooltip data.
        if (Events.GetEventBoxModelReward(place, isDataForTooltip: true) is not { } box)
            return null;
        var data = new ToolTipData
        {
            toolTipType = ToolTipType.GeRewardsDescription,
            ToolTipTitleKey = GE_TOOLTIP_TITLE,
        };
        var cards = 0;
        // Kept apart from the sum, so that card rewards adding up to zero still get their entry.
        var anyCard = false;
        foreach (var reward in box.Rewards)
        {
            // Cards are gathered instead of listed one by one: rewards of 2 and 3 cards become a
            // single entry of 5 with the common card picture, placed after the other rewards.
            if (reward.rewardType == GiftRewardType.ServiceCard)
            {
                cards += reward.amount;
                anyCard = true;
            }
            else
                data.geRewardsToolTipItemData.Add(
                    new()
                    {
                        iconSprite = reward.GetSprite(),
                        amount = reward.amount,
                        scale = reward.rewardType == GiftRewardType.Ticket ? SmallRewardScale : Vector2.One,
                    }
                );
        }
        if (anyCard)
            data.geRewardsToolTipItemData.Add(
                new()
                {
                    iconSprite = ResourcesHolder.val.randomServiceCardIcon,
                    amount = cards,
                    scale = SmallRewardScale,
                }
            );
        return data;
    }
}
