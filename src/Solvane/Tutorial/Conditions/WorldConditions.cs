/*
 * Decides how objects in the resort answer taps and which hovers, padlocks and badges appear
 * during the tutorial. Conditions on the linear step cover plants, buildings and hovers; the last
 * three follow the running quest tutorial instead, so a linear step has no effect on them. Object
 * tags are compared as exact strings and must match those of the objects. Several rules depend on
 * the level as well, so a step test alone does not tell the whole answer.
 */
using static Solvane.StepTag;

namespace Solvane;

public sealed class ShowPadlockOverStaticObjectsTutorialCondition(LockedFeature feature) : BaseTutorialLinearCondition
{
    /// <summary>
    /// The comparison is strict, so each padlock waits until its own closing or pointer step has
    /// passed. A feature not listed gives false.
    /// </summary>
    public override bool IsFulfilled() =>
        feature switch
        {
            LockedFeature.clayZone => Tag > unlock_clay_popup_close,
            LockedFeature.saltZone => Tag > unlock_salt_field_close,
            LockedFeature.orchard => Tag > unlock_orchard_pointer,
            _ => false,
        };
}

public sealed class ShowDiamondBadgesTutorialCondition : BaseTutorialLinearCondition
{
    public override bool IsFulfilled() => Tag >= l4_first_josh_chapter_accept_page;
}

public sealed class AdGuyEnabledTutorialCondition : BaseTutorialLinearCondition
{
    public override bool IsFulfilled() => Tag >= enhancements_info_part1;
}

public sealed class SpaSignOpenEnableTutorialCondition : BaseTutorialLinearCondition
{
    public override bool IsFulfilled() => Tag >= name_spa;
}

public sealed class FlowesBlinkingDisabledTutorialCondition : BaseTutorialLinearCondition
{
    /// <summary>
    /// False leaves the blinking on. The "when" guards both tags: at either, the answer follows the
    /// active state only if the named controller runs the step, and otherwise the blinking is
    /// disabled.
    /// </summary>
    public override bool IsFulfilled() =>
        Tag switch
        {
            regenerating_shampoo_speed_up or flowers_intro or flowers_infographic => false,
            ella_start_freeplay
            or start_ella_chapter_hint_lvl4
                when stepInfo?.ControllerName == "CloseServiceHoverConditionalFullscreenStep" => IsStepActive,
            _ => true,
        };
}

public sealed class ShowHoverTutorialCondition(HoverType hoverType) : BaseTutorialLinearCondition
{
    /// <summary>
    /// Nothing shows before terms_of_service; after it, the obstacle hover still waits for level 4.
    /// </summary>
    public override bool IsFulfilled() =>
        Tag >= terms_of_service && (hoverType != HoverType.RemoveObstacle || Level > 3);
}

public sealed class HoverCloseEnabledTutorialCondition(HoverType hoverType = HoverType.None, UiPanel? panel = null)
    : BaseTutorialLinearCondition
{
    /// <summary>
    /// Each step looks at only one of the two arguments. With the defaults, None and null, closing
    /// is allowed at any step.
    /// </summary>
    public override bool IsFulfilled() =>
        Tag switch
        {
            guest_house_clean => hoverType != HoverType.RotatableToUnlockHover,
            first_client_add_to_queue or first_client_speed_up => panel != UiPanel.ServicePopup,
            _ => true,
        };
}

public sealed class HoverBigBottomMarginEnabledTutorialCondition(Component? hover, HoverType hoverType = HoverType.None)
    : BaseTutorialLinearCondition
{
    /// <summary>
    /// A null hover is not a BuildingHover, so it gets the margin unless the type is Production.
    /// </summary>
    public override bool IsFulfilled() => hoverType != HoverType.Production && hover is not BuildingHover;
}

public sealed class ShowUnlockingHoverTutorialCondition(RotatableObject target) : BaseTutorialLinearCondition
{
    public override bool IsFulfilled() => target.Tag != "guest_house" || Tag > guest_house_clean;
}

public sealed class TapOnMainGateTutorialCondition : BaseTutorialLinearCondition
{
    /// <summary>
    /// Refuses at every step, so when asked through TutorialConditions_QRN.IsFulfilled the gate
    /// opens only with the tutorial off.
    /// </summary>
    public override bool IsFulfilled() => false;
}

public sealed class RotatePopupDeclineEnabledtutorialCondition : BaseTutorialLinearCondition
{
    public override bool IsFulfilled() => Tag != massage_treatment_unwrap;
}

public sealed class SerialBuildingEnabledTutorialCondition(string buildingTag) : BaseTutorialLinearCondition
{
    /// <summary>
    /// The clay steps hold back only MineralClay, whereas boat_intro holds back all buildings, and
    /// only while that step is active.
    /// </summary>
    public override bool IsFulfilled() =>
        Tag switch
        {
            level_15_mineral_clay_build_confirm or level_15_mineral_clay_outro => buildingTag != "MineralClay",
            boat_intro => !IsStepActive,
            _ => true,
        };
}

public sealed class ClickWorkingRotatableObjectTutorialCondition(RotatableObject target) : BaseTutorialLinearCondition
{
    /// <summary>
    /// The two storages stay closed below level 4; other objects are not affected.
    /// </summary>
    public override bool IsFulfilled() => target.Tag is not ("ProductStorage" or "PlantStorage") || Level >= 4;
}

public sealed class UnwrapRotatableObjecTutorialCondition(RotatableObject target) : BaseTutorialLinearCondition
{
    public override bool IsFulfilled() => target.Tag != "Massage" || Tag >= massage_treatment_unwrap;
}

public sealed class ShowPlantHoverForSpeedUpTutorialCondition : BaseTutorialLinearCondition
{
    public ShowPlantHoverForSpeedUpTutorialCondition(RotatableObject? field = null) { }

    /// <summary>
    /// Levels 1 and 2 are refused at any step, unlike seeding and collecting, which level 1 allows
    /// at one step each.
    /// </summary>
    public override bool IsFulfilled() => Level is not (1 or 2) && Tag != josh_chapter_1_start;
}

public sealed class ShowPlantHoverForSeedTutorialCondition : BaseTutorialLinearCondition
{
    public ShowPlantHoverForSeedTutorialCondition(RotatableObject? field = null) { }

    /// <summary>
    /// At level 1 only the aloe vera seed step passes and at level 2 nothing does. From level 3
    /// only josh_chapter_1_start refuses.
    /// </summary>
    public override bool IsFulfilled() =>
        Level == 1 ? Tag == level_4_aloevera_seed : Level != 2 && Tag != josh_chapter_1_start;
}

public sealed class ShowPlantHoverForCollectTutorialCondition : BaseTutorialLinearCondition
{
    public ShowPlantHoverForCollectTutorialCondition(RotatableObject? field = null) { }

    /// <summary>
    /// Follows the seeding rule, with the aloe vera collect step as the one opening at level 1.
    /// </summary>
    public override bool IsFulfilled() =>
        Level == 1 ? Tag == level_4_aloevera_collect : Level != 2 && Tag != josh_chapter_1_start;
}

public sealed class ShowCollectHoverAfterProducingTutorialCondition : BaseTutorialLinearCondition
{
    /// <summary>
    /// Below level 5 the tag's number decides: -38 is refused, -37 and above pass.
    /// </summary>
    public override bool IsFulfilled() => Level >= 5 || Step >= -37;
}

public sealed class BuyingPalmTutorialCondition(StepTag stepTag, string objectTag) : BaseTutorialNonLinearCondition
{
    public override bool IsFulfilled() => Tag == stepTag && objectTag == "palm3";
}

/// <summary>While a quest points at one pit or tree, its neighbours do not answer.</summary>
public sealed class RotatableClickEnabledTutorialCondition(RotatableObject target) : BaseTutorialNonLinearCondition
{
    /// <summary>
    /// Step and object tag are matched together. During start_clay_collect the pit at 85, 128
    /// answers and other MineralClay pits do not, while a TreePlaceHolder falls to the last arm and
    /// still answers.
    /// </summary>
    public override bool IsFulfilled() =>
        (Tag, target.Tag) switch
        {
            (start_clay_collect or open_clay_hover, "MineralClay") => target.position is { x: 85, y: 128 },
            (start_tree_grow or open_orchard_hover, "TreePlaceHolder") => target.position is { x: 76, y: 43 },
            _ => true,
        };
}

public sealed class SeedFloraForCoinsTutorialCondition : BaseTutorialNonLinearCondition
{
    public override bool IsFulfilled() => Tag is not (start_clay_collect or start_tree_grow);
}
