namespace Solvane;

// TODO(story): placeholder
public class StoryDatabaseProvider
{
    public void SynchronizeStoryDatabase() { }

    public void UpdateStoryDatabaseLanguage(string language, Action onSuccess, Action onFailure) =>
        MainThread.Post(onSuccess);
}
