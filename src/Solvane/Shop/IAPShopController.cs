namespace Solvane;

// TODO(shop): the store's packages and their first-purchase bonuses
public class IAPShopController : Component
{
    /// <summary>A diamond package with no first-purchase bonus.</summary>
    public bool IsPlainDiamondPackage(string productID) => false;

    public void Initialize() { }
}
