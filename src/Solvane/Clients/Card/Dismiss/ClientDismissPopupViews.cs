/*
 * Carries the dismissal popup's data to its widgets: the controller ties data, view and strategy
 * together by type, and SetView sets up the portrait and binds the three buttons.
 */
namespace Solvane;

public sealed record ClientDismissPopupData(
    string infoKey,
    Action onExitButton,
    Action onConfirmButton,
    Action onCancelButton,
    CustomerAvatarData customerAvatarData
);

public sealed class ClientDismissPopupController
    : ViewController<ClientDismissPopupData, ClientDismissPopupUI, ClientDismissPopupStrategy>;

public sealed class ClientDismissPopupStrategy : ViewStrategy<ClientDismissPopupData, ClientDismissPopupUI>
{
    public override void SetView(ClientDismissPopupData data, ClientDismissPopupUI view)
    {
        // The portrait is drawn by its own controller on the same scene object, which Require
        // looks up.
        view.portrait.Owner.Require<CustomerAvatarController>().Initialize(data.customerAvatarData);
        view.closeButton.SetButton(data.onExitButton);
        view.confirmButton.SetOnClickAction(data.onConfirmButton);
        view.cancelButton.SetOnClickAction(data.onCancelButton);
    }
}
