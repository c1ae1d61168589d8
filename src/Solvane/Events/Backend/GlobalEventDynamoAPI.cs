using System.Globalization;

namespace Solvane;

/// <summary>
/// Keeps the running event in step with the template table: a fresh copy of its template, its end when the template
/// is gone, or a new event; announces the next start, and tries once more 30 seconds after finding nothing.
/// </summary>
public sealed class GlobalEventDynamoAPI : Component
{
    public const float REPEAT_DELAY_TIME = 30;
    public const int MAX_REPEATS_AMOUNT = 1;
    public const string EVENT_PROGRESS_ID_FORMAT = "{0}_{1}";

    public static int REPEATS_COUNTER;

    readonly List<Routine> repeatRoutines = [];

    /// <summary>Whether the last successful read found no record for the running event.</summary>
    public bool TemplateMissing { get; private set; }

    /// <param name="success">Called only when the synchronisation ends without an event to run.</param>
    public void SyncGlobalEvents(GlobalEvent globalEvent, Action<Exception?>? success)
    {
        if (GlobalEventsDynamoConnector.Current is not { } connector)
        {
            Failed(
                globalEvent,
                new InvalidOperationException("There is no GlobalEventsDynamoConnector instance on scene!"),
                success
            );
            return;
        }
        connector.GetAllGlobalEvents(
            records => Synchronize(globalEvent, records, success),
            error => Failed(globalEvent, error, success)
        );
    }

    void Failed(GlobalEvent globalEvent, Exception error, Action<Exception?>? success)
    {
        Log.Warning("GlobalEvents sync error: " + error.Message);
        success?.Invoke(null);
        Repeat(REPEAT_DELAY_TIME, () => Retry(globalEvent, failed: true));
    }

    /// <summary>
    /// What a successful read of the table means for the event. A malformed record (a milestone key that is no whole
    /// number, a task without a type) fails the whole read, as a failed fetch does.
    /// </summary>
    public void Synchronize(
        GlobalEvent globalEvent,
        List<GlobalEventTemplateModel> records,
        Action<Exception?>? success
    )
    {
        var now = GlobalEventTemplateHelper.Now;
        TemplateMissing = false;
        bool chosen;
        try
        {
            // An empty table is a server that briefly serves nothing: the running event stays as it is.
            chosen = records.Count > 0 && ChooseFrom(globalEvent, records, now);
        }
        catch (Exception error) when (error is FormatException or OverflowException)
        {
            Failed(globalEvent, error, success);
            return;
        }
        if (chosen)
            return;
        Log.Info("No global event");
        success?.Invoke(null);
        Repeat(REPEAT_DELAY_TIME, () => Retry(globalEvent, failed: false));
    }

    /// <summary>Whether the records gave the running event its template, ended it, or set a new one up.</summary>
    bool ChooseFrom(GlobalEvent globalEvent, List<GlobalEventTemplateModel> records, int now)
    {
        var next = GlobalEventTemplateHelper.GetNextEventStartTimeFromTemplateList(records, now);
        if (next > 0)
            GlobalEventNotificationCenter.Instance.NotifyNextGlobalEventStartTime(next);
        if (globalEvent.TemplateID != "")
        {
            foreach (var record in records.Where(record => record?.event_template_id == globalEvent.TemplateID))
                if (
                    GlobalEventTemplateFactory.CreateObjectOfType(globalEvent.EventType) is { } template
                    && template.Init(record)
                )
                {
                    GlobalEventNotificationCenter.Instance.NotifyGlobalEventTemplateUpdate(template);
                    return true;
                }
            if (globalEvent.GetCurrentGlobalEventState() != GlobalEventStateType.None)
            {
                TemplateMissing = true;
                globalEvent.Refresh();
                return true;
            }
        }
        if (GlobalEventTemplateHelper.GetProperActiveFromTemplateList(records, now) is not { } chosen)
            return false;
        GlobalEventNotificationCenter.Instance.NotifyGlobalEventTemplateSet(
            chosen,
            GlobalEventTemplateHelper.GetActiveInstanceIDFromTemplate(chosen, now)
        );
        return true;
    }

    void Retry(GlobalEvent globalEvent, bool failed)
    {
        if (REPEATS_COUNTER >= MAX_REPEATS_AMOUNT)
        {
            var message = string.Format(
                CultureInfo.InvariantCulture,
                "GlobalEvent sync ended after {0} tries",
                REPEATS_COUNTER
            );
            if (failed)
                Log.Warning(message);
            else
                Log.Info(message);
            return;
        }
        REPEATS_COUNTER++;
        SyncGlobalEvents(globalEvent, null);
    }

    public void Repeat(float delay, Action? onEnd) => repeatRoutines.Add(Routines.Run(RepeatRoutine(delay, onEnd)));

    public System.Collections.IEnumerator RepeatRoutine(float delay, Action? onEnd)
    {
        yield return Wait.Seconds(delay);
        onEnd?.Invoke();
    }

    public void StopAllRepeats()
    {
        foreach (var routine in repeatRoutines)
            routine.Stop();
        repeatRoutines.Clear();
    }

    protected override void OnDestroyed() => StopAllRepeats();

    /// <summary>Writes the player's row of the instance: the tokens and the diamonds held now.</summary>
    public void SynchronizePlayerProgress(
        string eventTemplateID,
        int eventInstanceID,
        int score,
        Action? onSuccess,
        Action<Exception>? onFailure
    ) =>
        GlobalEventsDynamoConnector.Current?.SynchronizePlayerProgress(
            new GlobalEventLeaderboardModel
            {
                EventID = string.Format(
                    CultureInfo.InvariantCulture,
                    EVENT_PROGRESS_ID_FORMAT,
                    eventTemplateID,
                    eventInstanceID
                ),
                SaveID = CognitoEntry.saveID,
                amount = score,
                diamonds = GameState.Instance.diamondAmount,
            },
            onSuccess,
            onFailure
        );
}
