/*
 * Holds the order of the currency shop's sections with the cards of each, and passes coin
 * multipliers on to the purchase controller. Positions given out count from 1, and -1 marks a
 * section that is not shown.
 */
namespace Solvane;

/// <summary>The visible sections in display order and each section's cards, in display order.</summary>
public sealed class IAPShopData
{
    public const int INVISIBLE = -1;

    public IAPShopSection[] Orderedsection = [];
    public readonly OrderedDictionary<IAPShopPackageID, OfferCard> BundleOfferCards = [];
    public readonly OrderedDictionary<IAPShopPackageID, OfferCard> CoinCards = [];
    public readonly OrderedDictionary<IAPShopPackageID, OfferCard> DiamondCards = [];

    /// <summary>
    /// With the order coins, diamonds, the coins section gives 1, diamonds 2 and bundles -1.
    /// </summary>
    public int GetSectionOrder(IAPShopSection section)
    {
        var index = Array.IndexOf(Orderedsection, section);
        return index < 0 ? INVISIBLE : index + 1;
    }

    public void SetIAPShopModuleOrder(IAPShopSection[] order) => Orderedsection = order;
}

/// <summary>Hands a coin pack's multiplier from the shop's configuration to the purchase controller.</summary>
public static class IAPShopCoinsMultiplierSetter
{
    public const char SEPARATOR = '_';
    public const string NAME = "coin";

    public enum INDEX
    {
        PARAM_NAME,
        PARAM_ID,
    }

    public static void Set(string productId, float value)
    {
        if (string.IsNullOrEmpty(productId))
            return;
        var parts = productId.Split(SEPARATOR);
        // The first part must be exactly "coin"; other products are ignored without a log, and
        // parts after the second are not looked at.
        if (parts.Length < 2 || parts[(int)INDEX.PARAM_NAME] != NAME)
            return;
        if (!int.TryParse(parts[(int)INDEX.PARAM_ID], out var number))
        {
            Log.Info(
                $"CoinsMultiplierSetter : The input string '{parts[(int)INDEX.PARAM_ID]}' was not in a correct format."
            );
            return;
        }
        // Product numbers count from 1 and the controller's index from 0, so "coin_3" sets index
        // 2.
        IAPController.Instance.SetCoinPackageMultiplier(number - 1, value);
    }
}
