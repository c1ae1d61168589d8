/*
 * Shows one task's state on a badge and follows the story action behind it. SetBadge draws the
 * first state and subscribes to the action; a progress event then opens the info bubble, at once
 * if the HUD is visible, else when it next shows. Both subscriptions, to the action and to the
 * HUD, are given up when the component is destroyed.
 */
namespace Solvane;

/// <summary>One task's badge: empty or ticked, and a bubble that tells progress as it happens.</summary>
public sealed class TaskBadgeController : Component
{
    public const string showTaskProgressInfoTrigger = "ShowProgress",
        showTaskCompleteInfoTrigger = "ShowComplete";
    public string taskCompleteTerm = "CHAPTERS/TASK_DONE";
    public Animator badgeAnimator = null!;
    public Label taskInfoText = null!;
    public SceneObject checkmark = null!;
    public SceneObject taskInfoPanel = null!;
    public Image badgeBg = null!;
    public Skin? incompleteBgSprite,
        completeBgSprite;
    public StoryAction? relatedStoryAction;
    /// <summary>
    /// Set while a bubble waits for the HUD; further progress meanwhile adds no second wait.
    /// </summary>
    Action? deferred;

    public void SetBadge(TaskBadgeData data)
    {
        SetTaskInfoPanelActive(false);
        var done = data.currentProgress >= data.requiredProgress;
        SetCheckmarkActive(done);
        // Leaves the former action first, so a reused badge answers to its present task alone.
        if (relatedStoryAction is not null)
            relatedStoryAction.onActionProgress -= OnStoryActionProgress;
        relatedStoryAction = data.storyAction;
        if (relatedStoryAction is not null)
            relatedStoryAction.onActionProgress += OnStoryActionProgress;
        // A goal of 0 hides the badge, though 0 of 0 counts as done above.
        Owner.SetActive(data.requiredProgress > 0);
    }

    public void UncheckBadge() => SetCheckmarkActive(false);

    public void SetCheckmarkActive(bool done)
    {
        checkmark.SetActive(done);
        SetBgSprite(done ? completeBgSprite : incompleteBgSprite);
    }

    public void SetBgSprite(Skin? background) => badgeBg.Skin = background;

    public void SetTaskInfoPanelActive(bool active) => taskInfoPanel.SetActive(active);

    void OnStoryActionProgress()
    {
        if (relatedStoryAction is null)
            return;
        if (UIManager.IsHudVisible)
            ShowTaskInfo();
        else if (deferred is null)
        {
            deferred = () =>
            {
                // Unsubscribes itself before anything else, so it runs once and later progress can
                // wait anew.
                UIManager.onShowHUD -= deferred;
                deferred = null;
                if (this.OrNull() is not null && Owner.ActiveInHierarchy)
                    ShowTaskInfo();
            };
            UIManager.onShowHUD += deferred;
        }
    }

    void ShowTaskInfo()
    {
        if (relatedStoryAction is not { } action)
            return;
        SetTaskInfoPanelActive(true);
        // Progress is read now, not when the event came: 2 of 3 shows as a count, 3 of 3 as the
        // done text with the tick.
        if (action.Progress < action.Amount)
        {
            taskInfoText.Text = $"{Localization.Number(action.Progress)}/{Localization.Number(action.Amount)}";
            badgeAnimator.SetTrigger(showTaskProgressInfoTrigger);
        }
        else
        {
            taskInfoText.Term = taskCompleteTerm;
            SetCheckmarkActive(true);
            badgeAnimator.SetTrigger(showTaskCompleteInfoTrigger);
        }
        if (
            action.chapter is { ChapterCharacterTag: StoryCharacter.StoryCharacterTag.ann_character } chapter
            && StaffPrtraitsScrollInitializer.RunAnnFirstTaskCompletedTutorial(chapter)
        )
            TutorialController_QRN.Instance.OfferTutorialForQuest(QuestType.AnnChapterFirstTaskCompleted);
        NotificationCenter.Instance.ChapterTaskProgress.Raise(new(action.chapter));
    }

    protected override void OnDestroyed()
    {
        if (relatedStoryAction is not null)
            relatedStoryAction.onActionProgress -= OnStoryActionProgress;
        if (deferred is not null)
            UIManager.onShowHUD -= deferred;
    }
}
