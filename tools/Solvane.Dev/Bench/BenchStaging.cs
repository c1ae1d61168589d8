using System.Diagnostics;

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

    /// <summary>The 95th-percentile time, in milliseconds, of one update without drawing.</summary>
    public static double UpdateMilliseconds(int frames)
    {
        Player.Frames(60);
        var times = new double[frames];
        for (var frame = 0; frame < frames; frame++)
        {
            var start = Stopwatch.GetTimestamp();
            Player.Frames(1);
            times[frame] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        return Percentile.Of(times, 0.95);
    }
}
