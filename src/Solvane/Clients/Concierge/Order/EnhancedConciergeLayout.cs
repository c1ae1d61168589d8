/*
 * Builds the concierge popup and fills an EnhancedConciergeUI with the parts that its controller
 * and initializer change later. Build creates the view, and the helpers store their labels,
 * buttons and panels in it as they construct them. The tier cards, the enhancement slots and the
 * voucher gift are separate panels over the same area; the last two start hidden. Prices, times,
 * badges and item pictures are left empty here, for the initializer to fill. In a tall window the
 * bubble and these panels all move by the same OrderShift and so keep their arrangement.
 */
using Solvane.Art;
using static Solvane.Widgets;

namespace Solvane;

/// <summary>Placed from the screen's centre, because the tutorial lights up the tier cards, the slots and the order button by position.</summary>
[Panel(UiPanel.EnhancedConciergePopup, HidesHud = true)]
static class EnhancedConciergeLayout
{
    /// <summary>
    /// The initializer plays the sweep by this name when an enhancement is chosen, so state and
    /// caller share the constant.
    /// </summary>
    public const string SweepState = "Sweep";
    const float Width = 1740;

    /// <summary>As tall as the delivery and the shop, so that the close button keeps clear of the voucher pill above it in a wide window.</summary>
    const float Height = 900;
    const float CardsY = -123;
    const float SlotsY = -77;
    /// <summary>
    /// One x per tier, read with tier - 1; TierCards builds three cards, so three entries are
    /// needed.
    /// </summary>
    static readonly float[] CardsX = [-300, 95, 500];
    /// <summary>
    /// The length sets the number of slots, and with it how many enhancements of a tier can be
    /// listed.
    /// </summary>
    static readonly float[] SlotsX = [-376, -67, 248, 562];

    // On a tall window the concierge stands above what she offers.
    const float TallWidth = 1300;
    const float TallHeight = 1500;
    /// <summary>
    /// In a wide window the offers are centred near x 95, to leave room for the concierge on the
    /// left. The shift of -96 brings them back to the middle: the second card goes from 95 to -1.
    /// </summary>
    static readonly Vector2 OrderShift = new(-96, -300);
    const float SpeechX = 110;

    static SceneObject Build()
    {
        var view = new EnhancedConciergeUI();
        return Layer(
                ScreenFrame(Width, Height, TitleTab(out _, Width, "CONCIERGE"), out view.closeButton)
                    .At(Anchor.Center, 0, -40)
                    .WhenTall(0, 0, TallWidth, TallHeight),
                CurrencyCorner(
                    CurrencyPill(out view.vouchersLabel, "voucher"),
                    CurrencyPill(out view.diamondsLabel, "diamond")
                ),
                Icon(People.FullLength(Cast.Look("concierge_character")), 560)
                    .At(Anchor.Center, -690, -110)
                    .WhenTall(690, 480)
                    .Named("Concierge"),
                Speech(view).At(Anchor.Center, SpeechX, 262).WhenTall(OrderShift.X, OrderShift.Y),
                Row(
                        16,
                        PreviousButton(out view.backButton).Named("Back"),
                        InfoButton(out view.infoButton).Named("Info")
                    )
                    .As(out view.backAndInfoWrapper)
                    .At(Anchor.Center, -720, 300)
                    .WhenTall(200, 350),
                TierCards(view).WhenTall(OrderShift.X, OrderShift.Y),
                Enhancements(view).WhenTall(OrderShift.X, OrderShift.Y),
                CollectVouchers(view).WhenTall(OrderShift.X, OrderShift.Y)
            )
            .Having(view, new EnhancedConciergeController(), new EnhancedConciergeInitializer());
    }

    /// <summary>
    /// The point's second number is for tall windows. The bubble then stands at 110 - 96 = 14, so
    /// -14 puts the point at x 0, where the concierge stands after her own shift of -690 + 690.
    /// </summary>
    static SceneObject Speech(EnhancedConciergeUI view) =>
        Stack(
                1160,
                150,
                SpeechPoint(-20, -SpeechX - OrderShift.X),
                Label(out view.speechBubbleLabel, TextStyle.Body with { Size = 34 }).Fill().Wide(34).Tall(14)
            )
            .On(Skins.Card)
            .Named("Speech");

    static SceneObject TierCards(EnhancedConciergeUI view)
    {
        var cards = new SceneObject[3];
        view.tierCards = new EnhancedConciergeBaseOfferUI[3];
        // Tiers count from 1 and arrays from 0, hence i + 1 for the card built at index i.
        for (var i = 0; i < 3; i++)
            cards[i] = TierCard(i + 1, out view.tierCards[i]).At(Anchor.Center, CardsX[i], CardsY);
        return Layer(cards).As(out view.tierCardsPanel).Named("Tiers");
    }

    static SceneObject TierCard(int tier, out EnhancedConciergeBaseOfferUI card)
    {
        // SetOffers reads the tier back from the card to find its price, time and badge, so it is
        // set here, at creation.
        card = new() { tierType = (EnhancedConciergeInitializer.TierType)tier };
        return Stack(
                370,
                540,
                Label(ConciergeTiers.TitleTerm(tier), TextStyle.Heading with { Color = Color.Hex(TierColour(tier)) })
                    .Size(330, 56)
                    .At(Anchor.Top, 0, -44),
                Sunburst(330).At(Anchor.Center, 0, 40),
                Icon($"box_{ConciergeTiers.BoxOf(tier)}", 250).At(Anchor.Center, 0, 40),
                Row(8, Icon("voucher", 56), Label(out card.priceLabel, TextStyle.Amount)).At(Anchor.Bottom, 0, 110),
                Row(8, Icon("clock", 48), Label(out card.timeLabel, TextStyle.Caption)).At(Anchor.Bottom, 0, 44),
                Badge(out card.badge, out card.badgeLabel, size: 32)
            )
            .On(Skins.Card)
            .Clickable(out card.button)
            .Having(card)
            .Named($"Tier {tier}");
    }

    /// <summary>
    /// Drops the leading character because ToUInt32 cannot parse a "#": "#FFE9A0" becomes 0xFFE9A0.
    /// The same string also serves as the text colour in the speech bubble.
    /// </summary>
    static uint TierColour(int tier) => Convert.ToUInt32(ConciergeTiers.Colour(tier)[1..], 16);

    static SceneObject Enhancements(EnhancedConciergeUI view)
    {
        // Both arrays follow a fixed order: enhancedTypeView holds tier 1 at index 0, and the slot
        // array has one place per entry of SlotsX, filled by the loop below.
        var offers = new EnhancedConciergeTierOffersViewUI
        {
            enhancedTypeView =
            [
                .. Enumerable
                    .Range(1, 3)
                    .Select(tier => new EnhancedConciergeTierOffersViewUI.EnhancedTypeView(
                        ConciergeTiers.TitleTerm(tier),
                        Glyphs.Glow
                    )),
            ],
            enhancedConciergeTierOffer = new EnhancedConciergeTierOfferController[SlotsX.Length],
        };
        view.tierOffersView = offers;
        var slots = new SceneObject[SlotsX.Length];
        for (var i = 0; i < slots.Length; i++)
            slots[i] = Slot(out offers.enhancedConciergeTierOffer[i])
                .At(Anchor.Center, SlotsX[i], SlotsY)
                .Named($"Slot {i + 1}");
        var order = Row(
                26,
                Row(8, Icon("voucher", 60), Label(out offers.priceLabel, TextStyle.Outlined with { Size = 40 }))
                    .Pad(22, 6)
                    .On(Skins.Pill),
                Button(out offers.orderButton, "CONCIERGE_ORDER", ButtonStyle.Confirm).Width(360).Named("Order"),
                OutlinedTimer(out offers.timerLabel).Pad(22, 6).On(Skins.Pill)
            )
            .At(Anchor.Center, 95, -335);
        offers.lightSweep = new Animator();
        // Sits at the order button's position and comes before it in the layer, so the glow
        // appears behind the button.
        var sweep = Icon(Glyphs.Glow, 420).At(Anchor.Center, 95, -335).Having(offers.lightSweep);
        var glow = sweep.Require<Image>();
        // Idle keeps the glow fully transparent. The sweep's alpha follows half a sine wave, 0 at
        // t = 0, .7 at t = .5 and 0 again at t = 1, so it ends as Idle looks, without a jump.
        offers
            .lightSweep.State("Idle", pose: _ => glow.Color = Color.Hex(0xFFFDF8, 0))
            .State(new(SweepState, .6f, t => glow.Color = Color.Hex(0xFFF3B0, .7f * MathF.Sin(t * MathF.PI))));
        return Layer([.. slots, sweep, order])
            .Having(offers)
            .As(out view.enhancementPanel)
            .Named("Enhancements")
            .Hidden();
    }

    static SceneObject Slot(out EnhancedConciergeTierOfferController controller)
    {
        var ui = new EnhancedConciergeTierOfferUI { animator = new() };
        // The selection frame is 20 units larger than the slot both ways, so 10 show on each side
        // when it is lit.
        var slot = Stack(
                280,
                330,
                Stack(300, 350).On(Skins.Selection).Hidden().As(out ui.selectionFrame),
                Icon(out ui.background, 250).At(Anchor.Center, 0, 30),
                Icon(out ui.icon, 190).At(Anchor.Center, 0, 36),
                Label(out ui.amountLabel, TextStyle.Amount with { Size = 40 }).Size(200, 50).At(Anchor.Bottom, 0, 34),
                Badge(out ui.badge, out ui.badgeLabel, size: 32)
            )
            .On(Skins.Card)
            .Clickable(out ui.button)
            .Having(ui, ui.animator, controller = new());
        ui.background.Color = Color.Hex(0xFFE9A0, .9f);
        var face = slot;
        // Select grows the slot from 1 to 1.06 and Unselect starts from 1.06 and returns to 1. The
        // two must use the same .06, or the slot would jump when deselected.
        ui.animator.State("Idle")
            .State(EnhancedConciergeTierOfferUI.SelectTrigger, .2f, t =>
                face.LocalScale = new(1 + .06f * Ease.OutBack(t))
            )
            .State(EnhancedConciergeTierOfferUI.UnselectTrigger, .15f, t => face.LocalScale = new(1.06f - .06f * t));
        return slot;
    }

    /// <summary>
    /// Shares the offers' column around x 95 and starts hidden; it belongs to the tutorial's
    /// voucher gift.
    /// </summary>
    static SceneObject CollectVouchers(EnhancedConciergeUI view) =>
        Column(
                30,
                Stack(380, 320, Sunburst(380), Icon("voucher", 280).At(Anchor.Center)),
                Label("CONCIERGE_TUTORIAL_VOUCHERS", TextStyle.Heading),
                Button(out view.collectVoucherButton, "CONCIERGE_COLLECT_VOUCHERS", ButtonStyle.Confirm).Width(420)
            )
            .At(Anchor.Center, 95, -110)
            .As(out view.collectVoucherPanel)
            .Named("Vouchers")
            .Hidden();
}
