namespace Solvane;

// TODO(shop): the coin, diamond and bundle shop screen
public sealed class IAPShopUI : Component
{
    public void Open(IAPShopSection section, Action? onExit, bool refresh) { }

    /// <summary>Shows the player's coins and diamonds again, when the popup is open.</summary>
    public static void RefreshAmounts() { }
}
