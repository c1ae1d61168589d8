/*
 * Builds the popup shown while a hut waits for its next client: a picture, a countdown and two
 * buttons, one for an advertisement and one for diamonds. The out arguments fill the view's
 * fields, so the view is created first; the attached initializer later supplies actions, price and
 * time.
 */
using Solvane.Art;
using static Solvane.Widgets;

namespace Solvane;

[Panel(UiPanel.WaitingForClientPopup)]
static class WaitingForClientLayout
{
    static SceneObject Build()
    {
        var view = new WaitingForClientPopupUI();
        return Popup(
                "WAITING_FOR_CLIENT_TITLE",
                900,
                out view.closeButton,
                Stage(Icon(out view.facilityIcon, 330)),
                Label("WAITING_FOR_CLIENT_BODY", TextStyle.Body).Width(760),
                Row(10, Icon("clock", 64), Label(out view.timer, TextStyle.Heading with { Size = 50 })),
                Row(
                    28,
                    Button(out view.adSpeedupButton, "WAITING_FOR_CLIENT_WATCH", ButtonStyle.Advert, WorldSigns.Video)
                        .Named("Watch"),
                    PriceButton(out view.speedupButton, "WAITING_FOR_CLIENT_CALL", ButtonStyle.Premium).Named("Call")
                )
            )
            .Having(view, new WaitingForClientPopupController(), new WaitingForClientPopupInitializer());
    }
}
