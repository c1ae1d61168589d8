/*
 * Turns the shop's configuration into offer cards and hands them to the shop's panel. Initialize
 * loads the shipped sections if none are set, orders the visible ones, then lets AddCards fill the
 * bundle, coin and diamond cards of one shared IAPShopData. Coins and diamonds fall back to the
 * built-in lists when the configuration has none. Later level-ups only recount the bundle cards,
 * until the component is destroyed.
 */
namespace Solvane;

/// <summary>Builds the currency shop's cards once per scene, from its configuration or the built-in package lists.</summary>
public class IAPShopController : Component
{
    /// <summary>The main scene's one, kept by its <see cref="ReferenceHolder"/>.</summary>
    public static IAPShopController Instance => ReferenceHolder.Get().IAPShopController;

    /// <summary>As <see cref="Instance"/>, or null outside the main scene.</summary>
    public static IAPShopController? Current => ReferenceHolder.Get(isNullcheck: true)?.IAPShopController;

    /// <summary>
    /// As the order of a section or package, this leaves it out of the shop.
    /// </summary>
    public const int INVISIBE = -1;

    /// <summary>The shipped section table: "shop/currency-shop.json".</summary>
    public const string ConfigFile = "shop/currency-shop.json";

    public int BundleOffersAccesibleToPlayer;
    public IAPShopData? IAPShopData;
    public bool IsInitialized;

    /// <summary>Card templates of bundles shown in the coin or diamond section; this game ships none.</summary>
    public static readonly Dictionary<IAPShopPackageID, Func<SceneObject>> BundleTemplates = [];

    sealed record ShippedConfig(Dictionary<string, string> sections);

    /// <summary>
    /// The order column decides the sequence, not the position here: coin_1, coin_4, coin_2,
    /// coin_5, coin_3, coin_6, then the ad bundle.
    /// </summary>
    static readonly (IAPShopPackageID Id, string Product, int Order, float Multiplier)[] BuiltInCoins =
    [
        (IAPShopPackageID.coins_packOfCoins1, "coin_1", 0, 1),
        (IAPShopPackageID.coins_packOfCoins2, "coin_2", 2, 3.16667f),
        (IAPShopPackageID.coins_packOfCoins3, "coin_3", 4, 9.6f),
        (IAPShopPackageID.coins_packOfCoins4, "coin_4", 1, 19.5f),
        (IAPShopPackageID.coins_packOfCoins5, "coin_5", 3, 41),
        (IAPShopPackageID.coins_packOfCoins6, "coin_6", 5, 132.33333f),
        (IAPShopPackageID.bundle_CoinsForAdBundle, "coinsforadbundle_1", 7, 2),
    ];

    /// <summary>
    /// Sorted by order these run diamonds_1, 4, 2, 5, 3, 6; the ad bundle added in
    /// BuiltInDiamondList has order 15 and so comes last.
    /// </summary>
    static readonly (IAPShopPackageID Id, string Product, int Order)[] BuiltInDiamonds =
    [
        (IAPShopPackageID.diamonds_packOfDiamonds1, "diamonds_1", 1),
        (IAPShopPackageID.diamonds_packOfDiamonds2, "diamonds_2", 3),
        (IAPShopPackageID.diamonds_packOfDiamonds3, "diamonds_3", 5),
        (IAPShopPackageID.diamonds_packOfDiamonds4, "diamonds_4", 2),
        (IAPShopPackageID.diamonds_packOfDiamonds5, "diamonds_5", 4),
        (IAPShopPackageID.diamonds_packOfDiamonds6, "diamonds_6", 6),
    ];

    /// <summary>
    /// The query is lazy, so each enumeration creates new package objects; keep a list if changes
    /// to them must last.
    /// </summary>
    public static IEnumerable<IAPShopItemBaseData> BuiltInCoinList() =>
        BuiltInCoins.Select(entry => new IAPShopCoinPackageData
        {
            ID = entry.Id,
            iapProductId = entry.Product,
            order = entry.Order,
            multiplier = entry.Multiplier,
        });

    public static IEnumerable<IAPShopItemBaseData> BuiltInDiamondList() =>
        [
            .. BuiltInDiamonds.Select(entry => new IAPShopItemBaseData
            {
                ID = entry.Id,
                iapProductId = entry.Product,
                order = entry.Order,
            }),
            new IAPShopCoinPackageData
            {
                ID = IAPShopPackageID.bundle_DiamondsForAdBundle,
                iapProductId = "diamondsforadbundle_1",
                order = 15,
                multiplier = 1,
            },
        ];

    /// <summary>A diamond package whose configuration turns the first-purchase doubling off.</summary>
    public bool IsPlainDiamondPackage(string productID) =>
        IAPShopConfig.diamondPackages.Values.Any(package =>
            package is IAPShopDiamondPackageData { firstPurchaseLogic: false } && package.iapProductId == productID
        );

    /// <summary>Fills the section table from the shipped data, which no remote configuration replaces here.</summary>
    public static void LoadShippedSections()
    {
        var shipped = ContentFiles.Load<ShippedConfig>(ConfigFile);
        IAPShopConfig.InitializeSections(
            shipped.sections.ToDictionary(entry => entry.Key, entry => (object)entry.Value)
        );
    }

    public void Initialize()
    {
        if (IsInitialized)
            return;
        // Sections that are already set win over the shipped table.
        if (IAPShopConfig.sections.Count == 0)
            LoadShippedSections();
        var data = IAPShopData = new IAPShopData();
        // Sections run from the lowest value up, without the hidden ones: values 2, -1 and 0 leave
        // the third section, then the first. This is set before the GetSectionOrder calls below
        // ask for each section's place.
        data.SetIAPShopModuleOrder([
            .. IAPShopConfig
                .sections.OrderBy(entry => entry.Value)
                .Where(entry => entry.Value != INVISIBE)
                .Select(entry => entry.Key),
        ]);
        AddCards(
            data.BundleOfferCards,
            IAPShopConfig.bundles.Values,
            data.GetSectionOrder(IAPShopSection.sectionBundles)
        );
        // The built-in list is used only when no coin package is configured; a single configured
        // one replaces it whole. Only this call passes the multipliers on.
        AddCards(
            data.CoinCards,
            IAPShopConfig.coinPackages.Count > 0 ? IAPShopConfig.coinPackages.Values : BuiltInCoinList(),
            data.GetSectionOrder(IAPShopSection.sectionCoins),
            handOverMultipliers: true
        );
        AddCards(
            data.DiamondCards,
            IAPShopConfig.diamondPackages.Count > 0 ? IAPShopConfig.diamondPackages.Values : BuiltInDiamondList(),
            data.GetSectionOrder(IAPShopSection.sectionDiamonds)
        );
        // Removing a handler that is not there does nothing, so this pair leaves one subscription
        // even if an earlier run stopped before IsInitialized was set.
        GameState.OnLevelUp -= CheckBundleAccessability;
        GameState.OnLevelUp += CheckBundleAccessability;
        // The panel comes after all three AddCards calls, so it receives filled card lists. If it
        // is not found the step is skipped, and later calls will not repeat it.
        UIManager.Find<IAPShopUI>(UiPanel.IAPShopPopup)?.Initialize(data, CheckBundleAccessability);
        IsInitialized = true;
    }

    static void AddCards(
        OrderedDictionary<IAPShopPackageID, OfferCard> cards,
        IEnumerable<IAPShopItemBaseData> packages,
        int sectionOrder,
        bool handOverMultipliers = false
    )
    {
        // Numbers count the visible packages from 1 without gaps: orders 0, 2 and -1 give 1 and 2,
        // and no card for the last. Packages of equal order keep their given sequence. A repeated
        // ID replaces the earlier card but still uses up a number.
        var number = 0;
        foreach (var package in packages.OrderBy(package => package.order).Where(package => package.order != INVISIBE))
        {
            cards[package.ID] = package.GetOfferCard(sectionOrder, ++number);
            if (handOverMultipliers && package is IAPShopCoinPackageData coins)
                IAPShopCoinsMultiplierSetter.Set(coins.iapProductId, coins.multiplier);
        }
    }

    /// <summary>
    /// Gives 0 until Initialize has created the data.
    /// </summary>
    public void CheckBundleAccessability() => BundleOffersAccesibleToPlayer = IAPShopData?.BundleOfferCards.Count ?? 0;

    /// <summary>
    /// The static event would otherwise keep this destroyed component reachable and call it at the
    /// next level-up.
    /// </summary>
    protected override void OnDestroyed() => GameState.OnLevelUp -= CheckBundleAccessability;
}
