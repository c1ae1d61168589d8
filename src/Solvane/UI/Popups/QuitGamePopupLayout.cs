using static Solvane.Widgets;

namespace Solvane;

[Panel(UiPanel.QuitGamePopup)]
static class QuitGamePopupLayout
{
    static SceneObject Build()
    {
        var view = new QuitGamePopupUI();
        return Popup(
                "QUIT_TITLE",
                width: 860,
                Icon("hud_home", 190),
                Label("QUIT_BODY", TextStyle.Body),
                Row(
                    gap: 28,
                    Button(out view.confirmButton, "QUIT_CONFIRM", ButtonStyle.Decline),
                    Button(out view.cancelButton, "QUIT_CANCEL", ButtonStyle.Confirm)
                )
            )
            .Having(view, new QuitGamePopupController(), new QuitGamePopupInitializer());
    }
}
