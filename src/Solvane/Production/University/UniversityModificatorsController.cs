/*
 * Answers as if no skill had been raised: both value lookups hand back the caller's defaultValue,
 * no upgrade is available and the stars are 0. The lifecycle methods do nothing, and the only
 * state is the static onUniversityOpened.
 */
namespace Solvane;

// TODO(university): placeholder
public class UniversityModificatorsController
{
    public float GetModificatorValue(
        StoryCharacter.StoryCharacterTag character,
        ModificatorType type,
        float defaultValue
    ) => defaultValue;

    public float GetUniversalModificatorValue(ModificatorType type, float defaultValue) => defaultValue;

    public void OnDestroy() { }

    public const int UNLOCK_LEVEL = 8;

    public void Initialize(bool visitingMode) { }

    public void IsoDestroy() { }

    public const int MAX_STARS = 5;
    public static Action? onUniversityOpened { get; set; }

    public bool UpgradeAvailable(StoryCharacter.StoryCharacterTag character) => false;

    public int GetStarsCount(StoryCharacter.StoryCharacterTag character) => 0;
}
