/*
 * Fills the blocking alert for a given kind of trouble. Initlialize looks the type up in Kinds,
 * joins its text keys with the caller's callbacks in an AlertPopupData, and hands that to the
 * controller. The strategy then puts the keys on the labels and the callbacks on the buttons.
 */
namespace Solvane;

/// <summary>
/// Numbered from 1, so the default value 0 names no alert and has no entry in Kinds.
/// </summary>
public enum AlertType
{
    NO_INTERNET_CONNECTION = 1,
    SERVER_CONNECTION_PROBLEM,
    MAINTENANCE,
    CRITICAL_LOCAL,
    NEW_VERSION,
    NON_ACTIVE,
    TIME_ERROR,
    WRONG_DEVICE_ERROR,
    NO_CREDENTIALS,
}

/// <summary>The blocking alert. The caller opens the panel, and closes it from its callbacks.</summary>
public sealed class AlertPopupInitializer : UIInitializer<AlertPopupController>
{
    /// <summary>
    /// Keys for the title and body, and whether the player is offered the contact button.
    /// </summary>
    static readonly Dictionary<AlertType, (string Title, string Body, bool OffersContact)> Kinds = new()
    {
        [AlertType.NO_INTERNET_CONNECTION] = ("TITLE_NO_INTERNET_CONNECTION", "NO_INTERNET_CONNECTION", false),
        [AlertType.SERVER_CONNECTION_PROBLEM] = ("TITLE_SERVER_CONNECTION_PROBLEM", "SERVER_CONNECTION_PROBLEM", true),
        [AlertType.MAINTENANCE] = ("TITLE_MAINTENANCE", "MAINTENANCE", false),
        [AlertType.CRITICAL_LOCAL] = ("TITLE_CRITICAL_ERROR_LOCAL", "CRITICAL_ERROR_LOCAL", true),
        [AlertType.NEW_VERSION] = ("TITLE_NEW_VERSION", "NEW_VERSION_1", false),
        [AlertType.TIME_ERROR] = ("WRONG_TIME_POPUP_TITLE", "WRONG_TIME_POPUP_BODY", true),
        [AlertType.WRONG_DEVICE_ERROR] = ("WRONG_DEVICE_TITLE", "WRONG_DEVICE_BODY", false),
        [AlertType.NO_CREDENTIALS] = ("CONNECTION_LOST/NO_KEYS_TITLE", "CONNECTION_LOST/NO_KEYS_BODY", true),
    };

    public void Initlialize(AlertType type, Action? action, Action? exit)
    {
        // A type without an entry ends here: the popup keeps its former content and neither
        // callback is attached.
        if (!Kinds.TryGetValue(type, out var kind))
            return;
        // The action goes to the OK button and the exit to the close button. A null contact
        // callback is what hides the contact button, and the address is read only when that button
        // is clicked.
        Controller.Initialize(
            new(
                kind.Title,
                kind.Body,
                action,
                exit,
                kind.OffersContact ? () => Host.OpenUrl(GameSettings.Current.ContactUrl) : null
            )
        );
        // Leaves a mark beyond the popup itself; without a current GlobalDataHolder nothing is
        // recorded.
        if (type == AlertType.CRITICAL_LOCAL)
            GlobalDataHolder.Current?.IsCriticalErrorOccured = true;
    }
}

public sealed record AlertPopupData(
    string titleKey,
    string infoKey,
    Action? onOkButton,
    Action? onExtiButton,
    Action? onContactButton
);

public sealed class AlertPopupController : ViewController<AlertPopupData, AlertPopupUI, AlertPopupStrategy>;

public sealed class AlertPopupStrategy : ViewStrategy<AlertPopupData, AlertPopupUI>
{
    public override void SetView(AlertPopupData data, AlertPopupUI view)
    {
        (view.alertTitle.Term, view.alertInfo.Term) = (data.titleKey, data.infoKey);
        view.closeButton.SetButton(data.onExtiButton);
        view.okButton.SetOnClickAction(data.onOkButton);
        view.contactButton.SetOnClickAction(data.onContactButton);
        // Set both ways, so the button returns when an alert that offers contact follows one that
        // does not.
        view.contactButton.SetButtonActive(data.onContactButton != null);
    }
}

public sealed class AlertPopupUI : Component
{
    public Label alertTitle = null!,
        alertInfo = null!;
    public ButtonUI closeButton = null!;
    public ButtonUI2 okButton = null!,
        contactButton = null!;
}
