/*
 * Builds the object trees of the shop screen, its cards and tiles, and the popup for a single
 * offer. Widget helpers write each created widget into a field of a view component through out
 * arguments, and Having then attaches that view, with its controller where there is one. Build
 * passes Card, CategoryTile and PopularTile to the lists as factories, and MostPopularOfferPopupUI
 * also calls Card for its own card. The trees hold only fixed layout; view strategies fill in the
 * data and choose which overlapping parts are visible.
 */
using static Solvane.Widgets;

namespace Solvane;

[Panel(
    UiPanel.ShopScreen,
    HidesHud = true,
    IsCloseByAll = true,
    NeverClosedBy = [
        UiPanel.MostPopularOfferPopup,
        UiPanel.IAPShopPopup,
        UiPanel.TutorialHudAvatarPanel,
        UiPanel.TutorialHudAvatarSidePanel,
        UiPanel.UIBlocker,
    ]
)]
static class ShopLayout
{
    /// <summary>
    /// Four cards of 336 and the three gaps of 22 between them take 1410, so four whole cards fit;
    /// a fifth would need 1768.
    /// </summary>
    const float ListWidth = 1496;
    /// <summary>
    /// The narrowest list width follows from this: 2 * 336 + 22 + 36 = 730. The 22 repeats the gap
    /// of the card row in Build, so the two must change together.
    /// </summary>
    const float CardWidth = 336;
    /// <summary>
    /// The scroll row adds 44 to this and grows with it, but the offsets inside Card are plain
    /// numbers and have to be adjusted by hand.
    /// </summary>
    const float CardHeight = 580;
    /// <summary>
    /// 300, which leaves 18 on each side of a centred text. The picture area uses the full width,
    /// and the two buttons are 24 narrower, at 276.
    /// </summary>
    const float TextWidth = CardWidth - 36;
    const float TileSize = 164;

    /// <summary>Two cards, on a narrow window.</summary>
    const float LeastListWidth = 2 * CardWidth + 22 + 2 * 18;

    /// <summary>
    /// The view is created before the tree because the out arguments fill its fields while the tree
    /// is being put together; by the time Having attaches it, the fields assigned in the tree are
    /// set. The empty-storage message and the strip of popular tiles are built here too, and
    /// ShopScreenViewStrategy decides whether they show.
    /// </summary>
    static SceneObject Build()
    {
        var view = new ShopScreenUI();
        return Popup(
                out view.title,
                width: 1790,
                out view.closeButton,
                Row(
                    24,
                    Column(18).Listing(out view.categoriesScroll, CategoryTile),
                    Column(
                            10,
                            Tabs(out view.subcategoriesPanel, tabWidth: 340),
                            ScrollRow(
                                    out _,
                                    ListWidth,
                                    CardHeight + 44,
                                    Row(22)
                                        .Listing(out view.itemsScroll, Card)
                                        // The cards' names are drawn at one size, and so are their descriptions.
                                        .Having(
                                            new ScrollPositionSetter(),
                                            new SharedLettering(label => CardOf(label)?.itemLabel == label),
                                            new SharedLettering(label => CardOf(label)?.itemDescription == label)
                                        )
                                )
                                .Elastic(LeastListWidth),
                            Column(
                                    16,
                                    Icon("hud_storage", 220),
                                    Label("SHOP/NOTHING_STORED", TextStyle.Body).Width(700)
                                )
                                .At(Anchor.Center, 0, -40)
                                .As(out view.nothingStoredLabel),
                            Row(16).Listing(out view.mostPopularScroll, PopularTile).Dock(Anchor.Top).Hidden()
                        )
                        .Width(ListWidth)
                        .MinSize(0, 720)
                )
            )
            .With(
                Row(
                        24,
                        CurrencyPanel(out view.softCurrencyPanel, "coin"),
                        CurrencyPanel(out view.hardCurrencyPanel, "diamond")
                    )
                    .Dock(Anchor.TopRight, -40, -10)
            )
            .Having(view, new ShopScreenController(), new ShopInitializer());
    }

    /// <summary>
    /// Finds the card that a label sits in, or null. The lettering rules in Build compare the label
    /// with one field of that card, so amounts, timers and button texts are left out of the shared
    /// size.
    /// </summary>
    static ShopItemPanelUI? CardOf(Label label) => label.Owner.GetInParents<ShopItemPanelUI>();

    /// <summary>
    /// Only the basic type gets the plain skin; any other value of the enum falls through to gold.
    /// </summary>
    public static Skin CardSkin(ShopItemBgType type) => type == ShopItemBgType.basic ? Skins.Card : Skins.GoldCard;

    /// <summary>
    /// Parts that exclude each other share a place: the description and the profit block lie under
    /// the picture, and the buy button, place button, maxed mark and lock lie at the foot. A
    /// strategy must show only one of each group. The heights interlock: the picture ends at 70 +
    /// 270 = 340, the description runs from 342 to 474, and a button 88 high and 18 above the edge
    /// starts at 580 - 18 - 88 = 474.
    /// </summary>
    public static SceneObject Card()
    {
        var view = new ShopItemPanelUI();
        // Kept in a variable because the place button copies its height, so that both buttons fill
        // the same space in spite of their different styles.
        var buttonStyle = ButtonStyle.Confirm with { Height = 88 };
        return Stack(
                CardWidth,
                CardHeight,
                Label(out view.itemLabel, TextStyle.Heading with { Size = 34, MinScale = 0.7f })
                    .Size(TextWidth, 56)
                    .Dock(Anchor.Top, 0, -12),
                Stack(
                        TextWidth,
                        270,
                        Icon(out view.itemIcon, 264),
                        Pill(Label(out view.itemAmount, TextStyle.OutlinedSmall))
                            .Dock(Anchor.BottomRight, -8, 8)
                            .As(out view.amountPill),
                        Pill(
                                Label(ShopInitializer.IN_STORAGE, TextStyle.OutlinedSmall),
                                Label(out view.itemStorageAmountLabel, TextStyle.OutlinedSmall)
                            )
                            .Dock(Anchor.Bottom, 0, 8)
                            .As(out view.inStorageLabel)
                    )
                    .On(Skins.Stage)
                    .Dock(Anchor.Top, 0, -70),
                Label(out view.itemDescription, TextStyle.Small with { Size = 26, MinScale = 0.9f })
                    .Size(TextWidth + 12, 132)
                    .Dock(Anchor.Top, 0, -342),
                Column(
                        0,
                        Row(4, Amount(out view.itemProfitAmount, "coin", 50), Timer(out view.itemProfitTime)),
                        Label(out view.profitInfo, TextStyle.Note with { Size = 25 }, "SHOP/TOOL_CHANCE")
                            .Width(TextWidth)
                    )
                    .Dock(Anchor.Top, 0, -348)
                    .As(out view.profit),
                Button(out view.buyButton, null, buttonStyle)
                    .Width(TextWidth - 24)
                    .Dock(Anchor.Bottom, 0, 18)
                    .Named("Buy"),
                Button(
                        out view.placeButton,
                        "SHOP/PLACE",
                        ButtonStyle.Premium with
                        {
                            Height = buttonStyle.Height,
                        },
                        ArtLibrary.Icon("hud_storage")
                    )
                    .Width(TextWidth - 24)
                    .Dock(Anchor.Bottom, 0, 18)
                    .Named("Place"),
                Row(8, Icon(Glyphs.GreenTick, 56), Label("SHOP/MAXED", TextStyle.Caption with { Color = Theme.Enough }))
                    .Dock(Anchor.Bottom, 0, 36)
                    .As(out view.itemMaxedIcon),
                Column(
                        6,
                        Icon("padlock", 116),
                        Label(out view.unlockLevelLabel, TextStyle.Caption, "SHOP/LOCKED_UNTIL")
                    )
                    .Dock(Anchor.Bottom, 0, 42)
                    .As(out view.itemLockedIcon),
                Badge(out view.itemBadge)
            )
            .On(Skins.Card)
            .As(out view.cardBg)
            .Clickable(out view.cardButton)
            .Having(view, new ShopItemPanelController());
    }

    /// <summary>
    /// The selection layer starts hidden, and the tile's view strategy does not touch it; that
    /// strategy sets the icon, padlock, badge and click action.
    /// </summary>
    static SceneObject CategoryTile()
    {
        var view = new ShopCategoryPanelUI();
        return Stack(
                TileSize,
                TileSize,
                Layer().On(Skins.Teal).Hidden().As(out view.selection),
                Icon(out view.categoryIcon, TileSize - 20).At(Anchor.Center, 0, 6),
                Icon("padlock", 72).Dock(Anchor.BottomRight, -2, 10).As(out view.padlock),
                Badge(out view.categoryBadge)
            )
            .On(Skins.Cream)
            .Clickable(out view.panelButton)
            .Having(view, new ShopCategoryPanelController());
    }

    /// <summary>
    /// Same size as a category tile, with the icon inset by 10 on each side: 164 - 20 = 144.
    /// </summary>
    static SceneObject PopularTile()
    {
        var view = new MostPopularShopItemPanelUI();
        return Stack(TileSize, TileSize, Icon(out view.offerIcon, TileSize - 20), Badge(out view.panelBadge))
            .On(Skins.GoldCard)
            .Clickable(out view.panelButton)
            .Having(view, new MostPopularShopItemPanelController());
    }
}

[Panel(UiPanel.MostPopularOfferPopup, FadesOnly = true)]
static class MostPopularOfferLayout
{
    /// <summary>
    /// Holds no card at first: SetMostPopularOfferPopup spawns one under the outer layer. The
    /// background button is a child of that layer and not the layer itself, so the card becomes its
    /// sibling and not part of the button.
    /// </summary>
    static SceneObject Build()
    {
        var view = new MostPopularOfferPopupUI();
        return Layer(Layer().Clickable(out view.backgroundButton).Named("Background")).Having(view);
    }
}
