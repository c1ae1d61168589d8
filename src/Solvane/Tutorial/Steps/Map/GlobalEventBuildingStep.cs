/*
 * Holds a guide back on two facts, the player's level and the festival's status, then points at
 * the building. Check is the hub: it runs on subscribing and again after an awaited event, and
 * either settles the step or listens for the fact still lacking, the level first. A running
 * festival moves the step on with its condition left unfulfilled; otherwise the condition is
 * fulfilled and a tap on the building completes it.
 */
namespace Solvane;

/// <summary>
/// Waits until the player is at a level, with no level-up showing, and the festival is known; then the hand on the
/// festival's building until it is tapped. A festival already running skips it.
/// </summary>
public sealed class GlobalEventBuildingStep : BaseTutorialStep
{
    public int requiredLevel;
    public bool IsGlobalEventInitialized;
    public bool IsGlobalEventActive;
    public int GLOBAL_EVENT_UNLOCK_LEVEL = 9;
    static readonly Vector3 HandOffset = new(.46f, 0, 1.02f);

    bool listensForLevel;

    public override bool HasCondition() => true;

    protected override void SubscribeToConditionNotification()
    {
        // The tag field carries a number here, the level to wait for, rather than an object's tag.
        requiredLevel = ReadNumber(stepInfo.CameraTargetRotatableObjectTag);
        Check();
    }

    void StatusCheck()
    {
        // Below level 9, or before the controller is initialised, both flags keep their values:
        // the status stays unknown, which Check tells apart from "no festival".
        if (
            GlobalEventController.Current.OrNull() is not { GlobalEventInitialized: true } events
            || Level < GLOBAL_EVENT_UNLOCK_LEVEL
        )
            return;
        IsGlobalEventInitialized = true;
        IsGlobalEventActive = events.CurrentState != GlobalEventStateType.None;
    }

    void Check()
    {
        if (IsReleased || IsActive)
            return;
        StatusCheck();
        var levelMet = Level >= requiredLevel && !GameState.Instance.IsShowingPopupRoutineStarted();
        if (levelMet && IsGlobalEventInitialized)
        {
            if (IsGlobalEventActive)
                MoveOn();
            else
                SetConditionFulified();
            return;
        }
        if (!levelMet)
        {
            StopListeningForLevel();
            Listen(NotificationCenter.Instance.LevelReachedAndClosed, OnLevelClosed);
            listensForLevel = true;
        }
        else
        {
            // Check can come here repeatedly, so the old handler goes first; otherwise one refresh
            // would call OnRefresh twice. Removing an absent handler does nothing.
            StopListeningForRefresh();
            Listen(() => GlobalEventController.OnGlobalEventRefresh += OnRefresh, StopListeningForRefresh);
        }
    }

    void StopListeningForLevel()
    {
        if (listensForLevel)
            Unlisten(NotificationCenter.Instance.LevelReachedAndClosed, OnLevelClosed);
        listensForLevel = false;
    }

    void StopListeningForRefresh()
    {
        GlobalEventController.OnGlobalEventRefresh -= OnRefresh;
    }

    void OnRefresh(GlobalEventStateType state, bool hidden, bool withDelays)
    {
        if (Level < GLOBAL_EVENT_UNLOCK_LEVEL)
            return;
        IsGlobalEventInitialized = true;
        IsGlobalEventActive = state != GlobalEventStateType.None && !hidden;
        StopListeningForRefresh();
        Check();
    }

    void OnLevelClosed(LevelReachedAndClosedEventArgs args)
    {
        // The level must match exactly: with 9 required, closing the popup for 8 leaves the step
        // waiting.
        if (args.level != requiredLevel)
            return;
        StopListeningForLevel();
        Check();
    }

    protected override void SubscribeToCompleteNotification() =>
        Listen(NotificationCenter.Instance.OnClickStaticInteractable, OnStaticClicked);

    protected override void PostShowStep() =>
        ShowIndictator(SolvaneAreasMapController.Current?.globalEventBuilding.OrNull()?.Owner, HandOffset);

    void OnStaticClicked(LockedFeatureEventArgs args)
    {
        if (args.lockedFeture == LockedFeature.globalEvent)
            MoveOn();
    }

    public override void OnRelease()
    {
        HideInGameIndicator();
        StopListeningForRefresh();
        base.OnRelease();
    }
}
