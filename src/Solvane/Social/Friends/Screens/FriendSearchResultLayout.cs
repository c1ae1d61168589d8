/*
 * Builds the popup that tells the result of a friend-code search: title, close button, avatar,
 * wrapped text and an OK button. The widgets land in the view's fields, and the popup's strategies
 * later choose which of them show.
 */
using static Solvane.SocialWidgets;
using static Solvane.Widgets;

namespace Solvane;

[Panel(UiPanel.FriendSearchResult)]
static class FriendSearchResultLayout
{
    static SceneObject Build()
    {
        var view = new FriendSearchResultPopup();
        return Popup(
                out view.popupTitle,
                width: 820,
                out view.ExitButton,
                PlayerAvatar(out view.FriendFoundAvatar, 180),
                Label(out view.bodyText, TextStyle.Body with { Wrap = true }).Size(660, 120),
                Button(out view.OkButton, "OK", ButtonStyle.Confirm)
            )
            .Having(view, new FriendSearchResultPopupController(), new FriendSearchResultPopupInitializer());
    }
}
