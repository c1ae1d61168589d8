/*
 * Builds the client card and connects its parts to their controllers. Build starts with an empty
 * ClientCardV3UI, and the helpers fill its fields while they create the parts, so the order
 * counts: Present comes before Slots, which needs the present's image, and Animate comes last,
 * because it reads the owners of finished parts. Positions are given for a wide window, and
 * WhenTall adds the shift for a tall one.
 */
using Solvane.Art;
using static Solvane.Widgets;

namespace Solvane;

/// <summary>
/// Placed from the screen's centre, because the tutorial lights up the treatment row, the needs and the send button by
/// position: the row sits at (-20, 135), the needs and enhancements at (140, -252), the pay and send button at (510, -265).
/// </summary>
[Panel(UiPanel.ClientCardNew, HidesHud = true)]
static class ClientCardLayout
{
    const float Width = 1640;
    const float Height = 960;

    // On a tall window the client and the current treatment stand side by side above the rest.
    const float TallWidth = 1160;
    const float TallHeight = 1440;
    /// <summary>
    /// The arrows and the customer panel share this height in a tall window: the arrows move up
    /// from 0 by 400, the customer from 170 by 230.
    /// </summary>
    const float TallRowY = 400;
    public static readonly Vector2 TallCurrentShift = new(800, TallRowY + 262);
    /// <summary>
    /// Speech, present and slots use the same shift, so they keep their distances to each other.
    /// The slots, for example, go from (-20, 135) to (-240, -118).
    /// </summary>
    public static readonly Vector2 TallTreatmentShift = new(-220, -253);
    const float CustomerX = -540;
    const float TallCustomerShiftX = 260;
    const float SpeechX = -20;
    const float SlotSize = 168;
    const float SlotGap = 36;
    const float BounceSeconds = 0.45f;

    static SceneObject Build()
    {
        var view = new ClientCardV3UI();
        // The tall numbers are shifts from the wide position, not positions. The Previous button
        // stands at -820 - 10 = -830 and moves by 830 - 580 = 250 to -580, the left edge of the
        // tall frame. The infographic button goes from (700, 330) to (520, 540).
        var card = Layer(
                ScreenFrame(Width, Height, TitleTab(out view.headerTitle, Width), out view.closeButton)
                    .At(Anchor.Center, 0, -40)
                    .WhenTall(0, 0, TallWidth, TallHeight),
                PreviousButton(out view.previousCustomerButton)
                    .At(Anchor.Center, -Width / 2 - 10, 0)
                    .WhenTall(Width / 2 + 10 - TallWidth / 2, TallRowY)
                    .Named("Previous"),
                NextButton(out view.nextCustomerButton)
                    .At(Anchor.Center, Width / 2 + 10, 0)
                    .WhenTall(TallWidth / 2 - Width / 2 - 10, TallRowY)
                    .Named("Next"),
                Customer(view).At(Anchor.Center, CustomerX, 170).WhenTall(TallCustomerShiftX, TallRowY - 170),
                Speech(view).At(Anchor.Center, SpeechX, 318).WhenTall(TallTreatmentShift.X, TallTreatmentShift.Y),
                Present(view, out var present)
                    .At(Anchor.Center, 520, 160)
                    .WhenTall(TallTreatmentShift.X, TallTreatmentShift.Y),
                Slots(view, present).At(Anchor.Center, -20, 135).WhenTall(TallTreatmentShift.X, TallTreatmentShift.Y),
                InfoButton(out view.clientInfoGraphicButton)
                    .At(Anchor.Center, 700, 330)
                    .WhenTall(TallWidth / 2 - 60 - 700, TallHeight / 2 - 180 - 330)
                    .Named("Infographic"),
                TreatmentLayout.Build(out view.treatmentInfoPanel).Named("Treatment")
            )
            .Having(view, new ClientCardV3Controller(), new ClientCardV3Initializer());
        // The animator can only be made once the card stands, so the initializer, attached just
        // above, receives it afterwards.
        card.Get<ClientCardV3Initializer>()!.animator = Animate(card, view);
        return card;
    }

    static SceneObject Customer(ClientCardV3UI view)
    {
        var panel = new CCV3CustomerInfoPanelUI();
        // The card's view keeps the controller, through which the card's strategy later fills this
        // panel; the panel with the labels is attached to the same object.
        view.customerInfoPanel = new();
        return Stack(
                500,
                400,
                Portrait(out panel.customerAvatar, 190).At(Anchor.Top, 0, -108),
                Label(out panel.customerNameLabel, TextStyle.Heading).Size(460, 52).At(Anchor.Center, 0, -36),
                Label(out panel.customerInfoLabel, TextStyle.Caption with { Color = Theme.FaintInk })
                    .Size(460, 40)
                    .At(Anchor.Center, 0, -78),
                Row(
                        16,
                        Timer(out panel.timerText).As(out panel.timerContent),
                        Button(out panel.dismissButton, "CC_DISMISS", ButtonStyle.Decline.Small).Named("Dismiss")
                    )
                    .At(Anchor.Bottom, 0, 62)
            )
            .On(Skins.Blush)
            .Having(panel, view.customerInfoPanel)
            .Named("Customer");
    }

    static SceneObject Speech(ClientCardV3UI view)
    {
        var bubble = new AvatarClientMessageBubbleUI();
        view.avatarMessageController = new();
        // The second number for the point is the customer's tall position, -540 + 260 = -280, less
        // the bubble's, -20 - 220 = -240. The result of -40 keeps the point aimed at the portrait,
        // and it follows when one of these constants changes.
        return Stack(
                560,
                96,
                SpeechPoint(0, CustomerX + TallCustomerShiftX - SpeechX - TallTreatmentShift.X),
                Label(out bubble.bubbleMessageText, TextStyle.Body with { Size = 28, MinScale = .6f }).Fill().Wide(26)
            )
            .On(Skins.Card)
            .Having(bubble, view.avatarMessageController)
            .Named("Speech");
    }

    static SceneObject Slots(ClientCardV3UI view, Image present)
    {
        var panel = new CCV3TreatmentSlotsPanelUI { presentImage = present };
        var slots = new CCV3TreatmentSlotController[3];
        view.treatmentSlotsPanel = new();
        // The panel gets the array while it is still empty; the Slot calls below write into the
        // same array, so the panel sees all three.
        panel.treatmentSlots = slots;
        // The well is 3 * 168 + 2 * 36 + 40 = 616 wide and 208 high, which leaves 20 around the
        // slots.
        return Row(SlotGap, Slot(out slots[0]), Slot(out slots[1]), Slot(out slots[2]))
            .Size(3 * SlotSize + 2 * SlotGap + 40, SlotSize + 40)
            .On(Skins.Well)
            .Having(panel, view.treatmentSlotsPanel)
            .Named("Slots");
    }

    static SceneObject Slot(out CCV3TreatmentSlotController slot)
    {
        var ui = new CCV3TreatmentSlotUI();
        slot = new();
        // Both backgrounds, the frame and the tick are built at once, and
        // CCV3TreatmentSlotUI.SetView switches them on and off. The frame measures 168 + 14 = 182,
        // so it stands out by 7 on each side.
        return Stack(
                SlotSize,
                SlotSize,
                Stack(SlotSize, SlotSize).On(Skins.Card).As(out ui.activeSlotBg),
                Stack(SlotSize, SlotSize).On(Skins.Rounded).As(out ui.inactiveSlotBg),
                Icon(out ui.treatmentIcon, 118),
                Stack(SlotSize + 14, SlotSize + 14).On(Skins.Selection).As(out ui.selectionFrame),
                Icon(Glyphs.GreenTick, 64).At(Anchor.TopRight, -6, -6).As(out ui.checkmark)
            )
            .Having(ui, slot)
            .Named("Slot");
    }

    /// <summary>
    /// The image is handed out because the slots panel holds it, while the whole stack is kept as
    /// the object that bounces.
    /// </summary>
    static SceneObject Present(ClientCardV3UI view, out Image present) =>
        Stack(300, 300, Icon(out present, 250), Label("CC_GIFT", TextStyle.Caption).At(Anchor.Bottom, 0, 26))
            .Clickable(out view.giftButton)
            .As(out view.rewardAnimationObject)
            .Named("Gift");

    /// <summary>The card's little moves: the present bounces, the current slot nods, the card pops on a first look.</summary>
    static Animator Animate(SceneObject card, ClientCardV3UI view)
    {
        var animator = card.Add<Animator>();
        var present = view.rewardAnimationObject;
        animator.State(new("Rest"));
        // The scale follows half a sine wave: 1 at the start, 1.12 halfway and 1 again at the end,
        // so the return to Rest shows no jump.
        void Bounce(string trigger, SceneObject target) =>
            animator.State(
                new(trigger, BounceSeconds, t => target.LocalScale = new(1 + 0.12f * MathF.Sin(t * MathF.PI)))
                {
                    Next = "Rest",
                }
            );
        Bounce(ClientCardV3Initializer.BOX_BOUNCE, present);
        Bounce(ClientCardV3Initializer.TUT_ANIMATION_2, present);
        Bounce(ClientCardV3Initializer.FIRST_OPENING, view.treatmentSlotsPanel.Owner);
        Bounce(ClientCardV3Initializer.TUT_ANIMATION_1, view.treatmentSlotsPanel.Owner);
        Bounce(ClientCardV3Initializer.TRAY_IN, view.treatmentInfoPanel.Owner);
        // Indexes count from zero, so the triggers for task 2 and for the switch to 2 both move
        // slot 1.
        foreach (
            var (index, trigger) in (ReadOnlySpan<(int, string)>)
                [
                    (0, ClientCardV3Initializer.TASK_1),
                    (1, ClientCardV3Initializer.TASK_2),
                    (2, ClientCardV3Initializer.TASK_3),
                    (1, ClientCardV3Initializer.SWITCH_TO_2),
                    (2, ClientCardV3Initializer.SWITCH_TO_3),
                ]
        )
            Bounce(trigger, view.treatmentSlotsPanel.popupUI.treatmentSlots[index].Owner);
        return animator;
    }
}
