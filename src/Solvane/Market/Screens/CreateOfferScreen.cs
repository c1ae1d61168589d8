using Solvane.Art;
using static Solvane.Widgets;

namespace Solvane;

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

public sealed class AdjustItemAmountPanelData
{
    public Action? decreaseButtonAction,
        increaseButtonAction;
    public string itemAmount = "";
    public Sprite? itemImage;
}

public sealed class AdjustOfferPanelData
{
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
        if (data.itemImage is not null)
            itemIcon.Show(data.itemImage);
        SetAmountLabel(data.itemAmount);
    }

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

    public void PlayIncreaseAmountSound() => SoundsController.Instance?.PlayPopHIghPitch();

    public void PlayDecreaseAmountSound() => SoundsController.Instance?.PlayPopUp();
}

/// <summary>
/// The advertise button of the create screen and the edit popup, in three looks: free, paid with its countdown, and
/// advertised with its check mark.
/// </summary>
public sealed class EditOfferAdvertiseButtonUI : Component
{
    public const string AdvertisedTerm = "ADVERTISED";

    public SceneObject advertisdCheckmark = null!;
    public ButtonUI advertiseButton = null!,
        advertiseTagButton = null!;
    public SceneObject advertiseLabel = null!;
    public RectNode advertiseTagRect = null!;
    public Label advertiseTimer = null!;
    public RectNode advertiseTimerRect = null!;
    public float bottomAdvertiseTimerYPosition = -9;
    public float centerAdvertiseTimerYPosition = 2.5f;
    public float freeAdvertiseTagXPosition = -170;
    public float paidAdvertiseTagXPosition = -80;
    public bool checkmarkKeepsRoom = true;

    /// <summary>The tag beside the button reads as part of it, so a tap on it does what the button does.</summary>
    public void SetAdvertiseButton(Action? action, string? price, Sprite? currency)
    {
        advertiseButton.SetButton(action, price ?? "", currency);
        advertiseTagButton.SetOnClickAction(action);
    }

    public void ClearAdvertiseButton()
    {
        SetAdvertiseLabelActive(false);
        SetAdvertiseTimerActive(false);
        SetAdvertiseTagActive(false);
        SetAdvertisdCheckmarkActive(false);
    }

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

    public void SetFreeAdvertiseView(Action action)
    {
        ClearAdvertiseButton();
        SetAdvertiseButton(action, Localization.Get(MarketInitializer.FREE), null);
        advertiseButton.currencyIcon?.SetActive(false);
        SetAdvertiseTagPosition(true);
        SetAdvertiseTagActive(true);
    }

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

    static void Show(SceneObject part, bool on) => part.GetOrAdd<CanvasGroup>().Alpha = on ? 1 : 0;
}

public sealed class CreateOfferScreenUI : Component
{
    public AdjustOfferPanelUI adjustOfferPanel = null!;
    public ToggleUI storage0Button = null!,
        storage1Button = null!;
    public ButtonUI putOnSaleButton = null!,
        backButton = null!;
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

    public void SetCapacityLabel(bool isPlantStorage)
    {
        capacityLabel.Term = "MARKET/CAPACITY";
        capacityLabel.SetParameter(
            capacityLabelParameter,
            Localization.Get(isPlantStorage ? plantStorageTerm : productStorageTerm)
        );
    }
}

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
        view.amountBar.SetActive(true);
        view.capacityLabel.SetActive(true);
    }

    public static void ClearScreen(CreateOfferScreenUI view) { }
}

public sealed class CreateOfferScreenController
    : ViewController<CreateOfferScreenData, CreateOfferScreenUI, CreateOfferScreenViewStrategy>
{
    public AdjustOfferPanelUI? GetAdjustOfferPanel() => popupUI?.adjustOfferPanel;

    public StorageItemsScrollPanelManager? GetStorageItemsScroll() => popupUI?.storageItemsScroll;

    public CurrencyPanelUI? GetSoftCurrencyPanel() => popupUI?.softCurrencyPanel;

    public CurrencyPanelUI? GetHardCurrencyPanel() => popupUI?.hardCurrencyPanel;

    public EmptySlotsSpawner? GetSlotsSpawner() => popupUI?.slotsSpawner;

    public void SetAmountBar(int amount, int capacity) =>
        popupUI?.amountBar.SetBar(amount, capacity, progressBarType.amount, onInit: true);

    public void SetStorageIcon(Sprite? sprite) => popupUI?.storageIcon.Show(sprite);

    public void SetStorageInfoVisible(bool on)
    {
        popupUI?.amountBar.SetActive(on);
        popupUI?.capacityLabel.SetActive(on);
    }

    public void SetCapacityLabel(bool isPlantStorage) => popupUI?.SetCapacityLabel(isPlantStorage);
}

[Panel(UiPanel.CreateOfferScreen, HidesHud = true)]
static class CreateOfferLayout
{
    const float Width = 1780;
    const float Height = 900;

    /// <summary>A tall window puts the offer under the storage's goods.</summary>
    const float TallWidth = 1000;
    const float TallHeight = 1660;
    const int Columns = 5;

    static SceneObject Build()
    {
        var view = new CreateOfferScreenUI();
        var create = new CreateOfferInitializer();
        view.slotsSpawner = new EmptySlotsSpawner { emptySlotTemplate = StorageItemLayout.Empty, additionalRows = 1 };
        var grid = Grid(Columns, 14)
            .Listing(out view.storageItemsScroll, StorageItemLayout.Build)
            .Having(view.slotsSpawner);
        var left = Column(
            16,
            Row(
                16,
                StorageTab(out view.storage0Button, "PlantStorage", "MARKET/PLANT_STORAGE").Named("PlantTab"),
                StorageTab(out view.storage1Button, "ProductStorage", "MARKET/PRODUCT_STORAGE").Named("ProductTab")
            ),
            ScrollColumn(out _, 900, 500, grid).On(Skins.Well),
            Row(
                14,
                Icon(out view.storageIcon, 70),
                Column(
                    4,
                    Label(out view.capacityLabel, TextStyle.Caption).Size(640, 40),
                    ProgressBar(out view.amountBar, 640)
                )
            )
        );
        var right = AdjustPanel(out view.adjustOfferPanel, create);
        return Layer(
                ScreenFrame(
                        Width,
                        Height,
                        TitleTab(out _, Width, "MARKET/CREATE_OFFER"),
                        out view.backButton,
                        Row(
                                36,
                                left,
                                Column(
                                    24,
                                    right,
                                    Button(out view.putOnSaleButton, "MARKET/PUT_ON_SALE", ButtonStyle.Confirm)
                                        .Named("PutOnSale")
                                )
                            )
                            .ColumnWhenTall()
                            .Dock(Anchor.Top, 0, -110)
                    )
                    .At(Anchor.Center, 0, -30)
                    .WhenTall(0, 0, TallWidth, TallHeight),
                CurrencyCorner(
                    CurrencyPanel(out view.softCurrencyPanel, "coin"),
                    CurrencyPanel(out view.hardCurrencyPanel, "diamond")
                )
            )
            .Having(view, new CreateOfferScreenController(), create);
    }

    static SceneObject StorageTab(out ToggleUI toggle, string icon, string term)
    {
        var style = ButtonStyle.Neutral with { Height = 76 };
        // Wide enough for a storage's name in every language: the row of two has the list's width to take.
        var root = Stack(
            400,
            84,
            Layer().On(Skins.Cream).As(out var off),
            Layer().On(style.Face).As(out var on),
            Row(10, Icon(icon, 58), Label(term, style.Lettering)).Pad(new Padding(16, 0, 16, 7)).Fill()
        );
        toggle = Toggling(root, on, off);
        return root;
    }

    static SceneObject AdjustPanel(out AdjustOfferPanelUI panel, CreateOfferInitializer create)
    {
        var view = panel = new AdjustOfferPanelUI();
        return Card(
                Label(out view.itemName, TextStyle.Heading).Size(520, 56),
                Icon(out view.itemIcon, 150),
                Stepper(
                    out view.adjustItemAmountPanel,
                    "Amount",
                    create.MinusAmountDown,
                    create.MinusAmountUp,
                    create.PlusAmountDown,
                    create.PlusAmountUp
                ),
                Stepper(
                    out view.adjustOfferPricePanel,
                    "Price",
                    create.MinusCostDown,
                    create.MinusCostUp,
                    create.PlusCostDown,
                    create.PlusCostUp
                ),
                AdvertiseButton(out view.advertiseButton),
                Label(out view.advertiseLabel, TextStyle.Note).Size(520, 40).Literal()
            )
            .Pad(24)
            .Having(view)
            .Named("AdjustPanel");
    }

    /// <summary>Minus, the figure with its icon, and plus; a held button repeats.</summary>
    public static SceneObject Stepper(
        out AdjustItemAmountPanelUI row,
        string name,
        Action minusDown,
        Action minusUp,
        Action plusDown,
        Action plusUp
    )
    {
        var view = row = new AdjustItemAmountPanelUI();
        var minus = RoundButton(out view.decreaseAmountButton, Glyphs.Minus, ButtonStyle.Decline, 76).Named("Minus");
        var plus = RoundButton(out view.increaseAmountButton, Glyphs.Plus, ButtonStyle.Confirm, 76).Named("Plus");
        minus.Add(new TouchHandler { OnPointerDownAction = minusDown, OnPointerUpAction = minusUp });
        plus.Add(new TouchHandler { OnPointerDownAction = plusDown, OnPointerUpAction = plusUp });
        return Row(
                18,
                minus,
                Row(
                        8,
                        Icon(out view.itemIcon, 56),
                        Label(out view.amountLabel, TextStyle.Outlined).MinSize(150, 56).Literal()
                    )
                    .Pad(20, 6)
                    .On(Skins.Pill),
                plus
            )
            .Having(view)
            .Named(name);
    }

    /// <summary>The advertise button with its tag, check mark, caption and countdown.</summary>
    /// <param name="showsCheckmark">Whether it is ever advertised here, so that its check mark keeps its room.</param>
    public static SceneObject AdvertiseButton(out EditOfferAdvertiseButtonUI button, bool showsCheckmark = true)
    {
        var view = button = new EditOfferAdvertiseButtonUI { checkmarkKeepsRoom = showsCheckmark };
        var tag = Row(6, Icon("advert", 48), Label("MARKET/ADVERTISE", TextStyle.Caption))
            .Pad(14, 4)
            .On(Skins.Cream)
            .Clickable(out view.advertiseTagButton)
            .Named("AdvertiseTag");
        view.advertiseTagRect = tag.Rect;
        var timer = Label(out view.advertiseTimer, TextStyle.Small).Size(220, 36).Literal();
        view.advertiseTimerRect = timer.Rect;
        return Column(
                6,
                Row(
                    12,
                    tag,
                    PriceButton(out view.advertiseButton, null, ButtonStyle.Premium).Named("Advertise"),
                    Icon(Glyphs.GreenTick, 56).As(out view.advertisdCheckmark)
                ),
                Row(8, Label("MARKET/ADVERT_NOW", TextStyle.Small).As(out view.advertiseLabel), timer)
            )
            .Having(view)
            .Named("AdvertiseButton");
    }
}
