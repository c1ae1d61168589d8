/*
 * Defines the records that report progress on event tasks: each carries a task type, an amount
 * that defaults to 1 and an optional tag, and two of them add the action or the item concerned.
 */
namespace Solvane;

public record GlobalEventTaskTagArgs(GlobalEventTaskType TaskType, int Amount = 1, string? Tag = null)
    : BaseNotificationEventArgs;

public sealed record GlobalEventTaskActionArgs(
    GlobalEventTaskType TaskType,
    TaskActionType TaskActionType,
    int Amount = 1,
    string? Tag = null
) : BaseNotificationEventArgs;

public sealed record GlobalEventTaskItemArgs(
    GlobalEventTaskType TaskType,
    ItemRef Item,
    int Amount = 1,
    string? Tag = null
) : GlobalEventTaskTagArgs(TaskType, Amount, Tag);
