/*
 * Builds the object tree of the real-money shop panel and connects its parts to the view classes
 * that drive it. Build makes the frame and leaves the section column empty, giving IAPShopUI one
 * factory for the coin tab and one for the diamond tab. Each factory produces a module with an
 * empty grid and a table of card factories keyed by package id, so a card exists only once its
 * entry is called. Prices and amounts are not set here: the labels, buttons and badges are handed
 * out to view fields. The one click handler attached in this class is that of the advertisement
 * card.
 */
using static Solvane.Widgets;

namespace Solvane;

/// <summary>Two tabs over one section at a time: seven cards in a row, or in more rows on a narrow window.</summary>
[Panel(UiPanel.IAPShopPopup, HidesHud = true)]
static class IAPShopLayout
{
    /// <summary>Two rows of the six packs and the film card.</summary>
    const int Columns = 4;
    const float Gap = 18;
    /// <summary>
    /// The picture, price button and advertisement column take their widths from this, less a fixed
    /// margin: 208, 202 and 206. The grid's width follows it too.
    /// </summary>
    public const float CardWidth = 236;
    /// <summary>
    /// The contents are docked at fixed offsets, so a change here moves the room between them. The
    /// price button is 78 high and 16 from the bottom, so its top lies 336 below the card's top,
    /// while the old amount starts at 276.
    /// </summary>
    const float CardHeight = 430;
    /// <summary>
    /// Four cards and three gaps: 4 * 236 + 3 * 18 = 998, which makes the popup 1102 wide.
    /// LeastGridWidth comes to 998 as well, but is written with its own 4, so it does not follow a
    /// change of Columns.
    /// </summary>
    const float GridWidth = Columns * CardWidth + (Columns - 1) * Gap;
    const float Width = GridWidth + 104;

    /// <summary>Four cards in a row, on a narrow window: room for the tabs and the footer still.</summary>
    const float LeastGridWidth = 4 * CardWidth + 3 * Gap;

    static SceneObject Build()
    {
        // Made before the tree, because the calls below write the widgets they create straight
        // into its fields. The two lambdas build nothing yet; each call of one makes a new module
        // with its own grid and templates.
        var view = new IAPShopUI
        {
            coinModuleTemplate = () => Module(new CoinIAPShopLayoutModule(), CoinTemplates()),
            diamondModuleTemplate = () => Module(new DiamondIAPShopLayoutModule(), DiamondTemplates()),
        };
        // The view is attached last, when the out arguments have filled its fields. The test store
        // ribbon starts hidden, and nothing in this class shows it.
        return Popup(
                out view.title,
                Width,
                out view.closeButton,
                Row(
                        24,
                        Tabs(out view.tabsPanel, tabWidth: 290),
                        Spring(),
                        Pill(Icon(out view.currencyIcon, 56), Label(out view.currencyAmount, TextStyle.Outlined))
                    )
                    .Width(GridWidth)
                    .Elastic(LeastGridWidth),
                Column(0).Named("Modules").As(out view.Layout).Width(GridWidth).Elastic(LeastGridWidth),
                Row(
                        16,
                        Button(
                                out view.dailyDealsButton,
                                "DAILY_DEALS/BUTTON",
                                ButtonStyle.Premium,
                                ArtLibrary.Icon("hammer")
                            )
                            .Named("DailyDeals"),
                        LootBoxOfferLayout.Build(out view.lootBoxOffer),
                        Row(0, Button(out view.restoreButton, "IAP_SHOP/RESTORE", ButtonStyle.Neutral))
                            .As(out view.restorePurchasesSection)
                    )
                    .Width(GridWidth)
                    .Elastic(LeastGridWidth)
                    .ColumnWhenTall()
            )
            .With(
                Pill(Label("IAP_SHOP/TEST_STORE", TextStyle.OutlinedSmall))
                    .Dock(Anchor.TopLeft, 40, -24)
                    .Hidden()
                    .As(out view.testStoreRibbon)
            )
            .Having(view);
    }

    /// <summary>
    /// Gives the module its card factories and the grid they are meant for. The object is named
    /// after the module's runtime class, so renaming that class also renames the object.
    /// </summary>
    static SceneObject Module(IAPShopLayoutModule module, Dictionary<IAPShopPackageID, Func<SceneObject>> templates)
    {
        var grid = Grid(Columns, Gap).Having(new WrapToParent(CardWidth, evenRows: true));
        module.templates = templates;
        module.gridLayout = grid;
        return Column(0, grid).Named(module.GetType().Name).Wide().Having(module);
    }

    /// <summary>
    /// An id without an entry here has no card in the diamond tab. The values are functions, so
    /// each call yields a fresh card instead of sharing one object.
    /// </summary>
    static Dictionary<IAPShopPackageID, Func<SceneObject>> DiamondTemplates() =>
        new()
        {
            [IAPShopPackageID.diamonds_packOfDiamonds1] = () => DiamondCard(1),
            [IAPShopPackageID.diamonds_packOfDiamonds2] = () => DiamondCard(2),
            [IAPShopPackageID.diamonds_packOfDiamonds3] = () => DiamondCard(3),
            [IAPShopPackageID.diamonds_packOfDiamonds4] = () => DiamondCard(4),
            [IAPShopPackageID.diamonds_packOfDiamonds5] = () => DiamondCard(5),
            [IAPShopPackageID.diamonds_packOfDiamonds6] = () => DiamondCard(6),
            [IAPShopPackageID.bundle_DiamondsForAdBundle] = () =>
                AdCard(IAPShopPackageID.bundle_DiamondsForAdBundle, AdsController.AdType.rewarded_ad_shop_diamonds),
        };

    /// <summary>
    /// Unlike DiamondCard, CoinCard takes the id beside the pack number, which serves only for the
    /// picture key and the object names. The two must be kept in step by hand.
    /// </summary>
    static Dictionary<IAPShopPackageID, Func<SceneObject>> CoinTemplates() =>
        new()
        {
            [IAPShopPackageID.coins_packOfCoins1] = () => CoinCard(IAPShopPackageID.coins_packOfCoins1, 1),
            [IAPShopPackageID.coins_packOfCoins2] = () => CoinCard(IAPShopPackageID.coins_packOfCoins2, 2),
            [IAPShopPackageID.coins_packOfCoins3] = () => CoinCard(IAPShopPackageID.coins_packOfCoins3, 3),
            [IAPShopPackageID.coins_packOfCoins4] = () => CoinCard(IAPShopPackageID.coins_packOfCoins4, 4),
            [IAPShopPackageID.coins_packOfCoins5] = () => CoinCard(IAPShopPackageID.coins_packOfCoins5, 5),
            [IAPShopPackageID.coins_packOfCoins6] = () => CoinCard(IAPShopPackageID.coins_packOfCoins6, 6),
            [IAPShopPackageID.bundle_CoinsForAdBundle] = () =>
                AdCard(IAPShopPackageID.bundle_CoinsForAdBundle, AdsController.AdType.rewarded_ad_shop_coins),
        };

    /// <summary>
    /// Reaches from 20 to 210 below the card's top, which leaves 12 before the reward row at 222.
    /// </summary>
    static SceneObject Picture(string key) =>
        Icon(key, 170).On(Skins.Stage).Dock(Anchor.Top, 0, -20).Size(CardWidth - 28, 190);

    /// <summary>
    /// The returned object and parent are the same one: the caller places the first in the card and
    /// keeps the second in its view.
    /// </summary>
    static SceneObject PriceButton(string card, out ButtonUI button, out Label price, out SceneObject parent)
    {
        // Created without text, since the label is handed out for the price to be written later.
        // The with expression copies the style, so other confirm buttons keep their height.
        var face = Button(out button, null, ButtonStyle.Confirm with { Height = 78 })
            .Width(CardWidth - 34)
            .Dock(Anchor.Bottom, 0, 16)
            .Named($"Buy {card}");
        // Relies on Button making a label even when its text is null; otherwise the view would be
        // given a null price label.
        price = button.buttonLabel!;
        parent = face;
        return face;
    }

    static SceneObject DiamondCard(int pack)
    {
        // The pack number is cast to the id, so the enum values of the six diamond packs must stay
        // 1 to 6. Renumbering them would still compile but give the cards the wrong ids.
        var view = new DiamondOfferUICard { ID = (IAPShopPackageID)pack };
        // One badge object ends up in both FirstPurchaseLabelBadge and FirstPurchaseBg, so hiding
        // either hides both.
        var card = Stack(
                CardWidth,
                CardHeight,
                Picture($"diamond_pack_{pack}").As(out var local),
                Row(6, Icon("diamond", 44), Label(out var reward, TextStyle.Heading with { Size = 44 }))
                    .Dock(Anchor.Top, 0, -222),
                Row(6, Label("IAP_SHOP/INSTEAD_OF", TextStyle.Note), Label(out var old, TextStyle.Note))
                    .Dock(Anchor.Top, 0, -276)
                    .Named("OldAmount"),
                PriceButton($"diamonds_{pack}", out view.buyButton, out var price, out var priceParent),
                Row(0, Label("IAP_SHOP/FIRST_PURCHASE", TextStyle.OutlinedSmall))
                    .Pad(new Padding(18, 4, 18, 8))
                    .On(Skins.Blue)
                    .Dock(Anchor.Top, 0, 14)
                    .As(out var label)
            )
            .On(Skins.Card)
            .Named($"diamonds_{pack}");
        (view.localParent, view.RewardAmount, view.PriceAmount, view.priceParent) = (local, reward, price, priceParent);
        (view.OldPriceAmount, view.FirstPurchaseLabelBadge, view.FirstPurchaseBg) = (old, label, label);
        // Pack 4 also passes the next test, so it carries two ribbons at the same spot, each in
        // its own view field. Pack 1 gets none, packs 2, 3 and 5 only the MORE ribbon, and pack 6
        // only BEST_VALUE. Code that uses these badge fields must expect those not assigned.
        if (pack == 4)
            card.With(Ribbon("IAP_SHOP/MOST_POPULAR", Skins.Coral, out view.FirstPurchaseMostPopularBadge));
        if (pack is > 1 and < 6)
            card.With(Ribbon("IAP_SHOP/MORE", Skins.Orange, out view.DiscountMoreBadge));
        if (pack == 6)
            card.With(Ribbon("IAP_SHOP/BEST_VALUE", Skins.Lilac, out view.BestValue));
        return card.Having(view);
    }

    /// <summary>
    /// Hands out the same object twice: as the result, to be added to the card, and through ribbon,
    /// for the view to show or hide. At 186 from the top it overlaps the lower edge of the picture,
    /// which ends at 210.
    /// </summary>
    static SceneObject Ribbon(string term, Skin skin, out SceneObject? ribbon)
    {
        var made = Row(0, Label(term, TextStyle.OutlinedSmall with { Size = 26 }))
            .Pad(new Padding(14, 2, 14, 6))
            .On(skin)
            .Dock(Anchor.Top, 0, -186);
        ribbon = made;
        return made;
    }

    static SceneObject CoinCard(IAPShopPackageID id, int pack)
    {
        var view = new CoinOfferUICard { ID = id };
        return Stack(
                CardWidth,
                CardHeight,
                Picture($"coin_pack_{pack}").As(out view.localParent),
                Row(6, Icon("coin", 44), Label(out view.RewardAmount, TextStyle.Heading with { Size = 44 }))
                    .Dock(Anchor.Top, 0, -222),
                PriceButton($"coins_{pack}", out view.buyButton, out view.PriceAmount, out view.priceParent)
            )
            .On(Skins.Card)
            .Named($"coins_{pack}")
            .Having(view);
    }

    /// <summary>Coins or diamonds for a watched advertisement.</summary>
    static SceneObject AdCard(IAPShopPackageID id, AdsController.AdType type)
    {
        // The coin view serves both currencies here, and only its ID is set. The reward widgets
        // belong to the ShopAdOffer, and no buy button or price label is assigned.
        var view = new CoinOfferUICard { ID = id };
        var offer = new ShopAdOffer { rewardType = type };
        // Decides only the picture and the heading; any other type is shown as coins.
        var diamonds = type == AdsController.AdType.rewarded_ad_shop_diamonds;
        var card = Stack(
                CardWidth,
                CardHeight,
                // A lower picture than the other cards', so that two lines of wording leave the reward clear of the button.
                Icon(diamonds ? "diamond_pile" : "coin_pile", 120)
                    .On(Skins.Stage)
                    .Dock(Anchor.Top, 0, -20)
                    .Size(CardWidth - 28, 130),
                Column(
                        0,
                        Label(
                                diamonds ? "IAP_SHOP/FREE_DIAMONDS" : "IAP_SHOP/FREE_COINS",
                                TextStyle.Caption with
                                {
                                    Wrap = true,
                                }
                            )
                            .Wide(),
                        Label("IAP_SHOP/FOR_A_FILM", TextStyle.Note).Wide(),
                        Pill(
                                Icon(out offer.rewardAmountImage, 40),
                                Label(out offer.rewardAmount, TextStyle.OutlinedSmall)
                            )
                            .As(out offer.horizontalReward)
                    )
                    .Width(CardWidth - 30)
                    .Dock(Anchor.Top, 0, -158),
                Button(
                        out var watch,
                        "IAP_SHOP/WATCH",
                        ButtonStyle.Advert with
                        {
                            Height = 78,
                        },
                        ArtLibrary.Icon("advert")
                    )
                    .Width(CardWidth - 34)
                    .Dock(Anchor.Bottom, 0, 16)
                    .Named("Watch")
            )
            .On(Skins.LilacCard)
            .Named($"{id}")
            .Having(view, offer);
        // Possible only after the tree is built, since watch is assigned inside it. The offer also
        // keeps the button, so that it can reach the one that starts it.
        watch.SetButton(offer.PlayRewardForAd);
        offer.customButton = watch;
        return card;
    }
}
