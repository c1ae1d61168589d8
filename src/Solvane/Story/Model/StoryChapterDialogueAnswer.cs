/*
 * Pairs an answer's wording, which a language update may replace, with the action it stands for.
 */
namespace Solvane;

public sealed class StoryChapterDialogueAnswer(
    string answer,
    StoryChapterDialogueAnswer.ChapterDialogueAnswerType action
)
{
    public enum ChapterDialogueAnswerType
    {
        NEXT,
        ACCEPT,
        DECLINE,
    }

    public string Answer = answer;
    public ChapterDialogueAnswerType Action = action;
}
