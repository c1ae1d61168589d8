/*
 * Carries one exit action from the initializer, through the controller and its strategy, to the
 * view, which puts it on both buttons.
 */
namespace Solvane;

public sealed record LockedRelaxRoomData(Action onExitButtonClick);

public sealed class LockedRelaxRoomController
    : ViewController<LockedRelaxRoomData, LockedRelaxRoomPopup, LockedRelaxRoomStrategy>;

public sealed class LockedRelaxRoomStrategy : ViewStrategy<LockedRelaxRoomData, LockedRelaxRoomPopup>
{
    public override void SetView(LockedRelaxRoomData data, LockedRelaxRoomPopup view) =>
        view.SetExitButtonAction(data.onExitButtonClick);
}
