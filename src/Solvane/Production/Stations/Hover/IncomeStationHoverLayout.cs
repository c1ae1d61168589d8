/*
 * Builds the income hover's scene object: a pointing bubble with a title, a row of coins and time,
 * and a chance note.
 */
using static Solvane.Widgets;

namespace Solvane;

[Panel(UiPanel.IncomeStationHover, Background = ScreenBackgroundType.none, FadesOnly = true, IsCloseByAll = true)]
static class IncomeStationHoverLayout
{
    static SceneObject Build()
    {
        // Created before the widgets because their out arguments fill its label fields; the same
        // instance is then attached beside the controller, the initializer and the
        // UIOnWorldPositionHover that the initializer requires.
        var view = new IncomeStationHoverUI();
        return Stack(
                1,
                1,
                PointingBubble(
                    Label(out view.title, TextStyle.Heading).MaxWidth(520),
                    Row(24, Amount(out view.coins, "coin"), Timer(out view.time)),
                    Label(out view.chance, TextStyle.Note).MaxWidth(520)
                )
            )
            .At(Anchor.Center)
            .Having(
                view,
                new IncomeStationHoverController(),
                new IncomeStationHoverInitializer(),
                new UIOnWorldPositionHover()
            );
    }
}
