/*
 * Decides which skills a tag receives when the save holds none for it.
 * UniversityModificatorsSynchronizer.GenerateDefaultSave makes a generator after loading, walks
 * the keys of the context's strategies and stores the list that each strategy builds through
 * Create. The strategies keep no state, and a new list is built on each call.
 */
using static Solvane.StoryCharacter;

namespace Solvane;

/// <summary>The skills a staff member starts with, all at level 0.</summary>
public abstract class UniversityModificatorsStrategies
{
    public abstract List<IModificatorData> GetModificators(StoryCharacterTag characterTag);

    /// <summary>
    /// The order of types becomes the order of the list, and so of the save string. The "!" checks
    /// nothing at run time: pass only types that the factory can make.
    /// </summary>
    protected static List<IModificatorData> Create(StoryCharacterTag characterTag, params ModificatorType[] types) =>
        [.. types.Select(type => ModificatorFactory.CreateModificatorOfType(characterTag, type)!)];
}

public sealed class BasicModificatorStrategy : UniversityModificatorsStrategies
{
    /// <summary>
    /// A type added here reaches only tags without stored skills, as GenerateDefaultSave skips a
    /// tag that already has a list.
    /// </summary>
    public override List<IModificatorData> GetModificators(StoryCharacterTag characterTag) =>
        Create(
            characterTag,
            ModificatorType.CoinReward,
            ModificatorType.XPReward,
            ModificatorType.MakerProductionTime,
            ModificatorType.ChitChatReward,
            ModificatorType.ServiceBonusReward,
            ModificatorType.CollectingBonusReward
        );
}

public sealed class UniversalModificatorStrategy : UniversityModificatorsStrategies
{
    public override List<IModificatorData> GetModificators(StoryCharacterTag characterTag) =>
        Create(
            characterTag,
            ModificatorType.ClayProductionTime,
            ModificatorType.OrchardProductionTime,
            ModificatorType.SaltProductionTime
        );
}

/// <summary>Which default set each tag gets: the shared skills for <c>Default</c>, six of their own for the twelve staff.</summary>
public sealed class UniversityModificatorsContex
{
    public readonly Dictionary<StoryCharacterTag, UniversityModificatorsStrategies> strategies = new()
    {
        [StoryCharacterTag.Default] = new UniversalModificatorStrategy(),
    };

    public UniversityModificatorsContex()
    {
        // Runs over the enum's numeric range, both ends included, so a tag declared between these
        // two gets the staff set as well.
        for (var tag = StoryCharacterTag.aromatherapy_character; tag <= StoryCharacterTag.hot_tub_character; tag++)
            strategies[tag] = new BasicModificatorStrategy();
    }

    public List<IModificatorData>? GetModificators(StoryCharacterTag characterTag)
    {
        if (strategies.TryGetValue(characterTag, out var strategy))
            return strategy.GetModificators(characterTag);
        // Reached for a tag outside strategies; callers must handle the null.
        Log.Warning("No strategy found, returning null");
        return null;
    }
}

public sealed class UniversityModificatorsGenerator
{
    public readonly UniversityModificatorsContex universityModificatorsContex = new();

    public List<IModificatorData>? GetModificatorDatas(StoryCharacterTag characterTag) =>
        universityModificatorsContex.GetModificators(characterTag);
}
