/*
 * Builds the donation popup: title, question, an icon beside the held and needed amount, and a
 * confirm button. The out arguments fill the view's fields while the widgets are made, so the view
 * is created first and attached last with its controller and initializer.
 */
using static Solvane.Widgets;

namespace Solvane;

[Panel(UiPanel.DonatePopup, Background = ScreenBackgroundType.vignette)]
static class StoryDonatePanelLayout
{
    static SceneObject Build()
    {
        var view = new StoryDonatePanelUI();
        return Popup(
                out view._headerTitle,
                820,
                out view.closeButton,
                Label(out view._infoText, TextStyle.Body, "DONATE_QUESTION").Wide(),
                Stage(
                        Row(
                            20,
                            Icon(out view.donateIcon, 150),
                            Label(out view.donateAmount, TextStyle.Amount with { Size = 48 }).Size(260, 80)
                        )
                    )
                    .Wide(),
                Button(out view.donateConfirmButton, "DONATE", ButtonStyle.Confirm)
            )
            .Having(view, new StoryDonatePanelController(), new StoryDonatePanelInitializer());
    }
}
