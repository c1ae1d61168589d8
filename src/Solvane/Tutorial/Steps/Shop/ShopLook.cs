namespace Solvane;

/// <summary>The build shop's controls, as the shop steps point at them.</summary>
static class ShopLook
{
    public static ShopInitializer? Shop => UIManager.Find<ShopInitializer>(UiPanel.ShopScreen);

    public static bool IsOpen => Shop is { } shop && shop.Owner.ActiveSelf;

    /// <summary>The open shop already lists this category, as it opens on its first one.</summary>
    public static bool Shows(ShopCategory category) => IsOpen && Shop!.OpenTab?.Category == category;

    public static bool Shows(ShopSubcategory subcategory) => IsOpen && Shop!.OpenTab?.Subcategory == subcategory;

    public static SceneObject? ShopButton => HUDPanelUI.Current?.GetShopButton().Owner;

    /// <summary>
    /// The hand over the shop button points straight down onto it: from aside it would stand over the suite's or the
    /// concierge's button beside it and seem to point at that.
    /// </summary>
    public static readonly Vector2 ButtonHand = new(0, -10);

    public const float ButtonHandAngle = 0;

    /// <summary>The card in the popup of a newly unlocked building.</summary>
    public static SceneObject? NewlyUnlockedCard() =>
        UIManager.HasLayout(UiPanel.MostPopularOfferPopup)
            ? UIManager.PanelObject(UiPanel.MostPopularOfferPopup)?.Children.FirstOrDefault()
            : null;
}
