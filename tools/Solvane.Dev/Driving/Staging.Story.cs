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
}
