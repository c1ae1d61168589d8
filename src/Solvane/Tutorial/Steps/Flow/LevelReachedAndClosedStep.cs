using static Solvane.StepTag;

namespace Solvane;

/// <summary>
/// Waits for a level, given as the asset's camera target tag, and for its level-up screen to close; then shows its guide
/// and, for most tags, waits for the answer.
/// </summary>
public class LevelReachedAndClosedStep : DelayedArrowTutorialStep
{
    public const int SKIP_STEP = 0;
    public const int TUTORIAL_PLANTFIELD_SEED_HARVEST = 3;

    protected int requiredLevel;
    protected UiPanel notificationInfoPanel = UiPanel.NotificationsPopup;

    public override bool HasCondition() => true;

    protected override void SubscribeToConditionNotification()
    {
        requiredLevel = FreeplayStep.ReadLevel(stepInfo.CameraTargetRotatableObjectTag);
        if (
            Level < requiredLevel
            || UIManager.IsPanelShown(UiPanel.LevelUpScreen)
            || GameState.Instance.IsShowingPopupRoutineStarted()
        )
            Listen(NotificationCenter.Instance.LevelReachedAndClosed, OnLevelClosed);
        else
            OnLevelCome();
        if (Tag is level_5_start_duravo or level_6_part_1_ann)
            StoryNotificationCenter.Instance.story.InvokeUpdate();
        if (Tag == level_5_start_duravo)
            new HUDPanelInitialize().RefreshConciergeButton();
    }

    protected override void SubscribeToCompleteNotification()
    {
        if (Tag == level_5)
            set.SetNextStep();
    }

    protected override void PostShowStep()
    {
        if (IsReleased)
            return;
        if (Tag == level_4_notifications_info)
            set.SetNextStep();
        else if (
            Tag == level_4_part_1
            && GetPrevStep(SKIP_STEP) is { } skip
            && EmptyFields() < TUTORIAL_PLANTFIELD_SEED_HARVEST
        )
            set.SetStep(skip, checkRollback: false, fromSave: false);
    }

    protected override void ShowDelayedIndicator() { }

    void OnLevelClosed(LevelReachedAndClosedEventArgs args)
    {
        if (args.level != requiredLevel || IsActive)
            return;
        Unlisten(NotificationCenter.Instance.LevelReachedAndClosed, OnLevelClosed);
        OnLevelCome();
    }

    /// <summary>The step's level has come and its screen has closed: the step may show.</summary>
    protected virtual void OnLevelCome() => SetConditionFulified();

    static int EmptyFields() =>
        SolvaneAreasMapController.Current?.allPlantFieldOnMap.Count(field => field.producedItem is null) ?? 0;
}
