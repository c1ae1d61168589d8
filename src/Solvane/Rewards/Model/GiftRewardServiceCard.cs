/*
 * Rewards the player with upgrade cards, either for one known staff member or as a random pool.
 * RandomizeCardPool fills the pool through ServiceCardsDynamicReward, and from then on Collect and
 * both animations work through the pool's rewards instead of this one's card. Name and sprite keep
 * describing this reward itself. An empty pool counts as no pool.
 */
namespace Solvane;

/// <summary>
/// Staff upgrade cards. Without a card it stands for random cards, and grants nothing until
/// <see cref="RandomizeCardPool"/> has drawn them.
/// </summary>
public class GiftRewardServiceCard(int amount, ServiceCard? card, EconomySource economySource = EconomySource.Other)
    : GiftReward(GiftRewardType.ServiceCard, amount, economySource)
{
    const float WorldStagger = 0.1f;
    const float ScreenStagger = 0.25f;

    public readonly ServiceCard? card = card;
    public List<GiftReward>? randomizedPool;

    public GiftRewardServiceCard(
        int amount,
        StoryCharacter.StoryCharacterTag characterTag,
        EconomySource economySource = EconomySource.Other
    )
        : this(amount, GameState.Instance.GetServiceCard(characterTag), economySource) { }

    public ServiceCard? GetCard() => card;

    /// <summary>
    /// Falls back to the enum's default tag without a card, and GetItemName then shows that tag's
    /// text.
    /// </summary>
    public StoryCharacter.StoryCharacterTag GetCardTag() => card?.characterTag ?? default;

    public List<GiftReward>? GetRandomizedGiftRewards() => randomizedPool;

    /// <summary>
    /// Another call replaces the earlier pool, so draw before showing or collecting.
    /// </summary>
    public void RandomizeCardPool(int cards)
    {
        randomizedPool = ServiceCardsDynamicReward.Instance.GetRewards(
            BoxAssetsDatabase.BoxAssetsType.SpecialItem,
            cards,
            true
        );
    }

    public override void Collect()
    {
        // Calls Collect rather than CollectReward on the pool, so only this reward's own
        // hasBeenCollected flag guards against a second grant. Each pooled reward is granted under
        // its own EconomySource.
        if (randomizedPool is { Count: > 0 })
            randomizedPool.ForEach(reward => reward.Collect());
        else
            GameState.Instance.AddServiceCard(card, amount, EconomySource);
    }

    public override string GetName() => $"Upgrade card - {GetItemName()}";

    public override string GetItemName() => GetCardTag().ToString();

    public override Sprite? GetSprite()
    {
        if (card == null)
            return ResourcesHolder.val.randomServiceCardIcon;
        var character = ResourcesHolder.val.storyCharactersDatabase.GetStoryCharacterInfo(card.characterTag);
        // A missing character record also fails this comparison, so the sprite is null both for it
        // and for characters outside the service staff.
        return character?.characterType == StoryCharacterInfo.CharacterType.SERVICE ? character.cardIcon : null;
    }

    public override void CollectAnimation()
    {
        List<GiftReward> shown = randomizedPool is { Count: > 0 } ? randomizedPool : [this];
        foreach (var (index, reward) in shown.Index())
        {
            // Built by hand because Flight would use this reward's amount and sprite for every
            // icon. With a delay of 0.5 the third icon leaves at 0.7 seconds.
            var flight = new RewardFlight(GiftType.ServiceCard, reward.amount)
            {
                Sprite = reward.GetSprite(),
                Delay = delay + WorldStagger * index,
                IsBonus = hasBonusBadge,
            };
            flight.FromWorld(RewardFlight.PointerInWorld);
        }
    }

    public override void UICollectAnimation()
    {
        if (randomizedPool is not { Count: > 0 })
        {
            Flight(GiftType.ServiceCard).FromCanvas(GetClickPosition());
            return;
        }
        foreach (var (index, reward) in randomizedPool.Index())
        {
            // Pooled rewards animate themselves, so they need this reward's starting point and a
            // staggered delay first: three cards with no base delay leave at 0, 0.25 and 0.5
            // seconds. Calling UICollectAnimation directly skips their own sound, which has
            // already played once for the whole pool.
            reward.startingObject = startingObject;
            reward.startShift = startShift;
            reward.delay = delay + ScreenStagger * index;
            reward.UICollectAnimation();
        }
    }

    protected override BaseResourceFlow CreateFlow() =>
        new EconomyItemFlow(EconomyItemType.upgrade_card, GetItemName(), amount, TransactionVector.IN);
}
