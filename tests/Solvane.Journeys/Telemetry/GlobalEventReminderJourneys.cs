namespace Solvane.Journeys;

/// <summary>The festival's reminders, worked out at a pause from a level-9 resort whose 48-hour festival runs.</summary>
public class GlobalEventReminderJourneys
{
    static GlobalEventController Events => GlobalEventController.Instance;

    /// <summary>Hours from the pause and text of each festival reminder the rule makes.</summary>
    static (double Hours, string Text)[] Reminders()
    {
        var controller = Scenes.Find<LocalNotificationController>()!;
        (controller.SilentZoneOn, controller.CheckForTimePriority) = (false, false);
        controller.notificationsToSchedule.Clear();
        controller.now = Clock.LocalNow;
        controller.SetUpGlobalEventNotification();
        return
        [
            .. controller
                .notificationsToSchedule.OfType<GlobalEventLocalNotification>()
                .Select(n => (Math.Round(n.fireDate.Subtract(controller.now).TotalHours, 1), n.message)),
        ];
    }

    static void Tap(Component place)
    {
        Player.Look(place.Owner.Position);
        Player.ClickOn(place.Owner);
    }

    [Fact]
    public void A_festival_announces_its_start_its_middle_its_last_six_hours_a_lost_place_and_the_next_festival()
    {
        using var game = Game.StartNew();
        game.Do(() =>
        {
            Staging.SetLevel(9);
            Player.Until(
                () => Events.GlobalEventInitialized && Events.CurrentState != GlobalEventStateType.None,
                "the festival",
                20
            );
            string Push(GlobalEventPushDesc kind) => Events.GetGlobalEventPushDesc(kind);
            var cooldown = Math.Round(6 / 60.0, 1);

            Assert.Equal(GlobalEventStateType.ReadyToStart, Events.CurrentState);
            Assert.Equal([(cooldown, Push(GlobalEventPushDesc.PushStart))], Reminders());

            Tap(Scenes.Find<GlobalEventBuilding>()!);
            Player.Until(() => UIManager.IsPanelShown(UiPanel.GlobalEventPopup), "the festival's screen", 5);
            Player.Click("Event button");
            Player.Press(Key.Escape);
            Assert.Equal(GlobalEventStateType.Active, Events.CurrentState);
            Assert.Equal(48, Events.EventTotalTime / 3600.0, 1);
            void HoursLeft(double hours) =>
                Clock.Simulate(Clock.UtcNow.AddSeconds(Events.EventTimeTillEnd - hours * 3600));
            var (midway, ending) = (Push(GlobalEventPushDesc.PushMidway), Push(GlobalEventPushDesc.PushEnd));
            var next = Localization.Get("push_notifications/PUSH_GE_STARTED");

            // Before the middle: the middle and the ending note six hours before the end; the next festival opens
            // twelve hours after this one, within a festival's length.
            HoursLeft(30);
            Assert.Equal([(6, midway), (24, ending), (42, next)], Reminders());

            // Past the middle, the middle is told at once, once a day.
            HoursLeft(20);
            Events.UpdateLastEventPushTime((long)ServerTime.getTime() - 3 * 24 * 3600);
            Assert.Equal([(cooldown, midway), (14, ending), (32, next)], Reminders());
            Assert.Equal([(14, ending), (32, next)], Reminders());

            // In the last six hours the ending note comes at once, and a lost place is told too.
            HoursLeft(5);
            GlobalEventController.playerPositionNotificationToSet = true;
            Assert.Equal(
                [
                    (cooldown, ending),
                    (cooldown, Localization.Get("push_notifications/PUSH_GE_POSITION_LOST")),
                    (17, next),
                ],
                Reminders()
            );
            Assert.False(GlobalEventController.playerPositionNotificationToSet);
        });
    }
}
