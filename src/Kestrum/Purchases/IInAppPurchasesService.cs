using Kestrum.Initialization;

namespace Kestrum.Purchases;

/// <summary>
/// The platform's store: its products with their prices, purchases and restoring them. Every result, also of a
/// purchase delivered again, arrives as <see cref="PurchaseUpdated"/> on the main thread.
/// </summary>
[ServiceIdentifyingType]
public interface IInAppPurchasesService : ICoreService
{
    /// <summary>The products are loaded and may be bought.</summary>
    bool ProductsInitialized { get; }

    /// <summary>The store's products by <see cref="IProduct.Id"/>.</summary>
    IReadOnlyDictionary<string, IProduct> Products { get; }

    event Action? ProductsInitializationSucceeded;
    event Action? ProductsInitializationFailed;
    event Action<IPurchase>? PurchaseUpdated;

    /// <summary>Loads the products, then raises exactly one of the two initialization events.</summary>
    void InitializeProducts();

    /// <summary>Starts buying the product with that <see cref="IProduct.Id"/>; the result comes as <see cref="PurchaseUpdated"/>.</summary>
    void Purchase(string productId);

    /// <summary>Delivers the player's purchases again.</summary>
    void RestorePurchases();

    /// <summary>The game has kept what the purchase gave: the store may stop delivering it again.</summary>
    void FinishTransaction(string token);
}

public enum ProductType
{
    Consumable,
    NonConsumable,
    Subscription,
}

public interface IProduct
{
    /// <summary>What <see cref="IInAppPurchasesService.Purchase"/> takes.</summary>
    string Id { get; }

    /// <summary>The catalogue's id, which the game compares.</summary>
    string StoreId { get; }

    /// <summary>The price as the player reads it, in the player's currency.</summary>
    string Price { get; }

    /// <summary>On sale.</summary>
    bool Initialized { get; }

    ProductType Type { get; }
}

public enum PurchaseState
{
    Unspecified,
    Succeeded,
    Failed,
    Pending,
}

public enum PurchaseFailureReason
{
    None,
    UserCancelled,
    PaymentDeclined,

    /// <summary>A product already owned and not yet consumed.</summary>
    AlreadyOwned,
    ProductUnavailable,
    Unknown,
}

public interface IPurchase
{
    /// <summary>The store's transaction id, unique for each transaction.</summary>
    string Token { get; }

    IProduct? Product { get; }
    PurchaseState State { get; }
    PurchaseFailureReason FailureReason { get; }

    /// <summary>Made in the store's test mode, without charging.</summary>
    bool Sandboxed { get; }
}
