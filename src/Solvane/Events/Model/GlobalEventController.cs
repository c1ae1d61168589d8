/*
 * Drives the player's event through its life on a main scene component. Initialize restores the
 * saved event and, once the level allows, Init subscribes to the notification bus and Sync asks
 * the template table what should run. The answer arrives as a bus event or through the callback: a
 * new template starts an instance, an update reattaches one, and a future start time sets a wait
 * that asks again. Once a template is there, Check ticks each second to refresh the state, refill
 * slots and report the time left. Changes made by the screens go to the event first and are then
 * saved, with progress uploaded and listeners told where it matters.
 */
namespace Solvane;

/// <summary>
/// Owns the player's global event: restores it from the save, waits for level 9, keeps it in step with the
/// template table, ticks it each second and carries out what the event screens ask.
/// </summary>
public sealed class GlobalEventController : Component
{
    /// <summary>The main scene's one, kept by its <see cref="ReferenceHolder"/>.</summary>
    public static GlobalEventController Instance => ReferenceHolder.Get().globalEventController;

    /// <summary>As <see cref="Instance"/>, or null outside the main scene.</summary>
    public static GlobalEventController? Current => ReferenceHolder.Get(isNullcheck: true)?.globalEventController;

    /// <summary>
    /// Compared for equality on level-up and as a minimum in Initialize.
    /// </summary>
    public static int UNLOCK_LEVEL = 9;

    /// <summary>Set when the player drops out of the top three; the local notifications read and clear it.</summary>
    public static bool playerPositionNotificationToSet;

    /// <summary>
    /// Null until Initialize has run outside visiting mode; members that use it with an exclamation
    /// mark need an event and throw without one.
    /// </summary>
    GlobalEvent? globalEvent;
    Routine? checkRoutine;
    Routine? nextStartRoutine;
    /// <summary>
    /// True while an answer from the table is awaited; the bus handlers and the callback clear it,
    /// and AskForTemplateAgain is held back by it.
    /// </summary>
    bool syncing;
    /// <summary>
    /// True between Init and RemoveListeners, when answers on the bus would reach this component.
    /// </summary>
    bool listening;

    /// <summary>
    /// Carries the state, whether the event is hidden, and a last flag that is false wherever it is
    /// raised here.
    /// </summary>
    public static event Action<GlobalEventStateType, bool, bool>? OnGlobalEventRefresh;

    /// <summary>Each second: the seconds until the event ends.</summary>
    public static event Action<long>? OnGlobalEventTimeUpdate;

    /// <summary>An empty slot has just received a new task.</summary>
    public static event Action? OnCooldownTaskStop;

    /// <summary>The first answer about the event has come since the last start.</summary>
    public bool GlobalEventInitialized { get; private set; }

    /// <summary>
    /// Stays 0 until the table names a coming event, and is set back to 0 by Initialize.
    /// </summary>
    public long NextEventStartTime { get; private set; }

    /// <summary>
    /// Looked up on first use and then kept.
    /// </summary>
    GlobalEventDynamoAPI globalEventDynamoAPI => field ??= Owner.Require<GlobalEventDynamoAPI>();

    public GlobalEventLeaderboardAPI LeaderboardAPI => field ??= Owner.Require<GlobalEventLeaderboardAPI>();

    public int UnlockLevel => UNLOCK_LEVEL;

    public GlobalEventStateType CurrentState => globalEvent?.GetCurrentGlobalEventState() ?? GlobalEventStateType.None;

    public GlobalEvent? CurrentGlobalEvent => globalEvent;

    public ITaskData?[]? CurrentTasks => globalEvent?.Tasks;

    public int CurrentProgress => globalEvent!.Progress;

    /// <summary>
    /// Zero outside the active state, so the time update keeps firing with 0 before the start and
    /// after the end.
    /// </summary>
    public long EventTimeTillEnd =>
        CurrentState == GlobalEventStateType.Active ? globalEvent!.GetTimeTillEventWillBeFinished() : 0;

    public long EventTotalTime =>
        CurrentState == GlobalEventStateType.Active && globalEvent!.GetTemplate() is not null
            ? globalEvent.GetTotalEventTime()
            : 0;

    public string CurrentEventTitle => globalEvent!.GetGlobalEventTitle();

    public string CurrentEventDesc => globalEvent!.GetGlobalEventDesc();

    /// <summary>
    /// Falls back to 1 while the template is missing.
    /// </summary>
    public int TaskSkipCost => globalEvent!.GetTemplate()?.SkipTaskPrice ?? 1;

    public long LastEventPush => GlobalEventSynchronizer.Instance.GetLastPushTime();

    /// <summary>
    /// The running event waits for its template: a save was restored and the table could not be read. Nothing is to
    /// be shown or changed until a read says whether the template is still there.
    /// </summary>
    public bool IsWaitingForTemplate =>
        CurrentState != GlobalEventStateType.None
        && globalEvent!.GetTemplate() is null
        && !globalEventDynamoAPI.TemplateMissing;

    /// <summary>
    /// Can be called again: what an earlier call started is stopped first, so routines and handlers
    /// do not pile up. In visiting mode it ends there and no event is restored or synced.
    /// </summary>
    public void Initialize(bool visitingMode)
    {
        GlobalEventInitialized = false;
        NextEventStartTime = 0;
        StopCheckRoutine();
        StopNextStartRoutine();
        RemoveListeners();
        if (visitingMode)
            return;
        // Gives the new session its full allowance of repeated requests.
        GlobalEventDynamoAPI.REPEATS_COUNTER = 0;
        globalEvent = GlobalEventSynchronizer.Instance.GetSavedGlobalEvent();
        // Below the level the event is restored but not synced; the level-up handler does that
        // later.
        if (GameState.Instance.actualLevel >= UNLOCK_LEVEL)
            Init();
        else
            GameState.OnLevelUp += GameState_OnLevelUp;
    }

    void GameState_OnLevelUp()
    {
        // Acts only on the step onto the unlock level, such as 8 to 9; other level-ups leave the
        // handler waiting.
        if (GameState.Instance.actualLevel == UNLOCK_LEVEL)
            Init();
    }

    void Init()
    {
        GameState.OnLevelUp -= GameState_OnLevelUp;
        var bus = GlobalEventNotificationCenter.Instance;
        // Removing first leaves each handler attached once, even if Init runs again; removing one
        // that is not attached does nothing.
        RemoveListeners();
        bus.OnGlobalEventTemplateSet += GlobalEventNotificationCenter_OnGlobalEventTemplateSet;
        bus.OnGlobalEventTemplateUpdate += GlobalEventNotificationCenter_OnGlobalEventTemplateUpdate;
        bus.OnGlobalEventNextTemplateStartTimeSync += Instance_OnGlobalEventNextTemplateStartTimeSync;
        bus.OnGlobalEventStateRefresh += NotifyGlobalEventRefresh;
        listening = true;
        // If there is nothing to run, the screens are told so and the first answer counts as
        // received.
        Sync(() =>
        {
            OnGlobalEventRefresh?.Invoke(GlobalEventStateType.None, false, false);
            GlobalEventInitialized = true;
        });
    }

    /// <summary>
    /// Sends the restored or empty event to the table. With a null callback only the bus handlers
    /// report the outcome.
    /// </summary>
    void Sync(Action? whenNothingToRun)
    {
        if (globalEvent is null)
            return;
        syncing = true;
        globalEventDynamoAPI.SyncGlobalEvents(
            globalEvent,
            whenNothingToRun is null
                ? null
                : _ =>
                {
                    // Cleared before the callback runs, so the callback could itself lead to
                    // another request.
                    syncing = false;
                    whenNothingToRun();
                }
        );
    }

    /// <summary>Asks the table again for the template of an event restored without one; once while a request is out.</summary>
    public void AskForTemplateAgain()
    {
        // Skipped while a request is out, and also before Init or after teardown, when the bus
        // answers would not be heard.
        if (!syncing && listening)
            Sync(() => GlobalEventInitialized = true);
    }

    /// <summary>
    /// Detaches from the level event and the bus; both would otherwise keep calling into this
    /// component after it is torn down.
    /// </summary>
    void RemoveListeners()
    {
        GameState.OnLevelUp -= GameState_OnLevelUp;
        var bus = GlobalEventNotificationCenter.Instance;
        bus.OnGlobalEventTemplateSet -= GlobalEventNotificationCenter_OnGlobalEventTemplateSet;
        bus.OnGlobalEventTemplateUpdate -= GlobalEventNotificationCenter_OnGlobalEventTemplateUpdate;
        bus.OnGlobalEventNextTemplateStartTimeSync -= Instance_OnGlobalEventNextTemplateStartTimeSync;
        bus.OnGlobalEventStateRefresh -= NotifyGlobalEventRefresh;
        listening = false;
    }

    void GlobalEventNotificationCenter_OnGlobalEventTemplateSet(GlobalEventTemplate template, int instanceID)
    {
        syncing = false;
        // Only an event in the None state takes a new template, so a late or repeated answer
        // cannot wipe a running event's progress.
        if (globalEvent is null || globalEvent.GetCurrentGlobalEventState() != GlobalEventStateType.None)
            return;
        // A drop out of the top three belongs to the previous event and must not be announced for
        // this one.
        playerPositionNotificationToSet = false;
        globalEvent.Init(template, instanceID);
        // Saved right after Init, so the drawn tasks are kept if the game closes before the first
        // change.
        GlobalEventSynchronizer.Instance.SetGlobalEventSaveData(globalEvent);
        StartCheckRoutine();
    }

    /// <summary>
    /// Attaches the template to an event already under way; its progress, tasks and state are not
    /// reset.
    /// </summary>
    void GlobalEventNotificationCenter_OnGlobalEventTemplateUpdate(GlobalEventTemplate template)
    {
        syncing = false;
        if (globalEvent is null)
            return;
        globalEvent.Update(template);
        StartCheckRoutine();
    }

    void Instance_OnGlobalEventNextTemplateStartTimeSync(long startTime)
    {
        NextEventStartTime = startTime;
        // A newer start time replaces the wait for the older one.
        StopRoutine(nextStartRoutine);
        nextStartRoutine = StartRoutine(AskAtNextStart(startTime));
    }

    /// <summary>A festival that begins while the game is open shows at its start, with one retry of its own.</summary>
    System.Collections.IEnumerator AskAtNextStart(long startTime)
    {
        yield return Wait.Until(() => GlobalEventTemplateHelper.Now >= startTime);
        // The wait is over, so the handle is dropped and a later stop does not touch this finished
        // routine.
        nextStartRoutine = null;
        // Checked after the wait because the component may have been torn down, or another event
        // started, in the meantime.
        if (!listening || CurrentState != GlobalEventStateType.None)
            yield break;
        GlobalEventDynamoAPI.REPEATS_COUNTER = 0;
        Sync(null);
    }

    /// <summary>
    /// Writes the current state to the save before telling the listeners, so a listener that reads
    /// the save sees the new state. It also counts as an answer from the table.
    /// </summary>
    public void NotifyGlobalEventRefresh()
    {
        syncing = false;
        var state = CurrentState;
        GlobalEventSynchronizer.Instance.UpdateGlobalEventState(state);
        OnGlobalEventRefresh?.Invoke(state, globalEvent?.IsHidden ?? false, false);
        GlobalEventInitialized = true;
    }

    /// <summary>
    /// Restarts the ticking, so there is a single loop even when templates arrive repeatedly.
    /// </summary>
    void StartCheckRoutine()
    {
        StopCheckRoutine();
        checkRoutine = StartRoutine(Check());
    }

    void StopNextStartRoutine()
    {
        StopRoutine(nextStartRoutine);
        nextStartRoutine = null;
    }

    void StopCheckRoutine()
    {
        StopRoutine(checkRoutine);
        checkRoutine = null;
    }

    System.Collections.IEnumerator Check()
    {
        var second = Wait.Seconds(1);
        while (true)
        {
            // Comes first, so a state change made in this tick already governs the refill and the
            // time reported below.
            globalEvent?.Refresh();
            UpdateTaskChange();
            OnGlobalEventTimeUpdate?.Invoke(EventTimeTillEnd);
            yield return second;
        }
    }

    /// <summary>Refills each empty slot whose cool-down has ended.</summary>
    void UpdateTaskChange()
    {
        // Without a template there is no generator or cool-down, and an empty slot would look due
        // at once.
        if (CurrentState != GlobalEventStateType.Active || globalEvent!.GetTemplate() is null)
            return;
        var refilled = false;
        // A slot emptied at 1000 with a cool-down of 600 has 300 seconds left at 1300 and is due
        // from 1600 on.
        for (var i = 0; i < GlobalEvent.SLOTS; i++)
            if (globalEvent.Tasks[i] is null && GetTimeWhenNextTaskWillBeAvailable(i) == 0)
            {
                ChangeTask(i);
                // The pool may have no task to give; the slot then stays empty and is tried again
                // on the next tick.
                refilled |= globalEvent.Tasks[i] is not null;
            }
        // Raised once per tick, however many slots were filled.
        if (refilled)
            OnCooldownTaskStop?.Invoke();
    }

    public void StartEvent() => globalEvent?.StartEvent();

    /// <summary>
    /// The event adds the tokens and pays milestones first, so the save, the upload, the listeners
    /// and the leaderboard all work from the new total.
    /// </summary>
    public void CollectTask(int index, Sprite? tokenSprite)
    {
        if (globalEvent is null)
            return;
        Log.Info("Collect Global Event Task with ID: " + index);
        globalEvent.CollectTask(index, tokenSprite);
        GlobalEventSynchronizer.Instance.SetGlobalEventSaveData(globalEvent);
        UploadProgress();
        NotifyGlobalEventRefresh();
        LeaderboardAPI.OnPlayerProgressChanged(globalEvent.Progress);
    }

    /// <summary>
    /// Replaces a slot's task at once, without looking at its cool-down, and saves; the tick uses
    /// it for slots that are due.
    /// </summary>
    public void ChangeTask(int index)
    {
        if (globalEvent is null)
            return;
        Log.Info("Change Global Event Task with ID: " + index);
        globalEvent.ChangeTask(index);
        GlobalEventSynchronizer.Instance.SetGlobalEventSaveData(globalEvent);
    }

    /// <summary>
    /// Adds tokens outside the task slots, only while the event is active. Milestones are not paid
    /// here.
    /// </summary>
    public void IncrementGlobalEventProgress(int value)
    {
        if (CurrentState != GlobalEventStateType.Active)
            return;
        globalEvent!.IncrementProgress(value);
        GlobalEventSynchronizer.Instance.SetGlobalEventSaveData(globalEvent);
        UploadProgress();
        NotifyGlobalEventRefresh();
    }

    void UploadProgress()
    {
        // A total of zero is not sent, so a player who has earned nothing makes no entry through
        // this call.
        if (CurrentState != GlobalEventStateType.Active || globalEvent!.Progress <= 0)
            return;
        globalEventDynamoAPI.SynchronizePlayerProgress(
            globalEvent.TemplateID,
            globalEvent.InstanceID,
            globalEvent.Progress,
            () => Log.Info("Success synchronize contribution data"),
            error => Log.Warning("Failure synchronize contribution data: " + error.Message)
        );
    }

    /// <summary>Forgets a completed event and looks for the next.</summary>
    public void FinishGlobalEvent()
    {
        if (CurrentState != GlobalEventStateType.Completed)
            return;
        // Stopped before the event is swapped, so no tick works on the event being discarded.
        StopCheckRoutine();
        GlobalEventSynchronizer.Instance.ResetGlobalEventSaveData();
        globalEvent = GlobalEventSynchronizer.Instance.GetSavedGlobalEvent();
        // Has to precede Sync, because it clears the syncing flag that Sync then sets for the new
        // request.
        NotifyGlobalEventRefresh();
        Sync(null);
    }

    public void UpdatePlayerPosition(int position)
    {
        if (globalEvent is null)
            return;
        // Compared with the old place before it is overwritten: 2 to 5 sets the flag, while 0 to 5
        // does not, since 0 is not a place in the top three.
        if (position > 3 && globalEvent.PlayerPosition is >= 1 and <= 3)
            playerPositionNotificationToSet = true;
        globalEvent.UpdatePlayerPosition(position);
    }

    public int GetNewTaskCooldown() => globalEvent!.GetNewTaskCooldown();

    public List<GlobalEventMilestone> GetGlobalEventMilestones() => globalEvent!.Milestones;

    /// <summary>Seconds until the slot's cool-down ends, never below 0.</summary>
    public long GetTimeWhenNextTaskWillBeAvailable(int index) =>
        Math.Max(
            0,
            globalEvent!.TaskTimers[index] + (long)globalEvent.GetNewTaskCooldown() - (long)ServerTime.getTime()
        );

    /// <summary>The end reward of a place as a box; none without an event or a band for the place.</summary>
    public GlobalEventBoxModel? GetEventBoxModelReward(int place, bool isDataForTooltip) =>
        globalEvent?.GetEndReward(place, isDataForTooltip) is { } reward
            ? new GlobalEventBoxModel(BoxGraphics(reward.Type), reward.Rewards, instantSave: true)
            : null;

    /// <summary>
    /// Types without an arm of their own get the purple box.
    /// </summary>
    public static BoxAssetsDatabase.BoxAssetsType BoxGraphics(BoxType type) =>
        type switch
        {
            BoxType.gold => BoxAssetsDatabase.BoxAssetsType.GlobalEventGold,
            BoxType.silver => BoxAssetsDatabase.BoxAssetsType.GlobalEventSilver,
            BoxType.bronze => BoxAssetsDatabase.BoxAssetsType.GlobalEventBronze,
            BoxType.other => BoxAssetsDatabase.BoxAssetsType.GlobalEventBag,
            _ => BoxAssetsDatabase.BoxAssetsType.GlobalEventPurple,
        };

    /// <summary>The picture of a kind below the asset location; empty when the event names none.</summary>
    public string GetGlobalEventImageURL(GlobalEventImageUrl imageType) =>
        globalEvent?.GetGlobalEventImageURL(imageType) is { Length: > 0 } path && path != "null"
            ? EventPictures.Address(path)
            : "";

    public string GetBadgeAddress() => GetGlobalEventImageURL(GlobalEventImageUrl.Badge);

    public string GetGlobalEventPushDesc(GlobalEventPushDesc kind) => globalEvent?.GetGlobalEventPushDesc(kind) ?? "";

    public void UpdateLastEventPushTime(long pushTime) => GlobalEventSynchronizer.Instance.SetLastPushTime(pushTime);

    /// <summary>
    /// Ends the component's work when the scene is left, including repeated table requests that are
    /// still pending.
    /// </summary>
    public void IsoDestroy()
    {
        RemoveListeners();
        globalEventDynamoAPI.StopAllRepeats();
        StopCheckRoutine();
        StopNextStartRoutine();
    }

    protected override void OnDestroyed()
    {
        StopCheckRoutine();
        StopNextStartRoutine();
        RemoveListeners();
        // The tasks have listeners of their own, which RemoveListeners does not cover.
        globalEvent?.StopListeners();
    }

    public void devGenerateNewEventTaks()
    {
        if (CurrentState != GlobalEventStateType.Active)
            return;
        globalEvent!.SetNewGlobalEventTasks();
        // Freshly drawn tasks do not listen by themselves, and in an active event they would not
        // count without this.
        globalEvent.StartListeners();
        GlobalEventSynchronizer.Instance.SetGlobalEventSaveData(globalEvent);
    }

    public void devIncrementProgress() => DevIncrement(1);

    public void devIncrementProgress5() => DevIncrement(5);

    public void devIncrementProgress15() => DevIncrement(15);

    void DevIncrement(int value)
    {
        IncrementGlobalEventProgress(value);
        // The task view is redrawn explicitly, if the event screen's initializer is there.
        GlobalEventsInitializer.Current?.InitializeTaskViewData(false);
    }
}
