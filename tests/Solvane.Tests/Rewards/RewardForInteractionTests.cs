/*
 * Checks which interaction rewards may still be claimed, and how claims are loaded from and saved
 * to "feature#flag" entries. A small database of two features stands behind the tests, each with a
 * highest level above which its badge is no longer offered. Loading, marking and the player's
 * level together decide what ShowRewardToClaim answers, and visiting leaves nothing to show or
 * save.
 */
namespace Solvane.Tests;

public sealed class RewardForInteractionTests : PlayerFixture
{
    readonly RewardForInteractionController rewards;

    public RewardForInteractionTests()
    {
        rewards = new SceneObject().Spawn().Add<RewardForInteractionController>();
        rewards.database =
        [
            new(LockedFeature.bridge, maxLevel: 23, tutorialShowingOrder: 4),
            new(LockedFeature.zededadud, maxLevel: 6, diamondRewardAmount: 2),
        ];
        // Level 5 is under both limits, 23 and 6. Raising it to 7 later shuts out zededadud but
        // not the bridge.
        player.actualLevel = 5;
    }

    [Fact]
    public void A_saved_claim_holds_and_unreadable_or_repeated_entries_are_skipped_with_an_error()
    {
        rewards.LoadFromString(["bridge#1", "sauna#1", "zededadud#0", "bridge#0", "vip"]);
        // The first entry for a feature counts: the later "bridge#0" doesn't take back the claim
        // made by "bridge#1".
        Assert.True(rewards.GetData(LockedFeature.bridge)!.rewardClaimed);
        Assert.False(rewards.ShowRewardToClaim(LockedFeature.bridge));
        Assert.True(rewards.ShowRewardToClaim(LockedFeature.zededadud));
        Assert.Equal(2, log.Count(entry => entry.Kind == LogKind.Error));
        log.Clear();

        rewards.MarkRewardClaimed(LockedFeature.zededadud);
        // Places of the scene first, then the market, then the bridge.
        Assert.Equal(["zededadud#1", "bridge#1"], rewards.SaveToString());
    }

    [Fact]
    public void No_badge_shows_above_the_highest_level_nor_while_visiting()
    {
        var updates = 0;
        void Count() => updates++;
        // The event is static, so a handler left on it would outlive this test and keep counting;
        // the finally block removes it even when an assertion fails.
        RewardForInteractionController.onBadgesUpdate += Count;
        try
        {
            rewards.LoadFromString([]);
            Assert.True(rewards.ShowRewardToClaim(LockedFeature.zededadud));
            player.actualLevel = 7;
            Assert.False(rewards.ShowRewardToClaim(LockedFeature.zededadud));
            Assert.True(rewards.ShowRewardToClaim(LockedFeature.bridge));

            VisitingController.IsVisiting = true;
            rewards.LoadFromString(["bridge#0"]);
            Assert.Null(rewards.GetData(LockedFeature.bridge));
            Assert.Empty(rewards.SaveToString());
            Assert.Equal(2, updates);
        }
        finally
        {
            RewardForInteractionController.onBadgesUpdate -= Count;
        }
    }
}
