/*
 * Drives the reward popups as a player would: the update gift, the daily calendar, the lucky
 * wheel, the coins film and the shared lootbox summary. A test stages a level, a clock or a save,
 * presses named buttons through Game, and compares balances noted beforehand with those at the
 * end, so that a reward paid twice or not at all shows up. Several flows end in the same summary,
 * which TapUntilCollect brings to its Collect button. Static properties look up the current
 * controllers at each use, which matters because restarts come in the middle of tests.
 */
namespace Solvane.Journeys;

/// <summary>The calendar, the wheel and the reward summary, played through the screen.</summary>
public class RewardScreenJourneys
{
    const string Ad = "Advertisement/Close";

    static CalendarSynchronizer.Data Calendar => CalendarController.Current!.synchronizer.data;

    /// <summary>
    /// Unlike Get, used further down, this lookup is marked as possibly null, so it is read only
    /// once the panel has been shown.
    /// </summary>
    static LootboxSummaryScreenController Summary =>
        UIManager.Find<LootboxSummaryScreenController>(UiPanel.LootboxSummaryScreen)!;

    static WheelOfFortuneController Wheel => WheelOfFortuneController.Current!;

    /// <summary>How often the caller's own collect action ran, counted in the game.</summary>
    static int collects;

    /// <summary>
    /// Taps reveal the cards until Collect is seen, ten at most. It returns without a word if the
    /// button never comes, and leaves the caller's next step to notice.
    /// </summary>
    static void TapUntilCollect(Game game)
    {
        for (var taps = 0; taps < 10 && !game.Sees("Collect"); taps++)
            game.Click("Screen");
    }

    [Fact]
    public void A_save_from_an_older_build_brings_the_update_diamonds_once_whichever_way_the_popup_is_closed()
    {
        using var game = Game.StartNew(new() { Tutorial = false });
        var diamonds = game.Diamonds;
        // Each way of closing gets its own old save, so two gifts are due in all; a popup that
        // paid on one button only, or twice on either, would miss the sum.
        foreach (var close in (string[])["Ok", "Close"])
        {
            game.Do(() =>
            {
                // The save must have reached the store before it is read back, hence the two
                // frames after it.
                SaveDynamoConnector.Instance.InstantSave();
                Player.Frames(2);
                var older = Stored.InCloud!;
                (older.maxGameVersion, older.saveDateTime) = ("0.9.0", Stored.OnDevice!.saveDateTime + 1);
                Stored.Put(older);
                Stored.Reload();
            });
            game.Until(close);
            game.Click(close);
            game.Wait(3);
        }
        Assert.Equal(diamonds + 2 * UpdateReward.Diamonds, game.Diamonds);
        Assert.Empty(game.State.Panels);

        // This restart leaves the save as it is, so the version is no longer old and neither the
        // popup nor the diamonds may come back.
        game.Restart();
        game.Wait(3);
        Assert.Equal(diamonds + 2 * UpdateReward.Diamonds, game.Diamonds);
        Assert.Empty(game.State.Panels);
    }

    /// <summary>The late start, its day's gift due and the tutorial on.</summary>
    static GameOptions LateWithTheGiftDue =>
        new()
        {
            DailyCalendar = true,
            Tutorial = true,
            Time = Starts.Time("late"),
        };

    /// <summary>
    /// Passed with the options above, whose clock comes from the same start, so that the save and
    /// the time agree.
    /// </summary>
    static void LateResort(string folder) => Starts.CopyInto("late", folder);

    [Fact]
    public void A_late_resort_opens_on_the_gift_and_the_festival_s_message_and_once_both_are_had_a_restart_opens_clear()
    {
        using var game = Game.StartNew(LateWithTheGiftDue, LateResort);
        game.Until(() => UIManager.IsPanelShown(UiPanel.DailyRewardPopup), 10);
        Assert.True(game.Ask(() => Player.IsFestivalLessonStanding));
        Assert.True(game.Ask(Player.CollectDailyReward));
        // The message asks for the festival's button, and that is what ends it.
        Assert.True(game.Ask(() => Player.IsFestivalLessonStanding));
        game.Do(Player.PassFestivalLesson);
        Assert.True(
            game.Ask(() => GameState.Instance.GlobalEventsTutorialCompleted && !Player.IsFestivalLessonStanding)
        );

        // One minute keeps the game on the same day, so a gift that showed again would be a repeat
        // and not the next day's.
        game.Restart(after: TimeSpan.FromMinutes(1));
        game.Wait(5);
        // In order: no festival lesson standing, no calendar popup waiting, and no panel open.
        Assert.Equal(
            (false, false, true),
            game.Ask(() =>
                (
                    Player.IsFestivalLessonStanding,
                    CalendarController.Current is { IsPopupWaiting: true },
                    UIManager.IsStackEmpty
                )
            )
        );
    }

    [Fact]
    public void A_late_resort_shows_the_festival_s_message_only_once_the_gift_that_would_cover_it_is_had()
    {
        using var game = Game.Launch(LateWithTheGiftDue, LateResort);
        // Watched from the first frame: the gift opens a moment after the resort is shown, over the festival's button.
        Assert.Equal(
            (true, false),
            game.Ask(() =>
            {
                // Latched with |= at each poll, so a lesson that shows briefly and goes before the
                // gift opens is still caught. The expected pair means that the gift came within 60
                // seconds and no lesson was seen up to then.
                var lessonShown = false;
                var gift = Player.TryUntil(
                    () =>
                    {
                        // Pointers and avatar panels count only once the player is in the resort,
                        // so anything shown during loading is left out.
                        lessonShown |=
                            Player.IsInResort
                            && (
                                StepChain.Pointed is not null
                                || UIManager.IsPanelShown(UiPanel.TutorialHudAvatarPanel)
                                || UIManager.IsPanelShown(UiPanel.TutorialHudAvatarSidePanel)
                            );
                        return UIManager.IsPanelShown(UiPanel.DailyRewardPopup);
                    },
                    60
                );
                return (gift, lessonShown);
            })
        );
        Assert.True(game.Ask(Player.CollectDailyReward));
        // With the gift out of the way, the pointer has five seconds to settle on the festival's
        // own button.
        Assert.True(
            game.Ask(() =>
                Player.TryUntil(() => StepChain.Pointed == HUDPanelUI.Current!.GetGlobalEventButton().Owner, 5)
            )
        );
    }

    [Fact]
    public void The_day_one_gift_shows_at_a_load_and_its_video_button_waits_for_a_video_and_then_doubles_once()
    {
        using var game = Game.StartNew(new() { DailyCalendar = true, Tutorial = false });
        game.Do(() => Staging.SetLevel(CalendarController.UNLOCK_LEVEL));
        // The level is raised in a running game, and the gift is offered at a load, so a restart
        // is needed for it to show.
        game.Restart();
        game.Until(() => UIManager.IsPanelShown(UiPanel.DailyRewardPopup), 10);
        Assert.Equal(CalendarConfig.Days.day1, game.Ask(() => Calendar.CurrentDayClaimKey));
        var (coins, diamonds) = game.Ask(() => (GameState.Instance.coinAmount, GameState.Instance.diamondAmount));
        // The day's amounts are read from the popup itself, so the test follows the calendar's
        // configuration. Either sum may be 0, but not both, or the doubling below would prove
        // nothing.
        var (dayCoins, dayDiamonds) = game.Ask(() =>
            (
                UIManager
                    .Find<DailyRewardInitializer>(UiPanel.DailyRewardPopup)!
                    .rewards.OfType<GiftRewardCoin>()
                    .Sum(r => r.amount),
                UIManager
                    .Find<DailyRewardInitializer>(UiPanel.DailyRewardPopup)!
                    .rewards.OfType<GiftRewardDiamond>()
                    .Sum(r => r.amount)
            )
        );
        Assert.True(dayCoins + dayDiamonds > 0);

        // A film was just shown, so none is ready: the press says so, and the button still works once one is.
        game.Do(() =>
        {
            // Increment records a showing and so starts the 20-second cooldown; the later wait of
            // 22 seconds outlasts it.
            var config = AdsController.adConfigs[AdsController.AdType.rewarded_ad_daily_reward];
            config.cooldown = 20;
            config.Increment();
        });
        var dayOnePicture = game.Ask(() =>
            ResourcesHolder.val.GetCalendarDayImage(CalendarConfig.GiftImage.Coins1)!.Name
        );
        game.Click("Collect");
        game.Until(() => UIManager.IsPanelShown(UiPanel.LootboxSummaryScreen), 5);
        TapUntilCollect(game);
        // The day's coins wear the day's coin pile, not the fifth day's crate.
        Assert.Contains(
            dayOnePicture,
            game.Ask(() =>
                Scenes.FindAll<LootboxRewardSlotUI>().Select(slot => slot.softCurrencyIcon.Sprite?.Name).ToList()
            )
        );
        game.Click("Advert");
        Assert.True(game.Sees(Game.Text(Localization.Get("NO_OFFER_AVAILABLE"))));
        // The balances are still those from before the gift, so neither opening the summary nor
        // the refused film has paid anything.
        Assert.Equal(
            (coins, diamonds),
            game.Ask(() => (GameState.Instance.coinAmount, GameState.Instance.diamondAmount))
        );
        game.Wait(22);
        game.Click("Advert");
        game.Until(Ad);
        game.Wait(PlaceholderAd.RewardedSeconds + .2);
        game.Click(Ad);
        game.Wait(1);
        // The doubled amounts are claimed as the film ends, and shown on a summary of their own.
        game.Until(() => GameState.Instance.coinAmount + GameState.Instance.diamondAmount != coins + diamonds, 5);
        game.Until("Collect", 5);
        TapUntilCollect(game);
        game.Click("Collect");
        game.Until(() => !UIManager.IsPanelShown(UiPanel.LootboxSummaryScreen), 10);
        game.Wait(3);
        // Twice the day's amount in all: the film replaces the plain gift with a doubled one.
        // Paying both would give three times the amount.
        Assert.Equal(
            (coins + 2 * dayCoins, diamonds + 2 * dayDiamonds),
            game.Ask(() => (GameState.Instance.coinAmount, GameState.Instance.diamondAmount))
        );
        // The claim key moves on as soon as day one is claimed, although the popup for day two
        // must wait until tomorrow.
        Assert.Equal(CalendarConfig.Days.day2, game.Ask(() => Calendar.CurrentDayClaimKey));

        // Nothing more today; tomorrow brings day two.
        game.Restart(after: TimeSpan.FromHours(1));
        game.Wait(3);
        Assert.DoesNotContain("DailyRewardPopup", game.State.Panels);
        game.Restart(after: TimeSpan.FromDays(1));
        game.Until(() => UIManager.IsPanelShown(UiPanel.DailyRewardPopup), 10);
        Assert.Equal(CalendarConfig.Days.day2, game.Ask(() => Calendar.CurrentDayClaimKey));
    }

    [Fact]
    public void A_summary_with_nothing_in_it_offers_collect_at_once_and_a_second_press_while_it_flies_does_nothing()
    {
        using var game = Game.StartNew(new() { Tutorial = false });
        game.Do(() =>
        {
            // The counter is static, so it is set back to zero before use.
            collects = 0;
            UIManager.Show(UiPanel.LootboxSummaryScreen);
            // The click handler counts itself and then starts the closing, so the count tells how
            // many presses got through to the caller.
            Summary.Initialize(
                new LootboxSummaryScreenData
                {
                    rewardsData = [],
                    setCollectButtonMultipleUse = true,
                    collectButtonData = new()
                    {
                        onClick = () =>
                        {
                            collects++;
                            Summary.CollectAndClose(fromShopAd: false, onClose: null);
                        },
                    },
                }
            );
        });
        game.Until("Collect", 2);
        game.Do(() =>
        {
            var button = UIManager.Get<LootboxSummaryScreenUI>(UiPanel.LootboxSummaryScreen).collectButton;
            // Both presses happen within one call, before the game can advance a frame, so the
            // second meets a summary that has only just begun to close.
            button.OnClick();
            button.OnClick();
        });
        game.Wait(2);
        Assert.Equal(1, game.Ask(() => collects));
        Assert.Empty(game.State.Panels);
    }

    /// <summary>The needle's head stands above the wheel's ring, clear of the title over it, in a short window.</summary>
    [Fact]
    public void The_wheels_needle_stays_clear_of_its_title()
    {
        using var game = Game.StartNew(new() { Tutorial = false });
        game.Do(() => Staging.SetLevel(3));
        game.Wait(2);
        game.Click("Wheel");
        game.Until("FreeSpin", 5);
        // Both rectangles are taken in screen space and in the same reading, so they can be
        // compared directly.
        var (needle, title) = game.Ask(() =>
        {
            var popup = Scenes.Find<WheelOfFortunePopupUI>()!.Owner;
            var name = popup
                .GetAllInChildren<Label>()
                .First(label => label.Term == "THE_LUCKY_SPIN/LUCKY_SPIN_TITLE")
                .Owner.Rect.ScreenRect;
            return (Scenes.Find<WheelNeedle>()!.Owner.Rect.ScreenRect, name);
        });
        Assert.False(needle.Overlaps(title), $"the needle {needle} over the title {title}");
    }

    [Fact]
    public void Escape_while_a_paid_spin_waits_to_be_collected_keeps_the_wheel_and_the_prize_comes_once()
    {
        using var game = Game.StartNew(new() { Tutorial = false });
        game.Do(() => Staging.SetLevel(3));
        game.Wait(2);
        game.Click("Wheel");
        game.Until("FreeSpin", 5);
        // Ten hidden marks mean ten slots, which gives the 36 degrees a slot used further down.
        Assert.Equal(10, game.Ask(() => Wheel.rewardViewer!.hiddenIndicators.Count(mark => mark.ActiveSelf)));
        game.Click("FreeSpin");
        game.Until("SpinToWin", 5);
        game.Click("SpinToWin");
        game.Wait(1);
        Assert.True(game.Ask(() => Wheel.IsSpinning()));
        // Escape is tried twice: here while the wheel turns, and again once the prize waits.
        // Either one closing the popup would leave the prize behind.
        game.Press(Key.Escape);
        Assert.Contains("WheelOfFortunePopup", game.State.Panels);
        WaitForTheWheelsSummary(game);
        Assert.False(game.Ask(() => Wheel.IsSpinning()));
        Assert.Equal(WheelOfFortuneState.ReadyToCollectReward, game.Ask(() => Wheel.currentState));
        // The slot of the prize rests under the needle.
        var (turned, won) = game.Ask(() => (Wheel.spinner!.Owner.LocalEuler.Z, Wheel.currentGrids.wonIndex));
        // The wheel makes whole turns besides the slot's angle, so the difference is taken modulo
        // 360. For slot 3 the target is 108, and a turn of 1908 leaves 1800, five full turns, so
        // 0. IEEERemainder goes to the nearest multiple, so 359.8 reads as -0.2 and passes too.
        Assert.True(Math.Abs(Math.IEEERemainder(turned - 36 * won, 360)) < .5, $"{turned} for slot {won}");
        game.Press(Key.Escape);
        Assert.Contains("WheelOfFortunePopup", game.State.Panels);
        // The summary is up but the prize is still uncollected; the flag changes only after
        // Collect below.
        Assert.False(game.Ask(() => Wheel.GetWonReward()!.reward!.hasBeenCollected));

        TapUntilCollect(game);
        game.Click("Collect");
        game.Until(() => !UIManager.IsPanelShown(UiPanel.LootboxSummaryScreen), 10);
        Assert.True(game.Ask(() => Wheel.GetWonReward()!.reward!.hasBeenCollected));
        Assert.Equal(WheelOfFortuneState.HasToPay, game.Ask(() => Wheel.currentState));
        // With the prize in, the wheel lets go again.
        game.Press(Key.Escape);
        game.Wait(1);
        Assert.DoesNotContain("WheelOfFortunePopup", game.State.Panels);

        // Opened again with neither a ticket nor a free spin, it sells a ticket for diamonds.
        game.Do(() => WheelOfFortuneSynchronizer.Instance.data.ticketAmount = 0);
        game.Click("Wheel");
        game.Until("TicketSpin", 5);
        game.Click("TicketSpin");
        game.Until(() => UIManager.IsPanelShown(UiPanel.NotEnoughResourcesPopup), 5);
        Assert.True(game.Sees(Game.Text("20")));
    }

    [Fact]
    public void The_free_coins_film_shows_and_pays_its_own_amount_once_and_leaves_a_waiting_ad_guy_reward_alone()
    {
        using var game = Game.StartNew(new() { Tutorial = false });
        game.Do(() => Staging.SetLevel(7));
        // The ad guy's reward has to exist before the film is shown, since the test is about the
        // two rewarded films not being mixed up.
        game.Until(() => AdGuyOfferSynchronizer.Instance.Reward is not null, 10);
        var waiting = game.Ask(() => AdGuyOfferSynchronizer.Instance.Reward!.amount);
        var coins = game.Ask(() => GameState.Instance.coinAmount);
        var amount = game.Ask(() => AdsController.Instance.GetRewardAmount(AdsController.AdType.rewarded_ad_coins));
        Assert.Equal(25, amount);
        game.Do(() =>
        {
            // The popup is filled before it is shown, and told that an ad is available, so the
            // Watch button does not depend on the ad's cooldown.
            var cinema = UIManager.Get<CinemaInitializer>(UiPanel.CinemaPopup);
            cinema.Initialize();
            cinema.ShowCoinContent(adAvailable: true);
            UIManager.Show(UiPanel.CinemaPopup);
        });
        game.Until("Watch", 5);
        Assert.True(game.Sees(Game.Text($"{amount}")), string.Join(",", game.State.Panels));
        game.Click("Watch");
        game.Until(Ad);
        game.Wait(PlaceholderAd.RewardedSeconds + .2);
        game.Click(Ad);
        game.Wait(3);
        // The coins grow by the film's own 25, and the last check finds the ad guy's amount
        // unchanged, so his reward was neither paid nor cleared.
        Assert.Equal(coins + amount, game.Ask(() => GameState.Instance.coinAmount));
        Assert.DoesNotContain("CinemaPopup", game.State.Panels);
        Assert.Equal(waiting, game.Ask(() => AdGuyOfferSynchronizer.Instance.Reward?.amount));
    }

    [Fact]
    public void A_gift_collected_after_midnight_with_its_popup_open_is_refused_and_its_summary_closes()
    {
        // Ten minutes before midnight leaves time to restart and see day one's popup on the first
        // of the month.
        var late = new DateTime(2026, 6, 1, 23, 50, 0, DateTimeKind.Utc);
        using var game = Game.StartNew(
            new()
            {
                DailyCalendar = true,
                Tutorial = false,
                Time = late,
            }
        );
        game.Do(() => Staging.SetLevel(CalendarController.UNLOCK_LEVEL));
        game.Restart();
        game.Until(() => UIManager.IsPanelShown(UiPanel.DailyRewardPopup), 10);
        var held = game.Ask(() => (GameState.Instance.coinAmount, GameState.Instance.diamondAmount));
        // The 15 * 60 = 900 seconds take the clock from about 23:50 to past 00:05 with the popup
        // still open, and the day check below confirms the crossing.
        game.Wait(15 * 60);
        Assert.Equal(2, game.Ask(() => Clock.LocalNow.Day));
        game.Click("Collect");
        game.Until(() => UIManager.IsPanelShown(UiPanel.LootboxSummaryScreen), 5);
        TapUntilCollect(game);
        game.Click("Collect");
        game.Until(() => !UIManager.IsPanelShown(UiPanel.LootboxSummaryScreen), 5);
        game.Wait(3);
        // The summary could be opened and collected as usual, yet neither balance has moved: the
        // claim is refused for a day that is over.
        Assert.Equal(held, game.Ask(() => (GameState.Instance.coinAmount, GameState.Instance.diamondAmount)));
    }

    /// <summary>Lets the wheel turn until its summary shows, spinning again when it offers another turn.</summary>
    internal static void WaitForTheWheelsSummary(Game game)
    {
        // Ten tries of two seconds allow about 20 seconds of game time. It ends quietly when the
        // summary never shows, so callers have to check the state themselves.
        for (
            var tries = 0;
            tries < 10 && !game.Ask(() => UIManager.IsPanelShown(UiPanel.LootboxSummaryScreen));
            tries++
        )
        {
            // A spin may land on another turn and give no summary; without this press the wheel
            // would stand still until the tries ran out.
            if (game.Sees("SpinAgain"))
                game.Click("SpinAgain");
            game.Wait(2);
        }
    }
}
