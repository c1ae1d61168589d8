/*
 * Copies the popup's data into its view: first the close action, then the controller the view
 * works with.
 */
namespace Solvane;

public sealed class WheelOfFortunePopupDefaultStrategy : ViewStrategy<WheelOfFortunePopupData, WheelOfFortunePopupUI>
{
    public override void SetView(WheelOfFortunePopupData data, WheelOfFortunePopupUI view)
    {
        view.SetCloseButtonAction(data.closeButtonAction);
        view.SetWheelOfFortuneController(data.controller);
    }
}
