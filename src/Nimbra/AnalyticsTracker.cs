using Kestrum.Firebase;

namespace Tannox.Zephlane;

/// <summary>Reports the layer's own advertisement analytics: displays, fills, failures, and once that this is no tablet.</summary>
public sealed class AnalyticsTracker : Component
{
    /// <summary>The connectivity probe that a failure report waits for; without an address no failure is reported.</summary>
    public static string? ProbeAddress { get; set; }

    /// <summary>The screen's diagonal in inches from its size in pixels and its density; none when unknown.</summary>
    public static Func<double?> ScreenDiagonalInches { get; set; } = () => null;

    static readonly HttpClient Http = new();

    static IFirebaseService? Firebase => Core.GetService<IFirebaseService>();

    public void TrackDisplay(AdType adType, string placement)
    {
        if (adType == AdType.banner)
            return;
        Firebase?.LogEvent(
            "ad",
            new Dictionary<string, object?> { ["ad_type"] = adType.ToString(), ["ad_location"] = placement }
        );
        if (adType == AdType.rewarded)
            Firebase?.LogEvent("ad_video", new Dictionary<string, object?> { ["ad_location"] = placement });
    }

    public void TrackFill(AdType adType)
    {
        if (adType == AdType.banner || Firebase is not { } firebase)
            return;
        firebase.LogEvent("ad_fill", new Dictionary<string, object?> { ["ad_type"] = adType.ToString() });
    }

    public void TrackAdFail(AdType adType, string placement)
    {
        if (adType != AdType.banner)
            StartRoutine(TrackAdFailRoutine(adType, placement));
    }

    /// <summary>Reports a failure only when the network answers: offline, a failure is the network's, not the ad's.</summary>
    public IEnumerator TrackAdFailRoutine(AdType adType, string placement)
    {
        yield return Wait.EndOfFrame;
        if (ProbeAddress is not { Length: > 0 } address)
        {
            GameEngine.Log.Warning("No internet connection");
            yield break;
        }
        var probe = Http.GetAsync(address);
        yield return Wait.Until(() => probe.IsCompleted);
        if (probe.Status != TaskStatus.RanToCompletion || !probe.Result.IsSuccessStatusCode)
        {
            GameEngine.Log.Warning("No internet connection");
            yield break;
        }
        probe.Result.Dispose();
        Firebase?.LogEvent(
            "ad_fail",
            new Dictionary<string, object?> { ["ad_type"] = adType.ToString(), ["ad_location"] = placement }
        );
    }

    public void TrackNoTablet()
    {
        if (!_IsTablet())
            Firebase?.LogEventOnce("no_tablet");
    }

    public bool IsLimitedAdTracking() => false;

    public static bool _IsTablet()
    {
        try
        {
            return ScreenDiagonalInches() >= 7.0;
        }
        catch (Exception)
        {
            return false;
        }
    }

    /// <summary>The diagonal in inches of a screen of that many pixels at those densities.</summary>
    public static double Diagonal(double width, double height, double xdpi, double ydpi) =>
        Math.Sqrt(Math.Pow(height / ydpi, 2) + Math.Pow(width / xdpi, 2));
}
