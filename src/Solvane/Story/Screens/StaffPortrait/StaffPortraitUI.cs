/*
 * Holds the parts of one portrait and changes them when its chapter reports progress or
 * completion. A view strategy fills it through the setters, SetTaskBadges and
 * SubscribeToRelatedChapter; from then on the chapter's two events drive it. Effects of those
 * events play at once while the HUD is visible, and otherwise wait in deferredComplete or
 * deferredProgress for UIManager.onShowHUD. OnDestroyed takes back the chapter handlers and any
 * waiting ones.
 */
namespace Solvane;

/// <summary>A portrait of a strip; it follows its chapter's tasks while it lives.</summary>
public sealed class StaffPortraitUI : Component
{
    public const string tasksCompleteBounceTrigger = "TasksCompleteBounce",
        tasksCompleteTrigger = "TasksComplete",
        tasksCompleteIdleTrigger = "TasksCompleteIdle",
        tasksCompleteIdleDynamicChapterTrigger = "TasksCompleteDynamicChapter";

    public SceneObject newChapterIndicator = null!;
    public StaffAvatarUI currentStaffAvatar = null!;
    public SceneObject[] taskBadgeParents = [];
    public TaskBadgeController[] taskBadgeViews = [];
    public ButtonUI staffPortraitButton = null!;
    public ChapterIndicatorController chapterIndicator = null!;
    public Animator portraitAnimator = null!;
    public SceneObject giftImage = null!;
    public SceneObject taskIndicatorsWrapper = null!;
    public SceneObject _selectedFrame = null!;
    public List<TaskBadgeController> taskBadges = [];
    public StoryChapter? currentStoryChapter;
    /// <summary>
    /// Set by OnStoryChapterComplete and run as the last step of PlayComplete; it switches the
    /// portrait to its finished look.
    /// </summary>
    public Action? onTaskCompletedAnimationEnd;
    public StoryCharacter.StoryCharacterTag Character;
    /// <summary>
    /// The handlers now waiting on onShowHUD, at most one of each kind; null means none is waiting.
    /// </summary>
    Action? deferredComplete,
        deferredProgress;

    public void SetStaffPortraitButton(Action? action, bool interactable, bool bouncing)
    {
        staffPortraitButton.SetButton(action);
        staffPortraitButton.SetButtonInteractable(interactable);
        staffPortraitButton.SetBouncing(bouncing);
    }

    /// <summary>
    /// The index counts the badges shown, not the five slots: with two tasks, 0 and 1 are valid
    /// although they sit in slots 1 and 3. Other values are ignored.
    /// </summary>
    public void DisableSingleBadge(int index)
    {
        if (index >= 0 && index < taskBadges.Count)
            taskBadges[index].UncheckBadge();
    }

    public void SetPortraitActive(bool active) => Owner.SetActive(active);

    public void SetGiftImageActive(bool active) => giftImage.SetActive(active);

    public void SetTaskIndicatorsWrapperActive(bool active) => taskIndicatorsWrapper.SetActive(active);

    public void SetPortraitAnimatorTrigger(string trigger) => portraitAnimator.SetTrigger(trigger);

    public void SetSelectedPortraitEnabled(bool enabled) => _selectedFrame.SetActive(enabled);

    public void SetNewChapterIndicatorActive(bool active) => newChapterIndicator.SetActive(active);

    public void SetChapterIndicatorActive(bool active) => chapterIndicator.SetBadgeActive(active);

    /// <summary>One badge per task in the slots that centre them; a finished set shows the gift instead.</summary>
    public void SetTaskBadges(List<TaskBadgeData> badges)
    {
        // TrueForAll is true for an empty list, so the count check keeps a portrait without tasks
        // from showing the gift.
        var complete = badges.Count > 0 && badges.TrueForAll(badge => badge.currentProgress >= badge.requiredProgress);
        SetGiftImageActive(complete);
        SetTaskIndicatorsWrapperActive(!complete);
        if (complete)
            SetPortraitAnimatorTrigger(
                badges[0].storyAction?.chapter?.IsDynamic == true
                    ? tasksCompleteIdleDynamicChapterTrigger
                    : tasksCompleteIdleTrigger
            );
        taskBadges.Clear();
        // Each entry names the slot for that badge, leaving gaps that keep the row symmetrical:
        // one task uses the middle slot 2, two use 1 and 3. With none, or more than three, no
        // badge is shown.
        int[] slots = badges.Count switch
        {
            1 => [2],
            2 => [1, 3],
            3 => [0, 2, 4],
            _ => [],
        };
        // Slots left over from an earlier, longer list must be switched off, since only the chosen
        // ones are set below.
        for (var slot = 0; slot < taskBadgeViews.Length; slot++)
            taskBadgeViews[slot].Owner.SetActive(false);
        for (var k = 0; k < slots.Length; k++)
        {
            var badge = taskBadgeViews[slots[k]];
            badge.SetBadge(badges[k]);
            taskBadges.Add(badge);
        }
    }

    public void SubscribeToRelatedChapter(StoryChapter? chapter)
    {
        // Leaving the former chapter first keeps a portrait that is set twice from handling each
        // event twice. Passing null therefore just ends the subscription.
        Unsubscribe();
        currentStoryChapter = chapter;
        if (chapter is null)
            return;
        chapter.onChapterComplete += OnStoryChapterComplete;
        chapter.onChapterTaskProgress += OnStoryTaskProgress;
    }

    void Unsubscribe()
    {
        if (currentStoryChapter is not { } chapter)
            return;
        chapter.onChapterComplete -= OnStoryChapterComplete;
        chapter.onChapterTaskProgress -= OnStoryTaskProgress;
    }

    void OnStoryChapterComplete()
    {
        // The number is read when the action runs, not when the event came, so after a wait it is
        // that of the chapter bound by then, or 1 if there is none.
        onTaskCompletedAnimationEnd = () =>
        {
            SetGiftImageActive(true);
            SetTaskIndicatorsWrapperActive(false);
            chapterIndicator.SetBadge(
                ChapterIndicatorController.BadgeType.completed,
                currentStoryChapter?.ChapterNumber ?? 1
            );
            SetPortraitAnimatorTrigger(tasksCompleteTrigger);
        };
        Deferred(ref deferredComplete, PlayComplete);
    }

    void PlayComplete()
    {
        currentStaffAvatar.PlayTaskCompleteAnimation();
        SetPortraitAnimatorTrigger(tasksCompleteBounceTrigger);
        SoundsController.Instance.PlayChapterCompleted();
        onTaskCompletedAnimationEnd?.Invoke();
    }

    void OnStoryTaskProgress() => Deferred(ref deferredProgress, currentStaffAvatar.PlayTaskProgressAnimation);

    /// <summary>
    /// Runs the effect now or once at the next showing of the HUD. The slot is passed by reference
    /// so that the same code serves both fields.
    /// </summary>
    void Deferred(ref Action? slot, Action effect)
    {
        if (UIManager.IsHudVisible)
        {
            effect();
            return;
        }
        // Repeated events collapse: three progress reports behind a hidden HUD play one animation
        // when it returns.
        if (slot is not null)
            return;
        // Declared before it is assigned because the lambda names itself in order to unsubscribe.
        Action? run = null;
        run = () =>
        {
            UIManager.onShowHUD -= run;
            if (this.OrNull() is not null)
            {
                // A lambda cannot capture a ref parameter, so it compares both fields with itself
                // to find the one to clear. Clearing it lets a later event wait again.
                deferredComplete = deferredComplete == run ? null : deferredComplete;
                deferredProgress = deferredProgress == run ? null : deferredProgress;
                effect();
            }
        };
        slot = run;
        UIManager.onShowHUD += run;
    }

    protected override void OnDestroyed()
    {
        Unsubscribe();
        // onShowHUD is reached through the type, not an instance, so a handler left on it would
        // keep this destroyed view referenced.
        if (deferredComplete is not null)
            UIManager.onShowHUD -= deferredComplete;
        if (deferredProgress is not null)
            UIManager.onShowHUD -= deferredProgress;
    }
}
