/*
 * Builds the popup that asks for the tools to clear ground, and the cards for its tool row. The
 * panel is assembled once, with an empty row that RemoveObstaclePopup fills on opening.
 */
using static Solvane.Widgets;

namespace Solvane;

[Panel(UiPanel.RemoveObstacleUI)]
static class RemoveObstacleLayout
{
    static SceneObject Build()
    {
        // Created first because the controls below are stored straight into its fields.
        var view = new RemoveObstaclePopup();
        return Popup(
                "CLEAR_GROUND_TITLE",
                width: 900,
                out view.closeButton,
                Label("CLEAR_GROUND_BODY", TextStyle.Body),
                Row(24).As(out view.obstacleToolSlots),
                Button(out view.acceptRemovingButton, "CLEAR_GROUND_CONFIRM", ButtonStyle.Confirm).Named("Clear"),
                PriceButton(out view.buyWithDiamondsButton, "CLEAR_GROUND_BUY", ButtonStyle.Premium)
                    .Named("BuyAndClear")
            )
            .Having(view);
    }

    public static SceneObject ToolCard(ClearingBill.Line line)
    {
        var root = ItemCard(out var card);
        // Shows held against needed, such as 1 of 3.
        card.SetRequirement(line.Tool, line.Held, line.Needed);
        return root;
    }
}
