/*
 * Lays out the concierge's HUD tile with three faces stacked in the same place: the gift, the car
 * with a clock, and the arrived package. The gift face starts visible and the other two hidden.
 * Tile then hands the faces, the package image and the badge to the ConciergeServiceButtonUI,
 * whose UpdateButtonState switches between them.
 */
using static Solvane.Widgets;

namespace Solvane;

/// <summary>The HUD tile of the concierge, in the manner of its neighbours, with a look for each order state.</summary>
public static class ConciergeServiceButtonLayout
{
    /// <summary>
    /// The wrappers must be filled in before the button's first UpdateButtonState, which uses them
    /// without a null check. The finished tile is returned hidden, so something else has to show
    /// it.
    /// </summary>
    public static SceneObject Tile(out ButtonUI button, float size)
    {
        // Icons scale with size while offsets stay fixed: at size 100 the gift is 80, the car 78
        // and the clock 34, but the gift still sits 16 off centre.
        var tile = Stack(
                size,
                size,
                Icon("gift", size * .8f).At(Anchor.Center, 0, 16).As(out var waiting),
                Stack(
                        size,
                        size,
                        Icon("concierge_car", size * .78f).At(Anchor.Center, 0, 18).Having(new PulseAnimation()),
                        Icon("clock", size * .34f).At(Anchor.TopRight, -14, -14)
                    )
                    .As(out var inProgress)
                    .Hidden(),
                Stack(
                        size,
                        size,
                        Sunburst(size * 1.1f).At(Anchor.Center, 0, 16),
                        Icon(out var package, size * .8f).At(Anchor.Center, 0, 16).Having(new PulseAnimation())
                    )
                    .As(out var ready)
                    .Hidden(),
                Label("HUD_CONCIERGE", HUDPanelLayout.NameLettering)
                    .Size(HUDPanelLayout.LabelWidth(size), 36)
                    .At(Anchor.Bottom, 0, 16),
                Badge(out var badge)
            )
            .On(Skins.Cream)
            .Clickable(out ConciergeServiceButtonUI concierge);
        (concierge.WaitingForPlayerContentWrapper, concierge.OrderInProgressContentWrapper) = (waiting, inProgress);
        (concierge.ReadyToCollectContentWrapper, concierge.readyPackage, concierge.buttonBadge) = (
            ready,
            package,
            badge
        );
        button = concierge;
        return tile.Named("Concierge").Hidden();
    }
}
