/*
 * Gives each skill its fixed facts: icon, text key, rarity frame and kind of boost. Every concrete
 * class hands its own ModificatorType to the base constructor and answers the rest with constants,
 * so no state is added here. Six skills derive straight from BaseModificator; the three
 * resort-wide ones go through ZoneModificator, which ties them to a LockedFeature.
 * UniversityModificatorsController asks IsUnlocked before it uses a value, so a locked skill
 * leaves the caller's own value in force even at a level above 0.
 */
using static Solvane.StoryCharacter;
using static Solvane.UpgradeUnitData;

namespace Solvane;

// The nine skills. For the massage therapist the maker skills speak of plant fields.

public sealed class CoinRewardModificator(StoryCharacterTag tag) : BaseModificator(tag, ModificatorType.CoinReward)
{
    public override Sprite GetSprite() => ResourcesHolder.val.moreCoinsForService;

    public override string GetLockitKey() => "MORE_COINS";

    public override RarityFrame GetRarityType() => RarityFrame.Standard;

    public override BOOST_TYPE GetBoostType() => BOOST_TYPE.MORE;

    public override bool UseServiceNameInTooltip() => true;
}

public sealed class XPRewardModificator(StoryCharacterTag tag) : BaseModificator(tag, ModificatorType.XPReward)
{
    public override Sprite GetSprite() => ResourcesHolder.val.moreCoinsAndExpForService;

    public override string GetLockitKey() => "MORE_XP";

    public override RarityFrame GetRarityType() => RarityFrame.Standard;

    public override BOOST_TYPE GetBoostType() => BOOST_TYPE.MORE;

    public override bool UseServiceNameInTooltip() => true;
}

public sealed class MakerProductionTimeModificator(StoryCharacterTag tag)
    : BaseModificator(tag, ModificatorType.MakerProductionTime)
{
    /// <summary>
    /// Chooses on the same IsMassage test as the text key below; change both together, or picture
    /// and words will disagree.
    /// </summary>
    public override Sprite GetSprite() =>
        IsMassage ? ResourcesHolder.val.fasterProduction : ResourcesHolder.val.fasterProductionInMaker;

    public override string GetLockitKey() => IsMassage ? "MORE_FAST_FIELD" : "MORE_FAST_MAKER";

    public override RarityFrame GetRarityType() => RarityFrame.Standard;

    public override BOOST_TYPE GetBoostType() => BOOST_TYPE.FASTER;
}

public sealed class ChitChatRewardModificator(StoryCharacterTag tag)
    : BaseModificator(tag, ModificatorType.ChitChatReward)
{
    public override Sprite GetSprite() => ResourcesHolder.val.moreCoinsForChitChat;

    public override string GetLockitKey() => "MORE_COINS_CHITCHAT";

    /// <summary>
    /// The success popup reads this frame to colour its title, so a change here shows there too.
    /// </summary>
    public override RarityFrame GetRarityType() => RarityFrame.Rare;

    public override BOOST_TYPE GetBoostType() => BOOST_TYPE.MORE;

    public override bool UseServiceNameInTooltip() => true;

    /// <summary>Small talk has to have been taught first.</summary>
    public override bool IsUnlocked() => GameState.Instance.ChitChatTutorialCompleted;

    /// <summary>
    /// Only the text of the lock. The condition itself is in IsUnlocked, and the two must go on
    /// naming the same requirement.
    /// </summary>
    protected override string? WaitsFor() => Localization.Get("BEAUTY_UNIVERSITY/BU_LOCKED_CHITCHAT");
}

public sealed class ServiceBonusRewardModificator(StoryCharacterTag tag)
    : BaseModificator(tag, ModificatorType.ServiceBonusReward)
{
    public override Sprite GetSprite() => ResourcesHolder.val.serviceBonus;

    public override string GetLockitKey() => "TREATMENT_BONUS";

    public override RarityFrame GetRarityType() => RarityFrame.Rare;

    public override BOOST_TYPE GetBoostType() => BOOST_TYPE.BONUS;

    public override bool UseServiceNameInTooltip() => true;
}

public sealed class CollectingBonusRewardModificator(StoryCharacterTag tag)
    : BaseModificator(tag, ModificatorType.CollectingBonusReward)
{
    /// <summary>
    /// As with the maker speed skill, icon and key must branch alike on IsMassage.
    /// </summary>
    public override Sprite GetSprite() =>
        IsMassage ? ResourcesHolder.val.extraToolWhenCollectingPlants : ResourcesHolder.val.extraToolWhenCollecting;

    public override string GetLockitKey() => IsMassage ? "FIELD_BONUS" : "MAKER_BONUS";

    public override RarityFrame GetRarityType() => RarityFrame.Rare;

    public override BOOST_TYPE GetBoostType() => BOOST_TYPE.BONUS;
}

/// <summary>Opens with its zone; until then it counts as locked at the level of the zone's pit.</summary>
public abstract class ZoneModificator(StoryCharacterTag owner, ModificatorType type, LockedFeature zone)
    : UniversalModificator(owner, type)
{
    public override RarityFrame GetRarityType() => RarityFrame.Epic;

    public override BOOST_TYPE GetBoostType() => BOOST_TYPE.FASTER;

    /// <summary>
    /// Just the status unlocked counts as open; any other status is locked. Without a current
    /// features controller the pattern fails and the answer is false, not an exception.
    /// </summary>
    public override bool IsUnlocked() =>
        UnlockableStaticFeaturesController.Current is { } table
        && table.GetFeatureUnlockingStatus(zone) == UnlockableData.FeatureStatus.unlocked;

    /// <summary>The level of the zone's pit on the island.</summary>
    public override int UnlockLevel() => FixedFeatures.Authored.Levels.GetValueOrDefault(zone, base.UnlockLevel());

    /// <summary>
    /// Two lookups: the zone gives a title key, the key gives the localized title, and that is put
    /// into the message.
    /// </summary>
    protected override string? WaitsFor() =>
        Localization.Format(
            "BEAUTY_UNIVERSITY/BU_LOCKED_ZONE",
            Localization.Get(LockedFeatureTitleDataBase.GetTitleKey(zone))
        );
}

/// <summary>
/// The type passed here must stay among the last three of the enum, because IsUniversal tests by
/// position: clay is 8 - 7 = 1, below 3, so shared; CoinReward is 6 - 7 = -1, which as uint is
/// huge, so not shared.
/// </summary>
public sealed class ClayProductionTimeModificator(StoryCharacterTag owner)
    : ZoneModificator(owner, ModificatorType.ClayProductionTime, LockedFeature.clayZone)
{
    public override Sprite GetSprite() => ResourcesHolder.val.fasterMineralClay;

    public override string GetLockitKey() => "FAST_CLAY";
}

public sealed class OrchardProductionTimeModificator(StoryCharacterTag owner)
    : ZoneModificator(owner, ModificatorType.OrchardProductionTime, LockedFeature.orchard)
{
    public override Sprite GetSprite() => ResourcesHolder.val.fasterOrchard;

    public override string GetLockitKey() => "FAST_ORCHARD";
}

public sealed class SaltProductionTimeModificator(StoryCharacterTag owner)
    : ZoneModificator(owner, ModificatorType.SaltProductionTime, LockedFeature.saltZone)
{
    public override Sprite GetSprite() => ResourcesHolder.val.fasterSeaSalt;

    public override string GetLockitKey() => "FAST_SALT";
}
