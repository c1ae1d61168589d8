/*
 * Draws one waiting place of a machine's queue, either holding an item or empty with the
 * facility's icon. The controller picks a strategy from the look in the model; both strategies
 * first run the shared base, which hides all, and then show their one image.
 */
namespace Solvane;

public enum ProductionPlaceLook
{
    Item,
    Empty,
}

/// <summary>
/// The item image is read only for the Item look and the facility icon only for Empty, so the other
/// may be null.
/// </summary>
public sealed record ProductionQueueData(ProductionPlaceLook view, Sprite? itemImage, Sprite? facilityIconImage);

public sealed class ProductionQueueUI : Component
{
    public SceneObject emptyText = null!;
    public Image serviceFacilityIcon = null!;
    public Image itemImage = null!;
}

public sealed class ProductionQueueController : ViewController<ProductionQueueData, ProductionQueueUI>
{
    /// <summary>
    /// Both strategies are static and shared between controllers, so they must keep nothing about a
    /// single place.
    /// </summary>
    static readonly BasicProductionQueueView Item = new ProductionQueueView();
    static readonly BasicProductionQueueView Empty = new EmptyProductionQueueView();

    protected override ViewStrategy<ProductionQueueData, ProductionQueueUI> StrategyFor(ProductionQueueData model) =>
        model.view == ProductionPlaceLook.Item ? Item : Empty;
}

public abstract class BasicProductionQueueView : ViewStrategy<ProductionQueueData, ProductionQueueUI>
{
    /// <summary>
    /// Clears what an earlier look left behind; an override must call this first, or it would hide
    /// its own image again.
    /// </summary>
    public override void SetView(ProductionQueueData data, ProductionQueueUI view)
    {
        view.emptyText.SetActive(false);
        view.serviceFacilityIcon.SetActive(false);
        view.itemImage.SetActive(false);
    }
}

public sealed class ProductionQueueView : BasicProductionQueueView
{
    public override void SetView(ProductionQueueData data, ProductionQueueUI view)
    {
        base.SetView(data, view);
        view.itemImage.Show(data.itemImage);
    }
}

public sealed class EmptyProductionQueueView : BasicProductionQueueView
{
    public override void SetView(ProductionQueueData data, ProductionQueueUI view)
    {
        base.SetView(data, view);
        view.serviceFacilityIcon.Show(data.facilityIconImage);
    }
}

public sealed class ProductionQueueScrollPanelManager : AbstractScrollUIManager<ProductionQueueData, ProductionQueueUI>;
