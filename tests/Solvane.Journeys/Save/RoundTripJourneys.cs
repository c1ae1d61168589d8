/*
 * Checks that saving a game, restarting it and saving it again leaves the stored record unchanged,
 * apart from what the clock and running timers may move. Most journeys bring a game into some
 * state, by letting the bot play, by copying in a prepared start or by staging a feature by hand,
 * and then hand it to Kept. Kept runs SaveRoundTrip and fails when any difference is left. The
 * last theory starts no game: it gives SaveComparison pairs of small JSON records and so fixes
 * which changes count as differences.
 */
using System.Text.Json.Nodes;

namespace Solvane.Journeys;

public class RoundTripJourneys
{
    /// <summary>
    /// Fails with the state's name and one difference a line, so a journey with several checkpoints
    /// shows which of them broke.
    /// </summary>
    static void Kept(Game game, string where)
    {
        var result = SaveRoundTrip.Run(game);
        Assert.True(result.Differences.Count == 0, $"{where}:\n{string.Join('\n', result.Differences)}");
    }

    /// <summary>Lets the bot play so many turns, waiting in the game whenever it has nothing to do.</summary>
    static BotStep Play(Game game, int turns, int untilLevel = int.MaxValue)
    {
        // This first step counts as a turn and the loop starts at 1, so 400 turns are at most 400
        // steps, and even zero turns would make one. The level is tested on the latest step, which
        // ends the loop as soon as that level is reported.
        var step = game.Ask(() => Bot.Step());
        for (var turn = 1; turn < turns && step.Level < untilLevel; turn++, step = game.Ask(() => Bot.Step()))
            if (step.Did == "")
                game.Wait(Math.Clamp(step.WaitSeconds + 1, 1, 60));
        return step;
    }

    [Fact]
    public void Saving_restarting_and_saving_again_keeps_the_record_at_points_of_a_played_game()
    {
        using var game = Game.StartNew();
        Kept(game, "a new game");
        // The bot must report exactly level 3, or the next checkpoint would be testing some other
        // state than its label says.
        Assert.Equal(3, Play(game, turns: 400, untilLevel: 3).Level);
        Kept(game, "at level 3");
        // Sends the same running game away for 600 seconds, so this checkpoint also covers
        // whatever coming back changes before the record is saved.
        game.Run("minimize 600");
        Kept(game, "after ten minutes away");
    }

    /// <summary>A session that began before midnight: the restart after it counts a new day of play in a row.</summary>
    [Fact]
    public void A_round_trip_just_after_midnight_keeps_the_record()
    {
        // Starts two minutes before midnight UTC, so that the session belongs to the first day and
        // the restart to the second.
        using var game = Game.StartNew(new() { Time = new(2026, 6, 1, 23, 58, 0, DateTimeKind.Utc) });
        // The wait is worked out from the game's own clock, as starting up has already used some
        // of the two minutes. If it reads 23:58:20, the wait is 105 seconds and ends at 00:00:05.
        // Math.Max keeps it at 1 second or more should the clock already be past that point.
        game.Wait(
            Math.Max(
                1,
                (new DateTime(2026, 6, 2, 0, 0, 5, DateTimeKind.Utc) - game.Ask(() => Clock.UtcNow)).TotalSeconds
            )
        );
        Kept(game, "just after midnight");
    }

    [Theory]
    [InlineData("early")]
    [InlineData("mid")]
    public void A_kept_start_outlasts_a_round_trip_while_its_fields_and_rooms_are_at_work(string start)
    {
        // The clock is set to the time that belongs to the copied start. With another time, the
        // start's timers would be loaded as if the game had been away for the difference.
        using var game = Game.Launch(new() { Time = Starts.Time(start) }, folder => Starts.CopyInto(start, folder));
        game.EnterResort();
        // Checked once before any play, so that a loss in the prepared record itself is told apart
        // from one that the forty turns bring about.
        Kept(game, $"the {start} start");
        Play(game, turns: 40);
        Kept(game, "after forty turns");
    }

    /// <summary>
    /// States of the features that the bot does not reach yet. Each is set up, then the game is restarted once, so that
    /// what a level set by hand leaves to the next load is done, and then the round trip must keep it.
    /// </summary>
    [Theory]
    [InlineData("a premium guest in bed in a relax hut")]
    [InlineData("a room being built")]
    [InlineData("the bridge repaired")]
    [InlineData("a concierge delivery on its way")]
    public void A_feature_at_work_outlasts_a_round_trip(string what)
    {
        using var game = Game.StartNew();
        game.Do(() =>
        {
            // High enough for each case, so that none raises the level again by hand.
            Staging.SetLevel(Math.Max(20, SolvaneAreasMapController.LAND_EXPAND_LEVEL_UNLOCK));
            Staging.SetMoney(5000, 400);
        });
        game.Restart();
        game.Do(() =>
        {
            // These labels must match the InlineData texts word for word. There is no default
            // case, so a text without a label would stage nothing and check only a levelled-up
            // resort.
            switch (what)
            {
                case "a premium guest in bed in a relax hut":
                    Staging.PremiumGuestIn("RelaxRoom3");
                    break;
                case "a room being built":
                    Staging.Place("Sauna", RotatableObject.State.building);
                    break;
                case "the bridge repaired":
                    Staging.RepairBridge();
                    break;
                case "a concierge delivery on its way":
                    // The vouchers are set before the panel is opened; the order itself is then
                    // placed by clicks, as a player would place it.
                    GameState.Instance.VoucherAmount = 10;
                    Player.Click("Concierge");
                    Player.Click("Tier 1");
                    Player.Click("Slot 1");
                    Player.Click("Order");
                    break;
            }
            // Gives the staged feature two seconds of play, then shuts the panels that the case
            // opened, so that the round trip starts from the plain resort view.
            Player.Wait(2);
            Scenes.Find<UIManager>()!.CloseAllPanels();
        });
        Kept(game, what);
    }

    /// <summary>Each case is something that a save, a restart and a second save did not keep before it was mended.</summary>
    [Theory]
    [InlineData("a new resort, which had no public row until its first restart")]
    [InlineData("a maker whose last item ended while the game was away, which kept its time")]
    [InlineData("a language chosen in the settings, which other players saw only after a restart")]
    [InlineData("a premium guest whose card was seen, which every load made unseen")]
    [InlineData("a premium guest in the first of two huts, whose patience each load cut by a second a hut")]
    [InlineData("a stall's promotion that expired in play, which the tables drop when they are opened again")]
    public void What_a_round_trip_once_changed_it_now_keeps(string what)
    {
        using var game = Game.StartNew();
        // Only the words before the first comma pick the case; the rest of the text is there for
        // the reader. "a new resort" has no label on purpose, because a game that has just been
        // started already is that state.
        switch (what.Split(',')[0])
        {
            case "a maker whose last item ended while the game was away":
                MakerFinishedWhileAway(game);
                break;
            case "a premium guest whose card was seen":
                game.Do(() =>
                {
                    Staging.SetLevel(20);
                    Staging.SetMoney(5000, 400);
                });
                game.Restart();
                game.Do(() =>
                {
                    var guest = Staging.PremiumGuestIn("RelaxRoom3");
                    Player.Tap(Staging.Find("RelaxRoom3"));
                    // Waits for the flag itself and not for a fixed time, so the card is known to
                    // be marked as seen before the record is saved.
                    Player.Until(() => guest.Info.WasClientCardSeenAfterBeautyPackChange, "the guest's card", 10);
                    Scenes.Find<UIManager>()!.CloseAllPanels();
                });
                break;
            case "a premium guest in the first of two huts":
                game.Do(() =>
                {
                    Staging.SetLevel(30);
                    Staging.SetMoney(5000, 400);
                });
                game.Restart();
                game.Do(() =>
                {
                    // Both huts are occupied because the loss that this case guards against is
                    // counted per hut.
                    Staging.PremiumGuestIn("RelaxRoom3");
                    Staging.PremiumGuestIn("RelaxRoom9");
                });
                break;
            case "a stall's promotion that expired in play":
                // Stores a promotion that is about to end. The cast drops the fraction before 2 is
                // added, so it has between one and two seconds left: at 1000.7 it ends at 1002.
                // The blocking Wait makes sure the row is stored before the game's time moves on.
                game.Do(() =>
                    CloudBackend
                        .Context.SaveAsync(
                            new PromotionData
                            {
                                UUID = "1f6e4d2c-0000-4000-8000-000000000001",
                                UserID = "neighbour-kenji",
                                OrderID = "06/01/2026 09:00:00",
                                Level = 1,
                                ExpirationTime = (long)ServerTime.getTime() + 2,
                            }
                        )
                        .Wait()
                );
                // Ten seconds outlast the promotion, so it expires while the game is running and
                // not during the restart.
                game.Wait(10);
                break;
            case "a language chosen in the settings":
                // The language is changed through the settings panel and not by writing the
                // preference, so everything that the panel's own choice sets off is part of the
                // check.
                game.Click("Settings");
                game.Click(Game.Text("Languages"));
                game.Click(Game.Text("Deutsch"));
                game.Press(Key.Escape);
                break;
        }
        Kept(game, what);
    }

    /// <summary>
    /// Starts one item in a newly built maker and minimises the game until after the item must have
    /// ended. The game is left running, and the round trip follows in the caller.
    /// </summary>
    static void MakerFinishedWhileAway(Game game)
    {
        game.Do(() =>
        {
            Staging.SetLevel(10);
            Staging.SetMoney(5000, 400);
        });
        // A level set by hand is only caught up with (its unlocks, the public row) by the next load.
        game.Restart();
        var seconds = game.Ask(() =>
        {
            var maker = (ItemProductionMachine)Player.Build("HairProductMaker");
            Staging.Give(new(ItemType.BaseItem, 10), 2);
            Player.Tap(maker);
            Player.Until("Items/Slot");
            // Production is started by dragging the slot onto the maker; the tile under it is its
            // centre with the fractions cut off.
            Player.Drag("Items/Slot#1", Game.Tile((int)maker.Centre.X, (int)maker.Centre.Z));
            Player.Press(Key.Escape);
            return maker.GetTimeToEndProduction();
        });
        // A time above zero proves that the drag did start production. Without this check a failed
        // drag would leave nothing to finish, and the case would pass for no reason.
        Assert.True(seconds > 0);
        // The cast drops the fraction and the 30 seconds more than make up for it: with 95.8
        // seconds left the game is away for 125.
        game.Run($"minimize {(int)seconds + 30}");
    }

    /// <summary>
    /// Each case holds a label, the record before, the record after and the paths that must be
    /// reported, separated by spaces; a case whose change must be accepted lists no path. Many
    /// cases come in pairs, one just inside a rule and one just outside. A day count going from 2
    /// to 3 is accepted when LAST_SESSION_TIME_KYE moves from Sunday to Monday, but a step from 1
    /// to 2 is reported when that day stays the same, and so is a jump from 1 to 5 on a new day.
    /// </summary>
    [Theory]
    [InlineData(
        "the save time and last activity",
        """{"saveDateTime":1,"lastActivity":3}""",
        """{"saveDateTime":9,"lastActivity":8}""",
        ""
    )]
    [InlineData(
        "the play time, started again",
        """{"GameplayTimer":812.5}""",
        """{"GameplayTimer":0.25}""",
        "/GameplayTimer"
    )]
    [InlineData(
        "the daily report, begun again on a new day",
        """{"preferences":{"LAST_SESSION_TIME_KYE":"Sunday","SESSION_COUNT_JSON":"{\"a\":1}"}}""",
        """{"preferences":{"LAST_SESSION_TIME_KYE":"Monday","SESSION_COUNT_JSON":"{}"}}""",
        ""
    )]
    [InlineData(
        "the daily report on the same day",
        """{"preferences":{"LAST_SESSION_TIME_KYE":"Sunday","SESSION_COUNT_JSON":"{\"a\":1}"}}""",
        """{"preferences":{"LAST_SESSION_TIME_KYE":"Sunday","SESSION_COUNT_JSON":"{}"}}""",
        "/preferences/SESSION_COUNT_JSON"
    )]
    [InlineData(
        "the days of play in a row, counted on by a session on a new day",
        """{"preferences":{"LAST_SESSION_TIME_KYE":"Sunday"},"S":{"ContinousPlayDaysCounter":2,"ContinousPlayLastSession":"06/01/2026","ContinousPlayEventSend":false}}""",
        """{"preferences":{"LAST_SESSION_TIME_KYE":"Monday"},"S":{"ContinousPlayDaysCounter":3,"ContinousPlayLastSession":"06/02/2026","ContinousPlayEventSend":true}}""",
        ""
    )]
    [InlineData(
        "the days of play in a row on the same day",
        """{"preferences":{"LAST_SESSION_TIME_KYE":"Sunday"},"S":{"ContinousPlayDaysCounter":1,"ContinousPlayLastSession":"06/01/2026"}}""",
        """{"preferences":{"LAST_SESSION_TIME_KYE":"Sunday"},"S":{"ContinousPlayDaysCounter":2,"ContinousPlayLastSession":"06/02/2026"}}""",
        "/S/ContinousPlayDaysCounter /S/ContinousPlayLastSession"
    )]
    [InlineData(
        "the days of play in a row, lost or counted wrong on a new day",
        """{"preferences":{"LAST_SESSION_TIME_KYE":"Sunday"},"S":{"ContinousPlayDaysCounter":1,"ContinousPlayLastSession":"06/01/2026"}}""",
        """{"preferences":{"LAST_SESSION_TIME_KYE":"Monday"},"S":{"ContinousPlayDaysCounter":5,"ContinousPlayLastSession":""}}""",
        "/S/ContinousPlayDaysCounter /S/ContinousPlayLastSession"
    )]
    [InlineData(
        "the count of launches",
        """{"preferences":{"tenjin_games_played":"1"}}""",
        """{"preferences":{"tenjin_games_played":"2"}}""",
        ""
    )]
    [InlineData(
        "a timer that ran on",
        """{"F":["Mill$(1,2)/a;2/33.5/1"]}""",
        """{"F":["Mill$(1,2)/a;2/32.25/1"]}""",
        ""
    )]
    [InlineData(
        "a timer that ran on too far",
        """{"F":["Mill$(1,2)/a;2/33.5/1"]}""",
        """{"F":["Mill$(1,2)/a;2/30.5/1"]}""",
        "/F[0]"
    )]
    [InlineData(
        "the mailbox's last poll that found gifts, stamped again by the restart, later or a little earlier",
        """{"S":{"LastBuyOrLastRefreshWithSomeGiftsTime":1781182639},"T":{"LastBuyOrLastRefreshWithSomeGiftsTime":1781182639}}""",
        """{"S":{"LastBuyOrLastRefreshWithSomeGiftsTime":1781182649},"T":{"LastBuyOrLastRefreshWithSomeGiftsTime":1781182637}}""",
        ""
    )]
    [InlineData(
        "the mailbox's last poll, unset",
        """{"S":{"LastBuyOrLastRefreshWithSomeGiftsTime":1781182639}}""",
        """{"S":{"LastBuyOrLastRefreshWithSomeGiftsTime":-1}}""",
        "/S/LastBuyOrLastRefreshWithSomeGiftsTime"
    )]
    [InlineData("a whole number", """{"CoinAmount":150}""", """{"CoinAmount":149}""", "/CoinAmount")]
    [InlineData(
        "a whole number in a text",
        """{"F":["Mill$(1,2)/a;2/33.5/1"]}""",
        """{"F":["Mill$(1,2)/a;2/33.5/2"]}""",
        "/F[0]"
    )]
    [InlineData(
        "a timer that ran out",
        """{"F":["Field$(1,2)/a;producing/0.5/1"]}""",
        """{"F":["Field$(1,2)/a;waitingForUser/0/1"]}""",
        ""
    )]
    [InlineData(
        "a timer far from its end",
        """{"F":["Field$(1,2)/a;producing/9.5/1"]}""",
        """{"F":["Field$(1,2)/a;waitingForUser/0/1"]}""",
        "/F[0]"
    )]
    [InlineData(
        "another object",
        """{"F":["Field$(1,2)/a;producing/0.5/1"]}""",
        """{"F":["Field$(1,3)/a;waitingForUser/0/1"]}""",
        "/F[0]"
    )]
    [InlineData(
        "a lost row and a lost entry",
        """{"Rows":{"a":{"x":1}},"F":["a","b"]}""",
        """{"Rows":{},"F":["a"]}""",
        "/Rows/a /F[1]"
    )]
    public void The_round_trip_leaves_out_only_the_clock_and_timers_that_ran(
        string what,
        string before,
        string after,
        string differing
    )
    {
        // The 1.5 seconds between the saves set how far a timer may run. From 33.5 to 32.25 is
        // 1.25 seconds and passes, while 33.5 to 30.5 is 3 seconds and is reported. In the same
        // way a field with 0.5 seconds left may turn into waitingForUser, but one with 9.5 left
        // may not.
        SaveComparison comparison = new(secondsBetween: 1.5);
        comparison.Compare("", JsonNode.Parse(before), JsonNode.Parse(after));
        // The paths are compared as one joined string, so their order counts too: a lost row under
        // Rows must be reported before a lost entry in F.
        Assert.True(
            string.Join(' ', comparison.Differences.Select(difference => difference.Path)) == differing,
            $"{what}: {string.Join('\n', comparison.Differences)}"
        );
    }
}
