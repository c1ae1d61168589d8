/*
 * Holds the latest save data of the event and converts it to and from text. Saving writes the four
 * parts in a fixed order and loading picks them by position, so writer and reader must change
 * together. Loading replaces the data object, fills it part by part and, for an active event,
 * subscribes the tasks at once; GetSavedGlobalEvent then turns the data into an event.
 * SetGlobalEventSaveData takes a new snapshot, whose plain values are copied while the tasks,
 * timers and milestones are shared with the event.
 */
using System.Globalization;

namespace Solvane;

/// <summary>What the save keeps of the running event. A snapshot shares the event's slots, timers and milestones.</summary>
public sealed class GlobalEventSaveData
{
    public string Name = "";
    public string TemplateID = "";
    public int InstanceID;
    public int Progress;
    public int PlayerPosition;
    public long LastPushTime;
    public GlobalEventType EventType;
    public GlobalEventStateType StateType;
    public ITaskData?[] Tasks = new ITaskData?[GlobalEvent.SLOTS];
    public int[] TaskTimers = new int[GlobalEvent.SLOTS];
    public List<GlobalEventMilestone> Milestones = [];

    public GlobalEventSaveData() { }

    public GlobalEventSaveData(GlobalEvent globalEvent)
    {
        (Name, TemplateID, InstanceID, Progress) = (
            globalEvent.Name,
            globalEvent.TemplateID,
            globalEvent.InstanceID,
            globalEvent.Progress
        );
        (EventType, StateType, PlayerPosition) = (
            globalEvent.EventType,
            globalEvent.GetCurrentGlobalEventState(),
            globalEvent.PlayerPosition
        );
        (Tasks, TaskTimers, Milestones) = (globalEvent.Tasks, globalEvent.TaskTimers, globalEvent.Milestones);
    }
}

/// <summary>
/// Keeps the event's save data between saves and writes it as one text: four parts joined by "!" (base, tasks,
/// milestones, timers), their fields joined by "@".
/// </summary>
public sealed class GlobalEventSynchronizer
{
    /// <summary>
    /// The values are indexes into the split text and must follow the order in which SaveToString
    /// joins the parts.
    /// </summary>
    public enum EVENT_SAVE_PART
    {
        BASE,
        TAKS,
        MILESTONES,
        TIMERS,
    }

    const char PartSeparator = '!';
    const char FieldSeparator = '@';

    public static GlobalEventSynchronizer Instance { get; } = new();

    public GlobalEventSaveData saveData = new();

    public string SaveToString() =>
        string.Join(PartSeparator, SaveBasePart(), SaveTaskPart(), SaveMilestonePart(), SaveTimersPart());

    /// <summary>
    /// The eight fields are read back by position. They are joined without escaping, so the
    /// template ID and the name must not contain the separators ! and @.
    /// </summary>
    string SaveBasePart() =>
        string.Join(
            FieldSeparator,
            saveData.TemplateID,
            Number(Checkers.CheckedAmount(saveData.InstanceID, -1, int.MaxValue, "InstanceID")),
            saveData.Name,
            Checkers.CheckedEnumValue(saveData.EventType).ToString(),
            Checkers.CheckedEnumValue(saveData.StateType).ToString(),
            Number(Checkers.CheckedAmount(saveData.Progress, -1, int.MaxValue, "Progress")),
            Number(Checkers.CheckedAmount(saveData.PlayerPosition, -1, int.MaxValue, "PlayerPosition")),
            Checkers
                .CheckedAmount(saveData.LastPushTime, -1, long.MaxValue, "LastPushTime")
                .ToString(CultureInfo.InvariantCulture)
        );

    string SaveTaskPart() => string.Join(FieldSeparator, saveData.Tasks.Select(task => task?.SaveToString() ?? ""));

    /// <summary>A milestone whose reward has not come yet keeps its own flag, so that a save made early loses nothing.</summary>
    string SaveMilestonePart() =>
        string.Join(FieldSeparator, saveData.Milestones.Select(milestone => milestone.IsCollected ? "True" : "False"));

    string SaveTimersPart() =>
        string.Join(
            FieldSeparator,
            saveData.TaskTimers.Select(timer => Number(Checkers.CheckedAmount(timer, -1, int.MaxValue, "TaskTimers")))
        );

    /// <summary>
    /// Reads a save's text into fresh save data; the tasks read before stop counting. A text that is not four parts
    /// leaves the fresh, empty data; a malformed one is logged and leaves it too.
    /// </summary>
    public void LoadFromString(string saveString)
    {
        // The event bus holds the handlers, so replacing the data alone would leave the old tasks
        // counting.
        foreach (var task in saveData.Tasks)
            task?.RemoveListeners();
        saveData = new();
        if (string.IsNullOrEmpty(saveString))
            return;
        var parts = saveString.Split(PartSeparator);
        // Only a text with too few parts is dropped here; parts after the fourth are ignored.
        if (parts.Length < 4)
            return;
        try
        {
            // All four parts are parsed before any task is subscribed, so a parsing error leaves
            // no half-read task on the bus.
            LoadBaseFromString(parts[(int)EVENT_SAVE_PART.BASE]);
            LoadTaskFromString(parts[(int)EVENT_SAVE_PART.TAKS]);
            LoadMileStonesFromString(parts[(int)EVENT_SAVE_PART.MILESTONES]);
            LoadTimersFromString(parts[(int)EVENT_SAVE_PART.TIMERS]);
            // The map replays the time away before the event is set up again: an active event's tasks count it.
            if (saveData.StateType == GlobalEventStateType.Active)
                foreach (var task in saveData.Tasks)
                    task?.AddListeners();
        }
        catch (Exception error)
            when (error is FormatException or OverflowException or ArgumentException or IndexOutOfRangeException)
        {
            Log.Warning($"The saved global event could not be read and starts empty: {error.Message}");
            // Discards the parts that were read before the error, so that no mix of read and
            // default values remains.
            saveData = new();
        }
    }

    void LoadBaseFromString(string part)
    {
        if (part == "")
            return;
        var fields = part.Split(FieldSeparator);
        if (fields.Length < 8)
            throw new FormatException($"'{part}' has too few fields.");
        saveData.TemplateID = fields[0];
        saveData.InstanceID = int.Parse(fields[1], CultureInfo.InvariantCulture);
        saveData.Name = fields[2];
        saveData.EventType = Enum.Parse<GlobalEventType>(fields[3]);
        saveData.StateType = Enum.Parse<GlobalEventStateType>(fields[4]);
        saveData.Progress = int.Parse(fields[5], CultureInfo.InvariantCulture);
        saveData.PlayerPosition = int.Parse(fields[6], CultureInfo.InvariantCulture);
        saveData.LastPushTime = long.Parse(fields[7], CultureInfo.InvariantCulture);
    }

    void LoadTaskFromString(string part)
    {
        if (part == "")
            return;
        var pieces = part.Split(FieldSeparator);
        // More pieces than slots would run past the array; fewer leave the remaining slots null.
        if (pieces.Length > GlobalEvent.SLOTS)
            throw new FormatException($"'{part}' holds more than {GlobalEvent.SLOTS} tasks.");
        for (var i = 0; i < pieces.Length; i++)
        {
            if (pieces[i] == "")
                continue;
            var kind = pieces[i].Split(GlobalEventTask.SEPARATOR)[0];
            // The check against the names also refuses a number, which Enum.Parse would accept. An
            // unknown kind costs only its own slot, not the whole save.
            if (!Enum.GetNames<GlobalEventTaskType>().Contains(kind))
                continue;
            // A task whose subject cannot be resolved returns false and leaves the slot null,
            // whereas too few fields or a bad number throws and empties all the data.
            if (
                GlobalEventTaskFactory.CreateObjectOfType(Enum.Parse<GlobalEventTaskType>(kind)) is { } task
                && task.LoadFromString(pieces[i])
            )
                saveData.Tasks[i] = task;
        }
    }

    void LoadMileStonesFromString(string part)
    {
        saveData.Milestones.Clear();
        // Splitting an empty part yields one empty piece, which the check skips, so no milestone
        // is added.
        foreach (var piece in part.Split(FieldSeparator))
            if (piece != "")
                saveData.Milestones.Add(new GlobalEventMilestone(bool.Parse(piece)));
    }

    void LoadTimersFromString(string part)
    {
        if (part == "")
            return;
        var pieces = part.Split(FieldSeparator);
        if (pieces.Length > GlobalEvent.SLOTS)
            throw new FormatException($"'{part}' holds more than {GlobalEvent.SLOTS} timers.");
        // An empty piece leaves the timer at 0, and timers beyond the end of the text stay 0 too.
        for (var i = 0; i < pieces.Length; i++)
            if (pieces[i] != "")
                saveData.TaskTimers[i] = int.Parse(pieces[i], CultureInfo.InvariantCulture);
    }

    public GlobalEvent GetSavedGlobalEvent() => GlobalEvent.Map(saveData);

    /// <summary>
    /// Progress, position and state are copied as they are now, so a later change to them needs
    /// another call or, for the state, UpdateGlobalEventState.
    /// </summary>
    public void SetGlobalEventSaveData(GlobalEvent globalEvent) => saveData = new(globalEvent);

    public void ResetGlobalEventSaveData() => saveData = new();

    public long GetLastPushTime() => saveData?.LastPushTime ?? 0;

    public void SetLastPushTime(long pushTime) => saveData.LastPushTime = pushTime;

    public void UpdateGlobalEventState(GlobalEventStateType stateType) => saveData.StateType = stateType;

    static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
