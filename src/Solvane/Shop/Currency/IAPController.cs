namespace Solvane;

// TODO(shop): a store that sells: products, prices, purchases and their receipts; until then it is never ready
public sealed class IAPController
{
    public static bool IsInitialized() => false;

    /// <summary>The coins of the smallest coin pack, which reward draws are measured in.</summary>
    public static int GetSmallCoinPackageAmount() => DiamondCostCalculator.GetBaseIAPCoinAmount();

    public static string? GetPrizeByProductID(string productId) => null;

    public static IAPController instance { get; } = new();
    public static bool isPauseBlocked { get; set; }

    public void Initialize() { }

    public void ConfirmPendingPurchase() { }

    string kept = "";

    public void LoadTransactions(string text) => kept = text;

    public string GetParsedTransactionDictionary() => kept;
}
