/*
 * Offers a downloaded page of other apps as an advertisement and acts on what the page reports.
 * SetMoreGamesData stores the products and downloads the page; once its local path is known,
 * GetAdForPlacement hands out a MoreGames ad, whose Show goes back through the controller to the
 * web view. The page's events come to the static HandleAdEvent, which raises them on the current
 * ad and passes clicks and impressions to the click target handler. That handler requests tracking
 * links or opens the store page. Only one ad is current at a time, and a hidden event retires it.
 */
using Kestrum.Assets;
using Kestrum.Serialization.Json;

namespace Kestrum.CrossPromo;

/// <summary>The page of the maker's other apps; clicks, impressions and hiding come from the page itself.</summary>
public sealed class MoreGames : IAd
{
    public event Action? Shown;
    public event Action? Hidden;
    public event Action? ShowFailed;
    public event Action? Clicked;

    public readonly string uid = Guid.NewGuid().ToString();
    internal bool isDestroyed;
    /// <summary>
    /// Cleared each time the page is shown.
    /// </summary>
    internal bool isHiddenTemporarily;

    public bool IsDestroyed => isDestroyed;

    public void Show()
    {
        // Unlike the full-screen ads, which log the error, this throws to the caller.
        if (isDestroyed)
            throw new InvalidOperationException("Add is already destroyed, cannot reuse");
        // Shows the controller's current ad, as this instance is not passed along; with no
        // controller registered nothing happens.
        MoreGamesController.controller?.ShowMoreGames();
    }

    /// <summary>
    /// Only raises the event. Opening a store page takes a "click" event from the page, since that
    /// names the product.
    /// </summary>
    public void Click() => Clicked?.Invoke();

    /// <summary>
    /// Does nothing, because the page closes itself and reports "hidden"; that report retires the
    /// ad.
    /// </summary>
    public void Hide() { }

    public void Destroy() => isDestroyed = true;

    /// <summary>
    /// Does nothing, because the page reports impressions itself, with the ids of the products
    /// concerned.
    /// </summary>
    public void Impress() { }

    internal void RaiseShown() => Shown?.Invoke();

    internal void RaiseHidden() => Hidden?.Invoke();

    internal void RaiseShowFailed() => ShowFailed?.Invoke();

    internal void RaiseClicked() => Clicked?.Invoke();
}

/// <summary>Tracks and opens the products of the more-games page.</summary>
public interface IClickTargetHandler
{
    Task HandleImpressionTracking(CrossPromoAnalytics analytics, string productId);

    Task HandleClick(CrossPromoClickTarget target, CrossPromoAnalytics analytics, string productId);
}

/// <summary>Holds the more-games page and its products, and answers the page's events.</summary>
public sealed class MoreGamesController : IAdUnitController, IMoreGamesController
{
    public const string LogPreamble = "[MoreGamesController] ";

    internal static MoreGamesController? controller;
    /// <summary>
    /// Empty until a download succeeds, which is what makes IsAvailable false; the success callback
    /// in SetMoreGamesData fills it.
    /// </summary>
    string hostHtmlLocalPath = "";
    Dictionary<string, CrossPromoClickTarget>? clickTargets;
    Dictionary<string, CrossPromoAnalytics>? analytics;
    /// <summary>
    /// Created together with an ad in GetAdForPlacement; until then product clicks and impressions
    /// are only logged as errors.
    /// </summary>
    IClickTargetHandler? clickTargetHandler;
    /// <summary>
    /// The ad that receives the page's events; OnHidden sets it back to null.
    /// </summary>
    MoreGames? currentAd;

    public static MoreGamesController? Controller => controller;

    public bool IsAvailable => !string.IsNullOrEmpty(hostHtmlLocalPath);

    public bool IsAdAvailableForPlacement(string placement) => IsAvailable;

    public void Initialize() => controller = this;

    public void Deinitialize() => controller = null;

    public void SetWaterfallsData(List<WaterfallEntry> entries) { }

    public void AdvanceQueue(string placement) { }

    public void SetMoreGamesData(
        string? contentUrl,
        Dictionary<string, CrossPromoClickTarget>? clickTargets,
        Dictionary<string, CrossPromoAnalytics>? analytics
    )
    {
        // One missing dictionary rejects the whole call, so the products and the page keep their
        // earlier values.
        if (clickTargets is null || analytics is null)
        {
            Log.ErrorFormat("{0} Null click dictionary received ", LogPreamble);
            return;
        }
        (this.clickTargets, this.analytics) = (clickTargets, analytics);
        // The products are already replaced at this point, so an empty address changes the product
        // list but keeps the page downloaded before.
        if (string.IsNullOrEmpty(contentUrl))
        {
            Log.ErrorFormat("{0} empty content url !", LogPreamble);
            return;
        }
        if (CrossPromoDependencies.Get<IAssetsService>() is not { } assets)
            return;
        assets.DownloadTemporaryResource(
            Secured(contentUrl),
            AssetsDownloadManager.ResourceVersion,
            null,
            done =>
            {
                // From here on IsAvailable is true. A failed download only logs, so an earlier
                // page stays in use.
                hostHtmlLocalPath = done.DestinationPath;
                Log.InfoFormat("{0} successfully downloaded html {1}", LogPreamble, hostHtmlLocalPath);
            },
            failed =>
                Log.ErrorFormat(
                    "{0} Could not download asset {1} with error {2} status code {3}",
                    LogPreamble,
                    failed?.FileUrl,
                    failed?.Error,
                    failed?.StatusCode
                )
        );
    }

    /// <summary>The page's address over https; one on this machine's loopback stays as it is, as nothing leaves it.</summary>
    static string Secured(string address) =>
        Uri.TryCreate(address, UriKind.Absolute, out var uri) && uri.IsLoopback
            ? address
            : address.Replace("http://", "https://");

    /// <summary>
    /// The placement is ignored, as all placements share one page. The same ad is returned until it
    /// is destroyed, and then a new one with a new uid takes its place.
    /// </summary>
    public IAd? GetAdForPlacement(string placement)
    {
        if (string.IsNullOrEmpty(hostHtmlLocalPath))
        {
            Log.InfoFormat(
                "{0} hostHtmlLocalPath is null, MoreGames is not available, this can happen if MoreGames  queue failed to download, or if MoreGames are disabled in the waterfall source (check if UseMoreGames is true)",
                LogPreamble
            );
            return null;
        }
        if (currentAd is { isDestroyed: false } current)
            return current;
        currentAd = new MoreGames();
        clickTargetHandler = new DefaultMoreGamesClickTargetHandler();
        return currentAd;
    }

    public void ShowMoreGames()
    {
        if (currentAd is not { } ad)
        {
            Log.ErrorFormat("{0} currentAd==null", LogPreamble);
            return;
        }
        if (string.IsNullOrEmpty(hostHtmlLocalPath))
        {
            Log.ErrorFormat("{0} Asset not downloaded, aborting", LogPreamble);
            return;
        }
        // Despite the word in the key, the value lists the products to leave out, as
        // CheckLocalFilter builds it.
        var contents = Json.SerializeToString(
            new Dictionary<string, string> { ["$whitelist_0$"] = CheckLocalFilter() }
        );
        Log.InfoFormat("{0} Opening MoreGames, about to Call native, path={1}", LogPreamble, hostHtmlLocalPath);
        Log.InfoFormat("{0} Transfer content {1}", LogPreamble, contents);
        WebView.MoreGames.Show(ad.uid, hostHtmlLocalPath, contents);
        // The listener can follow Show because the host reports events a frame after what caused
        // them.
        WebView.MoreGames.SetAdEventListener(new AndroidCallbackHandler(HandleAdEvent));
        ad.isHiddenTemporarily = false;
    }

    /// <summary>The products the page should leave out, joined by ", ".</summary>
    public string CheckLocalFilter()
    {
        var service = CrossPromoDependencies.Get<CrossPromoService>();
        // Only a definite false from CanShowAd puts a product in the list. With products a, b and
        // c of which a and c are refused, the result is "a, c". Without a service the comparison
        // is null == false, which is false, so nothing is left out.
        return string.Join(
            ", ",
            (clickTargets ?? []).Keys.Where(id =>
                service?.CanShowAd(new AdFilterArgs { bundleId = id, numericId = id }) == false
            )
        );
    }

    /// <summary>The products the page lists, with their targets: what the game's page draws.</summary>
    public IReadOnlyDictionary<string, CrossPromoClickTarget> Products =>
        clickTargets ?? new Dictionary<string, CrossPromoClickTarget>();

    /// <summary>
    /// Events go to the current ad whatever adId says; the identifier is only logged. Without a
    /// registered controller the event is dropped silently.
    /// </summary>
    public static void HandleAdEvent(string adId, string eventId, string data)
    {
        if (controller is not { } self)
            return;
        Log.InfoFormat("{0} More Games callback eventId:{1} data:{2}  adId:{3} ", LogPreamble, eventId, data, adId);
        switch (eventId)
        {
            case "click":
                self.OnClick(data);
                break;
            case "hidden":
                self.OnHidden(false);
                break;
            case "impression":
                self.OnImpression(data);
                break;
            case "shown":
                // Unreadable data is kept apart from a reported failure: " True " raises Shown and
                // "false" raises ShowFailed, while "1" raises neither and is logged.
                var shown = EventData.Flag(data, out var parsed);
                if (parsed)
                    self.OnShown(shown);
                else
                    Log.ErrorFormat("shown error parsing parameter {0}", data);
                break;
            default:
                Log.ErrorFormat(
                    "[MoreGames] Unrecognized ad event {0} for interstitial with id {1} and data: {2}",
                    eventId,
                    adId,
                    data
                );
                break;
        }
    }

    void OnShown(bool success)
    {
        Log.InfoFormat("{0} Shown with result of  {1}", LogPreamble, success);
        if (currentAd is not { } ad)
            return;
        if (success)
        {
            Log.InfoFormat("MoreGames invoking shown {0}", ad.uid);
            ad.RaiseShown();
        }
        else
        {
            Log.InfoFormat("MoreGames invoking show failed {0}", ad.uid);
            ad.RaiseShowFailed();
        }
    }

    /// <summary>
    /// The temporary flag is only logged; either value retires the ad.
    /// </summary>
    void OnHidden(bool temporary)
    {
        Log.InfoFormat("{0} OnHidden isTemporaryHide= {1}", LogPreamble, temporary);
        if (currentAd is not { } ad)
            return;
        Log.InfoFormat("MoreGames invoking hidden {0}", ad.uid);
        // Handlers of Hidden run while the ad is still current and not yet destroyed. Once both
        // lines below have run, GetAdForPlacement creates a new ad.
        ad.RaiseHidden();
        ad.isDestroyed = true;
        currentAd = null;
    }

    void OnClick(string data)
    {
        Log.InfoFormat("{0} click {1} ", LogPreamble, data);
        // Null data is read as an empty string, and a null result ends the click before Clicked is
        // raised.
        if (Json.DeserializeFromString<MoreGamesClickCallbackData>(data ?? "") is not { } click)
        {
            Log.ErrorFormat("{0} error deserializing callback data {1}", LogPreamble, data);
            return;
        }
        // Started without waiting, so Clicked is raised even if the product is unknown or its
        // store page fails to open. A missing platformId becomes "", which is looked up like any
        // other id.
        _ = ProductClick(click.platformId ?? "");
        currentAd?.RaiseClicked();
    }

    async Task ProductClick(string productId)
    {
        if (analytics is null)
        {
            Log.ErrorFormat("{0} no analytics data", LogPreamble);
            return;
        }
        // All three are needed: the tracking data, the target and a handler. If any is missing,
        // one error is logged and nothing opens.
        if (
            analytics.TryGetValue(productId, out var tracking)
            && clickTargets?.TryGetValue(productId, out var target) == true
            && clickTargetHandler is { } handler
        )
        {
            Log.InfoFormat("{0} will await HandleClick {1}", LogPreamble, productId);
            // The caller drops this task, so an exception not caught here would go unseen; it
            // includes the handler's complaint about a missing store target.
            try
            {
                await handler.HandleClick(target, tracking, productId);
            }
            catch (Exception error)
            {
                Log.Error($"{LogPreamble} {error.GetType().Name} while opening {productId}: {error.Message}");
            }
        }
        else
            Log.ErrorFormat("{0} Could not find analytics or click target for {1}", LogPreamble, productId);
    }

    void OnImpression(string data)
    {
        Log.InfoFormat("{0} impression {1} ", LogPreamble, data);
        if (Json.DeserializeFromString<MoreGamesImpressionCallbackData>(data ?? "") is not { } impression)
        {
            Log.ErrorFormat("{0} error deserializing callback data {1}", LogPreamble, data);
            return;
        }
        // Not awaited, so the view's callback returns without waiting for the tracking requests to
        // finish; a missing list counts as empty.
        _ = ProductImpressions(impression.platformIds ?? []);
    }

    async Task ProductImpressions(List<string> ids)
    {
        if (analytics is null)
        {
            Log.ErrorFormat("{0} No analytics data to use, aborting", LogPreamble);
            return;
        }
        Log.InfoFormat(
            "{0} impression data count = {1} first item {2}",
            LogPreamble,
            ids.Count,
            ids.Count > 0 ? ids[0] : ""
        );
        // Products are tracked one after another, and a failure affects only its own product: if
        // the second of three ids is unknown, the first and third are still tracked.
        foreach (var id in ids)
        {
            if (!analytics.TryGetValue(id, out var tracking) || clickTargetHandler is not { } handler)
            {
                Log.ErrorFormat("{0} could not find analytics data for {1}", LogPreamble, id);
                continue;
            }
            try
            {
                await handler.HandleImpressionTracking(tracking, id);
            }
            catch (Exception error)
            {
                Log.Error($"{LogPreamble} {error.GetType().Name} while tracking {id}: {error.Message}");
            }
        }
    }
}

/// <summary>Requests a product's tracking links on an impression and opens its store page on a click.</summary>
public sealed class DefaultMoreGamesClickTargetHandler : IClickTargetHandler
{
    public const string LogPreamble = "[CP ClickTarget Handler]";

    /// <summary>
    /// With redirects off, a tracking link that answers with a redirect ends there, and the page it
    /// points to is not requested.
    /// </summary>
    readonly HttpClient httpClient = new(new HttpClientHandler { AllowAutoRedirect = false });
    /// <summary>
    /// Used when a store target has a null utmSource; an empty one is passed on as it is.
    /// </summary>
    readonly string defaultUtm = "tannox_crosspromo";

    /// <summary>
    /// Impressions are sent to the links in onClick. Null links are logged and end the call, while
    /// an empty collection sends nothing.
    /// </summary>
    public async Task HandleImpressionTracking(CrossPromoAnalytics analytics, string productId)
    {
        if (analytics.onClick is not { } links)
        {
            Log.ErrorFormat("{0} null onClick analytics for {1}", LogPreamble, productId);
            return;
        }
        foreach (var item in links)
        {
            Log.InfoFormat("{0} sending impression request to {1}", LogPreamble, item.uri);
            try
            {
                // Thrown inside the try so that a bad address is logged like a failed request and
                // the loop goes on to the next link.
                if (!StoreLinks.IsWebAddress(item.uri))
                    throw new ArgumentException("It is not an http or https address.");
                // The response is disposed unread. An error status such as 404 does not throw, so
                // only failures to get a response reach the catch.
                using var _ = await httpClient.GetAsync(item.uri);
            }
            catch (Exception error)
            {
                Log.ErrorFormat(
                    "{0} Exception trying to use analytics onClick link {1} for product {2}",
                    LogPreamble,
                    item.uri,
                    productId + ": " + error.Message
                );
            }
        }
    }

    public Task HandleClick(CrossPromoClickTarget target, CrossPromoAnalytics analytics, string productId)
    {
        // The tracking links must be present for the store page to open, though this method sends
        // no request to them.
        if (analytics.onClick is null || target is null)
        {
            Log.ErrorFormat("{0} null onClick analytics for {1}", LogPreamble, productId);
            return Task.CompletedTask;
        }
        // Thrown before any task is returned; ProductClick catches it because the call itself is
        // inside its try.
        var store = target.googlePlay ?? throw new InvalidOperationException($"{productId} has no store target.");
        // The web address is optional, and null is passed when the target has no web entry.
        StoreLinks.Open(StoreLinks.StorePage(store.bundleId, store.utmSource ?? defaultUtm), target.web?.url);
        return Task.CompletedTask;
    }
}
