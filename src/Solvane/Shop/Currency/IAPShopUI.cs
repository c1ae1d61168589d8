namespace Solvane;

// TODO(shop): placeholder
public sealed class IAPShopUI : Component
{
    public void Open(IAPShopSection section, Action? onExit, bool refresh) { }
}
