/*
 * Runs the story popup: a strip of character portraits and, below the choice made there, the
 * current chapter of that character. Show opens the panel and InitializeUI builds the strip, then
 * ChapterScreen either draws the chapter through ChapterList, AddChapterPanel and FillPanel, or
 * closes the popup and opens a waiting talk. While open it listens to story updates through
 * Story_Refresh, which redraws the chapter or rebuilds everything. That handler and the delayed
 * effects must be dropped whenever the popup closes, is rebuilt or is destroyed.
 */
using StateType = Solvane.StoryChapterState.StoryChapterStateType;

namespace Solvane;

/// <summary>The story of the characters: a strip of their portraits and the chapter of the one chosen.</summary>
public sealed partial class StoryPopupInitializer : UIInitializer<StoryPopupController>
{
    /// <summary>
    /// Time left for a claimed row's out animation before its replacement comes in.
    /// </summary>
    const float SwapSeconds = 0.375f;

    /// <summary>
    /// The popup's own sorted copy of the story's chains. ChapterScreen indexes the story's list
    /// instead, so an index from one must not be used on the other.
    /// </summary>
    List<LinkedList<StoryChapter>> sortedChapters = [];
    /// <summary>
    /// The character asked for, by the caller or a click; a full rebuild returns to it. It can
    /// differ from currentCharacterTag, which changes when ChapterList draws.
    /// </summary>
    StoryCharacter.StoryCharacterTag selectedCharacter;
    bool enabledDynamicChapters;
    /// <summary>
    /// Set while a click is being handled, so that a second one is ignored until the chapter screen
    /// is done.
    /// </summary>
    bool isPortraitClick;
    /// <summary>
    /// Place of the selected portrait among those shown, counted from 0; stays 0 if the character
    /// has no portrait.
    /// </summary>
    int selectedPosition;
    StoryCharacter.StoryCharacterTag currentCharacterTag;
    /// <summary>
    /// Delayed steps that touch rows and subscriptions, kept so they can be stopped before those go
    /// away.
    /// </summary>
    readonly List<Routine> effectRoutines = [];

    static StoryController? Story => StoryController.Current;

    /// <summary>The character whose chapter the popup shows.</summary>
    public StoryCharacter.StoryCharacterTag ShownCharacter => currentCharacterTag;

    static StoryNotificationCenter.Notifier<BaseNotificationEventArgs> Updates =>
        StoryNotificationCenter.Instance.story;
    StaffPrtraitsScrollPanelManager Strip => Controller.GetStaffPortraitsScrollPanel();
    ChapterPanelsScrollManager Panels => Controller.GetChapterPanelsScrollManager();

    /// <summary>Opens the popup on a character.</summary>
    public static void Show(StoryCharacter.StoryCharacterTag character, bool dynamicChapters)
    {
        UIManager.Show(UiPanel.StoryPopup);
        UIManager.Find<StoryPopupInitializer>(UiPanel.StoryPopup)?.InitializeUI(character, dynamicChapters);
    }

    /// <summary>
    /// Rebuilds the whole popup and may be called again while it is open. Without a story or
    /// chapters it stops early, leaving the strip empty and the update handler off.
    /// </summary>
    public void InitializeUI(StoryCharacter.StoryCharacterTag character, bool dynamicChapters)
    {
        // Must come first: a pending row swap would otherwise act on views that are about to be
        // cleared.
        KillEffectsRoutines();
        selectedCharacter = character;
        enabledDynamicChapters = dynamicChapters;
        isPortraitClick = false;
        Strip.ClearScroll();
        Updates.Update -= Story_Refresh;
        if (!BuildPortraits())
            return;
        // Subscribed before ChapterScreen, because that may call Exit for a waiting talk, and Exit
        // has to find the handler in order to remove it.
        Updates.Update += Story_Refresh;
        // The strip glides to the chosen character, so that a portrait low in it is not left out of sight.
        ChapterScreen(selectedCharacter, selectedPosition);
    }

    public override void Exit()
    {
        KillEffectsRoutines();
        Updates.Update -= Story_Refresh;
        BadgeNotificationCenter.DemandRefresh();
        UIManager.Close(UiPanel.StoryPopup);
    }

    /// <summary>
    /// Covers destruction without Exit; the notification centre would otherwise keep calling a
    /// destroyed popup.
    /// </summary>
    protected override void OnDestroyed()
    {
        Updates.Update -= Story_Refresh;
        KillEffectsRoutines();
    }

    /// <summary>
    /// Fills the strip with one portrait per visible chain and notes where the selected one lands.
    /// Returns false when there is no story or no chain at all, but true even if all the chains
    /// were skipped. Each chain must hold at least one chapter.
    /// </summary>
    bool BuildPortraits()
    {
        if (Story is not { } story || story.GetSortedChapters() is not { Count: > 0 } chains)
            return false;
        // Copied before sorting, so the order of the list the story returned is left alone.
        sortedChapters = [.. chains];
        sortedChapters.Sort(StoryController.StoryComparison);
        StoryChapter? selectedFirst = null;
        selectedPosition = 0;
        var n = 0;
        foreach (var chain in sortedChapters)
        {
            var first = chain.First!.Value;
            var tag = first.ChapterCharacterTag;
            // A character appears once its room stands; a chain that begins with a dynamic chapter
            // appears without the room too, if dynamic chapters are enabled.
            if (!StoryController.RoomStands(tag) && !(first.IsDynamic && enabledDynamicChapters))
                continue;
            // The portrait stands for the first chapter that is in Intro or already opened. If
            // that is the third in the chain, number becomes 3; if there is none, it stays 1 and
            // the badge stays locked.
            StoryChapter? active = null;
            var number = 1;
            var position = 1;
            foreach (var chapter in chain)
            {
                if (chapter.GetCurrentChapterState() == StateType.Intro || story.IsChapterCodeNameOpened(chapter.Code))
                {
                    active = chapter;
                    number = position;
                    break;
                }
                position++;
            }
            List<TaskBadgeData> badges = [];
            var badge = ChapterIndicatorController.BadgeType.locked;
            if (active is not null)
            {
                var quests = active.GetStoryQuests();
                // Intro counts as in progress even without quests, while an opened chapter with no
                // quests shows as locked. Neither gets task badges.
                if (quests is not { Count: > 0 } || active.GetCurrentChapterState() == StateType.Intro)
                    badge =
                        active.GetCurrentChapterState() == StateType.Intro
                            ? ChapterIndicatorController.BadgeType.inProgress
                            : ChapterIndicatorController.BadgeType.locked;
                else
                {
                    badges.AddRange(
                        quests.Select(quest => new TaskBadgeData
                        {
                            currentProgress = quest.GetTaskProgress(0),
                            requiredProgress = quest.GetTaskGoal(0),
                            storyAction = quest.GetStoryAction(0),
                        })
                    );
                    badge = quests.TrueForAll(quest => quest.IsCompleted)
                        ? ChapterIndicatorController.BadgeType.completed
                        : ChapterIndicatorController.BadgeType.inProgress;
                }
            }
            // The click handler needs its own copy. It would otherwise share n, which goes on
            // growing, and with five portraits every click would report 5.
            var index = n;
            Strip.AddView(
                new StaffPortraitData
                {
                    avatarTemplate = Cast(tag).AvatarPrab,
                    taskBadgesData = badges,
                    chapterNo = number,
                    chapterBadgeType = badge,
                    ChapterCharacterTag = tag,
                    isSelected = tag == selectedCharacter,
                    onClickAction = () => OnPortraitClick(tag, index),
                }
            );
            if (tag == selectedCharacter)
            {
                selectedFirst = first;
                selectedPosition = n;
            }
            n++;
        }
        Strip.SetScrollPanelActive(true);
        if (selectedFirst is not null)
            NotificationCenter.Instance.ChapterIntroShowed.Raise(new(selectedFirst));
        return true;
    }

    static StoryCharacterInfo Cast(StoryCharacter.StoryCharacterTag tag) =>
        ResourcesHolder.val.storyCharactersDatabase.GetStoryCharacterInfo(tag);

    /// <summary>
    /// A click on the character already shown does nothing, nor does one made while another is
    /// being handled. The strip is not rebuilt; its selection marks are switched in place.
    /// </summary>
    void OnPortraitClick(StoryCharacter.StoryCharacterTag tag, int index)
    {
        if (isPortraitClick || tag == currentCharacterTag)
            return;
        isPortraitClick = true;
        selectedCharacter = tag;
        foreach (var view in Strip.GetViews())
            view.popupUI.SetSelectedPortraitEnabled(view.popupUI.Character == tag);
        ChapterScreen(tag, index);
    }

    /// <summary>
    /// Finds the character's chain in the story's list. FindIndex gives -1 for an unknown
    /// character, which Math.Max turns into 0, so the first chain is shown instead.
    /// </summary>
    int ChainOf(StoryCharacter.StoryCharacterTag tag) =>
        Math.Max(
            0,
            (Story?.GetSortedChapters() ?? []).FindIndex(chain =>
                chain.Any(chapter => chapter.ChapterCharacterTag == tag)
            )
        );

    /// <summary>
    /// Takes two different numbers: scrollNumber is the place in the strip, where hidden chains are
    /// not counted, while index is the place among all the story's chains.
    /// </summary>
    void ChapterScreen(StoryCharacter.StoryCharacterTag character, int scrollNumber)
    {
        var index = ChainOf(character);
        Panels.SetScrollPanelActive(false);
        Panels.ClearScroll();
        var count = Strip.GetViewSize();
        // Maps the place in the strip to a scroll value that falls from 1: with four portraits,
        // place 0 gives 1, place 1 gives 0.75 and place 3 gives 0.25. The check on count avoids
        // dividing by zero, and the cast keeps the fraction.
        if (count > 0)
            Strip.SetScrollPosition(Math.Clamp(1 - Math.Clamp(scrollNumber, 0, count) / (float)count, 0, 1));
        var chains = Story?.GetSortedChapters() ?? [];
        if (index < chains.Count)
        {
            // A waiting talk takes the place of the chapter list, so the popup closes before the
            // talk opens.
            if (OpenDialogue(chains[index]) is { } talk)
            {
                Exit();
                ChapterTalk.Open(talk);
            }
            else
                ChapterList(chains[index]);
        }
        isPortraitClick = false;
    }

    /// <summary>
    /// The first chapter in dialogue mode that has something to say in its state; one in progress
    /// qualifies even without dialogues, one in Intro never does. Null means the chapter list can
    /// be shown.
    /// </summary>
    static StoryChapter? OpenDialogue(LinkedList<StoryChapter> chain) =>
        chain.FirstOrDefault(chapter =>
            chapter.HasDialogueModeActive
            && chapter.GetCurrentChapterState() != StateType.Intro
            && (chapter.HasDialoguesInCurrentChapterState() || chapter.GetCurrentChapterState() == StateType.InProgress)
        );

    void ChapterList(LinkedList<StoryChapter> chain)
    {
        // Needed although ChapterScreen has cleared already, because Story_Refresh comes here
        // directly and would add a second panel.
        Panels.ClearScroll();
        var info = Cast(chain.First!.Value.ChapterCharacterTag);
        var data = new StoryPopupData
        {
            onCloseButtonClick = Exit,
            characterAvatar = info.MainPrab,
            resetAvatar = currentCharacterTag != info.Tag,
            titleTerm = info.StoryTitle,
        };
        // The chapter shown is the first one not in Epilogue. When the whole chain has reached it,
        // the notice about more chapters replaces the panel.
        var current = chain.FirstOrDefault(chapter => chapter.GetCurrentChapterState() != StateType.Epilogue);
        if (current is not null)
        {
            Controller.SetMoreChaptersInfoActive(false);
            Controller.SetChapterPanelsScrollActive(true);
            AddChapterPanel(current, info);
        }
        else
        {
            Controller.SetMoreChaptersInfoActive(true);
            Controller.SetChapterPanelsScrollActive(false);
        }
        currentCharacterTag = info.Tag;
        Controller.Initialize(data);
    }

    /// <summary>
    /// Builds the panel for one chapter, fills its rows and then tells listeners what is on screen.
    /// </summary>
    void AddChapterPanel(StoryChapter chapter, StoryCharacterInfo info)
    {
        var state = chapter.GetCurrentChapterState();
        if (state == StateType.Intro)
            chapter.SetChapterToBeSeen();
        var completed = Story?.IsChapterCodeNameCompleted(chapter.Code) == true;
        // The comparison is strict: once the number of open chapters equals the maximum, no
        // further one can start. The button then turns grey but still answers a click, with a
        // message instead of a start.
        var canStart =
            StorySynchronizer.Instance.GetAllOpenedChaptersAmount() < StoryController.MAX_OPENED_CHAPTER_AMOUNT;
        var data = new ChapterPanelData
        {
            chapterTitle = ReplaceNames(chapter.Title),
            annTitle = ReplaceNames(chapter.GetStateDescription(ChapterTextType.InProgress)?.Text ?? ""),
            storyChapterType = chapter.StoryChapterType,
            isThxBacklogActive = chapter.IsDialogueActiveInbacklog(StateType.Thx),
            staffNameKey = info.characterNameTerm,
            viewStrategy = completed
                ? new FinishedChapterPanelViewStrategy()
                : state switch
                {
                    StateType.InProgress => new IncomletedTasksChapterPanelViewStrategy(),
                    StateType.Claim => new CompletedTasksChapterPanelViewStrategy(),
                    StateType.Intro => new StartChapterPanelViewStrategy(),
                    StateType.Teaser => new RequirementsChapterPanelViewStrategy(),
                    StateType.Epilogue => new FinishedChapterPanelViewStrategy(),
                    _ => null,
                },
            startChapterButtonData = new()
            {
                onClick = canStart ? () => StartChapter(chapter) : () => MessageController.Instance.ShowMessage(66),
                isGrayscale = !canStart,
            },
            onTasksCompletedButtonClick = () =>
            {
                AnalyticsController.Instance.ReportChapterEvent(chapter);
                chapter.NextState();
            },
        };
        if (state == StateType.InProgress)
        {
            var tooltip = ToolTipData.PlainText("GIFT_SYSTEM/GIFT_STORY", "STORY_REWARD_BODY");
            data.toolTipDownAction = () => ToolTipController.Instance.OrNull()?.ShowToolTip(tooltip);
            data.toolTipUpAction = () => ToolTipController.Instance.OrNull()?.LetGoOfToolTip();
        }
        // FillPanel reaches the new panel through Panels.Last, so the view has to be added first.
        Panels.AddView(data);
        FillPanel(chapter, completed);

        // Raised after the rows are in place, so that a listener can already look them up in the
        // panel.
        NotificationCenter.Instance.CharacterHistoryOpened.Raise(new(chapter.ChapterCharacterTag));
        NotificationCenter.Instance.ChapterSummaryDialogueOpened.Raise(new(chapter, fromBacklog: true));
        if (state == StateType.Intro)
            NotificationCenter.Instance.ChapterIntroShowed.Raise(new(chapter));
        if (state == StateType.Claim)
            NotificationCenter.Instance.ChapterBacklogRendered.Raise(new(chapter));
    }

    /// <summary>
    /// A dynamic chapter starts with its talk, so the popup closes and the chapter is not opened
    /// here. Any other chapter is opened at once and the popup shown again on its character,
    /// without dynamic chapters.
    /// </summary>
    void StartChapter(StoryChapter chapter)
    {
        if (chapter.IsDynamic)
        {
            NotificationCenter.Instance.ChapterIntoStartAction.Raise(new(chapter));
            Exit();
            ChapterTalk.Open(chapter);
            AnalyticsController.Instance.SaveChapterStartLevel(chapter);
            return;
        }
        Story?.OpenChapter(chapter);
        // Dialogue mode goes off before Show, or OpenDialogue could pick this chapter and close
        // the popup in favour of a talk.
        chapter.SetDialogueMode(false);
        NotificationCenter.Instance.ChapterQuestTutorialStarted.Raise(new(chapter));
        Show(chapter.ChapterCharacterTag, false);
    }

    /// <summary>
    /// Chooses rows by state: tasks and thanks talk for a finished chapter, tasks alone while in
    /// progress or ready to claim, requirements for a teaser. Intro gets no rows.
    /// </summary>
    void FillPanel(StoryChapter chapter, bool completed)
    {
        if (Panels.Last is not { } panel)
            return;
        var state = chapter.GetCurrentChapterState();
        if (completed || state == StateType.Epilogue)
        {
            TaskRows(chapter, panel);
            ThanksBacklog(chapter, panel);
        }
        else if (state is StateType.InProgress or StateType.Claim)
            TaskRows(chapter, panel);
        else if (state == StateType.Teaser)
        {
            LevelRow(chapter, panel);
            AncestorRows(chapter, panel);
        }
    }

    /// <summary>Every name key the player has filled, in place of its key.</summary>
    public static string ReplaceNames(string text)
    {
        // Matching is exact, including case. Keys must not be empty, since string.Replace throws
        // on an empty one.
        foreach (var (key, name) in StorySynchronizer.Instance.GetAllSavedCharacterNames())
            text = text.Replace(key, name, StringComparison.Ordinal);
        return text;
    }

    /// <summary>
    /// Answers a story update. Null stands for a change to everything and rebuilds the popup; a
    /// chapter redraws the list of its character's chain, or gives way to a talk.
    /// </summary>
    void Story_Refresh(StoryChapter? chapter)
    {
        if (chapter is null)
        {
            InitializeUI(selectedCharacter, enabledDynamicChapters);
            return;
        }
        var chains = Story?.GetSortedChapters() ?? [];
        var index = chains.FindIndex(chain =>
            chain.Any(other => other.ChapterCharacterTag == chapter.ChapterCharacterTag)
        );
        if (index >= 0 && index < sortedChapters.Count && index < chains.Count)
        {
            var talk = OpenDialogue(chains[index]);
            if (talk is null)
            {
                // A chapter that is not dynamic skips the start button here: if still in Intro and
                // unopened, it is opened before the list is drawn, so the list shows its new
                // state. With no story the comparison with false fails, so the call below is not
                // made on null.
                if (
                    chapter.GetCurrentChapterState() == StateType.Intro
                    && !chapter.IsDynamic
                    && Story?.IsChapterCodeNameOpened(chapter.Code) == false
                )
                {
                    Story.OpenChapter(chapter);
                    chapter.SetDialogueMode(false);
                    NotificationCenter.Instance.ChapterQuestTutorialStarted.Raise(new(chapter));
                }
                ChapterList(chains[index]);
            }
            else if (talk.Code == chapter.Code)
            {
                Exit();
                ChapterTalk.Open(talk);
            }
        }
        isPortraitClick = false;
    }

    void DelayEffect(float seconds, Action? onEnd) =>
        effectRoutines.Add(Routines.CallAfter(seconds, () => onEnd?.Invoke()));

    /// <summary>
    /// Stops the delayed steps and forgets them. Finished ones stay in the list until this runs, so
    /// Stop may also reach a routine that has already ended.
    /// </summary>
    void KillEffectsRoutines()
    {
        foreach (var routine in effectRoutines)
            routine.Stop();
        effectRoutines.Clear();
    }
}
