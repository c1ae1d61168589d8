using static Solvane.Widgets;

namespace Solvane;

[Panel(UiPanel.WelcomePopup, HidesHud = true, Background = ScreenBackgroundType.vignette)]
static class WelcomePopupLayout
{
    static SceneObject Build()
    {
        var view = new WelcomePopup();
        return Popup(
                "WELCOME_TITLE",
                width: 1100,
                Stage(
                        Row(
                            0,
                            Icon(People.FullLength(Cast.Look("massage_character")), 340),
                            Icon(ArtLibrary.Picture("Massage"), 380)
                        )
                    )
                    .Wide(),
                Label("WELCOME_BODY", TextStyle.Body),
                Label(out view.text, TextStyle.Note, "WELCOME_TERMS").Having(new OpenHyperlinks()),
                Button(out view.continueButton, "CONTINUE", ButtonStyle.Confirm)
            )
            .Having(view, new WelcomePopupController(), new WelcomePopupInitializer());
    }
}
