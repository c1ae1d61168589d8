/*
 * Builds the yes-or-no popup used for friendship questions, with the other player's avatar above
 * the text and the two answers side by side. Title and text are left to the view strategy, so one
 * layout serves each of the questions.
 */
using static Solvane.SocialWidgets;
using static Solvane.Widgets;

namespace Solvane;

[Panel(UiPanel.AcceptRejectPopup)]
static class FriendshipManagementLayout
{
    static SceneObject Build()
    {
        var view = new FrindshipManagementUI();
        return Popup(
                out view.popupTitle,
                width: 860,
                out view.ExitButton,
                PlayerAvatar(out view.FriendFoundAvatar, 180),
                Label(out view.bodyText, TextStyle.Body with { Wrap = true }).Size(700, 120),
                Row(
                    24,
                    Button(out view.NoButton, "NO", ButtonStyle.Decline),
                    Button(out view.OkButton, "YES", ButtonStyle.Confirm)
                )
            )
            .Having(view, new FriendshipManagementController(), new FriendshipManagementInitializer());
    }
}
