/*
 * Builds the widget tree of the gift popup and ties it to its view, controller and initializer;
 * the out arguments fill the view's fields as the tree is built.
 */
using static Solvane.Widgets;

namespace Solvane;

[Panel(UiPanel.GiftInfoPopUp)]
static class GiftInfoLayout
{
    static SceneObject Build()
    {
        var view = new GiftInfoPopupUI();
        // The row below writes out four cards, so this size and that row must change together: a
        // smaller array would fail at gifts[3].
        var gifts = new ItemCardUI[GiftInfoPopupInitializer.MAX_REWARD_VISIBLE_ITEM];
        var popup = Popup(
                out view.giftPremiumTitle,
                1000,
                out view.closeButton,
                Row(
                    32,
                    Stage(Icon(out view.presentImage, 300)),
                    Label(out view.detailsInfo, TextStyle.Body).Width(520)
                ),
                Row(
                        16,
                        ItemCard(out gifts[0], 150),
                        ItemCard(out gifts[1], 150),
                        ItemCard(out gifts[2], 150),
                        ItemCard(out gifts[3], 150)
                    )
                    .Pad(22, 14)
                    .On(Skins.Well)
            )
            .Having(view, new GiftInfoPopupController(), new GiftInfoPopupInitializer());
        view.gifts = gifts;
        return popup;
    }
}
