/*
 * Checks the daily reward calendar: which day is due, when a claim is accepted and what goes into
 * the save. A test sets the clock with At, starts the calendar with Initialize, claims through
 * CollectCurrentReward and uses Reload to act out a restart. The due day is settled on Initialize,
 * so moving the clock alone doesn't bring the next reward; a Reload has to follow. The clock's
 * zone is fixed to UTC to make the midnight cases exact.
 */
namespace Solvane.Tests;

public class CalendarTests : PlayerFixture
{
    readonly CalendarController calendar;
    /// <summary>
    /// Field initializers run before the constructor body, so this holds the zone as it was before
    /// being set to UTC, ready for Dispose to put back.
    /// </summary>
    readonly TimeZoneInfo zone = Clock.Zone;

    public CalendarTests()
    {
        Clock.Zone = TimeZoneInfo.Utc;
        calendar = new SceneObject().Spawn().Add<CalendarController>();
        player.actualLevel = CalendarController.UNLOCK_LEVEL;
    }

    public override void Dispose()
    {
        Clock.Zone = zone;
        base.Dispose();
    }

    static void At(int day, int hour = 15, int minute = 0) =>
        Clock.Simulate(new(2024, 1, day, hour, minute, 0, DateTimeKind.Utc));

    /// <summary>Saves, as the game does, and loads that save as at the next start.</summary>
    Save Reload(Save? save = null)
    {
        save ??= new();
        calendar.Save(save);
        calendar.Initialize(save);
        return save;
    }

    /// <summary>
    /// Looks up the day the calendar currently points at, so after a claim it returns the next
    /// day's rewards. Take the list before claiming if it is needed for comparison.
    /// </summary>
    List<GiftReward> TodaysRewards() =>
        [
            .. CalendarConfig
                .data[calendar.synchronizer.data.CurrentDayClaimKey]
                .resourceModels.SelectMany(m => m.Rewards()),
        ];

    [Fact]
    public void A_new_player_gets_day_one_today_and_each_claim_moves_on_a_day()
    {
        At(10);
        calendar.Initialize(new Save());
        Assert.True(calendar.IsRewardToClaim());
        Assert.Equal(CalendarConfig.Days.day1, calendar.synchronizer.data.CurrentDayClaimKey);
        var rewards = TodaysRewards();
        Assert.NotEmpty(rewards);
        var coins = player.coinAmount;

        Assert.True(calendar.CollectCurrentReward(rewards, doubled: false));
        Assert.Equal(coins + rewards.Sum(reward => reward.amount), player.coinAmount);
        var save = Reload();
        // The save holds the next claim date as month/day/year, the day key, and a flag that is 1
        // once the first sequence has been passed.
        Assert.Equal("01/11/2024$day2$0", save.CalendarData);
        Assert.False(calendar.IsRewardToClaim());
        Assert.False(calendar.CollectCurrentReward(TodaysRewards(), doubled: false));
        Assert.Equal(coins + rewards.Sum(reward => reward.amount), player.coinAmount);

        // Just past midnight the next day is due.
        At(11, 0, 1);
        Reload(save);
        Assert.True(calendar.IsRewardToClaim());
        Assert.Equal(CalendarConfig.Days.day2, calendar.synchronizer.data.CurrentDayClaimKey);
    }

    [Fact]
    public void The_days_gift_waits_at_home_while_the_player_is_visiting_another_resort()
    {
        Assert.True(CalendarController.IsScreenFree());
        VisitingController.IsVisiting = true;
        try
        {
            Assert.False(CalendarController.IsScreenFree());
        }
        finally
        {
            // The flag is static and would keep the screen blocked in later tests if a failed
            // check left it set.
            VisitingController.IsVisiting = false;
        }
        Assert.True(CalendarController.IsScreenFree());
    }

    [Fact]
    public void A_missed_day_starts_again_at_day_one_on_the_second_sequence()
    {
        At(10);
        calendar.Initialize(new Save());
        calendar.CollectCurrentReward(TodaysRewards(), doubled: false);
        var save = Reload();

        At(12);
        Reload(save);
        calendar.Save(save);
        // Day two was due on the 11th. Coming back on the 12th moves the date to today, returns to
        // day one and sets the flag to 1, and the reward can be claimed at once.
        Assert.Equal("01/12/2024$day1$1", save.CalendarData);
        Assert.True(calendar.IsRewardToClaim());
        Assert.NotEmpty(TodaysRewards());
    }

    [Fact]
    public void A_claim_after_midnight_with_the_popup_open_is_refused_and_grants_nothing()
    {
        At(10, 23, 59);
        calendar.Initialize(new Save());
        var rewards = TodaysRewards();
        var coins = player.coinAmount;
        // No Reload here, as the popup was left open over midnight. The calendar still points at
        // the 10th, which no longer matches today, so the claim fails.
        At(11, 0, 1);
        Assert.False(calendar.CollectCurrentReward(rewards, doubled: false));
        Assert.Equal(coins, player.coinAmount);
        Assert.Contains(log, entry => entry.Message == "No reward to claim");
        log.Clear();
    }

    [Fact]
    public void Five_claims_finish_a_sequence_and_a_new_one_waits_for_tomorrow_without_changing_its_kind()
    {
        At(10);
        calendar.Initialize(new Save());
        var save = new Save();
        for (var day = 10; day < 15; day++)
        {
            // The clock must move before the reload, or the calendar would still see the day
            // already claimed and refuse.
            At(day);
            save = Reload(save);
            var diamonds = player.diamondAmount;
            var rewards = CalendarTestsDoubled(out var single);
            Assert.True(calendar.CollectCurrentReward(rewards, doubled: true));
            // The list arrives already doubled, so the doubled argument must not double it again:
            // a gift of 5 has to add 10, not 20.
            Assert.Equal(diamonds + 2 * single, player.diamondAmount);
        }
        calendar.Save(save);
        // After claims on the 10th to the 14th, day one is due on the 15th. The flag stays 0,
        // since finishing a sequence doesn't set it as a missed day does.
        Assert.Equal("01/15/2024$day1$0", save.CalendarData);
        Assert.Equal(5, save.CalendarConfigKeys.Count);
    }

    /// <summary>Today's rewards doubled in place, as the video does, with the diamonds they held before.</summary>
    List<GiftReward> CalendarTestsDoubled(out int diamondsBefore)
    {
        var rewards = TodaysRewards();
        // Has to be summed first, because doubling changes these same reward objects.
        diamondsBefore = rewards.OfType<GiftRewardDiamond>().Sum(reward => reward.amount);
        return DailyRewardInitializer.DoubleRewardsAmount(rewards);
    }

    /// <summary>
    /// Each field falls back by itself: an unknown day key becomes day1 but keeps the date and
    /// flag, and an unreadable date becomes 1 January 1970 but keeps day2. A missing flag reads as
    /// false.
    /// </summary>
    [Theory]
    [InlineData("03/07/2024$day3$1", 2024, 3, 7, CalendarConfig.Days.day3, true)]
    [InlineData("03/07/2024$day3$0", 2024, 3, 7, CalendarConfig.Days.day3, false)]
    [InlineData("03/07/2024$day9$1", 2024, 3, 7, CalendarConfig.Days.day1, true)]
    [InlineData("yesterday$day2", 1970, 1, 1, CalendarConfig.Days.day2, false)]
    public void The_save_string_reads_what_it_can(
        string text,
        int year,
        int month,
        int day,
        CalendarConfig.Days key,
        bool passed
    )
    {
        var synchronizer = new CalendarSynchronizer();
        synchronizer.LoadData(new Save { CalendarData = text });
        Assert.Equal(
            (new DateTime(year, month, day), key, passed),
            (
                synchronizer.data.CurrentDayClaimDate,
                synchronizer.data.CurrentDayClaimKey,
                synchronizer.data.IsFirstCalendarSequencePassed
            )
        );
        log.Clear();
    }

    [Fact]
    public void Below_level_three_the_calendar_keeps_out_of_the_save()
    {
        // Undoes the constructor's unlock level, so that neither Initialize nor Save touches the
        // calendar text.
        player.actualLevel = 2;
        var save = new Save { CalendarData = "" };
        calendar.Initialize(save);
        calendar.Save(save);
        Assert.Equal("", save.CalendarData);
    }
}
