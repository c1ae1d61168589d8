namespace Solvane;

// TODO(story): placeholder
public class StoryController
{
    public void RefreshAllChapters() { }
}
