namespace Solvane;

// TODO(events): starting, running and ending a global event, its tasks, timer and badge
public class GlobalEventController : Component
{
    public void Initialize(bool visitingMode) { }

    public void IsoDestroy() { }

    public static Action<GlobalEventState, bool>? OnRefresh;
    public static Action<long>? OnTimeUpdate;

    public GlobalEventState State => GlobalEventState.None;

    /// <summary>The running global event, or none.</summary>
    public GlobalEvent? CurrentGlobalEvent => null;
    public int UnlockLevel => int.MaxValue;
    public IReadOnlyList<GlobalEventTask> CurrentTasks => [];

    public string GetBadgeAddress() => "";
}
