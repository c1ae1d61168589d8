/*
 * Builds the storage cells and lets each cell's data decide how it is drawn. The controller takes
 * the strategy from the model itself, so one kind of cell can show an amount held or an amount
 * held over required.
 */
using static Solvane.Widgets;

namespace Solvane;

public sealed class StorageItemController : ViewController<StorageItemData, StorageItemUI>
{
    protected override ViewStrategy<StorageItemData, StorageItemUI> StrategyFor(StorageItemData model) =>
        model.viewStrategy;
}

/// <summary>A list or a grid of storage cells.</summary>
public sealed class StorageItemsScrollPanelManager : AbstractScrollUIManager<StorageItemData, StorageItemUI>;

public static class StorageItemLayout
{
    public const float Size = 168;

    /// <summary>One cell, with its controller.</summary>
    public static SceneObject Build()
    {
        // Created before the card, because the out arguments below fill its fields.
        var view = new StorageItemUI();
        // The check mark starts hidden; a strategy shows it when enough is held.
        return Card(
                Icon(out view.itemIcon, Size - 44),
                Label(out view.itemAmount, TextStyle.Amount with { Size = 34 }).Wide().Tall(),
                Icon(Glyphs.GreenTick, 56).At(Anchor.TopRight, -14, -14).Hidden().As(out view.checkMark)
            )
            .Pad(new Padding(10, 14, 10, 10))
            .Size(Size, Size + 36)
            .Clickable(out view.storageItemButton)
            .Having(view, new StorageItemController())
            .Named("StorageCell");
    }

    /// <summary>A place in the grid that holds nothing yet.</summary>
    public static SceneObject Empty() => Stack(Size, Size + 36).On(Skins.Well).Named("EmptyCell");
}
