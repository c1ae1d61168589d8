/*
 * Collects candidates in two stages and then schedules them. SetUpNotifications runs the package
 * rules twice, first only for what is due within the priority window and then without that limit,
 * goes on to the special rules and ends in SendNotifications. SetNotification is the gate into
 * notificationsToSchedule, and it can end the package stage early by throwing through
 * BreakProcess. The time, the window flag, the counter and the list are shared by the whole run
 * and set anew at its start. Save and Load carry the switches and the flags to and from the save.
 */
using System.Text.Json;

namespace Solvane;

/// <summary>
/// At each pause works out the reminders the player should get while away, filters them by the player's
/// switches, silent hours, a priority window and duplicates, spaces them an hour apart and schedules them,
/// replacing whatever the previous pause scheduled.
/// </summary>
public partial class LocalNotificationController : SceneSingleton<LocalNotificationController>
{
    /// <summary>
    /// The save stores a group by its name, as in "Building,1", so renaming a member makes the old
    /// entry unreadable, and the group comes back switched on. A new member needs no migration:
    /// loading adds any group that the saved list lacks. Social is kept as a preference instead.
    /// </summary>
    public enum Group
    {
        Building = 0,
        Production = 1,
        Guest = 2,
        Social = 3,
        Default = 4,
        PremiumClient = 5,
        Concierge = 6,
        GlobalEvent = 7,
        WOF = 8,
    }

    /// <summary>Flags kept in the save; nothing reads them.</summary>
    public sealed class NotificationData
    {
        public bool Level6Part1NotificationSend;
        public bool Level6Part2NotificationSend;
        public bool Level6Part3NotificationSend;
        public bool Level7Part1NotificationSend;
        public bool Level7Part2NotificationSend;
        public bool Level7Part3NotificationSend;
        public bool Level7Part4NotificationSend;
    }

    /// <summary>
    /// Not a cap on the list: it is compared only when a caller passes breakProcess, and the
    /// special rules still run after the package stage has been broken off.
    /// </summary>
    public const int MaxNotificationsCount = 2;
    public const int CooldownBetweenNotifications = 3600;
    public const int GLOBAL_EVENT_ENDING_NOTIFICATION_TIME_IN_HOURS = 6;

    /// <summary>
    /// NotificationData has only public fields, which the serializer skips by default; without
    /// IncludeFields the flags would be saved as an empty object.
    /// </summary>
    static readonly JsonSerializerOptions Json = new() { IncludeFields = true };

    public static readonly TimeSpan SilentStartTime = GetTimeSpan(22, 0);
    public static readonly TimeSpan SilentEndTime = GetTimeSpan(7, 0);

    public readonly int[] comebackLevelsPushes = [4, 5, 6, 7];
    public readonly int[] comebackHoursForLevelPushes = [1, 3, 6, 12];

    /// <summary>Reminders due within this many minutes are taken first.</summary>
    public int PRIORITY_DURATION_IN_MINUTES = 60;

    /// <summary>No reminder fires between 22:00 and 07:00.</summary>
    public bool SilentZoneOn = true;

    public NotificationGroups notificationGroups = new();
    public NotificationData data = new();

    public DateTime now;
    public bool CheckForTimePriority = true;
    public int NotificationCounter;
    public readonly List<LocalNotification> notificationsToSchedule = [];

    protected override void OnCreated()
    {
        base.OnCreated();
        // Gives the switches a state before any save is loaded, since an empty list counts as
        // everything switched off. Load later clears and refills it.
        notificationGroups.GenerateAndLoadDefaultSave();
    }

    public void Save(Save save)
    {
        save.notificationData = SaveToString();
        // Has a side effect: the social switch is left out of the returned list and written to the
        // preferences if it differs from them.
        save.NotificationSettings = notificationGroups.SaveToString();
    }

    public void Load(Save save)
    {
        LoadFromString(save.notificationData);
        notificationGroups.LoadFromString(save.NotificationSettings);
    }

    public void LoadFromString(string? text)
    {
        if (string.IsNullOrEmpty(text))
        {
            data = new();
            return;
        }
        try
        {
            // The JSON text "null" deserializes to null without an exception, so it needs its own
            // fallback to fresh flags.
            data = JsonSerializer.Deserialize<NotificationData>(text, Json) ?? new();
        }
        catch (JsonException error)
        {
            Log.Warning($"Notification flags could not be read: {error.Message}");
            data = new();
        }
    }

    public string SaveToString() => JsonSerializer.Serialize(data ?? new(), Json);

    /// <summary>
    /// The pause's entry point. A fault in a rule is logged and the run dropped: what the previous pause scheduled is
    /// gone either way, and the save that follows must never be lost for a reminder.
    /// </summary>
    public void SetAllNotifications()
    {
        // Returns before anything is cancelled, so what an earlier pause scheduled stays in place.
        if (VisitingController.IsVisiting || !SolvaneAreasMapController.HomeMapLoaded)
            return;
        try
        {
            // Must come before the setup, because it cancels every cached id, and would take the
            // new notifications with it if it ran later.
            NotificationCustomPlugin.CancelAllScheduledNotifications();
            SetUpNotifications();
            // Stores the ids and the id counter in the preferences, so that a later run of the
            // game can cancel what this one scheduled.
            NotificationCustomPlugin.SaveValues();
        }
        catch (Exception error)
        {
            Log.Error($"Notifications could not be scheduled: {error}");
        }
    }

    public void Test() => SetUpNotifications();

    public void SetUpNotifications()
    {
        // Read once, so that cooldowns and the priority window are measured from the same moment.
        // Local time, because the silent hours are compared with the time of day.
        now = Clock.LocalNow;
        try
        {
            SetUp();
        }
        catch (LocalNotificationException) { }
        // Runs outside the catch above: a break thrown from here would leave SetUpNotifications
        // before anything is sent.
        SetUpSpecialNotifications();
        SendNotifications();
    }

    public void SetUp()
    {
        notificationsToSchedule.Clear();
        NotificationCounter = 0;
        CheckForTimePriority = true;
        SetUpPackage();
        CheckForTimePriority = false;
        // The second pass offers the same candidates again; those already taken are refused by
        // their id where the rule asks for that check.
        SetUpPackage();
    }

    public virtual void SetUpPackage()
    {
        // Order is priority: once the limit breaks the process, the rules further down are not
        // asked.
        SetUpBuildEndNotifications();
        SetUpConciergeReadyToBeSendOrderNotification();
        SetUpAllProductionsEndedNotifications();
        SetUpAllFieldFinishedNotification();
        SetUpGuestNotification();
    }

    public virtual void SetUpSpecialNotifications()
    {
        // Set again because a break during the first pass leaves the flag true.
        CheckForTimePriority = false;
        SetUpGlobalEventNotification();
        SetUpCalendarNotifications();
        SetUpCalendarEndDayNotifications();
        SetUpConciergeReadyToBeCollectedOrderNotification();
        SetUpWaveCompleteRewardReadyNotification();
        SetNewFeatureUnlockNotification();
        SetUpMeachineEndBuildingOnSpecificLevels(7, 10);
        SetUpMissedProductionNotification();
        SetUpPremiumClientTimeLeftNotification();
        SetUpPremiumClientArriveNotification();
        SetUpComeBackPushesOnLevels();
        SetUpWOFFreeSpinNotification();
    }

    /// <summary>Takes a notification unless a switch, the silent hours, the priority window or a duplicate refuses it.</summary>
    public void SetNotification(LocalNotification localNotification, bool breakProcess, bool checkTypeConstraints)
    {
        var n = localNotification;
        var group = notificationGroups.GetGroupByType(n.GetGroup());
        // A group's own switch decides if the group is listed; an unlisted group is refused only
        // when every listed one is off.
        if (group is not null ? !group.AllowNotificationSend : AllNotificationsOff())
            return;
        var earliest = now.AddMinutes(n.getCooldown());
        // Moves a date that is too early, or already past, up to the end of the cooldown, before
        // the checks below judge it.
        if (n.fireDate < earliest)
            n.fireDate = earliest;
        var timeOfDay = n.fireDate.TimeOfDay;
        // The silent span crosses midnight, so either comparison is enough: 23:30 passes the first
        // and 03:00 the second. Both ends are included, so 07:00:00 exactly is refused and the
        // reminder dropped, not postponed.
        if (SilentZoneOn && (timeOfDay >= SilentStartTime || timeOfDay <= SilentEndTime))
            return;
        // With a pause at 14:00 and a window of 60 minutes, 14:40 is taken in the first pass and
        // 15:30 must wait for the second.
        if (CheckForTimePriority && n.fireDate > now.AddMinutes(PRIORITY_DURATION_IN_MINUTES))
            return;
        if (checkTypeConstraints && IsNotificationOfTypeAlreadyAdded(n))
            return;
        NotificationCounter++;
        notificationsToSchedule.Add(n);
        // The notification is already in the list when this throws, so the one that reaches the
        // limit is kept.
        if (breakProcess && NotificationCounter >= MaxNotificationsCount)
            BreakProcess();
    }

    /// <summary>Schedules what was collected, earliest first, each at least an hour after the one before.</summary>
    public void SendNotifications()
    {
        var previous = Clock.LocalNow;
        var first = true;
        foreach (var n in notificationsToSchedule.OrderBy(n => n.fireDate).ToList())
        {
            // The gap is measured from the previous date after its own move, so delays add up:
            // 14:00, 14:20 and 14:40 become 14:00, 15:00 and 16:00. The first keeps its date.
            if (!first && n.fireDate < previous.AddSeconds(CooldownBetweenNotifications))
                n.fireDate = previous.AddSeconds(CooldownBetweenNotifications);
            first = false;
            n.Schedule();
            previous = n.fireDate;
        }
    }

    /// <summary>
    /// Compares ids, not groups, so two different reminders of one group can both be taken.
    /// </summary>
    public bool IsNotificationOfTypeAlreadyAdded(LocalNotification notif) =>
        notificationsToSchedule.Any(other => other.GetId() == notif.GetId());

    public bool AllNotificationsOff() => !notificationGroups.list.Any(group => group.AllowNotificationSend);

    /// <summary>
    /// Both ends count: for 7 and 10, levels 7 and 10 pass and 11 does not.
    /// </summary>
    public bool HasRequiredLevel(int startLevel, int endLevel) => Level >= startLevel && Level <= endLevel;

    public void BreakProcess() => throw new LocalNotificationException();

    /// <summary>After a load: asks for leave to notify once the tutorial has come far enough.</summary>
    public void TryRegisterForNotifications()
    {
        var step = TutorialController_QRN.Current?.CurrentStep?.StepTag ?? StepTag.None;
        // One condition is enough, so from level 5 on the tutorial step no longer matters.
        if (!TutorialValues_QRN.IsTutorialEnabled || (int)step > 649 || Level > 4)
            RegisterForNotification();
    }

    public void RegisterForNotification() => AnalyticsController.Instance?.RegisterForPushNotifications();

    public bool IsRegisteredForNotifications() => true;

    public void RemoveNotifications() => NotificationCustomPlugin.CancelAllScheduledNotifications();

    public void ReportShownLocalNotifications() { }

    public static TimeSpan GetTimeSpan(int hour, int minute) => new(hour, minute, 0);

    static int Level => GameState.Instance.actualLevel;
}
