/*
 * Builds the cinema popup's widget tree and attaches its view, controller and initializer; the
 * view is created first because the out arguments fill its fields while the Popup arguments are
 * being evaluated.
 */
using static Solvane.Widgets;

namespace Solvane;

[Panel(UiPanel.CinemaPopup)]
static class CinemaPopupLayout
{
    static SceneObject Build()
    {
        var view = new CinemaPopupUI();
        return Popup(
                out view.title,
                width: 860,
                out view.closeButton,
                Stage(Icon(out view.picture, 300)).Wide(),
                Label(out view.body, TextStyle.Body),
                Amount(out view.rewardText, out view.rewardIcon, 72).As(out view.reward),
                Button(out view.confirmButton, "CINEMA_WATCH", ButtonStyle.Advert).Named("Watch")
            )
            .Having(view, new CinemaPopupController(), new CinemaInitializer());
    }
}
