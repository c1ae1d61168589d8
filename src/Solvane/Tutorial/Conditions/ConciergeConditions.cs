/*
 * Decides which controls of the delivery and concierge popups respond at the current step of the
 * linear tutorial. The step is taken when a condition is constructed, so a kept instance would go
 * on answering for an old step. Apart from the voucher view, the conditions name the steps that
 * restrict them and let the others pass, so nothing is locked when no step is running.
 */
using static Solvane.EnhancedConciergeInitializer;
using static Solvane.StepTag;

namespace Solvane;

public sealed class DeliveryPopupExitAndInfoButtonsEnabledTutorialCondition : BaseTutorialLinearCondition
{
    public override bool IsFulfilled() =>
        Tag
            is not (
                collect_order_vouchers
                or first_order_select_tier
                or first_order_select_enhancement
                or first_order_order
            );
}

public sealed class ConciergePopupExitAndInfoButtonsEnabledTutorialCondition : BaseTutorialLinearCondition
{
    /// <summary>
    /// Also holds through the second order and concierge_house_indicator3, during which the
    /// delivery popup's buttons already work.
    /// </summary>
    public override bool IsFulfilled() =>
        Tag
            is not (
                collect_order_vouchers
                or first_order_select_tier
                or first_order_select_enhancement
                or first_order_order
                or second_order_select_tier
                or second_order_select_enhancement
                or second_order_order
                or concierge_house_indicator3
            );
}

public sealed class SelectEnhancementEnabledTutorialCondition(ItemRef? item) : BaseTutorialLinearCondition
{
    /// <summary>
    /// A null item passes at any step. The choice stays pinned during the order step as well, so
    /// the selected enhancement cannot be swapped before ordering.
    /// </summary>
    public override bool IsFulfilled() =>
        item is null
        || Tag switch
        {
            first_order_select_enhancement or first_order_order => item == new ItemRef(ItemType.EnhancedItem, 2),
            second_order_select_enhancement or second_order_order => item == new ItemRef(ItemType.EnhancedItem, 4),
            _ => true,
        };
}

public sealed class SelectTierEnabledTutorialCondition(TierType tier) : BaseTutorialLinearCondition
{
    /// <summary>
    /// Pins the tier only while it is being selected: SpecialItem is refused at
    /// first_order_select_tier but passes at first_order_select_enhancement.
    /// </summary>
    public override bool IsFulfilled() =>
        Tag switch
        {
            first_order_select_tier => tier == TierType.Basic,
            second_order_select_tier => tier == TierType.SpecialItem,
            _ => true,
        };
}

public sealed class OpenConciergePopupEnabledTutorialCondition : BaseTutorialLinearCondition
{
    public override bool IsFulfilled() => Tag is not (l6_tap_concierge_character or l6_concierge_intro_part1);
}

/// <summary>Asked through <see cref="TutorialConditions_QRN.ShowConciergeTutorialView"/>, as the view hands out vouchers.</summary>
public sealed class ShowConciergeTutorialViewVariantCondition : BaseTutorialLinearCondition
{
    public override bool IsFulfilled() => Tag is concierge_house_indicator2 or collect_order_vouchers;
}
