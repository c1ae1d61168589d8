/*
 * Passes announcements from the game to whoever has subscribed, through one shared instance.
 * Event-wide news goes through plain events raised by the Notify methods, while countable moments
 * of play go through a notifier per kind, to which tasks attach their handlers. Delivery is
 * synchronous, on the caller's thread, and an announcement without subscribers does nothing and is
 * not kept for later.
 */
namespace Solvane;

/// <summary>Carries the moments of play that event tasks count, and the event system's own announcements.</summary>
public sealed class GlobalEventNotificationCenter
{
    public static GlobalEventNotificationCenter Instance { get; } = new();

    /// <summary>A template is to start; the number tells its repetitions apart.</summary>
    public event Action<GlobalEventTemplate, int>? OnGlobalEventTemplateSet;
    public event Action<GlobalEventTemplate>? OnGlobalEventTemplateUpdate;
    public event Action? OnGlobalEventStateRefresh;
    public event Action<GlobalEventTask>? OnGlobalEventTaskProgressRefresh;

    /// <summary>The next event's start, in Unix seconds.</summary>
    public event Action<long>? OnGlobalEventNextTemplateStartTimeSync;

    /// <summary>
    /// A task must subscribe to the notifier that matches its kind; its handler then still checks
    /// the task type carried in the arguments.
    /// </summary>
    public readonly Notifier<GlobalEventTaskTagArgs> buildTaskEvent = new();
    public readonly Notifier<GlobalEventTaskActionArgs> actionTaskEvent = new();
    public readonly Notifier<GlobalEventTaskTagArgs> clientTaskEvent = new();
    public readonly Notifier<GlobalEventTaskItemArgs> collectItemTaskEvent = new();
    public readonly Notifier<GlobalEventTaskItemArgs> donateItemTaskEvent = new();

    private GlobalEventNotificationCenter() { }

    public void NotifyGlobalEventTemplateSet(GlobalEventTemplate template, int instanceID) =>
        OnGlobalEventTemplateSet?.Invoke(template, instanceID);

    public void NotifyGlobalEventTemplateUpdate(GlobalEventTemplate template) =>
        OnGlobalEventTemplateUpdate?.Invoke(template);

    public void NotifyGlobalEventStateRefresh() => OnGlobalEventStateRefresh?.Invoke();

    public void NotifyGlobalEventTaskProgressRefresh(GlobalEventTask globalEventTask) =>
        OnGlobalEventTaskProgressRefresh?.Invoke(globalEventTask);

    public void NotifyNextGlobalEventStartTime(long startTime) =>
        OnGlobalEventNextTemplateStartTimeSync?.Invoke(startTime);

    /// <summary>
    /// An event can be raised only inside the type that declares it, so Invoke is what lets other
    /// classes announce.
    /// </summary>
    public sealed class Notifier<T>
        where T : BaseNotificationEventArgs
    {
        public event Action<T>? Notification;

        public void Invoke(T eventArgs) => Notification?.Invoke(eventArgs);
    }
}
