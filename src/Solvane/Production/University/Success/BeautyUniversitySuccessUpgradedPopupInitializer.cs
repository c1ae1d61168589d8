/*
 * Opens the popup that confirms an upgrade. Show finds the panel's initializer and calls Open,
 * which stores the staff member and the skill, fills the view through RefreshContent and then
 * shows the panel. The skill must already have been raised, since its present level is taken as
 * the new one. Confirm runs from the button and closes the popup.
 */
using static Solvane.StoryCharacter;

namespace Solvane;

/// <summary>Shows the skill that an upgrade raised, with its value before and after.</summary>
public sealed class BeautyUniversitySuccessUpgradedPopupInitializer
    : UIInitializer<BeautyUniversitySuccessUpgradedPopupController>
{
    public StoryCharacterInfo? storyCharInfo;
    public IModificatorData? modificator;

    public static void Show(StoryCharacterTag storyCharacterTag, IModificatorData? upgraded) =>
        UIManager
            .Get<BeautyUniversitySuccessUpgradedPopupInitializer>(UiPanel.UniversitySuccessUpgradedPopup)
            .Open(storyCharacterTag, upgraded);

    public void Open(StoryCharacterTag storyCharacterTag, IModificatorData? upgraded)
    {
        storyCharInfo = ResourcesHolder.val.storyCharactersDatabase.GetStoryCharacterInfo(storyCharacterTag);
        modificator = upgraded;
        // With either one missing nothing is shown, though both fields have already been
        // overwritten.
        if (storyCharInfo == null || modificator == null)
            return;
        // Filled before it is shown, so that the panel does not appear with the previous skill's
        // content.
        RefreshContent();
        ShowPanel();
    }

    /// <summary>Shows a new maker skill of the massage therapist, to try the popup out.</summary>
    public void OpenTEST() =>
        Open(
            StoryCharacterTag.massage_character,
            ModificatorFactory.CreateModificatorOfType(
                StoryCharacterTag.massage_character,
                ModificatorType.MakerProductionTime
            )
        );

    public void RefreshContent()
    {
        if (storyCharInfo == null || modificator is not { } skill)
            return;
        // The old value is worked out from the level below: for a skill now at level 3,
        // GetPrettyValue(2) stands on the left and GetPrettyValue(3) on the right.
        Controller.Initialize(
            new()
            {
                onConfirmAction = Confirm,
                upgradeTitle = skill.GetTitle(),
                upgradeDescription = BeautyUniversityUpgradePopupInitializer.Description(storyCharInfo, skill),
                prevModificatorValue = skill.GetPrettyValue(skill.Level - 1),
                newModificatorValue = skill.GetPrettyValue(skill.Level),
                skillSprite = skill.GetSprite(),
                upgradeData = new()
                {
                    upgradeIcon = skill.GetSprite(),
                    level = skill.Level,
                    rarityFrame = skill.GetRarityType(),
                    isActive = false,
                    modificatorType = skill.Type,
                    isUnlocked = true,
                },
            }
        );
    }

    /// <summary>The upgrade popup stays open underneath, except during the two steps of the tutorial's first upgrade.</summary>
    void Confirm()
    {
        Exit();
        // While this condition is fulfilled, the return leaves the upgrade popup open; otherwise
        // the lines below close it too, if it is open.
        if (TutorialConditions_QRN.IsFulfilled(new DontCloseBUUpgradePopupOnSkillUpgradeConfirmTutorialCondition()))
            return;
        if (BeautyUniversityUpgradePopupInitializer.IsOpen)
            BeautyUniversityUpgradePopupInitializer.Get().Exit();
    }
}
