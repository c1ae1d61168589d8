namespace Solvane;

/// <summary>Fills the currency counters that screens show, and leads from them to the shop.</summary>
public static class CurrencyPanelInitializer
{
    public static void SetCoinPanel(CurrencyPanelUI? currencyPanel) =>
        SetPanel(currencyPanel, IAPShopSection.sectionCoins);

    public static void SetDiamondPanel(CurrencyPanelUI? currencyPanel) =>
        SetPanel(currencyPanel, IAPShopSection.sectionDiamonds);

    public static void SetCurrencyButton(IAPShopSection type, CurrencyPanelUI currencyPanel)
    {
        if (Shortfall.StoreIsReady())
            OpenShop(type, onExit: () => ShowAmount(currencyPanel, type));
    }

    /// <summary>
    /// Opens the currency shop on a section. Opened for diamonds the player lacks, the purchase funnel stays the
    /// shop's own from there on; opened from a counter, it is the pop-up funnel.
    /// </summary>
    public static void OpenShop(IAPShopSection section, Action? onExit = null, bool forMissingDiamonds = false)
    {
        if (UIManager.Find<IAPShopUI>(UiPanel.IAPShopPopup) is not { } shop)
        {
            MessageController.Instance.ShowMessage(Shortfall.StoreNotReadyMessage);
            return;
        }
        if (forMissingDiamonds)
            AnalyticsController.currentIAPFunnel = CurrentIAPFunnel.MissingDiamonds;
        shop.Open(section, onExit, true);
        UIManager.Show(UiPanel.IAPShopPopup);
        if (forMissingDiamonds)
            return;
        AnalyticsController.currentIAPFunnel = CurrentIAPFunnel.PopUp;
        AnalyticsController.Instance.ReportFunnel(nameof(AnalyticsFunnel.IAPPopUp), 0, "OpenIAPPopUp");
    }

    static void SetPanel(CurrencyPanelUI? panel, IAPShopSection section)
    {
        if (panel == null)
            return;
        ShowAmount(panel, section);
        panel.SetPanelButton(() => SetCurrencyButton(section, panel));
    }

    static void ShowAmount(CurrencyPanelUI panel, IAPShopSection section)
    {
        if (panel != null && section is IAPShopSection.sectionCoins or IAPShopSection.sectionDiamonds)
            panel.SetAmount(
                section == IAPShopSection.sectionCoins
                    ? GameState.Instance.CoinAmount
                    : GameState.Instance.DiamondAmount
            );
    }
}
