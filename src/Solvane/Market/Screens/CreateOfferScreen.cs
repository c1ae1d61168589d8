/*
 * Holds the data, views, strategy and controller of the screen for creating a market offer, and
 * the advertise button that the edit popup shares. Data flows one way: a caller fills a data
 * object with values and callbacks, the strategy copies it into the view, and the view passes it
 * on to its widgets. The layout must have filled the view's widget fields before that. Later
 * changes go through the controller's setters or through the panels it hands out. The advertise
 * button is driven separately, by calling one of its three Set...View methods, each of which
 * resets the button's parts before showing its own.
 */
namespace Solvane;

/// <summary>
/// One filling of the screen. The callbacks and the sprite may be null; the toggles' starting
/// states travel beside their callbacks so that SetView applies both in one call.
/// </summary>
public sealed class CreateOfferScreenData
{
    public int currentItemAmount,
        maxItemAmount;
    public bool isStorage0ToggleOn,
        isStorage1ToggleOn;
    public Action? onButtonBack,
        onPutOnSaleButton;
    public Action<bool>? onStorage0Toggle,
        onStorage1Toggle;
    public Sprite? storageIconSprite;
    public bool isPlantStorage;
}

/// <summary>
/// Serves the amount row and the price row alike, which is why the figure is ready-made text and
/// not a number.
/// </summary>
public sealed class AdjustItemAmountPanelData
{
    public Action? decreaseButtonAction,
        increaseButtonAction;
    public string itemAmount = "";
    public Sprite? itemImage;
}

public sealed class AdjustOfferPanelData
{
    /// <summary>
    /// Created with the object, so a caller can fill in the rows without allocating them and
    /// SetAdjustOfferPanel can pass them on without a null check.
    /// </summary>
    public AdjustItemAmountPanelData adjustItemAmountPanelData = new(),
        adjustOfferPricePanelData = new();
    public Sprite? itemIconSprite;
    public string itemName = "";
}

/// <summary>A row with minus, a figure and plus.</summary>
public sealed class AdjustItemAmountPanelUI : Component
{
    public Label amountLabel = null!;
    public ButtonUI decreaseAmountButton = null!,
        increaseAmountButton = null!;
    public Image itemIcon = null!;

    public void SetAdjustItemAmountPanel(AdjustItemAmountPanelData data)
    {
        decreaseAmountButton.SetOnClickAction(data.decreaseButtonAction);
        increaseAmountButton.SetOnClickAction(data.increaseButtonAction);
        // A null image leaves the icon that is already there, so a caller that only changes the
        // figure or the actions need not supply it again.
        if (data.itemImage is not null)
            itemIcon.Show(data.itemImage);
        SetAmountLabel(data.itemAmount);
    }

    /// <summary>
    /// Changes the figure alone, leaving the button actions and the icon as they are.
    /// </summary>
    public void SetAmountLabel(string text) => amountLabel.Text = text;
}

/// <summary>The chosen item, its amount and price, and the advertise button.</summary>
public sealed class AdjustOfferPanelUI : Component
{
    public AdjustItemAmountPanelUI adjustItemAmountPanel = null!,
        adjustOfferPricePanel = null!;
    public EditOfferAdvertiseButtonUI advertiseButton = null!;
    public Label advertiseLabel = null!,
        itemName = null!;
    public Image itemIcon = null!;

    /// <summary>
    /// Refreshes the name, the icon and both rows; the advertise button and its label are not
    /// touched and have to be set on their own.
    /// </summary>
    public void SetAdjustOfferPanel(AdjustOfferPanelData data)
    {
        SetItemName(data.itemName);
        itemIcon.Show(data.itemIconSprite);
        adjustItemAmountPanel.SetAdjustItemAmountPanel(data.adjustItemAmountPanelData);
        adjustOfferPricePanel.SetAdjustItemAmountPanel(data.adjustOfferPricePanelData);
    }

    public void SetItemName(string text) => itemName.Text = text;

    public void SetAdvertiseLabel(string text) => advertiseLabel.Text = text;

    public EditOfferAdvertiseButtonUI GetAdvertiseButton() => advertiseButton;

    /// <summary>
    /// Silent when there is no sound controller; increase and decrease play different sounds.
    /// </summary>
    public void PlayIncreaseAmountSound() => SoundsController.Instance?.PlayPopHIghPitch();

    public void PlayDecreaseAmountSound() => SoundsController.Instance?.PlayPopUp();
}

/// <summary>
/// The advertise button of the create screen and the edit popup, in three looks: free, paid with its countdown, and
/// advertised with its check mark.
/// </summary>
public sealed class EditOfferAdvertiseButtonUI : Component
{
    /// <summary>
    /// A localization term, not display text: the setters here pass it through Localization.Get,
    /// while the edit popup's layout gives it to a label.
    /// </summary>
    public const string AdvertisedTerm = "ADVERTISED";

    public SceneObject advertisdCheckmark = null!;
    public ButtonUI advertiseButton = null!,
        advertiseTagButton = null!;
    public SceneObject advertiseLabel = null!;
    public RectNode advertiseTagRect = null!;
    public Label advertiseTimer = null!;
    public RectNode advertiseTimerRect = null!;
    /// <summary>
    /// The lower place belongs to the paid look, where the countdown is shown; the advertised look
    /// uses the centre one below.
    /// </summary>
    public float bottomAdvertiseTimerYPosition = -9;
    public float centerAdvertiseTimerYPosition = 2.5f;
    /// <summary>
    /// The free look puts the tag at -170; the paid and the advertised look both use -80, so the
    /// tag's target is the same before and after a paid advert.
    /// </summary>
    public float freeAdvertiseTagXPosition = -170;
    public float paidAdvertiseTagXPosition = -80;
    /// <summary>
    /// When false, hiding the check mark deactivates it, so that it takes no room in the row; when
    /// true, it only turns transparent.
    /// </summary>
    public bool checkmarkKeepsRoom = true;

    /// <summary>
    /// The language the width was last measured in; null until the first measurement.
    /// </summary>
    string? widthKeptIn;
    /// <summary>
    /// The face's minimum width as the layout made it, taken once before any widening, so that
    /// every new measurement starts from the same base.
    /// </summary>
    float? faceMinWidth;

    /// <summary>The tag beside the button reads as part of it, so a tap on it does what the button does.</summary>
    public void SetAdvertiseButton(Action? action, string? price, Sprite? currency)
    {
        // Has to come before the real caption is set, because measuring writes its own captions
        // into the button and clears its action.
        KeepWidestCaption();
        advertiseButton.SetButton(action, price ?? "", currency);
        advertiseTagButton.SetOnClickAction(action);
    }

    /// <summary>
    /// Makes the button as wide as the wider of "free" and "advertised" in the language shown, so that it and its tag
    /// stand still as the advert is taken and given back: the row is centred, and a narrower word would move both.
    /// </summary>
    void KeepWidestCaption()
    {
        // The words only change with the language, so the two layout passes below are spared on
        // other calls.
        if (widthKeptIn == Localization.Language)
            return;
        widthKeptIn = Localization.Language;
        var face = advertiseButton.Owner.Rect;
        faceMinWidth ??= face.MinSize.X;
        // Undoes the widening for the previous language. With a base of 200 and an old width of
        // 260, a language whose wider word needs 230 would otherwise still measure 260; after the
        // reset it gets 230.
        face.MinSize = face.MinSize with { X = faceMinWidth.Value };
        var widest = 0f;
        foreach (var term in (ReadOnlySpan<string>)[MarketInitializer.FREE, AdvertisedTerm])
        {
            advertiseButton.SetButton(null, Localization.Get(term), null);
            // Neither word is shown with a currency icon, so the icon must not count in the
            // measured width.
            advertiseButton.currencyIcon?.SetActive(false);
            // The size is read right after the caption changes, so the layout has to be run here
            // by hand.
            face.LayOut();
            widest = Math.Max(widest, face.Size.X);
        }
        // Set as a minimum and not as a fixed size, so a longer caption can still make the button
        // wider.
        face.MinSize = face.MinSize with { X = widest };
    }

    /// <summary>
    /// Common starting point of the three looks: hides the caption, countdown, tag and check mark,
    /// so each look only has to switch on what it needs. The button itself stays visible.
    /// </summary>
    public void ClearAdvertiseButton()
    {
        SetAdvertiseLabelActive(false);
        SetAdvertiseTimerActive(false);
        SetAdvertiseTagActive(false);
        SetAdvertisdCheckmarkActive(false);
    }

    /// <summary>
    /// Replaces X only; the tag keeps its height in the row.
    /// </summary>
    public void SetAdvertiseTagPosition(bool isCenter) =>
        advertiseTagRect.AnchoredPosition = advertiseTagRect.AnchoredPosition with
        {
            X = isCenter ? freeAdvertiseTagXPosition : paidAdvertiseTagXPosition,
        };

    public void SetAdvertiseTimerPosition(bool isBottom) =>
        advertiseTimerRect.AnchoredPosition = advertiseTimerRect.AnchoredPosition with
        {
            Y = isBottom ? bottomAdvertiseTimerYPosition : centerAdvertiseTimerYPosition,
        };

    /// <summary>
    /// The look while the free advert is cooling down. The seconds are formatted once here and do
    /// not run by themselves; the caller has to keep the countdown moving through
    /// SetAdvertiseTimer.
    /// </summary>
    public void SetPaidAdvertiseView(Action action, string price, int secondsTillFree)
    {
        ClearAdvertiseButton();
        SetAdvertiseButton(action, price, ResourcesHolder.val.diamondSprite);
        SetAdvertiseTimer(UIController.GetFormattedTime(secondsTillFree));
        SetAdvertiseTagPosition(false);
        SetAdvertiseLabelActive(true);
        SetAdvertiseTimerPosition(true);
        SetAdvertiseTimerActive(true);
        SetAdvertiseTagActive(true);
    }

    /// <summary>
    /// Switches on the tag alone after the reset, so the caption, countdown and check mark stay
    /// hidden.
    /// </summary>
    public void SetFreeAdvertiseView(Action action)
    {
        ClearAdvertiseButton();
        SetAdvertiseButton(action, Localization.Get(MarketInitializer.FREE), null);
        advertiseButton.currencyIcon?.SetActive(false);
        SetAdvertiseTagPosition(true);
        SetAdvertiseTagActive(true);
    }

    /// <summary>
    /// The action is still attached to both button and tag in this look, so taps go on reaching the
    /// caller, which decides what they do.
    /// </summary>
    public void SetAdvertisedView(Action action)
    {
        ClearAdvertiseButton();
        // The button itself says "advertised", so the timer beneath it, which would say it again, stays hidden.
        SetAdvertiseButton(action, Localization.Get(AdvertisedTerm), null);
        advertiseButton.currencyIcon?.SetActive(false);
        SetAdvertiseTagPosition(false);
        SetAdvertisdCheckmarkActive(true);
        SetAdvertiseTimerPosition(false);
        SetAdvertiseTimer(Localization.Get(AdvertisedTerm));
        SetAdvertiseTagActive(true);
    }

    public void SetEditOfferAdvertiseButtonActive(bool on) => SetActive(on);

    // The check mark, the caption and the countdown keep their room when hidden, so that the button and its tag
    // stand still as the advert is taken, given back or bought.
    public void SetAdvertiseLabelActive(bool on) => Show(advertiseLabel, on);

    public void SetAdvertiseTimerActive(bool on) => Show(advertiseTimer.Owner, on);

    public void SetAdvertiseTimer(string text) => advertiseTimer.Text = text;

    public void SetAdvertiseTagActive(bool on) => advertiseTagRect.Owner.SetActive(on);

    public void SetAdvertisdCheckmarkActive(bool on)
    {
        if (checkmarkKeepsRoom)
            Show(advertisdCheckmark, on);
        else
            advertisdCheckmark.SetActive(on);
    }

    /// <summary>
    /// An active but transparent part still counts in the layout. The canvas group is added on
    /// first use and found again afterwards, so parts need no preparation.
    /// </summary>
    static void Show(SceneObject part, bool on) => part.GetOrAdd<CanvasGroup>().Alpha = on ? 1 : 0;
}

public sealed class CreateOfferScreenUI : Component
{
    public AdjustOfferPanelUI adjustOfferPanel = null!;
    public ToggleUI storage0Button = null!,
        storage1Button = null!;
    public ButtonUI putOnSaleButton = null!,
        backButton = null!;
    /// <summary>
    /// Both storage toggles are registered with this one group in SetView; separate groups would
    /// leave them unaware of each other.
    /// </summary>
    public ToggleGroup storageButtonsGroup = new();
    public StorageItemsScrollPanelManager storageItemsScroll = null!;
    public ProgressBarUI amountBar = null!;
    public CurrencyPanelUI softCurrencyPanel = null!,
        hardCurrencyPanel = null!;
    public EmptySlotsSpawner slotsSpawner = null!;
    public Image storageIcon = null!;
    public string capacityLabelParameter = "STORAGE";
    public string plantStorageTerm = "MARKET/PLANT_STORAGE";
    public string productStorageTerm = "MARKET/PRODUCT_STORAGE";
    public Label capacityLabel = null!;

    /// <summary>
    /// Fills the capacity text's parameter with the storage's name. The name is translated at the
    /// moment of the call, so it has to be called again when the storage changes.
    /// </summary>
    public void SetCapacityLabel(bool isPlantStorage)
    {
        capacityLabel.Term = "MARKET/CAPACITY";
        capacityLabel.SetParameter(
            capacityLabelParameter,
            Localization.Get(isPlantStorage ? plantStorageTerm : productStorageTerm)
        );
    }
}

/// <summary>
/// Copies the whole data object into the view each time the screen is filled. The adjust panel and
/// the currency panels are not part of it; callers reach those through the controller.
/// </summary>
public sealed class CreateOfferScreenViewStrategy : ViewStrategy<CreateOfferScreenData, CreateOfferScreenUI>
{
    public override void SetView(CreateOfferScreenData data, CreateOfferScreenUI view)
    {
        view.backButton.SetButton(data.onButtonBack);
        view.storage0Button.SetToggle(data.onStorage0Toggle, data.isStorage0ToggleOn, view.storageButtonsGroup);
        view.storage1Button.SetToggle(data.onStorage1Toggle, data.isStorage1ToggleOn, view.storageButtonsGroup);
        view.putOnSaleButton.SetButton(data.onPutOnSaleButton);
        view.amountBar.SetBar(data.currentItemAmount, data.maxItemAmount, progressBarType.amount, onInit: true);
        view.storageIcon.Show(data.storageIconSprite);
        view.SetCapacityLabel(data.isPlantStorage);
        // The bar and the label may have been hidden by SetStorageInfoVisible since the last
        // filling, so both are switched on again.
        view.amountBar.SetActive(true);
        view.capacityLabel.SetActive(true);
    }

    public static void ClearScreen(CreateOfferScreenUI view) { }
}

/// <summary>
/// Gives access to the parts of the shown view. While there is no view the getters return null and
/// the setters do nothing, so callers have to check what they get. The single strategy is fixed as
/// a type argument, unlike the edit popup, which picks one by its data.
/// </summary>
public sealed class CreateOfferScreenController
    : ViewController<CreateOfferScreenData, CreateOfferScreenUI, CreateOfferScreenViewStrategy>
{
    public AdjustOfferPanelUI? GetAdjustOfferPanel() => popupUI?.adjustOfferPanel;

    public StorageItemsScrollPanelManager? GetStorageItemsScroll() => popupUI?.storageItemsScroll;

    public CurrencyPanelUI? GetSoftCurrencyPanel() => popupUI?.softCurrencyPanel;

    public CurrencyPanelUI? GetHardCurrencyPanel() => popupUI?.hardCurrencyPanel;

    public EmptySlotsSpawner? GetSlotsSpawner() => popupUI?.slotsSpawner;

    /// <summary>
    /// Updates the bar with the same settings SetView uses, without filling the rest of the screen
    /// again.
    /// </summary>
    public void SetAmountBar(int amount, int capacity) =>
        popupUI?.amountBar.SetBar(amount, capacity, progressBarType.amount, onInit: true);

    public void SetStorageIcon(Sprite? sprite) => popupUI?.storageIcon.Show(sprite);

    /// <summary>
    /// Hides or shows the bar and the label together; the storage icon beside them is not affected.
    /// </summary>
    public void SetStorageInfoVisible(bool on)
    {
        popupUI?.amountBar.SetActive(on);
        popupUI?.capacityLabel.SetActive(on);
    }

    public void SetCapacityLabel(bool isPlantStorage) => popupUI?.SetCapacityLabel(isPlantStorage);
}
