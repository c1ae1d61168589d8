/*
 * Names the kinds of event task and the deeds that an action task can count. Templates refer to a
 * deed by its exact member name, so renaming one makes GlobalEventTaskActionStrategy reject the
 * template tasks that use it.
 */
namespace Solvane;

/// <summary>What an event task counts.</summary>
public enum GlobalEventTaskType
{
    /// <summary>
    /// GetAllGlobalEventTaskTypes leaves this value out, so no candidates are built for it.
    /// </summary>
    NOT_SET,
    COLLECT,
    BUILD,
    TREAT,
    ACTION,
    DONATE,
}

/// <summary>The deed that an action task counts.</summary>
public enum TaskActionType
{
    MOVE_BUILDING,
    VISIT,
    OPEN_DAILY_REWARD,
    OPEN_TREASURE,
    REMOVE_OBSTACLE,
    REMOVE_OBSTACLE_FOR_VIDEO,
    CHIT_CHAT,
    BUY_IN_ZEDEDADUD,
    SELL_IN_ZEDEDADUD,
    DISCARD_PREMIUM_CLIENT,
    ASK_HELP,
    ORDER_CONCIERGE,
    WATCH_AD_GUY_VIDEO,
    COMPLETE_TASK,
    SEND_FRIEND_GIFT,
    LIKE_OTHER_SPA,
    INVITE_FRIEND,
    COMPLETE_PREMIUM_TREATMENT,
    COMPLETE_PREMIUM_CLIENT,
}
