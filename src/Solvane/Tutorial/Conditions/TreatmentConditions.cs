/*
 * Controls treatments and their hovers: sending and discarding clients, speech bubbles, tips,
 * badges, bouncing buttons and the price of speeding up. Some answers depend on the level alone,
 * others on exact steps or on the order of steps. The step is read at construction but the level
 * when the question is asked, so build a condition anew for each question.
 */
using static Solvane.StepTag;

namespace Solvane;

public sealed class SendToTreatmentButtonInteractableTutorialCondition : BaseTutorialLinearCondition
{
    public SendToTreatmentButtonInteractableTutorialCondition(SolvaneCharacterInfo? client = null) { }

    /// <summary>
    /// These are the same two steps at which the job board's speech bubbles are off; change both
    /// lists together.
    /// </summary>
    public override bool IsFulfilled() => Tag is not (treatment_requirements_vignette or shampoo_requirements_vignette);
}

public sealed class DiscardClientInJobBoardButtonEnabledTutorialCondition : BaseTutorialLinearCondition
{
    public DiscardClientInJobBoardButtonEnabledTutorialCondition(SolvaneCharacterInfo? client = null) { }

    public override bool IsFulfilled() => Level > 2;
}

public sealed class SpeechBubbleEnabledInJobBoardTutorialCondition : BaseTutorialLinearCondition
{
    public override bool IsFulfilled() => Tag is not (treatment_requirements_vignette or shampoo_requirements_vignette);
}

public sealed class ShowTipsButtonInServiceHoverTutorialCondition : BaseTutorialLinearCondition
{
    public override bool IsFulfilled() => Level > 3;
}

public sealed class WaveGiftEnabledTutorialCondition : BaseTutorialLinearCondition
{
    public override bool IsFulfilled() => Tag > level_6_client_card_info_2;
}

public sealed class BouncingStoryButtonInServiceHoverEnabledTutorialCondition : BaseTutorialLinearCondition
{
    public override bool IsFulfilled() =>
        Tag
            is not (
                level_6_treatment_premium_info
                or level_6_client_card_info_visit
                or level_6_treatment_premium_info_speedup
                or level_6_client_card_treatment_speed_up
            );
}

public sealed class BouncingMachineButtonInServiceHoverEnabledTutorialCondition : BaseTutorialLinearCondition
{
    /// <summary>
    /// Delegates to the story button's rule so that both buttons stop bouncing at the same steps.
    /// The new instance reads the current step for itself.
    /// </summary>
    public override bool IsFulfilled() => new BouncingStoryButtonInServiceHoverEnabledTutorialCondition().IsFulfilled();
}

/// <summary>False while speeding the treatment up is free.</summary>
public sealed class SpeedUpTreatmentForDiamondsTutorialCondition(TreatmentRoomType roomType)
    : BaseTutorialLinearCondition
{
    /// <summary>
    /// The "or" joins the two step patterns, not the whole expression, so the room must be Massage
    /// at either step. At level_6_client_card_info_visit a massage is free to speed up, while
    /// another room is free only if the rules say so for the level.
    /// </summary>
    public override bool IsFulfilled() =>
        !SpeedUpRulesConfig.Get().IsFreeOnLevel(Level)
        && !(
            roomType == TreatmentRoomType.Massage
            && Tag is level_6_client_card_treatment_speed_up or level_6_client_card_info_visit
        );
}

public sealed class ServiceHoverInfoTextActiveTutorialCondition : BaseTutorialLinearCondition
{
    public override bool IsFulfilled() => Tag is not (first_client_add_to_queue or first_client_speed_up);
}

public sealed class ShowSpeedUpTreatmentButtonTutorialCondition : BaseTutorialLinearCondition
{
    public override bool IsFulfilled() => true;
}

public sealed class ShowTreatmentBadgestutorialCondition : BaseTutorialLinearCondition
{
    /// <summary>
    /// Level 5 is enough on its own; below it the badges wait for flowers_intro.
    /// </summary>
    public override bool IsFulfilled() => Level >= 5 || Tag >= flowers_intro;
}

public sealed class ShowTreatmentCollectableAfterFirstClientSpawnCollectable : BaseTutorialLinearCondition
{
    /// <summary>
    /// An upper bound: true up to and including first_client_collect_reward, then false, and also
    /// false when no step is running.
    /// </summary>
    public override bool IsFulfilled() => Tag <= first_client_collect_reward;
}
