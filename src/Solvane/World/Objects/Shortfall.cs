namespace Solvane;

/// <summary>Where the player is sent who cannot pay.</summary>
public static class Shortfall
{
    const int TooFewDiamondsMessage = 1;
    public const int StoreNotReadyMessage = 55;

    /// <summary>Offers to buy what is missing for diamonds.</summary>
    public static void Offer(
        List<IMissingResource> missing,
        Action? onBought,
        Action? onResigned = null,
        SolvaneCharacterInfo? forClient = null
    )
    {
        if (UIManager.Find<NotEnoughResourcesInitializer>(UiPanel.NotEnoughResourcesPopup) is not { } popup)
        {
            onResigned?.Invoke();
            return;
        }

        UIManager.Show(UiPanel.NotEnoughResourcesPopup);
        popup.Open(forClient, missing, false, onBought, onResigned);
    }

    /// <summary>
    /// True when the player has the diamonds; otherwise opens the diamond shop, and runs <paramref name="onLeavingShop"/>
    /// when the player leaves it (a screen that shows its own counters brings them up to date there).
    /// </summary>
    public static bool HasDiamonds(int price, Action? onLeavingShop = null)
    {
        if (GameState.Instance.diamondAmount >= price)
            return true;
        OpenDiamondShop(onLeavingShop);
        return false;
    }

    /// <summary>The diamond shop, with a word why, as the currency shop's own cards do.</summary>
    public static void OpenDiamondShop(Action? onLeavingShop = null)
    {
        AnalyticsController.currentIAPFunnel = CurrentIAPFunnel.MissingDiamonds;
        if (OpenCurrencyShop(IAPShopSection.sectionDiamonds, onLeavingShop))
            MessageController.Instance.ShowMessage(TooFewDiamondsMessage);
    }

    /// <summary>True when the store can sell; otherwise says that it is not ready.</summary>
    public static bool StoreIsReady()
    {
        if (IAPController.IsInitialized())
            return true;
        MessageController.Instance.ShowMessage(StoreNotReadyMessage);
        return false;
    }

    /// <summary>Opens the shop as its HUD buttons do, or says that the store is not ready.</summary>
    public static void VisitCurrencyShop(IAPShopSection section)
    {
        if (!StoreIsReady())
            return;

        OpenCurrencyShop(section);
        AnalyticsController.currentIAPFunnel = CurrentIAPFunnel.PopUp;
        AnalyticsController.Instance.ReportFunnel("IAPPopUp", 0, "OpenIAPPopUp");
    }

    /// <summary>Takes the diamonds for finishing a construction now, or opens the diamond shop.</summary>
    public static bool TryPaySpeedUp(int price, string what)
    {
        if (!HasDiamonds(price))
            return false;

        GameState.Instance.RemoveDiamonds(price, EconomySource.SpeedUpBuilding, true);
        var action = new BuildingBoostAction(what);
        action.AddResourceFlow(new DiamondFlow(price, TransactionVector.OUT));
        action.SendEvents();
        return true;
    }

    /// <summary>False when there is no shop to open, which the player is told.</summary>
    static bool OpenCurrencyShop(IAPShopSection section, Action? onLeavingShop = null)
    {
        if (UIManager.Find<IAPShopUI>(UiPanel.IAPShopPopup) is not { } shop)
        {
            MessageController.Instance.ShowMessage(
                section == IAPShopSection.sectionDiamonds ? TooFewDiamondsMessage : StoreNotReadyMessage
            );
            return false;
        }

        shop.Open(section, onLeavingShop, true);
        UIManager.Show(UiPanel.IAPShopPopup);
        return true;
    }
}
