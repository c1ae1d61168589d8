namespace Solvane;

// TODO(shop): placeholder
public sealed class IAPController
{
    public static bool IsInitialized() => false;

    public static string? GetPrizeByProductID(string productId) => null;

    public static IAPController Instance { get; } = new();

    string kept = "";

    public void LoadTransactions(string text) => kept = text;

    public string GetParsedTransactionDictionary() => kept;
}
