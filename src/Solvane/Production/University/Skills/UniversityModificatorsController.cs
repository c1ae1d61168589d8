using static Solvane.StoryCharacter;

namespace Solvane;

/// <summary>Answers what the rest of the game asks of the staff's skills, always from the store as it is now.</summary>
public class UniversityModificatorsController
{
    /// <summary>The main scene's one, kept by its <see cref="ReferenceHolder"/>.</summary>
    public static UniversityModificatorsController Instance => ReferenceHolder.Get().universityModificatorsController;

    /// <summary>As <see cref="Instance"/>, or null outside the main scene.</summary>
    public static UniversityModificatorsController? Current =>
        ReferenceHolder.Get(isNullcheck: true)?.universityModificatorsController;

    /// <summary>The level from which the university and the skills count.</summary>
    public const int UNLOCK_LEVEL = 8;
    public const int MAX_STARS = 5;

    public enum UpgradeCountValueMode
    {
        ALL_MODIFICATORS,
        ALL_MODIFICATORS_WITHOUT_UNIVERSALS,
        ALL_MODIFICATORS_WITHOUT_NORMALS,
    }

    static UniversityModificatorsSynchronizer Store => UniversityModificatorsSynchronizer.Instance;

    static GameState Player => GameState.Instance;

    /// <summary>The member's own skills, then the shared ones.</summary>
    public List<IModificatorData> GetModificatorsListForCharacter(StoryCharacterTag characterTag) =>
        [
            .. Store.GetModificatorsListForCharacter(characterTag),
            .. Store.GetModificatorsListForCharacter(StoryCharacterTag.Default),
        ];

    public bool IsModificatorActive(IModificatorData? modificatorData) =>
        modificatorData is { Level: > 0 } && modificatorData.IsUnlocked();

    /// <summary>The skill's value once it has been raised and is open; the caller's own value until then.</summary>
    public float GetModificatorValue(
        StoryCharacterTag characterTag,
        ModificatorType modificatorType,
        float defaultValue
    ) =>
        Store.GetModificator(characterTag, modificatorType) is { } skill && IsModificatorActive(skill)
            ? skill.GetValue()
            : defaultValue;

    public float GetUniversalModificatorValue(ModificatorType modificatorType, float defaultValue) =>
        GetModificatorValue(StoryCharacterTag.Default, modificatorType, defaultValue);

    /// <summary>For a shared skill, only the upgrades that this member paid for.</summary>
    public int UpgradesCount(StoryCharacterTag characterTag, UpgradeCountValueMode mode) =>
        GetModificatorsListForCharacter(characterTag)
            .Sum(skill =>
                skill.Type.IsUniversal()
                    ? mode == UpgradeCountValueMode.ALL_MODIFICATORS_WITHOUT_UNIVERSALS
                        ? 0
                        : (skill as UniversalModificator)?.GetUniversalModificatorLevel(characterTag) ?? 0
                    : mode == UpgradeCountValueMode.ALL_MODIFICATORS_WITHOUT_NORMALS
                        ? 0
                        : skill.Level
            );

    /// <param name="add">0 for the next upgrade, 1 for the one after.</param>
    public int GetServiceCardAmountRequiredForUpgrade(StoryCharacterTag characterTag, int add) =>
        AlgorithmHolder.GetUpgradeCostInCards(
            characterTag,
            UpgradesCount(characterTag, UpgradeCountValueMode.ALL_MODIFICATORS) + add
        );

    /// <summary>The cards cover the next upgrade; maximum levels and locks are not asked.</summary>
    public bool UpgradeAvailable(StoryCharacterTag characterTag) =>
        Player.GetServiceCardCount(characterTag) >= GetServiceCardAmountRequiredForUpgrade(characterTag, 0);

    /// <summary>Some member of staff whose room stands can be upgraded.</summary>
    public bool IsAnyUpgradeAvailable() =>
        ResourcesHolder.val.storyCharactersDatabase.characters.Exists(character =>
            character.characterType == StoryCharacterInfo.CharacterType.SERVICE
            && UpgradeAvailable(character.Tag)
            && SolvaneDataHolder.Instance.IsTreatRoomExist(character.Tag)
        );

    /// <summary>Shared skills never earn stars.</summary>
    public int GetStarsCount(StoryCharacterTag characterTag) =>
        Math.Clamp(
            AlgorithmHolder.GetStarForUpgradeLevel(
                characterTag,
                UpgradesCount(characterTag, UpgradeCountValueMode.ALL_MODIFICATORS_WITHOUT_UNIVERSALS)
            ),
            0,
            MAX_STARS
        );

    /// <summary>
    /// How many more upgrades the next star takes; -1 past the last. Shared upgrades are left out, as they earn no star.
    /// </summary>
    public int GetUpgradesCountToNextStart(StoryCharacterTag characterTag)
    {
        var stars = GetStarsCount(characterTag);
        if (stars >= MAX_STARS)
            return -1;
        return AlgorithmHolder.GetUpgradesAmountForStar(characterTag, stars + 1)
            - UpgradesCount(characterTag, UpgradeCountValueMode.ALL_MODIFICATORS_WITHOUT_UNIVERSALS);
    }

    public void Initialize(bool visitingMode) { }

    public void IsoDestroy() { }

    public void OnDestroy() { }
}
