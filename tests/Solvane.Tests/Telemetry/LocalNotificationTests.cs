/*
 * Tests which reminders a pause schedules, when they fall due, and how they are shown, replaced
 * and switched off. Most tests give a Resort controller its reminders through two delegates, call
 * SetAllNotifications, and read the stored result back with Scheduled as minutes from now. The
 * last one runs single rules directly and looks at their raw fire dates. Clock zone, stored
 * schedule, device and the map flag are static state, so the constructor sets what it needs and
 * Dispose puts it back.
 */
namespace Solvane.Tests;

public sealed class LocalNotificationTests : PlayerFixture
{
    /// <summary>A resort whose rules find the given reminders, minutes from the pause.</summary>
    sealed class Resort : LocalNotificationController
    {
        /// <summary>
        /// Both delegates get the controller's own now, so a test can place reminders relative to
        /// the pause. By default they give none.
        /// </summary>
        public Func<DateTime, IEnumerable<LocalNotification>> package = _ => [];
        public Func<DateTime, IEnumerable<LocalNotification>> special = _ => [];
        public bool fails;

        public override void SetUpPackage()
        {
            if (fails)
                throw new InvalidOperationException("a rule broke");
            foreach (var n in package(now))
                SetNotification(n, true, true);
        }

        public override void SetUpSpecialNotifications()
        {
            // Turned off before the special reminders are added, so they are taken whatever their
            // distance from now, such as the one at 200 minutes in the second-pass test.
            CheckForTimePriority = false;
            foreach (var n in special(now))
                SetNotification(n, false, false);
            // Adds the come-back reminders, which depend on the player's level. Tests that set
            // level 4 or 5 expect four of them; those that leave the level alone expect only their
            // own reminders.
            SetUpComeBackPushesOnLevels();
        }
    }

    readonly Resort resort;

    public LocalNotificationTests()
    {
        // In UTC a rule's local fire date and the stored dueUtc are the same moment, so Scheduled
        // can subtract UtcNow and the expected minutes hold on a machine in any zone.
        Clock.Zone = TimeZoneInfo.Utc;
        Directory.CreateDirectory(Host.DataFolder);
        // The stored file and the copy in memory both go, or reminders from an earlier test could
        // turn up in this one.
        File.Delete(NotificationCustomPlugin.SchedulePath);
        NotificationCustomPlugin.Forget();
        resort = new SceneObject().Spawn().Add<Resort>();
        // With silent hours on, the reminders kept would depend on the time of day at which the
        // tests run.
        resort.SilentZoneOn = false;
        SolvaneAreasMapController.HomeMapLoaded = true;
    }

    public override void Dispose()
    {
        SolvaneAreasMapController.HomeMapLoaded = false;
        Clock.Zone = TimeZoneInfo.Local;
        NotificationCustomPlugin.Device = null;
        NotificationCustomPlugin.Forget();
        base.Dispose();
    }

    static BuildEndLocalNotification Building(string name, DateTime now, double minutes) =>
        new(name, null) { fireDate = now.AddMinutes(minutes) };

    static ExternalRoomEndBuildLocalNotification Kind(ExternalRoomEndBuildLocalNotification.Type type, DateTime at) =>
        new(type) { fireDate = at };

    /// <summary>Minutes from now of each scheduled notification, as a new run of the game reads the stored schedule.</summary>
    double[] Scheduled()
    {
        // Dropping the copy in memory makes the next read come from storage, so the tests check
        // what was really saved. It also means that ids held in memory must be read before this
        // call.
        NotificationCustomPlugin.Forget();
        return
        [
            .. NotificationCustomPlugin.Schedule.Select(entry =>
                Math.Round((entry.dueUtc - Clock.UtcNow).TotalMinutes, 2)
            ),
        ];
    }

    [Fact]
    public void A_pause_takes_the_soonest_reminders_first_moves_early_ones_and_spaces_all_an_hour_apart()
    {
        // Finished buildings share an id per name; the same building twice is one reminder.
        resort.package = now =>
            [
                Building("Sauna", now, 10),
                Building("Sauna", now, 30),
                Kind(ExternalRoomEndBuildLocalNotification.Type.Plantation, now.AddMinutes(2)),
                Kind(ExternalRoomEndBuildLocalNotification.Type.AllTreatmentsComplete, now.AddHours(3)),
            ];
        // The sauna's own time, 10, is only 4 minutes after the field's 6, so it moves to 6 + 60 =
        // 66.
        resort.SetAllNotifications();

        // The field due in 2 minutes waits its 6 minute cooldown; the sauna then comes an hour later; the first pass
        // stopped at two, and the second took nothing more, so the treatments due in 3 hours are not reminded of.
        Assert.Equal([6, 66], Scheduled());
    }

    [Fact]
    public void Package_reminders_past_the_priority_window_are_taken_in_the_second_pass_and_the_rest_spaced()
    {
        resort.package = now =>
            [Kind(ExternalRoomEndBuildLocalNotification.Type.AllTreatmentsComplete, now.AddHours(3))];
        resort.special = now =>
            [
                Kind(ExternalRoomEndBuildLocalNotification.Type.ConciergeReadyToBeCollected, now.AddMinutes(10)),
                Kind(ExternalRoomEndBuildLocalNotification.Type.MissedProductionSetup, now.AddMinutes(20)),
                Kind(ExternalRoomEndBuildLocalNotification.Type.WOFFreeSpin, now.AddMinutes(200)),
            ];
        // Spacing runs in order of time over both sources. 180 is 110 minutes after 70 and needs
        // no move, while 200 is only 20 after 180 and becomes 240.
        resort.SetAllNotifications();

        // 10 stays; 20 moves to 70; the treatments at 180 stay; 200 moves to an hour after them.
        Assert.Equal([10, 70, 180, 240], Scheduled());
    }

    [Theory]
    [InlineData("23:30", false)]
    [InlineData("06:15", false)]
    [InlineData("07:00", false)]
    [InlineData("07:01", true)]
    [InlineData("21:59", true)]
    public void Silent_hours_drop_what_falls_in_them(string time, bool kept)
    {
        // Noon on the day before puts the tested times in the future, and a single reminder leaves
        // nothing to space, so only the silent hours decide. 07:00 is still silent and 07:01 is
        // not; the evening start is pinned only to lie after 21:59 and no later than 23:30.
        Clock.Simulate(new(2024, 1, 10, 12, 0, 0, DateTimeKind.Utc));
        resort.SilentZoneOn = true;
        var at = DateTime.Parse("2024-01-11 " + time, System.Globalization.CultureInfo.InvariantCulture);
        resort.special = _ => [Kind(ExternalRoomEndBuildLocalNotification.Type.Calendar, at)];
        resort.SetAllNotifications();

        Assert.Equal(kept ? 1 : 0, Scheduled().Length);
    }

    [Fact]
    public void A_group_switched_off_gives_none_and_default_reminders_stop_only_when_every_group_is_off()
    {
        player.actualLevel = 4;
        resort.package = now => [Building("Sauna", now, 10)];
        // Only the sauna belongs to this group. Were it still taken, a reminder at 10 minutes
        // would lead the list.
        resort.notificationGroups.GetGroupByType(LocalNotificationController.Group.Building)!.AllowNotificationSend =
            false;
        resort.SetAllNotifications();
        // The four come-back reminders of level 4 share one id and are all kept.
        Assert.Equal([60, 180, 360, 720], Scheduled());

        foreach (var group in resort.notificationGroups.list)
            group.AllowNotificationSend = false;
        Assert.True(resort.AllNotificationsOff());
        resort.SetAllNotifications();
        Assert.Empty(Scheduled());
    }

    [Fact]
    public void Every_notification_has_its_own_id_and_the_next_pause_even_in_a_new_run_replaces_them()
    {
        var shown = new Device();
        NotificationCustomPlugin.Device = shown;
        player.actualLevel = 5;
        resort.SetAllNotifications();
        var first = NotificationCustomPlugin.NotificationsIDs.Keys.ToList();
        Assert.Equal(4, first.Distinct().Count());

        // Stands for a restart between the two pauses: the ids to withdraw can then come only from
        // the stored schedule.
        NotificationCustomPlugin.Forget();
        resort.SetAllNotifications();
        var second = NotificationCustomPlugin.NotificationsIDs.Keys.ToList();
        Assert.Equal(4, Scheduled().Length);
        Assert.Empty(first.Intersect(second));
        // Equal lists, not just equal sets: the four old ids are withdrawn once, in their order,
        // and the first pause withdrew nothing.
        Assert.Equal(first, shown.withdrawn);
    }

    [Fact]
    public void A_broken_rule_is_logged_and_the_pause_goes_on()
    {
        player.actualLevel = 4;
        // This pause stores four reminders, so the empty schedule at the end proves that the
        // broken pause removed them and added no others.
        resort.SetAllNotifications();
        resort.fails = true;

        resort.SetAllNotifications();

        Assert.Contains(log, entry => entry.Kind == LogKind.Error && entry.Message.Contains("a rule broke"));
        log.Clear();
        Assert.Empty(Scheduled());
    }

    [Fact]
    public void Due_notifications_are_shown_once_while_the_rest_wait()
    {
        var shown = new Device();
        NotificationCustomPlugin.Device = shown;
        player.actualLevel = 4;
        resort.SetAllNotifications();

        // Level 4 reminders are due at 60, 180, 360 and 720 minutes, so at 61 just the first is
        // due. The second call returns 0 because a shown reminder leaves the schedule, and three
        // remain.
        Clock.Simulate(Clock.UtcNow.AddMinutes(61));
        Assert.Equal(1, NotificationCustomPlugin.ShowDue());
        Assert.Equal(0, NotificationCustomPlugin.ShowDue());
        Assert.Equal("Solvane", Assert.Single(shown.shown).title);
        Assert.NotEqual("", shown.shown[0].body);
        Assert.Equal(3, Scheduled().Length);
    }

    [Fact]
    public void The_switches_survive_a_save_and_the_social_one_lives_in_the_preferences()
    {
        var save = new Save();
        resort.Load(save);
        // A new resort lists the social switch already, in the place where the reload of its first save puts it.
        var fresh = resort.notificationGroups.list.Select(group => group.Group).ToList();
        Assert.Equal(LocalNotificationController.Group.Social, fresh[^1]);
        Assert.True(resort.notificationGroups.IsSocialNotificationsEnabled());
        resort.Save(save);
        Assert.DoesNotContain(save.NotificationSettings, entry => entry.StartsWith("Social"));
        resort.Load(save);
        Assert.Equal(fresh, resort.notificationGroups.list.Select(group => group.Group));

        // Covers a switch that is off, an unknown group, an entry without a value and a social
        // entry from an old save. Loading must get through them all, and a group the list leaves
        // out, such as WOF, stays on.
        save.NotificationSettings = ["Guest,0", "Nonsense,1", "Building", "Social,1"];
        resort.Load(save);
        var groups = resort.notificationGroups;
        Assert.False(groups.GetGroupByType(LocalNotificationController.Group.Guest)!.AllowNotificationSend);
        Assert.True(groups.GetGroupByType(LocalNotificationController.Group.WOF)!.AllowNotificationSend);
        // The old save's social entry is the one switch the settings show; switched off there, it stays off.
        Assert.Single(groups.list, group => group.Group == LocalNotificationController.Group.Social);
        groups.GetGroupByType(LocalNotificationController.Group.Social)!.AllowNotificationSend = false;

        resort.Save(save);
        Assert.Contains("Guest,0", save.NotificationSettings);
        Assert.DoesNotContain(save.NotificationSettings, entry => entry.StartsWith("Social"));
        Assert.False(CacheManager.IsSocialNotificationsOn());
        // The save no longer holds a social entry, so the switch can be off after this load only
        // through the preferences.
        resort.Load(save);
        Assert.False(resort.notificationGroups.IsSocialNotificationsEnabled());
        Assert.Equal(8, NotificationGroup.Adjustable.Count);
    }

    /// <summary>
    /// Records ids and notifications in call order instead of reaching a real device.
    /// </summary>
    sealed class Device : INotificationDevice
    {
        public readonly List<Notification> shown = [];
        public readonly List<int> withdrawn = [];

        public void Show(Notification notification) => shown.Add(notification);

        public void Withdraw(int id) => withdrawn.Add(id);
    }

    [Fact]
    public void The_calendar_reminder_comes_today_only_while_a_reward_waits_and_the_wheel_one_when_its_free_spin_returns()
    {
        Clock.Simulate(new(2024, 1, 10, 9, 0, 0, DateTimeKind.Utc));
        player.actualLevel = CalendarController.UNLOCK_LEVEL;
        var calendar = new SceneObject().Spawn().Add<CalendarController>();
        calendar.Initialize(new Save());
        // Runs one rule alone, without SetAllNotifications, so no cooldown, spacing or storage
        // changes the dates. The list is cleared first because rules add to it, and now is set by
        // hand because no pause does it here.
        DateTime[] Due(Action rule)
        {
            resort.notificationsToSchedule.Clear();
            (resort.now, resort.CheckForTimePriority) = (Clock.LocalNow, false);
            rule();
            return [.. resort.notificationsToSchedule.Select(n => n.fireDate)];
        }
        // The clock stands at 09:00, so noon is still ahead today. Collecting the reward moves the
        // reminder to noon tomorrow.
        var today = new DateTime(2024, 1, 10, 12, 0, 0);
        player.actualLevel = 2;
        Assert.Empty(Due(resort.SetUpCalendarNotifications));
        player.actualLevel = 3;
        Assert.Equal([today], Due(resort.SetUpCalendarNotifications));
        calendar.CollectCurrentReward([], doubled: false);
        Assert.Equal([today.AddDays(1)], Due(resort.SetUpCalendarNotifications));

        var wheel = new SceneObject().Spawn().Add<WheelOfFortuneSynchronizer>();
        player.actualLevel = WheelOfFortuneConfig.Values.UnlockLevel;
        Assert.Empty(Due(resort.SetUpWOFFreeSpinNotification));
        wheel.data.performedFreeSpins = wheel.Config.FreeSpinCount;
        // The timer counts seconds already waited, so the reminder is due after the cooldown less
        // 400: a cooldown of 1000 would give 600 seconds.
        wheel.data.freeCoolDownTimer = 400;
        Assert.Equal(
            [Clock.LocalNow.AddSeconds(wheel.Config.FreeSpinCooldown - 400)],
            Due(resort.SetUpWOFFreeSpinNotification)
        );
    }
}
