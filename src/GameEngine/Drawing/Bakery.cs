namespace GameEngine;

/// <summary>
/// Background threads that make pictures. A screenshot redraws until they have nothing left to do. Pictures of things
/// that come and go, such as passers-by, wait until the scenery has none left to make, and never take every baker:
/// a scenery job that comes meanwhile, such as a scaled copy, is begun at once. While the loading screen stands, and
/// nothing else runs, more bake its scenery.
/// </summary>
public static class Bakery
{
    /// <summary>
    /// In a window, at most this many bake at once. Each baker's depth and light buffers are megabytes of garbage per
    /// picture: with a baker for each of fifteen cores, twenty loads of a full resort peaked some 70 MB higher than
    /// with six. Without a window, where screenshots wait for every bake, all cores but two bake.
    /// </summary>
    const int MostBakers = 6;

    /// <summary>Guards the queues and the counts of bakers.</summary>
    static readonly object gate = new();

    /// <summary>
    /// The heaviest first, and in the order asked among the equally heavy: a large picture begun last kept the loading
    /// screen up after every other baker was done.
    /// </summary>
    static readonly PriorityQueue<Action, (int Lighter, long Asked)> scenery = new();
    static readonly Queue<Action> poppingIn = [];
    static readonly int bakers = Engine.IsHeadless
        ? Math.Max(1, Environment.ProcessorCount - 2)
        : Math.Clamp(Environment.ProcessorCount - 2, 1, MostBakers);

    /// <summary>
    /// Bakers more, while the launch's loading screen holds back the pictures that may pop in, before the game is first
    /// playable: then the scenery it waits for is all the work there is, and with an empty cache it waited two seconds
    /// for six bakers. They take nothing but scenery and end once the screen lifts, with whatever each kept from picture
    /// to picture, so what the game holds after is as with six. A visit's loading screen has six: with more, fifty visits
    /// peaked 8-17 MB higher. Not without a window, where all the bakers there may be bake already.
    /// </summary>
    internal static int Rushers { get; set; } =
        Engine.IsHeadless ? 0 : Math.Max(0, Environment.ProcessorCount - 2 - bakers);

    static int rushing;
    static int poppingInUnderWay;
    static bool poppingInHeld;
    static int pending;
    static int pendingScenery;
    static int added;

    static Bakery()
    {
        for (var i = 0; i < bakers; i++)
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

    /// <summary>
    /// While set, no picture that may pop in is begun: the loading screen holds them, so that the scenery it waits for has
    /// every baker and the main thread its core. Waiting for every bake lifts it.
    /// </summary>
    public static bool HoldPoppingIn
    {
        get => Volatile.Read(ref poppingInHeld);
        set
        {
            lock (gate)
            {
                poppingInHeld = value;
                Monitor.PulseAll(gate);
                var rushers = value && !StartPhases.HasReached(StartPhases.Playable) ? Rushers : 0;
                if (rushing < rushers && LoadTrace.IsOn)
                    LoadTrace.Mark($"bakers rushing: {rushers} more");
                for (; rushing < rushers; rushing++)
                    new Thread(Rush)
                    {
                        IsBackground = true,
                        Name = "Bakery rush",
                        Priority = ThreadPriority.BelowNormal,
                    }.Start();
            }
        }
    }

    /// <summary>The bakers that are not <see cref="Rushers"/>.</summary>
    internal static int Bakers => bakers;

    /// <summary>The <see cref="Rushers"/> at work or waiting for scenery.</summary>
    internal static int Rushing
    {
        get
        {
            lock (gate)
                return rushing;
        }
    }

    /// <summary>How many jobs there have ever been.</summary>
    public static int Added => Volatile.Read(ref added);

    /// <param name="mayPopIn">
    /// Made after every job of the scenery that is waiting, by some of the bakers only, and not counted in
    /// <see cref="PendingScenery"/>.
    /// </param>
    /// <param name="weight">
    /// Of a scenery job, how much work it is against the others, roughly: the heaviest waiting is begun first.
    /// </param>
    public static void Add(Action job, bool mayPopIn = false, int weight = 0)
    {
        var asked = Interlocked.Increment(ref added);
        Interlocked.Increment(ref pending);
        if (!mayPopIn)
            Interlocked.Increment(ref pendingScenery);
        lock (gate)
        {
            if (mayPopIn)
                poppingIn.Enqueue(job);
            else
                scenery.Enqueue(job, (-weight, asked));
            Monitor.PulseAll(gate);
        }
    }

    public static void WaitUntilIdle()
    {
        HoldPoppingIn = false;
        while (Pending > 0)
            Thread.Sleep(1);
    }

    /// <summary>A baker while the hold lasts, for the scenery alone.</summary>
    static void Rush()
    {
        while (true)
        {
            Action? job;
            lock (gate)
            {
                while (!scenery.TryDequeue(out job, out _))
                {
                    if (!poppingInHeld)
                    {
                        rushing--;
                        return;
                    }
                    Monitor.Wait(gate);
                }
            }
            Log.Guard(job!, "baking");
            Interlocked.Decrement(ref pendingScenery);
            Interlocked.Decrement(ref pending);
        }
    }

    static void Work()
    {
        // With one baker, it makes everything in turn; with more, one at least is always left for the scenery.
        var mostPoppingIn = Math.Max(1, bakers - 2);
        while (true)
        {
            Action? job;
            bool isScenery;
            lock (gate)
            {
                while (
                    !(isScenery = scenery.TryDequeue(out job, out _))
                    && !(poppingInUnderWay < mostPoppingIn && !poppingInHeld && poppingIn.TryDequeue(out job))
                )
                    Monitor.Wait(gate);
                if (!isScenery)
                    poppingInUnderWay++;
            }
            Log.Guard(job!, "baking");
            if (isScenery)
                Interlocked.Decrement(ref pendingScenery);
            else
                lock (gate)
                {
                    poppingInUnderWay--;
                    Monitor.PulseAll(gate);
                }
            Interlocked.Decrement(ref pending);
        }
    }
}
