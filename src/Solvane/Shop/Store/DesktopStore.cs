using Kestrum.Purchases;

namespace Solvane;

/// <summary>
/// The store of the desktop game, which takes no money. Its sheet says that purchases are not available on this
/// computer and answers as a store does when the player cancels; with the sandbox setting it approves without charging.
/// Approvals are written to its ledger before the game hears of them, and those the game has not finished are delivered
/// again at the next start.
/// </summary>
public sealed class DesktopStore : Kestrum.CoreService, IInAppPurchasesService
{
    public const string LedgerFileName = "store-ledger.json";

    readonly Dictionary<string, IProduct> products = [];
    StoreLedger? ledger;

    public static DesktopStore? Current { get; private set; }

    public static bool IsSandbox => GameSettings.Current.Store?.Sandbox == true;

    public bool ProductsInitialized { get; private set; }
    public IReadOnlyDictionary<string, IProduct> Products => products;

    /// <summary>Every transaction approved on this computer, finished or not.</summary>
    public IReadOnlyList<StoreLedger.Entry> Transactions => ledger?.Entries ?? [];

    public event Action? ProductsInitializationSucceeded;
    public event Action? ProductsInitializationFailed;
    public event Action<IPurchase>? PurchaseUpdated;

    sealed record Product(string Id, string Price) : IProduct
    {
        public string StoreId => Id;
        public bool Initialized => true;
        public ProductType Type => ProductType.Consumable;
    }

    sealed record Purchase(
        string Token,
        IProduct? Product,
        PurchaseState State,
        PurchaseFailureReason FailureReason,
        bool Sandboxed
    ) : IPurchase;

    protected override void Initialize() => Current = this;

    protected override void Deinitialize()
    {
        if (Current == this)
            Current = null;
    }

    public void InitializeProducts()
    {
        if (!ProductsInitialized)
        {
            try
            {
                foreach (var (id, price) in StoreCatalogue.Current.products)
                    products[id] = new Product(id, StoreCatalogue.FormatPrice(price));
                ledger = StoreLedger.Open(Path.Combine(Host.DataFolder, LedgerFileName));
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                Log.Error($"The store cannot start: {error.Message}");
                ProductsInitializationFailed?.Invoke();
                return;
            }
            ProductsInitialized = true;
        }
        ProductsInitializationSucceeded?.Invoke();
        DeliverUnfinished();
    }

    void IInAppPurchasesService.Purchase(string productId)
    {
        if (!ProductsInitialized || !products.TryGetValue(productId, out var product))
        {
            Deliver(new Purchase("", null, PurchaseState.Failed, PurchaseFailureReason.ProductUnavailable, IsSandbox));
            return;
        }
        var sandbox = IsSandbox;
        if (!StoreSheet.Show(product.Price, sandbox, onBuy: () => Approve(product, sandbox), onCancel: Cancel))
            Cancel();

        void Cancel() =>
            Deliver(new Purchase("", product, PurchaseState.Failed, PurchaseFailureReason.UserCancelled, sandbox));
    }

    /// <summary>Approves without charging: the ledger keeps it before the game is told.</summary>
    void Approve(IProduct product, bool sandbox)
    {
        var token = $"{(sandbox ? "sandbox" : "desktop")}-{Guid.NewGuid():N}";
        ledger!.Approve(new(token, product.Id, sandbox));
        Deliver(new Purchase(token, product, PurchaseState.Succeeded, PurchaseFailureReason.None, sandbox));
    }

    public void RestorePurchases() => DeliverUnfinished();

    /// <summary>Delivers an approved transaction once more, as stores sometimes do.</summary>
    public void DeliverAgain(string token)
    {
        if (ledger?.Entries.FirstOrDefault(entry => entry.Token == token) is { } entry)
            Deliver(
                new Purchase(
                    entry.Token,
                    products.GetValueOrDefault(entry.Product),
                    PurchaseState.Succeeded,
                    PurchaseFailureReason.None,
                    entry.Sandboxed
                )
            );
    }

    public void FinishTransaction(string token) => ledger?.Finish(token);

    void DeliverUnfinished()
    {
        foreach (var entry in ledger?.Unfinished.ToList() ?? [])
            Deliver(
                new Purchase(
                    entry.Token,
                    products.GetValueOrDefault(entry.Product) ?? new Product(entry.Product, ""),
                    PurchaseState.Succeeded,
                    PurchaseFailureReason.None,
                    entry.Sandboxed
                )
            );
    }

    /// <summary>As a store's answer, on a later frame.</summary>
    void Deliver(IPurchase purchase) => Routines.Run(NextFrame(purchase), outlivesScene: true);

    IEnumerator NextFrame(IPurchase purchase)
    {
        yield return null;
        PurchaseUpdated?.Invoke(purchase);
    }
}
