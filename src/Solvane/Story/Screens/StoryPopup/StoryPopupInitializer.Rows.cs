/*
 * Builds the rows inside a chapter panel, which FillPanel picks by the chapter's state: tasks,
 * thanks talk, or the level and earlier chapters still required. Task rows stay live after they
 * are built: collecting coins claims the quest, animates the old row out and puts the next quest
 * into the same row after a delay. Row position and quest index are one and the same number here,
 * so rows must be added in quest order to an empty panel. The claim also switches the popup's
 * update handler off and back on.
 */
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

    /// <summary>
    /// Binds the row to its quest by index, not by reference, so the same method can build the
    /// first row and the one that replaces it after a claim. The last callback rebuilds the popup
    /// on this chapter's character with the current dynamic setting.
    /// </summary>
    QuestsTaskPanelData TaskRow(StoryChapter chapter, StoryQuest quest, int index, TasksScrollPanelManager rows) =>
        ChapterTaskRows.For(
            chapter,
            quest,
            index,
            rows,
            Exit,
            // A task swapped in already done is collected from its new row at once, without reopening the popup.
            (data, dynamic) =>
            {
                // This strategy type is also what GetCoinClaimTaskPanel looks for when it seeks a
                // row to collect from.
                data.viewStrategy = new CoinCollectQuestsTaskPanelViewStrategy();
                data.onCoinCollectButtonClick = () => CollectTaskCoins(dynamic, index);
            },
            quest.GetTaskProgress(0),
            _ => InitializeUI(chapter.ChapterCharacterTag, enabledDynamicChapters)
        );

    /// <summary>
    /// Claims the quest at index and swaps its row in place. Row and replacement may each be null,
    /// when the panel is gone or the index is out of range; the claim itself still goes through,
    /// and the swap is skipped.
    /// </summary>
    void CollectTaskCoins(StoryChapterDynamic chapter, int index)
    {
        // An update arriving during the swap would rebuild the panel and destroy the row being
        // animated, so the handler stays off until the delayed step puts it back.
        Updates.Update -= Story_Refresh;
        NotificationCenter.Instance.ChapterTaskRewardClaimed.Raise(new(null, index));
        var claimed = chapter.ClaimQuest(index);
        var rows = Panels.Last?.GetTasksScrollPanelManager();
        var row = rows is not null && index < rows.GetViewSize() ? rows.GetView(index) : null;
        row?.popupUI.SetOutAmimation();
        // Read after ClaimQuest, so the quest now standing at this index is the one drawn.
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
        // Waits for the out animation before changing the model. KillEffectsRoutines cancels this
        // step on Exit or a rebuild, so a closed popup is not subscribed again.
        DelayEffect(SwapSeconds, () =>
        {
            // OrNull catches a row whose object was destroyed during the wait, which a plain null
            // check would miss.
            if (row is not null && next is not null && row.OrNull() is not null)
            {
                row.SetModel(next);
                row.OnViewCreate();
                row.popupUI.SetInAmimation();
            }
            portrait?.DisableSingleBadge(index);
            // Removing before adding leaves a single subscription even if something else
            // subscribed during the wait; otherwise one update would run Story_Refresh twice.
            Updates.Update -= Story_Refresh;
            Updates.Update += Story_Refresh;
        });
    }

    void LevelRow(StoryChapter chapter, ChapterPanelController panel)
    {
        // The minimum itself is enough: with MinLevel 12, level 12 counts as reached and level 11
        // does not.
        var reached = GameState.Instance.actualLevel >= chapter.MinLevel;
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
    /// Adds a row for each required earlier chapter found in the chains. Rows follow the order of
    /// the chains, not of ChapterAncestors, and an ancestor that matches no chapter by ID gets
    /// none.
    /// </summary>
    void AncestorRows(StoryChapter chapter, ChapterPanelController panel)
    {
        if (
            chapter.ChapterAncestors is not { Count: > 0 } ancestors
            || panel.GetRequirementsScrollPanelManager() is not { } rows
        )
            return;
        // A copy, since found ancestors are struck off and the chapter's own list must stay whole.
        var left = ancestors.ToList();
        foreach (var chain in sortedChapters)
        {
            // Counts from 1 and restarts with each chain, so an unfinished ancestor standing third
            // in its chain is shown as chapter 3.
            var position = 1;
            foreach (var walked in chain)
            {
                // ToList takes a snapshot first; removing from left while the lazy Where still
                // walks it would throw.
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
    /// Replays the thanks talk as bubbles, each question followed by its answers except the
    /// declining ones. No dialogues means no bubbles.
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
}
