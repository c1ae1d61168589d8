namespace Solvane;

/// <summary>A chapter in one of its looks: to start, in progress, done, locked, or told.</summary>
public sealed class ChapterPanelData
{
    public string chapterTitle = "";
    public string annTitle = "";
    public StoryChapterType storyChapterType;
    public bool isThxBacklogActive = true;
    public Action? onTasksCompletedButtonClick;
    public string staffNameKey = "";
    public Action? toolTipUpAction,
        toolTipDownAction;
    public ButtonUI2Data startChapterButtonData = new();
    public ViewStrategy<ChapterPanelData, ChapterPanelUI>? viewStrategy;
}
