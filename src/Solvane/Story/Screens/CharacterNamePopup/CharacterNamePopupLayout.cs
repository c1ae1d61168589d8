/*
 * Builds the name popup and ties its view, controller and initializer to one object. The out
 * arguments fill the view's fields while the tree is built, so the view exists before the call to
 * Popup.
 */
using static Solvane.Widgets;

namespace Solvane;

[Panel(UiPanel.StoryCharacterNamePopup, Background = ScreenBackgroundType.vignette)]
static class CharacterNamePopupLayout
{
    static SceneObject Build()
    {
        var view = new CharacterNamePopup();
        return Popup(
                out view.panelTitle,
                900,
                out view.CloseButton,
                Label("QUESTS/NAME_BODY", TextStyle.Body).Wide(),
                TextInputPanel(out view.textInputPanel, 640, "QUESTS/NAME_CONFIRM", "QUESTS/NAME_PLACEHOLDER", 16)
            )
            .Having(view, new CharacterNamePopupController(), new CharacterNamePopupInitializer());
    }
}
