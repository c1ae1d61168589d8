/*
 * Holds one question with its answers, plus the seen mark that SetSeenState changes.
 */
namespace Solvane;

public sealed class StoryChapterDialogue
{
    public bool HasSeen;
    public string Question = "";
    public bool VisibleInBacklog;
    public List<StoryChapterDialogueAnswer> Answers = [];

    public void SetSeenState(bool seen) => HasSeen = seen;
}
