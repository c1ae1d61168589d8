/*
 * Defines the tasks of an event and how each counts, describes, saves and compares itself. A
 * subscribed task gets announcements from the notifier of its kind; its handler compares the
 * subject (item, shop entry or action) and passes the result to Count, which leads to AddProgress.
 * Donate and treat tasks inherit the subject handling of collect and build tasks but listen to
 * other notifiers. To restore a task, the factory makes an empty one of the right class and
 * LoadFromString fills it; it counts nothing until AddListeners is called.
 */
using System.Globalization;

namespace Solvane;

/// <summary>One task of a global event: an amount of one kind of play that pays tokens when collected.</summary>
public interface ITaskData
{
    int Goal { get; }
    int Progress { get; }
    int Value { get; }
    int Priority { get; }
    Sprite? GetSprite();
    bool LoadFromString(string saveString);
    string SaveToString();
    void AddListeners();
    void RemoveListeners();
    string GetDescription();
    bool CouldBeRadomized();
    /// <summary>
    /// Compares kind and subject, not goal, progress or value, so two tasks for the same item with
    /// different amounts are equal.
    /// </summary>
    bool Equals(ITaskData? other);
}

/// <summary>
/// The common part of the five kinds of task. A task counts the moments of play announced on the event bus while it
/// is subscribed, and never beyond its goal.
/// </summary>
public abstract class GlobalEventTask : ITaskData
{
    /// <summary>
    /// Differs from the separators of the whole save, so a task's text can sit inside a single
    /// field there.
    /// </summary>
    public const char SEPARATOR = '*';

    public int Goal { get; protected set; }
    public int Progress { get; protected set; }
    public int Value { get; protected set; }
    public int Priority { get; protected set; }
    public GlobalEventTaskType TaskType { get; protected set; }

    protected GlobalEventTask(GlobalEventTaskType type) => TaskType = type;

    protected GlobalEventTask(GlobalEventTaskType type, int amount, int value)
        : this(type) => (Goal, Value) = (amount, value);

    public bool IsCompleted => Progress >= Goal;

    public void SetPriority(int priority) => Priority = priority;

    /// <summary>Counts a step; only a step that does not pass the goal is announced.</summary>
    public void AddProgress(int progress)
    {
        Progress += progress;
        // With a goal of 5 and a progress of 4, a step of 1 gives 5 and is announced, while a step
        // of 2 gives 6, is cut back to 5 and returns without an announcement.
        if (Progress > Goal)
        {
            Progress = Goal;
            return;
        }
        GlobalEventNotificationCenter.Instance.NotifyGlobalEventTaskProgressRefresh(this);
    }

    public virtual bool CouldBeRadomized() => true;

    public abstract void AddListeners();

    public abstract void RemoveListeners();

    public virtual Sprite? GetSprite() => null;

    public virtual string GetDescription() => TaskType.ToString();

    /// <summary>
    /// A collect task for 10 items with 4 done and a value of 25 gives COLLECT*10*4*25* and then
    /// its subject. Priority is not written.
    /// </summary>
    public virtual string SaveToString() =>
        string.Join(
            SEPARATOR,
            Checkers.CheckedEnumValue(TaskType).ToString(),
            Checked(Goal, "Goal: "),
            Checked(Progress, "Progress: "),
            Checked(Value, "Value: "),
            SubjectText()
        );

    /// <summary>Reads the common fields and hands the subject to the kind; false for a text of another kind.</summary>
    public virtual bool LoadFromString(string saveString)
    {
        if (string.IsNullOrEmpty(saveString))
            return false;
        var fields = saveString.Split(SEPARATOR);
        // TryParse also accepts numbers, so the second test admits only the exact names.
        if (
            !Enum.TryParse<GlobalEventTaskType>(fields[0], out var type)
            || !Enum.GetNames<GlobalEventTaskType>().Contains(fields[0])
        )
            return false;
        // Throwing, unlike returning false, makes the synchronizer give up the whole save and not
        // just this task.
        if (fields.Length < 5)
            throw new FormatException($"'{saveString}' is not an event task.");
        // The kind is taken from the text without comparing it with the object's class, so the
        // object must come from the factory for that same kind.
        TaskType = type;
        Goal = int.Parse(fields[1], CultureInfo.InvariantCulture);
        Progress = int.Parse(fields[2], CultureInfo.InvariantCulture);
        Value = int.Parse(fields[3], CultureInfo.InvariantCulture);
        Priority = 0;
        // The subject comes last, after the numbers are set; when this returns false the task is
        // partly filled and must be dropped.
        return LoadSubject(fields[4]);
    }

    public virtual bool Equals(ITaskData? other) => other is GlobalEventTask task && task.TaskType == TaskType;

    protected abstract string SubjectText();

    protected abstract bool LoadSubject(string subject);

    /// <summary>Counts an announcement of this task's own kind.</summary>
    protected void Count(GlobalEventTaskType type, bool matches, int amount)
    {
        // Several kinds share a handler through inheritance, so the type is checked as well as the
        // subject.
        if (type == TaskType && matches)
            AddProgress(amount);
    }

    protected static GlobalEventInfoDatabase Texts => ResourcesHolder.val.globalEventInfoDatabase;

    static string Checked(int value, string label) =>
        Checkers.CheckedAmount(value, 0, int.MaxValue, label).ToString(CultureInfo.InvariantCulture);
}

/// <summary>Collect an item: harvest it, make it or have it delivered.</summary>
public class GlobalEventTaskCollect : GlobalEventTask
{
    public ItemRef? item;

    public GlobalEventTaskCollect()
        : base(GlobalEventTaskType.COLLECT) { }

    public GlobalEventTaskCollect(ItemRef item, int amount, int value)
        : this(GlobalEventTaskType.COLLECT, item, amount, value) { }

    protected GlobalEventTaskCollect(GlobalEventTaskType type)
        : base(type) { }

    protected GlobalEventTaskCollect(GlobalEventTaskType type, ItemRef item, int amount, int value)
        : base(type, amount, value) => this.item = item;

    public ItemRef? GetItem() => item;

    public override void AddListeners()
    {
        // Removing first keeps a repeated call from subscribing twice and counting each
        // announcement double; removing a handler that is not there does nothing.
        RemoveListeners();
        GlobalEventNotificationCenter.Instance.collectItemTaskEvent.Notification += CollectItemTaskEvent_Notification;
    }

    public override void RemoveListeners() =>
        GlobalEventNotificationCenter.Instance.collectItemTaskEvent.Notification -= CollectItemTaskEvent_Notification;

    protected void CollectItemTaskEvent_Notification(GlobalEventTaskItemArgs args) =>
        Count(args.TaskType, Equals(args.Item, item), args.Amount);

    public override Sprite? GetSprite() => item is null ? null : ResourcesHolder.val.GetSpriteForItem(item);

    public override string GetDescription()
    {
        if (item is null)
            return base.GetDescription();
        var name = Localization.Get(ResourcesHolder.val.GetItemInfos(item).Name);
        var term = item.type is ItemType.BaseItem or ItemType.PlantItem
            ? Texts.harvestTaskDescTerm
            : Texts.produceTaskDescTerm;
        return Localization.Format(term, name);
    }

    protected override string SubjectText() => Checkers.CheckedItem(item, " item: ").ToString();

    /// <summary>
    /// Keeps the parsed item and reports whether there is one; false makes the loader leave the
    /// slot empty.
    /// </summary>
    protected override bool LoadSubject(string subject) => (item = ItemRef.Parse(subject)) is not null;

    /// <summary>
    /// A donate task is also a collect task by class, but the kind compared by the base keeps the
    /// two unequal for the same item.
    /// </summary>
    public override bool Equals(ITaskData? other) =>
        base.Equals(other) && other is GlobalEventTaskCollect collect && Equals(collect.item, item);
}

/// <summary>Give items from the storage on the event screen.</summary>
public sealed class GlobalEventTaskDonate : GlobalEventTaskCollect
{
    public GlobalEventTaskDonate()
        : base(GlobalEventTaskType.DONATE) { }

    public GlobalEventTaskDonate(ItemRef item, int amount, int value)
        : base(GlobalEventTaskType.DONATE, item, amount, value) { }

    /// <summary>
    /// Both subscription methods are overridden together, so that a donate task is attached to, and
    /// removed from, the donate notifier alone.
    /// </summary>
    public override void AddListeners()
    {
        RemoveListeners();
        GlobalEventNotificationCenter.Instance.donateItemTaskEvent.Notification += DonateItemTaskEvent_Notification;
    }

    public override void RemoveListeners() =>
        GlobalEventNotificationCenter.Instance.donateItemTaskEvent.Notification -= DonateItemTaskEvent_Notification;

    /// <summary>
    /// The inherited handler compares the item; since TaskType is DONATE here, Count accepts only
    /// arguments of that kind.
    /// </summary>
    void DonateItemTaskEvent_Notification(GlobalEventTaskItemArgs args) => CollectItemTaskEvent_Notification(args);

    /// <summary>
    /// Unlike a collect task's text, this one also passes the goal to the format. If the wording or
    /// the item is missing, the kind's name is shown.
    /// </summary>
    public override string GetDescription() =>
        Texts.GetGlobalEventActionTaskInfo(GlobalEventTaskType.DONATE) is { } info && item is not null
            ? Localization.Format(
                info.taskDescTerm,
                Localization.Get(ResourcesHolder.val.GetItemInfos(item).Name),
                Goal
            )
            : TaskType.ToString();
}

/// <summary>Build an object of the shop, or plant a tree.</summary>
public class GlobalEventTaskBuild : GlobalEventTask
{
    public ShopRoomInfo? info;

    public GlobalEventTaskBuild()
        : base(GlobalEventTaskType.BUILD) { }

    public GlobalEventTaskBuild(ShopRoomInfo info, int amount, int value)
        : this(GlobalEventTaskType.BUILD, info, amount, value) { }

    protected GlobalEventTaskBuild(GlobalEventTaskType type)
        : base(type) { }

    protected GlobalEventTaskBuild(GlobalEventTaskType type, ShopRoomInfo info, int amount, int value)
        : base(type, amount, value) => this.info = info;

    public override void AddListeners()
    {
        RemoveListeners();
        GlobalEventNotificationCenter.Instance.buildTaskEvent.Notification += BuildTaskEvent_Notification;
    }

    public override void RemoveListeners() =>
        GlobalEventNotificationCenter.Instance.buildTaskEvent.Notification -= BuildTaskEvent_Notification;

    /// <summary>
    /// Tags must match exactly, including case. A task without shop info counts nothing.
    /// </summary>
    protected void BuildTaskEvent_Notification(GlobalEventTaskTagArgs args) =>
        Count(
            args.TaskType,
            info is not null && string.Equals(args.Tag, info.Tag, StringComparison.Ordinal),
            args.Amount
        );

    public override Sprite? GetSprite() => info?.ShopImage;

    public override string GetDescription()
    {
        // TaskType selects the wording, so treat tasks get their own term from the same code.
        if (Texts.GetGlobalEventActionTaskInfo(TaskType) is not { } basic || info is null)
            return base.GetDescription();
        return info.Area == SolvaneArea.Orchard
            ? Localization.Get(Texts.plantTreeDescTerm)
            : Localization.Format(basic.taskDescTerm, Localization.Get(info.ShopTitle));
    }

    protected override string SubjectText() => info?.Tag ?? "";

    /// <summary>
    /// Resolves the saved tag through the catalogue; an entry that cannot be found makes the load
    /// fail, and the loader leaves the slot empty.
    /// </summary>
    protected override bool LoadSubject(string subject) => (info = EventCatalogue.ShopEntry(subject)) is not null;

    /// <summary>
    /// Compares tags and not objects, so separate info objects with the same tag are equal.
    /// </summary>
    public override bool Equals(ITaskData? other) =>
        base.Equals(other) && other is GlobalEventTaskBuild build && build.info?.Tag == info?.Tag;
}

/// <summary>Treat clients in one kind of treatment room.</summary>
public sealed class GlobalEventTaskTreat : GlobalEventTaskBuild
{
    public GlobalEventTaskTreat()
        : base(GlobalEventTaskType.TREAT) { }

    public GlobalEventTaskTreat(TreatmentRoomInfo info, int amount, int value)
        : base(GlobalEventTaskType.TREAT, info, amount, value) { }

    /// <summary>
    /// Treatments arrive on the client notifier, so a treat task must not stay attached to the
    /// build notifier of its base class.
    /// </summary>
    public override void AddListeners()
    {
        RemoveListeners();
        GlobalEventNotificationCenter.Instance.clientTaskEvent.Notification += ClientTaskEvent_Notification;
    }

    public override void RemoveListeners() =>
        GlobalEventNotificationCenter.Instance.clientTaskEvent.Notification -= ClientTaskEvent_Notification;

    void ClientTaskEvent_Notification(GlobalEventTaskTagArgs args) => BuildTaskEvent_Notification(args);
}

/// <summary>Do one of the deeds of <see cref="TaskActionType"/>.</summary>
public sealed class GlobalEventTaskAction : GlobalEventTask
{
    public TaskActionType actionType;

    public GlobalEventTaskAction()
        : base(GlobalEventTaskType.ACTION) { }

    public GlobalEventTaskAction(TaskActionType actionType, int amount, int value)
        : base(GlobalEventTaskType.ACTION, amount, value) => this.actionType = actionType;

    public TaskActionType GetTaskActionType() => actionType;

    public override void AddListeners()
    {
        RemoveListeners();
        GlobalEventNotificationCenter.Instance.actionTaskEvent.Notification += ActionTaskEvent_Notification;
    }

    public override void RemoveListeners() =>
        GlobalEventNotificationCenter.Instance.actionTaskEvent.Notification -= ActionTaskEvent_Notification;

    /// <summary>
    /// A task for REMOVE_OBSTACLE also counts REMOVE_OBSTACLE_FOR_VIDEO, but not the other way
    /// round: a task for the latter ignores the plain removal.
    /// </summary>
    void ActionTaskEvent_Notification(GlobalEventTaskActionArgs args) =>
        Count(
            args.TaskType,
            args.TaskActionType == actionType
                || actionType == TaskActionType.REMOVE_OBSTACLE
                    && args.TaskActionType == TaskActionType.REMOVE_OBSTACLE_FOR_VIDEO,
            args.Amount
        );

    /// <summary>
    /// Obstacle removal depends on the catalogue still finding an obstacle, so the answer can
    /// change during play; two actions are refused in all cases.
    /// </summary>
    public override bool CouldBeRadomized() =>
        actionType switch
        {
            TaskActionType.REMOVE_OBSTACLE => EventCatalogue.AnyObstacleLeft(),
            TaskActionType.REMOVE_OBSTACLE_FOR_VIDEO or TaskActionType.SELL_IN_ZEDEDADUD => false,
            _ => true,
        };

    public override Sprite? GetSprite() => Texts.GetGlobalEventActionTaskInfo(actionType)?.taskGfx;

    /// <summary>
    /// An action without an entry is shown as its kind and name, for example ACTION
    /// SELL_IN_ZEDEDADUD.
    /// </summary>
    public override string GetDescription() =>
        Texts.GetGlobalEventActionTaskInfo(actionType) is { } info
            ? Localization.Get(info.taskDescTerm)
            : $"{base.GetDescription()} {actionType}";

    protected override string SubjectText() => actionType.ToString();

    /// <summary>
    /// Accepts exact names only, which keeps Enum.Parse from throwing or taking a number. An
    /// unknown action loses this task, not the whole save.
    /// </summary>
    protected override bool LoadSubject(string subject)
    {
        if (!Enum.GetNames<TaskActionType>().Contains(subject))
            return false;
        actionType = Enum.Parse<TaskActionType>(subject);
        return true;
    }

    public override bool Equals(ITaskData? other) =>
        base.Equals(other) && other is GlobalEventTaskAction action && action.actionType == actionType;
}

/// <summary>Makes the empty task of a kind, for reading it from a save.</summary>
public static class GlobalEventTaskFactory
{
    /// <summary>
    /// The new task is not ready for use until its LoadFromString has returned true. An undefined
    /// kind gives null, which the loader skips.
    /// </summary>
    public static GlobalEventTask? CreateObjectOfType(GlobalEventTaskType taskType) =>
        taskType switch
        {
            GlobalEventTaskType.COLLECT => new GlobalEventTaskCollect(),
            GlobalEventTaskType.DONATE => new GlobalEventTaskDonate(),
            GlobalEventTaskType.BUILD => new GlobalEventTaskBuild(),
            GlobalEventTaskType.TREAT => new GlobalEventTaskTreat(),
            GlobalEventTaskType.ACTION => new GlobalEventTaskAction(),
            _ => null,
        };
}
