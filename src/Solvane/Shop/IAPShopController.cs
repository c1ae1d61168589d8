namespace Solvane;

// TODO(shop): placeholder
public class IAPShopController : Component;
