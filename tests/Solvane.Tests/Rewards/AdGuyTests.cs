/*
 * Checks the ad offer's remote tuning, its random choice of reward and its saved state.
 * AdGuyOfferConfig supplies cooldowns, ranges and chances; the randomizer's Pool lists reward
 * kinds by weight and Get draws one and builds the gift; the synchronizer keeps the timers and the
 * current reward and turns them into text and back. Config and synchronizer data are static, so
 * they are reset before and after each test.
 */
using static Solvane.AdGuyOfferRewardRandomizer;

namespace Solvane.Tests;

public class AdGuyTests : PlayerFixture
{
    public AdGuyTests()
    {
        AdGuyOfferConfig.AdGuyOfferValues = null;
        AdGuyOfferSynchronizer.Instance.data = new();
        player.actualLevel = 7;
    }

    public override void Dispose()
    {
        AdGuyOfferConfig.AdGuyOfferValues = null;
        AdGuyOfferSynchronizer.Instance.data = new();
        base.Dispose();
    }

    /// <summary>
    /// Holds the settings that the tests deliver together, with extras added. ToDictionary throws
    /// on a repeated key, so an extra can add a setting but can't override one of these four.
    /// </summary>
    static Dictionary<string, object> Remote(params (string Key, object Value)[] extra) =>
        new Dictionary<string, object>
        {
            [AdGuyOfferConfig.OFFER_TIME] = "1800",
            [AdGuyOfferConfig.COOLDOWN_NOT_USED] = "300",
            [AdGuyOfferConfig.COOLDOWN_USED] = "86400",
            [AdGuyOfferConfig.UNLOCK_LEVEL] = "7.9",
        }
            .Concat(extra.Select(pair => KeyValuePair.Create(pair.Key, pair.Value)))
            .ToDictionary();

    [Fact]
    public void The_remote_values_give_the_first_pauses_then_the_general_one_and_ranges_leave_out_their_maximum()
    {
        AdGuyOfferConfig.Initialize(
            Remote(
                (AdGuyOfferConfig.COOLDOWN_USED_FIRST_VALUES, "600;3600"),
                (AdGuyOfferConfig.RANGE + "Diamond", "2;5"),
                (AdGuyOfferConfig.ITEM_CHANCE + "Diamond", "100"),
                (AdGuyOfferConfig.ITEM_CHANCE + "diamond", "3")
            )
        );
        // The text 7.9 is cut down to 7, not rounded up to 8.
        Assert.Equal(7, AlgorithmHolder.GetOfferUnlockLevel());
        // The first two used offers take their pauses from the list 600;3600, and the third,
        // beyond its end, gets the general 86400.
        Assert.Equal(
            [600, 3600, 86400],
            [.. Enumerable.Range(0, 3).Select(AlgorithmHolder.GetOffferCoolDownWhenPreviousUsed)]
        );
        // A draw of another kind becomes -1 and spoils the set. That also catches the lower-case
        // chance row replacing the 100 with 3, since most of the pool would then be Default, which
        // pays diamonds too but under another kind. With 300 draws, missing one of three amounts
        // by luck is very unlikely.
        var drawn = Enumerable
            .Range(0, 300)
            .Select(_ =>
                Get(out var kind) is { rewardType: GiftRewardType.Diamond } gift && kind == AdGuyRewardType.Diamond
                    ? gift.amount
                    : -1
            )
            .ToHashSet();
        Assert.Equal([2, 3, 4], drawn.Order());

        // A parameter map that lacks a key keeps the values read before.
        AdGuyOfferConfig.Initialize(new Dictionary<string, object>());
        Assert.Equal(600, AlgorithmHolder.GetOffferCoolDownWhenPreviousUsed(0));
        log.Clear();
    }

    [Fact]
    public void Without_remote_values_the_built_in_weights_fill_the_pool_and_chances_short_of_a_hundred_leave_diamonds()
    {
        var pool = Pool();
        Assert.Equal(5, pool.Count(kind => kind == AdGuyRewardType.Diamond));
        Assert.Equal(30, pool.Count(kind => kind == AdGuyRewardType.ObstacleItem));
        Assert.DoesNotContain(AdGuyRewardType.Default, pool);

        AdGuyOfferConfig.Initialize(
            Remote(
                (AdGuyOfferConfig.ITEM_CHANCE + "Diamond", "0"),
                (AdGuyOfferConfig.ITEM_CHANCE + "NeedItem", "0"),
                (AdGuyOfferConfig.ITEM_CHANCE + "StorageItem", "0"),
                (AdGuyOfferConfig.ITEM_CHANCE + "LessStorageItem", "0"),
                (AdGuyOfferConfig.ITEM_CHANCE + "ObstacleItem", "0"),
                (AdGuyOfferConfig.ITEM_CHANCE + "EnhancedItem", "0")
            )
        );
        // With each listed chance at 0, the pool is filled up with Default entries, so a draw
        // still finds something and pays diamonds.
        Assert.All(Pool(), kind => Assert.Equal(AdGuyRewardType.Default, kind));
        Assert.Equal(GiftRewardType.Diamond, Get(out var drawn).rewardType);
        Assert.Equal(AdGuyRewardType.Default, drawn);
    }

    [Fact]
    public void The_state_reads_back_as_written_and_time_away_runs_the_cooldown_or_else_the_open_offer()
    {
        var offer = AdGuyOfferSynchronizer.Instance;
        offer.SetReward(new GiftRewardMixture(2, new ItemRef(ItemType.SpecialItem, 7)), AdGuyRewardType.ObstacleItem);
        offer.SetCooldownMode(CoolDownTypeEnum.OfferUsed);
        offer.ResetCurrentOfferTimer();
        offer.IncrementUsedOfferCounter();
        offer.SetCurrentCooldownTimer(12.5f);
        var text = offer.SaveToString();
        // The fields are the used-offer count, cooldown timer, offer timer, cooldown mode, reward
        // kind and reward. The long number is the largest float, which is what resetting the offer
        // timer leaves there.
        Assert.Equal("1@12.5@3.4028235E+38@OfferUsed@ObstacleItem@Item;2;False;SpecialItem(7)", text);

        offer.data = new();
        offer.LoadFromString(text, 100, visitingMode: false);
        // The timers count upwards: 100 away turns 12.5 into 112.5.
        Assert.Equal(text.Replace("12.5", "112.5"), offer.SaveToString());

        offer.data = new();
        offer.LoadFromString("0@0@10@Disabled@Bogus@", 20, visitingMode: false);
        // With no cooldown running, the time away goes to the open offer instead, 10 + 20 = 30.
        // The unknown kind Bogus reads as Default.
        Assert.Equal(
            (30f, CoolDownTypeEnum.Disabled, AdGuyRewardType.Default),
            (offer.CurrentOfferTimer, offer.CoolDownType, offer.RewardRandomizedType)
        );
        Assert.Null(offer.Reward);

        // At level 6 the time away is not added: the cooldown stays at 5 instead of reaching 25,
        // while the reward is still read.
        player.actualLevel = 6;
        offer.data = new();
        offer.LoadFromString("0@5@10@OfferNotUsed@Diamond@Diamond;3;False", 20, visitingMode: false);
        Assert.Equal((5f, 10f, 3), (offer.CurrentCooldownTimer, offer.CurrentOfferTimer, offer.Reward?.amount));
    }
}
