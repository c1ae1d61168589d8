using System.Globalization;
using static Solvane.CalendarConfig;

namespace Solvane;

/// <summary>
/// The daily reward calendar: from level 3 one reward per local calendar day, five days in a row; a missed day starts
/// the sequence again. It is evaluated when the player's own resort loads, and shows its popup once the screen is free.
/// </summary>
public sealed class CalendarController : SceneSingleton<CalendarController>
{
    public const int UNLOCK_LEVEL = 3;
    public static readonly int DAY_IN_SECONDS = 86_400;

    public readonly CalendarSynchronizer synchronizer = new();

    /// <summary>Off for tools that replay fixed games, where a gift at each new day would change what they compare.</summary>
    public static bool IsOn = true;

    public bool OverrideSave;
    public string OverrideSaveText = "";

    bool reset,
        afterMissingReward;
    Routine? ShowPopupRoutine;
    bool quiet;

    CalendarSynchronizer.Data Saved => synchronizer.data;

    /// <summary>The popup waits for the screen to be free.</summary>
    public bool IsPopupWaiting => ShowPopupRoutine is not null;

    /// <summary>None where the game has no screens.</summary>
    static DailyRewardInitializer? Popup =>
        UIManager.PanelObject(UiPanel.DailyRewardPopup)?.GetInChildren<DailyRewardInitializer>();

    public void Initialize(Save save)
    {
        if (!IsOn || GameState.Instance.actualLevel < UNLOCK_LEVEL)
            return;
        if (OverrideSave)
            save.CalendarData = OverrideSaveText;
        synchronizer.LoadData(save);
        if (ShouldResetSequenceCosMissingReward())
            SyncNewConfig(reset: true, afterMissingReward: true);
        else if (HasConfig())
        {
            (reset, afterMissingReward) = (false, false);
            OnConfigSynced(downloaded: false);
        }
        else
            SyncNewConfig(reset: false, afterMissingReward: false);
    }

    public void Save(Save save) => synchronizer.SaveData(save);

    protected override void OnStart() => GameState.OnLevelUp += OnLevelUp;

    protected override void OnDestroyed() => GameState.OnLevelUp -= OnLevelUp;

    /// <summary>
    /// The level that unlocks the calendar sets up its sequence at once, as the next load would, so that a save made
    /// now holds what that load makes of it; its popup waits for that load, as before.
    /// </summary>
    void OnLevelUp()
    {
        if (synchronizer.IsLoaded || SolvaneAreasMapController.Map?.VisitingMode != false)
            return;
        if (GameState.Instance.actualLevel < UNLOCK_LEVEL)
            return;
        quiet = true;
        try
        {
            Initialize(new Save());
        }
        finally
        {
            quiet = false;
        }
    }

    public bool IsRewardToClaim() => GetCurrentDate(0) == Saved.CurrentDayClaimDate;

    /// <summary>Today's local date, plus so many days, at midnight.</summary>
    public static DateTime GetCurrentDate(int dayOffset) =>
        DateTime.ParseExact(
            Clock.LocalNow.AddDays(dayOffset).ToString(CalendarSynchronizer.FORMAT, CultureInfo.InvariantCulture),
            CalendarSynchronizer.FORMAT,
            CultureInfo.InvariantCulture
        );

    public bool IsFirstSequence() => Saved.CurrentDayClaimDate == DateTime.UnixEpoch;

    public bool HasConfig() =>
        Saved.ConfigKeys is { Count: > 0 } keys && Saved.ConfigValues is { } values && values.Count == keys.Count;

    public bool ShouldResetSequenceCosMissingReward() =>
        (GetCurrentDate(0) - Saved.CurrentDayClaimDate).TotalSeconds >= DAY_IN_SECONDS;

    /// <summary>Asks for a new sequence; without a delivered one the built-in sequence for this player is taken at once.</summary>
    public void SyncNewConfig(bool reset, bool afterMissingReward)
    {
        (this.reset, this.afterMissingReward) = (reset, afterMissingReward);
        AnalyticsController.Instance.ReportDecisionPoint(
            DecisionPoint.calendar_config_new,
            new() { ["first_calendar_sequence_passed"] = Saved.IsFirstCalendarSequencePassed },
            _ =>
            {
                var fallback = ResourcesHolder.val.algorithmHolderDatabase.GetDefaultCalendarSequence(
                    Saved.IsFirstCalendarSequencePassed
                );
                if (fallback is null)
                    return;
                CalendarConfig.Initialize(fallback);
                OnConfigSynced(downloaded: true);
            }
        );
    }

    public void OnConfigSynced(bool downloaded)
    {
        if (downloaded)
        {
            Saved.ConfigKeys = [.. rawData.Keys];
            Saved.ConfigValues = [.. rawData.Values.Select(value => $"{value}")];
        }
        else
            CalendarConfig.Initialize(Saved.GetRewardData());
        if (reset)
        {
            Saved.IsFirstCalendarSequencePassed = !IsFirstSequence();
            Saved.CurrentDayClaimDate = GetCurrentDate(afterMissingReward ? 0 : 1);
            Saved.CurrentDayClaimKey = Days.day1;
        }
        if (quiet || !IsRewardToClaim() || Popup is not { } popup)
            return;
        popup.Initialize();
        KillRoutine();
        if (popup.HasAnyRewardsSet())
            ShowPopupRoutine = StartRoutine(ShowPopup());
    }

    /// <summary>
    /// Claims today's day with these rewards; false, with nothing granted, when no reward is due (as after local midnight
    /// passed with the popup open), so that the caller shows no flights either.
    /// </summary>
    public bool CollectCurrentReward(List<GiftReward> rewards, bool doubled)
    {
        if (!IsRewardToClaim())
        {
            Log.Error("No reward to claim");
            return false;
        }
        var action = new BoxOpenAction(CoreActionType.box_open, doubled ? "rewarded_ad_daily_reward" : null)
        {
            economySource = EconomySource.reward_daily,
        };
        foreach (var reward in rewards)
            AnalyticsController.Instance.ReportGiftReward(action, reward);
        action.SendEvents();
        if (doubled)
            ClaimDoubleReward(Saved.CurrentDayClaimKey, rewards);
        else
            ClaimReward(Saved.CurrentDayClaimKey, rewards, doubled: false);
        Saved.CurrentDayClaimKey = GetNextDay(Saved.CurrentDayClaimKey);
        Saved.CurrentDayClaimDate = GetCurrentDate(1);
        if (Saved.CurrentDayClaimKey == Days.day1)
        {
            (Saved.ConfigKeys, Saved.ConfigValues) = (null, null);
            SyncNewConfig(reset: false, afterMissingReward: false);
        }
        GlobalEventNotificationCenter.Instance.actionTaskEvent.Invoke(
            new(GlobalEventTaskType.ACTION, TaskActionType.OPEN_DAILY_REWARD)
        );
        SaveDynamoConnector.Instance.InstantSave();
        return true;
    }

    public void ClaimReward(Days day, List<GiftReward> rewards, bool doubled)
    {
        Log.Info("Reward claimed: " + day);
        foreach (var reward in rewards)
            reward.CollectReward();
    }

    /// <summary>The amounts were doubled by the caller.</summary>
    public void ClaimDoubleReward(Days day, List<GiftReward> rewards) => ClaimReward(day, rewards, doubled: true);

    public void KillRoutine()
    {
        StopRoutine(ShowPopupRoutine);
        ShowPopupRoutine = null;
    }

    IEnumerator ShowPopup()
    {
        yield return Wait.Seconds(1);
        while (true)
        {
            if (!IsScreenFree())
            {
                yield return Wait.Seconds(.5f);
                yield return Wait.Seconds(1);
                continue;
            }
            if (
                TutorialValues_QRN.IsTutorialEnabled
                && TutorialController_QRN.Current?.CurrentStep?.StepTag == StepTag.flowers_intro
            )
            {
                yield return Wait.Seconds(1);
                continue;
            }
            break;
        }
        ShowPopupRoutine = null;
        UIManager.Show(UiPanel.DailyRewardPopup);
    }

    /// <summary>
    /// At home, with no panel open (the tutorial's avatar alone counts as none) and no level-up screen on its way: the
    /// day's gift waits for the player to be back from a visit.
    /// </summary>
    internal static bool IsScreenFree()
    {
        if (VisitingController.IsVisiting || VisitingController.IsVisitingScheduled())
            return false;
        var stack = UIManager.Stack;
        var free =
            stack.Count == 0
            || stack.Count == 1
                && stack.Peek().panelType is UiPanel.TutorialHudAvatarPanel or UiPanel.TutorialHudAvatarSidePanel;
        return free && !GameState.Instance.IsShowingPopupRoutineStarted();
    }
}
