/*
 * Picks a random quest for a dynamic chapter. GetQuest keeps the candidates the player's level
 * allows, replaces placeholder tags in their first task with a real item or room, drops those that
 * cannot be filled or repeat an unfinished quest, and draws from the rest. The helpers collect
 * what current quests already ask for, so that the same thing is not chosen again.
 */
namespace Solvane;

/// <summary>Draws a dynamic chapter's next quest, fitted to what the player needs now.</summary>
public static class StoryQuestRandomizer
{
    public static StoryQuest? GetQuest(List<StoryQuest> currentQuests, List<StoryQuest> candidates)
    {
        var level = GameState.Instance.actualLevel;
        // The pool is a new list, but it holds the caller's own quests, so the tags overridden
        // below are written into the candidates passed in.
        var pool = candidates.Where(quest => quest.MinLevel <= level).ToList();
        var buildings = GetAllBuildingTagsInCurrentQuests(currentQuests);
        var items = GetAllItemRefsInCurrentQuests(currentQuests);
        if (pool.Count == 0)
            return null;

        // Walks a copy, because candidates that cannot be filled are removed from the pool on the
        // way.
        foreach (var candidate in pool.ToList())
        {
            switch (candidate.GetActionItem(0))
            {
                case StoryActionItemResourceItem
                {
                    Tag: StoryActionParameters.RandomNeededMachineItem or StoryActionParameters.RandomNeededPlantItem,
                } random:
                    if (RandomNeedItem(items, random.Tag == StoryActionParameters.RandomNeededPlantItem) is { } item)
                        candidate.OverrideActionTag(0, $"{item}");
                    else
                        pool.Remove(candidate);
                    break;
                case StoryActionItemBuildingTag { Tag: StoryActionParameters.RandomTreatmentRoom }:
                    var rooms = ResourcesHolder
                        .val.drawerDatabase.GetAllAvailabeTreatRoomsTagsAtLevel(level, GenderRoomType.All)
                        .Except(buildings)
                        .ToList();
                    if (rooms.Count == 0)
                        pool.Remove(candidate);
                    else
                        candidate.OverrideActionTag(0, rooms[GameState.RandomNumber(0, rooms.Count)]);
                    break;
            }
        }

        // This must follow the replacement above, since quests are compared by their first task as
        // it now stands. Completed quests do not block a repeat.
        pool.RemoveAll(candidate => currentQuests.Any(current => !current.IsCompleted && current.Equals(candidate)));
        return pool.Count == 0 ? null : pool[GameState.RandomNumber(0, pool.Count)];
    }

    public static List<string> GetAllBuildingTagsInCurrentQuests(List<StoryQuest> quests) =>
        [
            .. quests
                .Select(quest => quest.GetActionItem(0))
                .OfType<StoryActionItemBuildingTag>()
                .Select(item => item.Tag)
                .Distinct(),
        ];

    /// <summary>
    /// First tasks that are not about a resource item, or have none set, are left out.
    /// </summary>
    public static List<ItemRef> GetAllItemRefsInCurrentQuests(List<StoryQuest> quests) =>
        [
            .. quests
                .Select(quest => (quest.GetActionItem(0) as StoryActionItemResourceItem)?.Item)
                .OfType<ItemRef>()
                .Distinct(),
        ];

    /// <summary>An item the hints say is wanted, else any of the level's: plants for a field task, goods for a maker task.</summary>
    public static ItemRef? RandomNeedItem(List<ItemRef> currentItems, bool plant)
    {
        // For a plant only BaseItem fits; otherwise any type but BaseItem and EnhancedItem does.
        bool Fits(ItemType type) =>
            type != ItemType.EnhancedItem && (plant ? type == ItemType.BaseItem : type != ItemType.BaseItem);

        var needed = ItemBadgeHintsController
            .Instance.GetNeededItems()
            .Where(item => Fits(item.type) && !currentItems.Contains(item))
            .ToList();
        if (needed.Count > 0)
            return needed[GameState.RandomNumber(0, needed.Count)];
        // Reached only when no hinted item fits. Null from here makes GetQuest drop the candidate.
        var available = ResourcesHolder
            .val.GetAllItemsForLevelLessThanSelected(GameState.Instance.actualLevel)
            .Select(entry => entry.reference)
            .Where(item => Fits(item.type) && !currentItems.Contains(item))
            .ToList();
        return available.Count == 0 ? null : available[GameState.RandomNumber(0, available.Count)];
    }
}
