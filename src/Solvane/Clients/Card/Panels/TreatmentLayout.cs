/*
 * Builds the treatment panel's widget tree and fills its view object on the way. Build creates the
 * view and passes it to Current, Needs, Pay and Progress, which store their widgets in its fields
 * through out parameters. Needs and Pay form one group and Progress another over the same area,
 * each kept in the view so that it can be switched by itself. View and controller are attached to
 * the finished tree last.
 */
using Solvane.Art;
using static Solvane.Widgets;

namespace Solvane;

/// <summary>The client card's lower half: the current treatment, its needs, its pay and the send button, or its progress.</summary>
static class TreatmentLayout
{
    /// <summary>
    /// Shared by the needs and the progress wells, which are both 440 high, so the two looks line
    /// up.
    /// </summary>
    const float PanelY = -252;
    /// <summary>
    /// The arrow keeps this height; SetNextTreatmentArrowPosition changes its X and nothing else.
    /// </summary>
    const float ArrowY = 20;

    /// <summary>Where the row of needs stands in its well: above the little luxuries, or alone in the middle.</summary>
    public const float NeedsY = -134,
        NeedsAloneY = -206;

    /// <summary>
    /// The object handed out is the one the helpers fill and Having attaches, so the caller reaches
    /// the finished widgets through it.
    /// </summary>
    public static SceneObject Build(out CCV3TreatmentInfoPanelUI panel)
    {
        // Indexed by treatment. Neighbours are 204 apart and both rows are centred on -20, the
        // arrow's starting X: index 1 gives 82 in an order of two and -20 in an order of three.
        var view = new CCV3TreatmentInfoPanelUI
        {
            twoTreatmentArrowPositionX = [-122, 82],
            threeTreatmentArrowPositionX = [-224, -20, 184],
        };
        panel = view;
        // The current treatment stands apart from the rest because it has its own shift for tall
        // screens; arrow, needs, pay and progress move together.
        return Layer(
                Current(view)
                    .At(Anchor.Center, -540, -262)
                    .WhenTall(ClientCardLayout.TallCurrentShift.X, ClientCardLayout.TallCurrentShift.Y),
                Layer(
                        Icon(Glyphs.Down, 64).At(Anchor.Center, -20, ArrowY).As(out view.treatmentArrow),
                        Layer(Needs(view).At(Anchor.Center, 110, PanelY), Pay(view).At(Anchor.Center, 590, -265))
                            .As(out view.currentTreatmentPanel),
                        Progress(view).At(Anchor.Center, 300, PanelY).As(out view.otherStateTreatmentPanel)
                    )
                    .WhenTall(ClientCardLayout.TallTreatmentShift.X, ClientCardLayout.TallTreatmentShift.Y)
            )
            .Fill()
            .Having(view, new CCV3TreatmentInfoPanelController());
    }

    /// <summary>
    /// Icon and selection frame share one centre, so the frame of 212 leaves a margin of 16 around
    /// the icon of 180.
    /// </summary>
    static SceneObject Current(CCV3TreatmentInfoPanelUI view)
    {
        var current = Stack(
                460,
                380,
                Label("CC_CURRENT", TextStyle.Caption).At(Anchor.Top, 0, -34),
                Icon(out view.currentTreatmentIcon, 180).At(Anchor.Center, 0, 8),
                Stack(212, 212).On(Skins.Selection).At(Anchor.Center, 0, 8).As(out view.selectionFrame),
                Amount(out view.requiredTimeText, "clock", 52).At(Anchor.Bottom, 0, 40).As(out SceneObject time)
            )
            .On(Skins.Well)
            .Named("Current");
        // Can be set only after the stack is built, which is what gives time its value. It holds
        // clock and label together, so both are switched at once.
        view._disableOnTreatment = [time];
        return current;
    }

    /// <summary>
    /// Both rows receive a function that makes a card, not finished cards. The whole enhancements
    /// plate is the shelf button, so a press anywhere on it counts, not just on the plus.
    /// </summary>
    static SceneObject Needs(CCV3TreatmentInfoPanelUI view) =>
        Stack(
                560,
                440,
                Label("CC_NEEDS", TextStyle.Caption).At(Anchor.Top, 0, -30),
                Row(10).Listing(out view.requiredItemsList, () => Need(124)).At(Anchor.Top, 0, NeedsY),
                Stack(
                        520,
                        200,
                        Label("CC_ENHANCEMENTS", TextStyle.Small with { Color = Theme.FaintInk })
                            .At(Anchor.Top, 0, -18),
                        Row(10).Listing(out view.enhancementsList, () => Need(100)).At(Anchor.Center, 0, -22),
                        Icon(Glyphs.Plus, 48).At(Anchor.TopRight, -30, -30).As(out view.enhancementPlusIcon)
                    )
                    .On(Skins.Card)
                    .Clickable(out view.enhancedShelfButton)
                    .At(Anchor.Bottom, 0, 106)
                    .As(out view.enhancementsPlate)
                    .Named("Enhancements")
            )
            .On(Skins.Well)
            .Named("Needs");

    /// <summary>
    /// Each call makes a new controller, so no two cards share one. The card's own out value is not
    /// needed here and is dropped.
    /// </summary>
    static SceneObject Need(float width) => ItemCard(out _, width).Having(new ServiceRequiredItemController());

    /// <summary>Brown, as amounts are on the sand-coloured well.</summary>
    static readonly TextFormat PayLettering = TextStyle.Amount with { Size = 40 };

    /// <summary>
    /// The flower is the items-ready indicator; it shares a stack with the send button so that it
    /// stays at the button's corner.
    /// </summary>
    static SceneObject Pay(CCV3TreatmentInfoPanelUI view) =>
        Stack(
                340,
                300,
                Row(
                        18,
                        Row(6, Icon("coin", 58), Label(out view.coinsText, PayLettering)),
                        Row(6, Icon("experience", 58), Label(out view.experianceText, PayLettering))
                    )
                    .At(Anchor.Top, 0, -70),
                Stack(
                        300,
                        100,
                        Button(out view.actionButtonSend, "CC_SEND", ButtonStyle.Confirm).Width(300).Named("Send"),
                        Icon(WorldSigns.Flower, 64).At(Anchor.TopRight, -10, -4).As(out view.curesReadyIndicator)
                    )
                    .At(Anchor.Bottom, 0, 70)
            )
            .On(Skins.Well)
            .Named("Pay");

    /// <summary>
    /// Takes the room of both Needs and Pay: reckoned from their centres those span -170 to 390 and
    /// 420 to 760, and this well spans -180 to 780.
    /// </summary>
    static SceneObject Progress(CCV3TreatmentInfoPanelUI view) =>
        Stack(
                960,
                440,
                Icon(out view.serviceFacilityImage, 340).Dock(Anchor.Left, 30),
                Column(
                        24,
                        Row(14, Icon(out view.progressTreatmentIcon, 72), Label("CC_IN_TREATMENT", TextStyle.Heading)),
                        ProgressBar(out view.progressbar, 480, Skins.GreenFill, 56)
                    )
                    .Dock(Anchor.Right, -60)
            )
            .On(Skins.Well)
            .Named("Progress");
}
