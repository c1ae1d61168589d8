/*
 * Lays out a popup with three star icons, a text and two buttons; the out arguments put the built
 * widgets into the view, so Having comes last, when the view it passes on is already filled.
 */
using static Solvane.Widgets;

namespace Solvane;

[Panel(UiPanel.RateUsPopup)]
static class RateUsLayout
{
    static SceneObject Build()
    {
        var view = new RateUsUI();
        return Popup(
                out view.textTitle,
                width: 860,
                Row(16, Icon(Glyphs.Star, 110), Icon(Glyphs.Star, 140), Icon(Glyphs.Star, 110)),
                Label(out view.textBody, TextStyle.Body, "RATE_TEXT_2"),
                Row(
                    gap: 28,
                    Button(out view.btnLater, "RATE_LATER", ButtonStyle.Decline),
                    Button(out view.btnYes, "RATE_OK", ButtonStyle.Confirm)
                )
            )
            .Having(view, new RateUsController_View(), new RateUsInitializer());
    }
}
