namespace Solvane;

// TODO(shop): the store's screen whose sections these are
public enum IAPShopSection
{
    sectionBundles,
    sectionDiamonds,
    sectionCoins,
}
