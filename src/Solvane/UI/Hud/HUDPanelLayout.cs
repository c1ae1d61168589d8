/*
 * Builds the HUD's object tree and fills a HUDPanelUI with references to its widgets. Build lays
 * out the parts from small helpers, which write the view's fields through out parameters as they
 * create each widget. Sliding wraps a part in a holder that can move off the screen, and Target
 * adds points without a size for gifts to fly to. Most buttons begin hidden, and the controller's
 * strategies and InitializeHome show them later. The root carries the view and the controller
 * together, because the HUD's set-up looks for the controller on the view's owner.
 */
using static Solvane.Widgets;

namespace Solvane;

/// <summary>
/// Places are offsets from an anchor, with x growing to the right and y upwards: what hangs from
/// the top has a negative y, and what stands at the bottom a positive one.
/// </summary>
static class HUDPanelLayout
{
    const float Margin = 28;
    /// <summary>
    /// The concierge tile is built elsewhere but given this size too, so the three tiles of the
    /// shop row match: with their gaps they take 3 * 136 + 2 * 18 = 444.
    /// </summary>
    const float TileSize = 136;
    const float TileGap = 18;
    /// <summary>
    /// Taken off on both sides: a tile of 136 leaves its name 136 - 2 * 4 = 128.
    /// </summary>
    const float LabelInset = 4;
    /// <summary>
    /// How far a part moves to hide. One placed at (28, 28) that leaves downwards is hidden at (28,
    /// -272).
    /// </summary>
    const float SlideDistance = 300;

    /// <summary>The least width on which the level and the two counters fit in a row; a narrower window shrinks the HUD.</summary>
    const float NarrowestHud = 1180;

    /// <summary>The least width on which the storage's fill fits between the level and the counters; else it goes under the level.</summary>
    const float NarrowestTopRow = 1640;

    /// <summary>
    /// The storage counter and the gift target for items switch places at the same width,
    /// NarrowestTopRow. Keep them together: if only one moved, items would fly to where the counter
    /// is not.
    /// </summary>
    public static SceneObject Build()
    {
        // Created before the tree, since the helpers below write into its fields, and attached to
        // the root at the end.
        var view = new HUDPanelUI();
        // Arguments are evaluated in order, and the targets near the end depend on it: they read
        // view.levelLabel and view.shopButton, which Level and Tile have to fill first. The coins
        // stand at x = -28 - 330 = -358, which puts them 330 to the left of the diamonds. The home
        // tile shares its corner with the shop row; that works because ClearPanel hides both and
        // the home tile is shown only on a visit, the shop only at home.
        var hud = Layer(
            Sliding(HUDPanelButtons.LevelButton, Level(view).Dock(Anchor.TopLeft, Margin, -18), Vector2.UnitY),
            Sliding(
                HUDPanelButtons.SoftCurrency,
                Counter(out view.softCurrencyPanel, "coin", GiftSlot.Coin, GiftSlot.PurchasedCoin)
                    .Dock(Anchor.TopRight, -Margin - 330, -24)
                    .Named("Coins"),
                Vector2.UnitY
            ),
            Sliding(
                HUDPanelButtons.HardCurrency,
                Counter(out view.hardCurrencyPanel, "diamond", GiftSlot.Diamond, GiftSlot.PurchasedDiamond)
                    .Dock(Anchor.TopRight, -Margin, -24)
                    .Named("Diamonds"),
                Vector2.UnitY
            ),
            Sliding(
                HUDPanelButtons.ShopButton,
                Row(
                        TileGap,
                        PremiumSuiteButtonLayout.Dress(
                            Tile(out view.premiumSuiteButton, "Premium suite", "flower_premium", "HUD_SUITE")
                        ),
                        ConciergeServiceButtonLayout.Tile(out view.conciergeAccessButton, TileSize),
                        Tile(out view.shopButton, "Shop", "hud_shop", "HUD_SHOP")
                    )
                    .Having(new SharedLettering(IsTileName))
                    .Dock(Anchor.BottomRight, -Margin, Margin),
                -Vector2.UnitY
            ),
            Sliding(
                HUDPanelButtons.HomeButton,
                Tile(out view.homeButton, "Home", "hud_home", "HUD_HOME").Dock(Anchor.BottomRight, -Margin, Margin),
                -Vector2.UnitY
            ),
            Sliding(
                HUDPanelButtons.FriendsButton,
                Tile(out view.friendsButton, "Friends", "hud_friends", "HUD_FRIENDS")
                    .Dock(Anchor.BottomLeft, Margin, Margin),
                -Vector2.UnitY
            ),
            Sliding(
                HUDPanelButtons.StaffButton,
                Column(12).As(out view.staffScroll).Dock(Anchor.TopLeft, Margin, -150),
                -Vector2.UnitX
            ),
            Sliding(
                    HUDPanelButtons.SettingsButton,
                    Round(out view.settingsButton, "Settings", ArtLibrary.Icon("hud_settings"))
                        .At(Anchor.TopRight, -90, -180),
                    Vector2.UnitX
                )
                .As(out view.settingsSlide),
            Sliding(
                HUDPanelButtons.VisitedPlayerPanelButton,
                VisitingPanelLayout
                    .Build(out view.visitedPlayerPanel)
                    .Hidden()
                    .KeptClear()
                    .Dock(Anchor.TopLeft, Margin, -Margin),
                Vector2.UnitY
            ),
            Sliding(
                HUDPanelButtons.QuestButton,
                Tile(out view.backlogButton, "Backlog", "hud_quest", "HUD_STORIES").Dock(Anchor.TopLeft, Margin, -150),
                -Vector2.UnitX
            ),
            Sliding(
                HUDPanelButtons.PromoBadgeButton,
                Offers(view).Pin(Anchor.TopRight, Anchor.Top, -90, -254),
                Vector2.UnitX
            ),
            ProductStorageCounterLayout
                .Build()
                .KeptClear()
                .Dock(Anchor.Top, -160, -24)
                .DockWhenNarrower(NarrowestTopRow, Anchor.TopLeft, Margin + 12, -124),
            Target(Anchor.TopLeft, 80, -70, Giftable.Pulse(view.levelLabel.Owner.Parent!), GiftSlot.Experience),
            Target(
                    Anchor.Top,
                    -160,
                    -70,
                    null,
                    GiftSlot.Item,
                    GiftSlot.Booster,
                    GiftSlot.Voucher,
                    GiftSlot.VoucherCounter,
                    GiftSlot.NonStorable,
                    GiftSlot.ServiceCard,
                    GiftSlot.FlowerQueue
                )
                .DockWhenNarrower(NarrowestTopRow, Anchor.TopLeft, Margin + 200, -166),
            Target(
                Anchor.BottomRight,
                -96,
                96,
                Giftable.Pulse(view.shopButton.buttonIcon!.Owner),
                GiftSlot.Drawer,
                GiftSlot.Visit
            ),
            Target(Anchor.Right, -90, 0, null, GiftSlot.PersonalEvent, GiftSlot.EventToken, GiftSlot.Ticket)
        );
        // The least size limits the width alone, its height being 0. The controller has to sit on
        // this same object, where HUDPanelInitialize requires it from the view's owner.
        return hud.Having(view, new HUDPanelController(), new FitToCanvas { MinSize = new(NarrowestHud, 0) });
    }

    /// <summary>
    /// Fills the level's label, progress bar and button in the view; Build later takes the label's
    /// parent as the part that pulses when experience arrives.
    /// </summary>
    static SceneObject Level(HUDPanelUI view)
    {
        // The stack is 412 wide and the bar takes the right 330, which leaves 82 beside it for a
        // medal of 100. Change these widths together.
        var bar = ProgressBar(out view.levelProgressIndicator, 330, Skins.BlueFill, 50)
            .On(Skins.HudPill)
            .Dock(Anchor.Right);
        view.levelProgressIndicator.withAnimation = true;
        // The experience text is the bar's own label, not a second one, so writing to either field
        // changes the same text.
        view.xpAmountText = view.levelProgressIndicator.barLabel!;
        var medal = Stack(
                100,
                100,
                Label(out view.levelLabel, ButtonStyle.Advert.Lettering with { Size = 50 })
                    .Size(76, 70)
                    .At(Anchor.Center, 0, 4)
            )
            .On(Skins.RoundLilac)
            .At(Anchor.Left, 50);
        return Stack(412, 100, bar, medal).Clickable(out view.levelButton).Hidden().Named("Level");
    }

    /// <summary>
    /// The caller gives two slots, one for the currency as a gift and one for it as a purchase, and
    /// both lead to the same icon.
    /// </summary>
    static SceneObject Counter(out CurrencyPanelUI panel, string icon, GiftSlot slot, GiftSlot purchaseSlot)
    {
        var counter = CurrencyPanel(out panel, icon).Hidden();
        // The icon can be read only after CurrencyPanel above has filled the panel.
        var picture = panel.icon.Owner.At(Anchor.Left, 41);
        // Only the first slot is given the pulse; the purchase slot is set up without an
        // animation.
        picture.Having(new Giftable(slot) { anim = Giftable.Pulse(picture) }, new Giftable(purchaseSlot));
        return counter;
    }

    /// <summary>
    /// Event, wheel and solitaire discard the plain button and take their view field from As
    /// instead. The buttons made by Round start hidden, and the info button is hidden here, so the
    /// column begins empty.
    /// </summary>
    static SceneObject Offers(HUDPanelUI view) =>
        Column(
            34,
            Round(out view.promoBadgeButton, "Promotion", ArtLibrary.Icon("coin_box"))
                .With(Ticker(out view.promoOfferTime)),
            Round(out view.timed_offerButton, "Offer", ArtLibrary.Icon("gift")).With(Ticker(out view.timedOfferTime)),
            Round(out _, "Event", ArtLibrary.Icon("star"))
                .As(out view.globalEventsButton)
                .With(
                    Ticker(out view.globalEventTime).As(out view.globalEventRibbon),
                    Icon(Glyphs.GreenTick, 48).At(Anchor.TopRight, -8, -8).Hidden().As(out view.globalEventCheckmark)
                ),
            Round(out _, "Wheel", ArtLibrary.Icon("ticket")).As(out view.wheelOfFortuneButton),
            Round(out _, "Solitaire", Glyphs.Play).As(out view.solitaireButton),
            RemoveAds(view),
            InfoButton(out view.infoButton).Hidden()
        );

    /// <summary>Shown while adverts come between play: it tells how to end them.</summary>
    static SceneObject RemoveAds(HUDPanelUI view)
    {
        var round = Round(out view.removeAdsButton, "RemoveAds", ArtLibrary.Icon("advert"))
            .With(
                Stack(42, 42, Icon(Glyphs.Cross, 28).At(Anchor.Center))
                    .On(ButtonStyle.Danger.RoundFace)
                    .At(Anchor.BottomRight, -2, 6)
            );
        // The action is installed here because it needs nothing from the HUD's model; the
        // strategies do not touch this button.
        view.removeAdsButton.SetOnClickAction(RemoveAdsScreenController.OpenScreen);
        return round;
    }

    /// <summary>
    /// The out parameter hands the label to the view, so that the time can be written later without
    /// searching the tree.
    /// </summary>
    static SceneObject Ticker(out Label time) => Label(out time, TextStyle.OutlinedSmall).At(Anchor.Bottom, 0, -6);

    /// <summary>
    /// The name goes to the scene object and is not shown to the player. The button is 100 across
    /// and its icon is cut to 76, which leaves a rim of 12 on each side.
    /// </summary>
    static SceneObject Round(out ButtonUI button, string name, Sprite icon)
    {
        var round = RoundButton(out button, icon, ButtonStyle.Plain, 100).Named(name).Hidden();
        button.buttonIcon!.Owner.Size(76, 76);
        return round;
    }

    /// <summary>A tile's name keeps within its tile, a little in from its sides.</summary>
    public static float LabelWidth(float tileSize) => tileSize - 2 * LabelInset;

    /// <summary>
    /// The lettering of a tile's name. The tiles keep one width in every language: a name longer than its tile holds
    /// shrinks to fit, no further than stays readable, and the languages' names for the tiles are short enough for that.
    /// The names of a row of tiles shrink together (<see cref="SharedLettering"/>). At this size a name of four Japanese
    /// or Korean letters, which fill their squares to the corners, keeps clear of the tile's rounded corners.
    /// </summary>
    public static TextFormat NameLettering => ButtonStyle.Plain.Lettering with { Size = 26, MinScale = NameMinScale };

    /// <summary>The least share of its size that a tile's name may shrink to and still be read at a glance.</summary>
    public const float NameMinScale = .72f;

    /// <summary>
    /// Picks the labels that shrink together in the shop row, by their term: "HUD_SHOP" counts,
    /// while a label without a term does not. A new tile's term needs this prefix to take part.
    /// </summary>
    static bool IsTileName(Label label) => label.Term?.StartsWith("HUD_", StringComparison.Ordinal) == true;

    /// <summary>
    /// The button gets its image, that image's first sprite as the default icon, and its badge, so
    /// that code holding only the button can reach all three. The shop's gift target relies on the
    /// image being set.
    /// </summary>
    static SceneObject Tile(out ButtonUI button, string name, string icon, string term)
    {
        var tile = Stack(
                TileSize,
                TileSize,
                Icon(out var image, 108, ArtLibrary.Icon(icon)).At(Anchor.Center, 0, 16),
                Label(term, NameLettering).Size(LabelWidth(TileSize), 36).At(Anchor.Bottom, 0, 16),
                Badge(out var badge)
            )
            .On(Skins.Cream)
            .Clickable(out button);
        (button.buttonIcon, button.defaultIcon, button.buttonBadge) = (image, image.Sprite, badge);
        // Hidden from the start, so a tile does not appear before the HUD knows whether the player
        // may have it.
        return tile.Named(name).Hidden();
    }

    /// <summary>
    /// A holder slides in the element's place, so that a hidden element is where it belongs when it appears. Hovers and
    /// tooltips keep clear of the element.
    /// </summary>
    static SceneObject Sliding(HUDPanelButtons id, SceneObject element, Vector2 away)
    {
        // Both values are read before the element is moved to its holder's origin; read
        // afterwards, the place would be zero. Of the anchors only AnchorMin is carried over, so
        // the element should be anchored to a point.
        var (anchor, place) = (element.Rect.AnchorMin, element.Rect.AnchoredPosition);
        // The holder takes over the offset. Left on the element as well it would count twice, and
        // a margin of 28 would become 56.
        element.Rect.AnchoredPosition = default;
        // The holder has no size and is itself not hidden: showing the element and sliding the
        // holder stay independent of each other.
        return Stack(0, 0, element.KeptClear())
            .At(anchor, place.X, place.Y)
            .Named($"{id} slide")
            .Having(
                new ShowHideHUDObject
                {
                    id = id,
                    shownPosition = place,
                    hiddenPosition = place + away * SlideDistance,
                }
            );
    }

    /// <summary>
    /// Makes one Giftable for each slot on a single point, so different gifts can land in the same
    /// spot. They share the given animator; with null, as for items and event tokens, nothing
    /// pulses on arrival.
    /// </summary>
    static SceneObject Target(Vector2 anchor, float x, float y, Animator? pulse, params GiftSlot[] slots) =>
        Stack(0, 0).At(anchor, x, y).Having([.. slots.Select(slot => new Giftable(slot) { anim = pulse })]);
}
