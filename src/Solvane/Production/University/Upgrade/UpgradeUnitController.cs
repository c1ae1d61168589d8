/*
 * Draws a grid unit through the strategy in its data, again whenever the lottery changes it.
 */
namespace Solvane;

public sealed class UpgradeUnitController : IItemViewHolder<UpgradeUnitData, UpgradeUnitUI>
{
    public override void OnViewCreate()
    {
        SetActive(true);
        if (popupUI != null)
            data.viewStrategy.SetView(data, popupUI);
    }

    public override void OnViewDestroy() => SetActive(false);
}
