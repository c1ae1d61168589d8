using Kestrum.Purchases;

namespace Solvane;

/// <summary>
/// The one way the game sells for real money: the product catalogue, the pack amounts, starting purchases through the
/// store and turning each purchase the store reports into its contents, exactly once.
/// </summary>
public sealed partial class IAPController
{
    /// <summary>Made on first use, after the catalogue's ids exist.</summary>
    public static IAPController Instance => field ??= new();

    /// <summary>A purchase is in progress: the resume logic replays any pause instead of reloading.</summary>
    public static bool isPauseBlocked { get; set; }

    public const float delayIncrement = 0.4f;

    List<IProduct?>? pendingProducts;

    /// <summary>Run after a successful purchase; each purchase replaces it.</summary>
    public Action? onSuccessBought;

    public Sprite diamondsSprite => ArtLibrary.Icon("diamond");
    public Sprite coinsSprite => ArtLibrary.Icon("coin");

    public int[] coinPackageAmounts = new int[6];
    public readonly int[] diamondPackageAmounts = [50, 130, 275, 570, 1500, 4000];
    public readonly float[] coinPackageMultipliers = [1.0f, 3.16667f, 8.0f, 19.5f, 41.0f, 132.33333f];
    public Dictionary<string, int> promoPackagesDict = [];

    /// <summary>Transaction id to the store id of its product; null until the save has been read.</summary>
    Dictionary<string, string>? completedTransactions;

    public sealed record IAP_GameItem(ItemRef Item, int Amount);

    /// <summary>Starts the store, once a save has been loaded or a new game begun.</summary>
    public void Initialize()
    {
        CreatePromoPackagesDictionary();
        UpdateCoinAmounts();
        if (Store is not { IsInitialized: true, ProductsInitialized: true })
            InitializePurchasing();
    }

    static IInAppPurchasesService? Store => Core.GetService<IInAppPurchasesService>();

    public void InitializePurchasing()
    {
        if (IsInitialized() || Store is not { } store)
            return;
        store.ProductsInitializationSucceeded -= OnInitialized;
        store.ProductsInitializationFailed -= OnInitializeFailed;
        store.PurchaseUpdated -= ProcessPurchase;
        store.ProductsInitializationSucceeded += OnInitialized;
        store.ProductsInitializationFailed += OnInitializeFailed;
        store.PurchaseUpdated += ProcessPurchase;
        store.InitializeProducts();
    }

    public static bool IsInitialized() => Store is { IsInitialized: true, ProductsInitialized: true };

    /// <summary>The store's price text of the product, or null when it is not ready or does not sell it.</summary>
    public static string? GetPrizeByProductID(string productID) =>
        IsInitialized() ? Instance.GetProductByStoreId(productID)?.Price : null;

    public IProduct? GetProductByStoreId(string storeProductId) =>
        Store?.Products.Values.FirstOrDefault(product => product.StoreId == storeProductId);

    public void RestorePurchases()
    {
        if (IsInitialized())
        {
            Store!.RestorePurchases();
            return;
        }
        Log.Info("RestorePurchases FAIL. Not initialized.");
        NativeAlerts.ShowNativeAlert("Restore Purchases Failed\n IAP not initialized!", "OK", "Error");
    }

    void OnInitialized() => NotificationCenter.Instance.IAPInitialized.Raise(new());

    void OnInitializeFailed() => Log.Info("OnInitializeFailed");

    void OnPurchaseFailed(IProduct? product, PurchaseFailureReason failureReason)
    {
        LoaderController.CloseLoader();
        isPauseBlocked = false;
    }

    public bool WasTransactionCompleted(string transactionId, string productId) =>
        completedTransactions?.TryGetValue(transactionId, out var stored) == true && stored == productId;

    public void SaveTransaction(string transactionId, string productId)
    {
        if (completedTransactions is null)
        {
            Log.Error("completedTransactions has not been loaded yet!");
            return;
        }
        completedTransactions[transactionId] = productId;
    }

    public int GetNumCompletedTransactions() => completedTransactions?.Count ?? 0;

    /// <summary>Reads the save's memory of handled transactions, then handles what the store reported before it.</summary>
    public void LoadTransactions(string parsedDict)
    {
        completedTransactions = ParseTransactionsDictionary(parsedDict);
        var waiting = heldPurchases;
        heldPurchases = [];
        foreach (var purchase in waiting)
            ProcessPurchase(purchase);
    }

    public static Dictionary<string, string> ParseTransactionsDictionary(string? parsedDict)
    {
        Dictionary<string, string> parsed = [];
        if (string.IsNullOrEmpty(parsedDict))
            return parsed;
        var pieces = parsedDict.Split('*');
        for (var i = 0; i + 1 < pieces.Length; i += 2)
            parsed[pieces[i]] = pieces[i + 1];
        return parsed;
    }

    /// <summary>The save's text of the memory; the tokens in it are those a save on the device now keeps.</summary>
    public string GetParsedTransactionDictionary()
    {
        if (completedTransactions is null)
            return "";
        savedTokens = [.. completedTransactions.Keys];
        return string.Concat(completedTransactions.Select(entry => $"{entry.Key}*{entry.Value}*"));
    }

    HashSet<string> savedTokens = [];

    IEnumerator SaveAfterIAP()
    {
        yield return null;
        yield return null;
        SaveDynamoConnector.Instance.InstantSave(fromPause: false);
    }

    /// <summary>After a cloud save: the store may stop delivering the purchases that a save now keeps.</summary>
    public void ConfirmPendingPurchase()
    {
        if (pendingProducts is not { Count: > 0 })
            return;
        pendingProducts.Clear();
        if (Store is not { } store)
            return;
        foreach (var token in savedTokens.Where(token => !finishedTokens.Contains(token)).ToList())
        {
            store.FinishTransaction(token);
            finishedTokens.Add(token);
        }
    }

    readonly HashSet<string> finishedTokens = [];

    public void UpdateCoinAmounts()
    {
        var coinBase = DiamondCostCalculator.GetBaseIAPCoinAmount();
        coinPackageAmounts = [.. coinPackageMultipliers.Select(multiplier => Round(multiplier * coinBase))];
    }

    public static int GetSmallCoinPackageAmount() =>
        Round(Instance.coinPackageMultipliers[0] * DiamondCostCalculator.GetBaseIAPCoinAmount());

    public int GetCoinAmount(float coinPackageMultiplier) =>
        Round(DiamondCostCalculator.GetBaseIAPCoinAmount() * coinPackageMultiplier);

    public void SetCoinPackageMultiplier(int index, float value)
    {
        if (coinPackageMultipliers.Length > 0 && index >= 0 && index < coinPackageMultipliers.Length)
            coinPackageMultipliers[index] = value;
    }

    /// <summary>Diamonds of a diamond pack, doubled while its first purchase is still open; 0 for any other id.</summary>
    public int GetDiamondAmount(string productID)
    {
        var index = Array.IndexOf(diamondProductIDs, productID);
        if (index < 0)
            return 0;
        return diamondPackageAmounts[index] * (GameState.Instance.IsIAPDone(productID) ? 1 : 2);
    }

    public void CreatePromoPackagesDictionary() =>
        promoPackagesDict = new()
        {
            [iapDiamondPack2_25off] = 1,
            [iapDiamondPack3_42off] = 2,
            [iapDiamondPack3_80off] = 2,
            [iapDiamondPack5_40off] = 4,
            [iapDiamondPack6_75off] = 5,
            [iapDiamondPack6_33off] = 5,
            [iapDiamondPack6_75off_and] = 5,
            [iapDiamondPack4_30off] = 3,
            [iapDiamondPack2_40off] = 1,
            [iapDiamondPack2_60off] = 1,
        };

    /// <summary>To the nearest whole number, a tie to the even one, in single precision.</summary>
    static int Round(float value) => (int)MathF.Round(value, MidpointRounding.ToEven);

    public void Buy_valantinesbundle_1() => BuyProductID(iapNewEnhancementBundleSmall_2);

    public void Buy_valantinesbundle_2() => BuyProductID(iapNewEnhancementBundleSmall_3);

    public void Buy_xmasdecobundle_1() => BuyProductID(iapResourcesEnhancementsBundle);

    public void Buy_iapNewLevel15PackF() => BuyProductID(iapNewLevel15PackF);

    public void Buy_iapNewBeginnersBundle() => BuyProductID(iapNewBeginnersBundle);

    public void Buy_iapNewStarterPack2() => BuyProductID(iapNewStarterPackSmall);

    public void Buy_iapBeautifyYourSpaDecoPack() => BuyProductID(iapBeautifyYourSpaDecoPack);

    public void Buy_iapDiamondPack2_40off() => BuyProductID(iapDiamondPack2_40off);

    public void Buy_iapDiamondPack2_60off() => BuyProductID(iapDiamondPack2_60off);

    public void Buy_iapDiamondPack4_30off() => BuyProductID(iapDiamondPack4_30off);

    public void Buy_iapSmallLuckySpinCreditsPack() => BuyProductID(iapSmallLuckySpinCreditsPack);

    public void Buy_iapBigLuckySpinCreditsPack() => BuyProductID(iapBigLuckySpinCreditsPack);

    public void Buy_iapSmallTreatmentBundle() => BuyProductID(iapSmallTreatmentBundle);

    public void Buy_iapBigTreatmentBundle() => BuyProductID(iapBigTreatmentBundle);

    public void Buy_iapSmallVouchersPack2() => BuyProductID(iapSmallVouchersPack2);

    public void Buy_iapBigVouchersPack() => BuyProductID(iapBigVouchersPack);
}
