/*
 * Queues path orders, searches the level for each and hands the result to the requester through
 * SetPath. CreateMap starts the answering, on a worker thread or, without one, in OnLateUpdate;
 * IsoDestroy and OnDestroyed end it. The queue is shared between threads and guarded by
 * orderListLock, while the volatile pathfinderRunning tells both sides whether orders are still
 * taken.
 */
namespace Solvane;

/// <summary>A map that answers path orders on a worker thread.</summary>
public class PFMapController : MapController
{
    const int whenNoOrdersSleepForMs = 250;

    readonly object orderListLock = new();
    readonly List<OrderInfo> orders = [];
    Thread? Pathfinder;
    volatile bool pathfinderRunning;

    /// <summary>Without a window, searches run at the end of each frame instead, so that a run can be repeated exactly.</summary>
    public bool UsesWorkerThread { get; set; } = !Engine.IsHeadless;

    public bool PathfinderRunning => pathfinderRunning;

    public override void CreateMap<TLevel>(LevelData data)
    {
        base.CreateMap<TLevel>(data);
        // LaunchPathfindingThread returns at once while the flag is set, so it is lowered first.
        // The level already exists by then, ready for the first search.
        pathfinderRunning = false;
        LaunchPathfindingThread();
    }

    public override void IsoDestroy()
    {
        // A search reads the level's tiles, so the worker must have ended before the base tears
        // the map down.
        DisablePathfindingThread();
        base.IsoDestroy();
    }

    protected override void OnDestroyed() => DisablePathfindingThread();

    void LaunchPathfindingThread()
    {
        if (pathfinderRunning)
            return;
        lock (orderListLock)
            orders.Clear();
        pathfinderRunning = true;
        if (!UsesWorkerThread)
            return;
        Pathfinder = new Thread(Work) { Name = "Path finding", IsBackground = true };
        Pathfinder.Start();
    }

    public void DisablePathfindingThread()
    {
        // The worker checks the flag under this lock before it waits, so the pulse cannot slip in
        // between. Join stays outside the lock, because the worker may need it to finish.
        lock (orderListLock)
        {
            pathfinderRunning = false;
            Monitor.Pulse(orderListLock);
        }
        Pathfinder?.Join();
        Pathfinder = null;
    }

    /// <summary>Orders a path. A requester's waiting order is redirected and keeps its start.</summary>
    public void OrderPath(IPathRequester requester, Vector2i from, Vector2i to, PathType pathType)
    {
        if (!pathfinderRunning)
            return;
        lock (orderListLock)
        {
            // Only a waiting order is redirected: (1,1) to (5,5) becomes (1,1) to (9,2). One
            // already taken by the worker is still answered, and the new order is queued beside
            // it.
            if (orders.Find(order => ReferenceEquals(order.player, requester)) is { } waiting)
                (waiting.to, waiting.pathType) = (to, pathType);
            else
                orders.Add(new(requester, from, to, pathType));
            Monitor.Pulse(orderListLock);
        }
    }

    public InterLevelPathInfo? GetPath(Vector2i from, Vector2i to, PathType pathType) =>
        GetLevel<PFLevelController>()?.GetPath(from, to, pathType) is { } path ? new() { paths = [path] } : null;

    protected override void OnLateUpdate()
    {
        while (Pathfinder == null && pathfinderRunning && PopFirstOrder() is { } order)
            Answer(order);
    }

    void Work()
    {
        while (pathfinderRunning)
        {
            OrderInfo? order;
            lock (orderListLock)
            {
                order = PopFirstOrder();
                if (order == null && pathfinderRunning)
                    Monitor.Wait(orderListLock, whenNoOrdersSleepForMs);
            }
            if (order != null)
                Answer(order);
        }
    }

    bool HasAnyOrders() => orders.Count > 0;

    OrderInfo? PopFirstOrder()
    {
        if (!HasAnyOrders())
            return null;
        var order = orders[0];
        orders.RemoveAt(0);
        return order;
    }

    void Answer(OrderInfo order)
    {
        try
        {
            order.player.SetPath(GetPath(order.from, order.to, order.pathType));
        }
        catch (Exception error)
        {
            Log.Error($"Path finding stopped at the order from {order.from} to {order.to}: {error}");
            // The failed order rejoins the queue, but answering stops and OrderPath ignores new
            // orders until CreateMap launches again, which empties the queue.
            lock (orderListLock)
                orders.Add(order);
            pathfinderRunning = false;
        }
    }
}
