/*
 * Turns an event template into a pool of candidate tasks and draws from it at random. The
 * generator asks the context for each task type, the context passes the request to the strategy of
 * that type, and the strategy builds tasks from the template with amounts rolled by the shared
 * data object. LoadTasks sorts the results into groups by priority, and the draws take candidates
 * out of those groups. The pool is therefore state that changes with each draw, and it is rebuilt
 * with fresh amounts when it runs out.
 */
namespace Solvane;

/// <summary>The template a generator draws from, and the random amounts of its tasks.</summary>
public sealed class GlobalEventTaskGeneratorData
{
    public GlobalEventTemplate template = null!;

    /// <summary>
    /// A null template gives null instead of an instance, so a caller has to check the result
    /// before building a generator from it.
    /// </summary>
    public static GlobalEventTaskGeneratorData? Init(GlobalEventTemplate? template) =>
        template is null ? null : new() { template = template };

    public IEnumerable<GlobalEventTemplateTask> GetTemplateTasksOfType(GlobalEventTaskType type) =>
        template.Tasks.Where(task => task.Type == type);

    /// <summary>A random number of tickets in the template's range, rounded down to its step.</summary>
    public int GetRandomTaskValue()
    {
        // RandomNumber also picks list indices with Count as its upper bound, so that bound is
        // exclusive and the + 1 lets the maximum itself be drawn.
        var drawn = GameState.RandomNumber(template.TaskMinTicketsValue, template.TaskMaxTicketsValue + 1);
        var step = Math.Max(1, template.TaskStepValue);
        // Integer division drops the remainder: with a step of 50, a draw of 137 gives 50 * (137 /
        // 50) = 100. A draw below the step gives 0, which is raised to 1.
        return Math.Max(1, step * (drawn / step));
    }

    /// <summary>How many units of the task the tickets buy.</summary>
    public int GetRandomAmount(GlobalEventTemplateTask templateTask) =>
        Math.Max(1, GetRandomTaskValue() / Math.Max(1, templateTask.Value));
}

/// <summary>Builds the candidate tasks of one kind for the player's level.</summary>
public abstract class GlobalEventTaskStrategies(GlobalEventTaskGeneratorData data)
{
    protected readonly GlobalEventTaskGeneratorData data = data;

    protected abstract GlobalEventTaskType Kind { get; }

    /// <summary>The task for a template task whose subject resolves; none otherwise.</summary>
    protected abstract GlobalEventTask? Make(GlobalEventTemplateTask templateTask, int amount, int value);

    /// <summary>
    /// Template tasks that the level rules out are passed over silently, while those that Make
    /// can't resolve, or that can't be randomized, are logged and left out. The result can be empty
    /// but is not null.
    /// </summary>
    public List<GlobalEventTask> GetGlobalEventTasks(int actualLevel)
    {
        List<GlobalEventTask> tasks = [];
        foreach (var templateTask in data.GetTemplateTasksOfType(Kind))
        {
            // An item whose unlock level equals the player's level passes. The check also
            // guarantees that Make gets a template task with an item.
            if (templateTask.Item is not { } item || item.UnlockLevel > actualLevel)
                continue;
            // The value is worked out again from the whole number of units, so it can be lower
            // than the tickets drawn: 100 tickets at 30 each buy 3 units, worth 90.
            var amount = data.GetRandomAmount(templateTask);
            var task = Make(templateTask, amount, amount * templateTask.Value);
            if (task is not null && task.CouldBeRadomized())
            {
                // LoadTasks groups by this priority, so it has to be set before the task leaves
                // this method.
                task.SetPriority(templateTask.Priority);
                tasks.Add(task);
            }
            else
                Log.Error("Can't init GE task: " + templateTask);
        }
        return tasks;
    }
}

public sealed class GlobalEventTaskCollectStrategy(GlobalEventTaskGeneratorData data) : GlobalEventTaskStrategies(data)
{
    protected override GlobalEventTaskType Kind => GlobalEventTaskType.COLLECT;

    /// <summary>
    /// Item can't be null here, because GetGlobalEventTasks skips template tasks without one before
    /// it calls Make.
    /// </summary>
    protected override GlobalEventTask? Make(GlobalEventTemplateTask task, int amount, int value) =>
        ItemRef.ParseWithCheck(task.Item!.Code) is { } item ? new GlobalEventTaskCollect(item, amount, value) : null;
}

public sealed class GlobalEventTaskDonateStrategy(GlobalEventTaskGeneratorData data) : GlobalEventTaskStrategies(data)
{
    protected override GlobalEventTaskType Kind => GlobalEventTaskType.DONATE;

    protected override GlobalEventTask? Make(GlobalEventTemplateTask task, int amount, int value) =>
        ItemRef.ParseWithCheck(task.Item!.Code) is { } item ? new GlobalEventTaskDonate(item, amount, value) : null;
}

public sealed class GlobalEventTaskBuildStrategy(GlobalEventTaskGeneratorData data) : GlobalEventTaskStrategies(data)
{
    protected override GlobalEventTaskType Kind => GlobalEventTaskType.BUILD;

    protected override GlobalEventTask? Make(GlobalEventTemplateTask task, int amount, int value) =>
        EventCatalogue.ShopEntry(task.Item!.Code) is { } info ? new GlobalEventTaskBuild(info, amount, value) : null;
}

public sealed class GlobalEventTaskTreatStrategy(GlobalEventTaskGeneratorData data) : GlobalEventTaskStrategies(data)
{
    protected override GlobalEventTaskType Kind => GlobalEventTaskType.TREAT;

    /// <summary>
    /// A missing shop entry and one that is not a treatment room both fail the type pattern, so
    /// either gives null and is logged by the caller.
    /// </summary>
    protected override GlobalEventTask? Make(GlobalEventTemplateTask task, int amount, int value) =>
        EventCatalogue.ShopEntry(task.Item!.Code) is TreatmentRoomInfo room
            ? new GlobalEventTaskTreat(room, amount, value)
            : null;
}

public sealed class GlobalEventTaskActionStrategy(GlobalEventTaskGeneratorData data) : GlobalEventTaskStrategies(data)
{
    protected override GlobalEventTaskType Kind => GlobalEventTaskType.ACTION;

    /// <summary>
    /// The code is compared with the enum's names first, because Enum.Parse throws on unknown text
    /// and accepts numbers. VISIT is accepted, while "visit" and "3" give null.
    /// </summary>
    protected override GlobalEventTask? Make(GlobalEventTemplateTask task, int amount, int value) =>
        Enum.GetNames<TaskActionType>().Contains(task.Item!.Code)
            ? new GlobalEventTaskAction(Enum.Parse<TaskActionType>(task.Item.Code), amount, value)
            : null;
}

/// <summary>The strategies by kind of task.</summary>
public sealed class GlobalEventTaskContext(GlobalEventTaskGeneratorData data)
{
    /// <summary>
    /// The strategies share one data object. NOT_SET has no entry, so a new task type needs one
    /// here before it can produce candidates.
    /// </summary>
    public readonly Dictionary<GlobalEventTaskType, GlobalEventTaskStrategies> strategies = new()
    {
        [GlobalEventTaskType.COLLECT] = new GlobalEventTaskCollectStrategy(data),
        [GlobalEventTaskType.BUILD] = new GlobalEventTaskBuildStrategy(data),
        [GlobalEventTaskType.TREAT] = new GlobalEventTaskTreatStrategy(data),
        [GlobalEventTaskType.ACTION] = new GlobalEventTaskActionStrategy(data),
        [GlobalEventTaskType.DONATE] = new GlobalEventTaskDonateStrategy(data),
    };

    /// <summary>
    /// Null means that the type has no strategy, an empty list that no template task qualified.
    /// LoadTasks treats both as nothing to add.
    /// </summary>
    public List<GlobalEventTask>? GetGlobalEventTasks(GlobalEventTaskType taskType, int actualLevel)
    {
        if (strategies.TryGetValue(taskType, out var strategy))
            return strategy.GetGlobalEventTasks(actualLevel);
        Log.Error("No strategy found.It will return null");
        return null;
    }
}

/// <summary>
/// Hands out the template's tasks at random, a group of equal priority chosen in proportion to its priority plus
/// one, and repeats no candidate until the pool is used up and loaded again.
/// </summary>
public sealed class GlobalEventTaskGenerator
{
    readonly GlobalEventTaskContext globalEventTaskContext;
    readonly GlobalEventTaskGeneratorData globalEventTaskGeneratorData;
    /// <summary>
    /// Candidates by weight, which is the priority plus one and not the priority itself. A group is
    /// removed as soon as a draw or Filter empties it.
    /// </summary>
    readonly Dictionary<int, List<GlobalEventTask>> tasks = [];
    /// <summary>
    /// Holds each key as many times as its own value, so an even pick from the list is a weighted
    /// one. With keys 1 and 3 it holds 1, 3, 3, 3, and the group of key 3 is chosen three times in
    /// four.
    /// </summary>
    readonly List<int> randomizationPriorityList = [];

    public GlobalEventTaskGenerator(GlobalEventTaskGeneratorData data)
    {
        globalEventTaskGeneratorData = data;
        globalEventTaskContext = new(data);
        LoadTasks();
    }

    public GlobalEventTemplate Template => globalEventTaskGeneratorData.template;

    public static IEnumerable<GlobalEventTaskType> GetAllGlobalEventTaskTypes() =>
        Enum.GetValues<GlobalEventTaskType>().Where(type => type != GlobalEventTaskType.NOT_SET);

    /// <summary>
    /// Throws away what is left of the pool and builds it anew for the current level, with new
    /// random amounts. Without a game state the level counts as 0.
    /// </summary>
    public void LoadTasks()
    {
        tasks.Clear();
        randomizationPriorityList.Clear();
        var level = GameState.Current?.actualLevel ?? 0;
        foreach (var type in GetAllGlobalEventTaskTypes())
        foreach (var task in globalEventTaskContext.GetGlobalEventTasks(type, level) ?? [])
        {
            // Priority 0 gives key 1 and priority 2 gives key 3. A negative priority is also put
            // in group 1, since a key of 0 would never be picked and a negative one would make
            // Repeat throw.
            var key = task.Priority >= 0 ? task.Priority + 1 : 1;
            if (!tasks.TryGetValue(key, out var group))
                tasks[key] = group = [];
            group.Add(task);
        }
        foreach (var key in tasks.Keys)
            randomizationPriorityList.AddRange(Enumerable.Repeat(key, key));
    }

    /// <summary>One candidate, taken out of the pool; none when the pool is empty.</summary>
    public GlobalEventTask? GetRandomizedTask()
    {
        // Filter removes groups without touching this list, so stale keys are dropped before the
        // pick. Otherwise a draw could land on a key without a group and return null while
        // candidates remain.
        randomizationPriorityList.RemoveAll(key => !tasks.ContainsKey(key));
        // The list is empty only when no group is left. Key 1 then finds nothing below and the
        // method returns null, without asking for an index in an empty range.
        var key =
            randomizationPriorityList.Count == 0
                ? 1
                : randomizationPriorityList[GameState.RandomNumber(0, randomizationPriorityList.Count)];
        if (!tasks.TryGetValue(key, out var group) || group.Count == 0)
            return null;
        var candidate = group[GameState.RandomNumber(0, group.Count)];
        group.Remove(group.First(task => task.Equals((ITaskData)candidate)));
        if (group.Count == 0)
        {
            randomizationPriorityList.RemoveAll(entry => entry == key);
            tasks.Remove(key);
        }
        return candidate;
    }

    /// <summary>Draws for several slots at once, each unlike the ones drawn before it.</summary>
    public ITaskData?[] GetRandomizedTasksData(int amount)
    {
        var drawn = new ITaskData?[amount];
        // Slot i is compared with slots 0 to i - 1. Slots that stayed empty are dropped by OfType,
        // so they don't count as current tasks.
        for (var i = 0; i < amount; i++)
            drawn[i] = GetRandomizedTaskData([.. drawn.Take(i).OfType<ITaskData>()]);
        return drawn;
    }

    /// <summary>
    /// A task unlike every current one. When the pool holds nothing else, it is loaded again once; a pool that still
    /// holds nothing new leaves the slot empty.
    /// </summary>
    public ITaskData? GetRandomizedTaskData(IReadOnlyList<ITaskData> allCurrentTasks)
    {
        // The first pass uses what is left of the pool and loads it only when there are no groups;
        // the second always loads it again.
        for (var attempt = 0; attempt < 2; attempt++)
        {
            if (tasks.Count == 0 || attempt > 0)
                LoadTasks();
            if (allCurrentTasks.Count > 0)
                Filter(allCurrentTasks);
            // Filter can stop before it has reached each group, so a drawn task is still compared
            // with the current ones. A duplicate is not put back, which lets the loop end when the
            // pool is used up.
            while (tasks.Values.Any(group => group.Count > 0) && GetRandomizedTask() is { } task)
                if (!allCurrentTasks.Any(current => current.Equals(task)))
                    return task;
        }
        return null;
    }

    void Filter(IReadOnlyList<ITaskData> allCurrentTasks)
    {
        // ToList copies the pairs, so removing a key doesn't disturb the walk. The lists inside
        // are the live groups, so RemoveAll changes the pool itself.
        foreach (var (key, group) in tasks.ToList())
        {
            if (group.Count == 0)
                continue;
            group.RemoveAll(candidate => allCurrentTasks.Any(current => candidate.Equals(current)));
            if (group.Count > 0)
                group.RemoveAll(candidate => !candidate.CouldBeRadomized());
            if (group.Count == 0)
            {
                tasks.Remove(key);
                break;
            }
        }
    }
}
