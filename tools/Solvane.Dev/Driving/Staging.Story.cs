namespace Solvane.Dev;

public static partial class Staging
{
    /// <summary>A story task of one action on a building or an item by its tag, once, as a chapter's task holds it.</summary>
    public static StoryAction StoryTask(
        StoryAction.StoryActionType type,
        StoryAction.StoryActionSubject subject,
        string tag
    )
    {
        var action = StoryAction.Create(type)!;
        action.ActionSubject = subject;
        action.Item = new() { ItemType = StoryActionItem.StoryActionItemType.BUILDING_TAG, Tag = tag };
        action.Amount = 1;
        return action;
    }

    /// <summary>Ann's list of odd jobs, which opens by itself.</summary>
    public static StoryChapterDynamic AnnsList() =>
        (StoryChapterDynamic)StorySynchronizer.Instance.GetAllOpenedChapters().First(chapter => chapter.IsDynamic);

    /// <summary>A fresh task of the kind from Ann's pool; done, when asked, as if all its deeds had been seen.</summary>
    public static StoryQuest AnnsTask(StoryAction.StoryActionType type, string tag, bool done = false)
    {
        var list = AnnsList();
        list.MapRandomQuests();
        var quest = list.cachedRandomStoryQuest.First(quest =>
            quest.GetActionType(0) == type && quest.GetActionItem(0)?.Tag == tag
        );
        if (done)
            foreach (var action in quest.storyQuestActions ?? [])
                action.Progress = action.Amount;
        return quest;
    }

    /// <summary>
    /// Ann's list at a level whose reward is more than her "earn coins" goal: the tasks shown are done, and the next in
    /// line are an "earn coins" and a task already done, so that each of the first two claims brings one of them.
    /// </summary>
    public static StoryChapterDynamic AnnsListPaying(int level)
    {
        SetLevel(level);
        var list = AnnsList();
        foreach (var action in list.GetStoryQuests().SelectMany(quest => quest.storyQuestActions ?? []))
            action.Progress = action.Amount;
        list.quests.InsertRange(
            list.BaseQuestCount,
            [
                AnnsTask(StoryAction.StoryActionType.EARN, "ANY_COIN_SOURCE"),
                AnnsTask(StoryAction.StoryActionType.REMOVE, "ANY_OBSTACLE", done: true),
            ]
        );
        // As a game saved with tasks in line loads: the list under way holds only the tasks shown.
        list.SetState(StoryChapterState.StoryChapterStateType.InProgress);
        list.RefreshCurrentState(true);
        return list;
    }
}
