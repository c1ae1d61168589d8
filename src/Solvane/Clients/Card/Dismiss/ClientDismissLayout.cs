/*
 * Lays out the dismissal popup; each widget that needs data or an action lands in the view object
 * through an out parameter, and that same object then goes to Having with its controller and
 * initializer.
 */
using static Solvane.Widgets;

namespace Solvane;

[Panel(UiPanel.ClientDismissPopup)]
static class ClientDismissLayout
{
    static SceneObject Build()
    {
        var view = new ClientDismissPopupUI();
        // The styles run against the field names: confirmButton sends the client away and is drawn
        // as Decline, while cancelButton keeps them and is drawn as Confirm.
        return Popup(
                "CC_DISMISS_TITLE",
                900,
                out view.closeButton,
                Portrait(out view.portrait, 260),
                Label("CC_DISMISS_BODY", TextStyle.Body).Width(760),
                Row(
                    28,
                    Button(out view.cancelButton, "CC_DISMISS_CANCEL", ButtonStyle.Confirm).Named("Keep"),
                    Button(out view.confirmButton, "CC_DISMISS_CONFIRM", ButtonStyle.Decline).Named("Send away")
                )
            )
            .Having(view, new ClientDismissPopupController(), new ClientDismissPopupInitializer());
    }
}
