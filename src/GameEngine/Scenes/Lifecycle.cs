using System.Reflection;

namespace GameEngine;

/// <summary>Keeps the lists that drive components through their callbacks.</summary>
static class Lifecycle
{
    /// <summary>What one component class overrides, and its created instances.</summary>
    sealed class Kind(Type type)
    {
        public readonly bool Updates = Overrides(type, "OnUpdate");
        public readonly bool LateUpdates = Overrides(type, "OnLateUpdate");
        public readonly HashSet<Component> Instances = [];

        static bool Overrides(Type type, string method) =>
            type.GetMethod(method, BindingFlags.Instance | BindingFlags.NonPublic, [])?.DeclaringType
            != typeof(Component);
    }

    static readonly Dictionary<Type, Kind> kinds = [];
    static readonly Queue<Component> awaitingStart = [];
    static readonly List<Component> updating = [];
    static readonly List<Component> lateUpdating = [];
    static readonly List<(EngineObject Target, double Time)> doomed = [];

    public static void Register(Component component)
    {
        var type = component.GetType();
        if (!kinds.TryGetValue(type, out var kind))
            kinds[type] = kind = new(type);
        kind.Instances.Add(component);
    }

    public static void Unregister(Component component) => kinds[component.GetType()].Instances.Remove(component);

    /// <summary>
    /// Created components on active objects, oldest first, in a list made once at its size and sorted in place: the game
    /// asks for its rooms, makers and fields every second, and through queries it left several times their size behind.
    /// </summary>
    public static List<T> Active<T>()
        where T : class
    {
        var count = 0;
        foreach (var (type, kind) in kinds)
            if (type.IsAssignableTo(typeof(T)))
                count += kind.Instances.Count;
        var active = new List<T>(count);
        Active(active);
        return active;
    }

    /// <summary>Every active component of a class or an interface, oldest first, in place of what the list held.</summary>
    public static void Active<T>(List<T> into)
        where T : class
    {
        into.Clear();
        foreach (var (type, kind) in kinds)
            if (type.IsAssignableTo(typeof(T)))
                foreach (var component in kind.Instances)
                    if (component.Owner.ActiveInHierarchy)
                        into.Add((T)(object)component);
        into.Sort(static (a, b) => ((Component)(object)a).InstanceId.CompareTo(((Component)(object)b).InstanceId));
    }

    public static void Schedule(Component component, bool needsStart)
    {
        if (needsStart)
            awaitingStart.Enqueue(component);
        var kind = kinds[component.GetType()];
        if (kind.Updates && !component.ListedForUpdate)
        {
            component.ListedForUpdate = true;
            updating.Add(component);
        }
        if (kind.LateUpdates && !component.ListedForLateUpdate)
        {
            component.ListedForLateUpdate = true;
            lateUpdating.Add(component);
        }
    }

    public static void RunStarts()
    {
        while (awaitingStart.TryDequeue(out var component))
            component.StartIfDue();
    }

    public static void RunUpdates() => Run(updating, Callback.Update);

    public static void RunLateUpdates() => Run(lateUpdating, Callback.LateUpdate);

    public static void Broadcast(Callback callback)
    {
        foreach (var component in Active<Component>())
            if (component.IsRunning)
                component.Call(callback);
    }

    public static void DestroyLater(EngineObject target, float delay) =>
        doomed.Add((target, Clock.PreciseTime + delay));

    public static void RunDestructions()
    {
        var kept = 0;
        for (var i = 0; i < doomed.Count; i++)
        {
            var (target, time) = doomed[i];
            if (target.IsDestroyed)
                continue;
            if (time > Clock.PreciseTime)
                doomed[kept++] = (target, time);
            else if (target is SceneObject sceneObject)
                sceneObject.DestroyNow();
            else if (target is Component component)
            {
                component.RunDestroyed();
                component.MarkDestroyed();
                component.Owner.Remove(component);
            }
        }
        doomed.RemoveRange(kept, doomed.Count - kept);
    }

    // Components enabled during the pass wait for the next one; those that stopped running drop out here.
    static void Run(List<Component> list, Callback callback)
    {
        RunStarts();
        var count = list.Count;
        var kept = 0;
        for (var i = 0; i < count; i++)
        {
            var component = list[i];
            component.StartIfDue();
            if (component.IsRunning)
            {
                if (kept != i)
                    list[kept] = component;
                kept++;
                component.Call(callback);
            }
            else if (callback == Callback.Update)
                component.ListedForUpdate = false;
            else
                component.ListedForLateUpdate = false;
        }
        list.RemoveRange(kept, count - kept);
    }
}
