using static Solvane.StoryCharacter;

namespace Solvane;

/// <summary>A skill that the whole resort shares, stored under <c>Default</c>; it also counts who paid for each upgrade.</summary>
public abstract class UniversalModificator(StoryCharacterTag owner, ModificatorType type) : BaseModificator(owner, type)
{
    public enum UNIVERSAL_MODIFICATOR_SAVE_PARTS
    {
        BASE_DATA,
        LEVEL_DATA,
        UNIVERSAL_DATA,
    }

    public enum UNIVERSAL_DATA_SAVE_PARTS
    {
        TAG,
        LEVEL,
    }

    public const char CountSeparator = '%';
    public const char CountPartSeparator = '*';

    /// <summary>How many upgrades each staff member paid for, in the order they first did.</summary>
    public readonly OrderedDictionary<StoryCharacterTag, int> universalModificatorLevels = [];

    public int GetUniversalModificatorLevel(StoryCharacterTag tag) => universalModificatorLevels.GetValueOrDefault(tag);

    /// <summary>The type's name, "^", the total level, "^", then who paid how many: tag "*" count, joined by "%".</summary>
    public override bool LoadFromString(string saveString)
    {
        if (!base.LoadFromString(saveString))
            return false;
        universalModificatorLevels.Clear();
        var parts = saveString.Split(UniversityModificatorsSynchronizer.LevelSeparator);
        if (parts.Length <= (int)UNIVERSAL_MODIFICATOR_SAVE_PARTS.UNIVERSAL_DATA)
            return true;
        foreach (var pair in parts[(int)UNIVERSAL_MODIFICATOR_SAVE_PARTS.UNIVERSAL_DATA].Split(CountSeparator))
        {
            var fields = pair.Split(CountPartSeparator);
            if (
                fields.Length >= 2
                && Enum.TryParse(fields[(int)UNIVERSAL_DATA_SAVE_PARTS.TAG], out StoryCharacterTag tag)
                && Enum.GetName(tag) == fields[(int)UNIVERSAL_DATA_SAVE_PARTS.TAG]
                && int.TryParse(fields[(int)UNIVERSAL_DATA_SAVE_PARTS.LEVEL], out var count)
            )
                universalModificatorLevels.TryAdd(tag, count);
        }
        return true;
    }

    public override string SaveToString() =>
        base.SaveToString()
        + UniversityModificatorsSynchronizer.LevelSeparator
        + string.Join(
            CountSeparator,
            universalModificatorLevels.Select(pair =>
                $"{Checkers.CheckedEnumValue(pair.Key)}{CountPartSeparator}{CheckedLevel(pair.Value, "UniversalLevel :")}"
            )
        );

    public override void Upgrade(StoryCharacterTag tag)
    {
        universalModificatorLevels[tag] = GetUniversalModificatorLevel(tag) + 1;
        base.Upgrade(tag);
    }
}
