namespace Solvane;

// TODO(story): placeholder
public class StoryController
{
    public void RefreshAllChapters() { }

    public bool HasLoadedChapter => false;
    public bool HasOpenOrWaitingChapter => false;
    public StoryCharacter.StoryCharacterTag? FirstSortedChapterCharacter => null;
}
