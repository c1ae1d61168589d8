namespace Solvane;

// TODO(story): placeholder
public class StoryDeltaConfig
{
    public static StoryDeltaConfig? storyValues;

    public float GetStoryDynamicQuestCoinRewardAmountForLevel(int level) => 0;
}
