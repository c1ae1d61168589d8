namespace Solvane;

// TODO(story): placeholder
public class StoryChapter
{
    public string Code = "";
}
