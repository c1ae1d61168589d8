using static Solvane.Widgets;

namespace Solvane;

[Panel(UiPanel.CreditsPopup, HidesHud = true)]
static class CreditsPopupLayout
{
    static SceneObject Build()
    {
        var view = new CreditsPopupUI();
        return Popup(
                "CREDITS_TITLE",
                width: 980,
                out view.closeButton,
                Stage(Icon(ArtLibrary.Picture("Massage"), 280)).Wide(),
                Label("CREDITS_BODY", TextStyle.Body),
                Label("CREDITS_LIBRARIES", TextStyle.Note),
                Column(0, Label(out view.version, TextStyle.Heading), Label(out view.buildVersion, TextStyle.Note))
            )
            .Having(view, new CreditsPopupController(), new CreditsPopupInitializer());
    }
}
