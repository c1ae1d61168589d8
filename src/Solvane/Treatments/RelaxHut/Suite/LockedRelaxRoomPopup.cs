/*
 * Holds the locked suite popup's two buttons and gives both the same action.
 */
namespace Solvane;

public sealed class LockedRelaxRoomPopup : Component
{
    public ButtonUI exitButton = null!,
        closeButton = null!;

    public void SetExitButtonAction(Action action)
    {
        exitButton.SetButton(action);
        closeButton.SetButton(action);
    }
}
