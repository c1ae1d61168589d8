namespace GameEngine;

/// <summary>The only source of time: frames, game time, and the date.</summary>
public static class Clock
{
    public const int FramesPerSecond = 60;

    /// <summary>Every update lasts exactly this long in real time.</summary>
    public const float Step = 1f / FramesPerSecond;

    static DateTime? simulatedStart;

    public static float TimeScale { get; set; } = 1;
    public static float DeltaTime => Step * TimeScale;
    public static float RealDeltaTime => Step;
    public static int FrameCount { get; private set; }

    /// <summary>Scaled seconds since the start.</summary>
    public static float Time => (float)PreciseTime;
    public static double PreciseTime { get; private set; }

    /// <summary>Unscaled seconds of updates since the start.</summary>
    public static float RealTime => (float)PreciseRealTime;
    public static double PreciseRealTime => (double)FrameCount / FramesPerSecond;

    public static DateTime UtcNow => Pinned ?? simulatedStart?.AddSeconds(PreciseRealTime) ?? DateTime.UtcNow;
    public static DateTime LocalNow => TimeZoneInfo.ConvertTimeFromUtc(UtcNow, Zone);
    public static double UnixSeconds => (UtcNow - DateTime.UnixEpoch).TotalSeconds;
    public static TimeZoneInfo Zone { get; set; } = TimeZoneInfo.Local;

    internal static DateTime? Pinned { get; set; }

    /// <summary>Sets the date, which from then on follows the frames and not the system clock.</summary>
    public static void Simulate(DateTime utcNow) =>
        simulatedStart = DateTime.SpecifyKind(utcNow, DateTimeKind.Utc).AddSeconds(-PreciseRealTime);

    internal static void Advance()
    {
        FrameCount++;
        PreciseTime += (double)TimeScale / FramesPerSecond;
    }
}
