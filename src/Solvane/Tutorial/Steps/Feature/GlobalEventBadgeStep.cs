namespace Solvane;

/// <summary>
/// The festival's popup is opened from its HUD button; that marks the lesson as had. While the button is away (a visit,
/// a placement, a screen over the HUD) the lesson's words and hand go with it, and come back when it does. Its words say
/// a festival has begun: once the festival is over it ends unhad, to be offered again when the next one comes.
/// </summary>
public sealed class GlobalEventBadgeStep : TimedArrowStep
{
    static readonly Vector2 ButtonOffset = new(-65, -50);

    bool standing;

    static SceneObject? Button => FeatureLookup.Hud?.GetGlobalEventButton().Owner;

    /// <summary>A festival is on: waiting for the player to start it, or started.</summary>
    public static bool FestivalRunning =>
        GlobalEventController.Current?.CurrentState is GlobalEventStateType.ReadyToStart or GlobalEventStateType.Active;

    /// <summary>Also while the day's gift or a level's screen is on its way: it opens over the button a moment later.</summary>
    protected override bool TargetOutOfSight =>
        Button is not { ActiveInHierarchy: true }
        || !UIManager.IsHudVisible
        || VisitingController.IsVisiting
        || CalendarController.Current?.IsPopupWaiting == true
        || GameState.Instance.IsShowingPopupRoutineStarted();

    protected override void SubscribeToCompleteNotification()
    {
        Listen(NotificationCenter.Instance.GlobalEventBadgeClicked, _ => Complete());
        ListenPanelShow(OnShow);
    }

    protected override void PostShowStep()
    {
        if (IsReleased || LeaveWhenOver())
            return;
        standing = true;
        if (TargetOutOfSight || !IsStackEmptyExpectSmallClouds())
            StepAside();
        else
            ArrowOn(Button, ButtonOffset, 90);
    }

    public override void OnUpdate()
    {
        base.OnUpdate();
        if (IsReleased || LeaveWhenOver())
            return;
        var inSight = !TargetOutOfSight && IsStackEmptyExpectSmallClouds();
        if (standing && !inSight)
            StepAside();
        else if (!standing && inSight)
        {
            standing = true;
            ShowStep();
            ArrowOn(Button, ButtonOffset, 90);
        }
    }

    bool LeaveWhenOver()
    {
        if (FestivalRunning || set is not QuestTutorialSet)
            return false;
        StepAside();
        EndSet();
        return true;
    }

    void StepAside()
    {
        standing = false;
        HideUiIndicator();
        Overlay?.KillInGameCloudRoutine();
        TutorialUIController_QRN.HideInGamePopup();
    }

    protected override void OnTimerElapsed() { }

    void OnShow(UiPanel panel)
    {
        if (panel == UiPanel.GlobalEventPopup)
            Complete();
    }

    void Complete()
    {
        if (IsReleased)
            return;
        GameState.Instance.GlobalEventsTutorialCompleted = true;
        set.SetNextStep();
    }
}
