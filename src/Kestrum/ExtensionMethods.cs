/*
 * Extends sequences, lists and components with helpers that mostly tolerate empty input instead of
 * throwing. Random choices use the shared Rng.Source unless the caller passes a generator, for
 * example a seeded one for repeatable results.
 */
namespace Kestrum;

/// <summary>Small helpers over sequences, lists and components.</summary>
public static class ExtensionMethods
{
    public static IEnumerable<T> Yield<T>(this T item)
    {
        yield return item;
    }

    /// <summary>
    /// An empty list gives the default, which for a value type such as int looks the same as a real
    /// 0.
    /// </summary>
    public static T? PickRandom<T>(this IReadOnlyList<T> list, Random? random = null) =>
        list.Count == 0 ? default : list[(random ?? Rng.Source).Next(list.Count)];

    public static T? Last<T>(this IList<T>? list) => list is { Count: > 0 } ? list[^1] : default;

    public static void Swap<T>(this IList<T> list, int first, int second)
    {
        // An index out of range leaves the list unchanged.
        if (first < 0 || second < 0 || first >= list.Count || second >= list.Count)
            return;
        (list[first], list[second]) = (list[second], list[first]);
    }

    public static void Shuffle<T>(this IList<T> list, Random? random = null)
    {
        random ??= Rng.Source;
        // Fills the list from the end. With three items, n = 3 swaps index 2 with one of 0 to 2,
        // then n = 2 swaps index 1 with 0 or 1.
        for (var n = list.Count; n > 1; n--)
            list.Swap(random.Next(n), n - 1);
    }

    /// <summary>Dependencies before dependants; a cycle throws, or is broken where it closes.</summary>
    public static List<T> TopologicalSort<T>(
        this IEnumerable<T> sequence,
        Func<T, IEnumerable<T>> dependencies,
        bool throwOnCycle
    )
        where T : notnull
    {
        // An item enters visited before its dependencies and done after them, so one that is
        // visited but not done is still on the current path. If A needs B and B needs A, reaching
        // A again is the cycle; without throwing, the output is B, A.
        var visited = new HashSet<T>();
        var done = new HashSet<T>();
        var output = new List<T>();
        foreach (var item in sequence)
            Visit(item);
        return output;

        void Visit(T item)
        {
            if (!visited.Add(item))
            {
                if (!done.Contains(item) && throwOnCycle)
                    throw new InvalidOperationException($"Cyclic dependency found on item '{item}'");
                return;
            }
            foreach (var dependency in dependencies(item))
                Visit(dependency);
            done.Add(item);
            output.Add(item);
        }
    }

    /// <summary>The nearest components of the type down each branch below the object (not the object itself).</summary>
    public static List<T> GetFirstComponents<T>(this Component component)
        where T : class
    {
        var found = new List<T>();
        Collect(component.Owner);
        return found;

        void Collect(SceneObject node)
        {
            foreach (var child in node.Children)
                if (child.Get<T>() is { } hit)
                    found.Add(hit);
                else
                    Collect(child);
        }
    }
}
