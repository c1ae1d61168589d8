/*
 * Lays out the naming popup and attaches its view, controller and initializer to one object, from
 * which ResortNameSign fetches the initializer to start it.
 */
using static Solvane.Widgets;

namespace Solvane;

[Panel(UiPanel.ResortNamePopup)]
static class ResortNameLayout
{
    static SceneObject Build()
    {
        // Exists before the layout so that the close button and text panel can be stored in it.
        var view = new ResortNamePopup();
        return Popup(
                "RESORT_NAME_TITLE",
                width: 920,
                out view.CloseButton,
                Label("RESORT_NAME_BODY", TextStyle.Body),
                TextInputPanel(
                    out view.textInputPanel,
                    680,
                    "RESORT_NAME_APPLY",
                    "RESORT_NAME_HINT",
                    ResortNamePopup.NameCharLimit
                )
            )
            .Having(view, new ResortNamePopupController(), new ResortNamePopupInitializer());
    }
}
