/*
 * Builds the scene tree of the service popup and connects it to the views that fill it. Build
 * creates one ServiceHoverUI and passes it to a builder for each panel. Each builder makes its own
 * UI component, lets the widgets write themselves into that component's fields through out
 * arguments, and stores the panel's controller on the shared view. ServicePortrait is shared by
 * the guest slots, the place in treatment and the queue slots, so a change there shows in all
 * three. Nothing here decides what is visible for a given state: overlapping elements are laid
 * down together and the view strategies switch them on and off.
 */
using Solvane.Art;
using static Solvane.Widgets;

namespace Solvane;

/// <summary>The service popup: guests offered above, the one in treatment and the queue below, the selected guest beside them.</summary>
[Panel(UiPanel.ServicePopup, HidesHud = true)]
static class ServiceHoverLayout
{
    /// <summary>
    /// The wide frame reaches 730 to each side of its centre. The upper wells are 880 and 440 wide,
    /// centred on -262 and 478, so they cover -702 to 178 and 258 to 698. A wider well or a moved
    /// centre has to keep both the gap of 80 and the edge.
    /// </summary>
    const float Width = 1460;
    const float Height = 880;
    /// <summary>
    /// The tall frame reaches only 390 to each side, which is why the panels are given new sizes
    /// there: 720 for the guests, and 350 for each of the other four, set in pairs.
    /// </summary>
    const float TallWidth = 780;
    const float TallHeight = 1420;
    /// <summary>
    /// Centre line of the upper row. With wells 290 high it covers 41 to 331.
    /// </summary>
    const float TopY = 186;
    /// <summary>
    /// Centre line of the lower row. With wells 410 high it covers -411 to -1, which leaves 42
    /// between the rows.
    /// </summary>
    const float BottomY = -206;
    /// <summary>
    /// Face size for the guests offered and the guest in treatment. Queue places pass their own 88
    /// instead, because four of them have to share a row.
    /// </summary>
    const float PortraitSize = 120;

    /// <summary>
    /// Assembles the popup. The panel builders run while the arguments of ScreenFrame are
    /// evaluated, so the view already holds their controllers when Having attaches it to the layer.
    /// </summary>
    static SceneObject Build()
    {
        // Has to exist before the frame is built, since the close button, the status mark and all
        // the panel builders write into it.
        var view = new ServiceHoverUI();
        var header = new ServiceHoverHeaderUI();
        // The first two WhenTall numbers are added to the At position, and the next two replace
        // the size. The previous button goes from -390 to -200 and the next button from 390 to
        // 200, so they keep their sides. Guests move to (0, 396), booking to (-185, 100),
        // treatment to (185, 40), queue to (-185, -410) and info to (185, -410). Booking and
        // treatment then share a top edge at 245. Changing an At position therefore moves the tall
        // layout too.
        return Layer(
                ScreenFrame(
                        Width,
                        Height,
                        TitleTab(out header.titleLoc, Width),
                        out view.closeButton,
                        PreviousButton(out header.previousServiceButton)
                            .At(Anchor.Top, -390, -2)
                            .WhenTall(190, -90)
                            .Named("PreviousRoom"),
                        NextButton(out header.nextServiceButton)
                            .At(Anchor.Top, 390, -2)
                            .WhenTall(-190, -90)
                            .Named("NextRoom"),
                        InfoButton(out header.tipsButton).At(Anchor.TopLeft, 80, -62).Named("Tips"),
                        PageDots(out header.paginationIndicator).At(Anchor.Top, 0, -92),
                        Available(view).At(Anchor.Center, -262, TopY).WhenTall(262, 210, 720, 290),
                        Booking(view).At(Anchor.Center, 478, TopY).WhenTall(-663, -86, 350, 290),
                        Current(view).At(Anchor.Center, -478, BottomY).WhenTall(663, 246, 350, 410),
                        Queue(view).At(Anchor.Center, -30, BottomY).WhenTall(-155, -204, 350, 410),
                        Info(view).At(Anchor.Center, 470, BottomY).WhenTall(-285, -204, 350, 410),
                        Icon(out view.premiumCustomerStatusMark, 64).At(Anchor.TopLeft, 60, -60).Hidden()
                    )
                    .At(Anchor.Center, 0, -40)
                    .WhenTall(0, 20, TallWidth, TallHeight)
            )
            .Having(
                view,
                new ServiceHoverController(),
                new ServiceHoverInitializer(),
                header,
                view.headerPanel = new ServiceHoverHeaderController()
            );
    }

    /// <summary>
    /// Lays out the guests on offer. The guest row, the info text, the service icon and the
    /// countdown share the middle of the well and none starts hidden, so a fill has to set the
    /// visibility of each, or they show on top of one another.
    /// </summary>
    static SceneObject Available(ServiceHoverUI view)
    {
        var panel = new ServiceHoverAvailableCustomersScrollUI();
        // Kept in a variable because the panel needs the rectangle of this finished stack before
        // it is attached to it.
        var root = Stack(
                880,
                290,
                Label("SERVICE/GUESTS", TextStyle.Caption).At(Anchor.Top, 0, -28),
                Row(16).Listing(out panel.customersScroll, AvailableSlot).At(Anchor.Center, 0, -22),
                Label(out panel.infoText, TextStyle.Body).Width(640).At(Anchor.Center, 0, -18),
                Icon(out panel.serviceIcon, 150).At(Anchor.Center, 0, -18),
                Label("SERVICE/NEXT_GUESTS", TextStyle.Body).At(Anchor.Top, 0, -84).As(out panel.timerInfo),
                Row(10, Icon("clock", 58), Label(out panel.timerText, TextStyle.Heading with { Size = 46 }))
                    .At(Anchor.Center, 0, -10)
                    .As(out panel.timerWrapper),
                Button(out panel.timerSpeedupButton, null, ButtonStyle.Premium.Small)
                    .At(Anchor.Bottom, 0, 56)
                    .Named("CallGuests")
            )
            .On(Skins.Well)
            .Named("AvailableCustomers");
        panel.panelRect = root.Rect;
        // The panel keeps the width of its place in the frame, wide or tall.
        panel.minWidth = panel.maxWidth = 0;
        // The same controller is attached to the well and stored on the popup's view. Without the
        // stored reference, SetAvailableCustomersPanel would have nothing to initialize.
        return root.Having(panel, view.availableCustomersPanel = new ServiceHoverAvailableCustomersScrollController());
    }

    /// <summary>
    /// Passed to Listing as a factory. Each call makes a new UI component and a new controller, so
    /// guests in the row share no state.
    /// </summary>
    static SceneObject AvailableSlot()
    {
        var slot = new AvailableCustomerSlotUI();
        // The slot is 136 by 180 around a portrait of 120 by 164, which leaves a margin that also
        // takes presses.
        return Stack(PortraitSize + 16, PortraitSize + 60, ServicePortrait(out slot.portrait, PortraitSize))
            .Clickable(out slot.press)
            .Having(slot, new AvailableCustomerSlotController())
            .Named("Guest");
    }

    /// <summary>A guest's face with the coins they pay, a tick once done here and a clock while in treatment.</summary>
    public static SceneObject ServicePortrait(out ServiceCustomerPortraitController controller, float size)
    {
        // The controller goes back to the caller through the out parameter, because the slot or
        // panel that owns the portrait initializes it later with the guest's data.
        var portrait = new ServiceCustomerPortraitUI();
        controller = new ServiceCustomerPortraitController();
        // Indicators scale with the face: at 120 the flower is about 41, the tick 50 and the clock
        // 48; at 88 they are about 30, 37 and 35. The coin row does not scale, so the extra height
        // is a fixed 44. Tick and clock occupy the same corner and rely on the data not to ask for
        // both.
        return Stack(
                size,
                size + 44,
                Portrait(out portrait.avatar, size).Dock(Anchor.Top),
                Icon(out portrait.cosmeticsReadyIndicator, size * .34f, ArtLibrary.Icon("flower"))
                    .At(Anchor.TopLeft, size * .1f, -size * .1f)
                    .Hidden(),
                Icon(Glyphs.GreenTick, size * .42f).At(Anchor.TopRight, 0, 0).As(out portrait.doneIndicator).Hidden(),
                Icon("clock", size * .4f).At(Anchor.TopRight, 0, 0).As(out portrait.inTreatmentIndicator).Hidden(),
                Row(4, Icon("coin", 34), Label(out portrait.coinsAmount, TextStyle.Caption))
                    .At(Anchor.Bottom, 0, 20)
                    .As(out portrait.rewardInfo)
            )
            .Having(portrait, controller)
            .Named("ServicePortrait");
    }

    /// <summary>
    /// Lays out the booking counter. The gift is larger than the treatment icon, sits over it and
    /// starts hidden. The press covers the whole well, not just the icon.
    /// </summary>
    static SceneObject Booking(ServiceHoverUI view)
    {
        var panel = new ServiceHoverBookingPanelUI();
        return Stack(
                440,
                290,
                Label("SERVICE/BOOKING", TextStyle.Caption).At(Anchor.Top, 0, -28),
                Icon(out panel.treatmentIcon, 120).At(Anchor.Center, 0, 8),
                Icon("gift", 150).At(Anchor.Center, 0, 0).As(out panel.rewardObject).Hidden(),
                ProgressBar(out panel.counterProgressbar, 300, Skins.GoldFill).At(Anchor.Bottom, 0, 48)
            )
            .On(Skins.Well)
            .Clickable(out panel.panelButton)
            .Having(panel, view.bookingPanel = new ServiceHoverBookingPanelController())
            .Named("Booking");
    }

    /// <summary>
    /// Lays out the place of the guest in treatment. The facility icon and the portrait overlap, as
    /// do the empty label and the progress bar, so the strategy in use has to pick between the
    /// occupied and the empty set.
    /// </summary>
    static SceneObject Current(ServiceHoverUI view)
    {
        var panel = new ServiceHoverCurrentCustomerPanelUI();
        // The pressable stack around the portrait is 164 high, exactly the 120 of the face plus
        // the 44 of its coin row. If ServicePortrait grows, this has to follow.
        return Stack(
                400,
                410,
                Label("SERVICE/IN_TREATMENT", TextStyle.Caption).At(Anchor.Top, 0, -28),
                Stack(170, 170).On(Skins.Stage).At(Anchor.Center, 0, 52).As(out panel.glow),
                Stack(PortraitSize + 20, PortraitSize + 44, ServicePortrait(out panel.customerPortrait, PortraitSize))
                    .Clickable(out panel.pointerDown)
                    .At(Anchor.Center, 0, 36)
                    .Named("CurrentGuest"),
                Icon(out panel.facilityIcon, 130).At(Anchor.Center, 0, 52),
                Label("SERVICE/NOBODY", TextStyle.Note).At(Anchor.Bottom, 0, 96).As(out panel.emptyLabel),
                ProgressBar(out panel.progressBar, 300, Skins.BlueFill, 44).At(Anchor.Bottom, 0, 124),
                Button(out panel.speedupButton, null, ButtonStyle.Premium.Small)
                    .At(Anchor.Bottom, 0, 52)
                    .Named("FinishNow")
            )
            .On(Skins.Well)
            .Having(panel, view.currentCustomerPanel = new ServiceHoverCurrentCustomerPanelController())
            .Named("CurrentCustomer");
    }

    /// <summary>
    /// Lays out the waiting queue, whose places and purchase button live in one grid so that the
    /// button always takes a cell like any other.
    /// </summary>
    static SceneObject Queue(ServiceHoverUI view)
    {
        var panel = new ServiceHoverQueuePanelUI();
        var grid = Grid(4, 10).Listing(out panel.slotsManager, QueueSlot);
        // The layout component is stored so that SetQueueSlots can change the number of columns
        // with each fill.
        panel.slotsGrid = grid.Get<GridLayout>()!;
        // Added as a direct child of the grid, beside the listed places. Places created later land
        // after it, so SetQueueSlots moves it back to the end.
        grid.With(EnlargeSlot(out panel.enlargeButton));
        return Stack(
                420,
                410,
                Label("SERVICE/QUEUE", TextStyle.Caption).At(Anchor.Top, 0, -28),
                Label("SERVICE/NEXT_IN_QUEUE", TextStyle.Note).At(Anchor.Top, 0, -66).As(out panel.nextInQueueLabel),
                grid.At(Anchor.Center, 0, -36),
                // A queue with no place of its own to show, nor one to buy, still says why it is empty.
                Label(ServiceHoverInitializer.ALL_DONE, TextStyle.Note)
                    .Width(300)
                    .At(Anchor.Center, 0, -20)
                    .As(out panel.emptyNote)
            )
            .On(Skins.Well)
            .Having(panel, view.queuePanel = new ServiceHoverQueuePanelController())
            .Named("Queue");
    }

    /// <summary>A place of the queue's size, with a plus and its price in diamonds.</summary>
    static SceneObject EnlargeSlot(out ButtonUI2 button)
    {
        // Both icons and the label go into locals first, because the button does not exist until
        // Clickable runs, after the row inside the stack has been built. They are handed to the
        // button afterwards, so that its data can set the price. The size of 88 by 132 matches
        // QueueSlot and keeps the grid even.
        var root = Stack(
                88,
                132,
                Stack(88, 88, Icon(Glyphs.Plus, 52)).On(Skins.RoundBlue).Dock(Anchor.Top),
                Row(2, Icon(out var left, 30), Label(out var label, TextStyle.Caption), Icon(out var right, 30))
                    .At(Anchor.Bottom, 0, 18)
            )
            .Clickable(out button)
            .Named("EnlargeQueue");
        (button.leftIcon, button.label, button.rightIcon) = (left, label, right);
        return root;
    }

    /// <summary>
    /// Builds one queue place that can show either state. The facility icon and label belong to a
    /// free place and the portrait to a taken one; the slot's strategy clears both before it shows
    /// one.
    /// </summary>
    static SceneObject QueueSlot()
    {
        var slot = new ServiceHoverQueueSlotUI();
        // A portrait of 88 is 132 high with its coin row and fills the cell exactly. The icon of
        // 60 is dropped by 14, half of 88 minus 60, to centre it on the card.
        return Stack(
                88,
                132,
                Stack(88, 88).On(Skins.Card).Dock(Anchor.Top),
                Icon(out slot.facilityIcon, 60).Dock(Anchor.Top, 0, -14),
                Label("SERVICE/FREE_PLACE", TextStyle.Note with { Size = 24 })
                    .At(Anchor.Bottom, 0, 16)
                    .As(out slot.emptyLabel),
                ServicePortrait(out slot.customerPortrait, 88).Dock(Anchor.Top)
            )
            .Clickable(out slot.pointerDown)
            .Having(slot, new ServiceHoverQueueSlotController())
            .Named("QueueSlot");
    }

    /// <summary>
    /// Lays out the details of the selected guest. It is built with the rest, but
    /// ServiceHoverViewStrategy hides it on each fill of the popup.
    /// </summary>
    static SceneObject Info(ServiceHoverUI view)
    {
        var panel = new ServiceHoverCustomerInfoPanelUI();
        // The three star images are collected in an array, so a fill can address them by index.
        var stars = Slots(3, (out Image star) => Icon(out star, 36, ArtLibrary.Icon("star")), out panel.stars);
        // The column is held to 330, which still fits when the tall layout narrows this panel from
        // 460 to 350. Required items are spread over two rows for products and two for
        // enchancements, with the separator between the groups.
        return Stack(
                460,
                410,
                Column(
                        8,
                        Label(out panel.customerName, TextStyle.Heading with { Size = 32, MinScale = .6f })
                            .Size(330, 44),
                        Row(6, stars),
                        Row(
                            18,
                            Row(4, Icon("coin", 40), Label(out panel.coinsReward, TextStyle.Amount)),
                            Row(4, Icon("experience", 40), Label(out panel.expReward, TextStyle.Amount))
                        ),
                        Column(
                                6,
                                Row(8).Listing(out panel.productsRow0Manager, RequiredItem),
                                Row(8).Listing(out panel.productsRow1Manager, RequiredItem),
                                Separator().As(out panel.productsSeparator),
                                Row(8).Listing(out panel.enchancementsRow0Manager, RequiredItem),
                                Row(8).Listing(out panel.enchancementsRow1Manager, RequiredItem)
                            )
                            .As(out panel.requiredProducts)
                    )
                    .Having(new ShrinkToWidth(330))
                    .At(Anchor.Center, 0, 40),
                Row(6, Icon("clock", 36), Label(out panel.timerText, TextStyle.Caption))
                    .At(Anchor.TopRight, -66, -30)
                    .As(out panel.timerObject),
                Row(
                        14,
                        Button(out panel.declineButton, "JOB_BOARD/DECLINE", ButtonStyle.Decline.Small)
                            .Named("Decline"),
                        InfoButton(out panel.infoButton).Named("ClientCard"),
                        RoundButton(out panel.giftButton, ArtLibrary.Icon("gift"), ButtonStyle.Plain, 64).Named("Gift")
                    )
                    .At(Anchor.Bottom, 0, 48)
            )
            .On(Skins.Blush)
            .Having(panel, view.customerInfoPanel = new ServiceHoverCustomerInfoPanelController())
            .Named("CustomerInfo");
    }

    /// <summary>
    /// Factory for one required item. The card's view is discarded here because no field of the
    /// panel refers to it; the controller works on that ItemCardUI itself.
    /// </summary>
    static SceneObject RequiredItem() => ItemCard(out _, 100).Having(new ServiceHoverRequiredItemController());
}
