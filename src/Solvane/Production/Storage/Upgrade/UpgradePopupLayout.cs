/*
 * Builds the object tree of the storage upgrade popup and wires it to its components. The out
 * arguments put each widget into a field of the view while the tree is made, and Having attaches
 * the view, its controller and the initializer to the same popup. Tool is the pattern for one card
 * with its buy button.
 */
using static Solvane.Widgets;

namespace Solvane;

[Panel(UiPanel.UpgradePopup)]
static class UpgradePopupLayout
{
    const float Width = 1180;
    const float ToolWidth = 240;

    static SceneObject Build()
    {
        // Both views must exist before Popup is called, because its arguments write straight into
        // their fields.
        var view = new UpgradePopupUI();
        var tools = view.upgradeToolsPanelUI = new UpgradeToolsPanelUI();
        var popup = Popup(
                out view.storageTitleParamLoc,
                Width,
                out view.closeButton,
                Label(out view.upgradeInfoParamLoc, TextStyle.Body),
                Label("STORAGE/MAX_LEVEL", TextStyle.Body).As(out view.maxLevelNote),
                // Cards line up at the top; the row keeps room for buy buttons only while one shows.
                Row(28, Slots(3, Tool, out tools.toolPanels)).Align(Anchor.Top).Having(tools),
                Button(out view.upgradeButton, "STORAGE/UPGRADE", ButtonStyle.Confirm).Named("Upgrade")
            )
            .Having(view, new UpgradePopupController(), new UpgradeInitializer());
        return popup;
    }

    /// <summary>
    /// Slots collects the controllers given out here into toolPanels. Their number must stay equal
    /// to the number of tools per storage, or SetToolsPanel refuses the data.
    /// </summary>
    static SceneObject Tool(out UpgradeToolPanelController controller)
    {
        var view = new UpgradeToolPanelUI();
        controller = new();
        // With a ToolWidth of 240 the icon is 180 wide and the card 240 by 280.
        return Column(
                12,
                Card(
                        Icon(out view.toolIcon, ToolWidth - 60),
                        Label(out view.toolsAmount, TextStyle.Amount with { Size = 38 }).Wide(),
                        Icon(Glyphs.GreenTick, 60).At(Anchor.TopRight, -12, -12).Hidden().As(out view.checkmarkIcon)
                    )
                    .Pad(new Padding(14, 16, 14, 12))
                    .Size(ToolWidth, ToolWidth + 40),
                PriceButton(out view.buyToolsButton, null, ButtonStyle.Premium.Small).Named("BuyTool")
            )
            .Having(view, controller);
    }
}
