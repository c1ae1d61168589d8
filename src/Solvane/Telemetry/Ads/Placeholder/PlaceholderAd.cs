using Tannox.Zephlane;
using static Solvane.Widgets;

namespace Solvane;

/// <summary>
/// The desktop's own advertisement: a full-window card of the resort's art with a countdown and a close button, drawn
/// above everything, holding back input from what lies beneath. Closed before its countdown ends, it pays nothing.
/// </summary>
public sealed class PlaceholderAd : FullWindowAd
{
    /// <summary>Puts the game's own advertisement behind the desktop's mediation service.</summary>
    public static void Install()
    {
        if (MediationSdk.Current is DesktopMediationSdk desktop)
            desktop.View = new Door();
        TesterOverlay.Install();
    }

    public Label caption = null!;
    public Image scene = null!;
    public Sprite[] scenes = [];

    PlaceholderAdKind kind;
    Action? onCompleted,
        onClosed;

    public override bool IsShowing => onClosed is not null;
    public PlaceholderAdKind Kind => kind;

    protected override UiPanel Panel => UiPanel.PlaceholderAd;

    protected override (string Earned, string Done, string RewardIn, string EndsIn) CountdownTerms =>
        ("AD/REWARD_EARNED", "AD/DONE", "AD/REWARD_IN", "AD/ENDS_IN");

    static readonly string[] Captions = ["AD/SCENE_1", "AD/SCENE_2", "AD/SCENE_3"];
    const float SceneSeconds = 1.8f;

    void Open(PlaceholderAdKind kind, Action opened, Action completed, Action closed)
    {
        if (IsShowing)
            Finish();
        (this.kind, onCompleted, onClosed) = (kind, completed, closed);
        Begin(kind == PlaceholderAdKind.Rewarded);
        ShowCard();
        opened();
    }

    protected override void Finish()
    {
        var closed = onClosed;
        (onClosed, onCompleted) = (null, null);
        closed?.Invoke();
    }

    protected override void OnCompleted() => onCompleted?.Invoke();

    protected override void Refresh()
    {
        var index = (int)(ShownFor / SceneSeconds) % scenes.Length;
        var within = ShownFor % SceneSeconds / SceneSeconds;
        scene.Sprite = scenes[index];
        scene.Owner.LocalScale = new(1 + .08f * within);
        scene.Owner.LocalPosition = new(40 * (within - .5f), 0, 0);
        caption.Text = Localization.Get(Captions[index]);
        base.Refresh();
    }

    /// <summary>Reaches the panel when an advertisement is asked for, building it on first use.</summary>
    sealed class Door : IPlaceholderAdView
    {
        static PlaceholderAd Panel => UIManager.Get<PlaceholderAd>(UiPanel.PlaceholderAd);

        public void ShowFullscreen(
            PlaceholderAdKind kind,
            string placement,
            Action opened,
            Action completed,
            Action closed
        ) => Panel.Open(kind, opened, completed, closed);

        public void SetBannerVisible(bool visible)
        {
            if (visible)
                UIManager.Show(UiPanel.PlaceholderBanner);
            else
                UIManager.Close(UiPanel.PlaceholderBanner);
        }
    }
}

[Panel(UiPanel.PlaceholderAd, Background = ScreenBackgroundType.plainDark, HidesHud = true, FadesOnly = true)]
static class PlaceholderAdLayout
{
    const float Width = 1500,
        Height = 900,
        TallWidth = 980,
        TallHeight = 1500;

    static SceneObject Build()
    {
        var ad = new PlaceholderAd
        {
            scenes = [ArtLibrary.Picture("Massage"), ArtLibrary.Picture("wheel"), ArtLibrary.Picture("university")],
        };
        var slider = new Slider();
        var card = Stack(
                Width,
                Height,
                Pill(Label("AD/LABEL", TextStyle.OutlinedSmall)).At(Anchor.TopLeft, 210, -62),
                Pill(Label(out ad.countdown, TextStyle.Outlined))
                    .MinSize(360, 0)
                    .At(Anchor.Top, 0, -60)
                    .WhenTall(0, -100)
                    .Named("Countdown"),
                CloseButton(out ad.closeButton),
                Stage(Icon(out ad.scene, 520))
                    .Size(Width - 160, 560)
                    .At(Anchor.Center, 0, 50)
                    .WhenTall(0, 20, TallWidth - 120, 860)
                    .Named("Scene"),
                // The caption wraps inside the card, which a tall window narrows; there it has room for two lines.
                Column(
                        8,
                        Label("AD/TITLE", TextStyle.Heading with { Size = 52 }),
                        Label(out ad.caption, TextStyle.Body).Wide()
                    )
                    .At(Anchor.Bottom, 0, 150)
                    .Wide(120)
                    .WhenTall(0, 30),
                ProgressBar(out ProgressBarUI bar, Width - 240, Skins.GoldFill, 28)
                    .At(Anchor.Bottom, 0, 56)
                    .WhenTall(0, 0, TallWidth - 200, 28)
            )
            .WhenTall(0, 0, TallWidth, TallHeight)
            .On(Skins.Frame)
            .Blocking()
            .Named("Advertisement");
        ad.progress = bar.slider;
        return Layer(card).Blocking().Having(ad);
    }
}

/// <summary>The stand-in banner: a strip along the bottom of the window, over the game but under its screens.</summary>
[Panel(
    UiPanel.PlaceholderBanner,
    Background = ScreenBackgroundType.none,
    IgnoreHudState = true,
    FadesOnly = true,
    IsSilent = true
)]
static class PlaceholderBannerLayout
{
    static SceneObject Build() =>
        Layer(
            Row(
                    24,
                    Icon(ArtLibrary.Picture("Massage"), 84),
                    Label("AD/TITLE", TextStyle.Outlined),
                    Label("AD/SCENE_3", TextStyle.OutlinedSmall)
                )
                .Pad(40, 8)
                .Height(110)
                .On(Skins.Teal)
                .Blocking()
                .Dock(Anchor.Bottom, 0, 0)
                .Named("Banner")
        );
}
