/*
 * Builds the delivery popup's scene tree and fills an EnhancedDeliveryUI with references to the
 * parts that change later. Build creates the view first and hands it to Road and Controls, which
 * store labels, buttons, images and the animator in its fields while they construct the objects;
 * the view is then attached to the root with its controller and initializer. Road also defines the
 * car's two animation states and the three scrolling layers, which the view's OnUpdate moves
 * afterwards. What an order shows is decided elsewhere: the view strategies switch the buttons,
 * the timer and the package.
 */
using Solvane.Art;
using static Solvane.Widgets;

namespace Solvane;

/// <summary>
/// The panel key is the one under which the concierge's initializer looks up this popup to open it.
/// </summary>
[Panel(UiPanel.EnhancedDeliveryPopup, HidesHud = true)]
static class EnhancedDeliveryLayout
{
    const float Width = 1500;
    const float RoadWidth = 1340;
    const float RoadHeight = 470;
    /// <summary>
    /// Resting height of the car, shared by its placement and both animation states so that they
    /// agree on one line.
    /// </summary>
    const float CarRest = -40;

    static SceneObject Build()
    {
        var view = new EnhancedDeliveryUI();
        return Layer(
                ScreenFrame(
                        Width,
                        900,
                        TitleTab(out view.titleLabel, Width),
                        out view.closeButton,
                        Road(view).At(Anchor.Top, 0, -110 - RoadHeight / 2),
                        Controls(view).At(Anchor.Bottom, 0, 150)
                    )
                    .At(Anchor.Center, 0, -40),
                CurrencyCorner(
                    CurrencyPill(out view.vouchersLabel, "voucher"),
                    CurrencyPill(out view.diamondsLabel, "diamond")
                ),
                InfoButton(out view.infoButton).As(out view.infoButtonParent).At(Anchor.Center, -640, 340)
            )
            .Having(view, new EnhancedDeliveryController(), new EnhancedDeliveryInitializer());
    }

    /// <summary>Hills, palms and the road, each sliding by at its own pace while the car drives.</summary>
    static SceneObject Road(EnhancedDeliveryUI view)
    {
        var hills = Band("Hills", out var far, 4, 520, () => Icon("road_hill", 520).Tinted(Color.Hex(0xCFEFD6)), 150);
        var palms = Band("Palms", out var near, 5, 300, () => Icon("road_palm", 260), 70);
        var dashes = Band(
            "Road",
            out var road,
            8,
            180,
            () => Stack(110, 16).On(Skins.Rounded).Tinted(Color.Hex(0xFFF6E6)),
            -150
        );
        // SetBackgroundSpeeds matches speeds to layers by index, so whoever supplies the speeds
        // depends on this order: hills, palms, road dashes.
        view.backgroundLayers = [far, near, road];

        var ui = view;
        var car = Stack(
                420,
                300,
                Icon(out view.packageImage, 170, ResourcesHolder.val.basicGift).At(Anchor.Center, 150, 40).Hidden(),
                Icon("concierge_car", 380).At(Anchor.Center)
            )
            .Having(view.carTouchHandler = new(), view.carAnimator = new())
            .At(Anchor.Center, 40, CarRest)
            .Named("Car");
        // Must follow the construction of the car, because Icon fills packageImage through its out
        // argument.
        var package = view.packageImage.Owner;
        var carBody = car;
        // Drive bobs the car 5 units either side of CarRest once per loop: at t = .25 the sine is
        // 1 and y is -35, at t = .75 it is -45.
        view.carAnimator.State(
                "Drive",
                .5f,
                t => carBody.Rect.AnchoredPosition = new(40, CarRest + 5 * MathF.Sin(t * MathF.Tau)),
                loops: true
            )
            .State(new(EnhancedDeliveryUI._CAR_FINISH_ORDER_TRIGGER, .7f, t =>
                {
                    // Drive can be interrupted anywhere in its bob, so the car is first put back
                    // at rest. The package then moves from (150, 40) at scale .6 to (300, -50) at
                    // full scale; OutBack overshoots, so x and scale briefly pass their final
                    // values.
                    carBody.Rect.AnchoredPosition = new(40, CarRest);
                    package.SetActive(true);
                    package.Rect.AnchoredPosition = new(150 + 150 * Ease.OutBack(t), 40 - 90 * t);
                    package.LocalScale = new(.6f + .4f * Ease.OutBack(t));
                }));

        var tooltip = Bubble(
                Label(out var tier, TextStyle.Heading).Size(420, 50),
                Icon(out var picture, 140),
                Label(out var name, TextStyle.Amount).Size(420, 46),
                Label(out var bonus, TextStyle.Caption).Size(420, 40).Hidden()
            )
            .At(Anchor.Center, 40, 130)
            .Hidden()
            .As(out view.carTooltip);
        ui.tooltipView = tooltip.GetOrAdd<EnhancedDeliveryOrderCarTooltipUI>();
        (ui.tooltipView.tierLabel, ui.tooltipView.nameLabel, ui.tooltipView.bonusLabel, ui.tooltipView.image) = (
            tier,
            name,
            bonus,
            picture
        );
        // SetPackage reads this with tier - 1, so the order must follow tiers 1 to 3.
        view.packageSprites =
        [
            ResourcesHolder.val.basicGift,
            ResourcesHolder.val.specialGift,
            ResourcesHolder.val.finestGift,
        ];

        // Listed from back to front. The mask cuts off tiles that slide past the road's edges; the
        // tooltip stays outside this stack so that it is not clipped with them.
        var scenery = Stack(
                RoadWidth,
                RoadHeight,
                Stack(RoadWidth, 240).On(Skins.Rounded).Tinted(Color.Hex(0x9ED8F5)).Dock(Anchor.Top),
                hills,
                Stack(RoadWidth, 150).On(Skins.Rounded).Tinted(Color.Hex(0xA5CF9A)).Dock(Anchor.Bottom, 0, 90),
                Stack(RoadWidth, 120).On(Skins.Rounded).Tinted(Color.Hex(0xC9C6D2)).Dock(Anchor.Bottom, 0, 0),
                palms,
                dashes,
                car
            )
            .Having(new Mask())
            .At(Anchor.Center)
            .Named("Scenery");
        return Stack(RoadWidth, RoadHeight, scenery, tooltip).Named("Road");
    }

    static SceneObject Band(
        string name,
        out EnhancedDeliveryUI.ScrollTextureData layer,
        int count,
        float tileWidth,
        Func<SceneObject> tile,
        float y
    )
    {
        // ToArray runs the factory once per tile, so the layer data and the scene hold the same
        // objects; a lazy sequence would build new ones on each enumeration. The tiles all start
        // at x 0, and the view's first OnUpdate spreads them out, keeping the y given here.
        var tiles = Enumerable.Range(0, count).Select(_ => tile().Pin(Anchor.Center, Anchor.Center, 0, y)).ToArray();
        layer = new()
        {
            name = name,
            rawImages = tiles,
            tileWidth = tileWidth,
        };
        return Layer(tiles).Pin(Anchor.Left, Anchor.Left, -tileWidth / 2).Named(name);
    }

    /// <summary>
    /// The open button overlaps the speed-up row, so the two are alternatives: each view strategy
    /// that shows one hides the other.
    /// </summary>
    static SceneObject Controls(EnhancedDeliveryUI view) =>
        Layer(
            Row(12, Icon("clock", 64), Label(out view.timeLabel, TextStyle.Outlined with { Size = 48 }))
                .Pad(30, 8)
                .On(Skins.Pill)
                .As(out view.timeObject)
                .At(Anchor.Center, 0, 110),
            Row(
                    30,
                    Button(out view.adSpeedUpButton, "CONCIERGE_WATCH", ButtonStyle.Advert, WorldSigns.Video)
                        .Width(360)
                        .Named("Watch"),
                    PriceButton(out view.diamondSpeedUpButton, "CONCIERGE_FINISH", ButtonStyle.Premium).Named("Finish")
                )
                .At(Anchor.Center, 0, -20),
            Button(out view.collectOrder, "CONCIERGE_TAP_TO_OPEN", ButtonStyle.Confirm)
                .Width(480)
                .Named("Open")
                .At(Anchor.Center, 0, 20)
                .Hidden()
        );
}
