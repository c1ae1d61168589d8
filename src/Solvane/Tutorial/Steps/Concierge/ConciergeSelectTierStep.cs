/*
 * Runs in two phases: first the concierge popup has to be reached, then the right tier card
 * tapped. The condition is met at once if the popup is up; otherwise the hand stands on the
 * building until a tap on it, once unlocked, meets it. After that the tier read from the step data
 * picks the card to point at and the click that ends the step.
 */
using static Solvane.StepTag;

namespace Solvane;

/// <summary>A tier card is pressed in the concierge popup, which the player first opens from its building.</summary>
public sealed class ConciergeSelectTierStep : ConciergeTutorialStep
{
    public int tier = 1;
    public readonly List<StepTag> useVignetteSteps = [first_order_select_tier];
    public readonly List<StepTag> arrowSteps = [second_order_select_tier];

    public readonly Dictionary<int, FocusRect> vignetteRects = new()
    {
        [1] = new(-300.5f, -123.3f, 700, 700),
        [2] = new(93.5f, -123.3f, 700, 700),
        [3] = new(499, -123.3f, 700, 700),
    };

    public readonly Dictionary<int, Vector2> arrowVectors = new()
    {
        [1] = new(-300, -123),
        [2] = new(93.23f, -400),
        [3] = new(499, -123.3f),
    };

    /// <summary>
    /// Set once and not cleared, so a repeated PostShowStep can't subscribe OnShowed twice.
    /// </summary>
    bool waitingForPopup;

    public override bool HasCondition() => true;

    protected override float GetArrowDelay() => 0.5f;

    protected override void SubscribeToConditionNotification()
    {
        if (ConciergeLookup.IsActive)
        {
            SetConditionFulified();
            return;
        }
        var clicked = NotificationCenter.Instance.OnClickStaticInteractable;
        // Dropped first so that a second pass through here leaves a single subscription.
        Unlisten(clicked, OnStaticClicked);
        Listen(clicked, OnStaticClicked);
        PointAtBuilding();
    }

    void OnStaticClicked(LockedFeatureEventArgs args)
    {
        // IsActive is the step's own state here, not the popup's: a later tap on the building must
        // not meet the condition again.
        if (!OpensConcierge(args) || IsActive)
            return;
        HideInGameIndicator();
        SetConditionFulified();
    }

    protected override void SubscribeToCompleteNotification()
    {
        useVignette = useVignetteSteps.Contains(Tag);
        // The first order's words ask for a tap too ("Tap Basic."): its hand comes with the vignette.
        pinArrow = arrowSteps.Contains(Tag) || useVignette;
        tier = ConciergeLookup.ReadNumber(stepInfo.TargetMachineTag);
        Listen(NotificationCenter.Instance.OnEnhancedTierCardClicked, OnTierClicked);
    }

    protected override void PostShowStep()
    {
        if (IsReleased)
            return;
        if (useVignette)
        {
            if (ConciergeLookup.IsActive)
                ShowTierVignette();
            else if (!waitingForPopup)
            {
                waitingForPopup = true;
                Listen(() => UIComponent.OnShowed += OnShowed, () => UIComponent.OnShowed -= OnShowed);
            }
        }
        if (pinArrow)
            StartCounting();
    }

    void OnShowed(UiPanel panel)
    {
        if (panel != UiPanel.EnhancedConciergePopup)
            return;
        // One showing is enough. The removal registered with Listen may still run later, which is
        // harmless, as removing an absent handler does nothing.
        UIComponent.OnShowed -= OnShowed;
        ShowTierVignette();
    }

    void ShowTierVignette() =>
        VignetteOn(
            ConciergeLookup.TierCard(tier),
            vignetteRects[tier],
            TutorialFocusVignetteAnimationCurveType.LargeScale
        );

    /// <summary>
    /// With tier 2 and no card found, the hand goes to (93.23, -400) on the canvas; with the card
    /// found, to offset zero on it. The angle is 180 both ways.
    /// </summary>
    protected override void ShowDelayedIndicator() => ArrowOn(ConciergeLookup.TierCard(tier), arrowVectors[tier], 180);

    void OnTierClicked(EnhanceOrderEventArgs args)
    {
        if ((int)args.tierType == tier)
            set.SetNextStep();
    }

    public override void OnRelease()
    {
        HideInGameIndicator();
        base.OnRelease();
    }
}
