using System.Diagnostics;

namespace GameEngine;

/// <summary>
/// Where the last frame's drawing went, in milliseconds, for reading a slow frame: the world's own picture drawn (where
/// the world is drawn smaller than the screen) and the screen's, each as its drawing calls are recorded and as they are
/// played into the pixels. Main thread only.
/// </summary>
public static class DrawPhases
{
    public static double WorldRecorded { get; private set; }
    public static double WorldPlayed { get; private set; }
    public static double ScreenRecorded { get; private set; }
    public static double ScreenPlayed { get; private set; }

    static long mark;

    internal static void Begin()
    {
        (WorldRecorded, WorldPlayed, ScreenRecorded, ScreenPlayed) = (0, 0, 0, 0);
        mark = Stopwatch.GetTimestamp();
    }

    static double Lap()
    {
        var now = Stopwatch.GetTimestamp();
        var lap = Stopwatch.GetElapsedTime(mark, now).TotalMilliseconds;
        mark = now;
        return lap;
    }

    internal static void WorldDrawn() => WorldRecorded = Lap();

    internal static void WorldShown() => WorldPlayed = Lap();

    internal static void ScreenDrawn() => ScreenRecorded = Lap();

    internal static void ScreenShown() => ScreenPlayed = Lap();
}
