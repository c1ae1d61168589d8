/*
 * Builds the storage-full popup as one object holding its view, controller and initializer. The
 * widgets are handed to the view through out arguments while the tree is built, and the texts
 * given here stand until the popup is filled with data.
 */
using static Solvane.Widgets;

namespace Solvane;

[Panel(UiPanel.StorageFullPopup)]
static class StorageFullLayout
{
    const float Width = 980;

    static SceneObject Build()
    {
        var view = new StorageFullPopupUI();
        // All three buttons are always built; the view later hides Sell and MakeSpace when they
        // have no action.
        var popup = Popup(
                out view.titleParamLoc,
                Width,
                out view.CloseButton,
                Row(
                    36,
                    Icon(out view.storageIcon, 220),
                    Column(
                        14,
                        Label(out view.infoTitleParamLoc, TextStyle.Heading, StorageFullPopupUI.FullInfoTitleTerm),
                        Label(out view.infoParamLoc, TextStyle.Body, StorageFullPopupUI.FullInfoTerm).Width(560)
                    )
                ),
                Row(
                    28,
                    Button(out view.SellButton, "STORAGE/SELL", ButtonStyle.Decline).Named("Sell"),
                    Button(out view.UpgradeButton, "STORAGE/UPGRADE", ButtonStyle.Confirm).Named("Upgrade"),
                    Button(out view.MakeSpaceButton, "STORAGE/MAKE_SPACE", ButtonStyle.Confirm).Named("MakeSpace")
                )
            )
            .Having(view, new StorageFullPopupController(), new StorageFullInitializer());
        // Popup takes no title term here, so it is set once the out argument has supplied the
        // label.
        view.titleParamLoc.Term = StorageFullPopupUI.FullTitleTerm;
        return popup;
    }
}
