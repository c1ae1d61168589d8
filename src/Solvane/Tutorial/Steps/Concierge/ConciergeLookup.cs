using System.Globalization;

namespace Solvane;

/// <summary>What the concierge steps point at: the building, the popup's tier cards, enhancement slots and order button.</summary>
public static class ConciergeLookup
{
    /// <summary>Around an element of the popup, wherever the window's shape has put it.</summary>
    public const float VignetteMargin = 24;

    public static EnhancedConciergeInitializer? Initializer =>
        UIManager.Find<EnhancedConciergeInitializer>(UiPanel.EnhancedConciergePopup);

    /// <summary>Its object is on and it is on the stack.</summary>
    public static bool IsActive =>
        UIManager.IsOnStack(UiPanel.EnhancedConciergePopup)
        && Initializer is { } popup
        && popup.Owner.ActiveInHierarchy;

    static EnhancedConciergeUI? View => IsActive ? Initializer?.conciergeController.popupUI : null;

    public static SceneObject? TierCard(int tier) =>
        View?.tierCards.FirstOrDefault(card => (int)card.tierType == tier)?.Owner;

    /// <summary>The slot of an enhancement, counted from 1 as the step data gives it.</summary>
    public static SceneObject? Slot(int index) =>
        View?.tierOffersView.enhancedConciergeTierOffer.ElementAtOrDefault(index - 1)?.popupUI?.Owner;

    public static SceneObject? OrderButton => View?.tierOffersView.orderButton.Owner;

    /// <summary>The button that collects the tutorial's vouchers, while the popup shows them.</summary>
    public static SceneObject? VouchersButton =>
        View?.collectVoucherPanel is { ActiveInHierarchy: true } ? View.collectVoucherButton.Owner : null;

    public static SceneObject? CollectButton =>
        EnhancedDeliveryInitializer.IsOpen
            ? UIManager
                .Find<EnhancedDeliveryInitializer>(UiPanel.EnhancedDeliveryPopup)
                ?.enhancedDeliveryController.popupUI.collectOrder.Owner
            : null;

    /// <summary>The static building that the step names.</summary>
    public static StaticInteractableObject? StaticRoom(LockedFeature feature) =>
        Scenes.FindAll<StaticInteractableObject>().Find(found => found.Feature == feature);

    public static int ReadNumber(string text) => int.Parse(text, NumberStyles.Integer, CultureInfo.InvariantCulture);
}
