using System.Collections.Concurrent;

namespace GameEngine;

/// <summary>
/// Background threads that make pictures. A screenshot redraws until they have nothing left to do. Pictures of things
/// that come and go, such as passers-by, wait until the scenery has none left to make.
/// </summary>
public static class Bakery
{
    /// <summary>
    /// In a window, at most this many bake at once. Each baker's depth and light buffers are megabytes of garbage per
    /// picture: with a baker for each of fifteen cores, twenty loads of a full resort peaked some 70 MB higher than
    /// with six. Without a window, where screenshots wait for every bake, all cores but two bake.
    /// </summary>
    const int MostBakers = 6;

    static readonly ConcurrentQueue<Action> scenery = [],
        poppingIn = [];

    // One count for each job in either queue: a baker that takes one finds a job waiting.
    static readonly SemaphoreSlim waiting = new(0);
    static int pending;
    static int pendingScenery;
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

    /// <summary>The jobs under way or waiting that are not <see cref="Sprite.MayPopIn"/>: what the view needs to look whole.</summary>
    public static int PendingScenery => Volatile.Read(ref pendingScenery);

    /// <summary>How many jobs there have ever been.</summary>
    public static int Added => Volatile.Read(ref added);

    /// <param name="mayPopIn">Made after every job of the scenery that is waiting, and not counted in <see cref="PendingScenery"/>.</param>
    public static void Add(Action job, bool mayPopIn = false)
    {
        Interlocked.Increment(ref added);
        Interlocked.Increment(ref pending);
        if (!mayPopIn)
            Interlocked.Increment(ref pendingScenery);
        (mayPopIn ? poppingIn : scenery).Enqueue(job);
        waiting.Release();
    }

    public static void WaitUntilIdle()
    {
        while (Pending > 0)
            Thread.Sleep(1);
    }

    static void Work()
    {
        while (true)
        {
            waiting.Wait();
            var isScenery = scenery.TryDequeue(out var job);
            if (!isScenery)
                poppingIn.TryDequeue(out job);
            Log.Guard(job!, "baking");
            if (isScenery)
                Interlocked.Decrement(ref pendingScenery);
            Interlocked.Decrement(ref pending);
        }
    }
}
