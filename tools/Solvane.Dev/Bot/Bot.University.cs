using FeatureStatus = Solvane.UnlockableData.FeatureStatus;
using StaffTag = Solvane.StoryCharacter.StoryCharacterTag;

namespace Solvane.Dev;

public static partial class Bot
{
    /// <summary>The lottery of an upgrade flashes through the grid for about five seconds before the diploma.</summary>
    const double LotterySeconds = 10;

    static BeautyUniversity University => Map.beautyUniversity;

    static UniversityModificatorsController Skills => UniversityModificatorsController.Instance;

    /// <summary>Staff whose upgrade drew nothing, as when every skill is at its top: not tried again in this run.</summary>
    static readonly HashSet<StaffTag> untaught = [];

    /// <summary>Opens the university, then spends service cards on the staff of built rooms.</summary>
    static string? UseUniversity()
    {
        if (Open(University, "university") is { } opened)
            return opened;
        if (University.GetStatus() != FeatureStatus.unlocked || Teachable() is not { } member)
            return null;
        TapPlace(University);
        Player.Until(() => UIManager.IsOnStack(UiPanel.UniversityPersonelPopup), "the staff list", 5);
        var card = UIManager
            .Get<BeautyUniversityPersonelController>(UiPanel.UniversityPersonelPopup)
            .GetPersonUnitControllers()
            .FirstOrDefault(unit => unit.Owner.ActiveInHierarchy && unit.data.characterTag == member);
        if (card is null)
        {
            untaught.Add(member);
            return $"found no card for {member} in the university";
        }
        Player.ClickOn(card.Owner);
        Player.Until(() => BeautyUniversityUpgradePopupInitializer.IsOpen, "the upgrade popup", 5);
        Player.Click("Upgrade");
        if (!Player.TryUntil(() => UIManager.IsOnStack(UiPanel.UniversitySuccessUpgradedPopup), LotterySeconds))
        {
            untaught.Add(member);
            return $"tried in vain to upgrade {member}";
        }
        Player.Click("Confirm");
        Used("university");
        return $"upgraded {member} at the university";
    }

    /// <summary>A member of staff whose room stands and whose cards pay for the next upgrade.</summary>
    static StaffTag? Teachable() =>
        ResourcesHolder
            .val.storyCharactersDatabase.characters.Where(character =>
                character.characterType == StoryCharacterInfo.CharacterType.SERVICE
                && !untaught.Contains(character.Tag)
                && Skills.UpgradeAvailable(character.Tag)
                && SolvaneDataHolder.Instance.IsTreatRoomExist(character.Tag)
            )
            .Select(character => (StaffTag?)character.Tag)
            .FirstOrDefault();
}
