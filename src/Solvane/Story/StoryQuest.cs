namespace Solvane;

// TODO(story): a quest's goal, progress and reward
public class StoryQuest(List<StoryAction> actions)
{
    public StoryAction GetStoryAction(int index) => actions[index];
}
