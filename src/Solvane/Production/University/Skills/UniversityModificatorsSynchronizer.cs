using System.Globalization;
using static Solvane.StoryCharacter;

namespace Solvane;

/// <summary>
/// Every staff member's skills for the running game, and their save string: blocks of tag "@" entries, joined by "!",
/// each entry ending in "$". A universal entry adds a second "^" and who paid how many.
/// </summary>
public sealed class UniversityModificatorsSynchronizer
{
    public const char CharacterSeparator = '!';
    public const char CharacterPartSeparator = '@';
    public const char ModificatorSeparator = '$';
    public const char LevelSeparator = '^';

    public enum CHARACTER_MODIFICATORS_SAVE_PART
    {
        CHARACTER_TYPE,
        MODIFICATORS,
    }

    public enum MODIFICATORS_SAVE_PART
    {
        MODIFICATOR_TYPE,
        MODIFICATOR_DATA,
    }

    public static UniversityModificatorsSynchronizer Instance => field ??= new();

    public readonly UniversityModificatorsSaveData saveData = new();

    /// <summary>The stored list itself, not to be changed; an empty one for a tag without skills.</summary>
    public List<IModificatorData> GetModificatorsListForCharacter(StoryCharacterTag characterTag) =>
        saveData.ModificatorsDict.GetValueOrDefault(characterTag) ?? [];

    /// <summary>Looks in the tag's own list only, not among the shared skills.</summary>
    public IModificatorData? GetModificator(StoryCharacterTag characterTag, ModificatorType modificatorType) =>
        saveData.ModificatorsDict.GetValueOrDefault(characterTag)?.Find(skill => skill.Type == modificatorType);

    public string SaveToString()
    {
        var text = RecordText.Begin();
        foreach (var (tag, skills) in saveData.ModificatorsDict)
        {
            if (text.Length > 0)
                text.Append(CharacterSeparator);
            text.Append(CultureInfo.InvariantCulture, $"{tag}{CharacterPartSeparator}");
            foreach (var skill in skills)
                text.Append(skill.SaveToString()).Append(ModificatorSeparator);
        }
        return RecordText.Finish(text);
    }

    public void LoadFromString(string? saveString)
    {
        saveData.ModificatorsDict.Clear();
        foreach (var block in (saveString ?? "").Split(CharacterSeparator, StringSplitOptions.RemoveEmptyEntries))
        {
            var pieces = block.Split(CharacterPartSeparator);
            if (
                pieces.Length < 2
                || !IsName(pieces[(int)CHARACTER_MODIFICATORS_SAVE_PART.CHARACTER_TYPE], out StoryCharacterTag tag)
            )
                continue;
            var skills = LoadModificators(tag, pieces[(int)CHARACTER_MODIFICATORS_SAVE_PART.MODIFICATORS]);
            if (skills.Count > 0)
                saveData.ModificatorsDict.TryAdd(tag, skills);
        }
        GenerateDefaultSave();
    }

    public static List<IModificatorData> LoadModificators(StoryCharacterTag characterTag, string modificatorPart)
    {
        List<IModificatorData> skills = [];
        foreach (var entry in modificatorPart.Split(ModificatorSeparator, StringSplitOptions.RemoveEmptyEntries))
        {
            var pieces = entry.Split(LevelSeparator);
            if (
                pieces.Length >= 2
                && IsName(pieces[(int)MODIFICATORS_SAVE_PART.MODIFICATOR_TYPE], out ModificatorType type)
                && ModificatorFactory.CreateModificatorOfType(characterTag, type) is { } skill
                && skill.LoadFromString(entry)
            )
                skills.Add(skill);
        }
        return skills;
    }

    /// <summary>Gives the default skills to every tag that has a default set and no skills yet.</summary>
    /// <summary>
    /// Gives the default skills to each tag that has a skill set and none saved. The story figures and guests have no
    /// skills, so they are not asked for any: a lookup that finds no set stays a warning worth reading.
    /// </summary>
    public void GenerateDefaultSave()
    {
        var generator = new UniversityModificatorsGenerator();
        foreach (var tag in generator.universityModificatorsContex.strategies.Keys.Order())
            if (!saveData.ModificatorsDict.ContainsKey(tag) && generator.GetModificatorDatas(tag) is { } skills)
                saveData.ModificatorsDict.Add(tag, skills);
    }

    /// <summary>An exact name: numbers and other spellings are refused.</summary>
    static bool IsName<T>(string text, out T value)
        where T : struct, Enum => Enum.TryParse(text, out value) && Enum.GetName(value) == text;
}
