namespace Solvane;

// TODO(shop): placeholder
public sealed class IAPController
{
    public static bool IsInitialized() => false;

    public static string? GetPrizeByProductID(string productId) => null;

    public static IAPController instance { get; } = new();
    public static bool isPauseBlocked { get; set; }

    public void Initialize() { }

    public void ConfirmPendingPurchase() { }

    string kept = "";

    public void LoadTransactions(string text) => kept = text;

    public string GetParsedTransactionDictionary() => kept;
}
