using static Solvane.Widgets;

namespace Solvane;

public sealed record LevelUpScreenData(
    LevelUpPanelViewStrategy viewStrategy,
    int Level,
    List<UnlockedFeatureData> features,
    Action onLeave,
    int currentExp = 0,
    int expGoalToNextLevel = 0
);

public sealed class LevelUpScreenController : ViewController<LevelUpScreenData, LevelUpScreenUI>
{
    /// <summary>For the tutorial's hand; null without a view.</summary>
    public UnlockedFeaturesScrollPanelManager? GetUnlockedFeatureScroll() => popupUI.OrNull()?.features;

    public ButtonUI? GetContinueButton() => popupUI.OrNull()?.continueButton;

    protected override LevelUpPanelViewStrategy StrategyFor(LevelUpScreenData model) => model.viewStrategy;
}

public abstract class LevelUpPanelViewStrategy : ViewStrategy<LevelUpScreenData, LevelUpScreenUI>
{
    public override void SetView(LevelUpScreenData data, LevelUpScreenUI view)
    {
        view.closeButton.SetButton(data.onLeave, active: false);
        view.continueButton.SetButton(data.onLeave, active: false);
        view.handRoom.SetActive(false);
        view.levelText.Text = Localization.Number(data.Level);
        view.features.SetViews(data.features);
        view.features.Scroll!.HorizontalPosition = 0;
    }
}

sealed class DefaultLevelUpPanelViewStrategy : LevelUpPanelViewStrategy
{
    public override void SetView(LevelUpScreenData data, LevelUpScreenUI view)
    {
        base.SetView(data, view);
        view.anim.SetTrigger("lvl_up");
        SoundsController.Instance.PlayLvlUp();
        view.title.Term = "LEVEL_UP/NEW_LEVEL";
        view.continueButton.SetActive(true);
        // Only the tutorial's hand points at the button; without it the room would stand empty.
        view.handRoom.SetActive(TutorialValues_QRN.IsTutorialEnabled);
    }
}

sealed class NextLevelPanelViewStrategy : LevelUpPanelViewStrategy
{
    public override void SetView(LevelUpScreenData data, LevelUpScreenUI view)
    {
        base.SetView(data, view);
        view.title.SetTerm("LEVEL_UP/TO_UNLOCK", data.currentExp, data.expGoalToNextLevel);
        view.title.SetParameter("LEVEL", data.Level + 1);
        view.closeButton.SetActive(true);
    }
}

public sealed class LevelUpScreenUI : Component
{
    public ButtonUI closeButton = null!,
        continueButton = null!;
    public UnlockedFeaturesScrollPanelManager features = null!;
    public Label title = null!,
        levelText = null!;
    public Animator anim = null!;

    /// <summary>The room above the continue button for the guiding hand, gone with the button.</summary>
    public SceneObject handRoom = null!;
}

[Panel(UiPanel.LevelUpScreen, HidesHud = true, Background = ScreenBackgroundType.vignette)]
static class LevelUpScreenLayout
{
    const float HandRoom = 84;

    /// <summary>Wide enough that the hand, held 175 to the left of its middle, touches its edge.</summary>
    const float ContinueWidth = 360;

    /// <summary>Four features side by side, on a narrow window.</summary>
    const float LeastFeatureRow = 4 * 190 + 3 * 22 + 2 * 18;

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
            Frame(
                    1320,
                    Space(4),
                    Label(out view.title, TextStyle.Heading with { Size = 46, Wrap = true }),
                    ScrollRow(out _, 1216, 280, Row(22).Listing(out view.features, UnlockedFeatureLayout.Build))
                        .On(Skins.Well)
                        .Elastic(LeastFeatureRow),
                    // Room for the guiding hand, which points at the button from its upper left.
                    Space(HandRoom).As(out view.handRoom),
                    Button(out view.continueButton, "CONTINUE", ButtonStyle.Confirm).Width(ContinueWidth),
                    medal,
                    CloseButton(out view.closeButton)
                )
                .At(Anchor.Center, 0, -70),
            Stack(0, 0).At(Anchor.Center, 0, 240).Having(confetti)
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
}
