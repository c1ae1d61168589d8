/*
 * Keeps the HUD's event button wired: UpdateButtonState binds the click and offers the tutorial,
 * on creation and again when a closed level-up reports a level at or above the unlock level. A
 * click opens the event screen, or asks for the template again while it is still awaited.
 */
namespace Solvane;

/// <summary>The HUD's event button: it opens the event screen and, the first time an event is there, its tutorial.</summary>
public sealed class GlobalEventsButtonUI : Component
{
    public SceneObject? Checkmark;

    protected override void OnCreated()
    {
        UpdateButtonState();
        // Removing before adding keeps a single subscription even if OnCreated runs twice.
        NotificationCenter.Instance.LevelReachedAndClosed.Notification -= OnLevelReachedAndClosed;
        NotificationCenter.Instance.LevelReachedAndClosed.Notification += OnLevelReachedAndClosed;
    }

    protected override void OnDestroyed() =>
        NotificationCenter.Instance.LevelReachedAndClosed.Notification -= OnLevelReachedAndClosed;

    void OnLevelReachedAndClosed(LevelReachedAndClosedEventArgs args)
    {
        if (args.level >= GlobalEventController.UNLOCK_LEVEL)
            UpdateButtonState();
    }

    public void UpdateButtonState()
    {
        Owner.Get<ButtonUI>()?.SetOnClickAction(Click);
        StartTutorial();
    }

    void Click()
    {
        var controller = GlobalEventController.Instance;
        // Without an event the click opens nothing, yet the notification below is still raised.
        if (controller.CurrentState != GlobalEventStateType.None)
        {
            if (controller.IsWaitingForTemplate)
            {
                controller.AskForTemplateAgain();
                MessageController.Instance.ShowMessage(Localization.Get("LOADING"));
            }
            else
                GlobalEventsInitializer.OpenScreen();
        }
        NotificationCenter.Instance.GlobalEventBadgeClicked.Raise(new());
    }

    public void StartTutorial()
    {
        // A null GameState.Current fails the pattern, so no tutorial is offered then.
        if (
            !UIManager.IsOnStack(UiPanel.LevelUpScreen)
            && Owner.ActiveInHierarchy
            && GlobalEventBadgeStep.FestivalRunning
            && GameState.Current is { GlobalEventsTutorialCompleted: false }
        )
            TutorialController_QRN.Instance.OfferTutorialForQuest(QuestType.GlobalEventTutorial, null);
    }

    public void SetCheckmarkActive(bool active) => Checkmark?.SetActive(active);
}
