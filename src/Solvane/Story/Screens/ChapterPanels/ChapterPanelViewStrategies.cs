/*
 * Decides what a chapter panel shows in each state of its chapter. ChapterPanelController runs the
 * strategy carried by the data, and its SetView writes that data into the ChapterPanelUI. Every
 * strategy except Nothing starts with ClearPanel and then switches on its own sections, so a panel
 * given new data does not keep a section of its former state. The lists inside are not filled
 * here; their managers are reached through the controller's getters.
 */
namespace Solvane;

public sealed class ChapterPanelController : ViewController<ChapterPanelData, ChapterPanelUI>
{
    /// <summary>
    /// Data without a strategy leaves the panel as it stands.
    /// </summary>
    protected override ViewStrategy<ChapterPanelData, ChapterPanelUI>? StrategyFor(ChapterPanelData model) =>
        model.viewStrategy ?? LaidOut;

    /// <summary>
    /// One instance serves all panels, since it holds no state.
    /// </summary>
    static readonly ViewStrategy<ChapterPanelData, ChapterPanelUI> LaidOut = new ChapterPanelViewStrategy.Nothing();

    /// <summary>
    /// This getter and the two after it give null while the controller has no view.
    /// </summary>
    public TasksScrollPanelManager? GetTasksScrollPanelManager() => popupUI?.tasksScrollPanelManager;

    public RequirementsScrollPanelManager? GetRequirementsScrollPanelManager() =>
        popupUI?.requirementsScrollPanelManager;

    public BacklogBubblesScrollPanelManager? GetThxBacklogBubblesScrollPanelManager() =>
        popupUI?.thxBacklogBubblesScrollPanelManager;
}

public abstract class ChapterPanelViewStrategy : ViewStrategy<ChapterPanelData, ChapterPanelUI>
{
    /// <summary>
    /// Hides the five switchable sections. The titles at the top and the gift are not among them
    /// and keep their state.
    /// </summary>
    public static void ClearPanel(ChapterPanelUI view)
    {
        view._startNewChapterStatePanel.SetActive(false);
        view._chapterLockedPanel.SetActive(false);
        view._chapterInProgressStatePanel.SetActive(false);
        view._colectRewardStatePanel.SetActive(false);
        view.thxBacklog.SetActive(false);
    }

    public sealed class Nothing : ChapterPanelViewStrategy
    {
        public override void SetView(ChapterPanelData data, ChapterPanelUI view) { }
    }
}

public sealed class StartChapterPanelViewStrategy : ChapterPanelViewStrategy
{
    public override void SetView(ChapterPanelData data, ChapterPanelUI view)
    {
        ClearPanel(view);
        view._startNewChapterStatePanel.SetActive(true);
        view.startNewChapterTitle.Text = data.chapterTitle;
        view.startChapterButton.SetButton(data.startChapterButtonData);
        view.SetStartChapterButtonLabelParamLoc(data.staffNameKey);
    }
}

public sealed class IncomletedTasksChapterPanelViewStrategy : ChapterPanelViewStrategy
{
    public override void SetView(ChapterPanelData data, ChapterPanelUI view)
    {
        ClearPanel(view);
        view._chapterInProgressStatePanel.SetActive(true);
        // A dynamic chapter shows its annTitle alone: the chapter title is passed as "", which
        // hides that label, and the gift is hidden. Any other type shows the chapter title and the
        // gift, and annTitle too if it is not empty.
        var dynamic = data.storyChapterType == StoryChapterType.type_dynamic;
        view.SetAnnTitleForDynamicChapter(data.annTitle);
        view.SetInProgressChapterTitle(dynamic ? "" : data.chapterTitle);
        view._giftImage.SetActive(!dynamic);
        view._giftTooltipButton.SetOnPointerDownHandler(data.toolTipDownAction);
        view._giftTooltipButton.SetOnPointerUpHandler(data.toolTipUpAction);
    }
}

public sealed class CompletedTasksChapterPanelViewStrategy : ChapterPanelViewStrategy
{
    public override void SetView(ChapterPanelData data, ChapterPanelUI view)
    {
        ClearPanel(view);
        view._chapterInProgressStatePanel.SetActive(true);
        view.SetInProgressChapterTitle(data.chapterTitle);
        view.SetAnnTitleForDynamicChapter(data.annTitle);
        // The gift shares a row with the claim button, which has that row to itself once the tasks
        // are done.
        view._giftImage.SetActive(false);
        view.tasksCompletedButton.SetButton(data.onTasksCompletedButtonClick);
        view.SetTasksCompletedButtonStaffName(data.staffNameKey);
        // Shows the claim button and plays the sound. The in-progress section has to be on as
        // well, because the button lies inside it.
        view.SetTasksCompletedPanelActive(true);
    }
}

public sealed class RequirementsChapterPanelViewStrategy : ChapterPanelViewStrategy
{
    public override void SetView(ChapterPanelData data, ChapterPanelUI view)
    {
        ClearPanel(view);
        view.SetInProgressChapterTitle(data.chapterTitle);
        view._chapterLockedPanel.SetActive(true);
    }
}

public sealed class FinishedChapterPanelViewStrategy : ChapterPanelViewStrategy
{
    public override void SetView(ChapterPanelData data, ChapterPanelUI view)
    {
        ClearPanel(view);
        view.SetInProgressChapterTitle(data.chapterTitle);
        // With the backlog switched off, no section is left showing and the finished chapter keeps
        // only its titles.
        view.thxBacklog.SetActive(data.isThxBacklogActive);
    }
}
