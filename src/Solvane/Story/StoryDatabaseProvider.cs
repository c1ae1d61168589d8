namespace Solvane;

// TODO(story): placeholder
public class StoryDatabaseProvider
{
    public void SynchronizeStoryDatabase() { }
}
