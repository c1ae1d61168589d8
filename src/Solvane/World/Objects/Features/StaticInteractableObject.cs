/*
 * Holds the state and the taps of a fixed place that must be unlocked. The status itself lives in
 * the shared table; this class reads it, shows the matching look and padlock, and decides what a
 * tap does. Initialize follows each map rebuild: it renews the subscriptions, resumes a running
 * countdown and sets the shield. A level-up turns locked into unlockable, and OnClick then leads
 * through the popup, the hover and the unpacking to the subclass's own action.
 */
using static Solvane.UnlockableData;

namespace Solvane;

/// <summary>A place that stands on the island from the start, closed, until the player has the level, pays, waits and unpacks it.</summary>
public abstract partial class StaticInteractableObject : SuperObject
{
    public int UNLOCK_LEVEL = 10;

    /// <summary>Where the hover floats and paid resources fly from.</summary>
    public Vector3 hoverPosition;
    public SceneObject? closedStateObject,
        unlockingStateObject,
        readyToUnpackStateObject,
        openStateObject;

    /// <summary>Shields what lies inside the feature until it is open.</summary>
    public Collider? lockedCollider;
    public SceneObject? PadlockBadge;

    protected Action? _onClickAction;

    /// <summary>
    /// Raised by SetFeatureView, so it follows the look and not the table: after unpacking it comes
    /// when the unwrap has played, though the status was stored before.
    /// </summary>
    public event Action<FeatureStatus>? StaticInteractableObjectChangeFeatureStatus;

    public LockedFeature Feature => GetLockedFeatureType();

    protected static UnlockableStaticFeaturesController Table => UnlockableStaticFeaturesController.Instance;

    public abstract LockedFeature GetLockedFeatureType();

    /// <summary>What a tap does once the feature is open.</summary>
    protected abstract Action? SetOnClickAction();

    /// <summary>
    /// Off by default: the padlock badge shows only for a subclass that turns this on.
    /// </summary>
    protected virtual bool UsePadlockFeature() => false;

    /// <summary>
    /// Holds back only the popup that offers the unlocking; the popup for too low a level still
    /// opens.
    /// </summary>
    protected virtual bool IsBlockedByTutorial() => false;

    public virtual FeatureStatus GetStatus() => Table.GetFeatureUnlockingStatus(Feature);

    public int GetUnlockLevel() => UNLOCK_LEVEL;

    public bool IsLevelProper() => GameState.Instance.actualLevel >= UNLOCK_LEVEL;

    public List<NeededResource> GetFeatureResources() => Table.GetNeededResources(Feature);

    /// <summary>Runs after every rebuild of the map. Subclasses choose their look themselves.</summary>
    public virtual void Initialize()
    {
        // Initialize runs again after a rebuild, and without this each run would add another copy
        // of every handler.
        Unsubscribe();
        VisitingController.InVisitingState += SetFeatureViewWhenVisiting;
        BaseTutorialSet.onStepSet += UpdatePadlockState;
        _onClickAction = SetOnClickAction();

        // The countdown restarts from the table's value, less the time away: 600 s left after 900
        // s away gives -300, which makes the feature ready at once. A negative interval counts as
        // 0, so it cannot lengthen the wait.
        StopRoutine(buildingRoutine);
        var status = GetStatus();
        if (!visitingMode && status == FeatureStatus.locked)
        {
            // Only a locked feature waits for a level; in later statuses the level has no more to
            // change.
            GameState.OnLevelUp += GameState_OnLevelUp;
        }
        else if (!visitingMode && status == FeatureStatus.unlocking)
            StartCountdown(GetBuildTimeLeft() - Math.Max(0, GameState.Instance.IndependentTimeInterval));

        lockedCollider?.Enabled = status != FeatureStatus.unlocked;
        UpdatePadlockState();
    }

    public override void IsoDestroy() => BaseTutorialSet.onStepSet -= UpdatePadlockState;

    protected override void OnDestroyed() => Unsubscribe();

    void Unsubscribe()
    {
        // These events are static and would go on calling a destroyed feature. Removing a handler
        // that was not added does nothing, so this may run at any time.
        GameState.OnLevelUp -= GameState_OnLevelUp;
        VisitingController.InVisitingState -= SetFeatureViewWhenVisiting;
        BaseTutorialSet.onStepSet -= UpdatePadlockState;
    }

    protected virtual void GameState_OnLevelUp()
    {
        // The handler stays subscribed after the change, and the status check keeps later
        // level-ups from setting a feature back to unlockable.
        if (GetStatus() == FeatureStatus.locked && IsLevelProper())
            Table.SetFeatureStatus(Feature, FeatureStatus.unlockable);
        UpdatePadlockState();
    }

    public void SetFeatureView(FeatureStatus status)
    {
        // Locked and unlockable share the closed look, and the padlock tells them apart. The last
        // comparison below relies on the enum's order, with unlocked after the stages before it.
        closedStateObject?.SetActive(status is FeatureStatus.locked or FeatureStatus.unlockable);
        unlockingStateObject?.SetActive(status == FeatureStatus.unlocking);
        readyToUnpackStateObject?.SetActive(status == FeatureStatus.readyToUnpack);
        openStateObject?.SetActive(status >= FeatureStatus.unlocked);
        StaticInteractableObjectChangeFeatureStatus?.Invoke(status);
        UpdatePadlockState();
    }

    /// <summary>A visited resort shows its features by its level alone. Coming home, the rebuild shows the true status.</summary>
    void SetFeatureViewWhenVisiting(bool isVisit, Save? visited)
    {
        // A feature without both looks is left as it is.
        if (closedStateObject == null || openStateObject == null)
            return;
        // With no visited save the player's own level decides. At an unlock level of 10, a resort
        // at level 12 shows the place open, whatever the table says.
        bool isOpen = (visited?.Level ?? GameState.Instance.actualLevel) >= UNLOCK_LEVEL;
        closedStateObject.SetActive(!isOpen);
        openStateObject.SetActive(isOpen);
    }

    /// <summary>
    /// Every condition must hold, so this runs again whenever one may have changed: on a rebuild, a
    /// tutorial step, a level-up or a new view.
    /// </summary>
    public void UpdatePadlockState() =>
        PadlockBadge?.SetActive(
            UsePadlockFeature()
                && !visitingMode
                && GetStatus() == FeatureStatus.unlockable
                && IsLevelProper()
                && TutorialConditions_QRN.IsFulfilled(new ShowPadlockOverStaticObjectsTutorialCondition(Feature))
        );

    /// <summary>
    /// Announces a tap on the feature, with its sound, and gives the feature's status; null while visiting, where a
    /// tap does nothing.
    /// </summary>
    protected FeatureStatus? HearTap()
    {
        if (visitingMode)
            return null;
        // Read before the announcement, so the caller acts on the status at the moment of the tap
        // even if a listener changes it.
        var status = GetStatus();
        NotificationCenter.Instance.OnClickStaticInteractable.Raise(new(Feature, status));
        SoundsController.Instance.PlayAddResourceInProdiction();
        return status;
    }

    public override void OnClick()
    {
        if (HearTap() is not { } status)
            return;
        // The level is checked before the status, so below it a tap gives only the popup with the
        // level needed.
        if (!IsLevelProper())
            LockedFeaturePopupInitializer.Show(Feature, UNLOCK_LEVEL, additionalData: new(Feature));
        else if (status is FeatureStatus.locked or FeatureStatus.unlockable)
        {
            // StartUnlockingFeature goes along as the popup's action; nothing is paid until the
            // popup calls it.
            if (!IsBlockedByTutorial())
                LockedFeaturePopupInitializer.Show(
                    Feature,
                    UNLOCK_LEVEL,
                    StartUnlockingFeature,
                    true,
                    GetFeatureResources(),
                    additionalData: new(Feature)
                );
        }
        else
        {
            if (status == FeatureStatus.unlocking)
                SetUnlockingHover();
            else if (status == FeatureStatus.readyToUnpack)
                Routines.Run(Unpack());
            (_onClickAction ??= SetOnClickAction())?.Invoke();
        }
    }
}
