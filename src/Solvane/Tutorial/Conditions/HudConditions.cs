/*
 * Gates the HUD: which buttons and story portraits show, and which clicks, panels and popups are
 * allowed as the player advances. The answers combine the player's level with the current linear
 * step. Many compare steps by order, so the numeric order of StepTag is part of the logic and
 * renumbering a step moves these thresholds. With no step running, the "at or past" tests pass.
 */
using static Solvane.StepTag;

namespace Solvane;

public sealed class ShowWOFButtonTutorialCondition : BaseTutorialLinearCondition
{
    public override bool IsFulfilled() => Tag > level_7_boutique_arrow;
}

public sealed class ShowConciergeButtonTutorialCondition : BaseTutorialLinearCondition
{
    /// <summary>
    /// Both halves are needed: without a step the tag test passes by itself, and only the level
    /// then keeps the button from a player below 6.
    /// </summary>
    public override bool IsFulfilled() => Level >= 6 && Tag > level_6_client_card_info_2;
}

public sealed class ShowPreumiumSuiteButtonTutorialCondition : BaseTutorialLinearCondition
{
    public override bool IsFulfilled() => Level >= 6 && Tag >= level_6_treatment_premium_first_treatment_completed;
}

public sealed class OnClickMainUIElementEnabledTutorialCondition(bool isLevelButton = false)
    : BaseTutorialLinearCondition
{
    public override bool IsFulfilled() => Tag != massage_treatment_unwrap && (!isLevelButton || Level > 1);
}

public sealed class HUDCoinsClickTutorialCondition : BaseTutorialLinearCondition
{
    public override bool IsFulfilled() => Tag != free_diamonds_iap_shop_arrow;
}

public sealed class ClickShopButtonTutorialCondition : BaseTutorialLinearCondition
{
    /// <summary>
    /// Level 1 is refused whatever the step, and level 3 upwards is open. At level 2 a step run by
    /// BlinkDrawerButtonStep opens the shop even before hair_product_maker_build_end is reached.
    /// </summary>
    public override bool IsFulfilled() =>
        Level > 2
        || (Level == 2 && (Tag >= hair_product_maker_build_end || stepInfo?.ControllerName == "BlinkDrawerButtonStep"));
}

public sealed class ClosePanelOnBackButtonClickTutorialCondition(UiPanel panel) : BaseTutorialLinearCondition
{
    /// <summary>
    /// Only the infographic panel is ever held open, and only at the steps that present one.
    /// </summary>
    public override bool IsFulfilled() =>
        panel != UiPanel.InfoGraphics
        || Tag
            is not (
                hair_product_maker_production_infographic
                or level_4_harvest_infographic
                or first_harvest_infographic
            );
}

public sealed class PingShopOpenedDecisionPointTutorialCondition : BaseTutorialLinearCondition
{
    public override bool IsFulfilled() => Tag is not (free_diamonds_iap_shop_arrow or free_diamonds_tutorial_2);
}

public sealed class LoginToFacebookPopupOpenTutorialCondition : BaseTutorialLinearCondition
{
    public override bool IsFulfilled() => Tag > level_7_ann_zededadud_hint;
}

public sealed class RegisterNotificationsTutorialCondition : BaseTutorialLinearCondition
{
    public override bool IsFulfilled() => Tag >= level_4_notifications_info || Level > 4;
}

public sealed class CanDismissStoryChapterTutorialCondition : BaseTutorialLinearCondition
{
    public override bool IsFulfilled() => Level > 7;
}

public sealed class OnCharacterClickHUDtutorialCondition : BaseTutorialLinearCondition
{
    public OnCharacterClickHUDtutorialCondition(StoryCharacter? character = null) { }

    public override bool IsFulfilled() => true;
}

/// <summary>A chapter's portrait waits for the step that introduces it.</summary>
public sealed class ShowHUDCharacterTutorialCondition(StoryChapter chapter) : BaseTutorialLinearCondition
{
    /// <summary>
    /// Thresholds compare the tag's number, and some steps are negative: step -41 passes the -41
    /// tests but not 670. Below level 4 "diah_c2_lvl4" passes at any step, "josh_c1_lvl3" is hidden
    /// at one step only, and an unlisted chapter shows at once.
    /// </summary>
    public override bool IsFulfilled() =>
        chapter.Code switch
        {
            "diah_c2_lvl4" => Level < 4 || Step >= -41,
            "diah_c1_lvl3" => Step >= 670,
            "josh_c1_lvl4" => Step >= 900,
            "josh_c1_lvl3" => Tag != collect_all_treatment_rewards,
            "josh_c2_lvl4" => Step >= -41,
            "diah_c2_lvl6" => Step >= 1370,
            "josh_c2_lvl7" => Step >= 1310,
            _ => true,
        };
}

/// <summary>Ann offers her chapter once the level's guided part is over.</summary>
public sealed class ChapterAnnTutorialCondition : BaseTutorialLinearCondition
{
    /// <summary>
    /// Levels 1 to 3 reach the last arm and pass, while 10 and above fail. At level 5, step 1080
    /// itself is not enough, but an existing nail artist room is; a missing data holder counts as
    /// no room. Level 6 ignores the step.
    /// </summary>
    public override bool IsFulfilled() =>
        Level switch
        {
            4 => Step >= 920,
            5 => Step > 1080 || SolvaneDataHolder.Instance?.IsTreatRoomExist(TreatmentRoomType.NailArtist) == true,
            6 => GameState.Instance.FirstPremiumClientStepCompleted,
            7 => Step >= 1296,
            8 => Step >= 10910,
            9 => Step >= 11200,
            _ => Level < 10,
        };
}
