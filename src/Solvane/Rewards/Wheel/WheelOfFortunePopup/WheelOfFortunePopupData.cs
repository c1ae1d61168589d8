/*
 * Carries the close action and wheel controller to the view.
 */
namespace Solvane;

public sealed class WheelOfFortunePopupData
{
    public Action? closeButtonAction;
    public WheelOfFortuneController controller = null!;
}
