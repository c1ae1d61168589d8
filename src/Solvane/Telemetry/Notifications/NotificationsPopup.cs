/*
 * Opens a popup in which a staff member speaks and a single button answers. Open fills the button
 * panel, initialises the controller with an empty data object, shows the panel and then starts the
 * speech. The action to run travels in the button's closure and not in the data object. The
 * controller only passes on the view's parts, while the strategy restarts the button panel.
 */
namespace Solvane;

/// <summary>A member of staff tells the player about notifications; one answer goes on.</summary>
public sealed class NotificationsPopupInitializer : UIInitializer<NotificationsPopupController>
{
    public float showAnswerButtonsDelay = 0.6f;
    public float showAnswerButtonsInterval = 0.3f;

    public static NotificationsPopupInitializer Get() =>
        UIManager.Get<NotificationsPopupInitializer>(UiPanel.NotificationsPopup);

    /// <summary>The one answer goes on once; a second tap while the popup closes does nothing.</summary>
    public void Open(Action OnContinueButtonAction)
    {
        // The handler below needs a variable it can set to null, and this copy is shared by all
        // taps on the one button.
        var onContinue = OnContinueButtonAction;
        var answer = new TalkButtonPanelData
        {
            text = Localization.Get("TUTORIAL_V3/TUTORIAL_OK_ANSWER"),
            onClick = () =>
            {
                // Cleared before the call, so that a tap handled while the action is still running
                // already finds null. A null action from the caller is accepted too.
                var once = onContinue;
                onContinue = null;
                once?.Invoke();
            },
            showDelay = GetAnswerButtonShowDelay(0),
        };
        var answers = Controller.GetTalkButtonsPanelManager();
        // Clearing comes first, so that an answer left from an earlier opening does not stand
        // beside the new one.
        answers.ClearScroll();
        answers.AddView(answer);
        Controller.Initialize(new());
        UIManager.Show(UiPanel.NotificationsPopup);
        Controller.GetStaffSpeechBubble().SetSpeechBubbleAnimated(Localization.Get("TUTORIAL_V3/NOTIFICATIONS_POP_UP"));
    }

    /// <summary>
    /// Staggers buttons by their index from zero: button 0 appears after 0.6 seconds, button 1
    /// after 0.9.
    /// </summary>
    public float GetAnswerButtonShowDelay(int buttonId) =>
        showAnswerButtonsDelay + showAnswerButtonsInterval * buttonId;
}

public sealed class NotificationsPopupData
{
    public Action? ExitButtonAction;
    public Action? ContinueButtonAction;
}

public sealed class NotificationsPopupController
    : ViewController<NotificationsPopupData, NotificationsPopup, NotificationsPopupStrategy>
{
    public StaffSpeechBubbleController GetStaffSpeechBubble() => popupUI.staffSpeechBubble;

    public TalkButtonsPanelManager GetTalkButtonsPanelManager() => popupUI.talkButtonsPanelManager;
}

/// <summary>The answer grows in anew each time the popup opens.</summary>
public sealed class NotificationsPopupStrategy : ViewStrategy<NotificationsPopupData, NotificationsPopup>
{
    public override void SetView(NotificationsPopupData data, NotificationsPopup view) =>
        view.SetTalkButtonsPanelActive(true);
}

public sealed class NotificationsPopup : Component
{
    /// <summary>
    /// These references are null until the layout's Build has assigned them, so the view is usable
    /// only once it is built.
    /// </summary>
    public TalkButtonsPanelManager talkButtonsPanelManager = null!;
    public StaffSpeechBubbleController staffSpeechBubble = null!;
    public SceneObject staffSpeechBubbleRect = null!;

    /// <summary>Off at once, and to the wanted state a frame later.</summary>
    public void SetTalkButtonsPanelActive(bool active)
    {
        talkButtonsPanelManager.Owner.SetActive(false);
        // The popup may be gone when the delayed call runs, hence the OrNull check before its
        // owner is touched.
        Routines.CallAfter(0, () => talkButtonsPanelManager.OrNull()?.Owner.SetActive(active));
    }
}
