using System.Collections.Concurrent;

namespace GameEngine;

/// <summary>Background threads that make pictures. A screenshot redraws until they have nothing left to do.</summary>
public static class Bakery
{
    /// <summary>
    /// In a window, at most this many bake at once. Each baker's depth and light buffers are megabytes of garbage per
    /// picture: with a baker for each of fifteen cores, twenty loads of a full resort peaked some 70 MB higher than
    /// with six. Without a window, where screenshots wait for every bake, all cores but two bake.
    /// </summary>
    const int MostBakers = 6;

    static readonly BlockingCollection<Action> jobs = [];
    static int pending;
    static int added;

    static Bakery()
    {
        var bakers = Math.Max(1, Environment.ProcessorCount - 2);
        for (var i = 0; i < (Engine.IsHeadless ? bakers : Math.Min(bakers, MostBakers)); i++)
            new Thread(Work)
            {
                IsBackground = true,
                Name = "Bakery",
                Priority = ThreadPriority.BelowNormal,
            }.Start();
    }

    public static int Pending => Volatile.Read(ref pending);

    /// <summary>How many jobs there have ever been.</summary>
    public static int Added => Volatile.Read(ref added);

    public static void Add(Action job)
    {
        Interlocked.Increment(ref added);
        Interlocked.Increment(ref pending);
        jobs.Add(job);
    }

    public static void WaitUntilIdle()
    {
        while (Pending > 0)
            Thread.Sleep(1);
    }

    static void Work()
    {
        foreach (var job in jobs.GetConsumingEnumerable())
        {
            Log.Guard(job, "baking");
            Interlocked.Decrement(ref pending);
        }
    }
}
