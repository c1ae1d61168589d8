/*
 * Checks that a reward box marks its gifts with a source, grants them together on Collect, hands
 * them out singly through GetReward and reports closing once, and that each listed box type maps
 * to its economy source.
 */
namespace Solvane.Tests;

public class BoxModelTests : PlayerFixture
{
    [Fact]
    public void A_box_stamps_its_rewards_grants_them_all_and_closes_once()
    {
        var (saved, closed) = (0, 0);
        var box = new StandardBoxModel(
            BoxAssetsDatabase.BoxAssetsType.Story,
            "Chest",
            null,
            [new GiftRewardCoin(250), new GiftRewardDiamond(3)],
            () => saved++,
            () => closed++
        );
        Assert.All(box.Rewards, reward => Assert.Equal(EconomySource.GiftReward, reward.EconomySource));
        var (coins, diamonds) = (player.coinAmount, player.diamondAmount);

        box.Collect();
        Assert.Equal((coins + 250, diamonds + 3, 1), (player.coinAmount, player.diamondAmount, saved));
        // Collecting grants the rewards but leaves them in the list, so they can still be shown
        // afterwards.
        Assert.Equal(2, box.Rewards.Count);
        box.NotifyClose();
        box.NotifyClose();
        Assert.Equal(1, closed);

        // GetReward steps through the rewards on its own count, unaffected by Collect: two rewards
        // give two answers, then null.
        Assert.NotNull(box.GetReward());
        Assert.NotNull(box.GetReward());
        Assert.Null(box.GetReward());
    }

    [Theory]
    [InlineData(BoxAssetsDatabase.BoxAssetsType.Service3, EconomySource.reward_premium_client)]
    [InlineData(BoxAssetsDatabase.BoxAssetsType.TreasureChest, EconomySource.reward_story)]
    [InlineData(BoxAssetsDatabase.BoxAssetsType.ConciergeBoxTier2, EconomySource.concierge_order)]
    [InlineData(BoxAssetsDatabase.BoxAssetsType.GlobalEventBag, EconomySource.global_event)]
    [InlineData(BoxAssetsDatabase.BoxAssetsType.Social, EconomySource.reward_story)]
    public void Each_kind_of_box_reports_its_own_source(BoxAssetsDatabase.BoxAssetsType type, EconomySource source) =>
        Assert.Equal(source, RewardHelper.GetProperEconomySource(type));
}
