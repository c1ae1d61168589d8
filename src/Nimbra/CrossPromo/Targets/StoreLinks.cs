namespace Kestrum.CrossPromo;

/// <summary>
/// Opens the addresses a click leads to. They come from the ad server or its redirects, so only http and https
/// addresses reach the system's browser, never through a shell. A store link has no handler on a desktop: it is logged
/// and the ad's web address opened in its place where it has one.
/// </summary>
public static class StoreLinks
{
    public const string MarketDetails = "market://details";

    /// <summary>The addresses opened, for tests and tools; the browser is the host's.</summary>
    public static event Action<string>? Opened;

    /// <summary>The store page of a package, both values escaped as query values.</summary>
    public static string StorePage(string? bundleId, string? utmSource) =>
        $"{MarketDetails}?id={Uri.EscapeDataString(bundleId ?? "")}&utm_source={Uri.EscapeDataString(utmSource ?? "")}";

    /// <summary>Opens the link, or the web address in its place; false when neither could be.</summary>
    public static bool Open(string? link, string? webFallback = null)
    {
        if (IsWebAddress(link))
            return OpenInBrowser(link!);
        if (link is not null && link.StartsWith("market:", StringComparison.OrdinalIgnoreCase))
            Log.Info($"[CP] No store app on this device opens {link}.");
        else
            Log.Warning($"[CP] Refused to open \"{link}\": only http and https addresses are opened.");
        if (IsWebAddress(webFallback))
            return OpenInBrowser(webFallback!);
        return false;
    }

    public static bool IsWebAddress(string? address) =>
        Uri.TryCreate(address, UriKind.Absolute, out var uri) && uri.Scheme is "http" or "https";

    static bool OpenInBrowser(string address)
    {
        Log.Info($"[CP] Opening {address}");
        Opened?.Invoke(address);
        return Host.OpenUrl(address);
    }
}
