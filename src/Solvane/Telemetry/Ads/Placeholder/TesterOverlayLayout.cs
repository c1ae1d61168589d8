/*
 * Builds the tester panel's tree, a layer for buttons and a counter pill, filling the
 * TesterOverlay's fields before the component is attached to the root.
 */
using static Solvane.Widgets;

namespace Solvane;

[Panel(
    UiPanel.TesterOverlay,
    Background = ScreenBackgroundType.none,
    IgnoreHudState = true,
    FadesOnly = true,
    IsSilent = true
)]
static class TesterOverlayLayout
{
    static SceneObject Build()
    {
        var overlay = new TesterOverlay();
        return Layer(
                Layer().As(out overlay.buttons).Named("TesterButtons"),
                Pill(Label(out overlay.fps, TextStyle.Outlined).Literal()).Named("FpsCounter").As(out overlay.counter)
            )
            .Having(overlay);
    }
}
