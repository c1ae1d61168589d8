/*
 * Builds the storage screen's panel: two tabs, the fill with its upgrade button, and a scrolling
 * item grid. The out arguments put each widget into a StorageScreenUI, which is attached to the
 * popup together with the controller and the initializer that work on it. Opening the panel hides
 * the HUD.
 */
using static Solvane.Widgets;

namespace Solvane;

[Panel(UiPanel.StorageScreen, HidesHud = true)]
static class StorageScreenLayout
{
    const float Width = 1420;
    /// <summary>
    /// Also used by StorageInitializer to count the filler rows, so the grid and that sum stay in
    /// step when it changes.
    /// </summary>
    public const int Columns = 7;

    /// <summary>An empty storage still shows its shelves.</summary>
    public const int LeastRows = 2;
    const float GridHeight = 470;

    static SceneObject Build()
    {
        var view = new StorageScreenUI();
        // Must exist before the popup is built, as the grid below takes it from the view. The zero
        // rows are only a start: each fill of the grid sets additionalRows anew.
        view.slotsSpawner = new EmptySlotsSpawner { emptySlotTemplate = StorageItemLayout.Empty, additionalRows = 0 };
        var screen = Popup(
                "STORAGE/TITLE",
                Width,
                out view.closeButton,
                Row(
                        20,
                        Tab(out view.productStorageToggle, 360).Named("ProductTab"),
                        Tab(out view.plantStorageToggle, 360).Named("PlantTab")
                    )
                    // Where a language's name for one storage is longer than for the other, both draw at one size.
                    .Having(new SharedLettering(_ => true)),
                Row(
                        30,
                        Icon(out view.storageIcon, 120),
                        Column(
                            10,
                            Label(out view.capacityLabel, TextStyle.Heading, "STORAGE/CAPACITY"),
                            ProgressBar(out view.amountBar, 640, height: 60),
                            Label(
                                    out view.overLimit,
                                    TextStyle.Body with
                                    {
                                        Color = Theme.FaintInk,
                                    },
                                    StorageScreenUI.OverLimitTerm
                                )
                                .Width(640)
                                .Named("OverLimit")
                                .Hidden()
                        ),
                        Button(out view.upgradeButton, "STORAGE/UPGRADE", ButtonStyle.Confirm).Named("Upgrade")
                    )
                    .Pad(24, 12)
                    .On(Skins.Well),
                ScrollColumn(
                    out view.refreshScroll,
                    Width - 104,
                    GridHeight,
                    Grid(Columns, 14).Listing(out view.itemsScroll, StorageItemLayout.Build).Having(view.slotsSpawner)
                )
            )
            .Having(view, new StorageScreenController(), new StorageInitializer());
        // The toggles exist only once the popup is built, so their labels are set here. They use
        // the same terms that SetCapacityLabel receives, which keeps a tab and the capacity line
        // under one name.
        view.productStorageToggle.buttonLabel.Term = view.productStorageTerm;
        view.plantStorageToggle.buttonLabel.Term = view.plantStorageTerm;
        return screen;
    }
}
