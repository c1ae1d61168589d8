namespace Solvane;

/// <summary>
/// The data of a chapter task's row, as the story popup and the dialogue list it: the task's title, icon and progress,
/// and the one button it offers (its help, giving a name, donating). What a done task of a chapter that swaps its
/// tasks offers, and what a donation leads to, are the screen's own.
/// </summary>
public static class ChapterTaskRows
{
    /// <param name="rows">The list the row stands in, where a name once given marks it done.</param>
    /// <param name="exit">Leaves the screen for the task's help.</param>
    /// <param name="doneDynamic">Sets up the row of a done task of a chapter that swaps its tasks.</param>
    /// <param name="heldOtherwise">What a donation of something other than an item or coins shows as held.</param>
    /// <param name="donated">After the donation popup has taken the task's share.</param>
    public static QuestsTaskPanelData For(
        StoryChapter chapter,
        StoryQuest quest,
        int index,
        TasksScrollPanelManager rows,
        Action exit,
        Action<QuestsTaskPanelData, StoryChapterDynamic> doneDynamic,
        int heldOtherwise,
        Action<QuestsTaskPanelData> donated
    )
    {
        var sprite = quest.GeTaskSprite(0);
        var data = new QuestsTaskPanelData
        {
            taskTitle = StoryPopupInitializer.ReplaceNames(quest.GetTaskTitle(0)),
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
            data.viewStrategy = new CompletedQuestsTaskPanelViewStrategy();
            if (chapter is StoryChapterDynamic dynamic)
                doneDynamic(data, dynamic);
        }
        // A task's help is asked for, so it is offered whether or not the player follows the tutorial.
        else if (TutorialValues_QRN.IsTutorialButtonInChapterTaskActive(chapter.Code, index, quest))
        {
            data.viewStrategy = new ButtonQuestsTaskPanelViewStrategy();
            data.onTutorialButtonClick = () =>
            {
                chapter.SetDialogueMode(false);
                chapter.RefreshCurrentState(true);
                exit();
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
            data.onPanelButtonClick = () => CharacterNamePopupInitializer.Open(item.Tag, () => ShowDone(rows, data));
        }
        else if (type == StoryAction.StoryActionType.DONATE && item is not null)
        {
            data.currentAmount = item switch
            {
                StoryActionItemResourceItem { Item: { } held } => GameState.Instance.GetItemCount(held),
                StoryActionItemCurrency => GameState.Instance.CoinAmount,
                _ => heldOtherwise,
            };
            data.viewStrategy = new ButtonQuestsTaskPanelViewStrategy();
            data.panelButtonTerm = "DONATE";
            data.onPanelButtonClick = () =>
                UIManager
                    .Find<StoryDonatePanelInitializer>(UiPanel.DonatePopup)
                    ?.Open(data, item, quest.GetTaskGoal(0), chapter, () => donated(data));
        }
        else
            data.viewStrategy = new NoButtonTaskPanelViewStrategy();
        return data;
    }

    /// <summary>The task's row, if it is still listed, shows it done.</summary>
    public static void ShowDone(TasksScrollPanelManager rows, QuestsTaskPanelData data)
    {
        data.viewStrategy = new CompletedQuestsTaskPanelViewStrategy();
        rows.Find(data)?.SetCardData(data);
    }
}
