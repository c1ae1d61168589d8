/*
 * Names the texts of a chapter; StoryMapper fills all but Intro and Thx.
 */
namespace Solvane;

public enum ChapterTextType
{
    Title,
    Teaser,
    Intro,
    InProgress,
    Epilogue,
    Claim,
    Thx,
}
