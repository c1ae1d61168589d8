/*
 * Answers every character and source with null, so callers need a null check.
 */
namespace Solvane;

// TODO(rewards): placeholder
public static class ExtraGiftRandomizer
{
    public static GiftReward? GetExtraGift(StoryCharacter.StoryCharacterTag tag, ExtraGiftSource source) => null;
}
