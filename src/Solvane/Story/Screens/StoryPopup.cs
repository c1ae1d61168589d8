/*
 * Runs the story popup: a strip of character portraits beside the chapter of the chosen one. Show
 * opens the panel and InitializeUI builds the portraits, then ChapterScreen either hands over to
 * the dialogue popup or has ChapterList draw the chapter with rows for its tasks or requirements.
 * A portrait click goes through ChapterScreen again, and story updates come back through
 * Story_Refresh. The update handler and the delayed effects must be dropped when the popup goes,
 * which Exit and OnDestroyed both do. The layout at the end builds the scene and ties view,
 * controller and initializer together.
 */
using Solvane.Art;
using static Solvane.Widgets;
using StateType = Solvane.StoryChapterState.StoryChapterStateType;

namespace Solvane;

public sealed class StoryPopupData
{
    public Sprite? characterAvatar;
    public bool resetAvatar = true;
    public string titleTerm = "";
    public Action? onCloseButtonClick;
}

public sealed class StoryPopupUI : Component
{
    public SceneObject moreChaptersInfo = null!;
    public Image characterFigure = null!;
    public ButtonUI closeButton = null!;
    public Label title = null!;
    public StaffPrtraitsScrollPanelManager staffPortraitsScrollPanel = null!;
    public ChapterPanelsScrollManager chapterPanelsScrollManager = null!;
}

/// <summary>
/// Lets the initializer reach the two lists without holding the view itself.
/// </summary>
public sealed class StoryPopupController : ViewController<StoryPopupData, StoryPopupUI, StoryPopupViewStrategy>
{
    public StaffPrtraitsScrollPanelManager GetStaffPortraitsScrollPanel() => popupUI.staffPortraitsScrollPanel;

    public ChapterPanelsScrollManager GetChapterPanelsScrollManager() => popupUI.chapterPanelsScrollManager;

    public void SetChapterPanelsScrollActive(bool active) =>
        popupUI.chapterPanelsScrollManager.SetScrollPanelActive(active);

    public void SetMoreChaptersInfoActive(bool active) => popupUI.moreChaptersInfo.SetActive(active);
}

public sealed class StoryPopupViewStrategy : ViewStrategy<StoryPopupData, StoryPopupUI>
{
    public override void SetView(StoryPopupData data, StoryPopupUI view)
    {
        // Redraws the figure when a reset is asked for or the image is empty, so refreshing the
        // same character leaves the picture alone; a null avatar changes nothing.
        if (data.characterAvatar is { } figure && (data.resetAvatar || view.characterFigure.Sprite is null))
            view.characterFigure.Show(figure);
        view.title.Term = data.titleTerm;
        view.closeButton.SetButton(data.onCloseButtonClick);
    }
}

/// <summary>The story of the characters: a strip of their portraits and the chapter of the one chosen.</summary>
public sealed class StoryPopupInitializer : UIInitializer<StoryPopupController>
{
    /// <summary>
    /// Wait between a collected row's leaving animation and its replacement being put in.
    /// </summary>
    const float SwapSeconds = 0.375f;

    /// <summary>
    /// Own sorted copy from the last BuildPortraits, walked by AncestorRows. ChainOf gives an index
    /// into the story's own list instead, so the two must not be mixed.
    /// </summary>
    List<LinkedList<StoryChapter>> sortedChapters = [];
    /// <summary>
    /// The character asked for, by a caller or a click; currentCharacterTag is the one ChapterList
    /// last drew.
    /// </summary>
    StoryCharacter.StoryCharacterTag selectedCharacter;
    bool enabledDynamicChapters;
    /// <summary>
    /// Blocks further portrait clicks while one is being carried out; ChapterScreen and
    /// Story_Refresh release it.
    /// </summary>
    bool isPortraitClick;
    /// <summary>
    /// Index among the portraits shown, skipped chains not counted; stays 0 when the selected
    /// character has none.
    /// </summary>
    int selectedPosition;
    StoryCharacter.StoryCharacterTag currentCharacterTag;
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
        UIManager.onShowPanel(UiPanel.StoryPopup);
        UIManager.Find<StoryPopupInitializer>(UiPanel.StoryPopup)?.InitializeUI(character, dynamicChapters);
    }

    /// <summary>
    /// Rebuilds the popup from scratch and may be called while it is open, as donations and story
    /// updates do. Without a story or chapters it stops after clearing the strip, and the update
    /// handler stays detached.
    /// </summary>
    public void InitializeUI(StoryCharacter.StoryCharacterTag character, bool dynamicChapters)
    {
        KillEffectsRoutines();
        selectedCharacter = character;
        enabledDynamicChapters = dynamicChapters;
        isPortraitClick = false;
        Strip.ClearScroll();
        // Detached before building and attached again after, so repeated calls leave one handler
        // and not one per call.
        Updates.Update -= Story_Refresh;
        if (!BuildPortraits())
            return;
        Updates.Update += Story_Refresh;
        // The strip glides to the chosen character, so that a portrait low in it is not left out of sight.
        ChapterScreen(selectedCharacter, selectedPosition);
    }

    /// <summary>
    /// Stops the effects and the handler before closing, so neither acts on a closed popup.
    /// </summary>
    public override void Exit()
    {
        KillEffectsRoutines();
        Updates.Update -= Story_Refresh;
        BadgeNotificationCenter.onBadgeRefreshDemand?.Invoke();
        UIManager.onClosePanel(UiPanel.StoryPopup);
    }

    protected override void OnDestroyed()
    {
        Updates.Update -= Story_Refresh;
        KillEffectsRoutines();
    }

    /// <summary>
    /// Fills the strip with one portrait per chain that passes the filter and notes where the
    /// selected one lies. False means there is no story or no chapter at all; a strip left empty by
    /// the filter still gives true.
    /// </summary>
    bool BuildPortraits()
    {
        if (Story is not { } story || story.GetSortedChapters() is not { Count: > 0 } chains)
            return false;
        // Sorts a copy, since sorting the returned list in place could change the order ChainOf
        // sees.
        sortedChapters = [.. chains];
        sortedChapters.Sort(StoryController.StoryComparison);
        StoryChapter? selectedFirst = null;
        selectedPosition = 0;
        var n = 0;
        foreach (var chain in sortedChapters)
        {
            var first = chain.First!.Value;
            var tag = first.ChapterCharacterTag;
            // A character needs a standing room, unless the chain starts with a dynamic chapter
            // and the caller allowed those.
            if (!StoryController.RoomStands(tag) && !(first.IsDynamic && enabledDynamicChapters))
                continue;
            StoryChapter? active = null;
            var number = 1;
            var position = 1;
            // The first chapter in Intro or already opened is the active one, and its place in the
            // chain is the number shown: if the third is the first to match, the portrait says 3.
            // With no match the number stays 1 and the badge locked.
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
                // Intro shows as in progress without task badges; another state with no quests
                // shows as locked. Otherwise there is one task badge per quest, and the portrait
                // is completed once all quests are.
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
            // A copy for the click handler: a lambda captures the variable, so using n would give
            // every portrait the final count.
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
            NotificationCenter.Instance.ChapterIntroShowed.Invoke(new(selectedFirst));
        return true;
    }

    static StoryCharacterInfo Cast(StoryCharacter.StoryCharacterTag tag) =>
        ResourcesHolder.val.storyCharactersDatabase.GetStoryCharacterInfo(tag);

    /// <summary>
    /// A click on the character already shown, or during another click, does nothing. Otherwise the
    /// portraits are kept and just their selection marks change before the chapter is swapped.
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
    /// Index of the character's chain in the story's list. FindIndex gives -1 for an unknown
    /// character, raised to 0 so the first chain is taken instead.
    /// </summary>
    int ChainOf(StoryCharacter.StoryCharacterTag tag) =>
        Math.Max(
            0,
            (Story?.GetSortedChapters() ?? []).FindIndex(chain =>
                chain.Any(chapter => chapter.ChapterCharacterTag == tag)
            )
        );

    /// <summary>
    /// Shows a character's chapter, or leaves for the dialogue popup when a talk is open. The
    /// scroll number is the portrait's place in the strip, not the chain index.
    /// </summary>
    void ChapterScreen(StoryCharacter.StoryCharacterTag character, int scrollNumber)
    {
        var index = ChainOf(character);
        Panels.SetScrollPanelActive(false);
        Panels.ClearScroll();
        var count = Strip.GetViewSize();
        // The place is turned round, as position 1 stands for the first portrait: of 5 portraits
        // the first gives 1 and the third 1 - 2/5 = 0.6. An empty strip is skipped, which also
        // avoids dividing by 0.
        if (count > 0)
            Strip.SetScrollPosition(Math.Clamp(1 - Math.Clamp(scrollNumber, 0, count) / (float)count, 0, 1));
        var chains = Story?.GetSortedChapters() ?? [];
        if (index < chains.Count)
        {
            if (OpenDialogue(chains[index]) is { } talk)
            {
                // Closes first, so this popup no longer listens to story updates while the talk
                // runs.
                Exit();
                UIManager.onShowPanel(UiPanel.DialoguePopup);
                UIManager.Find<DialoguePopupInitializer>(UiPanel.DialoguePopup)?.InitChapterTalk(talk);
            }
            else
                ChapterList(chains[index]);
        }
        isPortraitClick = false;
    }

    /// <summary>
    /// Picks the first chapter in the chain that has dialogue mode on and is not in Intro.
    /// InProgress qualifies even without dialogues for that state; other states need them.
    /// </summary>
    static StoryChapter? OpenDialogue(LinkedList<StoryChapter> chain) =>
        chain.FirstOrDefault(chapter =>
            chapter.HasDialogueModeActive
            && chapter.GetCurrentChapterState() != StateType.Intro
            && (chapter.HasDialoguesInCurrentChapterState() || chapter.GetCurrentChapterState() == StateType.InProgress)
        );

    /// <summary>
    /// Draws the chain's first chapter that is not in Epilogue; when all are, the notice of more
    /// chapters takes the panels' place. The panels are cleared here too, since Story_Refresh calls
    /// this without ChapterScreen.
    /// </summary>
    void ChapterList(LinkedList<StoryChapter> chain)
    {
        Panels.ClearScroll();
        var info = Cast(chain.First!.Value.ChapterCharacterTag);
        // The comparison with currentCharacterTag has to come before that field is updated below,
        // or the old figure would stay when the character changes.
        var data = new StoryPopupData
        {
            onCloseButtonClick = Exit,
            characterAvatar = info.MainPrab,
            resetAvatar = currentCharacterTag != info.Tag,
            titleTerm = info.StoryTitle,
        };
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
    /// Builds the chapter's panel, fills its rows and tells listeners what was shown. The state
    /// picks the view strategy, but a chapter recorded as completed gets the finished one whatever
    /// its state.
    /// </summary>
    void AddChapterPanel(StoryChapter chapter, StoryCharacterInfo info)
    {
        // Read before SetChapterToBeSeen, so the panel and the notifications below go by the state
        // the chapter had on entry.
        var state = chapter.GetCurrentChapterState();
        if (state == StateType.Intro)
            chapter.SetChapterToBeSeen();
        var completed = Story?.IsChapterCodeNameCompleted(chapter.Code) == true;
        // Below the limit the button starts the chapter; at the limit it is greyed and a click
        // shows a message instead. If the limit were 3, 2 opened chapters would allow a start and
        // 3 would not.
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
                onClick = canStart ? () => StartChapter(chapter) : () => MessageController.instance.ShowMessage(66),
                isGrayscale = !canStart,
            },
            onTasksCompletedButtonClick = () =>
            {
                // Reported before the state moves on, so the report sees the chapter as it was
                // when clicked.
                AnalyticsController.instance.ReportChapterEvent(chapter);
                chapter.NextState();
            },
        };
        if (state == StateType.InProgress)
        {
            var tooltip = ToolTipData.PlainText("GIFT_SYSTEM/GIFT_STORY", "STORY_REWARD_BODY");
            data.toolTipDownAction = () => ToolTipController.Instance.OrNull()?.ShowToolTip(tooltip);
            data.toolTipUpAction = () => ToolTipController.Instance.OrNull()?.HideToolTip();
        }
        // Added first because FillPanel works on Panels.Last, the panel just put in.
        Panels.AddView(data);
        FillPanel(chapter, completed);

        NotificationCenter.Instance.CharacterHistoryOpened.Invoke(new(chapter.ChapterCharacterTag));
        NotificationCenter.Instance.ChapterSummaryDialogueOpened.Invoke(new(chapter, fromBacklog: true));
        if (state == StateType.Intro)
            NotificationCenter.Instance.ChapterIntroShowed.Invoke(new(chapter));
        if (state == StateType.Claim)
            NotificationCenter.Instance.ChapterBacklogRendered.Invoke(new(chapter));
    }

    /// <summary>
    /// A dynamic chapter starts in the dialogue popup and is not opened here. Any other is opened
    /// at once with dialogue mode off, so that the popup, shown anew, lists its tasks rather than
    /// turning to a talk.
    /// </summary>
    void StartChapter(StoryChapter chapter)
    {
        if (chapter.IsDynamic)
        {
            NotificationCenter.Instance.ChapterIntoStartAction.Invoke(new(chapter));
            Exit();
            UIManager.onShowPanel(UiPanel.DialoguePopup);
            UIManager.Find<DialoguePopupInitializer>(UiPanel.DialoguePopup)?.InitChapterTalk(chapter);
            AnalyticsController.instance.SaveChapterStartLevel(chapter);
            return;
        }
        Story?.OpenChapter(chapter);
        chapter.SetDialogueMode(false);
        NotificationCenter.Instance.ChapterQuestTutorialStarted.Invoke(new(chapter));
        Show(chapter.ChapterCharacterTag, false);
    }

    /// <summary>
    /// Chooses rows by state: tasks and thanks for a finished chapter, tasks alone in InProgress or
    /// Claim, level and ancestors for a teaser. An Intro chapter not yet completed gets no rows.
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

    /// <summary>
    /// Rows go in quest order, so a row's index is its quest's index; CollectTaskCoins depends on
    /// that.
    /// </summary>
    void TaskRows(StoryChapter chapter, ChapterPanelController panel)
    {
        if (panel.GetTasksScrollPanelManager() is not { } rows)
            return;
        var quests = chapter.GetStoryQuests();
        for (var i = 0; i < quests.Count; i++)
            rows.AddView(TaskRow(chapter, quests[i], i, rows));
    }

    /// <summary>
    /// Describes one quest as a row, reading its task 0. The first matching case decides the
    /// button: completed, then tutorial help, then naming a character, then donating, and last a
    /// plain row without a button. A completed quest therefore offers no help or donation, whatever
    /// its action type.
    /// </summary>
    QuestsTaskPanelData TaskRow(StoryChapter chapter, StoryQuest quest, int index, TasksScrollPanelManager rows)
    {
        var sprite = quest.GeTaskSprite(0);
        var data = new QuestsTaskPanelData
        {
            taskTitle = ReplaceNames(quest.GetTaskTitle(0)),
            taskIcon = sprite,
            iconType = sprite is null
                ? QuestTaskIconController.IconType.invisible
                : QuestTaskIconController.IconType.product,
            requiredAmount = quest.GetTaskGoal(0),
            currentAmount = quest.GetTaskProgress(0),
        };
        var item = quest.GetActionItem(0);
        var type = quest.GetActionType(0);
        if (quest.IsCompleted)
        {
            if (chapter is StoryChapterDynamic dynamic)
            {
                // A task swapped in already done is collected from its new row at once, without reopening the popup.
                data.viewStrategy = new CoinCollectQuestsTaskPanelViewStrategy();
                data.onCoinCollectButtonClick = () => CollectTaskCoins(dynamic, index);
            }
            else
                data.viewStrategy = new CompletedQuestsTaskPanelViewStrategy();
        }
        // A task's help is asked for, so it is offered whether or not the player follows the tutorial.
        else if (TutorialValues_QRN.IsTutorialButtonInChapterTaskActive(chapter.Code, index, quest))
        {
            data.viewStrategy = new ButtonQuestsTaskPanelViewStrategy();
            data.onTutorialButtonClick = () =>
            {
                chapter.SetDialogueMode(false);
                chapter.RefreshCurrentState(true);
                Exit();
                TutorialValues_QRN.OnChapterTaskTutorialButtonClicked(
                    chapter,
                    quest,
                    index,
                    data.currentAmount,
                    data.requiredAmount
                );
            };
        }
        else if (
            type == StoryAction.StoryActionType.FILL
            && item?.ItemType == StoryActionItem.StoryActionItemType.STORY_NAME_TAG
        )
        {
            data.viewStrategy = new ButtonQuestsTaskPanelViewStrategy();
            data.panelButtonTerm = "CHAPTERS/NAME";
            // After naming, the row is looked up by its data object, since the list may have been
            // rebuilt meanwhile; if it is gone nothing is drawn. Otherwise the same object gets
            // the completed strategy and the row redraws in place.
            data.onPanelButtonClick = () => CharacterNamePopupInitializer.Open(item.Tag, () =>
                {
                    if (rows.Find(data) is { } row)
                    {
                        data.viewStrategy = new CompletedQuestsTaskPanelViewStrategy();
                        row.SetCardData(data);
                    }
                });
        }
        else if (type == StoryAction.StoryActionType.DONATE && item is not null)
        {
            // For goods the row counts what the player holds, not what was given: with 7 in stock
            // and a goal of 5 the current amount is 7.
            data.currentAmount =
                item is StoryActionItemResourceItem { Item: { } held } ? GameState.Get().GetItemCount(held)
                : item is StoryActionItemCurrency ? GameState.Get().CoinAmount
                : quest.GetTaskProgress(0);
            data.viewStrategy = new ButtonQuestsTaskPanelViewStrategy();
            data.panelButtonTerm = "DONATE";
            // After the donation the whole popup is rebuilt, so the row picks up the quest's new
            // state.
            data.onPanelButtonClick = () =>
                UIManager
                    .Find<StoryDonatePanelInitializer>(UiPanel.DonatePopup)
                    ?.Open(data, item, quest.GetTaskGoal(0), chapter, () =>
                        InitializeUI(chapter.ChapterCharacterTag, enabledDynamicChapters)
                    );
        }
        else
            data.viewStrategy = new NoButtonTaskPanelViewStrategy();
        return data;
    }

    /// <summary>
    /// Pays out a finished task and swaps its row for the quest that now stands at the same index.
    /// The new row is prepared at once but put in after the delay, when the old one has had time to
    /// animate out.
    /// </summary>
    void CollectTaskCoins(StoryChapterDynamic chapter, int index)
    {
        // Story updates stay detached until the swap is over; a refresh in between would rebuild
        // the list and cut the animation short. The delayed step attaches the handler again, and
        // so does InitializeUI if it stops that step.
        Updates.Update -= Story_Refresh;
        NotificationCenter.Instance.ChapterTaskRewardClaimed.Invoke(new(null, index));
        var claimed = chapter.ClaimQuest(index);
        var rows = Panels.Last?.GetTasksScrollPanelManager();
        var row = rows is not null && index < rows.GetViewSize() ? rows.GetView(index) : null;
        row?.popupUI.SetOutAmimation();
        var next =
            rows is not null && index < chapter.GetStoryQuests().Count
                ? TaskRow(chapter, chapter.GetStoryQuests()[index], index, rows)
                : null;
        // With no quest to take its place the task stays done but pays nothing yet: its row shows no collect button.
        if (!claimed && next is not null)
        {
            next.viewStrategy = new CompletedQuestsTaskPanelViewStrategy();
            next.onCoinCollectButtonClick = null;
        }
        var portrait = Strip.Find(chapter.ChapterCharacterTag);
        DelayEffect(SwapSeconds, () =>
        {
            // Time has passed, so the row may have been destroyed; then the swap is skipped, but
            // the badge and the handler are still seen to.
            if (row is not null && next is not null && row.OrNull() is not null)
            {
                row.SetModel(next);
                row.OnViewCreate();
                row.popupUI.SetInAmimation();
            }
            portrait?.DisableSingleBadge(index);
            Updates.Update -= Story_Refresh;
            Updates.Update += Story_Refresh;
        });
    }

    /// <summary>
    /// Adds one row for the level demanded. Reaching it exactly is enough: with MinLevel 12, level
    /// 12 gives the completed row and level 11 the basic one.
    /// </summary>
    void LevelRow(StoryChapter chapter, ChapterPanelController panel)
    {
        var reached = GameState.Get().actualLevel >= chapter.MinLevel;
        panel
            .GetRequirementsScrollPanelManager()
            ?.AddView(
                new QuestsRequirementPanelData
                {
                    viewStrategy = reached
                        ? new CompletedQuestsRequirementPanelViewStrategy()
                        : new BasicQuestsRequirementPanelViewStrategy(),
                    taskTitle = Localization.Format(
                        reached ? "CHAPTERS/HAS_REQUIRED_LEVEL_FOR_CHAPTER" : "CHAPTERS/REQUIRED_LEVEL_FOR_CHAPTER",
                        chapter.MinLevel
                    ),
                    facilityIconSprite = SolvaneDataHolder.GetGfxRoomSymbol(chapter.ChapterCharacterTag),
                }
            );
    }

    /// <summary>
    /// Adds one row per ancestor found in the sorted chains, in the order of the walk. An
    /// unfinished ancestor is numbered by its place in its chain, so the third is called 3; a
    /// finished one gets the story's own number.
    /// </summary>
    void AncestorRows(StoryChapter chapter, ChapterPanelController panel)
    {
        if (
            chapter.ChapterAncestors is not { Count: > 0 } ancestors
            || panel.GetRequirementsScrollPanelManager() is not { } rows
        )
            return;
        // A copy to cross off from, so the chapter's own list stays untouched and the walk can
        // stop once all are found.
        var left = ancestors.ToList();
        foreach (var chain in sortedChapters)
        {
            var position = 1;
            foreach (var walked in chain)
            {
                // ToList fixes the matches before the loop, because removing from left during a
                // live query would throw.
                foreach (var ancestor in left.Where(ancestor => ancestor.ID == walked.ID).ToList())
                {
                    var done = Story?.IsChapterCodeNameCompleted(ancestor.Code) == true;
                    rows.AddView(
                        new QuestsRequirementPanelData
                        {
                            viewStrategy = done
                                ? new CompletedQuestsRequirementPanelViewStrategy()
                                : new BasicQuestsRequirementPanelViewStrategy(),
                            taskTitle = Localization.Format(
                                done
                                    ? "CHAPTERS/CHAPTER_COMPLETED"
                                    : "CHAPTERS/REQUIRED_CHAPTER_COMPLETION_FOR_CHAPTER",
                                done ? Story!.GetChapterNumber(ancestor.Code) : position,
                                Localization.Get(Cast(walked.ChapterCharacterTag).StoryTitle)
                            ),
                            facilityIconSprite = SolvaneDataHolder.GetGfxRoomSymbol(chapter.ChapterCharacterTag),
                        }
                    );
                    left.Remove(ancestor);
                }
                if (left.Count == 0)
                    return;
                position++;
            }
        }
    }

    /// <summary>
    /// Replays the thanks as bubbles: each question as the staff's line, then the player's answers,
    /// leaving out those that decline. No Thx dialogues means no bubbles.
    /// </summary>
    static void ThanksBacklog(StoryChapter chapter, ChapterPanelController panel)
    {
        if (panel.GetThxBacklogBubblesScrollPanelManager() is not { } bubbles)
            return;
        foreach (var dialogue in chapter.GetDialogues(StateType.Thx) ?? [])
        {
            bubbles.AddView(
                new()
                {
                    speechText = ReplaceNames(dialogue.Question),
                    viewStrategy = new BacklogStaffBubbleViewStrategy(),
                }
            );
            foreach (
                var answer in dialogue.Answers.Where(answer =>
                    answer.Action != StoryChapterDialogueAnswer.ChapterDialogueAnswerType.DECLINE
                )
            )
                bubbles.AddView(
                    new()
                    {
                        speechText = ReplaceNames(answer.Answer),
                        viewStrategy = new BacklogPlayerBubbleViewStrategy(),
                    }
                );
        }
    }

    /// <summary>Every name key the player has filled, in place of its key.</summary>
    public static string ReplaceNames(string text)
    {
        // Ordinal matching takes a key exactly as written, case included, whatever the culture.
        // Without saved names the text returns unchanged.
        foreach (var (key, name) in StorySynchronizer.Instance.GetAllSavedCharacterNames())
            text = text.Replace(key, name, StringComparison.Ordinal);
        return text;
    }

    /// <summary>
    /// Answers a story update. Without a chapter everything is rebuilt; with one, the portraits
    /// stay and its character's chain is drawn again or gives way to a talk.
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
                // An ordinary chapter found in Intro is opened at once, without waiting for the
                // start button. The comparison with false also leaves out a missing story, where
                // the answer is null.
                if (
                    chapter.GetCurrentChapterState() == StateType.Intro
                    && !chapter.IsDynamic
                    && Story?.IsChapterCodeNameOpened(chapter.Code) == false
                )
                {
                    Story.OpenChapter(chapter);
                    chapter.SetDialogueMode(false);
                    NotificationCenter.Instance.ChapterQuestTutorialStarted.Invoke(new(chapter));
                }
                ChapterList(chains[index]);
            }
            else if (talk.Code == chapter.Code)
            {
                // Reached when the talk belongs to the chapter that raised the update; a talk open
                // elsewhere in the chain leaves the popup as it is.
                Exit();
                UIManager.onShowPanel(UiPanel.DialoguePopup);
                UIManager.Find<DialoguePopupInitializer>(UiPanel.DialoguePopup)?.InitChapterTalk(talk);
            }
        }
        isPortraitClick = false;
    }

    /// <summary>
    /// Remembers the routine so that KillEffectsRoutines can stop it before it fires.
    /// </summary>
    void DelayEffect(float seconds, Action? onEnd) =>
        effectRoutines.Add(Routines.CallAfter(seconds, () => onEnd?.Invoke()));

    void KillEffectsRoutines()
    {
        foreach (var routine in effectRoutines)
            routine.Stop();
        effectRoutines.Clear();
    }

    // What the tutorial's chapter steps point at.
    public StoryCharacter.StoryCharacterTag SelectedCharacter => selectedCharacter;

    /// <summary>
    /// Null for the selected character, and for one without a portrait in the strip.
    /// </summary>
    public SceneObject? GetCharacter(StoryCharacter.StoryCharacterTag tag, StoryCharacter.StoryCharacterTag selected) =>
        tag == selected ? null : Strip.Find(tag)?.Owner;

    public SceneObject? GetTaskPanel(int index) =>
        Panels.Last?.GetTasksScrollPanelManager() is { } rows && index >= 0 && index < rows.GetViewSize()
            ? rows.GetView(index).Owner
            : null;

    /// <summary>
    /// Finds the first row with coins to collect. On a miss the result is null and index equals the
    /// number of rows, 0 without a panel, so test the result before using index.
    /// </summary>
    public SceneObject? GetCoinClaimTaskPanel(out int index)
    {
        var rows = Panels.Last?.GetTasksScrollPanelManager();
        var views = rows?.GetViews() ?? [];
        for (index = 0; index < views.Count; index++)
            if (views[index] is QuestsTaskPanelControler { Data.viewStrategy: CoinCollectQuestsTaskPanelViewStrategy })
                return views[index].Owner;
        return null;
    }

    public ChapterPanelController? GetLastChapterViewElement() => Panels.Last;

    public QuestsTaskPanelControler? GetTaskController(QuestsTaskPanelData row) =>
        Panels.Last?.GetTasksScrollPanelManager()?.Find(row);
}

/// <summary>
/// Sets the strip on the left, the figure next to it and the chapters on the right. The notice of
/// more chapters shares the chapters' side and starts hidden.
/// </summary>
[Panel(UiPanel.StoryPopup, HidesHud = true, Background = ScreenBackgroundType.vignette)]
static class StoryPopupLayout
{
    const float Width = 1760,
        Height = 920;

    static SceneObject Build()
    {
        var view = new StoryPopupUI();
        // Offsets run from the centre: the strip's middle is at -1760 / 2 + 130 = -750, and with a
        // width of 190 it spans -845 to -655, inside the frame's left edge at -880.
        var popup = Layer(
                ScreenFrame(Width, Height, TitleTab(out view.title, Width), out view.closeButton)
                    .At(Anchor.Center, 0, -30)
                    .WhenTall(0, 0, 1040, 1760),
                ScrollColumn(
                        out _,
                        190,
                        Height - 140,
                        Column(14)
                            .Pad(new Padding(10, 20, 10, 20))
                            .Listing(out view.staffPortraitsScrollPanel, StaffPortraitLayout.Build)
                    )
                    .At(Anchor.Center, -Width / 2 + 130, -40)
                    .WhenTall(340, 420, 190, 700)
                    .Named("Characters"),
                Icon(out view.characterFigure, 560).At(Anchor.Center, -380, -60).WhenTall(500, 480).Named("Figure"),
                ScrollColumn(
                        out _,
                        ChapterPanelLayout.Width + 20,
                        Height - 160,
                        Column(10)
                            .Pad(new Padding(10, 10, 10, 10))
                            .Listing(out view.chapterPanelsScrollManager, ChapterPanelLayout.Panel)
                    )
                    .At(Anchor.Center, 360, -40)
                    .WhenTall(-360, -380, ChapterPanelLayout.Width + 20, 760)
                    .Named("Chapters"),
                Column(16, Icon("hud_quest", 140), Label("CHAPTERS/MORE_SOON", TextStyle.Body).Width(700))
                    .As(out view.moreChaptersInfo)
                    .At(Anchor.Center, 360, 0)
                    .WhenTall(-360, -400)
                    .Hidden()
                    .Named("More soon")
            )
            .Having(view, new StoryPopupController(), new StoryPopupInitializer());
        // The popup opens on a character: its portrait comes into sight in about a second, not three.
        view.staffPortraitsScrollPanel._scrollSpeed = GlideSpeed;
        return popup;
    }

    /// <summary>
    /// At ordinary frame rates the distance left shrinks about like e^(-4t), to some 2% after one
    /// second; a speed of 1 would leave about 37%.
    /// </summary>
    const float GlideSpeed = 4;
}
