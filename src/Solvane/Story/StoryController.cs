namespace Solvane;

// TODO(story): loading, opening and completing the story's chapters
public class StoryController
{
    public void RefreshAllChapters() { }

    public bool HasLoadedChapter => false;
    public bool HasOpenOrWaitingChapter => false;
    public StoryCharacter.StoryCharacterTag? FirstSortedChapterCharacter => null;
}
