/*
 * Turns a click on an ad into tracking requests and an opened page, in three ways ranked by
 * Priority: 100, 80 and -1000. Each target returns whether it dealt with the click. The first two
 * use a client that does not follow redirects, so that StoreWeb can read the Location header and
 * turn store pages into store links; the last lets the client follow them. All of them open pages
 * through StoreLinks, with the ad's web address as the substitute. Initialize must run before
 * ExecuteClick, because it creates the client the requests need.
 */
using System.Net;
using Kestrum.Serialization.Json;

namespace Kestrum.CrossPromo;

/// <summary>The host of the phone store's web pages, whose addresses become store links.</summary>
static class StoreWeb
{
    public const string Host = "play.google.com";

    /// <summary>The target itself, or a store link with its query when it lies on the store's web site.</summary>
    public static string Link(Uri target) =>
        target.Host.Contains(Host, StringComparison.OrdinalIgnoreCase)
            ? StoreLinks.MarketDetails + target.Query
            : target.ToString();

    /// <summary>Where a redirect leads, against the address that answered it.</summary>
    public static Uri? Location(HttpResponseMessage response, Uri from) =>
        response.Headers.Location is { } location
            ? location.IsAbsoluteUri
                ? location
                : new Uri(from, location)
            : null;
}

/// <summary>
/// The normal path of a click: tracking calls without following redirects, opening a store redirect found there, else
/// the ad's web or store address, else the store page of its package.
/// </summary>
public sealed class ClickTargetUsingV3Waterfall : IClickTarget
{
    /// <summary>
    /// Marks a tracking address that is requested on repeated clicks too; addresses without it are
    /// skipped once alreadyClicked is true.
    /// </summary>
    public const string RedirectTrue = "redirect=true";

    HttpClient? httpClient;

    public static event Action<DisplayedAdInfo>? Click;

    public int Priority => 100;

    /// <summary>
    /// Automatic redirects are off because a followed redirect would hide the 301 or 302 answer,
    /// and with it the Location that MakeRequestAndCheckForRedirect returns.
    /// </summary>
    public void Initialize() => httpClient = new HttpClient(new HttpClientHandler { AllowAutoRedirect = false });

    public void Deinitialize() { }

    public Task<bool> ExecuteClick(AdUnit adUnit, DisplayedAdInfo info)
    {
        // Raised before any request goes out, so subscribers hear of the click whatever its
        // outcome.
        Click?.Invoke(info);
        return ExecuteClickAndroid(info);
    }

    public static bool IsRedirect(string? address) => address?.Contains(RedirectTrue) == true;

    public async Task<bool> ExecuteClickAndroid(DisplayedAdInfo info)
    {
        try
        {
            Log.Info("opening store for " + Json.SerializeToString(info));
            var hasWeb = !string.IsNullOrEmpty(info.webUrl);
            // A redirect may decide the page only when the ad names none itself: with a webUrl, or
            // with useDefaultPage set, the tracking request is made but its redirect is not
            // opened.
            var openRedirects = !hasWeb && !info.useDefaultPage;
            // True means a redirect was already handed to StoreLinks, so going on would open a
            // second page.
            if (await HandleClickTrackingUrlsAndroid(info, openRedirects))
                return true;
            // useDefaultPage wins over webUrl: with both set, storeUrl is opened and webUrl only
            // serves as the substitute. An empty result, also from an empty storeUrl, leads to the
            // store page built from bundleId.
            var address =
                info.useDefaultPage ? info.storeUrl
                : hasWeb ? info.webUrl
                : null;
            if (string.IsNullOrEmpty(address))
            {
                Log.InfoFormat("[CP] opening using store details {0}", info.bundleId);
                StoreLinks.Open(StoreLinks.StorePage(info.bundleId, info.utmSource), info.webUrl);
            }
            else
                StoreLinks.Open(address.Contains("//") ? address : "https://" + address, info.webUrl);
            return true;
        }
        catch (HttpRequestException error)
        {
            Log.ErrorFormat("[CP] http request error {0}", error);
            return false;
        }
        catch (Exception error)
        {
            Log.ErrorFormat("[CP] Exception {0}", error);
            return false;
        }
    }

    /// <summary>
    /// True only when a redirect was passed on for opening. Failures of single requests come back
    /// as null from MakeRequestAndCheckForRedirect, so one bad address does not end the loop.
    /// </summary>
    public async Task<bool> HandleClickTrackingUrlsAndroid(DisplayedAdInfo info, bool openRedirects)
    {
        var storeOpened = false;
        foreach (var address in info.clickTrackingUrls ?? [])
        {
            // After an earlier successful click, an address without the redirect mark is not
            // requested and counts as no result.
            var result =
                IsRedirect(address) || !info.alreadyClicked
                    ? await MakeRequestAndCheckForRedirect(address, openRedirects)
                    : null;
            if (!openRedirects)
                return false;
            if (string.IsNullOrEmpty(result))
                continue;
            // The first redirect wins; later addresses are still requested for their tracking, but
            // a click opens one page at most.
            if (storeOpened)
                Log.InfoFormat("[cp] Multiple links redirecting to the store found, ignoring {0}", address);
            else
            {
                Log.InfoFormat("[CP] found redirect, opening {0}", result);
                StoreLinks.Open(result, info.webUrl);
                storeOpened = true;
            }
        }
        return storeOpened;
    }

    /// <summary>
    /// Returns the link to open, or null when check is false, the answer is no 301 or 302, it has
    /// no Location, or the request fails. With check false the request is still sent, since the
    /// call itself is what counts as tracking.
    /// </summary>
    public async Task<string?> MakeRequestAndCheckForRedirect(string? address, bool check)
    {
        Log.InfoFormat("Checking checkForRedirect={0} url={1}", check ? "True" : "False", address);
        try
        {
            var from = new Uri(address!, UriKind.Absolute);
            // Reads a single hop; where the redirect target leads in turn is not looked at.
            using var response = await httpClient!.GetAsync(from);
            if (
                check
                && response.StatusCode is HttpStatusCode.MovedPermanently or HttpStatusCode.Found
                && StoreWeb.Location(response, from) is { } location
            )
            {
                Log.InfoFormat("[CP] link {0} was redirect", address);
                var link = StoreWeb.Link(location);
                if (link != location.ToString())
                    Log.InfoFormat("[CP] returning redirection link {0} from uri {1}", link, location);
                return link;
            }
            Log.InfoFormat("[CP] link was not redirect {0}", address);
            return null;
        }
        catch (Exception error)
        {
            Log.InfoFormat(
                "[cp] Exception while trying to execute click (malformed uri?) {0} {1}",
                error.Message,
                address
            );
            return null;
        }
    }
}

/// <summary>The fallback: reads one redirect of each tracking address and opens the first result.</summary>
public sealed class RedirectAndOpenStoreClickTarget : IClickTarget
{
    HttpClient? httpClient;

    public int Priority => 80;

    public void Initialize() => httpClient = new HttpClient(new HttpClientHandler { AllowAutoRedirect = false });

    public void Deinitialize() { }

    public async Task<bool> ExecuteClick(AdUnit adUnit, DisplayedAdInfo info)
    {
        Log.Info("[CP] Trying redirect click target:");
        // An ad with an alternative address, or without tracking addresses, is declined before any
        // request.
        if (!string.IsNullOrEmpty(info.alternativeClickUrl) || info.clickTrackingUrls is not { Count: > 0 } addresses)
            return false;
        var opened = false;
        // Declared outside the try so that the catch can name the address being worked on.
        string? current = null;
        try
        {
            foreach (var address in addresses)
            {
                current = address;
                var from = new Uri(address!, UriKind.Absolute);
                using var response = await httpClient!.GetAsync(from);
                // Only a 302 with a Location replaces the address. Any other answer, a 200 or a
                // 301 for instance, leaves the tracking address itself as the page to open.
                var target =
                    response.StatusCode == HttpStatusCode.Found && StoreWeb.Location(response, from) is { } location
                        ? location
                        : from;
                // Checked after the request, so later addresses still get their tracking call
                // although only the first result is opened.
                if (opened)
                {
                    Log.InfoFormat("[cp] Multiple links redirecting to the store found, ignoring {0}", address);
                    continue;
                }
                StoreLinks.Open(StoreWeb.Link(target), info.webUrl);
                opened = true;
            }
            return true;
        }
        catch (Exception error)
        {
            Log.InfoFormat(
                "[cp] Exception while trying to execute click (malformed uri?) {0} {1}",
                error.Message,
                current
            );
            return false;
        }
    }
}

/// <summary>The last fallback: tracking calls with redirects followed, then the alternative or first tracking address.</summary>
public sealed class DefaultClickTarget : IClickTarget
{
    HttpClient? httpClient;

    public static event Action<DisplayedAdInfo>? Click;

    public int Priority => -1000;

    /// <summary>
    /// Redirects are followed here because the answers are thrown away: the requests serve tracking
    /// only, and the page opened is chosen from the ad's own addresses.
    /// </summary>
    public void Initialize() => httpClient = new HttpClient(new HttpClientHandler { AllowAutoRedirect = true });

    public void Deinitialize() { }

    /// <summary>
    /// True once an address was opened, even when tracking calls failed before; those failures are logged.
    /// </summary>
    public async Task<bool> ExecuteClick(AdUnit adUnit, DisplayedAdInfo info)
    {
        Log.Info("[CP] fallback: using default click target");
        Click?.Invoke(info);
        var allGood = true;
        var addresses = info.clickTrackingUrls ?? [];
        // The try sits inside the loop, so a malformed or unreachable address does not keep the
        // remaining ones from being called.
        foreach (var address in addresses)
            try
            {
                using var _ = await httpClient!.GetAsync(new Uri(address!, UriKind.Absolute));
            }
            catch (Exception error)
            {
                Log.WarningFormat("[cp] Exception executing click (malformed url?) {0} {1}", error.Message, address);
                allGood = false;
            }
        if (!allGood)
            Log.Warning("[cp] Some click tracking calls failed; the ad is opened all the same.");
        // The alternative address comes first, then the first tracking address. With neither, the
        // result is false although Click was raised.
        if (!string.IsNullOrEmpty(info.alternativeClickUrl))
        {
            StoreLinks.Open(info.alternativeClickUrl, info.webUrl);
            return true;
        }
        if (addresses.Count > 0)
        {
            StoreLinks.Open(addresses[0], info.webUrl);
            return true;
        }
        return false;
    }
}
