namespace Kestrum.CrossPromo;

/// <summary>Receives the events of a house-ad view: the ad's identifier, the event's name and its data.</summary>
public sealed class AndroidCallbackHandler(AndroidCallbackHandler.AndroidAdEventReceivedDelegate callback)
{
    public const string ListenerInterface = "com.tannox.crosspromotion.WebViewAdEventListener";

    public delegate void AndroidAdEventReceivedDelegate(string adId, string eventId, string data);

    /// <summary>Called by the view, on whatever thread it uses.</summary>
    public void OnAdEventReceived(string adId, string eventId, string data) => callback(adId, eventId, data);
}

public enum WebViewKind
{
    Banner,
    Interstitial,
    Rewarded,
    MoreGames,
}

/// <summary>
/// Draws house advertisements where a phone would open its web views. It never runs a downloaded page: it reads the
/// creative named in the substitution map, draws it itself and reports "shown", "click" and "hidden" (or "unloaded")
/// through <see cref="WebView.Report"/>, as a web view would, a frame after what caused them.
/// </summary>
public interface IWebViewHost
{
    void Show(WebViewKind kind, string adId, string hostPagePath, string substitutionJson);

    /// <summary>Takes the banner off the screen; it may be shown again.</summary>
    void HideBanner();

    /// <summary>Takes the banner away for good; the host then reports "unloaded".</summary>
    void UnloadBanner();
}

/// <summary>One kind of house-ad view: the listener its events go to and the host that draws it.</summary>
public sealed class WebView(WebViewKind kind)
{
    public static readonly WebView Banner = new(WebViewKind.Banner),
        Interstitial = new(WebViewKind.Interstitial),
        Rewarded = new(WebViewKind.Rewarded),
        MoreGames = new(WebViewKind.MoreGames);

    /// <summary>The game's drawing of the views; without one nothing is shown and no event comes.</summary>
    public static IWebViewHost? Host { get; set; }

    volatile AndroidCallbackHandler? listener;

    public WebViewKind Kind { get; } = kind;

    public static WebView Of(WebViewKind kind) =>
        kind switch
        {
            WebViewKind.Banner => Banner,
            WebViewKind.Interstitial => Interstitial,
            WebViewKind.Rewarded => Rewarded,
            _ => MoreGames,
        };

    public void SetAdEventListener(AndroidCallbackHandler handler) => listener = handler;

    public void Show(string adId, string hostPagePath, string substitutionJson)
    {
        if (Host is { } host)
            host.Show(Kind, adId, hostPagePath, substitutionJson);
        else
            Log.Warning($"[CP] No view can show the {Kind} {adId}.");
    }

    public void HideBanner() => Host?.HideBanner();

    public void UnloadBanner() => Host?.UnloadBanner();

    /// <summary>An event of the view, as its listener hears it.</summary>
    public void Report(string adId, string eventId, string data) => listener?.OnAdEventReceived(adId, eventId, data);

    /// <summary>The local file a substitution value names ("file://" and a path); none for anything else.</summary>
    public static string? LocalFile(string? value) =>
        value is { Length: > 7 } && value.StartsWith("file://", StringComparison.Ordinal) ? value[7..] : null;
}

/// <summary>Reads the view events' boolean data: "true" or "false" in any case, anything else false.</summary>
static class EventData
{
    public static bool Flag(string? data, out bool parsed)
    {
        parsed = bool.TryParse(data?.Trim(), out var value);
        return parsed && value;
    }

    public static bool Flag(string? data) => Flag(data, out _);
}
