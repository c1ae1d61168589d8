using static Solvane.StoryCharacter;

namespace Solvane;

public sealed class UniversityModificatorsSaveData
{
    /// <summary>In the order of the save string.</summary>
    public readonly OrderedDictionary<StoryCharacterTag, List<IModificatorData>> ModificatorsDict = [];
}
