namespace Solvane;

// TODO(shop): placeholder
public enum IAPShopSection
{
    sectionBundles,
    sectionDiamonds,
    sectionCoins,
}
