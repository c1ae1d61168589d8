using Solvane.Art;
using static Solvane.Widgets;

namespace Solvane;

/// <summary>The markers of the HUD's premium suite button: a badge with an icon, the ready flower and the leaving clock.</summary>
public static class PremiumSuiteButtonLayout
{
    const float MarkerSize = 64;

    public static SceneObject Dress(SceneObject tile)
    {
        var suite = new PremiumSuiteButtonUI();
        tile.With(
            Stack(MarkerSize, MarkerSize, Icon(out suite.BadgeIcon, MarkerSize - 8))
                .On(Skins.RoundCream)
                .At(Anchor.TopRight, -6, -6)
                .As(out suite.Badge)
                .Hidden(),
            Icon(WorldSigns.PremiumFlower, MarkerSize).At(Anchor.TopRight, -6, -6).As(out suite.Flower).Hidden(),
            Icon("clock", MarkerSize).At(Anchor.TopRight, -6, -6).As(out suite.Timer).Hidden()
        );
        return tile.Having(suite);
    }
}
