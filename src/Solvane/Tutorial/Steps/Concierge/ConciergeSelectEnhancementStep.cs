/*
 * Waits until the player taps the one item the step data names, then moves the tutorial on.
 * SubscribeToCompleteNotification reads the slot number and item that the vignette, the hand and
 * the click check depend on, so it has to run before them. Both pointers go on the live slot, or
 * on fixed canvas places when the popup yields none.
 */
using static Solvane.StepTag;

namespace Solvane;

/// <summary>The step's enhancement is chosen among the tier's slots.</summary>
public sealed class ConciergeSelectEnhancementStep : ConciergeTutorialStep
{
    public ItemRef? item;
    public int index;
    public readonly List<StepTag> useVignetteSteps = [first_order_select_enhancement];
    public readonly List<StepTag> arrowSteps = [second_order_select_enhancement];

    /// <summary>
    /// Keyed by slot number from 1. The entry is read even when the live slot is found, so an index
    /// outside 1 to 4 throws here and in arrowVectors.
    /// </summary>
    public readonly Dictionary<int, FocusRect> vignetteRects = new()
    {
        [1] = new(-375.8f, -77, 500, 600),
        [2] = new(-67.3f, -77, 500, 600),
        [3] = new(247.8f, -77, 500, 600),
        [4] = new(562.2f, -77, 500, 600),
    };

    public readonly Dictionary<int, Vector2> arrowVectors = new()
    {
        [1] = new(-377.5f, -320),
        [2] = new(93.23f, 67.6f),
        [3] = new(499, -123.3f),
        [4] = new(499, -123.3f),
    };

    protected override float GetArrowDelay() => 0.75f;

    protected override void SubscribeToCompleteNotification()
    {
        useVignette = useVignetteSteps.Contains(Tag);
        // "Tap the towel." under its vignette: the hand on the towel too.
        pinArrow = arrowSteps.Contains(Tag) || useVignette;
        index = ConciergeLookup.ReadNumber(stepInfo.TargetMachineTag);
        item = ItemRef.Parse(stepInfo.CameraTargetRotatableObjectTag);
        Listen(NotificationCenter.Instance.OnEnhancedCardClicked, OnCardClicked);
    }

    protected override void PostShowStep()
    {
        if (IsReleased)
            return;
        if (useVignette)
            VignetteOn(
                ConciergeLookup.Slot(index),
                vignetteRects[index],
                TutorialFocusVignetteAnimationCurveType.SmallBounce
            );
        if (pinArrow)
            StartCounting();
    }

    protected override void ShowDelayedIndicator() => ArrowOn(ConciergeLookup.Slot(index), arrowVectors[index], 180);

    void OnCardClicked(EnhanceOrderEventArgs args)
    {
        // A click that carries no item is ignored, even while item is null.
        if (args.item is { } chosen && chosen == item)
            set.SetNextStep();
    }
}
