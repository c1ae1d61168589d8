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
}
