/*
 * Runs the earning cycle of an income station as two states that replace each other: a countdown
 * to a spawn time, then coins waiting to be collected. OnUpdate ends the countdown and a
 * Collecting notification ends the wait; each time the station is handed a new state object, so a
 * countdown's end time never changes during its life. The saved text is the state word, followed
 * while counting by a semicolon and the end time.
 */
namespace Solvane;

/// <summary>A state of an income station: it does nothing and saves nothing.</summary>
public class ResourceSpawnerDecorationBaseState(ResourceSpawnerDecoration parentObject) : IState
{
    protected ResourceSpawnerDecoration parentObject = parentObject;
    protected ResourceSpawnerDecorationInfo info => parentObject.DecorationInfo;

    /// <summary>Whole seconds since 1970 by the device clock.</summary>
    public static int Now => (int)new DateTimeOffset(Clock.UtcNow).ToUnixTimeSeconds();

    public virtual void OnEnter() { }

    public virtual void OnExit() { }

    public virtual void OnUpdate() { }

    public virtual string SaveToString() => "";

    public virtual void Notify(int id, object? parameters) { }
}

/// <summary>Counting down to the next coins.</summary>
public sealed class ResourceSpawnerDecorationGeneratingState(ResourceSpawnerDecoration parentObject, int spawnTime)
    : ResourceSpawnerDecorationBaseState(parentObject)
{
    public int spawnTime { get; } = spawnTime;

    public int SecondsLeft => Math.Max(0, spawnTime - Now);

    public override void OnEnter() => parentObject.SwitchAnimation(true);

    public override void OnUpdate()
    {
        // The floor of 1 keeps an interval of zero from dividing by zero below.
        float interval = Math.Max(1, info.intervalCollectables);
        // With an interval of 60 and 15 seconds left, the bar stands at 1 - 15/60 = 0.75.
        parentObject.SetBadgeProperFillRate(1 - (spawnTime - Now) / interval);
        // Strictly later: in the second where Now equals spawnTime the bar is full, and the coins
        // follow one second on.
        if (Now > spawnTime)
        {
            parentObject.SetResourceSpawnerDecorationState(
                new ResourceSpawnerDecorationReadyToCollectState(parentObject, isFromSave: false)
            );
            parentObject.SetBadgeProperFillRate(0);
        }
    }

    public override string SaveToString() =>
        FormattableString.Invariant($"{ResourceSpawnerStatus.Generating};{spawnTime}");
}

/// <summary>Coins lie on the station until it is tapped.</summary>
public sealed class ResourceSpawnerDecorationReadyToCollectState(
    ResourceSpawnerDecoration parentObject,
    bool isFromSave
) : ResourceSpawnerDecorationBaseState(parentObject)
{
    public bool _isFromSave { get; } = isFromSave;

    public override void OnEnter()
    {
        // A state restored from a save skips creating the coins.
        if (!_isFromSave)
            parentObject.CreateCollectables();
        parentObject.SwitchAnimation(false);
        BadgeNotificationCenter.DemandRefresh();
    }

    public override void Notify(int id, object? parameters)
    {
        if (id == (int)SpawnerNotifications.Collecting)
        {
            parentObject.HandleCollecting();
            // The next countdown runs from the moment of collecting, so time spent waiting earns
            // nothing.
            parentObject.SetResourceSpawnerDecorationState(
                new ResourceSpawnerDecorationGeneratingState(parentObject, Now + info.intervalCollectables)
            );
        }
    }

    public override string SaveToString() => $"{ResourceSpawnerStatus.ReadyToCollect}";
}
