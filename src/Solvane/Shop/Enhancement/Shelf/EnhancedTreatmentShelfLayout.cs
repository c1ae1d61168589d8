/*
 * Builds the widget tree of the enhanced shelf popup: a frame with a title, the row of offers and
 * a plate that holds the requirement slots. The widget calls fill the fields of the view through
 * their out parameters, so it is complete by the time Having attaches it with its controller and
 * initializer. TileLayout and SlotLayout are passed to Listing as the templates of the two rows,
 * and each call makes a fresh view with its own controller.
 */
using static Solvane.Widgets;

namespace Solvane;

/// <summary>The shelf over the client card's treatment: the tiles above, the order's plate below to drop them on.</summary>
[Panel(UiPanel.EnhancedShelfPopup, Background = ScreenBackgroundType.none)]
static class EnhancedTreatmentShelfLayout
{
    const float Width = 1000;

    static SceneObject Build()
    {
        var view = new EnhancedTreatmentShelfUI();
        var initializer = new EnhancedTreatmentShelfInitializer();
        var plate = Stack(
                Width - 80,
                230,
                Label(out view.dropText, TextStyle.Caption, EnhancedTreatmentShelfUI.DropTerm)
                    .Size(Width - 120, 40)
                    .At(Anchor.Top, 0, -30),
                Row(24).Listing(out view.enhancedShelfSelectedProductManager, SlotLayout).At(Anchor.Center, 0, -16)
            )
            .On(Skins.Well)
            .Named("Plate");
        // The initializer gets the plate alone, 1000 - 80 = 920 wide and 230 high, not the whole
        // shelf with its title and tiles.
        initializer.rectTransform = plate;
        return Column(
                20,
                Label("ENHANCEMENT_SHELF_TITLE", TextStyle.Heading).Size(Width - 100, 50),
                Row(28).Listing(out view.enhancedShelfScroll, TileLayout).MinSize(0, 200),
                plate
            )
            .Pad(new Padding(40, 34, 40, 40))
            .Width(Width)
            .On(Skins.Frame)
            .Blocking()
            .At(Anchor.Center, 0, -120)
            .Having(view, new EnhancedTreatmentShelfController(), initializer)
            .Named("Shelf");
    }

    static SceneObject TileLayout()
    {
        var ui = new EnhancedShelfOfferUI { dragUI = new(), pointerDownHandler = new() };
        // One touch handler serves both fields, so it is attached once below and receives both the
        // press and the release callback.
        ui.pointerUpHandler = ui.pointerDownHandler;
        return Stack(
                180,
                200,
                Icon(out ui.image, 150).At(Anchor.Center, 0, 12),
                Label(out ui.offerText, TextStyle.Outlined).Size(120, 44).At(Anchor.BottomRight, -40, 26)
            )
            .On(Skins.Card)
            .Having(ui, ui.dragUI, ui.pointerDownHandler, new EnhancedShelfOfferController())
            .Named("Tile");
    }

    static SceneObject SlotLayout()
    {
        // No counter background or scale curve is set here, so both stay null on these slots.
        var ui = new EnhancedShelfSelectedProductUI();
        return Stack(
                140,
                150,
                Icon(out ui.productSprite, 110).At(Anchor.Center, 0, 18),
                Label(out ui.amountText, TextStyle.Amount).Size(130, 40).At(Anchor.Bottom, 0, 20),
                Icon(Glyphs.GreenTick, 52).At(Anchor.TopRight, -6, -6).As(out ui.checkmark).Hidden()
            )
            .On(Skins.Card)
            .Having(ui, new EnhancedShelfSelectedProductController())
            .Named("Need");
    }
}
