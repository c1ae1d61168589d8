/*
 * Draws each kind of market card on the one shared card layout. A SetView first calls Begin, which
 * hides the parts, enables the button and hands it the card's data, then fills the parts it needs
 * and switches them on. That order matters because a card may have been drawn as another kind
 * before, and clearing late would hide the new content. The strategies keep no state of their own:
 * everything comes from the data, apart from currency sprites taken from ResourcesHolder. An
 * offer's tag is missing from the lists given to Show, because setting the tag already settles
 * whether it is seen.
 */
namespace Solvane;

/// <summary>Draws one kind of card from a cleared card.</summary>
public abstract class MarketOfferPanelViewStrategy
{
    /// <summary>
    /// An implementation starts with Begin and names every part it wants seen, since nothing stays
    /// visible from the draw before.
    /// </summary>
    public abstract void SetView(MarketOfferData data, MarketOfferPanelUI view);

    /// <summary>
    /// Hides the parts whichever kind drew last. A new switchable part of the card belongs in this
    /// list too, or it would linger when the card is redrawn as a kind that does not use it. Texts,
    /// sprites and the button are left alone.
    /// </summary>
    public static void ClearPanel(MarketOfferPanelUI view)
    {
        foreach (
            var part in new[]
            {
                view.buySlotIcon,
                view.emptySlotIcon,
                view.emptyPlace,
                view.sellerPanel,
                view.buyButtonObject,
                view.getCashButtonObject,
                view.sellerAvatar.Owner,
                view.buyerAvatar.Owner,
                view.sellerName.Owner,
                view.offerNameLabel.Owner,
                view.buyerNameLabel.Owner,
                view.offerAmountLabel.Owner,
                view.emptyLabel.Owner,
                view.priceLabel.Owner,
                view.incomeCashLabel.Owner,
                view.soldLabel.Owner,
                view.localOfferIcon.Owner,
                view.globalOfferIcon.Owner,
                view.localOfferTag.Owner,
                view.globalOfferTag.Owner,
                view.currencyIcon_BuyItemButton.Owner,
                view.separator,
                view.priceBackground,
                view.bgAmountObject,
                view.duravoBuyerAvatarContent,
                view.priceWrapper,
                view.buttonText.Owner,
            }
        )
            part.SetActive(false);
        // This label may be null, so it goes through the setter that checks, not through the list,
        // which reads Owner directly.
        view.SetUnlockAtLevelLabelActive(false);
    }

    protected static void Begin(MarketOfferData data, MarketOfferPanelUI view)
    {
        ClearPanel(view);
        // An empty place disables the button, so a card that was one must be made pressable again
        // here.
        view.offerButton.button.Enabled = true;
        view.SetOfferButton(data.buttonData);
    }

    /// <summary>
    /// Only switches parts on. A part whose visibility depends on the data is either left out of
    /// the list or set again after this call.
    /// </summary>
    protected static void Show(params SceneObject[] parts)
    {
        foreach (var part in parts)
            part.SetActive(true);
    }

    protected static Sprite Coin => ResourcesHolder.val.coinSprite;
}

/// <summary>
/// A slot inviting an offer: the plus icon and the empty label always show, while the green face
/// and its caption follow buttonActive.
/// </summary>
public sealed class EmptyMarketOfferPanelViewStrategy : MarketOfferPanelViewStrategy
{
    public const string AddOfferTerm = "ADD_OFFER";

    public override void SetView(MarketOfferData data, MarketOfferPanelUI view)
    {
        Begin(data, view);
        view.SetButtonText(AddOfferTerm);
        Show(view.emptySlotIcon, view.emptyLabel.Owner, view.buttonText.Owner);
        view.SetBuyButtonObjectActive(data.buttonActive);
        // Show has just switched the caption on, so this must come after it: with buttonActive
        // false the caption goes off again, along with the button's face.
        view.SetButtonTextActive(data.buttonActive);
    }
}

/// <summary>
/// A place of the board, or of another player's stall, that holds no offer: only a hollow in the row, so that it is
/// not taken for one of the player's own slots, which invite an offer.
/// </summary>
public sealed class EmptyPlaceMarketOfferPanelViewStrategy : MarketOfferPanelViewStrategy
{
    public override void SetView(MarketOfferData data, MarketOfferPanelUI view)
    {
        // Begin enables the button, so disabling it has to come second.
        Begin(data, view);
        // Nothing to press: the place does nothing, and does not answer a press as if it might.
        view.offerButton.button.Enabled = false;
        Show(view.emptyPlace);
    }
}

/// <summary>
/// An offer drawn with the collecting parts: its price goes into the income label rather than the
/// price label, and the cream background is shown as well as the orange face.
/// </summary>
public sealed class PlayerMarketOfferPanelViewStrategy : MarketOfferPanelViewStrategy
{
    public override void SetView(MarketOfferData data, MarketOfferPanelUI view)
    {
        Begin(data, view);
        view.SetCurrencyIcon_GetCashButton(Coin);
        view.SetIncomeCashLabel(data.price);
        view.SetLocalOfferIcon(data.offerIcon, grey: false);
        view.SetOfferAmountLabel(data.offerAmount);
        view.SetLocalOfferTag(data.offerTag);
        view.SetOfferNameLabel(data.offerName);
        Show(
            view.currencyIcon_BuyItemButton.Owner,
            view.priceBackground,
            view.incomeCashLabel.Owner,
            view.localOfferIcon.Owner,
            view.offerAmountLabel.Owner,
            view.offerNameLabel.Owner,
            view.getCashButtonObject,
            view.separator,
            view.bgAmountObject,
            view.priceWrapper
        );
    }
}

/// <summary>
/// A bought offer whose coins wait to be collected. The icon, amount and name of the goods stay
/// hidden, and the buyer takes their place; subclasses change only how the buyer is pictured.
/// </summary>
public class BoughtMarketOfferPanelViewStrategy : MarketOfferPanelViewStrategy
{
    public override void SetView(MarketOfferData data, MarketOfferPanelUI view)
    {
        Begin(data, view);
        view.SetCurrencyIcon_GetCashButton(Coin);
        view.SetIncomeCashLabel(data.price);
        view.SetBuyerNameLabel(data.buyerName);
        view.SetLocalOfferTag(data.offerTag);
        // Without the cream background of an offer on sale, the orange face tells that a tap collects the coins.
        Show(
            view.buyerNameLabel.Owner,
            view.currencyIcon_BuyItemButton.Owner,
            view.incomeCashLabel.Owner,
            view.getCashButtonObject,
            view.separator,
            view.priceWrapper
        );
        ShowBuyer(data, view);
    }

    /// <summary>
    /// Called last, once the panel is cleared and the shared parts are on, so an override only has
    /// to show its own picture.
    /// </summary>
    protected virtual void ShowBuyer(MarketOfferData data, MarketOfferPanelUI view)
    {
        view.SetBuyerAvatar(data.buyerAvatarData);
        view.SetBuyerAvatarActive(true);
    }
}

/// <summary>
/// Swaps the buyer's portrait for the picture built into the card, so buyerAvatarData is not read;
/// the name and price still come from the base class.
/// </summary>
public sealed class BoughtByDuravoMarketOfferPanelViewStrategy : BoughtMarketOfferPanelViewStrategy
{
    protected override void ShowBuyer(MarketOfferData data, MarketOfferPanelUI view) =>
        view.SetDuravoBuyerAvatarContentActive(true);
}

/// <summary>
/// The offer's icon is greyed under the sold label, and with no price wrapper or button face shown
/// the card carries no price.
/// </summary>
public sealed class SoldMarketOfferPanelViewStrategy : MarketOfferPanelViewStrategy
{
    public override void SetView(MarketOfferData data, MarketOfferPanelUI view)
    {
        Begin(data, view);
        view.SetLocalOfferIcon(data.offerIcon, grey: true);
        view.SetOfferNameLabel(data.offerName);
        view.SetLocalOfferTag(data.offerTag);
        Show(view.soldLabel.Owner, view.localOfferIcon.Owner, view.offerNameLabel.Owner, view.separator);
    }
}

public sealed class LocalMarketOfferPanelViewStrategy : MarketOfferPanelViewStrategy
{
    public override void SetView(MarketOfferData data, MarketOfferPanelUI view)
    {
        Begin(data, view);
        view.SetCurrencyIcon_BuyItemButton(Coin);
        view.SetPriceLabel(data.price);
        view.SetLocalOfferIcon(data.offerIcon, grey: false);
        view.SetOfferAmountLabel(data.offerAmount);
        view.SetLocalOfferTag(data.offerTag);
        view.SetOfferNameLabel(data.offerName);
        // Begin hid the icon, so this alone decides whether it appears. It is left out of the list
        // below because Show would turn it on even when setCurrencyIcon is false, where the price
        // text then stands without a coin.
        view.SetCurrencyIconActive_BuyItemButton(data.setCurrencyIcon);
        Show(
            view.priceLabel.Owner,
            view.localOfferIcon.Owner,
            view.offerAmountLabel.Owner,
            view.offerNameLabel.Owner,
            view.separator,
            view.buyButtonObject,
            view.bgAmountObject,
            view.priceWrapper
        );
    }
}

/// <summary>
/// An offer the player's level does not yet allow: the goods are shown in full colour, but the
/// unlock level stands where the price and amount would be.
/// </summary>
public sealed class NoNeededLevelOfferPanelViewStrategy : MarketOfferPanelViewStrategy
{
    public override void SetView(MarketOfferData data, MarketOfferPanelUI view)
    {
        Begin(data, view);
        view.SetLocalOfferIcon(data.offerIcon, grey: false);
        view.SetOfferNameLabel(data.offerName);
        view.SetLocalOfferTag(data.offerTag);
        view.SetUnlockAtLevelLabelText(data.unlockLevel);
        Show(view.localOfferIcon.Owner, view.offerNameLabel.Owner, view.separator);
        // Kept out of Show because the label may be null.
        view.SetUnlockAtLevelLabelActive(true);
    }
}

/// <summary>
/// Another player's offer on the board: it uses the global icon and tag in place of the local ones,
/// and adds the seller's portrait and name. Missing avatar data leaves the portrait's old content,
/// though the portrait is still shown.
/// </summary>
public sealed class GlobalMarketOfferPanelViewStrategy : MarketOfferPanelViewStrategy
{
    public override void SetView(MarketOfferData data, MarketOfferPanelUI view)
    {
        Begin(data, view);
        view.SetCurrencyIcon_BuyItemButton(Coin);
        view.SetPriceLabel(data.price);
        view.SetGlobalOfferIcon(data.offerIcon, grey: false);
        view.SetOfferAmountLabel(data.offerAmount);
        view.SetGlobalOfferTag(data.offerTag);
        view.SetOfferNameLabel(data.offerName);
        view.SetSellerAvatar(data.sellerAvatarData);
        view.SetSellerName(data.sellerName);
        Show(
            view.currencyIcon_BuyItemButton.Owner,
            view.priceLabel.Owner,
            view.globalOfferIcon.Owner,
            view.offerAmountLabel.Owner,
            view.offerNameLabel.Owner,
            view.sellerAvatar.Owner,
            view.sellerName.Owner,
            view.buyButtonObject,
            view.sellerPanel,
            view.separator,
            view.bgAmountObject,
            view.priceWrapper
        );
    }
}

/// <summary>
/// A further slot for sale: the padlock stands in for goods, and the price is marked with a diamond
/// instead of the coin used for offers.
/// </summary>
public sealed class AdditionalMarketOfferPanelViewStrategy : MarketOfferPanelViewStrategy
{
    public override void SetView(MarketOfferData data, MarketOfferPanelUI view)
    {
        Begin(data, view);
        view.SetCurrencyIcon_BuyItemButton(ResourcesHolder.val.diamondSprite);
        view.SetPriceLabel(data.price);
        Show(
            view.buySlotIcon,
            view.currencyIcon_BuyItemButton.Owner,
            view.priceLabel.Owner,
            view.buyButtonObject,
            view.priceWrapper
        );
    }
}

/// <summary>
/// The same further slot offered for watching an advertisement, so the ad icon stands alone on the
/// green face and the price label stays hidden.
/// </summary>
public sealed class AdditionalMarketOfferForAdPanelViewStrategy : MarketOfferPanelViewStrategy
{
    public override void SetView(MarketOfferData data, MarketOfferPanelUI view)
    {
        Begin(data, view);
        view.SetCurrencyIcon_BuyItemButton(ResourcesHolder.val.adSprite);
        view.SetPriceLabel(data.price);
        Show(view.buySlotIcon, view.currencyIcon_BuyItemButton.Owner, view.buyButtonObject, view.priceWrapper);
    }
}
