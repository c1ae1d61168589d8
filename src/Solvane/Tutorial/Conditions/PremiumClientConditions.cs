/*
 * Guides the premium client's visit at level 6: the boat, the client card with its buttons and
 * animations, the badges and the arrow on the HUD. Locks and animations match exact steps, so they
 * lapse once the chain moves on, whereas the boat and badges open at a step and stay open after
 * it. The arrow alone ignores the step and reads the scripted client's order.
 */
using static Solvane.StepTag;

namespace Solvane;

public sealed class CanSpawnBoatTutorialCondition : BaseTutorialLinearCondition
{
    public override bool IsFulfilled() => Tag >= level_6_follow_boat;
}

public sealed class ShowRelaxBadgeTutorialCondition(BadgeType badge) : BaseTutorialLinearCondition
{
    /// <summary>
    /// The badge for a finished treatment shows at any step; the others wait for the visit step.
    /// </summary>
    public override bool IsFulfilled() => badge == BadgeType.TreatmentFinished || Tag >= level_6_client_card_info_visit;
}

public sealed class ClientCardTimerActiveTutorialCondition(SolvaneCharacterInfo? client) : BaseTutorialLinearCondition
{
    /// <summary>
    /// Only the scripted client's timer is stopped, whatever the step; a null client counts as any
    /// other.
    /// </summary>
    public override bool IsFulfilled() => client == null || client.ID != TutorialValues_QRN.ScriptedPremiumClientId;
}

public sealed class EnhancmentPlateInClientCardOnClickEnabledTutorialCondition : BaseTutorialLinearCondition
{
    public override bool IsFulfilled() =>
        Level > 6
        || (Level == 6 && Tag is level_6_client_card_info_2 or level_5_start_duravo or concierge_house_indicator3);
}

public sealed class DismissButtonEnabledTutorialCondition : BaseTutorialLinearCondition
{
    /// <summary>
    /// At level_6_client_card_info_2 the answer follows the step's active state rather than its
    /// tag. It must stay the opposite of BlockClientCardButtonsTutorialCondition there, or the card
    /// could be blocked and dismissible at once.
    /// </summary>
    public override bool IsFulfilled() =>
        Tag == level_6_client_card_info_2
            ? !IsStepActive
            : Tag
                is not (
                    level_6_client_card_info
                    or level_6_client_card_info_enhancements
                    or level_6_client_card_info_visit
                    or level_6_client_card_treatment_speed_up
                    or level_6_treatment_premium_info_speedup
                    or level_6_treatment_premium_first_treatment_completed
                    or level_6_premium_next_treatment_open
                    or level_6_treatment_premium_info
                );
}

public sealed class OpenClientCardWhenCollectingCollectablesDisbledTutorialCondition : BaseTutorialLinearCondition
{
    public override bool IsFulfilled() =>
        Tag is not (level_6_client_card_info_2 or level_6_premium_next_treatment_open);
}

public sealed class ShowClientCardAnimsTutorialCondition : BaseTutorialLinearCondition
{
    /// <summary>
    /// The first three steps play the first-card animations instead, and
    /// level_6_premium_next_treatment_open plays the gift ones. At level_6_client_card_info_2 both
    /// these and the gift animations are allowed.
    /// </summary>
    public override bool IsFulfilled() =>
        Tag
            is not (
                level_6_tap_relax_zone
                or level_6_client_card_info
                or level_6_client_card_info_visit
                or level_6_premium_next_treatment_open
            );
}

public sealed class ShowFirstClientCardAnimsTutorialCondition : BaseTutorialLinearCondition
{
    public override bool IsFulfilled() =>
        Tag is level_6_tap_relax_zone or level_6_client_card_info or level_6_client_card_info_visit;
}

public sealed class ShowClientCardGiftAnimsTutorialCondition : BaseTutorialLinearCondition
{
    public override bool IsFulfilled() => Tag is level_6_premium_next_treatment_open or level_6_client_card_info_2;
}

public sealed class BlockClientCardButtonsTutorialCondition : BaseTutorialLinearCondition
{
    public override bool IsFulfilled() =>
        Tag == level_6_client_card_info_2
            ? IsStepActive
            : Tag is level_6_client_card_info or level_6_client_card_info_enhancements;
}

public sealed class BlockClientCardGiftTutorialCondition : BaseTutorialLinearCondition
{
    public override bool IsFulfilled() => Tag == level_6_client_card_info;
}

/// <summary>The scripted guest has had two treatments and the player holds all that the next needs.</summary>
public sealed class ShowArrowOnPremiumClientHUDButtonNonLinearTutorialCondition : BaseTutorialNonLinearCondition
{
    /// <summary>
    /// A missing client, a missing order or no uncompleted element each gives false through the
    /// null checks. With two elements completed and a third needing two items, both must be in
    /// stock; an element with no needs passes.
    /// </summary>
    public override bool IsFulfilled() =>
        BaseClientAI
            .AllInfos.FirstOrDefault(client => client.ID == TutorialValues_QRN.ScriptedPremiumClientId)
            ?.BeautyPack
            is { } order
        && order.GetBeautyPackElementCompletedAmount() >= 2
        && order.GetFirstNotCompletedBeautyPackElement()?.Needs.All(need => need.IsInStock) == true;
}
