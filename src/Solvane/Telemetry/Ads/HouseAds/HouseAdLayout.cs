/*
 * Builds the panel that HouseAd runs: a framed card with the creative, a countdown, a progress bar
 * and a close button, on a layer that blocks what lies beneath. The widget helpers write the
 * controls into HouseAd's fields through out parameters, and the component is then attached to the
 * layer. WhenTall gives a part its second placement for tall windows.
 */
using static Solvane.Widgets;

namespace Solvane;

[Panel(UiPanel.HouseAd, Background = ScreenBackgroundType.plainDark, HidesHud = true, FadesOnly = true)]
static class HouseAdLayout
{
    /// <summary>
    /// The picture and the bar are sized from these. On a tall card the picture is 980 - 100 = 880
    /// by 495, the same 16:9 shape as the wide 1152 by 648.
    /// </summary>
    const float Width = 1500,
        Height = 900,
        TallWidth = 980,
        TallHeight = 1500;

    static SceneObject Build()
    {
        var ad = new HouseAd();
        var card = Stack(
                Width,
                Height,
                // From the card's left edge and no wider than the room the countdown leaves it, however long the words.
                Pill(Label("HOUSE_AD/LABEL", TextStyle.OutlinedSmall).MaxWidth(400))
                    .Dock(Anchor.TopLeft, 70, -37)
                    .WhenTall(0, -62),
                Pill(Label(out ad.countdown, TextStyle.Outlined))
                    .MinSize(360, 0)
                    .At(Anchor.Top, 0, -60)
                    .WhenTall(0, -150)
                    .Named("Countdown"),
                CloseButton(out ad.closeButton),
                Icon(out ad.creative, 0)
                    .Size(1152, 648)
                    .At(Anchor.Center, 0, 30)
                    .WhenTall(0, 20, TallWidth - 100, 495)
                    .Clickable(out ad.creativeButton)
                    .Named("Creative"),
                Label("HOUSE_AD/TAP", TextStyle.Body).At(Anchor.Bottom, 0, 104).WhenTall(0, 150),
                ProgressBar(out ProgressBarUI bar, Width - 240, Skins.GoldFill, 28)
                    .At(Anchor.Bottom, 0, 56)
                    .WhenTall(0, 0, TallWidth - 200, 28)
            )
            .WhenTall(0, 0, TallWidth, TallHeight)
            .On(Skins.Frame)
            .Blocking()
            .Named("HouseAdvertisement");
        // FullWindowAd.Refresh writes to this slider, and ShowCard calls it before the panel
        // appears, so the field must be filled here.
        ad.progress = bar.slider;
        return Layer(card).Blocking().Having(ad);
    }
}
