/*
 * Models the phases of the running event as state objects that react to a repeated refresh
 * notification. Ready and active states share the check that replaces them with a completed state
 * once the template instance is no longer live. Constructing a state already has effects: the
 * active one starts the event's listeners and the completed one stops them. The factory rebuilds a
 * state from its type.
 */
namespace Solvane;

/// <summary>
/// The save data stores a state by its name, so a renamed member can no longer be read from an
/// existing save.
/// </summary>
public enum GlobalEventStateType
{
    None,
    ReadyToStart,
    Active,
    Completed,
}

/// <summary>A state of the running event. The event's once-a-second refresh lets the state check the schedule.</summary>
public class GlobalEventState : IState
{
    /// <summary>The notification that the event sends each second and after a synchronisation.</summary>
    public const int REFRESH = 1;

    protected readonly GlobalEvent globalEvent;
    protected GlobalEventStateType type = GlobalEventStateType.None;

    public GlobalEventState(GlobalEvent globalEvent) => this.globalEvent = globalEvent;

    public virtual void Notify(int id, object? parameters) { }

    public virtual void OnEnter() { }

    public virtual void OnExit() { }

    public virtual void OnUpdate() { }

    public virtual string SaveToString() => $"{type}%";

    public virtual bool LoadFromString(string text) => true;

    public GlobalEventStateType GetStateType() => type;

    protected static void AnnounceRefresh() => GlobalEventNotificationCenter.Instance.NotifyGlobalEventStateRefresh();
}

/// <summary>Ready and active events end when their instance is no longer live.</summary>
public abstract class GlobalEventRunningState : GlobalEventState
{
    /// <summary>
    /// True until the first refresh that finds the event live, which is announced once even though
    /// the state did not change.
    /// </summary>
    protected bool onFirstSync = true;

    public bool IsFromSave { get; }

    protected GlobalEventRunningState(GlobalEvent globalEvent, GlobalEventStateType stateType, bool isFromSave)
        : base(globalEvent) => (type, IsFromSave) = (stateType, isFromSave);

    public override void Notify(int id, object? parameters)
    {
        if (id != REFRESH)
            return;
        var now = GlobalEventTemplateHelper.Now;
        if (!GlobalEventTemplateHelper.IsTemplateInstanceActive(globalEvent.GetTemplate(), globalEvent.InstanceID, now))
        {
            // The new state's constructor stops the listeners before SetState receives it. The
            // return below keeps this replaced state from announcing a second time.
            globalEvent.SetState(new GlobalEventCompletedState(globalEvent, isFromSave: false));
            AnnounceRefresh();
            return;
        }
        if (onFirstSync)
        {
            onFirstSync = false;
            AnnounceRefresh();
        }
    }
}

public sealed class GlobalEventReadyToStartState(GlobalEvent globalEvent, bool isFromSave)
    : GlobalEventRunningState(globalEvent, GlobalEventStateType.ReadyToStart, isFromSave);

/// <summary>Its tasks count while it lasts.</summary>
public sealed class GlobalEventActiveState : GlobalEventRunningState
{
    /// <summary>
    /// Listening starts on construction, so build this state only for an event whose tasks should
    /// count from now on.
    /// </summary>
    public GlobalEventActiveState(GlobalEvent globalEvent, bool isFromSave)
        : base(globalEvent, GlobalEventStateType.Active, isFromSave) => globalEvent.StartListeners();
}

public sealed class GlobalEventCompletedState : GlobalEventState
{
    bool onFirstSync = true;

    public bool IsFromSave { get; }

    public GlobalEventCompletedState(GlobalEvent globalEvent, bool isFromSave)
        : base(globalEvent)
    {
        (type, IsFromSave) = (GlobalEventStateType.Completed, isFromSave);
        globalEvent.StopListeners();
    }

    /// <summary>
    /// Nothing is checked against the schedule here, so a completed state stays as it is and
    /// announces itself on its first refresh only.
    /// </summary>
    public override void Notify(int id, object? parameters)
    {
        if (id != REFRESH || !onFirstSync)
            return;
        onFirstSync = false;
        AnnounceRefresh();
    }
}

public static class GlobalEventStateFactory
{
    /// <summary>
    /// None and unlisted values give null, which the caller must handle.
    /// </summary>
    public static GlobalEventState? CreateObjectIfType(
        GlobalEvent globalEvent,
        GlobalEventStateType type,
        bool isFromSave
    ) =>
        type switch
        {
            GlobalEventStateType.ReadyToStart => new GlobalEventReadyToStartState(globalEvent, isFromSave),
            GlobalEventStateType.Active => new GlobalEventActiveState(globalEvent, isFromSave),
            GlobalEventStateType.Completed => new GlobalEventCompletedState(globalEvent, isFromSave),
            _ => null,
        };
}
