/*
 * Builds the scene objects of the small-talk panel and of one chat bubble in it. Build makes the
 * view first and lets the widget calls fill its fields through out arguments, then attaches view,
 * controller, initializer and hover to the root. The talk column and the info column share one
 * pointing bubble, and the view strategies decide which is seen. Bubble is handed to the list as
 * the maker of its entries.
 */
using static Solvane.Widgets;

namespace Solvane;

[Panel(UiPanel.SmallTalkUI, Background = ScreenBackgroundType.none, FadesOnly = true, IsCloseByAll = true)]
static class SmalltalkPanelLayout
{
    /// <summary>
    /// Widths in a line derive from this: the text gets 620 - 156 = 464, while the avatar (84), the
    /// gap (12) and the card's side padding (18 + 18) take 132 of the 156.
    /// </summary>
    const float BubbleWidth = 620;

    static SceneObject Build()
    {
        var view = new SmalltalkPanelUI();
        // Nesting matters to the strategies: the dialogue one hides the whole bonus row through
        // the parent of bonusText, and the waiting one shows the timer text through timerObject.
        // The button covers the talk column, so a tap on any line closes the talk.
        return Stack(
                1,
                1,
                PointingBubble(
                    Column(
                            10,
                            Column(10).Listing(out view.smalltalkBubblesManager, Bubble).Named("Bubbles"),
                            Row(8, Label(out view.bonusText, TextStyle.Amount), Icon("coin", 44)).Named("Bonus"),
                            Label("CHITCHAT_TAP_TO_CLOSE", TextStyle.Note).As(out view.closeInfoObject).Hidden()
                        )
                        .Clickable(out view.talkButton)
                        .As(out view.talkPanel),
                    Column(
                            10,
                            Label(out view.titleText, TextStyle.Heading).MaxWidth(520),
                            Label(out view.counterText, TextStyle.Amount),
                            Row(8, Icon("clock", 48), Label(out view.timerText, TextStyle.Caption))
                                .As(out view.timerObject),
                            Icon("hud_quest", 80).As(out view.chitchatIcon),
                            Button(out view.startSmalltalkButton, "CHITCHAT_TITLE_READY", ButtonStyle.Confirm)
                        )
                        .As(out view.infoPanel)
                        .Hidden()
                )
            )
            .At(Anchor.Center)
            .Having(
                view,
                new SmalltalkPanelController(),
                new SmalltalkPanelInitializer(),
                view.hover = new UIOnWorldPositionHover()
            );
    }

    /// <summary>
    /// Both sides are built into every line, and the strategy applied later leaves one of them
    /// visible.
    /// </summary>
    static SceneObject Bubble()
    {
        var view = new SmallTalkBubbleUI();
        var line = Column(
                0,
                Row(
                        12,
                        Icon(out view.currentStaffAvatar, 84),
                        Row(
                                0,
                                Label(out view.staffText, TextStyle.BodyLeft with { Size = 28 })
                                    .Width(BubbleWidth - 156)
                            )
                            .Pad(new Padding(18, 10, 18, 10))
                            .On(Skins.Card)
                    )
                    .As(out view.staffSide),
                Row(
                        12,
                        Row(
                                0,
                                Label(out view.customerText, TextStyle.BodyLeft with { Size = 28 })
                                    .Width(BubbleWidth - 156)
                            )
                            .Pad(new Padding(18, 10, 18, 10))
                            .On(Skins.Blush),
                        Stack(
                            84,
                            84,
                            Icon(out view.currentCustomerAvatar, 84).At(Anchor.Center),
                            Icon(Glyphs.Star, 30).As(out view.premiumMark).At(Anchor.TopRight, -8, -8).Hidden()
                        )
                    )
                    .As(out view.customerSide)
            )
            .Having(view, new SmallTalkBubbleController())
            .Named("Line");
        // The layout exists once the column is built, so it is fetched last; SetMargins needs it
        // as soon as a strategy fills the bubble.
        view.bubbleLayout = line.Get<LayoutGroup>()!;
        return line;
    }
}
