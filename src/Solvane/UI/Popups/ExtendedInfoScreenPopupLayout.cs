using static Solvane.Widgets;

namespace Solvane;

[Panel(UiPanel.ExtendedInfoScreenPopup)]
static class ExtendedInfoScreenPopupLayout
{
    static SceneObject Build()
    {
        var view = new ExtendedInfoScreenPopupUI();
        return Popup(
                out view.title,
                width: 980,
                out view.closeButton,
                Stage(Icon(out view.picture, 300)).Wide(),
                Label(out view.description, TextStyle.Body).Wide().Height(140),
                PageDots(out view.dots),
                PreviousButton(out view.backButton).At(Anchor.Left),
                NextButton(out view.nextButton).At(Anchor.Right)
            )
            .Having(view, new ExtendedInfoScreenPopupController(), new ExtendedInfoScreenPopupInitializer());
    }
}
