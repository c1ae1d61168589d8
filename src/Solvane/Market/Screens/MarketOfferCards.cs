/*
 * Draws the cards of a market's scrolling row, each in the look its data asks for.
 * MarketOfferPanelController.SetCardData hands the data and the card's view to the strategy stored
 * in that data. The strategy calls Begin, which hides the card's parts and sets up its button,
 * then fills in texts and sprites and turns on the parts its kind needs. The view keeps what was
 * last written to it, so a card can change kind only because this clearing comes first.
 * MarketOffersScrollPanelManager holds the row and slides it back to its start when it is enabled.
 */
namespace Solvane;

/// <summary>The tag in a card's corner.</summary>
public enum OfferTag
{
    /// <summary>
    /// SetTag finds no sprite for this value and so hides the tag.
    /// </summary>
    none = 0,
    advertisement = 1,
    discount = 2,
    sold = 3,
}

/// <summary>What one card of the market shows; its strategy says which of the card's parts do.</summary>
public sealed class MarketOfferData
{
    /// <summary>
    /// Read by the empty slot's strategy, which ties both the buy button object and the button text
    /// to it.
    /// </summary>
    public bool buttonActive;
    public PlayerAvatarData? buyerAvatarData;
    public string buyerName = "";
    public bool isGrayscale;
    public string offerAmount = "";
    public Sprite? offerIcon;
    public string offerName = "";
    public OfferTag offerTag = OfferTag.none;
    /// <summary>
    /// Null leaves the card's button with the data it already had, since SetOfferButton then does
    /// nothing.
    /// </summary>
    public ButtonUI2Data? buttonData;
    /// <summary>
    /// Ready-made text. The strategy picks its label: incomeCashLabel for the player's own and
    /// bought offers, priceLabel for offers to buy and additional slots.
    /// </summary>
    public string price = "";
    public PlayerAvatarData? sellerAvatarData;
    public string sellerName = "";
    /// <summary>
    /// Null means that SetCardData draws nothing, not even a cleared card, so the view keeps its
    /// previous look.
    /// </summary>
    public MarketOfferPanelViewStrategy? viewStrategy;
    /// <summary>
    /// Read by the local offer's strategy; false shows the price without the coin icon.
    /// </summary>
    public bool setCurrencyIcon = true;
    public int unlockLevel;
}

/// <summary>A tag's three looks.</summary>
public sealed class MarketOfferTagUI : Component
{
    public Sprite? advertisementSprite,
        discountSprite,
        soldSprite;
    public Image tagImage = null!;

    /// <summary>
    /// The sprite decides visibility: a tag with no sprite, whether it is none, an undefined value
    /// or a look whose sprite field is null, is hidden. Strategies therefore call this after Begin
    /// and need not list the tag among the parts they show.
    /// </summary>
    public void SetTag(OfferTag tag)
    {
        var sprite = tag switch
        {
            OfferTag.advertisement => advertisementSprite,
            OfferTag.discount => discountSprite,
            OfferTag.sold => soldSprite,
            _ => null,
        };
        tagImage.Show(sprite);
        SetTagActive(sprite is not null);
    }

    public void SetTagActive(bool active) => SetActive(active);
}

/// <summary>One card of the market: every part that any kind of card shows.</summary>
public sealed class MarketOfferPanelUI : Component
{
    public const string UnlockAtKey = "MARKET/UNLOCKS_AT";
    public const string unlockLevelParameterName = "LEVEL";

    /// <summary>
    /// Plain scene objects, switched on and off as they are; labels, images, avatars and tags are
    /// switched through their Owner when a strategy lists them.
    /// </summary>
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
    /// May be absent from a card, unlike the other parts, so it is reached through methods that
    /// accept null and stays out of the part lists in ClearPanel and Show.
    /// </summary>
    public Label? unlocksAtLevelLabel;
    /// <summary>
    /// The currency icon serves both the buy button and the get-cash button. The setters named for
    /// either button act on this same image, so the last call wins.
    /// </summary>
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
    /// Null is ignored rather than clearing the button: the earlier button data stays in force.
    /// </summary>
    public void SetOfferButton(ButtonUI2Data? data)
    {
        if (data is not null)
            offerButton.SetButton(data);
    }

    public void SetCurrencyIcon_BuyItemButton(Sprite? sprite) => currencyIcon_BuyItemButton.Show(sprite);

    public void SetCurrencyIcon_GetCashButton(Sprite? sprite) => currencyIcon_BuyItemButton.Show(sprite);

    /// <summary>
    /// Null keeps the avatar drawn before; whether the avatar can be seen is set separately by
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

    public void SetLocalOfferTag(OfferTag tag) => localOfferTag.SetTag(tag);

    public void SetGlobalOfferTag(OfferTag tag) => globalOfferTag.SetTag(tag);

    /// <summary>
    /// Local and global offers have separate icon images, and a strategy fills and shows just one
    /// of them. Grey is written on every call, so a card that was drawn sold does not stay grey
    /// when reused.
    /// </summary>
    public void SetLocalOfferIcon(Sprite? sprite, bool grey) => SetIcon(localOfferIcon, sprite, grey);

    public void SetGlobalOfferIcon(Sprite? sprite, bool grey) => SetIcon(globalOfferIcon, sprite, grey);

    static void SetIcon(Image image, Sprite? sprite, bool grey)
    {
        image.Grey = grey;
        image.Show(sprite);
    }

    /// <summary>
    /// Takes a term such as ADD_OFFER, assigned to Term, where the other label setters assign
    /// finished text to Text.
    /// </summary>
    public void SetButtonText(string term) => buttonText.Term = term;

    /// <summary>
    /// The number goes in as a parameter of the term, so level 12 sets LEVEL to "12" under
    /// UnlockAtKey. The invariant culture keeps the number's format independent of the device's
    /// settings. A card without this label is left alone.
    /// </summary>
    public void SetUnlockAtLevelLabelText(int level)
    {
        if (unlocksAtLevelLabel is not { } label)
            return;
        label.Term = UnlockAtKey;
        label.SetParameter(unlockLevelParameterName, level.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }
}

/// <summary>Draws one kind of card from a cleared card.</summary>
public abstract class MarketOfferPanelViewStrategy
{
    /// <summary>
    /// Must leave the card complete whatever it showed before, so implementations call Begin first
    /// and only then write and show parts.
    /// </summary>
    public abstract void SetView(MarketOfferData data, MarketOfferPanelUI view);

    /// <summary>
    /// Hides parts but leaves their texts and sprites in place. A part added to the view has to be
    /// listed here too, or it stays visible when the card is redrawn as a kind that does not use
    /// it. The offer button is not in the list; Begin deals with it.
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
        // Handled apart from the array because the label may be null.
        view.SetUnlockAtLevelLabelActive(false);
    }

    protected static void Begin(MarketOfferData data, MarketOfferPanelUI view)
    {
        ClearPanel(view);
        // Undoes the disabling done by the empty place's strategy; without it, a card that was
        // once an empty place would stay dead to presses after becoming an offer.
        view.offerButton.button.Enabled = true;
        view.SetOfferButton(data.buttonData);
    }

    /// <summary>
    /// Only turns parts on. A part that depends on the data is set by its own setter, either left
    /// out of this list or set after this call.
    /// </summary>
    protected static void Show(params SceneObject[] parts)
    {
        foreach (var part in parts)
            part.SetActive(true);
    }

    /// <summary>
    /// Looked up at each draw, so ResourcesHolder.val must be ready before a card that shows coins
    /// is drawn.
    /// </summary>
    protected static Sprite Coin => ResourcesHolder.val.coinSprite;
}

/// <summary>
/// The player's own free slot, with an invitation to add an offer.
/// </summary>
public sealed class EmptyMarketOfferPanelViewStrategy : MarketOfferPanelViewStrategy
{
    public const string AddOfferTerm = "ADD_OFFER";

    public override void SetView(MarketOfferData data, MarketOfferPanelUI view)
    {
        Begin(data, view);
        view.SetButtonText(AddOfferTerm);
        Show(view.emptySlotIcon, view.emptyLabel.Owner, view.buttonText.Owner);
        // These two lines follow Show so that they have the last word: with buttonActive false,
        // the button text just turned on goes off again, and only the empty icon and label remain.
        view.SetBuyButtonObjectActive(data.buttonActive);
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
        // Has to come before the disabling below, because Begin turns the button on.
        Begin(data, view);
        // Nothing to press: the place does nothing, and does not answer a press as if it might.
        view.offerButton.button.Enabled = false;
        Show(view.emptyPlace);
    }
}

/// <summary>
/// The player's own offer while it is still on sale. It uses the get-cash parts and incomeCashLabel
/// for the price, and is the one kind here that shows priceBackground, which sets it apart from a
/// bought offer.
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
/// The player's offer once somebody has bought it: the buyer and the income are shown instead of
/// the item's icon, name and amount. Subclasses change only how the buyer is pictured, through
/// ShowBuyer.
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
        // Runs after Begin has hidden both kinds of buyer picture, so an override needs to turn on
        // only its own.
        ShowBuyer(data, view);
    }

    protected virtual void ShowBuyer(MarketOfferData data, MarketOfferPanelUI view)
    {
        view.SetBuyerAvatar(data.buyerAvatarData);
        view.SetBuyerAvatarActive(true);
    }
}

/// <summary>
/// Shows a fixed piece of card content in place of a player avatar, so buyerAvatarData is not read;
/// the buyer's name still comes from the data.
/// </summary>
public sealed class BoughtByDuravoMarketOfferPanelViewStrategy : BoughtMarketOfferPanelViewStrategy
{
    protected override void ShowBuyer(MarketOfferData data, MarketOfferPanelUI view) =>
        view.SetDuravoBuyerAvatarContentActive(true);
}

/// <summary>
/// An offer that is gone: the icon is greyed and the sold label shown, with no price, amount or buy
/// button.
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

/// <summary>
/// An offer to buy that names no seller, drawn with the local icon and tag.
/// </summary>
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
        // Kept out of the Show list below, which would turn the icon on even when setCurrencyIcon
        // is false.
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
/// An offer the player's level does not reach yet. The item is shown in full colour, but the unlock
/// level takes the place of price, amount and buy button.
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
        // Goes through the setter rather than Show because the label may be null.
        view.SetUnlockAtLevelLabelActive(true);
    }
}

/// <summary>
/// An offer to buy shown together with its seller. It uses the global icon and tag, not the local
/// ones, and adds the seller's panel, avatar and name.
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
/// A further slot priced in diamonds: the local offer's price label and button are reused with the
/// diamond sprite.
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
/// A further slot opened by an ad. It differs from the diamond one in its sprite and in leaving
/// priceLabel hidden.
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

/// <summary>A card's controller: its data names the strategy that draws it.</summary>
public sealed class MarketOfferPanelController : IItemViewHolder<MarketOfferData, MarketOfferPanelUI>
{
    /// <summary>
    /// Draws from the stored data, so data must be set before the view is created.
    /// </summary>
    public override void OnViewCreate()
    {
        SetActive(true);
        SetCardData(data);
    }

    public override void OnViewDestroy() => SetActive(false);

    /// <summary>
    /// The data is stored before the checks, so it is kept even when there is no view to draw on
    /// and OnViewCreate can draw it later. A missing controller or view is logged instead of
    /// thrown. Call it again after changing the data, as the card does not watch for changes.
    /// </summary>
    public void SetCardData(MarketOfferData model)
    {
        data = model;
        if (this == null)
            Log.Error("controller is null");
        else if (popupUI == null)
            Log.Error("ui is null");
        else
            model.viewStrategy?.SetView(model, popupUI);
    }
}

/// <summary>The row of cards. Whenever it is shown again it slides back to its start.</summary>
public sealed class MarketOffersScrollPanelManager : AbstractScrollUIManager<MarketOfferData, MarketOfferPanelUI>
{
    const float Step = 50;

    protected override void OnEnabled() => StartRoutine(ReturnToStart());

    /// <summary>The list's content moves 50 units a frame towards its start until it is there.</summary>
    IEnumerator ReturnToStart()
    {
        // Lets one frame pass after enabling before the offset is first read.
        yield return null;
        // Checked afresh each frame, so the slide also ends if Scroll becomes null. The limit is 1
        // rather than 0, so a tiny remainder starts no further step. From 120 the offsets written
        // are 70, 20 and -30; the last is not above 1 and ends the loop.
        while (Scroll is { Offset.X: > 1 } scroll)
        {
            // Repeated before each step so that the list's own movement does not work against the
            // slide.
            scroll.StopMovement();
            scroll.Offset = scroll.Offset with { X = scroll.Offset.X - Step };
            yield return null;
        }
    }
}
