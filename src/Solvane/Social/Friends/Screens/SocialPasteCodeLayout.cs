/*
 * Builds the popup where a friend code is typed or pasted: a close button, a line of explanation
 * and a text input with its own confirm button. The input is limited to CodeCharLimit characters;
 * whether a text is accepted is decided by the validator that the initializer supplies.
 */
using static Solvane.Widgets;

namespace Solvane;

[Panel(UiPanel.SocialPasteCodePopup)]
static class SocialPasteCodeLayout
{
    static SceneObject Build()
    {
        var view = new SocialPasteCodePopup();
        return Popup(
                "SOCIAL/ENTER_CODE_TITLE",
                width: 880,
                out view.CloseButton,
                Label("SOCIAL/ENTER_CODE_BODY", TextStyle.Body with { Wrap = true }).Size(720, 90),
                TextInputPanel(
                        out view.textInputPanel,
                        560,
                        "SOCIAL/APPLY_CODE",
                        "SOCIAL/CODE_HINT",
                        SocialPasteCodePopup.CodeCharLimit
                    )
                    .Named("CodeEntry")
            )
            .Having(view, new SocialPasteCodePopupController(), new SocialPasteCodePopupInitializer());
    }
}
