/*
 * Names the sections, colours and packages of the currency shop. The configuration is matched
 * against these member names, case included, so renaming one makes existing entries for it
 * unreadable.
 */
namespace Solvane;

public enum IAPShopSection
{
    Default,
    sectionDiamonds,
    sectionCoins,
    sectionBundles,
}

public enum IAPShopBundleColor
{
    /// <summary>
    /// The value zero, and so the colour a bundle keeps when its colour field cannot be read.
    /// </summary>
    none,
    yellow,
    green,
    red,
}

public enum IAPShopFirstPurchaseLabelColor
{
    /// <summary>
    /// Starts at 1, so zero is not a defined colour and a field of "0" is rejected.
    /// </summary>
    yellow = 1,
    pink,
    blue,
}

/// <summary>Every package the currency shop knows.</summary>
public enum IAPShopPackageID
{
    /// <summary>
    /// The part before the underscore matters too: IAPShopConfig chooses the parser by it.
    /// </summary>
    diamonds_packOfDiamonds1 = 1,
    diamonds_packOfDiamonds2,
    diamonds_packOfDiamonds3,
    diamonds_packOfDiamonds4,
    diamonds_packOfDiamonds5,
    diamonds_packOfDiamonds6,
    coins_packOfCoinsForVideo,
    coins_packOfCoins1,
    coins_packOfCoins2,
    coins_packOfCoins3,
    coins_packOfCoins4,
    coins_packOfCoins5,
    coins_packOfCoins6,
    bundle_Creative1,
    bundle_Creative2,
    bundle_Creative3,
    bundle_Creative4,
    bundle_Creative5,
    bundle_Creative6,
    bundle_Creative7,
    bundle_Creative8,
    bundle_Creative9,
    bundle_Creative10,
    bundle_BeginnersBundle1,
    bundle_SuperBundle1,
    bundle_MegaBundle1,
    bundle_AmazingBundle1,
    bundle_PremiumBundle1,
    bundle_FantasticBundle1,
    bundle_StarterpackBundle1,
    bundle_beginnersbundle_2,
    bundle_superbundle_2,
    bundle_coinsmegabundle_1,
    bundle_gardenbundle_1,
    bundle_CoinsForAdBundle,
    bundle_DiamondsForAdBundle,
    bundle_NewBeginnersBundle,
}
