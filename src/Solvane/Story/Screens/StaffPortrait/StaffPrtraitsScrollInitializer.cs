/*
 * Fills the HUD's portrait column from the current story and handles taps on it. Init subscribes
 * RefreshChapters to the story's notifications and draws once; each refresh clears the column and
 * rebuilds it through Render, which adds a portrait, raises notifications and may offer a
 * tutorial. The guide character, ann_character, is kept out of the normal listing and appears only
 * when nothing else was added. A tap goes through OnPortraitTap to OnPortraitClick, which acts on
 * the chapter's state at that moment. Reset and OnDestroyed end the subscription.
 */
namespace Solvane;

/// <summary>
/// The HUD's column of staff portraits: one per opened chapter, then, while places are free, the chapters ready to
/// open. A tap starts, claims or shows a chapter.
/// </summary>
public class StaffPrtraitsScrollInitializer : Component
{
    /// <summary>
    /// Limits how many chapters ready to open are added; opened chapters are all listed even beyond
    /// it.
    /// </summary>
    public int maxItemsCount = 3;
    public StaffPrtraitsScrollPanelManager staffPrtraitsScrollPanelManager = null!;

    static StoryController? Story => StoryController.Current;
    static StorySynchronizer Sync => StorySynchronizer.Instance;

    /// <summary>
    /// A manager already on the owner is kept; only a new one is given StaffPortraitLayout.Build as
    /// its element.
    /// </summary>
    protected override void OnCreated() =>
        staffPrtraitsScrollPanelManager = Owner.Get<StaffPrtraitsScrollPanelManager>()
            ?? Owner.Add(new StaffPrtraitsScrollPanelManager { ListElement = StaffPortraitLayout.Build });

    public void Init()
    {
        Owner.SetActive(GameState.Instance.actualLevel > 1);
        // Removing a handler that is not there does nothing, so this pair leaves exactly one
        // subscription however often Init is called.
        StoryNotificationCenter.Instance.story.Update -= RefreshChapters;
        StoryNotificationCenter.Instance.story.Update += RefreshChapters;
        RefreshChapters(null);
    }

    /// <summary>
    /// After this the column stays empty through story updates until Init is called again.
    /// </summary>
    public void Reset()
    {
        StoryNotificationCenter.Instance.story.Update -= RefreshChapters;
        staffPrtraitsScrollPanelManager.ClearScroll();
    }

    protected override void OnDestroyed() => StoryNotificationCenter.Instance.story.Update -= RefreshChapters;

    public SceneObject? GetCharacterSceneObject(StoryCharacter.StoryCharacterTag tag) =>
        staffPrtraitsScrollPanelManager.Find(tag)?.Owner;

    /// <summary>
    /// The list pattern needs at least one element, so an empty column gives null.
    /// </summary>
    public IItemViewHolder<StaffPortraitData, StaffPortraitUI>? GetLastChapterViewElement() =>
        staffPrtraitsScrollPanelManager.GetViews() is [.., var last] ? last : null;

    public static bool RunStartAnnTutorial() => !GameState.Instance.IsAnnChapterOpenTutorialCompleted;

    /// <summary>
    /// True once any quest of the chapter is completed, until the tutorial's own flag is set.
    /// </summary>
    public static bool RunAnnFirstTaskCompletedTutorial(StoryChapter chapter) =>
        !GameState.Instance.IsAnnChapterFirstTaskTutorialCompleted
        && chapter.GetStoryQuests().Exists(quest => quest.IsCompleted);

    /// <summary>
    /// The argument is ignored: every update redraws the whole column, so Init can pass null.
    /// </summary>
    public void RefreshChapters(StoryChapter? _)
    {
        // Clearing comes before the story check, so without a story no old portraits remain.
        staffPrtraitsScrollPanelManager.ClearScroll();
        if (Story is not { } story)
            return;
        Owner.SetActive(GameState.Instance.actualLevel > 1);
        var opened = story.GetAllOpenedChapters();
        var toOpen = story.GetChaptersToOpen();
        // Distinct characters, not chapters: two opened chapters of one character count once here,
        // but take two places below.
        var characters = opened
            .Select(chapter => chapter.ChapterCharacterTag)
            .Where(tag => tag != StoryCharacter.StoryCharacterTag.ann_character)
            .Distinct()
            .ToList();
        // Stays empty when the opened characters already fill the column. Otherwise a character
        // with an opened chapter is not offered another.
        List<StoryChapter> offered = [];
        if (characters.Count < maxItemsCount)
            offered =
            [
                .. toOpen
                    .Where(pair => !characters.Contains(pair.Key))
                    .Select(pair => pair.Value)
                    .OrderByDescending(chapter => chapter.ChapterNumber),
            ];

        // places counts chapters considered and added counts portraits really drawn. They differ
        // when Render refuses one: it still uses up a place, but does not stop the guide from
        // appearing.
        var places = 0;
        var added = 0;
        // Highest chapter number first; equal numbers are ordered by the numeric value of their
        // state, highest first.
        var ordered = opened
            .OrderByDescending(chapter => chapter.ChapterNumber)
            .ThenByDescending(chapter => (int)chapter.GetCurrentChapterState())
            .ToList();
        foreach (
            var chapter in ordered.Where(chapter =>
                chapter.ChapterCharacterTag != StoryCharacter.StoryCharacterTag.ann_character
            )
        )
        {
            places++;
            if (Render(chapter, toOpen: false))
                added++;
        }
        foreach (var chapter in offered)
        {
            // With a limit of 3 and two opened chapters, one offered chapter is taken and the rest
            // are dropped.
            if (places >= maxItemsCount)
                break;
            if (chapter.ChapterCharacterTag == StoryCharacter.StoryCharacterTag.ann_character)
                continue;
            places++;
            if (Render(chapter, toOpen: true))
                added++;
        }

        if (
            opened.Count > 0
            && story.StoryIsSync
            && ordered.Find(chapter => chapter.ChapterCharacterTag == StoryCharacter.StoryCharacterTag.ann_character)
                is { } guide
        )
        {
            // The guide is drawn only into an otherwise empty column and when its tutorial
            // condition holds; in other cases its chapter is stopped.
            if (added == 0 && TutorialConditions_QRN.IsFulfilled(new ChapterAnnTutorialCondition()))
            {
                guide.Restart();
                Render(guide, toOpen: false);
            }
            else
                guide.Stop();
        }

        // The backlog button stands in for an empty story: nothing opened, nothing offered, and
        // level 4 or higher.
        HUDPanelUI.Current?.SetBacklogButtonActive(
            opened.Count == 0 && offered.Count == 0 && GameState.Instance.actualLevel >= 4
        );
        // Raised last, so listeners find the new portraits already in the column.
        NotificationCenter.Instance.HUDCharactersRefreshed.Raise(new());
    }

    /// <summary>
    /// Adds one portrait and returns true, or returns false without adding a view or raising
    /// anything when the tutorial condition holds the chapter back. The guide is exempt from that
    /// condition.
    /// </summary>
    bool Render(StoryChapter chapter, bool toOpen)
    {
        var badges = new List<TaskBadgeData>();
        var badge = ChapterIndicatorController.BadgeType.inProgress;
        // A chapter still to be opened gets no task badges. The count check also keeps an opened
        // chapter without quests in progress, since TrueForAll below would pass on an empty list.
        if (!toOpen && chapter.GetStoryQuests() is { Count: > 0 } quests)
        {
            // One badge per quest, read from that quest's task at index 0.
            badges.AddRange(
                quests.Select(quest => new TaskBadgeData
                {
                    currentProgress = quest.GetTaskProgress(0),
                    requiredProgress = quest.GetTaskGoal(0),
                    storyAction = quest.GetStoryAction(0),
                })
            );
            if (quests.TrueForAll(quest => quest.IsCompleted))
                badge = ChapterIndicatorController.BadgeType.completed;
        }
        if (
            !TutorialConditions_QRN.IsFulfilled(new ShowHUDCharacterTutorialCondition(chapter))
            && chapter.ChapterCharacterTag != StoryCharacter.StoryCharacterTag.ann_character
        )
            return false;

        var info = ResourcesHolder.val.storyCharactersDatabase.GetStoryCharacterInfo(chapter.ChapterCharacterTag);
        staffPrtraitsScrollPanelManager.AddView(
            new StaffPortraitData
            {
                avatarTemplate = info.AvatarPrab,
                avatarData = new() { bgType = toOpen ? StaffAvatarUI.BgType.canStart : StaffAvatarUI.BgType.common },
                taskBadgesData = badges,
                chapterNo = chapter.ChapterNumber,
                chapterBadgeType = toOpen ? ChapterIndicatorController.BadgeType.canStart : badge,
                relatedChapter = chapter,
                ChapterCharacterTag = chapter.ChapterCharacterTag,
                onClickAction = () => OnPortraitTap(chapter),
            }
        );
        var args = new ChapterStoryCharacterEventArgs(chapter.ChapterCharacterTag, chapter.Code);
        if (toOpen)
            NotificationCenter.Instance.HUDCharacterChapterReadyToOpenRenderd.Raise(args);
        else
            NotificationCenter.Instance.HUDCharacterChapterNotReadyToOpenRenderd.Raise(args);
        // This is raised on every drawing while the chapter is in Claim, so listeners must bear
        // repeats.
        if (chapter.GetCurrentChapterState() == StoryChapterState.StoryChapterStateType.Claim)
            NotificationCenter.Instance.ChapterReadyToComplete.Raise(new(chapter));
        // Ann's lessons wait while a step of the tutorial's chain is showing: they would take its place on screen, and
        // neither would then show. The portraits draw again often, and the lesson comes with the next drawing.
        if (
            chapter.ChapterCharacterTag == StoryCharacter.StoryCharacterTag.ann_character
            && TutorialController_QRN.Instance.LinearTutorialSet?.CurrentStep is not { IsActive: true }
        )
        {
            // At most one lesson is offered per drawing, and the first-task lesson has to wait
            // until the opening one is marked completed.
            if (RunStartAnnTutorial())
                TutorialController_QRN.Instance.OfferTutorialForQuest(QuestType.AnnChapterShowTip);
            else if (RunAnnFirstTaskCompletedTutorial(chapter))
                TutorialController_QRN.Instance.OfferTutorialForQuest(QuestType.AnnChapterFirstTaskCompleted);
        }
        return true;
    }

    /// <summary>
    /// The player's tap on a portrait turns from a maker's popup to the story: the popup shuts, as a tap on the island
    /// would shut it, rather than stand there holding back the character's talk, which waits for it to close.
    /// </summary>
    static void OnPortraitTap(StoryChapter chapter)
    {
        // The popup is closed before the click is handled. Code that calls OnPortraitClick
        // directly skips this step.
        if (UIManager.IsOnStack(UiPanel.ProductionPopup))
            UIManager.Find<ProductionInitializer>(UiPanel.ProductionPopup)?.Exit();
        OnPortraitClick(chapter);
    }

    /// <summary>Starts a chapter ready to open, claims a finished one, or shows the character's story.</summary>
    public static void OnPortraitClick(StoryChapter chapter)
    {
        // The portrait's action captured its chapter when it was drawn; if the story no longer
        // lists that chapter, the tap does nothing.
        if (Story is not { } story || !story.GetSortedChapters().Exists(chain => chain.Contains(chapter)))
            return;
        if (!TutorialConditions_QRN.IsFulfilled(new OnCharacterClickHUDtutorialCondition()))
            return;
        switch (chapter.GetCurrentChapterState())
        {
            case StoryChapterState.StoryChapterStateType.Intro:
                // The limit counts all opened chapters and applies only to starting one; at the
                // limit the player gets a message and the state stays as it is.
                if (Sync.GetAllOpenedChaptersAmount() >= StoryController.MAX_OPENED_CHAPTER_AMOUNT)
                {
                    MessageController.Instance.ShowMessage(66);
                    return;
                }
                // A dynamic chapter goes to its talk instead, without being opened here.
                if (chapter.IsDynamic)
                {
                    ChapterTalk.Open(chapter);
                    return;
                }
                // The chapter is opened before the notification and the popup, so both meet it
                // already open.
                story.OpenChapter(chapter);
                chapter.SetDialogueMode(false);
                NotificationCenter.Instance.ChapterQuestTutorialStarted.Raise(new(chapter));
                StoryPopupInitializer.Show(chapter.ChapterCharacterTag, false);
                break;
            // The report is made before NextState, while the chapter is still in Claim. A dynamic
            // chapter in Claim fails the condition and falls to the default case, which only shows
            // the popup.
            case StoryChapterState.StoryChapterStateType.Claim when !chapter.IsDynamic:
                AnalyticsController.Instance.ReportChapterEvent(chapter);
                chapter.NextState();
                UIManager
                    .Find<StoryPopupInitializer>(UiPanel.StoryPopup)
                    ?.InitializeUI(chapter.ChapterCharacterTag, false);
                break;
            default:
                StoryPopupInitializer.Show(chapter.ChapterCharacterTag, chapter.IsDynamic);
                break;
        }
    }
}
