namespace Solvane;

// TODO(story): placeholder
public class StoryQuest(List<StoryAction> actions)
{
    public StoryAction GetStoryAction(int index) => actions[index];
}
