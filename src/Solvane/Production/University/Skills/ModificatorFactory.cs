/*
 * Turns a skill type and its owner into a new skill object, so callers need not know the concrete
 * classes. The owner's tag is passed on unchanged, whichever class is chosen.
 */
using static Solvane.StoryCharacter;

namespace Solvane;

/// <summary>
/// A type added to ModificatorType needs its own arm here; without one it falls through to the last
/// arm, and the caller gets null instead of a skill.
/// </summary>
public sealed class ModificatorFactory : Component
{
    /// <summary>A new skill at level 0; none for <c>Default</c> or an unknown type.</summary>
    public static IModificatorData? CreateModificatorOfType(StoryCharacterTag characterTag, ModificatorType type) =>
        type switch
        {
            ModificatorType.CoinReward => new CoinRewardModificator(characterTag),
            ModificatorType.XPReward => new XPRewardModificator(characterTag),
            ModificatorType.MakerProductionTime => new MakerProductionTimeModificator(characterTag),
            ModificatorType.ChitChatReward => new ChitChatRewardModificator(characterTag),
            ModificatorType.ServiceBonusReward => new ServiceBonusRewardModificator(characterTag),
            ModificatorType.CollectingBonusReward => new CollectingBonusRewardModificator(characterTag),
            ModificatorType.ClayProductionTime => new ClayProductionTimeModificator(characterTag),
            ModificatorType.OrchardProductionTime => new OrchardProductionTimeModificator(characterTag),
            ModificatorType.SaltProductionTime => new SaltProductionTimeModificator(characterTag),
            _ => null,
        };
}
