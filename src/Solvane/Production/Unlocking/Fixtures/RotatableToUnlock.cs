/*
 * Keeps a fixture's locked or unlocked state and takes it from the first tap to the restored look.
 * A tap on a locked fixture opens the price popup for the bridge, or the brush hover for another
 * fixture. The brush calls StartUnlocking, which finishes at once or starts a building time; the
 * popup's confirmation calls StartBridge, which starts a building time. After building, a further
 * tap leads through OnClickWaitForUser to Unpacking. Both ends run MarkUnlocked before
 * ChangeVisualToUnlocked, so state and experience are settled before the model is turned and
 * placed again.
 */
using static Solvane.UnlockableData;

namespace Solvane;

/// <summary>
/// A run-down fixture that is restored in place: the gate and the guest house with the brush, the bridge for a price.
/// Restoring turns it one step, so it faces East or West while locked and South or North afterwards.
/// </summary>
public sealed class RotatableToUnlock : RotatableObject
{
    public enum UnlockableObjectState
    {
        locked,
        unlocked,
    }

    public const char SEPARATOR = '@';
    public const string BRIDGE_TAG = "bridge";
    public const string MAIN_GATE_TAG = "main_gate";
    public const string CleanTrigger = "clean";

    static readonly Vector3 BadgePosition = new(2.25f, 0, 0.77f);

    /// <summary>
    /// Starts as locked, the enum's first value, and stays so when a save holds no readable state.
    /// </summary>
    UnlockableObjectState objectState;
    RotatableToUnlockHover? hover;
    bool isUnwrapping;

    bool IsBridge => Tag == BRIDGE_TAG;
    static UnlockableStaticFeaturesController Table => UnlockableStaticFeaturesController.Instance;
    static bool MayCloseHover =>
        TutorialConditions_QRN.IsFulfilled(new HoverCloseEnabledTutorialCondition(HoverType.RotatableToUnlockHover));

    public static bool LooksRestored(Rotation rotation) => rotation is Rotation.North or Rotation.South;

    public UnlockableObjectState GetObjectState() => objectState;

    public RotatableObjectToUnlockInfo GetInfos() => (RotatableObjectToUnlockInfo)info.infos;

    /// <summary>
    /// Null means that there is no price at all: only the bridge has one in the unlock table.
    /// </summary>
    public List<NeededResource>? GetNeededResource() =>
        IsBridge ? Table.GetNeededResources(LockedFeature.bridge) : null;

    public int GetNeededTime() => IsBridge ? Table.GetUnlockTime(LockedFeature.bridge) : 0;

    /// <summary>
    /// Does nothing for the gate and the guest house, so callers need not check the tag first.
    /// </summary>
    public void SetFeatureStatus(FeatureStatus status)
    {
        if (IsBridge)
            Table.SetFeatureStatus(LockedFeature.bridge, status);
    }

    public override bool IsEditModeEnabled() => false;

    protected override float GetFullBuildTime() => IsBridge ? GetNeededTime() : base.GetFullBuildTime();

    /// <summary>
    /// Priced for the whole building time, so that finishing the work costs as much at its end as at its start. The
    /// bridge's time is the unlock table's; another fixture's is its own, as it has none there.
    /// </summary>
    public override int GetSpeedUpCost() =>
        DiamondCostCalculator.GetCostForBuilding(BuildTime, IsBridge ? GetNeededTime() : BuildTime, Tag);

    /// <summary>
    /// Appends the state after the separator, as in "...@locked"; LoadFromString reads it back as
    /// the second piece of the split text.
    /// </summary>
    public override string SaveToString() => $"{base.SaveToString()}{SEPARATOR}{objectState}";

    protected override void LoadFromString(string str, float timePassed, int actionsDone)
    {
        // Text without a separator gives a single piece, does not match and leaves the state as it
        // was. With "...@unlocked" the second piece, "unlocked", is parsed.
        if (str.Split(SEPARATOR) is [_, var saved, ..])
        {
            try
            {
                objectState = LockedFeaturesDataHolder.ToEnum<UnlockableObjectState>(saved);
            }
            catch (FormatException error)
            {
                Log.Error($"State parse failure: {error.Message}");
            }
        }

        bool isUnlocked = objectState == UnlockableObjectState.unlocked;
        SetFeatureStatus(isUnlocked ? FeatureStatus.unlocked : FeatureStatus.locked);
        // An unlocked bridge opens the sale of areas again, while a locked one catches up on the
        // time that passed. For other fixtures the rotation has the last word: one facing South or
        // North counts as unlocked whatever the text said.
        if (IsBridge && isUnlocked)
            map.AreasToBuyAvailable = true;
        else if (IsBridge)
            EmulateTime(timePassed);
        else if (LooksRestored(actualRotation))
            objectState = UnlockableObjectState.unlocked;
    }

    protected override bool ReplaysPauses => true;

    public override void AddToMap(bool addWithoutValidation)
    {
        // It is fixed in place, so whatever else lies on its tiles must never turn it or make it a placeholder.
        base.AddToMap(addWithoutValidation: true);
        map.AddToRotatableToUnlockList(this);
    }

    public override void IsoDestroy()
    {
        map.RemoveRotatableToUnlockFromList(this);
        base.IsoDestroy();
    }

    public override void InstantiateBadgeSystem()
    {
        if (IsBridge && objectState == UnlockableObjectState.locked)
            AddBadge(BadgeParent.RotatableToUnlock, BadgePosition);
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        // OnShow is not tied to this object's life, so a handler left behind would still be called
        // for a destroyed fixture.
        UIComponent.OnShow -= OnPanelShown;
    }

    protected override void OnClickWorking()
    {
        if (visitingMode)
            return;
        base.OnClickWorking();
        if (objectState == UnlockableObjectState.locked)
            TapLocked();
    }

    /// <summary>
    /// The sound plays even when the tutorial then holds the main gate back. A forced click may
    /// open the hover but does not close one already open for this fixture; an ordinary second tap
    /// does, if the tutorial allows it.
    /// </summary>
    void TapLocked()
    {
        SoundsController.Instance.PlayAddResourceInProdiction();
        if (
            Tag == MAIN_GATE_TAG
            && TutorialValues_QRN.IsTutorialEnabled
            && (
                TutorialConditions_QRN.IsFulfilled(new ShowUnlockingHoverTutorialCondition(this))
                || !TutorialConditions_QRN.IsFulfilled(new TapOnMainGateTutorialCondition())
            )
        )
            return;

        const int level = SolvaneAreasMapController.LAND_EXPAND_LEVEL_UNLOCK;
        if (IsBridge)
            LockedFeaturePopupInitializer.Show(
                LockedFeature.bridge,
                level,
                StartBridge,
                GameState.Instance.actualLevel >= level,
                GetNeededResource(),
                additionalData: new(Tag)
            );
        else if (hover == null || !hover.IsOpenFor(this))
            ShowHover();
        else if (!isForceClick)
            CloseHoverIfAllowed();
    }

    void StartBridge()
    {
        // The popup can outlast the state it was opened in, so the state is checked again before
        // anything is started or paid.
        if (st != State.working)
            return;
        state = State.locked;
        EnforceStartBuildingWithTime(GetNeededTime());
        FeaturePrice.Pay(GetNeededResource()!, Centre, Tag);
        UIManager.Close(UiPanel.LockedFeature);
    }

    public void ShowHover()
    {
        map.SetOnTouchAction(_ => CloseHoverIfAllowed());
        // Unsubscribing first keeps a single subscription however often the hover is shown;
        // removing a handler that is not there does no harm.
        UIComponent.OnShow -= OnPanelShown;
        UIComponent.OnShow += OnPanelShown;
        hover = RotatableToUnlockHover.Open(this, CloseHoverIfAllowed);
        hover.FitToHover();
    }

    /// <summary>
    /// Closes the hover only while it is open for this fixture, because the hover object is shared
    /// and may by now serve another one. The reference and the subscription are dropped in either
    /// case.
    /// </summary>
    public void CloseHover(bool withNotification)
    {
        UIComponent.OnShow -= OnPanelShown;
        if (hover != null && hover.IsOpenFor(this))
        {
            if (withNotification)
                hover.CloseWithNotification();
            else
                hover.CloseQuietly();
        }
        hover = null;
    }

    void CloseHoverIfAllowed()
    {
        if (MayCloseHover)
            CloseHover(withNotification: true);
    }

    void OnPanelShown(UiPanel panel)
    {
        if (!BaseHover.IsClosedBy(panel))
            return;
        map.ResetOnTouchAction();
        CloseHover(withNotification: true);
    }

    /// <summary>The brush has reached the object.</summary>
    public void StartUnlocking()
    {
        // The dragged brush and its hover go before the state changes. The hover closes quietly,
        // since reaching the target is a success and not a cancelled attempt.
        DraggableMiniature.CloseActive();
        CloseHover(withNotification: false);
        SetFeatureStatus(FeatureStatus.unlocking);
        // With a building state the fixture is not unlocked yet: that waits for the building time
        // and the tap that leads to Unpacking. Otherwise unlocking is completed right here.
        if (GetInfos().RotatableToUnlockType == RotatableToUnlockType.brushWithBuildingState)
        {
            state = State.locked;
            EnforceStartBuildingWithTime(GetInfos().BuildTimeSeconds);
            return;
        }

        MarkUnlocked();
        ChangeVisualToUnlocked(isFromSave: false);
    }

    protected override void OnClickWaitForUser()
    {
        if (visitingMode || isUnwrapping)
            return;
        if (!IsBridge)
        {
            Unpacking();
            return;
        }

        // The flag blocks further taps while the unwrap animation plays; without it each tap would
        // schedule another Unpacking.
        isUnwrapping = true;
        Visual?.Get<Animator>()?.SetTrigger(ObjectTemplates.Unwrap);
        CallAfter(ObjectTemplates.UnwrapSeconds, Unpacking);
    }

    public void Unpacking()
    {
        isUnwrapping = false;
        base.OnClickWaitForUser();
        // The base method moves the state on. If it has not arrived at working, the unlocking is
        // not finished and no experience or event may be given out.
        if (st != State.working)
            return;

        MarkUnlocked();
        SetFeatureStatus(FeatureStatus.unlocked);
        if (IsBridge)
            TutorialController_QRN.Instance.OfferTutorialForQuest(QuestType.Bridge);
        new BuildingFinishedAction(Tag).SendEvents();
        ChangeVisualToUnlocked(isFromSave: false);
        InterstitialsController.Instance?.TriggerInterstitials(
            "RotatableToUnlock",
            "RotatableToUnlock finished unwrapping"
        );
    }

    /// <summary>
    /// Changes the state, grants the experience and raises the cleaned event, but touches nothing
    /// visible. It does not check for an earlier call, so a second one would grant the experience
    /// again.
    /// </summary>
    void MarkUnlocked()
    {
        objectState = UnlockableObjectState.unlocked;
        AddExpBackend();
        NotificationCenter.Instance.OnObjectCleaned.Raise(new(info));
    }

    public void ChangeVisualToUnlocked(bool isFromSave)
    {
        // The fixture is released and taken off the map before it turns, then added and anchored
        // again, so the map registers it in its new rotation.
        SetAnchored(false);
        RemoveFromMap();
        ForceRotation();
        AddToMap(true);
        SetAnchored(true);
        // A fixture restored from a save shows neither flying experience nor the cleaning
        // animation, as both belong to the moment of unlocking.
        if (!isFromSave)
        {
            AddExpVisual();
            if (GetInfos().RotatableToUnlockType == RotatableToUnlockType.brush)
                Visual?.Get<Animator>()?.SetTrigger(CleanTrigger);
        }

        if (!IsBridge)
            return;
        map.AreasToBuyAvailable = true;
        FogController.Instance.OrNull()?.SetFogFadeOut(LockedFeature.bridge);
    }

    /// <summary>
    /// Changes only the balance, while AddExpVisual shows only the effect. They are separate so
    /// that the amount is booked before the visual change begins.
    /// </summary>
    public void AddExpBackend()
    {
        if (GetInfos().ExpForUnlocking > 0)
            GameState.Instance.AddResource(
                ResourceType.Exp,
                GetInfos().ExpForUnlocking,
                EconomySource.BuildingBuilt,
                false
            );
    }

    public void AddExpVisual()
    {
        if (GetInfos().ExpForUnlocking > 0)
            WorldEffects.FlyExperience(GetInfos().ExpForUnlocking);
    }
}
