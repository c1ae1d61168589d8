/*
 * Gives the strategy one setter for each thing an offer card can show. Nearly all of them go
 * through a null check, so a layout fills just the fields it has and the calls for the rest do
 * nothing. SetTierView also picks the card's frame from enhancedTypeView, and the pointer setters
 * reach a TouchHandler among the card's children.
 */
namespace Solvane;

/// <summary>An offer's card. Any part may be missing from a layout; it is then left alone.</summary>
public sealed class EnhancedOfferPanelUI : Component
{
    public sealed record EnhancedTypeView(string Name, Sprite? shineSprite, Skin? frameSprite);

    public SceneObject? buyButtonObject,
        bgAmountObject,
        priceWrapper;
    public ButtonUI? offerButton;
    public Label? offerNameLabel,
        offerAmountLabel,
        priceLabel,
        buttonText;
    public Image? localOfferIcon,
        currencyIcon_BuyItemButton;
    public Animator? animator;
    public Image? offerFrame,
        offerShine;
    public EnhancedTypeView[]? enhancedTypeView;

    public void SetBuyButtonActive(bool active) => buyButtonObject?.SetActive(active);

    public void SetDiscountActive(bool active) => bgAmountObject?.SetActive(active);

    /// <summary>
    /// Tiers count from 1. With three looks, tier 3 takes index 2, while 0 and 4 return early and
    /// leave the frame from the last call in place.
    /// </summary>
    public void SetTierView(int tier)
    {
        if (tier < 1 || enhancedTypeView == null || enhancedTypeView.Length < tier)
            return;
        var look = enhancedTypeView[tier - 1];
        // A look without a frame keeps the present one, whereas the shine is passed on even when
        // it is null.
        if (offerFrame != null && look.frameSprite != null)
            offerFrame.Skin = look.frameSprite;
        offerShine?.Show(look.shineSprite);
    }

    public void SetOfferButton(Action? action) => offerButton?.SetOnClickAction(action);

    public void SetName(string text) => offerNameLabel?.Text = text;

    public void SetAmount(string text) => offerAmountLabel?.Text = text;

    public void SetPrice(string text) => priceLabel?.Text = text;

    public void SetIcon(Sprite? sprite, bool grey)
    {
        localOfferIcon?.Show(sprite);
        localOfferIcon?.Grey = grey;
    }

    public void SetButtonText(string term) => buttonText?.Term = term;

    public void SetPointerActions(Action? down, Action? up)
    {
        // Both actions are replaced together, so a null for either removes the one set before.
        if (Handler is { } handler)
            (handler.OnPointerDownAction, handler.OnPointerUpAction) = (down, up);
    }

    public void ClearPointerActions() => Handler?.ClearHanlders();

    /// <summary>
    /// Writes to the same image as SetGetCashCurrencyIcon, so the later call of the two decides the
    /// icon.
    /// </summary>
    public void SetBuyItemCurrencyIcon(Sprite? sprite) => currencyIcon_BuyItemButton?.Show(sprite);

    public void SetGetCashCurrencyIcon(Sprite? sprite) => currencyIcon_BuyItemButton?.Show(sprite);

    TouchHandler? Handler => Owner.GetInChildren<TouchHandler>();
}
