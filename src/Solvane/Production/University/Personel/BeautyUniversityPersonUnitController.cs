/*
 * Binds one staff card's data to its view: once the view exists, the card is activated and the
 * strategy carried by the data fills it, so locked and enabled members share this controller.
 */
namespace Solvane;

public sealed class BeautyUniversityPersonUnitController
    : IItemViewHolder<BeautyUniversityPersonUnitData, BeautyUniversityPersonUnitUI>
{
    public override void OnViewCreate()
    {
        SetActive(true);
        if (popupUI != null)
            data.viewStrategy.SetView(data, popupUI);
    }

    public override void OnViewDestroy() => SetActive(false);

    public void InitElementAnimation(BeautyUniversityPersonUnitUI.StartAnim kind) =>
        popupUI?.InitElementAnimation(kind);
}
