/*
 * Builds the widget tree of the thank-you popup and binds it to its view, controller and
 * initializer. The out arguments fill the view's fields while the tree is made, so the view has to
 * exist first.
 */
using static Solvane.Widgets;

namespace Solvane;

[Panel(UiPanel.BuyIAPThankYouPopup)]
static class BuyIAPThankYouPopupLayout
{
    const float Width = 1100;

    static SceneObject Build()
    {
        // Coins and diamonds share one Stack because SetView shows just one of them at a time.
        var view = new BuyIAPThankYouPopupUI();
        return Popup(
                out view.labelTop,
                Width,
                Row(
                    30,
                    Stage(Stack(360, 420).As(out view.characterPivot)),
                    Column(
                        24,
                        Label(out view.labelBottom, TextStyle.Body).Width(520).MinSize(0, 160),
                        Stack(
                            520,
                            220,
                            Icon("coin_pack_5", 220).As(out view.coinsObject),
                            Icon("diamond_pack_5", 220).As(out view.diamondObject)
                        ),
                        Button(out view.confirmButton, "THANK_YOU_POPUP_OK", ButtonStyle.Confirm)
                    )
                )
            )
            .Having(view, new BuyIAPThankYouPopupController(), new BuyIAPThankYouPopupInitializer());
    }
}
