/*
 * Describes a story event by two enums, what was done and what it was done to. The popups combine
 * them when they raise events: a donation is DONATE with CURRENCY or RESOURCE, and naming a
 * character is FILL with STORY_CHARACTER_NAME.
 */
namespace Solvane;

// TODO(story): counting progress towards a quest.
public abstract partial class StoryAction
{
    public StoryActionType ActionType { get; init; }

    /// <summary>What the player does.</summary>
    public enum StoryActionType
    {
        /// <summary>
        /// Has the value 0, so an ActionType left unset reads as DEFAULT. Inserting a member
        /// renumbers those after it.
        /// </summary>
        DEFAULT,
        ASK,
        BUILD,
        BUY,
        COLLECT,
        COMPLETE,
        DELIVER,
        EARN,
        INTERACT,
        PRODUCE,
        SELL,
        SERVE,
        TREAT,
        HARVEST,
        HELP,
        DONATE,
        REMOVE,
        PUT_ON_SALE,
        FILL,
        GET,
        MOVE,
    }

    /// <summary>What it is done to.</summary>
    public enum StoryActionSubject
    {
        DEFAULT,
        CHAPTER,
        CLIENT_NORMAL,
        CLIENT_VIP,
        CLIENT_ANY,
        CLIENT_ANY_WITH_1_TREATMENT,
        CLIENT_ANY_WITH_2_TREATMENTS,
        CLIENT_ANY_WITH_3_TREATMENTS,
        CURRENCY,
        DECORATION,
        INCOME_STATION,
        FLORA,
        RELAX_ROOM,
        TREATMENT_ROOM,
        RESOURCE,
        PLAYER,
        PRODUCTION_BUILDING,
        SMALL_TALK,
        SMALL_TALK_LAST,
        OBSTACLE,
        TIP,
        STORY_CHARACTER_NAME,
        LOCKED_FEATURE,
        EXPLORE_LOCKED_FEATURES,
    }
}
