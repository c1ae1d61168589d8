/*
 * Draws staff portraits with their chapter mark and task badges, and keeps them current as the
 * story moves. StaffPortraitViewStrategy copies a StaffPortraitData into a StaffPortraitUI, which
 * passes the parts on to the avatar, the chapter indicator and the badges. From then on events
 * drive it: each badge in use listens to its story action, and the portrait to its chapter.
 * Effects that arise while the HUD is hidden are kept until UIManager.onShowHUD fires, one of a
 * kind at most. Subscriptions are therefore dropped before rebinding and on destruction.
 */
using Solvane.Art;
using static Solvane.Widgets;

namespace Solvane;

/// <summary>
/// A task counts as done when currentProgress reaches or passes requiredProgress; a
/// requiredProgress of 0 or less hides its badge.
/// </summary>
public sealed class TaskBadgeData
{
    public StoryAction? storyAction;
    public int currentProgress;
    public int requiredProgress;
}

public sealed class StaffAvatarData
{
    public StaffAvatarUI.BgType bgType;
}

/// <summary>One entry of a portrait strip: who, which chapter, how far its tasks are, and what a tap does.</summary>
public sealed class StaffPortraitData
{
    public Sprite? avatarTemplate;
    public StaffAvatarData avatarData = new();
    public List<TaskBadgeData> taskBadgesData = [];
    public ChapterIndicatorController.BadgeType chapterBadgeType;
    public int chapterNo;
    public Action? onClickAction;
    public bool isInteractable = true;
    public StoryCharacter.StoryCharacterTag ChapterCharacterTag;
    public bool isBouncing;
    public bool visible = true;
    /// <summary>
    /// The source of later completion and progress events; with null the portrait stays as it was
    /// drawn.
    /// </summary>
    public StoryChapter? relatedChapter;
    public bool isSelected;
}

/// <summary>The face in its frame, tinted grey while locked.</summary>
public sealed class StaffAvatarUI : Component
{
    public enum BgType
    {
        common,
        canStart,
        grayscale,
    }

    public Image face = null!;
    public SceneObject background = null!;
    public SceneObject canStartBackground = null!;
    public Animator? avatarAnimator;
    public string taskCompletedTrigger = "TaskCompleted",
        taskProgressTrigger = "TaskProgress";

    public void SetAvatar(StaffAvatarData data)
    {
        SetBackground(data.bgType);
        SetAvatarTint(data.bgType != BgType.grayscale);
    }

    /// <summary>
    /// Two backgrounds serve three kinds: grayscale shares the common one and is told apart by the
    /// grey tint from SetAvatarTint.
    /// </summary>
    public void SetBackground(BgType kind)
    {
        background.SetActive(kind != BgType.canStart);
        canStartBackground.SetActive(kind == BgType.canStart);
    }

    public void SetAvatarTint(bool unlocked) => face.Grey = !unlocked;

    /// <summary>
    /// Without an animator this does nothing, and PlayComplete carries on with its other effects.
    /// </summary>
    public void PlayTaskCompleteAnimation() => avatarAnimator?.SetTrigger(taskCompletedTrigger);

    public void PlayTaskProgressAnimation() => avatarAnimator?.SetTrigger(taskProgressTrigger);
}

/// <summary>The chapter's mark on a portrait: a lock, its number, a tick, or the mark of a chapter to start.</summary>
public sealed class ChapterIndicatorController : Component
{
    public enum BadgeType
    {
        locked,
        inProgress,
        completed,
        canStart,
    }

    public SceneObject startChapterObject = null!;
    public SceneObject badge = null!;
    public Image badgeBg = null!;
    public Image badgeIcon = null!;
    public Label chapterNumber = null!;
    public Skin? chapterLockedBg,
        chapterInProgressBg,
        chapterCompletedBg,
        chapterCanStartBg;
    public Sprite? chapterLockedIcon,
        chapterCompletedIcon;
    public BadgeType Shown { get; private set; }

    /// <summary>
    /// Hides the icon, number and start mark first, since the same indicator is set again as a
    /// chapter moves on, and then each case shows what it needs. Going from inProgress to
    /// completed, for instance, removes the numeral.
    /// </summary>
    public void SetBadge(BadgeType type, int number)
    {
        Shown = type;
        badgeIcon.SetActive(false);
        chapterNumber.SetActive(false);
        startChapterObject.SetActive(false);
        // A chapter that can start shows startChapterObject in place of the badge.
        SetBadgeActive(type != BadgeType.canStart);
        switch (type)
        {
            case BadgeType.locked:
                SetBadgeBackground(chapterLockedBg);
                SetBadgeIcon(chapterLockedIcon);
                badgeIcon.SetActive(true);
                break;
            case BadgeType.inProgress:
                SetBadgeBackground(chapterInProgressBg);
                SetChapterNumber(number);
                chapterNumber.SetActive(true);
                break;
            case BadgeType.completed:
                // The colour says it: the tick waits in the icon, unseen.
                SetBadgeBackground(chapterCompletedBg);
                SetBadgeIcon(chapterCompletedIcon);
                break;
            case BadgeType.canStart:
                SetBadgeBackground(chapterCanStartBg);
                startChapterObject.SetActive(true);
                break;
        }
    }

    public void SetBadgeActive(bool active) => badge.SetActive(active);

    public void SetBadgeBackground(Skin? background) => badgeBg.Skin = background;

    public void SetBadgeIcon(Sprite? icon) => badgeIcon.Sprite = icon;

    /// <summary>
    /// Roman numerals have no zero, so anything below 1 is written as I; 4 becomes IV.
    /// </summary>
    public void SetChapterNumber(int number) => chapterNumber.Text = NumbersHelper.ToRoman(Math.Max(number, 1));
}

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
    /// The display waiting for the HUD, or null. It is kept so that a second one is not queued and
    /// so that OnDestroyed can remove it.
    /// </summary>
    Action? deferred;

    /// <summary>
    /// Binds the badge to a task and draws its present state: 2 of 3 is empty, 3 of 3 is ticked.
    /// Later changes arrive through the action's onActionProgress.
    /// </summary>
    public void SetBadge(TaskBadgeData data)
    {
        SetTaskInfoPanelActive(false);
        var done = data.currentProgress >= data.requiredProgress;
        SetCheckmarkActive(done);
        // The old action is let go before the new one is taken. Setting the same task again would
        // otherwise attach the handler twice and show each step of progress twice.
        if (relatedStoryAction is not null)
            relatedStoryAction.onActionProgress -= OnStoryActionProgress;
        relatedStoryAction = data.storyAction;
        if (relatedStoryAction is not null)
            relatedStoryAction.onActionProgress += OnStoryActionProgress;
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

    /// <summary>
    /// Shows the progress now, or once when the HUD returns. Since ShowTaskInfo reads the action at
    /// that moment, progress going from 1 to 3 of 5 behind a hidden HUD gives a single 3/5.
    /// </summary>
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
                // Detached and cleared first, so it runs once and the next hidden progress can
                // queue again.
                UIManager.onShowHUD -= deferred;
                deferred = null;
                // The badge may have been destroyed or hidden in the meantime; its bubble is then
                // dropped, not queued again.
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
        // Below the amount the bubble gives the count, such as 2/5; from the amount on it gives
        // the done text and ticks the badge as well.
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
        // Tutorial offer for one character's chapter, tested here so that it comes when the player
        // can see the badge change.
        if (
            action.chapter is { ChapterCharacterTag: StoryCharacter.StoryCharacterTag.ann_character } chapter
            && StaffPrtraitsScrollInitializer.RunAnnFirstTaskCompletedTutorial(chapter)
        )
            TutorialController_QRN.Instance.OfferTutorialForQuest(QuestType.AnnChapterFirstTaskCompleted);
        // Raised for progress and completion alike, and at the time of display, so listeners hear
        // of hidden progress when the HUD is back. The chapter passed may be null.
        NotificationCenter.Instance.ChapterTaskProgress.Invoke(new(action.chapter));
    }

    /// <summary>
    /// The action and UIManager can outlive the badge and would go on calling it.
    /// </summary>
    protected override void OnDestroyed()
    {
        if (relatedStoryAction is not null)
            relatedStoryAction.onActionProgress -= OnStoryActionProgress;
        if (deferred is not null)
            UIManager.onShowHUD -= deferred;
    }
}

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
    /// <summary>
    /// The fixed slots, indexed up to 4 by SetTaskBadges, so at least five are needed once three
    /// tasks are shown.
    /// </summary>
    public TaskBadgeController[] taskBadgeViews = [];
    public ButtonUI staffPortraitButton = null!;
    public ChapterIndicatorController chapterIndicator = null!;
    public Animator portraitAnimator = null!;
    public SceneObject giftImage = null!;
    public SceneObject taskIndicatorsWrapper = null!;
    public SceneObject _selectedFrame = null!;
    /// <summary>
    /// The badges in use, in task order; a position here is a task's number, not its slot.
    /// </summary>
    public List<TaskBadgeController> taskBadges = [];
    public StoryChapter? currentStoryChapter;
    public Action? onTaskCompletedAnimationEnd;
    public StoryCharacter.StoryCharacterTag Character;
    Action? deferredComplete,
        deferredProgress;

    public void SetStaffPortraitButton(Action? action, bool interactable, bool bouncing)
    {
        staffPortraitButton.SetButton(action);
        staffPortraitButton.SetButtonInteractable(interactable);
        staffPortraitButton.SetBouncing(bouncing);
    }

    /// <summary>
    /// The index counts tasks: with two tasks, index 1 is the badge in slot 3. An index out of
    /// range is ignored.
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
        // Slots of a row of five: one task takes the middle, two take 1 and 3, three take 0, 2 and
        // 4. Any other count fills none.
        int[] slots = badges.Count switch
        {
            1 => [2],
            2 => [1, 3],
            3 => [0, 2, 4],
            _ => [],
        };
        // Hides them all first, because the loop below touches just the slots in use and a badge
        // from a longer set would remain.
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
        // Must run before the field is overwritten, as it finds the chapter to leave through
        // currentStoryChapter.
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

    /// <summary>
    /// Prepares the finished look but leaves it to PlayComplete to apply, so behind a hidden HUD
    /// the portrait keeps its badges until the player can watch the change. The chapter number is
    /// read at that later time, with 1 if no chapter is set.
    /// </summary>
    void OnStoryChapterComplete()
    {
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
        // Called straight after the triggers are set, without waiting for the animation; it stays
        // stored until the next completion replaces it.
        onTaskCompletedAnimationEnd?.Invoke();
    }

    void OnStoryTaskProgress() => Deferred(ref deferredProgress, currentStaffAvatar.PlayTaskProgressAnimation);

    /// <summary>
    /// Runs the effect at once under a visible HUD, else queues it for the HUD's return. A filled
    /// slot means the same effect is already waiting, so repeats merge into one; completion and
    /// progress have a slot each and do not displace one another.
    /// </summary>
    void Deferred(ref Action? slot, Action effect)
    {
        if (UIManager.IsHudVisible)
        {
            effect();
            return;
        }
        if (slot is not null)
            return;
        // Declared before it is assigned so that the lambda can refer to itself when it detaches.
        Action? run = null;
        run = () =>
        {
            UIManager.onShowHUD -= run;
            if (this.OrNull() is not null)
            {
                // A lambda cannot capture a ref parameter, so the slot is found by comparing both
                // fields with run. Emptying it lets the next event queue again.
                deferredComplete = deferredComplete == run ? null : deferredComplete;
                deferredProgress = deferredProgress == run ? null : deferredProgress;
                effect();
            }
        };
        slot = run;
        UIManager.onShowHUD += run;
    }

    /// <summary>
    /// Effects still waiting are taken off UIManager, which would otherwise hold on to the portrait
    /// and call it at the next HUD.
    /// </summary>
    protected override void OnDestroyed()
    {
        Unsubscribe();
        if (deferredComplete is not null)
            UIManager.onShowHUD -= deferredComplete;
        if (deferredProgress is not null)
            UIManager.onShowHUD -= deferredProgress;
    }
}

/// <summary>
/// Portraits share one strategy, given as a type argument, whereas the small-talk data brings its
/// own.
/// </summary>
public sealed class StaffPortraitController
    : ViewController<StaffPortraitData, StaffPortraitUI, StaffPortraitViewStrategy>;

public sealed class StaffPortraitViewStrategy : ViewStrategy<StaffPortraitData, StaffPortraitUI>
{
    /// <summary>
    /// Can be applied again to a portrait already in use: the badges it fills and the chapter link
    /// let go of their old source before taking the new one.
    /// </summary>
    public override void SetView(StaffPortraitData data, StaffPortraitUI view)
    {
        view.SetStaffPortraitButton(data.onClickAction, data.isInteractable, data.isBouncing);
        view.currentStaffAvatar.face.Show(data.avatarTemplate);
        view.currentStaffAvatar.SetAvatar(data.avatarData);
        view.Character = data.ChapterCharacterTag;
        view.Owner.Name = $"Portrait {data.ChapterCharacterTag}";
        view.SetTaskBadges(data.taskBadgesData);
        view.chapterIndicator.SetBadge(data.chapterBadgeType, data.chapterNo);
        view.SubscribeToRelatedChapter(data.relatedChapter);
        view.SetSelectedPortraitEnabled(data.isSelected);
        // The new-chapter mark and the chapter badge take turns: canStart shows the first, any
        // other type the second.
        view.SetNewChapterIndicatorActive(data.chapterBadgeType == ChapterIndicatorController.BadgeType.canStart);
        view.SetChapterIndicatorActive(data.chapterBadgeType != ChapterIndicatorController.BadgeType.canStart);
        view.SetPortraitActive(data.visible);
    }
}
