namespace Solvane;

// TODO(story): the story's remote parameters, such as its quests' coin rewards
public class StoryDeltaConfig
{
    public static StoryDeltaConfig? storyValues;

    public float GetStoryDynamicQuestCoinRewardAmountForLevel(int level) => 0;
}
