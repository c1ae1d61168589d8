/*
 * Runs the dismissal question from opening to closing. Show hands the client and the two callbacks
 * to Initialize, and shows the panel if that returns true. While the popup is in use it listens to
 * the client controller's OnClientDischarge, and both Exit and OnDisabled end that subscription.
 */
namespace Solvane;

/// <summary>Asks before a premium client is sent away. It closes by itself when the client leaves another way.</summary>
public sealed class ClientDismissPopupInitializer : UIInitializer<ClientDismissPopupController>
{
    /// <summary>
    /// The client being asked about; the discharge handler compares against it to ignore other
    /// clients.
    /// </summary>
    public SolvaneCharacterInfo? tmpInfo;
    /// <summary>
    /// The instance subscribed to, kept so that unsubscribing reaches the same object even if
    /// ClientController.Instance has changed since.
    /// </summary>
    ClientController? listenedTo;

    public static void Show(SolvaneCharacterInfo client, Action? onDismiss, Action? onCancel)
    {
        var popup = UIManager.Get<ClientDismissPopupInitializer>(UiPanel.ClientDismissPopup);
        if (popup.Initialize(client, onDismiss, onCancel))
            UIManager.Show(UiPanel.ClientDismissPopup);
    }

    /// <summary>Every button closes the popup first, then runs the caller's action.</summary>
    public bool Initialize(SolvaneCharacterInfo? client, Action? onDismiss, Action? onCancel)
    {
        AddListeners();
        tmpInfo = client;
        if (client == null)
        {
            // The listener is already attached at this point, so Exit is needed to drop it.
            Exit();
            return false;
        }
        var avatar = CustomerAvatarData.Of(client, isPremium: true);
        Controller.Initialize(
            new(
                "",
                onExitButton: () => Then(onCancel),
                onConfirmButton: () => Then(onDismiss),
                onCancelButton: () => Then(onCancel),
                avatar
            )
        );
        return true;

        // Exit unsubscribes before the action runs, so a discharge caused by onDismiss does not
        // come back here and close the popup twice.
        void Then(Action? action)
        {
            Exit();
            action?.Invoke();
        }
    }

    public override void Exit()
    {
        RemoveListeners();
        base.Exit();
    }

    void AddListeners()
    {
        // Removing first keeps a single subscription when Initialize runs again without an Exit
        // between.
        RemoveListeners();
        listenedTo = ClientController.Instance;
        listenedTo.OnClientDischarge += ClientController_OnClientDischarge;
    }

    void RemoveListeners()
    {
        listenedTo?.OnClientDischarge -= ClientController_OnClientDischarge;
        listenedTo = null;
    }

    void ClientController_OnClientDischarge(SolvaneCharacterInfo client, int bedID)
    {
        if (client == tmpInfo)
            Exit();
    }

    protected override void OnDisabled() => RemoveListeners();
}
