using static Solvane.StepTag;

namespace Solvane;

/// <summary>
/// Pays the tutorial's gift of its tag and shows it on the summary screen, whose button goes on. The gift is paid at
/// every start, so the chain must not stand on this step across a reload.
/// </summary>
public sealed class GiftSummaryStep : BaseTutorialStep
{
    const string TitleTerm = "GIFT_SYSTEM/BONUS_1";

    protected override void SubscribeToCompleteNotification() { }

    /// <summary>The gift of a step: diamonds, or one card for every member of staff the player has by now.</summary>
    public static List<GiftReward> GiftOf(StepTag tag) =>
        tag switch
        {
            gift_summary => [new GiftRewardDiamond(1, EconomySource.Tutorial)],
            boat_vip_reward => [new GiftRewardDiamond(15, EconomySource.Tutorial)],
            magazine_reward => [new GiftRewardDiamond(5, EconomySource.Tutorial)],
            l8_bu_cards_gift or l8_bu_cards_gift_nl =>
            [
                .. ResourcesHolder
                    .val.storyCharactersDatabase.characters.Where(character =>
                        character.characterType == StoryCharacterInfo.CharacterType.SERVICE
                        && character.serviceInfo!.unlockLVL <= GameState.Instance.actualLevel
                    )
                    .Select(character => new GiftRewardServiceCard(1, character.Tag, EconomySource.Tutorial)),
            ],
            _ => [],
        };

    protected override void PostShowStep()
    {
        if (IsReleased)
            return;
        UIManager.Show(UiPanel.LootboxSummaryScreen);
        var summary = LootboxSummaryScreenController.Open;
        var slots = GiftOf(Tag)
            .Select(
                (reward, index) =>
                {
                    reward.Collect();
                    return RewardSlots.For(index, reward, reward.amount);
                }
            )
            .ToArray();
        summary?.Initialize(
            new LootboxSummaryScreenData
            {
                rewardsTitle = TitleTerm,
                isRewardSubtitleActive = false,
                setCollectButtonMultipleUse = false,
                collectButtonData = new()
                {
                    onClick = () =>
                    {
                        set.SetNextStep();
                        summary.CollectAndClose(fromShopAd: false, onClose: null);
                    },
                },
                rewardsData = slots,
            }
        );
        if (Tag == l8_bu_cards_gift_nl)
            NonLinearTutorialController_QRN.Instance.beautyUniversity.MarkCompleted();
    }
}
