/*
 * Lays out two panels: the full-window advertisement card and the banner strip at the bottom. The
 * first Build creates the PlaceholderAd component, lets the widget calls fill its label, image and
 * button fields through out parameters, and attaches it to a blocking layer, so the component's
 * countdown and scene changes act on these very nodes. The banner has no component of its own and
 * is shown or closed through PlaceholderAd's Door.
 */
using static Solvane.Widgets;

namespace Solvane;

[Panel(UiPanel.PlaceholderAd, Background = ScreenBackgroundType.plainDark, HidesHud = true, FadesOnly = true)]
static class PlaceholderAdLayout
{
    /// <summary>
    /// Inner sizes derive from these: the stage is 1500 - 160 = 1340 wide, or 980 - 120 = 860 when
    /// the window is tall.
    /// </summary>
    const float Width = 1500,
        Height = 900,
        TallWidth = 980,
        TallHeight = 1500;

    static SceneObject Build()
    {
        // PlaceholderAd.Refresh takes its index modulo this array's length and uses it for the
        // captions too, so keep it non-empty and no longer than the three captions.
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
        // The bar exists only once the tree expression above has run, so its slider is handed over
        // here.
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
    /// <summary>
    /// Only the strip blocks input; the layer around it is not made blocking.
    /// </summary>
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
