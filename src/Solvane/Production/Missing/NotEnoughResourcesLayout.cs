/*
 * Builds the popup that offers to buy what is lacking, and attaches its view, controller and
 * initializer to the same object.
 */
using static Solvane.Widgets;

namespace Solvane;

[Panel(UiPanel.NotEnoughResourcesPopup)]
static class NotEnoughResourcesLayout
{
    const float Width = 1000;
    /// <summary>
    /// Goes to the mini-game button's builder, while the row that holds both buttons is given 0.
    /// </summary>
    const float ButtonGap = 40;

    static SceneObject Build()
    {
        // Created before the tree, because the out arguments fill its fields while the widgets are
        // built. A widget left out here would leave its field null for the code that sets the
        // view.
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
                // The buy button and the mini-game's beside it, centred together, each inside the box.
                Row(
                        0,
                        PriceButton(out view.buyButton, "MISSING/BUY", ButtonStyle.Premium).Named("BuyMissing"),
                        MiniGame2048Button.Build(ButtonGap)
                    )
                    .Height(120)
                    .Having(new ShrinkToWidth(Width - 104))
            )
            .Having(view, new NotEnoughResourcesPopupController(), new NotEnoughResourcesInitializer());
    }
}
