/*
 * Builds the Facebook reminder popup in code. Build creates one view object, and the out arguments
 * store each button, label and image in its fields while the tree is assembled. Having then
 * receives that view with its controller and initializer, so the fields are filled before either
 * is attached.
 */
using static Solvane.Widgets;

namespace Solvane;

[Panel(UiPanel.LoginToFacebookPopup)]
static class LoginToFacebookLayout
{
    static SceneObject Build()
    {
        var view = new LoginToFacebookPopupUI();
        return Popup(
                "SOCIAL/FB_REMINDER_TITLE",
                width: 900,
                out view.CloseButton,
                Stage(Icon(out view.Image, 200, Solvane.Art.ArtLibrary.Icon("hud_friends"))),
                Label("SOCIAL/FB_REMINDER_BODY", TextStyle.Body with { Wrap = true }).Size(740, 120),
                Row(10, Label(out view.GetButtonLocalize, TextStyle.Amount), Icon("diamond", 56)),
                Button(out view.ConnectToFacebookButton, "SOCIAL/CONNECT", ButtonStyle.Premium),
                Row(
                    20,
                    Button(out view.NotNowButton, "SOCIAL/NOT_NOW", ButtonStyle.Plain),
                    Button(out view.DontShowAgainButton, "SOCIAL/DONT_REMIND", ButtonStyle.Decline)
                )
            )
            .Having(view, new LoginToFacebookPopupController(), new LoginToFacebookPopupInitializer());
    }
}
