/*
 * Holds the popup's portrait and buttons, which the layout fills and the strategy binds.
 */
namespace Solvane;

public sealed class ClientDismissPopupUI : Component
{
    public CustomerAvatarUI portrait = null!;
    public ButtonUI closeButton = null!,
        confirmButton = null!,
        cancelButton = null!;
}
