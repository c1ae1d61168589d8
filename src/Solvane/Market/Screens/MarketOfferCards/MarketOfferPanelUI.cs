/*
 * Holds the parts of a market card and the small setters through which the card strategies fill
 * them. The text setters write content and the Active setters switch visibility, so a label needs
 * both before it reads on screen. The two offer tags differ, since setting a tag also shows or
 * hides it. The card keeps no record of the kind it last drew, so parts left on by an earlier kind
 * must be hidden before another is drawn.
 */
namespace Solvane;

/// <summary>One card of the market: every part that any kind of card shows.</summary>
public sealed class MarketOfferPanelUI : Component
{
    public const string UnlockAtKey = "MARKET/UNLOCKS_AT";
    /// <summary>
    /// The term takes the level as a parameter of this name, so SetUnlockAtLevelLabelText fills it
    /// in rather than joining strings.
    /// </summary>
    public const string unlockLevelParameterName = "LEVEL";

    public SceneObject buySlotIcon = null!,
        emptySlotIcon = null!,
        emptyPlace = null!,
        sellerPanel = null!,
        buyButtonObject = null!,
        getCashButtonObject = null!,
        bgAmountObject = null!,
        separator = null!,
        duravoBuyerAvatarContent = null!,
        priceWrapper = null!,
        priceBackground = null!;
    public ButtonUI2 offerButton = null!;
    public PlayerAvatarUI sellerAvatar = null!,
        buyerAvatar = null!;
    /// <summary>
    /// Tags and offer icons come in a local and a global version; a strategy uses at most one of
    /// the two, and ClearPanel hides both.
    /// </summary>
    public MarketOfferTagUI localOfferTag = null!,
        globalOfferTag = null!;
    public Label sellerName = null!,
        offerNameLabel = null!,
        buyerNameLabel = null!,
        offerAmountLabel = null!,
        emptyLabel = null!,
        priceLabel = null!,
        incomeCashLabel = null!,
        soldLabel = null!,
        buttonText = null!;
    /// <summary>
    /// May be absent, unlike the parts above, so the code that touches it allows for null.
    /// </summary>
    public Label? unlocksAtLevelLabel;
    public Image localOfferIcon = null!,
        globalOfferIcon = null!,
        currencyIcon_BuyItemButton = null!;

    public void SetPriceLabel(string text) => priceLabel.Text = text;

    public void SetIncomeCashLabel(string text) => incomeCashLabel.Text = text;

    public void SetBuyerNameLabel(string text) => buyerNameLabel.Text = text;

    public void SetOfferAmountLabel(string text) => offerAmountLabel.Text = text;

    public void SetOfferNameLabel(string text) => offerNameLabel.Text = text;

    public void SetSellerName(string text) => sellerName.Text = text;

    public void SetPriceLabelActive(bool on) => priceLabel.SetActive(on);

    public void SetBuySlotIconActive(bool on) => buySlotIcon.SetActive(on);

    public void SetCurrencyIconActive_BuyItemButton(bool on) => currencyIcon_BuyItemButton.SetActive(on);

    /// <summary>
    /// The price row holds one currency icon for both the buying and the collecting face, so this
    /// switches the same image as the setter above, and the last call wins.
    /// </summary>
    public void SetCurrencyIconActive_GetCashButton(bool on) => currencyIcon_BuyItemButton.SetActive(on);

    public void SetBuyButtonObjectActive(bool on) => buyButtonObject.SetActive(on);

    public void SetPriceWrapperActive(bool on) => priceWrapper.SetActive(on);

    public void SetDuravoBuyerAvatarContentActive(bool on) => duravoBuyerAvatarContent.SetActive(on);

    public void SetBuyerNameLabelActive(bool on) => buyerNameLabel.SetActive(on);

    public void SetIncomeCashLabelActive(bool on) => incomeCashLabel.SetActive(on);

    public void SetGetCashButtonObjectActive(bool on) => getCashButtonObject.SetActive(on);

    public void SetSeparatorActive(bool on) => separator.SetActive(on);

    public void SetPriceBackgroundActive(bool on) => priceBackground.SetActive(on);

    public void SetBuyerAvatarActive(bool on) => buyerAvatar.SetActive(on);

    public void SetEmptySlotIconActive(bool on) => emptySlotIcon.SetActive(on);

    public void SetEmptyLabelActive(bool on) => emptyLabel.SetActive(on);

    public void SetButtonTextActive(bool on) => buttonText.SetActive(on);

    public void SetGlobalOfferIconActive(bool on) => globalOfferIcon.SetActive(on);

    public void SetOfferAmountLabelActive(bool on) => offerAmountLabel.SetActive(on);

    public void SetOfferNameLabelActive(bool on) => offerNameLabel.SetActive(on);

    public void SetSellerAvatarActive(bool on) => sellerAvatar.SetActive(on);

    public void SetSellerNameActive(bool on) => sellerName.SetActive(on);

    public void SetSellerPanelActive(bool on) => sellerPanel.SetActive(on);

    public void SetBgAmountActive(bool on) => bgAmountObject.SetActive(on);

    public void SetLocalOfferIconActive(bool on) => localOfferIcon.SetActive(on);

    public void SetSoldLabelActive(bool on) => soldLabel.SetActive(on);

    public void SetLocalOfferTagActive(bool on) => localOfferTag.SetTagActive(on);

    public void SetGlobalOfferTagActive(bool on) => globalOfferTag.SetTagActive(on);

    public void SetUnlockAtLevelLabelActive(bool on) => unlocksAtLevelLabel?.SetActive(on);

    /// <summary>
    /// Null does not clear the button: it keeps whatever it was last given.
    /// </summary>
    public void SetOfferButton(ButtonUI2Data? data)
    {
        if (data is not null)
            offerButton.SetButton(data);
    }

    public void SetCurrencyIcon_BuyItemButton(Sprite? sprite) => currencyIcon_BuyItemButton.Show(sprite);

    /// <summary>
    /// Draws into the icon shared with the buying face, so it replaces the sprite set there.
    /// </summary>
    public void SetCurrencyIcon_GetCashButton(Sprite? sprite) => currencyIcon_BuyItemButton.Show(sprite);

    /// <summary>
    /// Null leaves the previous portrait in place; whether it is seen is up to
    /// SetBuyerAvatarActive.
    /// </summary>
    public void SetBuyerAvatar(PlayerAvatarData? data)
    {
        if (data is not null)
            buyerAvatar.SetPlayerAvatar(data);
    }

    public void SetSellerAvatar(PlayerAvatarData? data)
    {
        if (data is not null)
            sellerAvatar.SetPlayerAvatar(data);
    }

    /// <summary>
    /// Also decides visibility: a tag with a sprite appears and OfferTag.none hides it, so call
    /// this after the panel is cleared, not before.
    /// </summary>
    public void SetLocalOfferTag(OfferTag tag) => localOfferTag.SetTag(tag);

    public void SetGlobalOfferTag(OfferTag tag) => globalOfferTag.SetTag(tag);

    public void SetLocalOfferIcon(Sprite? sprite, bool grey) => SetIcon(localOfferIcon, sprite, grey);

    public void SetGlobalOfferIcon(Sprite? sprite, bool grey) => SetIcon(globalOfferIcon, sprite, grey);

    /// <summary>
    /// Grey is written on every call, so a card that showed a sold offer in grey regains its colour
    /// when it next draws an offer on sale.
    /// </summary>
    static void SetIcon(Image image, Sprite? sprite, bool grey)
    {
        image.Grey = grey;
        image.Show(sprite);
    }

    public void SetButtonText(string term) => buttonText.Term = term;

    /// <summary>
    /// Fills the label without showing it. The invariant culture keeps the number free of regional
    /// formatting, so level 12 is passed as "12".
    /// </summary>
    public void SetUnlockAtLevelLabelText(int level)
    {
        if (unlocksAtLevelLabel is not { } label)
            return;
        label.Term = UnlockAtKey;
        label.SetParameter(unlockLevelParameterName, level.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }
}
