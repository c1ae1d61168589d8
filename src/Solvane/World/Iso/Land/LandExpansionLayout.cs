/*
 * Builds the popup that offers a piece of land, and attaches its view, controller and initializer
 * to it.
 */
using static Solvane.Widgets;

namespace Solvane;

[Panel(UiPanel.LandExpansion)]
static class LandExpansionLayout
{
    public const float CardWidth = 250;

    static SceneObject Build()
    {
        // Made first, because the calls below fill its button and price fields through their out
        // parameters.
        var view = new LandExpansionPopupUI();
        return Popup(
                "LAND_EXPANSION_TITLE",
                width: 900,
                close: out view.closeButton,
                Label("LAND_EXPANSION_BODY", TextStyle.Body),
                Row(gap: 40, Icon(IslandProps.SaleSign, 270), Row(gap: 20).As(out view.price)),
                Button(out view.expandButton, "LAND_EXPANSION_BUY", ButtonStyle.Confirm).Named("Expand")
            )
            .Having(view, new LandExpansionPopupController(), new LandExpansionInitializer());
    }
}
