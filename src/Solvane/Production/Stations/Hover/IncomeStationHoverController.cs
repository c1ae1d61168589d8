/*
 * Switches the hover on and copies its data record to the labels when the view is created, then
 * switches it off when the view is destroyed.
 */
namespace Solvane;

/// <summary>Shows the income hover's record on its labels.</summary>
public sealed class IncomeStationHoverController : IItemViewHolder<IncomeStationHoverData, IncomeStationHoverUI>
{
    public override void OnViewCreate()
    {
        SetActive(true);
        popupUI.SetTitle(data.incomeHeaderTerm);
        popupUI.SetCoins(data.incomeAmount);
        popupUI.SetTime(data.incomeTime);
        popupUI.SetChance(data.incomeChance);
    }

    public override void OnViewDestroy() => SetActive(false);
}
