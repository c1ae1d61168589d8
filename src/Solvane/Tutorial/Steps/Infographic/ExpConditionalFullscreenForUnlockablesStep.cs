using static Solvane.StepTag;

namespace Solvane;

/// <summary>
/// As its base; but at the start of level 8, with the green bar already standing, the chain skips to what comes after
/// the bar's guidance.
/// </summary>
public sealed class ExpConditionalFullscreenForUnlockablesStep : ExpConditionalFullscreenStep
{
    public const int SKIP_STATIC_STEP = 1;

    protected override void SubscribeToConditionNotification()
    {
        if (
            Tag == level_8_ann_start
            && FindByTag("green_bar") is { state: not (RotatableObject.State.fresh or RotatableObject.State.locked) }
            && GoBack(SKIP_STATIC_STEP)
        )
            return;
        base.SubscribeToConditionNotification();
    }
}
