namespace Solvane.Journeys;

/// <summary>The relax huts' two reminders, read from a level-30 resort whose three huts each hold a premium guest.</summary>
public class PremiumReminderJourneys
{
    /// <summary>Seconds from the pause of each premium reminder the two rules make, by kind.</summary>
    static (double LeavingSoon, double Arriving) Reminders()
    {
        var controller = Scenes.Find<LocalNotificationController>()!;
        (controller.SilentZoneOn, controller.CheckForTimePriority) = (false, false);
        controller.notificationsToSchedule.Clear();
        controller.now = Clock.LocalNow;
        controller.SetUpPremiumClientTimeLeftNotification();
        controller.SetUpPremiumClientArriveNotification();
        double At<T>() =>
            Math.Round(
                controller
                    .notificationsToSchedule.OfType<T>()
                    .Cast<LocalNotification>()
                    .Single()
                    .fireDate.Subtract(controller.now)
                    .TotalSeconds
            );
        return (At<PremiumClientTimeLeftLocalNotification>(), At<PremiumClientArrivedLocalNotification>());
    }

    static SolvaneCharacterInfo Guest(string hut) =>
        Scenes.FindAll<RelaxRoom>().Single(room => room.Tag == hut).clientList.First!.Value.GetSolvaneCharacterInfo();

    [Fact]
    public void The_huts_warn_when_the_first_guest_s_badge_would_and_tell_when_the_next_guest_comes()
    {
        using var game = Game.StartNew(new() { Time = Starts.Time("late") }, folder => Starts.CopyInto("late", folder));
        var (before, after, waiting) = game.Ask(() =>
        {
            // Each guest has 12 hours of patience, the badge warns at 15% of it, and a hut waits 3900 s after a guest.
            Guest("RelaxRoom3").AutoDiscardTimeLeft = 14218.8f;
            Guest("RelaxRoom9").AutoDiscardTimeLeft = 20683f;
            var before = Reminders();
            // The guest of hut 9 is nearly out of patience: the warning comes before the badge's 6480 s.
            Guest("RelaxRoom9").AutoDiscardTimeLeft = 7000.5f;
            var after = Reminders();
            // Hut 3's guest is on the way home: that hut no longer counts, the others do.
            (
                (BaseRoomClientAI)
                    Scenes.FindAll<RelaxRoom>().Single(room => room.Tag == "RelaxRoom3").clientList.First!.Value
            ).goHome = true;
            Guest("RelaxRoom9").AutoDiscardTime = 40000;
            return (before, after, Reminders().Arriving);
        });
        Assert.Equal((14218 - 6480, 43200 + 3900), before);
        Assert.Equal((7000 - 6480, 43200 + 3900), after);
        Assert.Equal(40000 + 3900, waiting);
    }
}
