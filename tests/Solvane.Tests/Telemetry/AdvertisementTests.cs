/*
 * Checks the advertising code through its public calls: per-type ad counters, the speed-up rule,
 * event-counted interstitials, the tester gesture, region codes, property lists and the impression
 * tracker. Time is moved with the simulated Clock and frames with Engine, so cooldowns and retry
 * delays pass without real waiting. Much of the state under test is static or kept in Prefs and
 * outlives the object that wrote it, which is how restarts are imitated: a second object is built
 * and must read what the first one left. Tests that replace a static rule, address or delegate put
 * it back before they end, because later tests read the same one.
 */
using System.Text;
using Tannox.Zephlane;

namespace Solvane.Tests;

public class AdvertisementTests : PlayerFixture
{
    /// <summary>
    /// Gives a new object on each call, so an assertion on Obstacle() checks what Save stored and
    /// not the fields of the config that counted the showing. The 300 is the cooldown in seconds
    /// and the 5 the daily limit.
    /// </summary>
    static AdsController.AdsConfig Obstacle() => new(AdsController.AdType.rewarded_ad_obstacle, 300, 5, 0);

    [Fact]
    public void A_type_rests_through_its_cooldown_s_end_second_and_its_daily_limit_starts_again_on_a_new_day_of_the_month()
    {
        var config = Obstacle();
        config.Increment();
        config.Save();
        // Exactly 300 seconds after the showing the type still rests; the cooldown includes its
        // last second, and only second 301 frees it.
        Clock.Simulate(Clock.UtcNow.AddSeconds(300));
        Assert.True(Obstacle().IsOnCooldown());
        Clock.Simulate(Clock.UtcNow.AddSeconds(1));
        Assert.False(Obstacle().IsOnCooldown());

        // One showing is already counted above, so the loop adds four, for 1 to 4, and the total
        // lands exactly on the limit of 5.
        for (var shown = 1; shown < 5; shown++)
            config.Increment();
        config.Save();
        Assert.Equal(5, Obstacle().adsToday);
        Assert.True(Obstacle().IsOnDailyLimit());
        // A limit of -1 must not block: a plain check of count against limit would find 0 >= -1
        // and report the limit as reached before anything was shown.
        Assert.False(new AdsController.AdsConfig(AdsController.AdType.rewarded_ad_coins, 300, -1, 25).IsOnDailyLimit());

        // Nothing is incremented or saved after the day changes, so reading the stored counter on
        // a new day has to be enough to bring it back to 0.
        Clock.Simulate(Clock.UtcNow.AddDays(1));
        var nextDay = Obstacle();
        Assert.False(nextDay.IsOnDailyLimit());
        Assert.Equal(0, nextDay.adsToday);
    }

    [Fact]
    public void A_type_never_shown_reads_zero_for_its_three_counters()
    {
        // The second counter is a long, hence the 0L in the expected tuple; with a plain 0 the two
        // tuples would have different types.
        var fresh = new AdsController.AdsConfig(AdsController.AdType.rewarded_ad_speedup_vip, 0, 999, 0);
        Assert.Equal((0, 0L, 0), (fresh.adsToday, fresh.lastShowDate, fresh.lastShowDay));
    }

    /// <summary>
    /// The attempt picks the share: with 30 and 60, attempt 0 leaves 7200 * 0.7 = 5040 and attempt
    /// 1 leaves 7200 * 0.4 = 2880, and attempt 5, past the end, keeps using the last share. 540
    /// seconds is under the ten-minute threshold, so nothing is left whatever the share. A share of
    /// 150 acts as 100, one of -20 as 0, and an empty list as 50.
    /// </summary>
    [Theory]
    [InlineData(new[] { 30, 60 }, 7200f, 0, 5040f)]
    [InlineData(new[] { 30, 60 }, 7200f, 1, 2880f)]
    [InlineData(new[] { 30, 60 }, 7200f, 5, 2880f)]
    [InlineData(new[] { 30, 60 }, 540f, 3, 0f)]
    [InlineData(new[] { 150 }, 7200f, 0, 0f)]
    [InlineData(new[] { -20 }, 7200f, 0, 7200f)]
    [InlineData(new int[0], 7200f, 0, 3600f)]
    public void An_ad_speed_up_takes_its_share_of_the_time_left_and_everything_at_ten_minutes_or_less(
        int[] percentages,
        float remaining,
        int attempt,
        float left
    )
    {
        var rule = new AdSpeedUpConfig.AdSpeedUpValueData(true, percentages, 10);
        Assert.Equal(left, rule.CalcSpeededUp(remaining, attempt), 2);
        // What is taken and what is left have to add up to the time remaining, also for clamped
        // shares and below the threshold.
        Assert.Equal(remaining - left, rule.CalcSubtractedSeconds(remaining, attempt), 2);
    }

    [Fact]
    public void The_remote_speed_up_values_replace_the_shipped_rule_and_a_broken_set_keeps_it()
    {
        // With no server values, Values falls back to the shipped rule, which halves the time:
        // 7200 becomes 3600.
        AdSpeedUpConfig.serverValues = null;
        Assert.Equal(3600f, AdSpeedUpConfig.Values.CalcSpeededUp(7200f, 0));
        AdSpeedUpConfig.Initialize(
            new Dictionary<string, object?>
            {
                ["adSpeedUpEnable"] = "TRUE",
                ["adSpeedUpPercentages"] = "30;60",
                ["adSpeedUpWholeWhenLessThanMinutes"] = "5",
            }
        );
        Assert.Equal(5040f, AdSpeedUpConfig.Values.CalcSpeededUp(7200f, 0), 2);
        // 300 seconds is exactly the remote threshold of 5 minutes, and the threshold itself
        // counts as short enough to skip everything.
        Assert.Equal(0f, AdSpeedUpConfig.Values.CalcSpeededUp(300f, 0));
        Assert.Equal(2160f, AdSpeedUpConfig.Values.CalcSubtractedSeconds(7200f, 0), 2);

        // The text is not a boolean, so the set is refused with an error in the log. The result
        // stays 5040, from the last good remote set, and does not drop back to the shipped 3600.
        AdSpeedUpConfig.Initialize(new Dictionary<string, object?> { ["adSpeedUpEnable"] = "maybe" });
        Assert.Equal(5040f, AdSpeedUpConfig.Values.CalcSpeededUp(7200f, 0), 2);
        Assert.Contains(log, entry => entry.Kind == LogKind.Error);

        // A share list with an empty piece is broken as a whole, not read as its other pieces.
        foreach (var shares in (string[])["80;", "80;;90"])
            AdSpeedUpConfig.Initialize(
                new Dictionary<string, object?>
                {
                    ["adSpeedUpEnable"] = "TRUE",
                    ["adSpeedUpPercentages"] = shares,
                    ["adSpeedUpWholeWhenLessThanMinutes"] = "5",
                }
            );
        // Had the empty pieces been skipped, a share of 80 would now leave 1440 of the 7200
        // seconds; 5040 shows that the earlier 30;60 set is still in force.
        Assert.Equal(5040f, AdSpeedUpConfig.Values.CalcSpeededUp(7200f, 0), 2);
        // The values are static, so they are cleared here or the next test would start with this
        // remote rule.
        AdSpeedUpConfig.serverValues = null;
    }

    [Fact]
    public void The_shipped_remote_defaults_hold_the_speed_up_rule_and_a_published_share_goes_over_them()
    {
        // Nothing is published, yet the server values must be filled afterwards, because Apply
        // starts from the shipped defaults.
        RemoteParameters.Apply(new Dictionary<string, string>());
        var shipped = AdSpeedUpConfig.serverValues!;
        Assert.Equal((true, 10), (shipped.speedUpEnable, shipped.speedUpWholeWhenLessThanMinutes));
        Assert.Equal([50, 50, 50], shipped.speedUpPercentages);
        // Only the shares are published. The enable flag and the threshold have to come from the
        // defaults, otherwise the set would be incomplete and an error would be logged.
        RemoteParameters.Apply(new Dictionary<string, string> { ["adSpeedUpPercentages"] = "30;60" });
        Assert.Equal(5040f, AdSpeedUpConfig.Values.CalcSpeededUp(7200f, 0), 2);
        Assert.DoesNotContain(log, entry => entry.Kind == LogKind.Error);
        AdSpeedUpConfig.serverValues = null;
        // This setting is also held statically, so the test ends with the hint system switched off
        // and leaves no enabled flag to others.
        BadgeConfig.Initialize(
            new Dictionary<string, object?> { [BadgeConfig.BADGE_HINT_SYSTEM_ENABLE_PARAMETER] = false }
        );
    }

    [Fact]
    public void The_integer_speed_up_removes_every_second_at_a_full_share_even_above_the_threshold()
    {
        // 7200 seconds is well above the ten-minute threshold, so the full amount here comes from
        // the 100 percent share alone.
        var rule = new AdSpeedUpConfig.AdSpeedUpValueData(true, [100], 10);
        Assert.Equal(7200, rule.CalcSubtractedSeconds(7200, 0));
        Assert.Equal(3600, AdSpeedUpConfig.fallbackValues.CalcSubtractedSeconds(7200, 0));
        // 600 seconds is exactly ten minutes, so the threshold applies and all of it goes; the
        // shipped half share would have given 300.
        Assert.Equal(600, AdSpeedUpConfig.fallbackValues.CalcSubtractedSeconds(600, 0));
    }

    [Fact]
    public void Event_counted_interstitials_come_every_third_event_from_their_level_and_the_save_keeps_the_counter()
    {
        // The counter is a process-wide instance, so it is set to zero on entry and again at the
        // end.
        var counter = InterstitialsSynchronizer.Instance;
        counter.ResetEventCounter();
        // A player who has bought anything sees none; the purchase tests in this process may have bought.
        IAPController.Instance.LoadTransactions("");
        // Without settings interstitials are off, and the check says so in the log. The event
        // counted here still stays on the counter.
        InterstitialConfig.serverValues = null;
        counter.IncrementEventCounter();
        Assert.False(counter.IsTimeForInterstitial());
        Assert.Contains(log, entry => entry.Message == "Interstitials disabled.");

        // The two numbers are given as doubles although they are used as whole numbers, so the
        // reader of these settings has to accept that type.
        InterstitialConfig.Initialize(
            new Dictionary<string, object>
            {
                [InterstitialConfig.ENABLE] = true,
                [InterstitialConfig.EVENT_INTERVAL] = 3.0,
                [InterstitialConfig.MINIMUM_LEVEL] = 7.0,
            }
        );
        // Together with the event counted while interstitials were off this makes three, which
        // meets the interval. The answer is still no because the player is below level 7.
        counter.IncrementEventCounter();
        counter.IncrementEventCounter();
        Assert.False(counter.IsTimeForInterstitial());
        player.actualLevel = 7;
        Assert.True(counter.IsTimeForInterstitial());
        // The saved form is the count followed by an @ sign, and LoadFromString reads the same
        // form back, as with 12@ below.
        Assert.Equal("3@", counter.SaveToString());

        counter.ResetEventCounter();
        Assert.Equal("0@", counter.SaveToString());
        counter.LoadFromString("");
        Assert.Equal(0, counter.GetEventCounter());
        counter.LoadFromString("12@");
        Assert.Equal(12, counter.GetEventCounter());
        // A count that is not a number throws and is not quietly taken as zero, so a damaged save
        // shows itself to the caller.
        Assert.Throws<FormatException>(() => counter.LoadFromString("x@"));
        InterstitialConfig.serverValues = null;
        counter.ResetEventCounter();
    }

    /// <summary>
    /// Tokens are read in any case, and U and D are accepted for T and B, so ul;dl gives TL and BL.
    /// One unknown or empty piece voids the whole sequence: TL;XX; yields nothing, not a lone TL.
    /// </summary>
    [Theory]
    [InlineData("ul;dl", new[] { "TL", "BL" })]
    [InlineData("TL;TR;BR;BL;TL", new[] { "TL", "TR", "BR", "BL", "TL" })]
    [InlineData("TL;XX;", new string[0])]
    [InlineData("PL;HR;JH;QU;WF", new string[0])]
    [InlineData("", new string[0])]
    public void The_tester_gesture_reads_only_corner_tokens(string sequence, string[] tokens) =>
        Assert.Equal(tokens, TesterGUI.ParseSequence(sequence));

    [Fact]
    public void The_tester_overlay_opens_on_the_last_five_corners_entered_and_closes_on_them_again()
    {
        // The corner positions below only make sense on a screen of this size, with y growing
        // upwards: (50, 450) is the top left and (950, 50) the bottom right.
        Screen.Resize(1000, 500);
        var overlay = new SceneObject().Spawn().Add<TesterGUI>();
        overlay.Sequence = "TL;TR;BR;BL;TL";
        Engine.Step();
        // The first point comes before the sequence and must drop out of the last five corners.
        // The point in the middle of the screen is no corner and must not break the run, which
        // then goes TL, TR, BR, BL, TL.
        Vector2[] stroke =
        [
            new(900, 50),
            new(50, 450),
            new(500, 250),
            new(950, 450),
            new(950, 50),
            new(50, 50),
            new(50, 450),
        ];
        foreach (var point in stroke)
            overlay.Track(point);
        Assert.False(overlay.Hidden);
        // The stray first point is left out this time; the same five corners act as a switch and
        // hide the overlay again.
        foreach (var point in stroke[1..])
            overlay.Track(point);
        Assert.True(overlay.Hidden);
    }

    /// <summary>
    /// Letter case does not matter, and codes are matched as the table has them: TAJ is known to it
    /// and TJK is not. An unknown code gives an empty string and no exception.
    /// </summary>
    [Theory]
    [InlineData("deu", "DE")]
    [InlineData("TAJ", "TJ")]
    [InlineData("SCG", "CS")]
    [InlineData("TJK", "")]
    public void Three_letter_regions_become_two_letter_codes(string iso3, string iso2) =>
        Assert.Equal(iso2, DeviceRegionMechanism.ConvertISO3ToISO2(iso3));

    [Fact]
    public void The_publisher_configuration_reads_from_xml_and_binary_property_lists()
    {
        var xml = Encoding.UTF8.GetBytes(
            "<plist version=\"1.0\"><dict><key>appId</key><string></string><key>flag</key><true/>"
                + "<key>wait</key><real>2.5</real></dict></plist>"
        );
        var values = Assert.IsType<Dictionary<string, object?>>(PropertyList.Read(xml));
        // Text brings values of different kinds to strings: the true element becomes TRUE in
        // capitals, and the real number keeps its decimal point.
        Assert.Equal(
            ("", "TRUE", "2.5"),
            (PropertyList.Text(values["appId"]), PropertyList.Text(values["flag"]), PropertyList.Text(values["wait"]))
        );

        // {"a": "b"} written by hand: a dictionary, two ASCII strings, the offset table and the trailer.
        byte[] binary =
        [
            .. "bplist00"u8,
            0xD1,
            0x01,
            0x02,
            0x51,
            (byte)'a',
            0x51,
            (byte)'b',
            0x08,
            0x0B,
            0x0D,
            0,
            0,
            0,
            0,
            0,
            0,
            1,
            1,
            0,
            0,
            0,
            0,
            0,
            0,
            0,
            3,
            0,
            0,
            0,
            0,
            0,
            0,
            0,
            0,
            0,
            0,
            0,
            0,
            0,
            0,
            0,
            0x0F,
        ];
        // Read recognises the form from the bytes themselves, so callers get the same dictionary
        // type for XML and binary input.
        Assert.Equal("b", Assert.IsType<Dictionary<string, object?>>(PropertyList.Read(binary))["a"]);
        // Input in neither form gives null, so a caller has to check the result before using it.
        Assert.Null(PropertyList.Read("not a list"u8.ToArray()));
    }

    [Fact]
    public void Impressions_go_to_the_collector_oldest_first_retried_after_1_then_8_seconds_and_wait_across_a_restart()
    {
        // The real address and sender are kept for the finally block, since both are static; the
        // malformed address test calls the real sender.
        var (address, post) = (AdImpressionTracker.CollectorAddress, AdImpressionTracker.Post);
        // Two failures and then a success force both retry delays; once the queue is empty the
        // fake collector answers 200.
        var answers = new Queue<int>([500, 500, 200]);
        List<(string Address, string Body, float At)> sent = [];
        AdImpressionTracker.CollectorAddress = "http://127.0.0.1:9/";
        // The send time is taken from the game clock, so the gaps checked below are simulated
        // seconds.
        AdImpressionTracker.Post = (to, body) =>
        {
            sent.Add((to, body, Clock.Time));
            var status = answers.TryDequeue(out var next) ? next : 200;
            return Task.FromResult((status, status == 200 ? "{\"status\":\"ok\"}" : ""));
        };
        try
        {
            var tracker = new SceneObject().Spawn().Add<AdImpressionTracker>();
            tracker.Initialize();
            tracker.TrackImpression(new Dictionary<string, object?> { ["placement"] = "first" }, "IronSource", 0.15);
            // Twelve seconds leave room for the first send, the wait of 1 second and the wait of
            // 8, nine seconds in all.
            Engine.Run(12);
            Assert.Equal(3, sent.Count);
            Assert.All(sent, call => Assert.Equal("http://127.0.0.1:9/send-data/ironsource/v1", call.Address));
            Assert.Equal(1, sent[1].At - sent[0].At, 1);
            Assert.Equal(8, sent[2].At - sent[1].At, 1);
            Assert.Contains("\"ad_mediation\":\"IronSource\"", sent[2].Body);
            // The stored list is removed once the last record is accepted; a leftover key would
            // make the next start send it again.
            Assert.False(Prefs.HasKey(AdImpressionTracker.ListKey));
            Assert.Equal("0.15", Prefs.GetString(AdImpressionTracker.LifetimeRevenueKey));

            // The collector is away: both records wait, in their order, for the next start.
            answers = new Queue<int>(Enumerable.Repeat(0, 100));
            tracker.TrackImpression(new Dictionary<string, object?> { ["placement"] = "second" }, "IronSource", 0.1);
            tracker.TrackImpression(new Dictionary<string, object?> { ["placement"] = "third" }, "IronSource", 0.1);
            // The tracker is destroyed while its two records are unsent, which leaves only the
            // stored list. The sender lambda reads the variables answers and sent when it is
            // called, so assigning new ones below also changes what the restarted tracker meets.
            tracker.Owner.DestroyNow();
            (answers, sent) = (new Queue<int>(), []);
            var restarted = new SceneObject().Spawn().Add<AdImpressionTracker>();
            restarted.Initialize();
            // The revenue of all three impressions survives, 0.15 + 0.1 + 0.1, whether or not
            // their records were delivered.
            Assert.Equal(0.35, restarted.lifetimeRevenue, 3);
            // No new impression is tracked, so anything sent in this second can only come from the
            // stored list.
            Engine.Run(1);
            Assert.Collection(
                sent,
                call => Assert.Contains("second", call.Body),
                call => Assert.Contains("third", call.Body)
            );
        }
        finally
        {
            (AdImpressionTracker.CollectorAddress, AdImpressionTracker.Post) = (address, post);
        }
    }

    /// <summary>A send that failed with anything but a lost connection once stopped every later send of the run.</summary>
    [Fact]
    public async Task A_malformed_collector_address_or_a_failed_send_is_retried_like_a_lost_connection()
    {
        var (address, post) = (AdImpressionTracker.CollectorAddress, AdImpressionTracker.Post);
        // One address has no scheme and the other an unclosed IPv6 bracket. The real sender must
        // turn both into status 0, the same answer as for a lost connection, and not throw.
        foreach (var malformed in (string[])["no address/send-data/v1", "http://[::1/send-data/v1"])
            Assert.Equal(0, (await post(malformed, "{}")).Status);

        var sent = new List<string>();
        AdImpressionTracker.CollectorAddress = "http://127.0.0.1:9/";
        // The first send ends in an exception of a kind unrelated to networking, and the next
        // succeeds, so a second entry in the list proves that the retry happened.
        AdImpressionTracker.Post = (_, body) =>
        {
            sent.Add(body);
            return sent.Count == 1
                ? Task.FromException<(int, string)>(new NotSupportedException("The send failed."))
                : Task.FromResult((200, "{\"status\":\"ok\"}"));
        };
        try
        {
            var tracker = new SceneObject().Spawn().Add<AdImpressionTracker>();
            tracker.Initialize();
            tracker.TrackImpression(new Dictionary<string, object?> { ["placement"] = "first" }, "IronSource", 0.1);
            Engine.Run(3);
            // The sending flag must be down again after the failure and the success; if it stayed
            // up, later impressions would find a send in progress.
            Assert.Equal((2, false), (sent.Count, tracker.impressionSending));
            Assert.False(Prefs.HasKey(AdImpressionTracker.ListKey));
        }
        finally
        {
            (AdImpressionTracker.CollectorAddress, AdImpressionTracker.Post) = (address, post);
        }
    }

    [Fact]
    public void Without_a_collector_an_impression_is_counted_but_never_queued()
    {
        // No collector address is set here, so the test depends on the default meaning none, and
        // on the tests above having restored it.
        var tracker = new SceneObject().Spawn().Add<AdImpressionTracker>();
        tracker.Initialize();
        tracker.TrackImpression(new Dictionary<string, object?>(), "IronSource", 0.25);
        Assert.False(Prefs.HasKey(AdImpressionTracker.ListKey));
        Assert.Equal((0.25, 2), (tracker.lifetimeRevenue, tracker.actualFloor));
    }
}
