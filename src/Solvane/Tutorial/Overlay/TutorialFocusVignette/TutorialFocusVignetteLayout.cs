/*
 * Builds the vignette's panel: four shaded bands, a rimmed hole and a hidden blocker. Build stores
 * their nodes in the view, which gets its parts only here, then attaches the view and its
 * controller to the layer that holds them all. The bands and the hole start without a size.
 */
using static Solvane.Widgets;

namespace Solvane;

/// <summary>The dark bands around the hole, and a rim that marks it; it closes no other panel and hides no HUD.</summary>
[Panel(
    UiPanel.TutorialFocusVignette,
    Background = ScreenBackgroundType.none,
    IgnoreHudState = true,
    FadesOnly = true,
    IsSilent = true
)]
static class TutorialFocusVignetteLayout
{
    static readonly Color Shade = Theme.Dim.WithAlpha(.7f);

    /// <summary>The hole's rim, with the shade in the corners outside its rounding.</summary>
    internal static readonly Skin Rim = Skins.Spotlight(Shade);

    static SceneObject Build()
    {
        var view = new TutorialFocusVignetteUI();
        var hole = Stack(0, 0, Layer().On(Rim).Named("Rim")).Named("Hole");
        // Anchored to the centre, so that the hole's place counts from the screen's middle, as a
        // FocusRect's does.
        hole.Rect.SetAnchors(Anchor.Center, Anchor.Center);
        view.vignette = hole.Rect;
        view.bottomPanel = Band("Bottom", Anchor.BottomLeft, Anchor.BottomRight, Anchor.Bottom);
        view.topPanel = Band("Top", Anchor.TopLeft, Anchor.TopRight, Anchor.Top);
        view.leftPanel = Band("Left", Anchor.BottomLeft, Anchor.TopLeft, Anchor.Left);
        view.rightPanel = Band("Right", Anchor.BottomRight, Anchor.TopRight, Anchor.Right);
        // The bands block only around the hole; this layer, once shown, can close the hole too.
        view.blocker = Layer().Blocking().Named("Blocker").Hidden();
        return Layer(
                view.bottomPanel.Owner,
                view.topPanel.Owner,
                view.leftPanel.Owner,
                view.rightPanel.Owner,
                hole,
                view.blocker
            )
            .Having(view, new TutorialFocusVignetteController());
    }

    /// <summary>
    /// Pins a band to one screen edge, whose ends are from and to. With its pivot on that edge the
    /// band grows inwards: Bottom, from BottomLeft to BottomRight, gains height upwards.
    /// </summary>
    static RectNode Band(string name, Vector2 from, Vector2 to, Vector2 pivot)
    {
        var band = Stack(0, 0).Named(name).Solid(Shade).Blocking();
        band.Rect.SetAnchors(from, to);
        (band.Rect.Pivot, band.Rect.IgnoreLayout) = (pivot, true);
        return band.Rect;
    }
}
