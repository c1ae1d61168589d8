namespace Solvane;

// TODO(story): a chapter of the story: its character, quests and rewards
public class StoryChapter
{
    public string Code = "";
}
