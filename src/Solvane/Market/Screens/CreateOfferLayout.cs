/*
 * Builds the widget tree of the screen where the player prepares a market offer: a storage's goods
 * on one side, the chosen item's amount, price and advert on the other. Build creates the view and
 * the initializer first, and the helpers then store widgets in the view's fields through out
 * parameters while the tree is composed. The initializer's press and release methods are wired
 * into the steppers, and view, controller and initializer are attached to the root last.
 * AdvertiseButton is also used by the edit popup's layout.
 */
using static Solvane.Widgets;

namespace Solvane;

[Panel(UiPanel.CreateOfferScreen, HidesHud = true)]
static class CreateOfferLayout
{
    /// <summary>
    /// The frame and its title tab both take this value, so a change widens the two together.
    /// </summary>
    const float Width = 1780;
    const float Height = 900;

    /// <summary>A tall window puts the offer under the storage's goods.</summary>
    const float TallWidth = 1000;
    const float TallHeight = 1660;
    /// <summary>
    /// Five cells and the gaps between them have to fit the 900-wide scroll column that holds the
    /// grid.
    /// </summary>
    const int Columns = 5;

    static SceneObject Build()
    {
        // Needed before any widget is made, because the out arguments below write straight into
        // its fields.
        var view = new CreateOfferScreenUI();
        // The steppers receive this instance's methods as delegates, so the same instance has to
        // be attached to the root at the end; another one would leave the presses going to an
        // object outside the panel.
        var create = new CreateOfferInitializer();
        // Set before the grid is built, since the grid attaches this very object; the controller
        // later hands out the same one through GetSlotsSpawner.
        view.slotsSpawner = new EmptySlotsSpawner { emptySlotTemplate = StorageItemLayout.Empty, additionalRows = 1 };
        var grid = Grid(Columns, 14)
            .Listing(out view.storageItemsScroll, StorageItemLayout.Build)
            .Having(view.slotsSpawner);
        var left = Column(
            16,
            // Where a language's name of one storage needs less room than the other's, both are drawn at one size.
            Row(
                    16,
                    StorageTab(out view.storage0Button, "PlantStorage", "MARKET/PLANT_STORAGE").Named("PlantTab"),
                    StorageTab(out view.storage1Button, "ProductStorage", "MARKET/PRODUCT_STORAGE").Named("ProductTab")
                )
                .Having(new SharedLettering(_ => true)),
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
        // The panel's own view comes back through the out parameter, which is how the screen's
        // view reaches the item, steppers and advert button inside it.
        var right = AdjustPanel(out view.adjustOfferPanel, create);
        // The currency corner is a sibling of the frame in the layer, so the frame's offset and
        // its tall size do not apply to it.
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

    /// <summary>
    /// Makes one storage tab with two faces stacked in the same place, cream for off and the button
    /// style's face for on, and hands both to the toggle along with the root. The icon and name lie
    /// above them, so they show in either state.
    /// </summary>
    static SceneObject StorageTab(out ToggleUI toggle, string icon, string term)
    {
        // The with expression makes a changed copy, so the shared Neutral style keeps its own
        // height. Width of the pair: 442 + 16 + 442 = 900, the width of the list; a change to the
        // tab width, the row's gap or the list has to keep that sum.
        var style = ButtonStyle.Neutral with { Height = 76 };
        // The row of two spans the list under it, so a storage's full name fits at the tab's size.
        var root = Stack(
            442,
            84,
            Layer().On(Skins.Cream).As(out var off),
            Layer().On(style.Face).As(out var on),
            Row(10, Icon(icon, 58), Label(term, style.Lettering)).Pad(new Padding(16, 0, 16, 7)).Fill()
        );
        toggle = Toggling(root, on, off);
        return root;
    }

    /// <summary>
    /// Builds the card for the chosen item. Both steppers are the same widget with different
    /// delegates: the first changes the amount, the second the price, and their names tell them
    /// apart in the tree.
    /// </summary>
    static SceneObject AdjustPanel(out AdjustOfferPanelUI panel, CreateOfferInitializer create)
    {
        // One object under two names: the caller gets it through the out parameter, and the local
        // is used to fill its fields and to attach it to the card.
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
        // Press and release go to the touch handler, apart from the click action that
        // SetAdjustItemAmountPanel gives the same button. Both ends are passed because a held
        // button needs the release to know when to stop.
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
        // The flag is stored in the component because it is read each time the check mark is
        // switched, long after the layout is built.
        var view = button = new EditOfferAdvertiseButtonUI { checkmarkKeepsRoom = showsCheckmark };
        var tag = Row(6, Icon("advert", 48), Label("MARKET/ADVERTISE", TextStyle.Caption))
            .Pad(14, 4)
            .On(Skins.Cream)
            .Clickable(out view.advertiseTagButton)
            .Named("AdvertiseTag");
        // Kept so that SetAdvertiseTagPosition can move the tag, and SetAdvertiseTagActive can
        // switch its owner, without searching the tree.
        view.advertiseTagRect = tag.Rect;
        var timer = Label(out view.advertiseTimer, TextStyle.Small).Size(220, 36).Literal();
        view.advertiseTimerRect = timer.Rect;
        // The price button starts without a caption; SetAdvertiseButton supplies it when one of
        // the three looks is applied.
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
