/*
 * Plays the game through its video advertisements and checks what each one pays, mutes, counts and
 * blocks. Each test starts a game of its own, brings the player to the level it needs, then
 * alternates actions on the game's objects or buttons with waits in game time, so that a limit in
 * seconds is checked from just before and just after it. The placeholder advertisement stands for
 * rewarded videos and interstitials alike, and its close button is the step that settles either.
 * Amounts are compared with a reading taken earlier in the same test.
 */
using Tannox.Zephlane;

namespace Solvane.Journeys;

public class AdvertisementJourneys
{
    const string Ad = "Advertisement/Close";

    static int CanceledVideos() => Prefs.GetInt("nimbra_canceled_video");

    static bool Muted() => SoundsController.Instance.IsTemporarilyMuted;

    [Fact]
    public void The_billboard_pays_a_diamond_for_a_watched_video_with_the_sound_off_meanwhile_and_nothing_for_one_cut_short()
    {
        using var game = Game.StartNew();
        // The fallback is 1, so reading 0 shows that the key has been written; a missing key would
        // fail here.
        Assert.Equal(0, game.Ask(() => Prefs.GetInt("NIMBRA_FIRST_SESSION", 1)));
        game.Do(() => Staging.SetLevel(3));
        game.Wait(6);
        game.Do(() => BillboardAd.Instance.Clicked());
        // At level 3 a click only names the level that unlocks the billboard, 4, and the billboard
        // stays unavailable.
        Assert.True(game.Sees(Game.Text(string.Format(Localization.Get(BillboardAd.UNLOCK_AT_LEVEL), 4))));
        Assert.False(game.Ask(() => BillboardAd.Instance.isAvailable));

        game.Do(() => Staging.SetLevel(4));
        game.Wait(3);
        Assert.True(game.Ask(() => BillboardAd.Instance.anim.IsIn(BillboardAd.GlowState)));
        // Read once level 4 is set, so that whatever the new level brings is not mistaken for the
        // video's pay.
        var diamonds = game.Ask(() => GameState.Instance.diamondAmount);
        game.Do(() => BillboardAd.Instance.Clicked());
        // The sound is on just before the video, so the muting found below is the video's doing.
        Assert.False(game.Ask(Muted));
        game.Click("Watch");
        game.Until(Ad);
        Assert.Equal(["PlaceholderAd"], game.State.Panels);
        Assert.True(game.Ask(Muted));
        game.Wait(PlaceholderAd.RewardedSeconds + .2);
        // The countdown has run out, yet nothing is paid: the diamond comes only after the video
        // is closed.
        Assert.Equal(diamonds, game.Ask(() => GameState.Instance.diamondAmount));
        game.Click(Ad);
        game.Wait(1.5);
        Assert.Equal(diamonds + 1, game.Ask(() => GameState.Instance.diamondAmount));
        Assert.False(game.Ask(Muted));

        // The billboard rests for 30 seconds from the start of the video.
        Assert.False(game.Ask(() => BillboardAd.Instance.anim.IsIn(BillboardAd.GlowState)));
        // By now the countdown and 1.7 seconds more have passed since the video appeared; these 25
        // seconds carry the total beyond 30.
        game.Wait(25);
        Assert.True(game.Ask(() => BillboardAd.Instance.anim.IsIn(BillboardAd.GlowState)));

        // Closed before its countdown ends, a video pays nothing and counts as cancelled.
        var canceled = game.Ask(CanceledVideos);
        // Asks for the video directly, without the billboard's click and the Watch button used
        // above.
        game.Do(() => BillboardAd.Instance.ShowRewardedAd());
        game.Until(Ad);
        game.Wait(1);
        game.Click(Ad);
        game.Wait(1.5);
        // Still one above the first reading: that diamond is the watched video's, and this one
        // added none.
        Assert.Equal(diamonds + 1, game.Ask(() => GameState.Instance.diamondAmount));
        Assert.Equal(canceled + 1, game.Ask(CanceledVideos));
        Assert.False(game.Ask(Muted));
        Assert.Empty(game.State.Panels);
    }

    [Fact]
    public void A_video_asked_for_in_the_second_after_a_watched_one_closes_waits_and_the_first_is_still_paid()
    {
        using var game = Game.StartNew();
        game.Do(() => Staging.SetLevel(4));
        game.Wait(6);
        var diamonds = game.Ask(() => GameState.Instance.diamondAmount);
        game.Do(() => BillboardAd.Instance.ShowRewardedAd());
        game.Until(Ad);
        game.Wait(PlaceholderAd.RewardedSeconds + .2);
        game.Click(Ad);
        // Asked for with no wait after the closing click, while the first video's reward is still
        // to be settled.
        game.Do(() => BillboardAd.Instance.ShowRewardedAd());
        game.Wait(1.5);
        Assert.Equal(diamonds + 1, game.Ask(() => GameState.Instance.diamondAmount));

        // The second video follows once the first is settled; cut short, it pays nothing.
        game.Until(Ad);
        // Closed as soon as it appears, with its countdown still running, so the total must stay
        // at one diamond more.
        game.Click(Ad);
        game.Wait(1.5);
        Assert.Equal(diamonds + 1, game.Ask(() => GameState.Instance.diamondAmount));
        Assert.False(game.Ask(Muted));
        Assert.Empty(game.State.Panels);
    }

    [Fact]
    public void A_video_that_never_comes_shows_the_loader_then_says_so_after_8_seconds_and_still_counts_the_view()
    {
        using var game = Game.StartNew();
        // With no view to show it in, the video never arrives and the request can end only by its
        // time limit.
        game.Do(() => ((DesktopMediationSdk)MediationSdk.Current).View = null);
        var before = game.Ask(() => AdsController.adConfigs[AdsController.AdType.rewarded_ad_obstacle].adsToday);
        game.Do(() =>
            AdsController.Instance.ShowAd(
                "RemovableDecoration",
                AdsController.AdType.rewarded_ad_obstacle,
                oneTimeRewardHandler: () => { }
            )
        );
        // 7 seconds and then 1.5 more lie on either side of the 8-second limit: the loader must
        // still stand at 7 and be gone at 8.5.
        game.Wait(7);
        Assert.Equal(["Loader"], game.State.Panels);
        game.Wait(1.5);
        Assert.Empty(game.State.Panels);
        Assert.True(game.Sees(Game.Text(Localization.Get("TOAST/36"))));
        Assert.Equal(
            before + 1,
            game.Ask(() => AdsController.adConfigs[AdsController.AdType.rewarded_ad_obstacle].adsToday)
        );
        // The timeout does not clear the reward handler: the one given to ShowAd is still held
        // after the loader has gone.
        Assert.True(game.Ask(() => AdsController.oneTimeRewardHandler is not null));
    }

    [Fact]
    public void After_the_day_s_21st_billboard_video_it_rests_and_says_so_also_after_a_restart()
    {
        using var game = Game.StartNew();
        game.Do(() =>
        {
            Staging.SetLevel(5);
            var config = AdsController.adConfigs[AdsController.AdType.rewarded_ad_billboard];
            for (var shown = 0; shown < 21; shown++)
                config.Increment();
            // Puts the last video a minute back, beyond the billboard's 30-second rest, so that
            // only the day's count can keep it idle after the restart. Save comes last, since the
            // restarted game has to find both the count and the date.
            config.lastShowDate -= 60;
            config.Save();
        });
        game.Restart();
        game.Wait(6);
        Assert.True(game.Ask(() => BillboardAd.Instance.anim.IsIn(BillboardAd.IdleState)));
        game.Do(() => BillboardAd.Instance.Clicked());
        Assert.True(game.Sees(Game.Text(Localization.Get("TOAST/65"))));
        Assert.Empty(game.State.Panels);
    }

    /// <summary>
    /// Finds the button afresh on each call, through the shop's offer for the diamond film. Single
    /// throws if the shop holds no such offer or more than one, so a test can't read the wrong
    /// card.
    /// </summary>
    static ButtonUI ShopFilmButton() =>
        UIManager
            .Get<IAPShopUI>(UiPanel.IAPShopPopup)
            .Owner.GetAllInChildren<ShopAdOffer>()
            .Single(offer => offer.rewardType == AdsController.AdType.rewarded_ad_shop_diamonds)
            .customButton!;

    /// <summary>What the card's button reads, whether it is grey, and what it should read by the rests' own clock.</summary>
    static (string Reads, bool Grey, string Expected) ShopFilm()
    {
        var button = ShopFilmButton();
        // Taken in the same call as the label, so that text and expectation belong to the same
        // moment. Above zero the label must be the formatted time left; at zero or below, the word
        // for watching.
        var seconds = AdsController.Instance.SecondsUntilAvailable(AdsController.AdType.rewarded_ad_shop_diamonds);
        return (
            button.buttonLabel!.Text,
            button.buttonLabel.Grey,
            seconds > 0 ? TimeHelper.GetFormattedShortTime(seconds, 2) : Localization.Get("IAP_SHOP/WATCH")
        );
    }

    [Fact]
    public void The_shops_diamond_film_once_watched_shows_on_its_grey_button_when_the_next_comes_and_at_the_days_limit_the_time_to_midnight()
    {
        const string watch = "bundle_DiamondsForAdBundle/Watch";
        using var game = Game.StartNew(new() { Tutorial = false });
        game.Do(() => Staging.SetLevel(15));
        // The jump to level 15 brings up the level-up screen, which has to be closed before the
        // HUD's buttons are used.
        game.Do(() => UIManager.Get<LevelUpScreenInitializer>(UiPanel.LevelUpScreen).Exit());
        game.Wait(3);
        game.Until("Diamonds", 5);
        game.Click("Diamonds");
        game.Until(watch, 10);
        var (reads, grey, expected) = game.Ask(ShopFilm);
        Assert.Equal((Localization.Get("IAP_SHOP/WATCH"), false), (reads, grey));

        game.Click(watch);
        game.Until(Ad);
        game.Wait(PlaceholderAd.RewardedSeconds + .2);
        game.Click(Ad);
        game.Until("Collect", 5);
        game.Click("Collect");
        game.Until(watch, 10);
        game.Wait(1);
        // The cooldown runs from the start of the film: some fifteen minutes, counted down on the button.
        (reads, grey, expected) = game.Ask(ShopFilm);
        Assert.True(grey);
        Assert.Equal(expected, reads);
        // Fifteen minutes less the film and the steps after it leaves fourteen and some seconds,
        // so the text begins with 14; 61 seconds later it must begin with 13.
        Assert.StartsWith("14", reads);
        game.Wait(61);
        (reads, _, expected) = game.Ask(ShopFilm);
        Assert.Equal(expected, reads);
        Assert.StartsWith("13", reads);

        // At the day's limit the button waits for midnight in universal time (the game's clock starts at 9:00).
        game.Do(() =>
        {
            var config = AdsController.adConfigs[AdsController.AdType.rewarded_ad_shop_diamonds];
            config.adsToday = config.dailyLimit;
            // An hour back is beyond the fifteen-minute cooldown but still on the same day, as the
            // clock started at 9:00. So the day's count stands and the limit alone holds the film
            // back.
            config.lastShowDate -= 3600;
        });
        game.Wait(1);
        (reads, grey, expected) = game.Ask(ShopFilm);
        Assert.True(grey);
        Assert.Equal(expected, reads);
        // This 14 is hours, not minutes: from a little after 9:00 to midnight is just under
        // fifteen hours.
        Assert.StartsWith("14", reads);
        // The grey button still takes a click, and answers with a message instead of a film.
        game.Click(watch);
        Assert.True(game.Sees(Game.Text(Localization.Get("NO_OFFER_AVAILABLE"))));
    }

    [Fact]
    public void Remote_values_for_new_players_bring_an_interstitial_every_90_seconds_from_level_3_with_the_sound_off_held_back_by_2048_and_ended_by_a_purchase()
    {
        using var game = Game.StartNew(prepareFolder: folder =>
            File.WriteAllText(Path.Combine(folder, "remote_config.json"), "{\"InterstitialsForNewUsers\": \"TRUE\"}")
        );
        // Longer than the 90-second interval, so the new player's low level is what keeps the
        // interstitial away.
        game.Wait(100);
        Assert.Empty(game.State.Panels);

        game.Do(() => Staging.SetLevel(3));
        game.Do(() => UIManager.Get<LevelUpScreenInitializer>(UiPanel.LevelUpScreen).Exit());
        // 85 seconds and then 10 more enclose the 90: nothing may show at 85, and the interstitial
        // must be up at 95.
        game.Wait(85);
        Assert.Empty(game.State.Panels);
        game.Wait(10);
        Assert.Equal(["PlaceholderAd"], game.State.Panels);
        Assert.True(
            game.Ask(() =>
                UIManager.Get<PlaceholderAd>(UiPanel.PlaceholderAd).Kind
                == Tannox.Zephlane.PlaceholderAdKind.Interstitial
            )
        );
        Assert.True(game.Ask(() => SoundsController.Instance.IsTemporarilyMuted));
        game.Click(Ad);
        game.Wait(1);
        Assert.False(game.Ask(() => SoundsController.Instance.IsTemporarilyMuted));
        Assert.Empty(game.State.Panels);

        // While 2048 is open the next one waits, and comes a second after it closes.
        game.Do(() => MiniGame2048ScreenController.isOpen = true);
        // The interval runs out while the flag is set, so the advertisement is already due when
        // the flag is cleared and needs no further 90 seconds.
        game.Wait(100);
        Assert.Empty(game.State.Panels);
        game.Do(() => MiniGame2048ScreenController.isOpen = false);
        game.Wait(2);
        Assert.Equal(["PlaceholderAd"], game.State.Panels);
        game.Click(Ad);
        game.Wait(1);

        // While they come, the HUD's remove-ads button tells how to end them and leads to the shop.
        Assert.True(game.Sees("RemoveAds"));
        game.Click("RemoveAds");
        game.Wait(1);
        Assert.Equal(["RemoveAdsScreen"], game.State.Panels);
        game.Click("ToShop");
        game.Wait(1);
        Assert.Equal(["IAPShopPopup"], game.State.Panels);
        // The shop must be closed again, or it would still be among the panels when the list is
        // expected to be empty.
        game.Do(() => UIManager.Get<IAPShopUI>(UiPanel.IAPShopPopup).ButtonExit());
        game.Wait(1);

        // One purchase ends them, and the button goes.
        game.Do(() =>
        {
            // Records a purchase without going through the shop; the call after it has the
            // interstitials set up again with that purchase known.
            IAPController.Instance.SaveTransaction("journey", "coins_1");
            IndependentInterstitialsController.OnSetupInterstitials?.Invoke();
        });
        // More than two intervals, so a single skipped turn would not be enough to pass.
        game.Wait(200);
        Assert.Empty(game.State.Panels);
        Assert.False(game.Sees("RemoveAds"));
    }
}
