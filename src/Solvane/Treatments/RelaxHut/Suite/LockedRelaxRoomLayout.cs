/*
 * Builds the popup for the locked suite and attaches its view, controller and initializer. The out
 * arguments store both buttons in the view, so the view must exist before the Popup call.
 */
using static Solvane.Widgets;

namespace Solvane;

[Panel(UiPanel.LockedRelaxRoom)]
static class LockedRelaxRoomLayout
{
    static SceneObject Build()
    {
        var view = new LockedRelaxRoomPopup();
        return Popup(
                "LOCKED_RELAX_ROOM_TITLE",
                960,
                out view.closeButton,
                Stage(Icon(ArtLibrary.Picture("PlatinumSuite"), 380)),
                Label("LOCKED_RELAX_ROOM_BODY", TextStyle.Body).Width(820),
                Button(out view.exitButton, "LOCKED_RELAX_ROOM_OK", ButtonStyle.Confirm).Named("Ok")
            )
            .Having(view, new LockedRelaxRoomController(), new LockedRelaxRoomInitializer());
    }
}
