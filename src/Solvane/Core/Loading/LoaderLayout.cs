/*
 * Lays out the loader panel: a ring of dots that LoaderSpinner turns and fades in, on a blocking
 * layer.
 */
using static Solvane.Widgets;

namespace Solvane;

[Panel(
    UiPanel.Loader,
    Background = ScreenBackgroundType.none,
    IgnoreHudState = true,
    FadesOnly = true,
    IsSilent = true
)]
static class LoaderLayout
{
    const int Dots = 8;

    static SceneObject Build() =>
        Layer(
                Stack(190, 190, [.. Enumerable.Range(0, Dots).Select(Dot)])
                    .On(Skins.Pill)
                    .Named("Spinner")
                    .Having(new LoaderSpinner())
            )
            .Blocking();

    static SceneObject Dot(int index)
    {
        // Sine comes first, so dot 0 sits at (0, 55) and dot 2 at (55, 0). Sizes grow from 12 to
        // 29.5.
        var (x, y) = MathF.SinCos(MathF.Tau * index / Dots);
        return Space(12 + 2.5f * index).On(Skins.Dot).At(Anchor.Center, 55 * x, 55 * y);
    }
}
