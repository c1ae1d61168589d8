using Solvane.Art;
using static Solvane.Widgets;

namespace Solvane;

[Panel(UiPanel.MarketScreen, HidesHud = true)]
static class MarketScreenLayout
{
    const float Width = 1780;
    const float Height = 940;
    const float ListWidth = 1660;
    const float ListHeight = 560;
    const float LeastList = 960;
    public const float CardWidth = 300;
    const float CardHeight = 520;

    /// <summary>Big enough for the level on the seller's portrait to stay legible on a small window.</summary>
    const float SellerAvatar = 112;
    const float SellerGap = 6;

    /// <summary>
    /// What the tabs leave of their line beside the switch once the frame has narrowed to its least, so that a long
    /// "friends only" breaks into two lines rather than runs into the board's tab.
    /// </summary>
    const float FriendsOnlyLabel = 190;

    /// <summary>What the tag on a card's top corner takes of the name's line.</summary>
    const float TagRoom = 48;

    const float TabWidth = 300,
        TabGap = 16;

    static SceneObject Build()
    {
        var view = new MarketScreenUI();
        var tabs = Row(
                TabGap,
                Tab(out view.playerMarketButton, TabWidth).Named("Stall"),
                Tab(out view.globalMarketButton, TabWidth).Named("Board")
            )
            // Where a language's name for the board needs less room than for the stall, both draw at one size.
            .Having(new SharedLettering(_ => true))
            .Dock(Anchor.TopLeft, 56, -104);
        (view.tabs, view.tabsAt, view.loneTabShift) = (tabs, tabs.Rect.AnchoredPosition, (TabWidth + TabGap) / 2f);
        view.playerMarketButton.SetButtonLabel(Localization.Get("MARKET/MY_STALL"));
        view.globalMarketButton.SetButtonLabel(Localization.Get("MARKET/BOARD"));
        // On the tabs' line, so that the board's row below keeps to a narrow frame however long the words.
        var friendsOnly = Row(
                12,
                Label("MARKET/FRIENDS_OFFERS", TextStyle.Caption with { Wrap = true })
                    .MaxWidth(FriendsOnlyLabel)
                    .As(out view.friendsOffersLabel),
                Switch(out view.friendsOffersToggle).Named("Friends")
            )
            .Dock(Anchor.TopRight, -56, -104);
        var board = Row(
                26,
                Row(
                    10,
                    Label("MARKET/NEW_OFFERS_IN", TextStyle.Caption).As(out view.newOffersInLabel),
                    Label(out view.newOffersTimer, TextStyle.Amount).Size(150, 50).Literal()
                ),
                PriceButton(out view.refreshOffersButton, "MARKET/REFRESH", ButtonStyle.Premium).Named("Refresh")
            )
            .Dock(Anchor.TopRight, -56, -196);
        // A long product name shrinks every card's name with it, so that no name reads smaller than its neighbours.
        // The products' names are drawn at one size, and so are the sellers' levels.
        var cards = Row(18)
            .Listing(out view.marketOffersScroll, Card)
            .Having(new SharedLettering(IsOfferName), new SharedLettering(IsSellersLevel));
        var list = Stack(ListWidth, ListHeight, ScrollRow(out _, ListWidth, ListHeight, cards).On(Skins.Well).Fill())
            .Elastic(LeastList);
        return Layer(
                ScreenFrame(
                        Width,
                        Height,
                        TitleTab(out view.screenTitle, Width),
                        out view.closeButton,
                        tabs,
                        friendsOnly,
                        board,
                        Column(
                                12,
                                Stack(
                                    ListWidth,
                                    50,
                                    Label(out view.buttonTextLocalize, TextStyle.Heading).Size(ListWidth, 50),
                                    Label(
                                            out view.nothingOnSaleLabel,
                                            TextStyle.Heading,
                                            MarketScreenUI.nothingOnSaleTerm
                                        )
                                        .Size(ListWidth, 50)
                                        .Named("Nothing on sale")
                                        .Hidden()
                                ),
                                list
                            )
                            .Dock(Anchor.Bottom, 0, 40)
                            // A narrowed frame puts the board's controls in one long row that reaches the heading.
                            .DockWhenNarrower(Width - 200, Anchor.Bottom, 0, 14)
                    )
                    .At(Anchor.Center, 0, -30),
                CurrencyCorner(
                    CurrencyPanel(out view.softCurrencyPanel, "coin"),
                    CurrencyPanel(out view.hardCurrencyPanel, "diamond")
                )
            )
            .Having(view, new MarketScreenController(), new MarketInitializer(), new GlobalOfferInitializer());
    }

    /// <summary>One card of the row, with every part that a kind of card may show.</summary>
    public static SceneObject Card()
    {
        var card = new MarketOfferPanelUI();
        var local = new MarketOfferTagUI();
        var global = new MarketOfferTagUI();
        var bottom = Stack(
            CardWidth - 36,
            84,
            Layer().On(Skins.Green).As(out card.buyButtonObject),
            Layer().On(Skins.Orange).As(out card.getCashButtonObject),
            Layer().On(Skins.Cream).As(out card.priceBackground),
            Row(
                    8,
                    Icon(out card.currencyIcon_BuyItemButton, 54),
                    Label(out card.priceLabel, TextStyle.Outlined).Literal(),
                    Label(out card.incomeCashLabel, TextStyle.Outlined).Literal()
                )
                .Fill()
                .As(out card.priceWrapper),
            Label(out card.buttonText, ButtonStyle.Confirm.Lettering).Size(CardWidth - 60, 70)
        );
        var middle = Stack(
            CardWidth - 40,
            156,
            Icon(out card.localOfferIcon, 180),
            Icon(out card.globalOfferIcon, 140).At(Anchor.Center, 0, 10),
            Icon(Glyphs.Plus, 110).On(Skins.RoundCream).As(out card.emptySlotIcon),
            Icon("padlock", 130).As(out card.buySlotIcon),
            SocialWidgets.PlayerAvatar(out card.buyerAvatar, 150).At(Anchor.Center),
            Icon(PlayerPortraits.For(CognitoEntry.duravoID), 160).On(Skins.Stage).As(out card.duravoBuyerAvatarContent),
            Row(0, Label(out card.offerAmountLabel, TextStyle.Outlined).Literal())
                .Pad(18, 4)
                .On(Skins.Pill)
                .At(Anchor.BottomRight, -6, 6)
                .As(out card.bgAmountObject),
            Label(out card.soldLabel, TextStyle.Banner, "MARKET/SOLD").Size(CardWidth - 60, 80).Turned(-12),
            Label(out card.emptyLabel, TextStyle.Note, "MARKET/EMPTY_SLOT").Size(CardWidth - 60, 50).At(Anchor.Bottom),
            Tag(global, out card.globalOfferTag).At(Anchor.TopLeft, 4, -4)
        );
        var hidden = Row(0, Icon(out var left, 1), Label(out var caption, TextStyle.Small), Icon(out var right, 1))
            .Size(1, 1)
            .At(Anchor.Center);
        var root = Stack(
                CardWidth,
                CardHeight,
                Layer().On(Skins.Well).As(out card.emptyPlace),
                Column(
                        10,
                        // Clear of the tag on the card's corner at either end; a long name takes two lines.
                        Label(out card.offerNameLabel, TextStyle.Heading with { Size = 34, Wrap = true })
                            .Size(CardWidth - 2 * TagRoom, 84),
                        middle,
                        Row(
                                SellerGap,
                                SocialWidgets.PlayerAvatar(out card.sellerAvatar, SellerAvatar),
                                // Small enough that one word of a resort's name fits a line whole.
                                Label(out card.sellerName, TextStyle.Caption with { Size = 24, Wrap = true })
                                    .Size(CardWidth - 40 - SellerAvatar - SellerGap, 84)
                                    .Literal()
                            )
                            .As(out card.sellerPanel),
                        Label(out card.buyerNameLabel, TextStyle.Caption).Size(CardWidth - 40, 40).Literal(),
                        // Two lines at full size: a card that waits for a level shows nothing else below.
                        Label(out var unlock, TextStyle.Warning with { Wrap = true }).Size(CardWidth - 40, 90),
                        Separator().Width(CardWidth - 60).As(out card.separator)
                    )
                    .Dock(Anchor.Top, 0, -16),
                bottom.Dock(Anchor.Bottom, 0, 18),
                Tag(local, out card.localOfferTag).At(Anchor.TopLeft, 14, -14),
                hidden
            )
            .On(Skins.Card)
            .Clickable(out card.offerButton)
            .Having(card, new MarketOfferPanelController())
            .Named("OfferCard");
        card.unlocksAtLevelLabel = unlock;
        // The card's button keeps a caption and two icons of its own, which no card kind shows.
        (card.offerButton.leftIcon, card.offerButton.label, card.offerButton.rightIcon) = (left, caption, right);
        return root;
    }

    static bool IsOfferName(Label label) => label.Owner.GetInParents<MarketOfferPanelUI>()?.offerNameLabel == label;

    static bool IsSellersLevel(Label label) =>
        label.Owner.GetInParents<MarketOfferPanelUI>() is not null
        && label.Owner.GetInParents<PlayerAvatarUI>()?.playerLevelLabel == label;

    static SceneObject Tag(MarketOfferTagUI tag, out MarketOfferTagUI named)
    {
        named = tag;
        (tag.advertisementSprite, tag.discountSprite, tag.soldSprite) = (
            ArtLibrary.Icon("advert"),
            Glyphs.Star,
            ArtLibrary.Icon("checkmark")
        );
        return Icon(out tag.tagImage, 74).Having(tag).Named("Tag");
    }
}
