/*
 * Restricts the beauty university's popups at its tutorial steps and decides when the feature is
 * active.
 */
using static Solvane.StepTag;

namespace Solvane;

public sealed class BUFeatureActiveTutorialCondition : BaseTutorialLinearCondition
{
    /// <summary>
    /// All four must hold: being past l8_bu_buy does not suffice while the feature is locked or
    /// another resort is being visited.
    /// </summary>
    public override bool IsFulfilled() =>
        !VisitingController.IsVisiting
        && Level >= UniversityModificatorsController.UNLOCK_LEVEL
        && Tag > l8_bu_buy
        && TutorialConditions_QRN.IsUnlocked(LockedFeature.university);
}

public sealed class DontCloseBUUpgradePopupOnSkillUpgradeConfirmTutorialCondition : BaseTutorialLinearCondition
{
    public override bool IsFulfilled() => Tag is not (l8_bu_outro_part_1 or l8_bu_upgrade_massage);
}

public sealed class BUUpgradePopupButtonsEnabledTutorialCondition : BaseTutorialLinearCondition
{
    public override bool IsFulfilled() => Tag is not (l8_bu_select_massage or l8_bu_upgrade_massage);
}

public sealed class BUPopupAvatarClickEnabledTutorialCondition(StoryCharacter.StoryCharacterTag character)
    : BaseTutorialLinearCondition
{
    /// <summary>
    /// Only the massage character's avatar answers while that character is to be selected.
    /// </summary>
    public override bool IsFulfilled() =>
        Tag != l8_bu_select_massage || character == StoryCharacter.StoryCharacterTag.massage_character;
}
