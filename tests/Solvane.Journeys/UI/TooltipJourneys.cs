/*
 * Holds a storage cell until its tooltip shows, closes the screen with the back key during the
 * hold, and expects no tooltip once the press is released.
 */
namespace Solvane.Journeys;

public class TooltipJourneys
{
    [Fact]
    public void A_tooltip_held_open_goes_with_the_panel_that_closes_under_it()
    {
        using var game = Game.StartNew();
        game.Do(() =>
        {
            StorageInitializer.Show(StorageType.plantStorage);
            Player.Until(() => UIManager.IsPanelShown(UiPanel.StorageScreen), "the storage screen");
            Player.Wait(1);
            // Takes the first cell that has a place on screen to press; First throws if there is
            // none.
            var cell = Scenes.FindAll<StorageItemUI>().First(cell => Targets.Locate(cell.Owner) != null);
            Player.PressAt(Targets.Locate(cell.Owner)!.Value);
            // The press stays down from here until Release, giving the tooltip half a second to
            // appear.
            Player.Wait(0.5);
            Assert.True(ToolTipController.Instance.IsToolTipInShoState(), "Holding a cell shows no tooltip.");

            // The back key closes the screen while the cell is still held.
            Player.Press(Key.Escape);
            Assert.False(UIManager.IsPanelShown(UiPanel.StorageScreen));
            Player.Release();
            Assert.False(
                ToolTipController.Instance.IsToolTipInShoState(),
                "The tooltip stays after its screen closed."
            );
        });
    }
}
