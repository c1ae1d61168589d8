using static Solvane.StepTag;

namespace Solvane;

/// <summary>The coins of a dynamic chapter's finished task are claimed in the story popup.</summary>
public sealed class DynamicChapterTaskClaimStep : BaseTutorialStep
{
    public Vector2 arrowPositionTaskTop = new(525, 70);
    public Vector2 arrowPositionTaskBottom = new(525, -56);

    protected override void SubscribeToCompleteNotification()
    {
        Listen(NotificationCenter.Instance.ChapterSummaryDialogueOpened, OnSummaryOpened);
        Listen(NotificationCenter.Instance.ChapterTaskRewardClaimed, _ => OnClaimed());
        ListenPanelClosed(OnClosed);
    }

    /// <summary>Below the row's Collect button, pointing up at it.</summary>
    public Vector2 arrowPositionCollect = new(0, -75);

    void OnSummaryOpened(ChapterStoryEventArgs args)
    {
        if (
            args.storyChapter?.ChapterCharacterTag != stepInfo.storyCharacterTag
            || ChapterLookup.StoryPopup?.GetCoinClaimTaskPanel(out var index) is not { } panel
        )
            return;
        // Our rows carry their Collect button at their right end: the hand goes on the button, which the tap needs.
        if (panel.Get<QuestsTaskPanelUI>()?.coinCollectButton.Owner is { ActiveInHierarchy: true } collect)
            ShowTutorialArrowUI(
                collect,
                arrowPositionCollect,
                stepInfo.uiArrowData.scale,
                180,
                TutorialUIController_QRN.HandAnimType.point_down
            );
        else
            ChapterLookup.ArrowOnTask(this, panel, index, arrowPositionTaskTop, arrowPositionTaskBottom);
    }

    void OnClaimed()
    {
        if (Tag == ann_chapter_first_task_completed_arrow_on_task)
            GameState.Instance.IsAnnChapterFirstTaskTutorialCompleted = true;
        set.SetNextStep();
    }

    void OnClosed(UiPanel panel)
    {
        if (panel == UiPanel.StoryPopup && GetPrevStep(0) is { } back)
            set.SetStep(back, checkRollback: false, fromSave: false);
    }

    public override void OnRelease()
    {
        base.OnRelease();
        HideUiIndicator();
    }
}
