/*
 * Lists chapter panels and gives the last one's controller, or null when empty.
 */
namespace Solvane;

public sealed class ChapterPanelsScrollManager : AbstractScrollUIManager<ChapterPanelData, ChapterPanelUI>
{
    public ChapterPanelController? Last => views.LastOrDefault() as ChapterPanelController;
}
