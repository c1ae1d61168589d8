namespace Solvane;

/// <summary>The game's clock. Every answer comes from the device; no time is fetched from a network.</summary>
public sealed class ServerTime
{
    static readonly ServerTime instance = new();

    /// <summary>The last answer of <see cref="GetServerTime"/>.</summary>
    public DateTime LastServerTime { get; private set; } = DateTime.UnixEpoch;
    public bool IsUpdating { get; private set; }

    public static ServerTime Get() => instance;

    /// <summary>UTC seconds since 1970.</summary>
    public static double getTime() => Clock.UnixSeconds;

    public static double getMilliSecTime() => (Clock.UtcNow - DateTime.UnixEpoch).TotalMilliseconds;

    /// <summary>Whole seconds since 1970; a local date counts by its wall-clock value, as if it were UTC.</summary>
    public static long UnixTime(DateTime date, int offset = 0) =>
        (date.Ticks - DateTime.UnixEpoch.Ticks) / TimeSpan.TicksPerSecond + offset;

    public static DateTime UnixTimeToDateTime(double seconds) =>
        DateTime.UnixEpoch.AddTicks((long)(seconds * TimeSpan.TicksPerSecond));

    /// <summary>The device's local date and time.</summary>
    public DateTime GetServerTime()
    {
        IsUpdating = true;
        return LastServerTime = Clock.LocalNow;
    }

    /// <summary>Local wall-clock time as Unix seconds: it differs from <see cref="getTime"/> by the UTC offset.</summary>
    public long GetUnixServerTime() => UnixTime(GetServerTime());

    public void StopUpdateServerTime() => IsUpdating = false;
}
