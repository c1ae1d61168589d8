/*
 * Holds the parts of one chapter panel, with setters for those whose text, visibility or sound
 * must change together. ChapterPanelLayout.Panel fills the fields, and the chapter view strategies
 * then call the setters or switch the sections directly.
 */
namespace Solvane;

public sealed class ChapterPanelUI : Component
{
    /// <summary>
    /// The button texts must name their parameter exactly so, or the staff name has nowhere to go.
    /// </summary>
    public const string staffNameParamLocTag = "STAFF";
    public BacklogBubblesScrollPanelManager thxBacklogBubblesScrollPanelManager = null!;
    public SceneObject _chapterLockedPanel = null!;
    public RequirementsScrollPanelManager requirementsScrollPanelManager = null!;
    public SceneObject _chapterInProgressStatePanel = null!;
    public TasksScrollPanelManager tasksScrollPanelManager = null!;
    public Label inProgressChapterTitle = null!;
    public TouchHandler _giftTooltipButton = null!;
    public Label _annTitle = null!;
    public SceneObject _giftImage = null!;
    public SceneObject _startNewChapterStatePanel = null!;
    public Label startNewChapterTitle = null!;
    public ButtonUI2 startChapterButton = null!;
    public Label startChapterButtonLabelParamLoc = null!;
    public SceneObject _colectRewardStatePanel = null!;
    public ButtonUI tasksCompletedButton = null!;
    public SceneObject thxBacklog = null!;

    public void SetTasksCompletedPanelActive(bool on)
    {
        _colectRewardStatePanel.SetActive(on);
        // Sounds on every call with true, even if the section already shows, so setting the view
        // of a completed chapter again plays it again.
        if (on)
            SoundsController.Instance.PlayChapterCompleted();
    }

    public void SetInProgressChapterTitle(string text)
    {
        inProgressChapterTitle.Text = text;
        // An empty title hides its label; a dynamic chapter in progress passes "" for this reason.
        inProgressChapterTitle.SetActive(text != "");
    }

    public void SetAnnTitleForDynamicChapter(string text)
    {
        _annTitle.Text = text;
        _annTitle.SetActive(text != "");
    }

    /// <summary>
    /// Takes a localization key, not a name ready to show.
    /// </summary>
    public void SetStartChapterButtonLabelParamLoc(string term) =>
        startChapterButtonLabelParamLoc.SetParameter(staffNameParamLocTag, Localization.Get(term));

    /// <summary>The button of a finished chapter names the one who is waiting to be talked to.</summary>
    public void SetTasksCompletedButtonStaffName(string term) =>
        tasksCompletedButton.buttonLabel?.SetParameter(staffNameParamLocTag, Localization.Get(term));
}
