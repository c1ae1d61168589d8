namespace Solvane.Journeys;

/// <summary>Every screen that offers a video pays for one watched to its end, and for one closed early nothing.</summary>
public class EarlyCloseJourneys
{
    const string Ad = "Advertisement/Close";

    static WheelOfFortuneController Wheel => WheelOfFortuneController.Current!;

    static (int Coins, int Diamonds, int Tickets) Wallet() =>
        (
            GameState.Instance.coinAmount,
            GameState.Instance.diamondAmount,
            WheelOfFortuneSynchronizer.Instance.data.ticketAmount
        );

    static void TapUntilCollect(Game game)
    {
        for (var taps = 0; taps < 10 && !game.Sees("Collect"); taps++)
            game.Click("Screen");
    }

    /// <summary>
    /// Seconds of work that a video would take off the machines' production, beyond those the clock brings: none for
    /// a video closed early.
    /// </summary>
    static double SecondsSaved() =>
        Scenes
            .FindAll<ItemProductionMachine>()
            .Where(machine => machine.IsProducing())
            .Sum(machine => -machine.actualItemProductionTime - Clock.Time);

    /// <summary>Brings the screen up to its video button, and names that button.</summary>
    static string Open(Game game, string screen)
    {
        switch (screen)
        {
            case "wheel":
                // The first spin of a visit is free; the video pays for the next.
                game.Click("Wheel");
                game.Until("FreeSpin", 5);
                game.Click("FreeSpin");
                game.Until("SpinToWin", 5);
                game.Click("SpinToWin");
                RewardScreenJourneys.WaitForTheWheelsSummary(game);
                TapUntilCollect(game);
                game.Click("Collect");
                game.Until("AdSpin", 10);
                return "AdSpin";
            case "shop coins":
                game.Until("Coins", 5);
                game.Click("Coins");
                return "bundle_CoinsForAdBundle/Watch";
            case "shop diamonds":
                game.Until("Diamonds", 5);
                game.Click("Diamonds");
                return "bundle_DiamondsForAdBundle/Watch";
            case "free coins film":
                game.Do(() =>
                {
                    var cinema = UIManager.Get<CinemaInitializer>(UiPanel.CinemaPopup);
                    cinema.Initialize();
                    cinema.ShowCoinContent(adAvailable: true);
                    UIManager.Show(UiPanel.CinemaPopup);
                });
                return "Watch";
            case "daily gift":
                game.Restart();
                game.Until(() => UIManager.IsPanelShown(UiPanel.DailyRewardPopup), 10);
                game.Click("Collect");
                game.Until(() => UIManager.IsPanelShown(UiPanel.LootboxSummaryScreen), 5);
                TapUntilCollect(game);
                return "Advert";
            case "production speed-up":
                game.Do(() =>
                {
                    var oil = ResourcesHolder.val.GetItemInfos(new(ItemType.OilItem, 0));
                    var press = (ItemProductionMachine)Staging.Place("OilPress");
                    Staging.Give(oil.Prerequisities[0].item.reference, 9);
                    press.AddItemToQueue(oil.reference);
                    Player.Wait(.1);
                    press.ForceClick();
                });
                return "Watch";
            default:
                throw new ArgumentException(screen);
        }
    }

    /// <summary>Closed by its X, or by the back key even where the screen beneath holds that key.</summary>
    [Theory]
    [InlineData("wheel", false)]
    [InlineData("wheel", true)]
    [InlineData("shop coins", false)]
    [InlineData("shop diamonds", false)]
    [InlineData("shop diamonds", true)]
    [InlineData("free coins film", false)]
    [InlineData("daily gift", false)]
    [InlineData("daily gift", true)]
    [InlineData("production speed-up", false)]
    public void A_video_closed_before_its_countdown_ends_pays_nothing(string screen, bool byBackKey)
    {
        using var game = Game.StartNew(new() { DailyCalendar = screen == "daily gift", Tutorial = false });
        game.Do(() => Staging.SetLevel(15));
        game.Do(() => UIManager.Get<LevelUpScreenInitializer>(UiPanel.LevelUpScreen).Exit());
        game.Wait(3);
        var watch = Open(game, screen);
        game.Until(watch, 10);
        var before = game.Ask(Wallet);
        var spins = game.Ask(() => Wheel.GetNumAdSpinsInThisSession());
        var saved = game.Ask(SecondsSaved);
        var watched = game.Ask(() => GameState.Instance.AdsWatched);
        var beneath = game.State.Panels;

        game.Click(watch);
        game.Until(Ad);
        game.Wait(1);
        Assert.StartsWith(
            "Reward in",
            game.Ask(() => UIManager.Get<PlaceholderAd>(UiPanel.PlaceholderAd).countdown.Text)
        );
        if (byBackKey)
            game.Press(Key.Escape);
        else
            game.Click(Ad);
        game.Wait(3);

        Assert.Equal(before, game.Ask(Wallet));
        Assert.Equal(watched, game.Ask(() => GameState.Instance.AdsWatched));
        Assert.InRange(game.Ask(SecondsSaved) - saved, -1, 1);
        Assert.False(game.Ask(() => Wheel.IsSpinning()));
        Assert.Equal(spins, game.Ask(() => Wheel.GetNumAdSpinsInThisSession()));
        Assert.DoesNotContain("PlaceholderAd", game.State.Panels);
        // One layer goes, the film: the X and the back key leave the same screens beneath it.
        Assert.Equal(ShownUnderTheFilm(screen, beneath), game.State.Panels);
    }

    /// <summary>The currency shop gives way to its film when the film begins, and comes back only with a reward.</summary>
    static IEnumerable<string> ShownUnderTheFilm(string screen, IEnumerable<string> beneath) =>
        screen.StartsWith("shop") ? beneath.Where(panel => panel != "IAPShopPopup") : beneath;
}
