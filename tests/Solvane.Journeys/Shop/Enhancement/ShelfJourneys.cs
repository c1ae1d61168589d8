/*
 * Checks how a luxury is dragged off the treatment shelf onto a massage order, and what the
 * shelf's plate says about stock. Both journeys empty the stock through the shared order, give
 * back chosen amounts and only then initialize the shelf, whose view depends on those counts. The
 * first calls the drag and drop logic directly with chosen heights instead of moving a pointer.
 * The order and client made at the start are passed to each call, so the order carries what has
 * already been added.
 */
namespace Solvane.Journeys;

public class ShelfJourneys
{
    static GameState Me => GameState.Instance;

    static EnhancedTreatmentShelfInitializer Shelf => EnhancedTreatmentShelfInitializer.Find()!;

    static EnhancedTreatmentShelfUI View => UIManager.Get<EnhancedTreatmentShelfUI>(UiPanel.EnhancedShelfPopup);

    static ItemDatabaseEntry Enhancement(int index) => ResourcesHolder.val.GetEnhancedResourceInfoItems()[index];

    /// <summary>A massage order for two slippers and one mask, with neither luxury in stock.</summary>
    static (
        ItemDatabaseEntry Slippers,
        ItemDatabaseEntry Mask,
        BeautyPackElement Element,
        SolvaneCharacterInfo Client
    ) OrderWithEmptyStock()
    {
        var (slippers, mask) = (Enhancement(0), Enhancement(1));
        var element = new BeautyPackElement(TreatmentRoomType.Massage, TreatmentStage.Treat)
        {
            requiredEnhancements = [new(slippers, 2), new(mask, 1)],
        };
        // The price asked is the whole count in stock, which brings each luxury to zero whatever a
        // new game starts with.
        foreach (var item in (ItemDatabaseEntry[])[slippers, mask])
            Me.GetItem(item.reference, Me.GetItemCount(item.reference), EconomySource.Other);
        return (slippers, mask, element, new SolvaneCharacterInfo());
    }

    [Fact]
    public void A_tile_comes_loose_only_well_below_its_start_and_a_drop_takes_what_the_order_needs_once()
    {
        using var game = Game.StartNew();
        game.Do(() =>
        {
            var (slippers, mask, element, client) = OrderWithEmptyStock();
            // Three against a need of two leaves one over, so taking the need can be told from
            // taking the whole stock.
            Staging.Give(slippers.reference, 3);
            Shelf.InitializeUI(client, element);
            Player.Wait(.5);

            var scale = ScreenCanvas.Scale;
            // With the start at zero, the last argument is the distance dragged. Down is negative:
            // 49 scaled units hold the tile, 50 free it, and 40 upwards does nothing.
            Shelf.dragStartYPosition = 0;
            Assert.False(Shelf.DoDragLogic(View, slippers, client, element, -49 * scale));
            Assert.False(Shelf.DoDragLogic(View, slippers, client, element, 40));
            Assert.Null(UIController.Instance.ActiveTool);
            Assert.True(Shelf.DoDragLogic(View, slippers, client, element, -50 * scale));
            Assert.NotNull(UIController.Instance.ActiveTool);
            DraggableMiniature.CloseActive();
            Player.Wait(.1);
            // Loosening the tile and closing the miniature costs nothing; stock falls at the drop
            // below.
            Assert.Equal(3, Me.GetItemCount(slippers.reference));

            // The distance is twice what is needed, so the refusal comes from the empty stock,
            // which opens the popup instead.
            Assert.False(Shelf.DoDragLogic(View, mask, client, element, -100 * scale));
            Assert.True(UIManager.IsPanelShown(UiPanel.NotEnoughResourcesPopup));
            UIManager.Get<NotEnoughResourcesInitializer>(UiPanel.NotEnoughResourcesPopup).Close();

            // Stands for the drop: 3 in stock less the 2 required leaves 1, and the requirement is
            // marked as added.
            Shelf.RefreshSelectedShelfView(View, slippers, client, element);
            Assert.Equal(1, Me.GetItemCount(slippers.reference));
            Assert.True(element.requiredEnhancements[0].IsEnhancementAddToShelf);
            var need = View.enhancedShelfSelectedProductManager.GetViews()[0].popupUI;
            Assert.False(need.checkmark.ActiveSelf);
            Assert.Equal("1/2", Markup.Strip(need.amountText.Text));
            Assert.Equal("1", View.enhancedShelfScroll.GetViews()[0].popupUI.offerText.Text);
            // One slipper is left and the drag is long enough, yet the requirement is already met,
            // so nothing comes loose and the count stays at 1.
            Assert.False(Shelf.DoDragLogic(View, slippers, client, element, -100 * scale));
            Assert.Equal(1, Me.GetItemCount(slippers.reference));
        });
    }

    [Fact]
    public void The_plate_says_that_dragging_down_a_luxury_in_short_supply_offers_to_buy_more()
    {
        using var game = Game.StartNew();
        game.Do(() =>
        {
            var (slippers, mask, element, client) = OrderWithEmptyStock();
            Staging.Give(slippers.reference, 2);
            Shelf.InitializeUI(client, element);
            Player.Wait(.5);
            Assert.Equal(EnhancedTreatmentShelfUI.DropToBuyTerm, View.dropText.Term);

            // The mask was the one luxury missing, since two slippers already cover their need.
            // Initializing again makes the plate read the new stock.
            Staging.Give(mask.reference, 1);
            Shelf.InitializeUI(client, element);
            Player.Wait(.5);
            Assert.Equal(EnhancedTreatmentShelfUI.DropTerm, View.dropText.Term);
        });
    }
}
