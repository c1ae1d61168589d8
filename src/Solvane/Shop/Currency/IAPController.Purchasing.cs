using Kestrum.Purchases;

namespace Solvane;

// Starting a purchase and handling what the store answers.
public sealed partial class IAPController
{
    /// <summary>Purchases the store reported before the save's memory of transactions was read.</summary>
    List<IPurchase> heldPurchases = [];

    static readonly Dictionary<CurrentIAPFunnel, (string Name, int Start, int Complete, bool WithProduct)> Funnels =
        new()
        {
            [CurrentIAPFunnel.PopUp] = ("IAPPopUp", 1, 2, false),
            [CurrentIAPFunnel.MissingResources] = ("IAPMissingResources", 2, 3, false),
            [CurrentIAPFunnel.VGP] = ("IAPVGP", 1, 2, false),
            [CurrentIAPFunnel.MissingDiamonds] = ("IAPMissingDiamonds", 1, 2, false),
            [CurrentIAPFunnel.StarterPack] = ("StarterPack", 1, 2, true),
            [CurrentIAPFunnel.Carousel] = ("Carousel", 1, 2, true),
        };

    public void BuyProductID(
        string productId,
        bool isTimedOffer = false,
        string? dataToCache = null,
        Action? onSuccessBought = null
    )
    {
        isPauseBlocked = true;
        this.onSuccessBought = onSuccessBought;
        ReportFunnel(productId, complete: false);
        if (!IsInitialized())
        {
            Log.Info("BuyProductID FAIL. Not initialized.");
            NativeAlerts.ShowNativeAlert("Purchase Failed\n IAP not initialized!", "OK", "Error");
            isPauseBlocked = false;
            return;
        }
        LoaderController.ShowLoader();
        if (GetProductByStoreId(productId) is not { Initialized: true } product)
        {
            LoaderController.CloseLoader();
            Log.Info(
                "BuyProductID: FAIL. Not purchasing product, either is not found or is not available for purchase"
            );
            NativeAlerts.ShowNativeAlert(
                "Purchase Failed\n IAP not found or not available for purchase!",
                "OK",
                "Error"
            );
            isPauseBlocked = false;
            return;
        }
        Log.Info($"Purchasing product asychronously: '{product.Id}'");
        Store!.Purchase(product.Id);
    }

    static void ReportFunnel(string productId, bool complete)
    {
        if (!Funnels.TryGetValue(AnalyticsController.currentIAPFunnel, out var funnel))
            return;
        AnalyticsController.Instance.ReportFunnel(
            funnel.Name,
            complete ? funnel.Complete : funnel.Start,
            complete ? "PurchaseComplete" : "StartPurchase",
            funnel.WithProduct ? new() { ["productID"] = productId } : null
        );
    }

    /// <summary>
    /// Handles one answer of the store. A purchase is granted only once: its token is remembered in the same save that
    /// keeps what it gave, and a token seen before grants nothing.
    /// </summary>
    public void ProcessPurchase(IPurchase purchase)
    {
        if (completedTransactions is null)
        {
            heldPurchases.Add(purchase);
            return;
        }
        LoaderController.CloseLoader();
        UpdateCoinAmounts();

        // A purchase without a product has no store id to compare: the duplicate check does not apply to it.
        if (purchase.Product is { } bought)
        {
            var done = WasTransactionCompleted(purchase.Token, bought.StoreId);
            Log.Info($"Product {bought.StoreId} with transactionID {purchase.Token} has been already added {done}");
            if (done)
            {
                // Granted before: nothing more is given, but the store is told at the next save, which keeps it,
                // that it may stop delivering it.
                (pendingProducts ??= []).Add(bought);
                isPauseBlocked = false;
                return;
            }
        }
        if (purchase.State == PurchaseState.Failed && purchase.FailureReason != PurchaseFailureReason.AlreadyOwned)
        {
            OnPurchaseFailed(purchase.Product, purchase.FailureReason);
            return;
        }
        var successful =
            purchase.Product is not null
            && (
                purchase.State == PurchaseState.Succeeded
                || purchase is { State: PurchaseState.Failed, FailureReason: PurchaseFailureReason.AlreadyOwned }
            );
        if (successful)
            CompletePurchase(purchase, purchase.Product!.StoreId);
        Routines.Run(SaveAfterIAP(), outlivesScene: true);
        (pendingProducts ??= []).Add(purchase.Product);
        isPauseBlocked = false;
    }

    void CompletePurchase(IPurchase purchase, string storeId)
    {
        var coreAction = new BundleBuyCoreAction(storeId, purchase.Product!.Price);
        var thankYou = Grant(storeId, coreAction);
        var state = GameState.Instance;
        state.IAPPurchasesCount += 1;
        state.IAPBoughtLately = true;
        state.LastSuccessfulPurchase = $"{storeId} {Clock.UtcNow}";

        // Remembered before anything else hears of it, so that the first purchase already counts everywhere.
        SaveTransaction(purchase.Token, storeId);
        IndependentInterstitialsController.OnSetupInterstitials?.Invoke();
        ReportFunnel(storeId, complete: true);
        coreAction.SendEvents();
        TenjinController.Instance.ReportIAP(purchase.Product!);
        if (state.IAPPurchasesCount == 1)
            TenjinController.Instance.SendFirstPurchaseEvent();
        TimeOffersController.Current?.OnIAPSuccessBought(storeId);
        SaveDynamoConnector.Instance.InstantSave(fromPause: false);

        NotificationCenter.Instance.OnIAPSuccessBought.Raise(new(storeId));
        onSuccessBought?.Invoke();
        if (
            UIManager.PanelObject(UiPanel.BuyIAPThankYouPopup)?.GetInChildren<BuyIAPThankYouPopupInitializer>() is
            { } popup
        )
            popup.Open(thankYou);
    }
}
