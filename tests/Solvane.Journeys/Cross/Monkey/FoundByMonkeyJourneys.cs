namespace Solvane.Journeys;

/// <summary>Faults that random play found, each played again through the screens where it showed.</summary>
public class FoundByMonkeyJourneys
{
    [Fact]
    public void Buying_what_is_missing_without_the_diamonds_for_it_says_so()
    {
        using var game = Game.StartNew();
        game.Do(() =>
        {
            Staging.SetMoney(0, 0);
            Shortfall.Offer([new MissingCoin(40, "test", "test")], onBought: null);
            Player.Wait(0.5);
            Player.Click("BuyMissing");
            Player.Until(Game.Text(Localization.Get("TOAST/1")));
            Assert.Equal(0, GameState.Instance.diamondAmount);
        });
    }

    [Fact]
    public void A_shop_video_that_a_reload_cuts_short_closes_without_calling_into_the_resort_that_is_gone()
    {
        using var game = Game.StartNew(new() { Tutorial = false });
        game.Do(() => Staging.SetLevel(5));
        game.Wait(6);
        game.Do(() => CurrencyPanelInitializer.OpenShop(IAPShopSection.sectionCoins));
        game.Wait(1);
        game.Click($"{IAPShopPackageID.bundle_CoinsForAdBundle}/Watch");
        game.Until("Advertisement/Close");
        game.Do(() =>
        {
            // As when the game comes back from a long pause: through the loading scene, where there is no resort.
            LoadingPopUpController.ReloadGame();
            Player.Frames(10);
            Player.Until(() => Player.IsInResort, "the resort after the reload");
            Player.Frames(30);
            Assert.Empty(Player.TakeProblems());
            Assert.Null(AdsController.Instance.onAdClosedAction);
        });
        Assert.False(game.Sees("Advertisement/Close"));
    }
}
