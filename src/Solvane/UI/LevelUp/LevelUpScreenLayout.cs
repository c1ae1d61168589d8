using static Solvane.Widgets;

namespace Solvane;

[Panel(UiPanel.LevelUpScreen, HidesHud = true, Background = ScreenBackgroundType.vignette)]
static class LevelUpScreenLayout
{
    const float HandRoom = 84;

    /// <summary>Wide enough that the hand, held 175 to the left of its middle, touches its edge.</summary>
    const float ContinueWidth = 360;

    /// <summary>Four features side by side, on a narrow window.</summary>
    const float LeastFeatureRow = 4 * UnlockedFeatureLayout.Width + 3 * 22 + 2 * 18;

    /// <summary>
    /// The least size of the cards' names: 14 pixels high on a window 720 pixels across, the narrowest the game is laid
    /// out for at its full size.
    /// </summary>
    const float ReadableName = 21;

    /// <summary>The burst that greets a level, and other wins on a screen of their own.</summary>
    internal static readonly ParticleStyle Confetti = new(Glyphs.Star, Glyphs.Heart, Glyphs.Sparkle)
    {
        Burst = 46,
        Life = (1.4f, 2.4f),
        Speed = (500, 1500),
        Size = (34, 64),
        Angle = (0, 180),
        Gravity = 520,
        Spin = 240,
    };

    static SceneObject Build()
    {
        var view = new LevelUpScreenUI();
        var confetti = new ParticleGraphic(Confetti) { PlaysOnEnable = false };
        var medal = Stack(
                210,
                210,
                Label(out view.levelText, ButtonStyle.Advert.Lettering with { Size = 112 })
                    .Size(160, 150)
                    .At(Anchor.Center, 0, 6)
            )
            .On(Skins.RoundLilac)
            .At(Anchor.Top, 0, 20);
        var screen = Layer(
            Sunburst(900).At(Anchor.Center, 0, 230).As(out var rays),
            // Behind the card: the burst frames it and falls past its sides, never over its title or the new things.
            Stack(0, 0).At(Anchor.Center, 0, 240).Having(confetti),
            Frame(
                    1320,
                    Space(4),
                    Label(out view.title, TextStyle.Heading with { Size = 46, Wrap = true }),
                    FeatureRow(view),
                    // Room for the guiding hand, which points at the button from its upper left.
                    Space(HandRoom).As(out view.handRoom),
                    Button(out view.continueButton, "CONTINUE", ButtonStyle.Confirm).Width(ContinueWidth),
                    medal,
                    CloseButton(out view.closeButton)
                )
                .At(Anchor.Center, 0, -70)
        );
        view.anim = screen
            .Add<Animator>()
            .State(new("idle") { Entered = () => rays.SetActive(false), Pose = _ => medal.LocalScale = Vector3.One })
            .State(
                new("lvl_up", 1.1f, t => medal.LocalScale = new(Ease.OutElastic(t)))
                {
                    Entered = () =>
                    {
                        rays.SetActive(true);
                        confetti.Particles.Play();
                    },
                }
            );
        return screen.Having(view, new LevelUpScreenController(), new LevelUpScreenInitializer());
    }

    const float FeatureGap = 22;

    /// <summary>
    /// The row of new things in its well. More than the well holds scroll, in a window as wide as the whole cards that
    /// fit between an arrow at each end, which shows while more lies beyond it: no card is cut, nor lies under an arrow.
    /// </summary>
    static SceneObject FeatureRow(LevelUpScreenUI view)
    {
        var window = ScrollRow(
                out var scroll,
                1216,
                UnlockedFeatureLayout.Height + 54,
                Row(FeatureGap)
                    .Listing(out view.features, UnlockedFeatureLayout.Build)
                    // A long name shrinks every card's name with it, down to a size still read with ease.
                    .Having(new SharedLettering(IsCaption) { Least = ReadableName })
            )
            .At(Anchor.Center);
        return Stack(
                1216,
                UnlockedFeatureLayout.Height + 54,
                Layer().Fill().On(Skins.Well),
                window,
                RoundButton(out var previous, Glyphs.Left, ButtonStyle.Neutral, ArrowSize)
                    .Named("Previous")
                    .Dock(Anchor.Left, ArrowMargin)
                    .Hidden(),
                RoundButton(out var next, Glyphs.Right, ButtonStyle.Neutral, ArrowSize)
                    .Named("Next")
                    .Dock(Anchor.Right, -ArrowMargin)
                    .Hidden()
            )
            .Having(
                new ScrollArrows(
                    scroll,
                    previous,
                    next,
                    UnlockedFeatureLayout.Width + FeatureGap,
                    FeatureGap,
                    RoomForShadows
                )
            )
            .Elastic(LeastFeatureRow)
            .Named("Features");
    }

    /// <summary>An arrow fits the room beside the cards, clear of the well's edge and of the first card.</summary>
    const float ArrowSize = 56,
        ArrowMargin = (ScrollArrows.ArrowRoom - ArrowSize) / 2;

    static bool IsCaption(Label label) => label.Owner.GetInParents<UnlockedFeaturePanelUI>()?.caption == label;
}
