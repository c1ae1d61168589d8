namespace Solvane;

// TODO(story): downloading the story's chapters and their texts
public class StoryDatabaseProvider
{
    public void SynchronizeStoryDatabase() { }

    public void UpdateStoryDatabaseLanguage(string language, Action onSuccess, Action onFailure) =>
        MainThread.Post(onSuccess);
}
