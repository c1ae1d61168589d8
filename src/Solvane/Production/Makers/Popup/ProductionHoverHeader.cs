/*
 * Fills the popup's header from one immutable record: title, arrows to the neighbouring pages,
 * page indicator and tips button. The controller hands the record to the strategy, which sets
 * every part anew, so nothing remains from the page before.
 */
namespace Solvane;

/// <summary>
/// A null action means that its button is not offered; tipsButtonAction is null unless given.
/// </summary>
public sealed record ProductionHoverHeaderData(
    string titleTerm,
    Action? previousProductionButtonAction,
    Action? nextProductionButtonAction,
    int currentPageId,
    int totalPagesCount,
    Action? tipsButtonAction = null
);

public sealed class ProductionHoverHeaderUI : Component
{
    public Label titleLoc = null!;
    public ButtonUI previousProductionButton = null!;
    public ButtonUI nextProductionButton = null!;
    public PaginationIndicatorController paginationIndicator = null!;
    public SceneObject tipsButton = null!;
}

public sealed class ProductionHoverHeaderController
    : ViewController<ProductionHoverHeaderData, ProductionHoverHeaderUI, ProductionHoverHeaderViewStrategy>;

public sealed class ProductionHoverHeaderViewStrategy : ViewStrategy<ProductionHoverHeaderData, ProductionHoverHeaderUI>
{
    public override void SetView(ProductionHoverHeaderData data, ProductionHoverHeaderUI view)
    {
        view.titleLoc.Term = data.titleTerm;
        // A null action makes the arrow inactive, as on a page with no neighbour on that side.
        view.previousProductionButton.SetButton(
            data.previousProductionButtonAction,
            active: data.previousProductionButtonAction != null
        );
        view.nextProductionButton.SetButton(
            data.nextProductionButtonAction,
            active: data.nextProductionButtonAction != null
        );
        view.paginationIndicator.SetPaginationIndicator(data.currentPageId, data.totalPagesCount);
        // A single page needs no indicator: 1 hides it, 2 shows it.
        view.paginationIndicator.SetActive(data.totalPagesCount > 1);
        view.tipsButton.SetActive(data.tipsButtonAction != null);
    }
}
