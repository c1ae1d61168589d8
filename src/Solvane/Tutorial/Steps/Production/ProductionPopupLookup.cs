namespace Solvane;

/// <summary>The maker's popup that the production steps point into.</summary>
public static class ProductionPopupLookup
{
    public static bool IsShown => UIManager.IsPanelShown(UiPanel.ProductionPopup);

    /// <summary>The popup, while it is shown.</summary>
    public static ProductionInitializer? Initializer =>
        IsShown ? UIManager.Find<ProductionInitializer>(UiPanel.ProductionPopup) : null;

    /// <summary>Stops every slot's pulse, shown or not.</summary>
    public static void StopBlinking() =>
        Scenes.Find<ProductionInitializer>(includeInactive: true)?.BlinkItem(false, null);

    /// <summary>
    /// The place a recipe is dragged to: the maker's picture while it makes nothing, its first free waiting place while
    /// it works; none while every place is taken, or the popup is shut.
    /// </summary>
    public static SceneObject? FreePlace =>
        Initializer?.productionScreen.popupUI is { } popup
            ? popup.inProductionController.FreePlace ?? popup.inQueue.FreePlace
            : null;

    /// <summary>The speed-up of the item in production, while the popup is open.</summary>
    public static ButtonUI? SpeedUpButton =>
        IsShown ? Initializer?.productionScreen.popupUI.inProductionController.GetSpeedUpButton() : null;
}
