/*
 * Plays the ad guy's offer through a running game, from the level that brings him to the cooldowns
 * that follow. Both tests set the level with Staging, wait until he is available, then restart the
 * game with its clock moved on, so that a cooldown or an expiry passes while it is closed. The
 * helpers look up the live singletons at each use, so they still hold after a restart, and they
 * are evaluated inside game.Ask or game.Until. What the player held is noted once at the first
 * offer, and later balances are compared with that note.
 */
namespace Solvane.Journeys;

public class AdGuyJourneys
{
    const string Ad = "Advertisement/Close";

    static AdGuy Guy => SolvaneAreasMapController.Map!.adGuy;

    static AdGuyOfferSynchronizer Offer => AdGuyOfferSynchronizer.Instance;

    /// <summary>
    /// Takes the offer and the player's balance in one reading. A reward without an item reference
    /// is measured against diamonds, and with no reward the tuple is default, which the caller
    /// rules out by its Kind.
    /// </summary>
    static (GiftRewardType Kind, int Amount, ItemRef? Item, int Held) Held() =>
        Offer.Reward is { } reward
            ? (
                reward.rewardType,
                reward.amount,
                reward.GetRewardItemRef(),
                reward.GetRewardItemRef() is { } item
                    ? GameState.Instance.GetItemCount(item)
                    : GameState.Instance.diamondAmount
            )
            : default;

    /// <summary>
    /// Needed beside Held because the offer's reward is null once paid; the item noted earlier
    /// still tells which balance to read.
    /// </summary>
    static int Count(ItemRef? item) =>
        item is { } held ? GameState.Instance.GetItemCount(held) : GameState.Instance.diamondAmount;

    [Fact]
    public void From_level_seven_he_offers_a_reward_for_a_video_pays_it_once_and_an_early_close_keeps_it_for_the_next_offer()
    {
        using var game = Game.StartNew();
        game.Do(() => Staging.SetLevel(6));
        game.Wait(2);
        Assert.False(game.Ask(() => Guy.Owner.ActiveSelf));
        game.Do(() => Staging.SetLevel(7));
        game.Until(() => Guy.isAvailable, 10);
        var offered = game.Ask(Held);
        Assert.NotEqual(default, offered.Kind);

        // Cut short, the video pays nothing, the cooldown starts and the reward waits for the next offer.
        game.Look(44, 89);
        game.Click("AdGuyBadge");
        Assert.True(game.Sees(Game.Text(Localization.Get(AdGuyPopupInitializer.OfferTerm))));
        game.Click("Watch");
        game.Until(Ad);
        game.Wait(1);
        game.Click(Ad);
        game.Wait(1.5);
        Assert.Equal(offered.Held, game.Ask(() => Count(offered.Item)));
        Assert.Equal(CoolDownTypeEnum.OfferUsed, game.Ask(() => Offer.CoolDownType));
        Assert.Equal(offered.Amount, game.Ask(() => Offer.Reward?.amount));
        Assert.False(game.Ask(() => Guy.isAvailable));
        game.Press(Key.Escape);

        // The first cooldown after a taken offer is the first of the built-in list.
        var cooldown = game.Ask(() => AdGuyOfferController.Instance.GetOfferCooldownValue());
        // The value feeds the restart below: 300 + 5 puts the clock 305 seconds on, just past the
        // cooldown.
        Assert.Equal(300, cooldown);
        game.Restart(after: TimeSpan.FromSeconds(cooldown + 5));
        game.Until(() => Guy.isAvailable, 10);
        Assert.Equal(offered.Amount, game.Ask(() => Offer.Reward?.amount));

        game.Look(44, 89);
        game.Click("AdGuyBadge");
        game.Click("Watch");
        game.Until(Ad);
        // A fifth of a second past the rewarded length makes this close count as a full viewing,
        // unlike the one-second viewing above.
        game.Wait(PlaceholderAd.RewardedSeconds + .2);
        game.Click(Ad);
        game.Until(
            () => UIManager.Find<AdGuyPopupInitializer>(UiPanel.AdGuyPopup) is { popupType: AdGuyPopupType.claim },
            5
        );
        Assert.True(game.Sees(Game.Text(Localization.Get(AdGuyPopupInitializer.WonTerm))));
        Assert.Equal(offered.Held + offered.Amount, game.Ask(() => Count(offered.Item)));
        Assert.Null(game.Ask(() => Offer.Reward));
        // The claim popup reuses the Watch button. The balance had already grown before this
        // press, so the unchanged sum below shows that claiming adds nothing.
        game.Click("Watch");
        game.Wait(2);
        Assert.Equal(offered.Held + offered.Amount, game.Ask(() => Count(offered.Item)));
        Assert.Empty(game.State.Panels);
        // The film cut short counts as a used offer as well as the one watched through.
        Assert.Equal(2, game.Ask(() => Offer.UsedOfferCounter));
    }

    [Fact]
    public void An_offer_that_runs_out_while_the_game_is_closed_is_followed_by_the_short_cooldown()
    {
        using var game = Game.StartNew();
        game.Do(() => Staging.SetLevel(7));
        game.Until(() => Guy.isAvailable, 10);
        // The game is closed for the whole length of the offer, so the expiry has to be worked out
        // at load.
        game.Restart(after: TimeSpan.FromSeconds(AlgorithmHolder.DEFAULT_AD_GUY_OFFER_TIME));
        Assert.Equal(CoolDownTypeEnum.OfferNotUsed, game.Ask(() => Offer.CoolDownType));
        Assert.Equal(300, game.Ask(() => AdGuyOfferController.Instance.GetOfferCooldownValue()));
        game.Wait(5);
        Assert.False(game.Ask(() => Guy.isAvailable));
    }
}
