/*
 * Builds the popup's scene tree and wires its parts together. Build makes the item row and the
 * queue first, because their out parameters fill the fields of the screen view and the
 * initializer, then wraps both in a frame with the header and tail. Each helper creates a view
 * object, lets the widgets write themselves into its fields, and attaches it with its controller
 * to the node it returns. Parts that depend on data start hidden or are set later by the
 * strategies.
 */
using static Solvane.Widgets;

namespace Solvane;

/// <summary>
/// A frame over the machine, its tail pointing down at it. Another screen puts it away, except what it opens itself
/// or what explains it.
/// </summary>
[Panel(
    UiPanel.ProductionPopup,
    Background = ScreenBackgroundType.none,
    FadesOnly = true,
    IsCloseByAll = true,
    NeverClosedBy = [
        UiPanel.NotEnoughResourcesPopup,
        UiPanel.StorageFullPopup,
        UiPanel.IAPShopPopup,
        UiPanel.UIBlocker,
        UiPanel.LoadingPopup,
        UiPanel.InfoGraphics,
        UiPanel.HoversPanel,
        UiPanel.ConfirmationPopup,
        UiPanel.BuyIAPThankYouPopup,
        UiPanel.TutorialHudAvatarPanel,
        UiPanel.TutorialHudAvatarSidePanel,
        UiPanel.DialoguePopup,
    ]
)]
static class ProductionPopupLayout
{
    const float Width = 1120;
    /// <summary>
    /// Seven slots of 132 with six gaps of 14 take 1008, which fits the row's width of 1120 - 72 =
    /// 1048; an eighth would need 1154.
    /// </summary>
    const float SlotSize = 132;
    /// <summary>
    /// The most slots the row can show, the locked one included; raise it if a machine may offer
    /// more.
    /// </summary>
    const int SlotViews = 10;
    /// <summary>
    /// Replaces the initializer's default of 6 and decides when the row scrolls, so it must change
    /// along with Width and SlotSize.
    /// </summary>
    const int VisibleSlots = 7;
    const float PlaceSize = 104;

    static SceneObject Build()
    {
        var screen = new ProductionScreenUI();
        var initializer = new ProductionInitializer();
        var slots = ItemRow(out screen.slots, out screen.scroll);
        initializer.productionScrollingPanel = screen.scroll;
        initializer.maxItemAmountPerView = VisibleSlots;
        var queue = Queue(out screen.inQueue, out screen.inProductionController, out initializer.draggableTarget);
        var frame = Column(16, slots, queue)
            .Pad(new Padding(36, 84, 36, 34))
            .Width(Width)
            .On(Skins.Frame)
            .Blocking()
            .With(
                Header(out screen.headerController),
                Stack(64, 46).On(Skins.BubbleTail).Pin(Anchor.Bottom, Anchor.Top, 0, 22)
            )
            .Pin(Anchor.Center, Anchor.Bottom)
            .Named("ProductionFrame");
        // The strategy moves this frame to the machine's screen position. It is pinned by its
        // bottom edge, so the popup rises above that point.
        screen.rectFrame = frame;
        // View, controller and initializer share one node, the full layer, while only the frame
        // inside it is moved.
        return Layer(frame).Having(screen, new ProductionScreenController(), initializer);
    }

    /// <summary>A title tab between the arrows to the other machines, with the page dots under the title.</summary>
    static SceneObject Header(out ProductionHoverHeaderController controller)
    {
        // The tips button starts hidden and its inner button is discarded, so only its visibility
        // can be driven through the view.
        var view = new ProductionHoverHeaderUI();
        controller = new();
        var tab = TitleTab(out view.titleLoc, Width - 200)
            .With(
                PreviousButton(out view.previousProductionButton).At(Anchor.Left, -50),
                NextButton(out view.nextProductionButton).At(Anchor.Right, 50),
                PageDots(out view.paginationIndicator).At(Anchor.Bottom, 0, -22),
                InfoButton(out _).Hidden().As(out view.tipsButton)
            );
        return tab.Having(view, controller).Named("Header");
    }

    static SceneObject ItemRow(out ProductionSlotsController controller, out ScrollView scroll)
    {
        // The CanvasGroup is there for Refresh, which fades the row with it and does nothing when
        // it is missing.
        var row = Row(14).Having(new CanvasGroup());
        controller = row.Add(new ProductionSlotsController { slotsCanvas = row });
        // The array must exist before the loop, as each Slot call writes its view straight into an
        // element.
        controller.slotsUI = new ProductionSoltUI[SlotViews];
        for (int index = 0; index < SlotViews; index++)
            row.With(Slot(out controller.slotsUI[index]));
        return ScrollRow(out scroll, Width - 72, SlotSize + 36, row).Named("Items");
    }

    static SceneObject Slot(out ProductionSoltUI slot)
    {
        // The gold layer fills all 132 and the card above it 120, so once shown it stands out as a
        // rim of 6 on each side.
        var view = slot = new();
        return Stack(
                SlotSize,
                SlotSize,
                Layer().On(Skins.Rounded).Tinted(Theme.Gold).Hidden().As(out view.frame),
                Stack(SlotSize - 12, SlotSize - 12, Icon(out view.sprite, SlotSize - 34)).On(Skins.Card),
                Badge(out view.needAmount, out view.needAmountText)
            )
            .Having(view)
            .Named("Slot");
    }

    /// <summary>
    /// The waiting grid starts with four columns, the most that the queue strategy will set, and
    /// gets its places from WaitingPlace as they are needed.
    /// </summary>
    static SceneObject Queue(
        out ProductionQueuePanelController panel,
        out InProductionController current,
        out RectNode target
    )
    {
        var view = new ProductionQueuePanelUI();
        panel = new();
        var expand = view.expand = new ProductionExpandUI();
        var place = InProduction(out current);
        // The panel's strategy reaches the place in production through this field, while the
        // screen gets the same controller by the out parameter for its time updates.
        view.inProduction = current;
        // Only the place in production is the drop target handed to the dragged miniature, not the
        // whole queue.
        target = place.Rect;
        return Row(
                20,
                place,
                Column(
                    8,
                    Label("PRODUCTION/NEXT", TextStyle.Caption).As(out view.nextInQueueLabel),
                    Grid(4, 12).Listing(out view.queueScroll, WaitingPlace).As(out view.grid).Named("Waiting"),
                    Row(
                            0,
                            PriceButton(out expand.expandButton, "PRODUCTION/MORE", ButtonStyle.Premium.Small)
                                .Named("MorePlaces")
                        )
                        .Having(expand)
                        .Named("Expand")
                )
            )
            .Having(view, panel)
            .Named("Queue");
    }

    /// <summary>
    /// The facility icon and the item image lie in the same stack, so the strategies must show one
    /// at a time. The stack is 124 wide, with the item at 104 and the faint facility icon at 74.
    /// </summary>
    static SceneObject InProduction(out InProductionController controller)
    {
        var view = new InProductionUI();
        controller = new();
        return Row(
                16,
                Stack(
                    PlaceSize + 20,
                    PlaceSize + 20,
                    Layer().On(Skins.RoundCream).Tinted(Theme.Gold).Hidden().As(out view.glow),
                    Icon(out view.serviceFacilityIcon, PlaceSize - 30).Tinted(Theme.FaintInk.WithAlpha(.5f)),
                    Icon(out view.itemImage, PlaceSize),
                    Icon(Glyphs.Sparkle, 44).Dock(Anchor.TopRight, -4, -4).Hidden().As(out view.glowParticles)
                ),
                Column(
                    12,
                    Label("PRODUCTION/EMPTY", TextStyle.Small).Width(300).As(out view.EmptyText),
                    ProgressBar(out view.progressBarUI, 300, Skins.BlueFill, 44),
                    Row(
                        12,
                        PriceButton(out view.speedUpButton, "PRODUCTION/FINISH", ButtonStyle.Premium.Small)
                            .Named("Finish"),
                        Button(out view.adSpeedUpButton, null, ButtonStyle.Advert.Small, WorldSigns.Video)
                            .Named("Watch")
                    )
                )
            )
            .Pad(18, 14)
            .Height(PlaceSize + 60)
            .On(Skins.Well)
            .Having(view, controller)
            .Named("InProduction");
    }

    /// <summary>
    /// Builds one waiting place with its own controller, so each can change its look separately.
    /// The hidden blank layer stands as emptyText, which the base strategy switches off on every
    /// update and so must exist.
    /// </summary>
    static SceneObject WaitingPlace()
    {
        var view = new ProductionQueueUI();
        return Stack(
                PlaceSize,
                PlaceSize,
                Icon(out view.serviceFacilityIcon, PlaceSize - 40).Tinted(Theme.FaintInk.WithAlpha(.5f)),
                Icon(out view.itemImage, PlaceSize - 24),
                Layer().Hidden().As(out view.emptyText)
            )
            .On(Skins.Card)
            .Having(view, new ProductionQueueController())
            .Named("Place");
    }
}
