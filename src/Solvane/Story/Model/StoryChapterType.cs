/*
 * Separates ordinary chapters from dynamic ones, which StoryChapterFactory builds as
 * StoryChapterDynamic.
 */
namespace Solvane;

public enum StoryChapterType
{
    type_default,
    type_dynamic,
}
