namespace Kestrum.InAppPurchases;

public enum PurchaseState
{
    Pending,
    Succeeded,
    Failed,
    Cancelled,
}

public enum ProductType
{
    Consumable,
    NonConsumable,
    Subscription,
}

public sealed record Product(string Id, ProductType Type);

/// <summary>A purchase as the store last reported it.</summary>
public sealed record Purchase(Product Product, PurchaseState PurchaseState, bool Sandboxed);

/// <summary>The store's purchases as they change. Without a registered service nothing is raised.</summary>
public interface IInAppPurchasesService : ICoreService
{
    event Action<Purchase>? PurchaseUpdated;
}
