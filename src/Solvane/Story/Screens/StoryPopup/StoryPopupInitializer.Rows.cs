using StateType = Solvane.StoryChapterState.StoryChapterStateType;

namespace Solvane;

// The rows of a chapter's card: its tasks, its level, and the talk that led to it.
public sealed partial class StoryPopupInitializer
{
    void TaskRows(StoryChapter chapter, ChapterPanelController panel)
    {
        if (panel.GetTasksScrollPanelManager() is not { } rows)
            return;
        var quests = chapter.GetStoryQuests();
        for (var i = 0; i < quests.Count; i++)
            rows.AddView(TaskRow(chapter, quests[i], i, rows));
    }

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
            data.currentAmount =
                item is StoryActionItemResourceItem { Item: { } held } ? GameState.Get().GetItemCount(held)
                : item is StoryActionItemCurrency ? GameState.Get().CoinAmount
                : quest.GetTaskProgress(0);
            data.viewStrategy = new ButtonQuestsTaskPanelViewStrategy();
            data.panelButtonTerm = "DONATE";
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

    void CollectTaskCoins(StoryChapterDynamic chapter, int index)
    {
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

    void AncestorRows(StoryChapter chapter, ChapterPanelController panel)
    {
        if (
            chapter.ChapterAncestors is not { Count: > 0 } ancestors
            || panel.GetRequirementsScrollPanelManager() is not { } rows
        )
            return;
        var left = ancestors.ToList();
        foreach (var chain in sortedChapters)
        {
            var position = 1;
            foreach (var walked in chain)
            {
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
}
