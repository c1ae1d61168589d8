/*
 * Builds the object tree of the wheel popup and wires its components to one another. Build first
 * creates the view, initializer, spinner, viewer, needle and lights as plain objects, then nests
 * the widgets, whose out arguments fill those components' fields as each call runs. References
 * that need the finished tree, such as the spin sound on the wheel's face and the initializer's
 * links, are set after it. At run time WheelOfFortunePopupUI decides which of the widgets placed
 * here is visible, and WheelRewardViewer fills the wheel's empty layers.
 */
using static Solvane.Widgets;

namespace Solvane;

[Panel(UiPanel.WheelOfFortunePopup, HidesHud = true, Background = ScreenBackgroundType.vignetteGiftbox)]
static class WheelOfFortunePopupLayout
{
    /// <summary>
    /// WheelSize is a width while Radius is half of one: the face reaches 330 from the centre, and
    /// the layers for pegs and rewards are 600 square, reaching 300.
    /// </summary>
    const float WheelSize = 660,
        Radius = 300,
        NeedleHeadroom = 24;

    static SceneObject Build()
    {
        // The components must exist before the tree expression, because its out arguments write
        // straight into their fields and Having attaches these same instances.
        var view = new WheelOfFortunePopupUI();
        var init = new WheelOfFortunePopupInitializer();
        var spinner = new WheelSpinner();
        // The spokes that the viewer spawns take their size from this radius, 280 here, so each is
        // a 560 square inside the 600 square layers.
        var viewer = new WheelRewardViewer { radius = Radius - 20 };
        // Spinner and needle refer to each other, so one link goes into the initializer and the
        // other is set once both exist. The viewer needs the needle too, since it passes on the
        // number of pegs.
        var needle = new WheelNeedle { wheel = spinner };
        spinner.needle = needle;
        viewer.needle = needle;
        var lights = new WheelOfFortuneLightController();
        SceneObject wheelFace;
        // The face is first drawn for the needle's default pegCount, and the viewer redraws it
        // when it learns the real number of slots. The spin buttons, the video notice, the
        // cooldown and the come-play label share one centre, so the view must keep the unwanted
        // ones hidden. The double amounts label carries the enum member's name because the view
        // finds modifier indicators by name; renaming it would leave that modifier with no
        // indicator.
        var root = Layer(
                Stack(1, 1).Hidden().As(out init.fade).Having(new CanvasGroup()),
                // Title, wheel, buttons and the row of tickets and the free spin's clock fit the short side of
                // the screen, with the sunburst reaching behind the others.
                Column(
                        12,
                        Label("THE_LUCKY_SPIN/LUCKY_SPIN_TITLE", TextStyle.Banner),
                        // The needle's head stands above the wheel's ring: room for it under the title.
                        Space(NeedleHeadroom),
                        Stack(
                            WheelSize + 80,
                            WheelSize + 80,
                            Sunburst(WheelSize + 240),
                            Stack(WheelSize + 80, WheelSize + 80).On(Skins.RoundCream).At(Anchor.Center),
                            Stack(WheelSize + 60, WheelSize + 60).At(Anchor.Center).Having(lights),
                            wheelFace = Stack(
                                    WheelSize,
                                    WheelSize,
                                    Icon(out viewer.face, WheelSize, WheelGlyphs.Face(needle.pegCount))
                                        .At(Anchor.Center),
                                    Stack(Radius * 2, Radius * 2).At(Anchor.Center).As(out viewer.pegParent),
                                    Stack(Radius * 2, Radius * 2).At(Anchor.Center).As(out viewer.rewardIndicatorParent)
                                )
                                .At(Anchor.Center)
                                .Named("Wheel")
                                .Having(spinner, viewer),
                            Stack(70, 110, Icon(WheelGlyphs.Needle, 110).At(Anchor.Center, 0, 0))
                                .At(Anchor.Top, 0, -24)
                                .Named("Needle")
                                .Having(needle),
                            Stack(
                                    420,
                                    60,
                                    Label("THE_LUCKY_SPIN/DOUBLE_AMOUNTS", TextStyle.Outlined)
                                        .Named(nameof(WheelOfFortuneEventModifier.DoubleAmounts))
                                        .Hidden()
                                )
                                .At(Anchor.Bottom, 0, 20)
                                .As(out view.modifierIndicators)
                        ),
                        Stack(
                            1100,
                            110,
                            Button(out view.freeSpinButton, "THE_LUCKY_SPIN/FREE_SPIN", ButtonStyle.Confirm)
                                .Named("FreeSpin")
                                .At(Anchor.Center),
                            PriceButton(out view.ticketSpinButton, "THE_LUCKY_SPIN/SPIN", ButtonStyle.Confirm, "ticket")
                                .Named("TicketSpin")
                                .At(Anchor.Center),
                            PriceButton(out view.diamondSpinButton, "THE_LUCKY_SPIN/SPIN", ButtonStyle.Premium)
                                .Named("DiamondSpin")
                                .At(Anchor.Center),
                            Button(out view.adSpinButton, "THE_LUCKY_SPIN/WATCH_SPIN", ButtonStyle.Advert)
                                .Named("AdSpin")
                                .At(Anchor.Center),
                            Button(out view.spinToWinButton, "THE_LUCKY_SPIN/SPIN_TO_WIN", ButtonStyle.Confirm)
                                .Named("SpinToWin")
                                .At(Anchor.Center),
                            Button(out view.spinAgainButton, "THE_LUCKY_SPIN/SPIN_AGAIN", ButtonStyle.Confirm)
                                .Named("SpinAgain")
                                .At(Anchor.Center),
                            Label("THE_LUCKY_SPIN/LOADING_VIDEO", TextStyle.Outlined)
                                .At(Anchor.Center)
                                .As(out view.loadingAdVideo),
                            Column(
                                    8,
                                    Label("THE_LUCKY_SPIN/COOLDOWN", TextStyle.Outlined),
                                    Bar(out view.adCooldownBar, out _, 360)
                                )
                                .At(Anchor.Center)
                                .As(out view.adCooldownProgress),
                            Label("THE_LUCKY_SPIN/COME_PLAY", TextStyle.Outlined)
                                .At(Anchor.Center)
                                .As(out view.comePlay)
                        ),
                        Row(
                            30,
                            Pill(Icon("ticket", 56), Label(out view.ticketCounterText, TextStyle.Outlined))
                                .As(out view.ticketCounter),
                            Pill(
                                    Label("THE_LUCKY_SPIN/NEXT_FREE", TextStyle.OutlinedSmall),
                                    OutlinedTimer(out view.freeCooldownProgressText)
                                )
                                .As(out view.freeCooldownProgress)
                        )
                    )
                    .At(Anchor.Center)
                    .Having(view.wheelArea = new CanvasGroup()),
                CloseButton(out view.closeButton).At(Anchor.TopRight, -40, -40),
                InfoButton(out view.infoButton).At(Anchor.TopLeft, 40, -40)
            )
            .Having(view, new WheelOfFortunePopupController(), init);
        (init.spinner, init.rewardViewer, view.lightController) = (spinner, viewer, lights);
        // This waits for the tree because the source is added to wheelFace, which is assigned
        // inside it. It loops but begins disabled, so the spinner holds a source that is silent
        // until it is enabled.
        spinner.spinSource = wheelFace.Add(
            new AudioSource
            {
                Clip = SoundLibrary.WheelSpin,
                Loop = true,
                Enabled = false,
            }
        );
        // The lights are created once their component has its place in the tree. 300 + 52 gives
        // 352, which falls between the face's edge at 330 and the cream disc's at 370.
        lights.Create(Radius + 52, 64);
        return root;
    }
}
