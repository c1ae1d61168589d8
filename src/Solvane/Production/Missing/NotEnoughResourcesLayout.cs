using static Solvane.Widgets;

namespace Solvane;

[Panel(UiPanel.NotEnoughResourcesPopup)]
static class NotEnoughResourcesLayout
{
    const float Width = 1000;

    static SceneObject Build()
    {
        var view = new NotEnoughResourcesPopupUI();
        return Popup(
                "MISSING/TITLE",
                Width,
                out view.closeButton,
                Label(out view.body, TextStyle.Body, NotEnoughResourcesPopupUI.BodyTerm),
                Label(out view.freeWay, TextStyle.Body, NotEnoughResourcesPopupUI.SowTerm),
                Row(18)
                    .Listing(out view.storageItemsScrollPanelManager, StorageItemLayout.Build)
                    .Having(new ShrinkToWidth(Width - 104)),
                Stack(
                    Width - 104,
                    120,
                    PriceButton(out view.buyButton, "MISSING/BUY", ButtonStyle.Premium)
                        .Named("BuyMissing")
                        .At(Anchor.Center),
                    MiniGame2048Button.Build().At(Anchor.Right, -100, 0)
                )
            )
            .Having(view, new NotEnoughResourcesPopupController(), new NotEnoughResourcesInitializer());
    }
}
