/*
 * Deals staff upgrade cards and keeps the tally that steers them. GetRewards first gives eligible
 * members what the target curve says they lack, within the caps, and on request fills the rest
 * with random cards. Dealing leaves the tally alone; AddServiceCard raises it when cards are
 * granted, so a reward that is rolled but not collected does not count. Save and Load carry the
 * tally between sessions.
 */
using static Solvane.BoxAssetsDatabase;
using static Solvane.StoryCharacter;

namespace Solvane;

/// <summary>
/// Service cards for the staff of the rooms that stand, so many that the cards collected for each member follow a
/// target curve over the levels. It counts the cards collected and saves the count as tag "@" collected "@" level.
/// </summary>
public sealed class ServiceCardsDynamicReward : BaseDynamicReward
{
    /// <summary>The main scene's one, among its <see cref="IDynamicReward.All"/>.</summary>
    public static ServiceCardsDynamicReward Instance => IDynamicReward.All.OfType<ServiceCardsDynamicReward>().First();

    /// <summary>As <see cref="Instance"/>, or null outside the main scene.</summary>
    public static ServiceCardsDynamicReward? Current =>
        IDynamicReward.Current?.OfType<ServiceCardsDynamicReward>().FirstOrDefault();

    /// <summary>
    /// Neither enum names nor whole numbers can contain this character, so an entry splits cleanly.
    /// Another value would leave existing saves unreadable.
    /// </summary>
    const char Separator = '@';
    const int DeveloperGrant = 50;

    public sealed class CardSaveData
    {
        public int collectedAmount;

        /// <summary>Where the member's target curve starts.</summary>
        public int startingLevel;
    }

    static readonly BoxAssetsType[] Excluded =
    [
        BoxAssetsType.ConciergeBoxTier1,
        BoxAssetsType.ConciergeBoxTier2,
        BoxAssetsType.ConciergeBoxTier3,
        BoxAssetsType.GlobalEventGold,
        BoxAssetsType.GlobalEventSilver,
        BoxAssetsType.GlobalEventBronze,
        BoxAssetsType.GlobalEventPurple,
        BoxAssetsType.GlobalEventBag,
    ];

    /// <summary>
    /// Members have no entry until their first counted grant.
    /// </summary>
    public readonly Dictionary<StoryCharacterTag, CardSaveData> cardsData = [];

    static StoryCharactersDatabase Cast => ResourcesHolder.val.storyCharactersDatabase;

    public override IReadOnlyCollection<BoxAssetsType> GetExcludedBoxTypes() => Excluded;

    public override List<GiftReward> GetRewards(int totalAmountCap, bool fillToCap)
    {
        // Both caps depend on the inherited BoxType, so it must be set for the box in question
        // before this runs.
        var treatmentCap = AlgorithmHolder.GetTreatmentCap(BoxType);
        var cardCap = AlgorithmHolder.GetCardCap(BoxType);
        var left = totalAmountCap;
        List<GiftRewardServiceCard> rewards = [];
        // Below this level the curve deals nothing, but the fill further down can still give
        // cards.
        if (GameState.Instance.actualLevel >= UniversityModificatorsController.UNLOCK_LEVEL)
        {
            var staff = EligibleCharacters();
            // Drops members at random until the cap is met: seven members and a cap of three lose
            // four. This happens before need is checked, so a member who lacks nothing still takes
            // up a place.
            while (staff.Count > treatmentCap)
                staff.RemoveAt(GameState.RandomNumber(staff.Count));
            foreach (var character in staff)
            {
                if (left < 1)
                    break;
                // The fresh count for an unknown member is not stored, so that rolling a reward
                // leaves the saved data unchanged.
                var counted = cardsData.GetValueOrDefault(character.Tag) ?? NewCount(character.Tag, 0);
                // A member ahead of the curve gets 0 rather than a negative amount. If the curve
                // asks for 8, the card cap is 5 and 3 cards are left in total, the result is 5
                // here and 3 below. Clamp throws if cardCap is negative.
                var amount = Math.Clamp(
                    AlgorithmHolder.GetCardsAmountToGet(character.Tag, counted.collectedAmount, counted.startingLevel),
                    0,
                    cardCap
                );
                if (amount < 1)
                    continue;
                amount = Math.Min(amount, left);
                left -= amount;
                rewards.Add(new(amount, character.Tag));
            }
        }
        // With a total of 10 and 6 dealt along the curve, 4 random cards are added. The card cap
        // does not limit these.
        if (left > 0 && fillToCap)
            foreach (var single in GetFullfilledRewards(left))
            {
                // Cards for a member already on the list go into that reward, so each member
                // appears once.
                var index = rewards.FindIndex(reward => reward.GetCardTag() == single.GetCardTag());
                if (index >= 0)
                    rewards[index] = new(rewards[index].amount + single.amount, single.GetCardTag());
                else
                    rewards.Add(single);
            }
        return [.. rewards];
    }

    /// <summary>So many single cards, each for a member of staff chosen at random.</summary>
    public List<GiftRewardServiceCard> GetFullfilledRewards(int amount)
    {
        var staff = EligibleCharacters();
        // With no staff there is no valid index to draw.
        if (staff.Count == 0 || amount <= 0)
            return [];
        // Groups the draws by member in order of first appearance: A, B, A, A, C becomes 3, 1 and
        // 1 cards. The loop runs once per card, so keep the amount modest.
        var counts = new OrderedDictionary<StoryCharacterTag, int>();
        for (var card = 0; card < amount; card++)
        {
            var tag = staff[GameState.RandomNumber(staff.Count)].Tag;
            counts[tag] = counts.GetValueOrDefault(tag) + 1;
        }
        return [.. counts.Select(count => new GiftRewardServiceCard(count.Value, count.Key))];
    }

    /// <summary>Counts every grant of cards.</summary>
    public void AddServiceCard(ServiceCard? card, int amount)
    {
        // Random cards without a member, and the Default tag, have no curve to count towards.
        if (card is null || card.characterTag == StoryCharacterTag.Default)
            return;
        if (cardsData.TryGetValue(card.characterTag, out var counted))
            counted.collectedAmount += amount;
        else
            cardsData[card.characterTag] = NewCount(card.characterTag, amount);
    }

    public override void Save(Save save)
    {
        // Emptied first, so that repeated saves into the same object do not pile up entries.
        save.DynamicRewardServiceCardsData.Clear();
        foreach (var (tag, counted) in cardsData)
            save.DynamicRewardServiceCardsData.Add(
                $"{Checkers.CheckedEnumValue(tag)}{Separator}"
                    + $"{Checkers.CheckedAmount(counted.collectedAmount, 0, int.MaxValue, "CollectedAmount:")}{Separator}"
                    + $"{Checkers.CheckedAmount(counted.startingLevel, 0, int.MaxValue, "StartingLevel:")}"
            );
    }

    public override void Load(Save save)
    {
        // Replaces the whole tally, so members missing from the save start afresh.
        cardsData.Clear();
        foreach (var text in save.DynamicRewardServiceCardsData ?? [])
        {
            var parts = text.Split(Separator);
            // Malformed entries are skipped without an error, and parts after the third are
            // ignored. IsDefined is needed because TryParse also accepts any number as an enum
            // value. If a tag occurs twice, the later entry wins.
            if (
                parts.Length >= 3
                && Enum.TryParse(parts[0], out StoryCharacterTag tag)
                && Enum.IsDefined(tag)
                && int.TryParse(parts[1], out var collected)
                && int.TryParse(parts[2], out var level)
            )
                cardsData[tag] = new() { collectedAmount = collected, startingLevel = level };
        }
    }

    /// <summary>Fifty cards for every member of staff, counted once.</summary>
    public void dev_AddCards()
    {
        foreach (var character in Cast.characters.Where(IsStaff))
        {
            // Opens the entry at 0 cards, because the grant below is what gets counted. The
            // member's own unlock level is used here, without the minimum that NewCount applies.
            if (!cardsData.ContainsKey(character.Tag))
                cardsData[character.Tag] = new() { startingLevel = character.serviceInfo!.unlockLVL };
            var reward = new GiftRewardServiceCard(DeveloperGrant, character.Tag);
            reward.Collect();
            reward.CollectAnimation();
        }
    }

    /// <summary>
    /// The curve starts at the member's level or at UNLOCK_LEVEL, whichever is higher, as no cards
    /// are dealt along it before then: levels 4 and 10 would give 10.
    /// </summary>
    static CardSaveData NewCount(StoryCharacterTag tag, int collected) =>
        new()
        {
            collectedAmount = collected,
            startingLevel = Math.Max(Cast.GetStartingLevel(tag), UniversityModificatorsController.UNLOCK_LEVEL),
        };

    /// <summary>Staff whose room unlocks by the player's level and stands on the island, each once.</summary>
    static List<StoryCharacterInfo> EligibleCharacters() =>
        [
            .. Cast
                .characters.Where(character =>
                    IsStaff(character)
                    && character.serviceInfo!.unlockLVL <= GameState.Instance.actualLevel
                    && SolvaneDataHolder.Instance.IsTreatRoomExist(character.Tag)
                )
                .DistinctBy(character => character.Tag),
        ];

    /// <summary>
    /// Also checks that serviceInfo is present, which the serviceInfo! uses rely on, so filter with
    /// this before reading unlockLVL.
    /// </summary>
    static bool IsStaff(StoryCharacterInfo character) =>
        character is { characterType: StoryCharacterInfo.CharacterType.SERVICE, serviceInfo: not null };
}
