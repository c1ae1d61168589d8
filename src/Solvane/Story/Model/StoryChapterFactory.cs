namespace Solvane;

/// <summary>Makes an ordinary or a dynamic chapter by its type.</summary>
public static class StoryChapterFactory
{
    public static StoryChapter CreateObjectOfType(StoryChapterType type) =>
        type == StoryChapterType.type_dynamic ? new StoryChapterDynamic() : new StoryChapter();
}
