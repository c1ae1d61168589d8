/*
 * Supplies the wording and pictures that event tasks show to the player. Shipped builds a filled
 * database from one table of actions, so a new entry there yields an offered action, a text key
 * and an icon together. The two lookups share one name and are told apart by their enum argument.
 * They return null for what has no entry, and the tasks then fall back to a plain name or no
 * picture.
 */
namespace Solvane;

/// <summary>The texts and pictures that describe event tasks.</summary>
public sealed class GlobalEventInfoDatabase
{
    /// <summary>
    /// Collect tasks use the harvest term for base and plant items and the produce term for the
    /// rest; build tasks use the plant term for entries of the orchard.
    /// </summary>
    public string produceTaskDescTerm = "GLOBAL_EVENTS/TASK_PRODUCE";
    public string harvestTaskDescTerm = "GLOBAL_EVENTS/TASK_HARVEST";
    public string plantTreeDescTerm = "GLOBAL_EVENTS/TASK_PLANT_TREE";
    public Sprite? waitingForNewTaskGfx;
    public List<GlobalEventActionTaskInfo>? actionTasks;
    public List<GlobalEventBasicTaskInfo>? basicTasks;

    /// <summary>The icon of each deed an action task may ask for.</summary>
    static readonly Dictionary<TaskActionType, string> ActionIcons = new()
    {
        [TaskActionType.MOVE_BUILDING] = "hammer",
        [TaskActionType.VISIT] = "hud_home",
        [TaskActionType.OPEN_DAILY_REWARD] = "gift",
        [TaskActionType.OPEN_TREASURE] = "coin_box",
        [TaskActionType.REMOVE_OBSTACLE] = "axe",
        [TaskActionType.CHIT_CHAT] = "hud_quest",
        [TaskActionType.BUY_IN_ZEDEDADUD] = "basket",
        [TaskActionType.DISCARD_PREMIUM_CLIENT] = "new_client",
        [TaskActionType.ASK_HELP] = "help_sign",
        [TaskActionType.ORDER_CONCIERGE] = "voucher",
        [TaskActionType.WATCH_AD_GUY_VIDEO] = "advert",
        [TaskActionType.COMPLETE_TASK] = "checkmark",
        [TaskActionType.SEND_FRIEND_GIFT] = "box_Social",
        [TaskActionType.LIKE_OTHER_SPA] = "star",
        [TaskActionType.INVITE_FRIEND] = "hud_friends",
        [TaskActionType.COMPLETE_PREMIUM_TREATMENT] = "flower_premium",
        [TaskActionType.COMPLETE_PREMIUM_CLIENT] = "experience",
    };

    /// <summary>The deeds a template may offer as tasks, each with its text and picture.</summary>
    public static IEnumerable<TaskActionType> OfferedActions => ActionIcons.Keys;

    /// <summary>
    /// Each read builds a new database and fetches the icons again. The action's name completes its
    /// key: MOVE_BUILDING gives GLOBAL_EVENTS/TASK_MOVE_BUILDING with the icon hammer.
    /// </summary>
    public static GlobalEventInfoDatabase Shipped =>
        new()
        {
            waitingForNewTaskGfx = ArtLibrary.Icon("clock"),
            actionTasks =
            [
                .. ActionIcons.Select(pair => new GlobalEventActionTaskInfo(
                    pair.Key,
                    $"GLOBAL_EVENTS/TASK_{pair.Key}",
                    ArtLibrary.Icon(pair.Value)
                )),
            ],
            basicTasks =
            [
                new(GlobalEventTaskType.BUILD, "GLOBAL_EVENTS/TASK_BUILD"),
                new(GlobalEventTaskType.TREAT, "GLOBAL_EVENTS/TASK_TREAT"),
                new(GlobalEventTaskType.DONATE, "GLOBAL_EVENTS/TASK_DONATE"),
            ],
        };

    /// <summary>
    /// The icon table leaves out REMOVE_OBSTACLE_FOR_VIDEO and SELL_IN_ZEDEDADUD, so a shipped
    /// database gives null for them.
    /// </summary>
    public GlobalEventActionTaskInfo? GetGlobalEventActionTaskInfo(TaskActionType actionType) =>
        actionTasks?.FirstOrDefault(info => info.actionType == actionType);

    /// <summary>
    /// Shipped holds BUILD, TREAT and DONATE only; other kinds give null.
    /// </summary>
    public GlobalEventBasicTaskInfo? GetGlobalEventActionTaskInfo(GlobalEventTaskType taskType) =>
        basicTasks?.FirstOrDefault(info => info.taskType == taskType);
}

public sealed record GlobalEventActionTaskInfo(TaskActionType actionType, string taskDescTerm, Sprite? taskGfx);

public sealed record GlobalEventBasicTaskInfo(GlobalEventTaskType taskType, string taskDescTerm);
