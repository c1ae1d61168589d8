/*
 * Builds the scene of the popup that points the player to the shop instead of advertisements, and
 * hands its window and two buttons to the controller, which wires them when created.
 */
using static Solvane.Widgets;

namespace Solvane;

[Panel(UiPanel.RemoveAdsScreen)]
static class RemoveAdsLayout
{
    const float Width = 900;

    static SceneObject Build()
    {
        var view = new RemoveAdsScreenController();
        var popup = Popup(
            "REMOVE_ADS/TITLE",
            Width,
            out view.closeButton,
            Row(
                30,
                Stack(200, 200, Icon("advert", 170), Icon(Glyphs.Cross, 90).At(Anchor.BottomRight, -6, 6))
                    .On(Skins.Stage),
                Label("REMOVE_ADS/BODY", TextStyle.BodyLeft).Width(520)
            ),
            Button(out view.shopButton, "REMOVE_ADS/TO_SHOP", ButtonStyle.Premium, ArtLibrary.Icon("diamond"))
                .Align(Anchor.Center)
                .Named("ToShop")
        );
        // The frame is what PopupMotion grows and shrinks when the popup opens and closes.
        view.window = popup.Child(nameof(Frame))!;
        return popup.Having(view);
    }
}
