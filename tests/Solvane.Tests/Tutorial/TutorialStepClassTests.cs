/*
 * Covers parts of the step classes that can be checked without running a chain: the hand animation
 * chosen for a field, the creation of steps from their class names, and the contents of gifts. The
 * first class calls PlantFieldTutorialStep.SwipeFor and TutorialStepRegistry.Create directly. The
 * second calls GiftSummaryStep.GiftOf, whose result for staff cards also depends on the player's
 * level.
 */
using static Solvane.TutorialUIController_QRN;

namespace Solvane.Tests;

public class TutorialStepClassTests : PlayerFixture
{
    /// <summary>
    /// In the rows at y 65 and 67 the x value picks the swipe: 64 gives the first, 62 the second
    /// and 60 the third. Both a different x (58) and a different y (66) fall back to pointing down,
    /// so the two coordinates must match together.
    /// </summary>
    [Theory]
    [InlineData(64, 67, HandAnimType.swipe_sideways1)]
    [InlineData(64, 65, HandAnimType.swipe_sideways1)]
    [InlineData(62, 67, HandAnimType.swipe_sideways2)]
    [InlineData(62, 65, HandAnimType.swipe_sideways2)]
    [InlineData(60, 67, HandAnimType.swipe_sideways3)]
    [InlineData(60, 65, HandAnimType.swipe_sideways3)]
    [InlineData(58, 65, HandAnimType.point_down)]
    [InlineData(62, 66, HandAnimType.point_down)]
    public void The_hand_over_a_fields_hover_swipes_towards_the_fields_place_in_its_row(
        int x,
        int y,
        HandAnimType hand
    ) => Assert.Equal(hand, PlantFieldTutorialStep.SwipeFor(new(x, y)));

    [Fact]
    public void Step_data_makes_each_of_these_classes_by_its_own_name()
    {
        // Step data names its class as text, so these names are part of the content format.
        // Because nameof follows a rename in code, this test would still pass after one while
        // content using the old name would no longer find its class.
        string[] names =
        [
            nameof(CollectPlantStep),
            nameof(SeedPlantItemStep),
            nameof(SeedPlantChapterStep),
            nameof(SpeedUpItemStep),
            nameof(EndTreatmentStep),
            nameof(SpeedUpAllTreatmentsStep),
            nameof(CollectTreatmentRewardStep),
            nameof(CollectAllRewardsFromTreatmentsStep),
            nameof(CompleteJobBoardStep),
            nameof(CloseJobBoardPopupStep),
            nameof(CloseServiceHoverConditionalFullscreenStep),
            nameof(CollectVouchersStep),
            nameof(ConciergeSelectTierStep),
            nameof(ConciergeSelectEnhancementStep),
            nameof(ConciergeOrderStep),
            nameof(ConciergeOrderCollectStep),
            nameof(StartProductionStep),
            nameof(SpeedUpProductionStep),
            nameof(SeedFloraStep),
            nameof(ClosePopupStep),
            nameof(ClickGlobalOffersButtonStep),
            nameof(BlinkIAPShopButtonStep),
            nameof(OnIAPShopOfferClickStep),
            nameof(GlobalEventBadgeStep),
            nameof(VisitDuravoStep),
            nameof(ClickHomeButtonStep),
            nameof(TapOnInGameCharacterStep),
            nameof(UpgradeSkillStep),
            nameof(GiftSummaryStep),
            nameof(OpenClosePopupStep),
            nameof(ChapterReadyToOpenStep),
            nameof(ChapterCharacterClickStep),
            nameof(ChapterOpenFromMainUIStep),
            nameof(StoryRemiderTipStep),
            nameof(ChapterStartStep),
            nameof(ChapterStartTutorialStep),
            nameof(DynamicChapterTaskClaimStep),
            nameof(CollectChapterRewardStep),
            nameof(FollowBoatStep),
            nameof(FollowClientFromGuestHouseToRelaxRoomStep),
            nameof(FollowClientFromGuestHouseToServiceStep),
            nameof(GoToServiceStep),
            nameof(ClickPremiumHutButtonStep),
            nameof(InvitePremiumClientStep),
            nameof(SendToBeautyRoomObjectStep),
            nameof(SendToBeautyRoomObjectWithSpecialConditionStep),
            nameof(DeliverEnhancementsStep),
            nameof(ClientCardBlinkItemStep),
            nameof(CloseClientCardPopupStep),
        ];
        // An unknown name that gives null is reported as a mismatch with the expected name, and
        // Assert.All goes through the whole list before failing, so one run shows all the missing
        // classes.
        Assert.All(names, name => Assert.Equal(name, TutorialStepRegistry.Create(name)?.GetType().Name));
    }
}

public class TutorialGiftTests : PlayerFixture
{
    [Theory]
    [InlineData(StepTag.gift_summary, 1)]
    [InlineData(StepTag.boat_vip_reward, 15)]
    [InlineData(StepTag.magazine_reward, 5)]
    public void A_diamond_gift_pays_its_tags_amount(StepTag tag, int diamonds)
    {
        // Single also rules out a second gift being paid along with the diamonds.
        var gift = Assert.Single(GiftSummaryStep.GiftOf(tag));
        Assert.Equal((GiftRewardType.Diamond, diamonds), (gift.rewardType, gift.amount));
    }

    [Fact]
    public void The_university_gift_is_one_card_for_each_member_of_staff_the_player_has_and_other_steps_give_nothing()
    {
        // Only characters with serviceInfo count as staff here; the others have no unlock level to
        // compare and must get no card.
        var staff = ResourcesHolder
            .val.storyCharactersDatabase.characters.Where(character => character.serviceInfo is { } room)
            .ToList();
        // The level is set before GiftOf is called, because the list of cards is built from the
        // level at that moment.
        player.actualLevel = 8;
        var cards = GiftSummaryStep.GiftOf(StepTag.l8_bu_cards_gift).Cast<GiftRewardServiceCard>().ToList();
        // The sequences are compared in order, so the cards must follow the order of the
        // characters in the database as well as the unlock limit, which includes level 8 itself.
        Assert.Equal(
            staff.Where(character => character.serviceInfo!.unlockLVL <= 8).Select(character => character.Tag),
            cards.Select(card => card.GetCardTag())
        );
        Assert.All(cards, card => Assert.Equal(1, card.amount));
        Assert.NotEmpty(cards);
        // Some staff must still be locked at level 8. If everyone were unlocked, the comparison
        // above would pass even without a level filter.
        Assert.True(cards.Count < staff.Count);

        // No member of staff is unlocked at level 0, so the gift is an empty list and not an
        // error. A tag without a gift gives an empty list as well.
        player.actualLevel = 0;
        Assert.Empty(GiftSummaryStep.GiftOf(StepTag.l8_bu_cards_gift_nl));
        Assert.Empty(GiftSummaryStep.GiftOf(StepTag.level_3_start));
    }
}
