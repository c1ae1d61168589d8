/*
 * Stages the shop and its offers for ShotsCommand, which finds the marked methods by reflection
 * and runs them in one game. Shots build on one another by plain calls: ThankYou runs
 * SandboxSheet, which runs DiamondTab, which starts with Ready. Store setting and money outlive a
 * shot, so each path begins with Ready to set them again.
 */
namespace Solvane.Dev;

/// <summary>The currency shop, what a purchase goes through, and the offers around it.</summary>
static class ShopShots
{
    /// <summary>
    /// Replaces the whole Store value, so its other settings fall back to their defaults.
    /// </summary>
    static void Sandbox(bool on = true) =>
        GameSettings.Current = GameSettings.Current with { Store = new() { Sandbox = on } };

    /// <summary>
    /// The level is only ever raised: a game at 3 goes to 8, one at 12 stays there.
    /// </summary>
    static void Ready(int level = 8)
    {
        Sandbox();
        Staging.SetLevel(Math.Max(GameState.Instance.actualLevel, level));
        Staging.SetMoney(12480, 35);
    }

    [Shot]
    static void DiamondTab()
    {
        Ready();
        CurrencyPanelInitializer.OpenShop(IAPShopSection.sectionDiamonds);
    }

    [Shot]
    static void CoinTab()
    {
        Ready();
        CurrencyPanelInitializer.OpenShop(IAPShopSection.sectionCoins);
    }

    [Shot(Seconds = .5)]
    static void SandboxSheet()
    {
        DiamondTab();
        Player.Click("Buy diamonds_4");
    }

    [Shot(Seconds = .5)]
    static void StoreSheet()
    {
        DiamondTab();
        // Must follow DiamondTab, whose Ready turns the sandbox on.
        Sandbox(on: false);
        Player.Click("Buy diamonds_2");
    }

    [Shot(Seconds = 2.5)]
    static void ThankYou()
    {
        // Only the steps run here; the wait in SandboxSheet's own attribute does not apply.
        SandboxSheet();
        Player.Click("StoreBuy");
    }

    [Shot(Seconds = 2.5)]
    static void ThankYouForCoins()
    {
        CoinTab();
        Player.Click("Buy coins_3");
        Player.Click("StoreBuy");
    }

    [Shot]
    static void DailyDeals()
    {
        Ready();
        DailyShopOfferScreenController.OpenScreen();
    }

    [Shot(Seconds = 1.5)]
    static void DailyDealBought()
    {
        DailyDeals();
        Player.Click("BuyDeal");
    }

    [Shot]
    static void RemoveAds()
    {
        Ready();
        RemoveAdsScreenController.OpenScreen();
    }

    /// <summary>The starter campaign answers from level 5.</summary>
    static void OfferRunning()
    {
        // Ready's default level of 8 clears the campaign's 5.
        Ready();
        TimeOffersController.Instance.FetchNotDownloadedConfigs();
        Player.Wait(1);
    }

    [Shot]
    static void TimedOffer()
    {
        OfferRunning();
        Player.Click("Offer");
    }

    [Shot]
    static void OfferBadge() => OfferRunning();

    [Shot(Seconds = 2)]
    static void SurpriseBox()
    {
        Ready();
        // The box's campaign answers from level 4, at the manager's next ask: ask now rather than wait up to ten seconds.
        LootBoxManager.Instance.CheckState();
        CurrencyPanelInitializer.OpenShop(IAPShopSection.sectionCoins);
        Player.Click("BuyBox");
        Player.Click("StoreBuy");
    }
}
