/*
 * Builds the popup's scene: the out arguments fill the view's fields while the title, info line
 * and row of packs are made, and the view, controller and initializer are then attached to the
 * finished popup.
 */
using static Solvane.Widgets;

namespace Solvane;

[Panel(UiPanel.ConfirmationPopup)]
static class ConfirmationPopupLayout
{
    const float Width = 1000;

    static SceneObject Build()
    {
        var view = new ConfirmationPopupUI();
        return Popup(
                out view.title,
                Width,
                out view.closeButton,
                Label(out view.info, TextStyle.Body).Size(Width - 140, 110),
                Row(26).Listing(out view.offersPanel, EnhancedOfferLayout.BuildPack).Align(Anchor.Center)
            )
            .Having(view, new ConfirmationPopupController(), new ConfirmationPopupInitializer());
    }
}
