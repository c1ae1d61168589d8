using System.Diagnostics;
using System.Runtime;

namespace Solvane.Dev;

/// <summary>Fills a resort with placed objects from the catalogue, and times its rules, inside a driven game.</summary>
public static class BenchStaging
{
    /// <summary>Small things of one tile, so that many fit on the land a new resort has.</summary>
    static readonly string[] fillers = ["daisies", "palm3", "small_hedge", "tulips", "fern", "hibiscus"];

    public static int PlacedCount => Scenes.FindAll<RotatableObject>().Count;

    /// <summary>Places objects until the island holds the given number, and answers how many it holds.</summary>
    public static int Fill(int count)
    {
        for (var next = 0; PlacedCount < count; next++)
            try
            {
                Staging.Place(fillers[next % fillers.Length]);
            }
            catch (InvalidOperationException)
            {
                break;
            }
        Player.Frames(10);
        return PlacedCount;
    }

    /// <summary>Timed frames that the runtime spent compiling or collecting in, which a steady figure has none of.</summary>
    public sealed record UpdateTimes(double Milliseconds, long CompiledMethods, int Collections);

    /// <summary>Half a second of frames in which nothing new is compiled: the rules run as they will from now on.</summary>
    const int QuietFrames = 30;
    const double MostWarmingSeconds = 20;

    /// <summary>
    /// The 95th-percentile time, in milliseconds, of one update without drawing. The rules first run until the runtime
    /// has stopped compiling them anew, as their first calls run unoptimised code that is replaced in the background a
    /// moment later; and the garbage of filling the resort is collected, so that its collection does not fall among the
    /// timed frames. What the rules themselves compile or collect while timed is counted beside the time.
    /// </summary>
    public static UpdateTimes UpdateMilliseconds(int frames)
    {
        var warming = Stopwatch.GetTimestamp();
        for (
            var quiet = 0;
            quiet < QuietFrames && Stopwatch.GetElapsedTime(warming).TotalSeconds < MostWarmingSeconds;
            quiet++
        )
        {
            var compiled = JitInfo.GetCompiledMethodCount();
            // Paced as a player's frames are, so that the compiler's delay before it optimises passes as it would.
            Player.Frames(1);
            Thread.Sleep(TimeSpan.FromSeconds(Clock.Step));
            if (JitInfo.GetCompiledMethodCount() != compiled)
                quiet = -1;
        }
        GC.Collect();
        GC.WaitForPendingFinalizers();
        var (compiledBefore, collectionsBefore) = (JitInfo.GetCompiledMethodCount(), GC.CollectionCount(0));
        var times = new double[frames];
        for (var frame = 0; frame < frames; frame++)
        {
            var start = Stopwatch.GetTimestamp();
            Player.Frames(1);
            times[frame] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        return new(
            Percentile.Of(times, 0.95),
            JitInfo.GetCompiledMethodCount() - compiledBefore,
            GC.CollectionCount(0) - collectionsBefore
        );
    }
}
