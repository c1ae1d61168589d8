using static Solvane.Widgets;

namespace Solvane;

/// <summary>The title picture, which the loading scene and the loading popup share.</summary>
static class LoadingScreenLayout
{
    const float BarWidth = 900;

    /// <summary>Kept between the captions and hints and a narrow window's sides.</summary>
    const float TextMargin = 40;

    /// <summary>
    /// Below this canvas width the bar's ends reach over the support code in the bottom left corner (about 330 units
    /// wide), so the bar and the hint above it rise by <see cref="SupportCodeLift"/> to leave the code its own line.
    /// </summary>
    const float BarOverSupportCode = BarWidth + 2 * 340,
        SupportCodeLift = 30;

    /// <summary>Far to near: a model's key, the size of its picture and the place of its foot on the islet.</summary>
    static readonly (string Key, float Size, float X, float Y)[] Props =
    [
        ("removable_palm1", 330, -250, 40),
        ("scenery_blossom_tree", 270, 235, 50),
        ("removable_palm2", 310, 420, 10),
        ("guest_house", 380, -10, -10),
        ("removable_palm3", 290, -450, -10),
        ("Massage", 320, -260, -120),
        ("HotTub", 300, 245, -125),
        ("removable_bush1", 100, -30, -110),
        ("scenery_flowers", 80, 45, -130),
        ("scenery_parasol", 170, 490, -110),
        ("scenery_starfish", 56, -450, -105),
    ];

    public static SceneObject Build(LoadingGame view)
    {
        var intro = view.videoPlayer = new();
        return Layer(
                Picture(out intro.props),
                Foreground(out view.progressFill, out view.progressText, out view.supportCodeText)
                    .As(out view.mainPanel),
                Label(out intro.caption, TextStyle.Banner with { Wrap = true })
                    .Size(1500, 190)
                    .NarrowsWithCanvas(TextMargin, taller: 80)
                    .Dock(Anchor.Top, 0, -90)
                    .Hidden(),
                Button(out view.skipButton, "SKIP_INTRO", ButtonStyle.Neutral)
                    .Dock(Anchor.BottomRight, -50, 44)
                    .Named("Skip")
                    .Hidden()
            )
            .Named("LoadingScreen")
            .Having(intro);
    }

    public static SceneObject Picture(out IReadOnlyList<SceneObject> props)
    {
        var setter = new SplashArtSetter();
        SceneObject[] standing =
        [
            .. Props.Select(prop =>
            {
                // Models of the world, drawn as the world is: on a large screen, held at its capped size.
                var model = Icon(out var image, prop.Size, ArtLibrary.Picture(prop.Key))
                    .Pin(Anchor.Center, Anchor.Bottom, prop.X, prop.Y)
                    .Named(prop.Key);
                image.IsSoft = true;
                return model;
            }),
        ];
        props = standing;
        var backdrop = Layer().As(out setter.bgImage).Having(setter);
        setter.bgImage.PreserveAspect = false;
        return Layer(
                backdrop,
                Icon(SplashArt.Sun, 140).At(new(.82f, .71f)),
                Icon(SplashArt.Cloud, 380).At(Anchor.TopLeft, 260, -170),
                Icon(SplashArt.Cloud, 220).At(Anchor.TopLeft, 130, -360),
                Icon(SplashArt.Cloud, 290).At(Anchor.TopRight, -210, -130),
                Stack(1500, 560, [Icon(SplashArt.Islet, 1500), .. standing]).At(Anchor.Center, 0, -150)
            )
            .Blocking();
    }

    public static SceneObject Foreground(out Image fill, out Label title, out Label supportCode) =>
        Layer(
            Column(
                    0,
                    Label("GAME_TITLE", TextStyle.Title with { Size = 170 }),
                    Label("GAME_SUBTITLE", TextStyle.Banner with { Size = 44 })
                )
                .Dock(Anchor.Top, 0, -40),
            Label(out _, TextStyle.Outlined with { Wrap = true })
                .Size(1500, 50)
                .NarrowsWithCanvas(TextMargin, taller: 44)
                .Dock(Anchor.Bottom, 0, 106)
                .DockWhenNarrower(BarOverSupportCode, Anchor.Bottom, 0, 106 + SupportCodeLift)
                .Named("Hint")
                .Having(new LoadingHintController()),
            Bar(out fill, out title, BarWidth, Skins.GoldFill, 54)
                .Dock(Anchor.Bottom, 0, 40)
                .DockWhenNarrower(BarOverSupportCode, Anchor.Bottom, 0, 40 + SupportCodeLift)
                .Named("Progress"),
            Label(out supportCode, TextStyle.OutlinedSmall).Dock(Anchor.BottomLeft, 24, 16).Named("SupportCode")
        );
}

[Panel(
    UiPanel.LoadingPopup,
    Background = ScreenBackgroundType.none,
    HidesHud = true,
    FadesOnly = true,
    IsSilent = true
)]
static class LoadingPopupLayout
{
    static SceneObject Build()
    {
        var view = new LoadingPopUpController();
        var popup = Layer(
            LoadingScreenLayout.Picture(out _),
            LoadingScreenLayout.Foreground(out view.progressFill, out var title, out view.supportCodeText)
        );
        title.Term = "LOADING";
        // It takes over from the loading scene's picture, so it must be there in full at once.
        return popup.Having(view, new UIComponent { uiOpeningAlphaCurve = Curve.Constant(1) });
    }
}
