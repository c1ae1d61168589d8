/*
 * Covers the reward that keeps count of the service cards a player collects for each character.
 * Cards given to the player reach it through AddServiceCard, and Save and Load turn the counts
 * into text of the form character@amount@starting level. The boxes that must stay without cards
 * are checked too.
 */
using static Solvane.BoxAssetsDatabase;

namespace Solvane.Tests;

public class ServiceCardRewardTests : UniversityFixture
{
    static ServiceCardsDynamicReward Cards =>
        ReferenceHolder.Get().dynamicRewards.OfType<ServiceCardsDynamicReward>().Single();

    [Fact]
    public void Cards_collected_are_counted_from_level_eight_and_saved_with_their_start()
    {
        // 4 + 3 gives the 7 in the saved text. The missing card and the one of the Default
        // character are passed over and leave no entry.
        player.AddServiceCard(player.GetServiceCard(Masseuse), 4, EconomySource.Other);
        player.AddServiceCard(player.GetServiceCard(Masseuse), 3, EconomySource.Other);
        Cards.AddServiceCard(null, 5);
        Cards.AddServiceCard(new ServiceCard(StoryCharacter.StoryCharacterTag.Default), 5);

        var save = new Save();
        Cards.Save(save);
        Assert.Equal(["massage_character@7@8"], save.DynamicRewardServiceCardsData);

        // Only the first entry is complete. An unknown character, an amount that is no number, a
        // missing level and an empty text are each dropped alone, and loading also replaces the
        // count made above.
        save.DynamicRewardServiceCardsData =
        [
            "aromatherapy_character@12@8",
            "nobody@1@1",
            "sauna_character@x@9",
            "waxing_character@2",
            "",
        ];
        Cards.Load(save);
        Assert.Equal(
            [(StoryCharacter.StoryCharacterTag.aromatherapy_character, 12, 8)],
            Cards.cardsData.Select(pair => (pair.Key, pair.Value.collectedAmount, pair.Value.startingLevel))
        );
    }

    [Fact]
    public void A_count_out_of_range_fails_the_save()
    {
        // A negative count is logged and then stops the save with an exception, so it is never
        // written out as if it were valid.
        Cards.cardsData[Masseuse] = new() { collectedAmount = -1, startingLevel = 8 };
        Assert.ThrowsAny<Exception>(() => Cards.Save(new()));
        Assert.Contains(log, entry => entry.Message == "CollectedAmount: -1 - is invalid");
    }

    [Theory]
    [InlineData(BoxAssetsType.ConciergeBoxTier2)]
    [InlineData(BoxAssetsType.GlobalEventBag)]
    public void Concierge_and_event_boxes_hold_no_cards(BoxAssetsType box) =>
        Assert.Empty(Cards.GetRewards(box, 5, fillToCap: true));
}
