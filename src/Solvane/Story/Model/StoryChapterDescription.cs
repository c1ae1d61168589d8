/*
 * Holds one chapter text and its backlog flag; UpdateLanguage replaces the text alone and ignores
 * null.
 */
namespace Solvane;

public sealed class StoryChapterDescription(string text, bool visibleInBacklog)
{
    public string Text = text;
    public bool VisibleInBacklog = visibleInBacklog;

    public void UpdateLanguage(StoryChapterDescription? other)
    {
        if (other is not null)
            Text = other.Text;
    }
}
