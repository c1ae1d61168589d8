/*
 * Builds the banner's panel, a clickable 768 by 120 picture docked 12 above the window's bottom
 * edge, and hands its image and button to the HouseBanner component, which fills them when a
 * banner opens.
 */
using static Solvane.Widgets;

namespace Solvane;

[Panel(
    UiPanel.HouseBanner,
    Background = ScreenBackgroundType.none,
    IgnoreHudState = true,
    FadesOnly = true,
    IsSilent = true
)]
static class HouseBannerLayout
{
    static SceneObject Build()
    {
        var banner = new HouseBanner();
        return Layer(
                Icon(out banner.creative, 0)
                    .Size(768, 120)
                    .Clickable(out banner.button)
                    .Blocking()
                    .Dock(Anchor.Bottom, 0, 12)
                    .Named("HouseBanner")
            )
            .Having(banner);
    }
}
