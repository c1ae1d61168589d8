namespace GameEngine;

/// <summary>
/// Holds the pictures of a cache that nothing has drawn for a while to a budget in bytes, giving back the longest
/// undrawn first; what is drawn now is never given back for it. A cache offers each picture undrawn long enough, and
/// then frees the first <see cref="Excess"/> of them. Made once and reused, so that a look allocates nothing. Main
/// thread only.
/// </summary>
sealed class UndrawnBudget<TKey>(int capacity)
{
    readonly List<(int LastFrame, long Bytes, TKey Key)> offered = new(capacity);
    long undrawn;

    static readonly Comparison<(int LastFrame, long Bytes, TKey Key)> oldestFirst = static (a, b) =>
        a.LastFrame.CompareTo(b.LastFrame);

    /// <summary>The bytes offered since the last <see cref="Begin"/>.</summary>
    public long Undrawn => undrawn;

    public void Begin()
    {
        offered.Clear();
        undrawn = 0;
    }

    public void Offer(TKey key, int lastFrame, long bytes)
    {
        offered.Add((lastFrame, bytes, key));
        undrawn += bytes;
    }

    /// <summary>
    /// How many of the longest undrawn pictures must go for the rest to fit the budget; they are then, in that order,
    /// the first keys this answers by index.
    /// </summary>
    public int Excess(long budget)
    {
        if (undrawn <= budget)
            return 0;
        offered.Sort(oldestFirst);
        var (count, left) = (0, undrawn);
        while (left > budget && count < offered.Count)
            left -= offered[count++].Bytes;
        return count;
    }

    public TKey this[int index] => offered[index].Key;
}
