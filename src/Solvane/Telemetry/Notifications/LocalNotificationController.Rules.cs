/*
 * Each rule scans scene objects or asks a controller, works out how many seconds remain, adds them
 * to the shared now and passes a reminder to SetNotification. The rules of the prioritised package
 * pass true as its second argument, and the later ones pass false. A false third argument skips
 * the duplicate test, which matters where one rule queues several reminders with the same id. Most
 * rules only read the game, but the global event rule also records its daily push and clears a
 * flag, so running it twice is not the same as running it once. The field now must be set before
 * any rule runs.
 */
namespace Solvane;

// The rules that look at the resort at the moment of a pause. Durations read from the game are in seconds.
public partial class LocalNotificationController
{
    /// <summary>
    /// Equals the default getCooldown of 6 minutes, so a reminder about something already waiting
    /// is dated at the earliest minute allowed to it.
    /// </summary>
    const int ActNowMinutes = 6;
    const int WaveRewardSeconds = 60;
    const int CalendarLevel = 3;

    static bool IsProductionMachine(RotatableObject building) => building is ItemProductionMachine;

    static string ShopName(RotatableObject building) => Localization.Get(building.GetRoomInfo().ShopTitle);

    // --- The prioritised package ---

    public void SetUpBuildEndNotifications()
    {
        // While this holds, machines are left to SetUpMeachineEndBuildingOnSpecificLevels, which
        // queues one reminder for each. The range passed there has to agree with this one, or a
        // machine could be announced by both rules or by neither.
        var machinesHaveOwnRule = HasRequiredLevel(7, 10);
        RotatableObject? soonest = null;
        foreach (var building in Scenes.FindAll<RotatableObject>())
        {
            // The bridge is covered by SetNewFeatureUnlockNotification, which has its own name for
            // it.
            if (building.state != RotatableObject.State.building || building.Tag == "bridge")
                continue;
            if (machinesHaveOwnRule && IsProductionMachine(building))
                continue;
            // BuildStartTime is used as the seconds still to go: it is added to now below, so the
            // smallest value finishes first. Of 300 and 90, the building with 90 wins.
            if (soonest is null || building.BuildStartTime < soonest.BuildStartTime)
                soonest = building;
        }
        if (soonest is not null)
            SetNotification(
                new BuildEndLocalNotification(ShopName(soonest), soonest)
                {
                    fireDate = now.AddSeconds(soonest.BuildStartTime),
                },
                true,
                true
            );
    }

    public void SetUpConciergeReadyToBeSendOrderNotification()
    {
        if (
            ConciergeShown()
            && ConciergeServiceController.Current is { } concierge
            && concierge.GetCurreServiceOrderState()
                == ConciergeServiceController.ConciergeServiceOrderState.WaitingForPlayerOrder
        )
            SetNotification(
                new ExternalRoomEndBuildLocalNotification(
                    ExternalRoomEndBuildLocalNotification.Type.ConciergeReadyToBeSend
                )
                {
                    fireDate = now.AddMinutes(ActNowMinutes),
                },
                true,
                true
            );
    }

    public void SetUpAllProductionsEndedNotifications()
    {
        DateTime? latest = null;
        // Keeps the latest end, when the last machine falls idle. Comparing with a null latest
        // yields false, and the negation lets the first machine in. After an end of 10:30, one of
        // 10:20 is refused and one of 10:45 replaces it.
        foreach (var machine in Scenes.FindAll<ItemProductionMachine>())
            if (
                machine.IsProducing()
                && now.AddSeconds(machine.GetTimeToEndProduction()) is var end
                && !(end <= latest)
            )
                latest = end;
        if (latest is { } date)
            SetNotification(new AllProductionsEndLocalNotification { fireDate = date }, true, true);
    }

    public void SetUpAllFieldFinishedNotification()
    {
        // Zero doubles as "nothing is growing", so no reminder is made then. With 120 and 300
        // seconds left the reminder is dated at 300, when the last field is done.
        var longest = 0f;
        foreach (var field in Scenes.FindAll<PlantField>())
            if (field.producedItem is not null)
                longest = Math.Max(longest, field.ProductionTimeLeft);
        if (longest > 0)
            SetNotification(
                new ExternalRoomEndBuildLocalNotification(ExternalRoomEndBuildLocalNotification.Type.Plantation)
                {
                    fireDate = now.AddSeconds(longest),
                },
                true,
                true
            );
    }

    public void SetUpGuestNotification()
    {
        // Guests' treatments are announced only once at least one production machine stands
        // finished.
        if (!Scenes.FindAll<ItemProductionMachine>().Any(machine => machine.state != RotatableObject.State.building))
            return;
        var longest = 0f;
        // Rooms without a guest are passed over; the longest remaining treatment sets the date, so
        // the message holds for all rooms counted.
        foreach (var room in Scenes.FindAll<TreatmentRoom>())
            if (room.currentClient is not null)
                longest = Math.Max(longest, room.RemainingTreatmentTime);
        if (longest > 0)
            SetNotification(
                new ExternalRoomEndBuildLocalNotification(
                    ExternalRoomEndBuildLocalNotification.Type.AllTreatmentsComplete
                )
                {
                    fireDate = now.AddSeconds(longest),
                },
                true,
                true
            );
    }

    // --- The rules that run once, after the package ---

    /// <summary>
    /// Reminds of the global event: its start, its middle once a day, its end six hours before it, a lost place on the
    /// leaderboard, and the next event's start when it comes within an event's length.
    /// </summary>
    public void SetUpGlobalEventNotification()
    {
        if (GlobalEventController.Current is not { } events)
            return;
        void Push(string text, DateTime at, bool checkTypeConstraints) =>
            SetNotification(new GlobalEventLocalNotification(text) { fireDate = at }, false, checkTypeConstraints);
        // Text supplied by the event wins; a null or empty one falls back to the localized term.
        string Text(GlobalEventPushDesc kind, string fallbackTerm) =>
            events.GetGlobalEventPushDesc(kind) is { Length: > 0 } text ? text : Localization.Get(fallbackTerm);
        var unixNow = (long)ServerTime.getTime();
        switch (events.CurrentState)
        {
            // Returns at once, so the check for the next event at the end is not reached in this
            // state. The two other cases break and do reach it.
            case GlobalEventStateType.ReadyToStart:
                Push(Text(GlobalEventPushDesc.PushStart, "push_notifications/PUSH_GE_STARTED"), now, true);
                return;
            case GlobalEventStateType.Completed:
                Push(Text(GlobalEventPushDesc.PushEnd, "push_notifications/PUSH_GE_ENDING"), now, false);
                break;
            case GlobalEventStateType.Active:
                // Take a 48-hour event with the ending window at 6 hours. With 30 hours left,
                // midway is set 6 hours ahead and the ending 24 hours ahead. With 10 hours left,
                // midway is due now, once a day, and the ending in 4 hours. With 5 hours left,
                // only the ending is pushed, due now.
                var left = events.EventTimeTillEnd;
                var endingFrom = GLOBAL_EVENT_ENDING_NOTIFICATION_TIME_IN_HOURS * 3600L;
                var ending = Text(GlobalEventPushDesc.PushEnd, "push_notifications/PUSH_GE_ENDING");
                if (left < endingFrom)
                    Push(ending, now, false);
                else
                {
                    var half = (long)(events.EventTotalTime * 0.5);
                    var midway = Text(GlobalEventPushDesc.PushMidway, "push_notifications/PUSH_GE_IN_PROGRESS");
                    if (left < half)
                    {
                        // Both times are Unix seconds turned into UTC dates, so the day changes at
                        // UTC midnight and not at the player's.
                        var lastPushDay = DateTime.UnixEpoch.AddSeconds(events.LastEventPush).Day;
                        if (lastPushDay != DateTime.UnixEpoch.AddSeconds(unixNow).Day)
                        {
                            Push(midway, now, false);
                            // Stored right after the push, so another pause on the same day does
                            // not repeat the midway message.
                            events.UpdateLastEventPushTime(unixNow);
                        }
                    }
                    else if (left - half > 0)
                        Push(midway, now.AddSeconds(left - half), false);
                    if (left - endingFrom > 0)
                        Push(ending, now.AddSeconds(left - endingFrom), false);
                }
                if (GlobalEventController.playerPositionNotificationToSet)
                {
                    // Every festival reminder has one id and an ending note always comes first, so this one skips
                    // the duplicate test, which would refuse it every time.
                    if (left > ActNowMinutes * 60)
                        Push(Localization.Get("push_notifications/PUSH_GE_POSITION_LOST"), now, false);
                    // Cleared even when too little time was left to push, so a lost place is
                    // considered once. Outside the Active state the flag is left as it is.
                    GlobalEventController.playerPositionNotificationToSet = false;
                }
                break;
        }
        // A start in the past becomes 0 and fails the test below. For an event lasting 3 days, a
        // next start 2 days away is announced and one 5 days away is not.
        var next = Math.Max(events.NextEventStartTime - unixNow, 0);
        if (next >= 1 && next <= events.EventTotalTime)
            Push(Localization.Get("push_notifications/PUSH_GE_STARTED"), now.AddSeconds(next), false);
    }

    /// <summary>Today at the push hour while today's calendar reward waits and the hour is still to come, else tomorrow.</summary>
    public void SetUpCalendarNotifications() => SetUpCalendarReminder(BundleManager.GetCalendarPushHour(), false);

    public void SetUpCalendarEndDayNotifications() =>
        SetUpCalendarReminder(BundleManager.GetCalendarEndDayPushHour(), true);

    /// <summary>
    /// Both calendar reminders share this date logic; lastDay only changes the type, and with it
    /// the id and the text.
    /// </summary>
    void SetUpCalendarReminder(int hour, bool lastDay)
    {
        if (Level < CalendarLevel || CalendarController.Current is not { } calendar)
            return;
        var target = now.Date.AddHours(hour);
        if (!calendar.IsRewardToClaim() || now >= target)
            target = target.AddDays(1);
        SetNotification(
            new ExternalRoomEndBuildLocalNotification(
                lastDay
                    ? ExternalRoomEndBuildLocalNotification.Type.CalendarEnd
                    : ExternalRoomEndBuildLocalNotification.Type.Calendar
            )
            {
                fireDate = target,
            },
            false,
            true
        );
    }

    public void SetUpConciergeReadyToBeCollectedOrderNotification()
    {
        if (!ConciergeShown() || ConciergeServiceController.Current is not { } concierge)
            return;
        // A finished order gives 360 seconds and a running one its own remaining time. The -1
        // means no reminder, which keeps 0 free as a valid time for an order finishing right now.
        var seconds = concierge.GetCurreServiceOrderState() switch
        {
            ConciergeServiceController.ConciergeServiceOrderState.ReadyToCollect => ActNowMinutes * 60,
            ConciergeServiceController.ConciergeServiceOrderState.InProgress =>
                concierge.GetTimeTillServiceOrderWillBeFinished(),
            _ => -1,
        };
        if (seconds >= 0)
            SetNotification(
                new ExternalRoomEndBuildLocalNotification(
                    ExternalRoomEndBuildLocalNotification.Type.ConciergeReadyToBeCollected
                )
                {
                    fireDate = now.AddSeconds(seconds),
                },
                false,
                true
            );
    }

    /// <summary>The list of rooms whose wave reward is ready is empty today, so this never fires.</summary>
    public void SetUpWaveCompleteRewardReadyNotification()
    {
        if (VisitingController.IsVisiting)
            return;
        List<TreatmentRoomType> ready = [];
        if (ready.Count == 0)
            return;
        var name = Localization.Get(ResourcesHolder.val.drawerDatabase.GetTreatRoomNameType(ready[0]));
        SetNotification(
            new ExternalRoomEndBuildLocalNotification(
                ExternalRoomEndBuildLocalNotification.Type.ClientWaveCompleted,
                name
            )
            {
                fireDate = now.AddSeconds(WaveRewardSeconds),
            },
            false,
            true
        );
    }

    public void SetNewFeatureUnlockNotification()
    {
        if (VisitingController.IsVisiting)
            return;
        // Only the feature that unlocks first is announced; on a tie the one found first stays.
        StaticInteractableObject? soonest = null;
        foreach (var feature in Scenes.FindAll<StaticInteractableObject>())
            if (
                feature.GetStatus() == UnlockableData.FeatureStatus.unlocking
                && (soonest is null || feature.GetBuildTimeLeft() < soonest.GetBuildTimeLeft())
            )
                soonest = feature;
        if (soonest is null)
            return;
        // A feature without a case is announced under the general title instead of being dropped.
        var name = Localization.Get(
            soonest.Feature switch
            {
                LockedFeature.clayZone => "CLAY_CLIFF_AREA",
                LockedFeature.saltZone => "SEA_SALT",
                LockedFeature.orchard => "ORCHARD_AREA",
                LockedFeature.bridge => "BRIDGE",
                LockedFeature.concierge => "CONCIERGE",
                _ => "NEW_FEATURE_TITLE",
            }
        );
        // Reuses the third of the texts for finished buildings, with the feature's name filled in
        // before the reminder is created.
        SetNotification(
            new NewFeatureUnlockLocalNotification(Localization.Format("push_notifications/PUSH_BUILDING_READY_3", name))
            {
                fireDate = now.AddSeconds(soonest.GetBuildTimeLeft()),
            },
            false,
            true
        );
    }

    public void SetUpMeachineEndBuildingOnSpecificLevels(int fromLevel, int toLevel)
    {
        if (!HasRequiredLevel(fromLevel, toLevel))
            return;
        // Unlike the package rule, which names only the soonest building, this queues one reminder
        // for each machine under construction. Their ids differ by shop name.
        foreach (var machine in Scenes.FindAll<ItemProductionMachine>())
            if (machine.state == RotatableObject.State.building)
                SetNotification(
                    new BuildEndLocalNotification(ShopName(machine), machine)
                    {
                        fireDate = now.AddSeconds(machine.BuildStartTime),
                    },
                    false,
                    false
                );
    }

    public void SetUpMissedProductionNotification()
    {
        if (VisitingController.IsVisiting)
            return;
        // Machines still under construction do not count. The filter is lazy, so each Any below
        // runs it again on the machines' current state.
        var working = Scenes.FindAll<ItemProductionMachine>().Where(m => m.state == RotatableObject.State.working);
        // One busy machine is enough to cancel the reminder, because it is meant for a resort
        // where all of them stand idle.
        if (working.Any(machine => machine.IsProducing()))
            return;
        var state = GameState.Instance;
        // True when some idle machine has an item within the player's level whose ingredients are
        // all in stock. An item needing 2 and 3 fails with 2 and 2 in stock; one without
        // ingredients passes. Each need is checked on its own, and nothing is taken from the
        // stock.
        var couldStart = working.Any(machine =>
            ResourcesHolder
                .val.GetItemsOfType(machine.productedItems)
                .OrderBy(entry => entry.minimumLevel)
                .Any(entry =>
                    entry.minimumLevel <= Level
                    && entry.Prerequisities.All(need => state.GetItemCount(need.item.reference) >= need.amount)
                )
        );
        if (couldStart)
            SetNotification(
                new ExternalRoomEndBuildLocalNotification(
                    ExternalRoomEndBuildLocalNotification.Type.MissedProductionSetup
                )
                {
                    fireDate = now.AddMinutes(ActNowMinutes),
                },
                false,
                true
            );
    }

    /// <summary>Warns before the first premium guest of a hut runs out of patience, at the moment its badge would.</summary>
    public void SetUpPremiumClientTimeLeftNotification()
    {
        // Null means no guest was found, which differs from 0, a warning due at once.
        int? soonest = null;
        foreach (var hut in Scenes.FindAll<RelaxRoom>())
        {
            // Looks only at the guest at the head of the hut's list.
            if (hut.state == RotatableObject.State.building || hut.clientList.First?.Value is not { } client)
                continue;
            var info = client.GetSolvaneCharacterInfo();
            if (info.AutoDiscardTimeLeft <= 0)
                continue;
            // With 600 seconds left and a warning time of 120, the reminder comes in 480 seconds.
            // With 100 left the difference is -20, raised to 0, so it is due now.
            var lead = (int)MathF.Max(info.AutoDiscardTimeLeft - info.GetDiscardSoonTime(), 0);
            soonest = Math.Min(soonest ?? lead, lead);
        }
        if (soonest is { } seconds)
            SetNotification(
                new PremiumClientTimeLeftLocalNotification { fireDate = now.AddSeconds(seconds) },
                false,
                true
            );
    }

    /// <summary>
    /// Tells when the next premium guest arrives: a hut waiting for one counts its own time, a hut whose guest is still
    /// there counts how that guest's stay ends, by leaving unserved or served, and the wait that follows each.
    /// </summary>
    public void SetUpPremiumClientArriveNotification()
    {
        // Shortest time found so far, in seconds; null until some hut supplies one.
        float? best = null;
        foreach (var hut in Scenes.FindAll<RelaxRoom>())
        {
            if (hut.state == RotatableObject.State.building)
                continue;
            var discardedDelay = SolvaneBedSystem.WaitAfterClient(hut.Tag, discarded: true);
            var completedDelay = SolvaneBedSystem.WaitAfterClient(hut.Tag, discarded: false);
            var toSpawn = hut.GetTimeToNextClientSpawn();
            // A time below 1 second is not taken as a pending arrival.
            if (toSpawn >= 1 && (best is null || toSpawn < best))
                best = toSpawn;
            // A null best fails both comparisons, so the scan can end here only once a time is
            // known.
            if (best < discardedDelay || best < completedDelay)
                break;
            // Guests already going home and those without a BeautyPack supply no time of their
            // own; the hut's spawn time above has been counted by then.
            if (
                hut.clientList.First?.Value is not BaseRoomClientAI { goHome: false } client
                || client.GetSolvaneCharacterInfo() is not { BeautyPack: not null } info
            )
                continue;
            var patience = info.AutoDiscardTime;
            float candidate;
            if (info.GetCurrentTreatRoomQueueForClient() == TreatmentRoomType.Default)
                candidate = patience + discardedDelay;
            else
            {
                // Floored at zero, so a treatment that has run past its total does not count as
                // negative time.
                var treatment = MathF.Max(
                    info.GetTotalTreatTime(info.GetCurrentTreatRoomQueueForClient()) - client.GetCurrentTreatmentTime(),
                    0
                );
                candidate = treatment > patience ? discardedDelay : completedDelay - (patience - treatment);
            }
            best = best is null ? candidate : MathF.Min(best.Value, candidate);
        }
        if (best is { } seconds)
            SetNotification(
                new PremiumClientArrivedLocalNotification { fireDate = now.AddSeconds(seconds) },
                false,
                true
            );
    }

    public void SetUpComeBackPushesOnLevels()
    {
        // The level must be listed exactly; being past a listed level does not count.
        if (!comebackLevelsPushes.Contains(Level))
            return;
        // All of these share the id "Level". The false third argument skips the duplicate test,
        // which lets one reminder per listed hour stand.
        foreach (var hours in comebackHoursForLevelPushes)
            SetNotification(
                new ExternalRoomEndBuildLocalNotification(ExternalRoomEndBuildLocalNotification.Type.Level)
                {
                    fireDate = now.AddHours(hours),
                },
                false,
                false
            );
    }

    /// <summary>When the wheel's free spin comes back, for a player who can see the wheel and has used it up.</summary>
    public void SetUpWOFFreeSpinNotification()
    {
        // The wheel is searched for among inactive objects too, so it is found while its screen is
        // hidden. A free spin that is still available needs no reminder.
        if (
            Level < WheelOfFortuneConfig.Values.UnlockLevel
            || !TutorialConditions_QRN.IsFulfilled(new ShowWOFButtonTutorialCondition())
            || Scenes.Find<WheelOfFortuneSynchronizer>(includeInactive: true) is not { } wheel
            || wheel.FreeSpinAvailable()
        )
            return;
        // The timer counts up towards the cooldown: with a cooldown of 1000 and a timer at 800,
        // the spin returns in 200 seconds. Zero or less means there is nothing left to wait for.
        var left = wheel.Config.FreeSpinCooldown - wheel.FreeCoolDownTimer;
        if (left <= 0)
            return;
        SetNotification(
            new ExternalRoomEndBuildLocalNotification(ExternalRoomEndBuildLocalNotification.Type.WOFFreeSpin)
            {
                fireDate = now.AddSeconds(left),
            },
            false,
            false
        );
    }

    /// <summary>
    /// Shared gate of both concierge rules, so no order reminder is made while the concierge button
    /// is not yet shown.
    /// </summary>
    static bool ConciergeShown() => TutorialConditions_QRN.ShowConciergeButton();
}
