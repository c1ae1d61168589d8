/*
 * Builds the alert's popup, storing its labels and buttons in the view through out arguments, and
 * puts view, controller and initializer on one root, so that the initializer's data can reach
 * these widgets.
 */
using static Solvane.Widgets;

namespace Solvane;

[Panel(UiPanel.AlertPopup)]
static class AlertPopupLayout
{
    static SceneObject Build()
    {
        var view = new AlertPopupUI();
        return Popup(
                out view.alertTitle,
                width: 980,
                out view.closeButton,
                Label(out view.alertInfo, TextStyle.Body).MinSize(0, 170),
                Row(
                    gap: 28,
                    Button(out view.contactButton, "CONTACT_US", ButtonStyle.Neutral),
                    Button(out view.okButton, "OK", ButtonStyle.Confirm)
                )
            )
            .Having(view, new AlertPopupController(), new AlertPopupInitializer());
    }
}
