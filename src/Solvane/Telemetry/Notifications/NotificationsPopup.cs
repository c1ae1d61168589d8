using static Solvane.Widgets;

namespace Solvane;

/// <summary>A member of staff tells the player about notifications; one answer goes on.</summary>
public sealed class NotificationsPopupInitializer : UIInitializer<NotificationsPopupController>
{
    public float showAnswerButtonsDelay = 0.6f;
    public float showAnswerButtonsInterval = 0.3f;

    public static NotificationsPopupInitializer Get() =>
        UIManager.Get<NotificationsPopupInitializer>(UiPanel.NotificationsPopup);

    public void Open(Action OnContinueButtonAction)
    {
        var onContinue = OnContinueButtonAction;
        Controller.Initialize(
            new()
            {
                ContinueButtonAction = () =>
                {
                    var once = onContinue;
                    onContinue = null;
                    once?.Invoke();
                },
            }
        );
        var view = Controller.GetPopupUI();
        view.SetTalkButtonsPanelActive(false);
        Routines.CallAfter(GetAnswerButtonShowDelay(0), () => view.SetTalkButtonsPanelActive(true));
        UIManager.onShowPanel(UiPanel.NotificationsPopup);
    }

    public float GetAnswerButtonShowDelay(int buttonId) =>
        showAnswerButtonsDelay + showAnswerButtonsInterval * buttonId;
}

public sealed class NotificationsPopupData
{
    public Action? ExitButtonAction;
    public Action ContinueButtonAction = () => { };
}

public sealed class NotificationsPopupController
    : ViewController<NotificationsPopupData, NotificationsPopup, NotificationsPopupStrategy>;

public sealed class NotificationsPopupStrategy : ViewStrategy<NotificationsPopupData, NotificationsPopup>
{
    public override void SetView(NotificationsPopupData data, NotificationsPopup view) =>
        view.answerButton.SetButton(data.ContinueButtonAction);
}

public sealed class NotificationsPopup : Component
{
    public ButtonUI answerButton = null!;
    public Label speech = null!;

    public void SetTalkButtonsPanelActive(bool active) => answerButton.SetButtonActive(active);
}

[Panel(UiPanel.NotificationsPopup, HidesHud = true, Background = ScreenBackgroundType.vignette)]
static class NotificationsPopupLayout
{
    static SceneObject Build()
    {
        var view = new NotificationsPopup();
        return Popup(
                "NOTIFICATIONS_TITLE",
                width: 1000,
                Row(
                    24,
                    Icon(People.FullLength(Cast.Look("massage_character")), 320),
                    Label(out view.speech, TextStyle.Body, "TUTORIAL_V3/NOTIFICATIONS_POP_UP").Wide()
                ),
                Button(out view.answerButton, "TUTORIAL_V3/TUTORIAL_OK_ANSWER", ButtonStyle.Confirm)
            )
            .Having(view, new NotificationsPopupController(), new NotificationsPopupInitializer());
    }
}
