/*
 * Runs the life of the global event popup, from opening and choosing a view to cleaning up. Open
 * drops old routines and listeners, subscribes again, picks the world map or the tabs by the
 * event's state, and then loads the token picture. Cooldown ends, some kinds of task progress and
 * a closed skip popup lead back to Open, so it must stay repeatable. Exit and OnDisabled undo the
 * subscriptions and stop the routines, whose handles are kept in one shared list.
 */
namespace Solvane;

public sealed partial class GlobalEventsInitializer : UIInitializer
{
    public const int DEFAULT_PLACE = 50;
    /// <summary>
    /// The layout creates this many markers and the task tab passes on at most this many
    /// milestones, so both have to use this constant.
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
    /// The wait between a close request for the skip popup and the rebuild of this screen.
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
    /// -1 means that no task tab has been built yet, which keeps the first build from animating the
    /// bar.
    /// </summary>
    int _prevProgressBarValue = -1;
    /// <summary>
    /// Holds repeating and one-shot routines alike, so stopping the list also cancels a pending
    /// delayed Open.
    /// </summary>
    readonly List<Routine> routines = [];
    GlobalEventStateType stateOnOpen;
    Sprite? cachedToken;
    int cachedProgressValue;

    public static GlobalEventsInitializer? Current { get; private set; }

    static GlobalEventController Events => GlobalEventController.Instance;

    /// <summary>The slots' looks of the last build, for the tests and the shots.</summary>
    public GlobalEventTaskUnitData[] LastSlots { get; } = new GlobalEventTaskUnitData[GlobalEvent.SLOTS];

    protected override void OnCreated() => Current = this;

    /// <summary>
    /// Builds first and shows second, so the panel appears with its content already set.
    /// </summary>
    public static void OpenScreen()
    {
        UIManager.Get<GlobalEventsInitializer>(UiPanel.GlobalEventPopup).Open();
        UIManager.Show(UiPanel.GlobalEventPopup);
    }

    public override void Open()
    {
        stateOnOpen = Events.CurrentState;
        // Open also serves as the refresh. Without these two calls each refresh would add another
        // set of timers and handlers.
        KillCountRoutines();
        RemoveListeners();
        GlobalEventController.OnCooldownTaskStop += Open;
        GlobalEventNotificationCenter.Instance.OnGlobalEventTaskProgressRefresh += OnTaskProgress;
        UIManager.CloseRequested += CloseOtherPopup;
        // A popup opened on a completed event must not listen, because OnEventRefresh closes the
        // screen on that state and would take the results away.
        if (stateOnOpen != GlobalEventStateType.Completed)
            GlobalEventController.OnGlobalEventRefresh += OnEventRefresh;
        LoadPicture(GlobalEventImageUrl.Character, defaultCharacter, sprite =>
            worlMapController.view.characterImage.Sprite = sprite
        );
        // The test switch goes straight to the results and leaves before the token picture is
        // loaded.
        if (_dev_testCollect)
        {
            GetEventFinishedData();
            return;
        }
        var state = Events.CurrentState;
        // Hidden is checked first, so a hidden event gets the inactive view even when it is
        // completed. States not named here fall through to the tabs.
        if (Events.CurrentGlobalEvent is { IsHidden: true } || state == GlobalEventStateType.None)
            InitializeInactiveWorldMapViewData();
        else if (state == GlobalEventStateType.Completed)
            GetEventFinishedData();
        else if (state == GlobalEventStateType.ReadyToStart)
            InitializeStartWorldMapViewData();
        else
        {
            InitializeTaskViewData(false);
            GetLeaderboardData();
        }
        // The views above are built with whatever cachedToken holds by then; UseToken hands the
        // picture to both tabs once it is there.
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
        if (address == "")
        {
            use(fallback);
            return;
        }
        TextureDownloadCacheManager.Instance.GetSprite(
            address,
            sprite =>
            {
                // With keepOnEmpty a null sprite leaves the current picture in place. Without it,
                // null is replaced by the fallback, as a failed download is in either case.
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

    /// <summary>
    /// OnDisabled repeats part of this clean-up, which does no harm: removing an absent handler
    /// does nothing and the routine list is already empty.
    /// </summary>
    public override void Exit()
    {
        globalEventsUI.Exit();
        RemoveListeners();
        KillCountRoutines();
        UIManager.Close(UiPanel.GlobalEventPopup);
    }

    protected override void OnDisabled()
    {
        RemoveListeners();
        KillCountRoutines();
    }

    /// <summary>
    /// Three of these events are static and would keep calling, and holding on to, this instance if
    /// it were not removed.
    /// </summary>
    void RemoveListeners()
    {
        GlobalEventController.OnCooldownTaskStop -= Open;
        GlobalEventNotificationCenter.Instance.OnGlobalEventTaskProgressRefresh -= OnTaskProgress;
        UIManager.CloseRequested -= CloseOtherPopup;
        GlobalEventController.OnGlobalEventRefresh -= OnEventRefresh;
    }

    /// <summary>
    /// Rebuilds only for treatment tasks and the two premium actions; progress on other tasks
    /// leaves the screen alone.
    /// </summary>
    void OnTaskProgress(GlobalEventTask task)
    {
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
        if (state != GlobalEventStateType.Completed)
            return;
        // The popups on top go first, then this screen. Exit also cancels a delayed Open that may
        // be waiting by then.
        UIManager.Find<SkipTaskPopupInitializer>(UiPanel.GlobalEventSkipTaskPopup)?.Exit();
        if (UIManager.IsOnStack(UiPanel.DonatePopup))
            UIManager.Find<StoryDonatePanelInitializer>(UiPanel.DonatePopup)?.Exit();
        Exit();
    }

    void CloseOtherPopup(UiPanel panel)
    {
        if (panel == UiPanel.GlobalEventSkipTaskPopup)
            StartDelayRoutine(Open, AfterSkipSeconds);
    }

    // Routines of their own: the screen is built before the panel stack shows it.
    void StartCountRoutine(Action action, float delay) => routines.Add(Routines.Run(CountRemainingTime(action, delay)));

    void StartDelayRoutine(Action action, float delay) => routines.Add(Routines.Run(DelayTime(action, delay)));

    static System.Collections.IEnumerator CountRemainingTime(Action action, float delay)
    {
        var wait = Wait.Seconds(delay);
        // Acts before the first wait, then repeats with no end of its own; only KillCountRoutines
        // stops it.
        while (true)
        {
            action();
            yield return wait;
        }
    }

    static System.Collections.IEnumerator DelayTime(Action action, float delay)
    {
        yield return Wait.Seconds(delay);
        // When the action is Open, it stops this very routine through KillCountRoutines, so
        // nothing may be placed after this call.
        action();
    }

    void KillCountRoutines()
    {
        // Stop comes before Clear, since the list holds the handles needed to stop the endless
        // loops.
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

    /// <summary>
    /// The counterpart of the task tab's build: this hides both tab views, and that one hides the
    /// map.
    /// </summary>
    void ShowWorldMap(GlobalEventsWorldMapData data)
    {
        Frame(tabs: false);
        globalEventsUI._taskView.SetActive(false);
        globalEventsUI._leaderBoardView.SetActive(false);
        worlMapController.Initialize(data);
    }
}
