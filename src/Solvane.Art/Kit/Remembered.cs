namespace Solvane.Art;

/// <summary>
/// What was built for the last few keys, shared by every thread: the parts of people, which many frames and many
/// people have in common. When full, it forgets all of them at once.
/// </summary>
/// <param name="most">How many are kept.</param>
sealed class Remembered<TKey, TValue>(int most)
    where TKey : notnull
    where TValue : class
{
    readonly Dictionary<TKey, TValue> known = [];

    /// <summary>What was built for the key, or what the build makes of what it is given, kept for the next time.</summary>
    public TValue Of<TGiven>(TKey key, TGiven given, Func<TGiven, TValue> build)
    {
        lock (known)
            if (known.TryGetValue(key, out var kept))
                return kept;
        var built = build(given);
        lock (known)
        {
            if (known.Count >= most)
                known.Clear();
            return known.TryAdd(key, built) ? built : known[key];
        }
    }
}
