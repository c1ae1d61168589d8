namespace Solvane;

// TODO(story): what a quest's action points at, beyond the kinds that saves name.
public class StoryActionItem
{
    public enum StoryActionItemType
    {
        DEFAULT,
        BUILDING_TAG,
        RESOURCE_ITEM_CODE,
        LOCKED_FEATURE,
        CURRENCY_SOURCE,
    }
}
