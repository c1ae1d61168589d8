using System.Buffers;
using System.Runtime.CompilerServices;

namespace Solvane.Art;

/// <summary>
/// An array that a baker keeps from picture to picture for what one picture needs for a while, such as the copies of
/// its solids: borrowed from the shared pool, such arrays now and then found none to lend and were made anew, tens of
/// kilobytes of garbage at a time. Only room for a room's worth is kept; a larger picture borrows as before.
/// </summary>
sealed class KeptArray<T>
{
    /// <summary>A room and its people, some hundreds of solids, fit in this.</summary>
    const int MostKeptBytes = 128 << 10;

    T[] kept = [];
    T[]? borrowed;

    /// <summary>Room for at least so many, until <see cref="GiveBack"/>.</summary>
    public T[] Take(int count)
    {
        if ((long)count * Unsafe.SizeOf<T>() > MostKeptBytes)
            return borrowed = ArrayPool<T>.Shared.Rent(count);
        if (kept.Length < count)
            kept = new T[Math.Max(16, (int)BitOperations.RoundUpToPowerOf2((uint)count))];
        return kept;
    }

    /// <summary>Ends the use of what was taken, of which the first <paramref name="used"/> are let go of.</summary>
    public void GiveBack(int used)
    {
        var holdsReferences = RuntimeHelpers.IsReferenceOrContainsReferences<T>();
        if (borrowed is not null)
            ArrayPool<T>.Shared.Return(borrowed, clearArray: holdsReferences);
        else if (holdsReferences)
            Array.Clear(kept, 0, Math.Min(used, kept.Length));
        borrowed = null;
    }
}
