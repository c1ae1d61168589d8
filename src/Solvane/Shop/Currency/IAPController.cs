namespace Solvane;

// TODO(shop): placeholder
public sealed class IAPController
{
    public static bool IsInitialized() => false;

    public static string? GetPrizeByProductID(string productId) => null;
}
