/*
 * Runs a small web server in the process that plays the part of an ad service. StartAsync builds
 * it, maps the routes, starts listening and only then learns the Address from which Url makes
 * links. Each request first passes a middleware that reads its body and records it in Received,
 * then goes to its route: Queue for the ad queues, Creative for pages and pictures, short handlers
 * for tracking and app pages. Callers steer it through QueueStatuses, FailingAssets and
 * AssetDelay, and read back Received and MostAssetsAtOnce. Requests run at the same time, so the
 * shared state is concurrent collections, an interlocked counter and a maximum kept under a lock.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Kestrum.CrossPromo;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.Hosting;
using Microsoft.Extensions.Logging;

namespace Solvane.Services;

/// <summary>
/// A house-advertisement server on loopback for trying cross-promotion and for its tests: it answers the queue and
/// event requests with the sample ads, serves their creatives and tracking links, and records what it receives.
/// </summary>
public sealed class AdServer : IAsyncDisposable
{
    readonly WebApplication app;
    /// <summary>
    /// Creatives already drawn, as PNG by file name. It is also the lock that guards
    /// MostAssetsAtOnce.
    /// </summary>
    readonly ConcurrentDictionary<string, byte[]> pictures = [];
    /// <summary>
    /// Changed only through Interlocked in Creative, from the moment a request is let in until its
    /// result is handed back.
    /// </summary>
    int assetsInFlight;

    AdServer(WebApplication app) => this.app = app;

    /// <summary>Where the game's <c>crossPromoServiceUrl</c> setting should point, ending in "/".</summary>
    public Uri Address { get; private set; } = new("http://127.0.0.1/");

    /// <summary>Every request received, in order.</summary>
    public ConcurrentQueue<ReceivedRequest> Received { get; } = new();

    /// <summary>Statuses the queue request answers first, one per request, before the sample queues.</summary>
    public ConcurrentQueue<int> QueueStatuses { get; } = new();

    /// <summary>Creatives, by file name, that answer 404.</summary>
    public ConcurrentDictionary<string, bool> FailingAssets { get; } = [];

    /// <summary>How long a creative takes to send, so that downloads overlap.</summary>
    public TimeSpan AssetDelay { get; set; }

    /// <summary>The most creatives that were being sent at one time.</summary>
    public int MostAssetsAtOnce { get; private set; }

    /// <summary>Called with each request as it arrives, for a console to print.</summary>
    public Action<ReceivedRequest>? Heard { get; set; }

    /// <summary>
    /// Matches the whole path, case included and without the query. It is evaluated lazily, so
    /// going through it again takes in requests that came since.
    /// </summary>
    public IEnumerable<ReceivedRequest> To(string path) => Received.Where(request => request.Path == path);

    /// <summary>Listens on loopback; port 0 takes a free one.</summary>
    public static async Task<AdServer> StartAsync(int port)
    {
        var builder = WebApplication.CreateSlimBuilder();
        builder.Logging.ClearProviders();
        builder.WebHost.UseKestrel(kestrel => kestrel.Listen(IPAddress.Loopback, port));
        var server = new AdServer(builder.Build());
        // The routes go in before the server starts; their handlers read Address only when a
        // request comes, by way of Url or directly.
        server.Map();
        await server.app.StartAsync();
        server.Address = new UriBuilder(new Uri(server.app.Urls.First())) { Path = "/" }.Uri;
        return server;
    }

    void Map()
    {
        app.Use(
            async (context, next) =>
            {
                // The body stream can be read once, so it is taken whole here and handed on as
                // text in context.Items; a handler that read the stream again would find nothing.
                using var reader = new StreamReader(context.Request.Body, Encoding.UTF8);
                var body = await reader.ReadToEndAsync();
                var request = new ReceivedRequest(
                    context.Request.Method,
                    context.Request.Path.Value ?? "",
                    context.Request.QueryString.Value ?? "",
                    body,
                    DateTime.UtcNow
                );
                // Recorded before the request is answered, so whoever has the answer already finds
                // the request in Received. Paths without a route are recorded too.
                Received.Enqueue(request);
                Heard?.Invoke(request);
                context.Items[nameof(ReceivedRequest)] = request;
                await next(context);
            }
        );
        app.MapPost("/api/queue", (HttpContext context) =>
            Queue((ReceivedRequest)context.Items[nameof(ReceivedRequest)]!)
        );
        // Events need no handling of their own: the middleware has kept the body, and the sender
        // just gets a 200.
        app.MapPost("/api/event", () => Results.Ok());
        app.MapGet("/creatives/{file}", Creative);
        // Three parts after "track", as in track/impression/app-lantern-bay/shown or
        // track/more/app-lantern-bay/click. The click route below has two, so the patterns do not
        // compete.
        app.MapGet("/track/{kind}/{slug}/{unit}", () => Results.Ok());
        // A temporary redirect to the app's page on this same server. A client that follows it
        // leaves two entries in Received, one for the click and one for the page.
        app.MapGet("/track/click/{slug}", (string slug) =>
            Results.Redirect(new Uri(Address, $"apps/{slug}").ToString(), permanent: false)
        );
        app.MapGet("/apps/{slug}", (string slug) => AppPage(slug));
        app.MapGet("/" + CrossPromoTester.SamplesPath, () =>
            Results.Text(Kestrum.Serialization.Json.Json.SerializeToString(TesterSamples()), "application/json")
        );
    }

    IResult Queue(ReceivedRequest request)
    {
        // With 500 and 204 queued, the first request gets a 500 with a JSON error, the second an
        // empty 204, and the third the sample queues.
        if (QueueStatuses.TryDequeue(out var status))
            return status == StatusCodes.Status204NoContent
                ? Results.NoContent()
                : Results.Text("{\"error\":\"as asked\"}", "application/json", statusCode: status);
        // Stays null for a body that is empty or not JSON, or that has no appId; the queues are
        // answered all the same, with a null appId.
        string? appId = null;
        try
        {
            appId = JsonNode.Parse(request.Body)?["appId"]?.GetValue<string>();
        }
        catch (JsonException) { }
        return Results.Text(QueueAnswer(appId).ToJsonString(), "application/json");
    }

    /// <summary>The queues of the four units: three sample apps in each, the fourth kept for the more-games page.</summary>
    public JsonObject QueueAnswer(string? appId)
    {
        // The same three apps fill each unit, but Units builds new nodes for every call, because a
        // JsonNode can have only one parent. The index decides the impression address in Element:
        // apps 0 and 2 get one, app 1 gets null.
        var apps = SampleAds.Apps.Take(3).ToList();
        JsonArray Units(Func<SampleApp, JsonObject> assets) =>
            [.. apps.Select((sample, index) => (JsonNode)Element(sample, index, assets(sample)))];
        return new JsonObject
        {
            ["appId"] = appId,
            ["queueAdUnits"] = new JsonObject
            {
                ["banners"] = Units(sample => new JsonObject
                {
                    ["standardBannerUrl"] = Url($"creatives/{sample.Slug}-banner.png"),
                    ["ipadBannerUrl"] = Url($"creatives/{sample.Slug}-banner-wide.png"),
                }),
                ["embeddedSquares"] = Units(sample => new JsonObject
                {
                    ["videoUrl"] = Url($"creatives/{sample.Slug}-clip.png"),
                }),
                ["interstitials"] = Units(sample => new JsonObject
                {
                    ["htmlUrl"] = Url("creatives/fullscreen.html"),
                    ["videoUrl"] = Url($"creatives/{sample.Slug}-fullscreen.png"),
                }),
                ["rewarded"] = Units(sample => new JsonObject
                {
                    ["htmlUrl"] = Url("creatives/fullscreen.html"),
                    ["videoUrl"] = Url($"creatives/{sample.Slug}-fullscreen.png"),
                }),
            },
        };
    }

    /// <summary>Every second app counts its impressions by its own address, the others by the event request.</summary>
    JsonObject Element(SampleApp sample, int index, JsonObject assets) =>
        new()
        {
            ["appId"] = sample.Id,
            ["appName"] = sample.Name,
            ["appStoreProductPageId"] = "",
            ["alternativeClickUrl"] = "",
            ["clickUrl"] = Url($"track/click/{sample.Slug}"),
            ["impressionUrl"] = index % 2 == 0 ? Url($"track/impression/{sample.Slug}/shown") : null,
            ["mediaType"] = "video",
            ["assets"] = assets,
        };

    /// <summary>
    /// Paths are given without a leading slash. Address is read at each call, so links made before
    /// the server has started would lack its port.
    /// </summary>
    string Url(string path) => new Uri(Address, path).ToString();

    async Task<IResult> Creative(string file)
    {
        // Only the key counts, not the bool stored with it. Such a request is neither delayed nor
        // counted in MostAssetsAtOnce.
        if (FailingAssets.ContainsKey(file))
            return Results.NotFound();
        // The value after this increment, so it includes this request.
        var inFlight = Interlocked.Increment(ref assetsInFlight);
        // Comparing and storing must be one step: of two requests holding 3 and 4, the one with 3
        // could otherwise write last and lose the higher count.
        lock (pictures)
            MostAssetsAtOnce = Math.Max(MostAssetsAtOnce, inFlight);
        try
        {
            // Waits while counted, so that overlapping downloads show up in MostAssetsAtOnce.
            if (AssetDelay > TimeSpan.Zero)
                await Task.Delay(AssetDelay);
            if (file == "banner.html")
                return Results.Text(SampleAds.HostPage("banner"), "text/html");
            if (file == "fullscreen.html")
                return Results.Text(SampleAds.HostPage("fullscreen"), "text/html");
            if (file == "moregames.html")
                return Results.Text(SampleAds.MoreGamesPage, "text/html");
            if (!file.EndsWith(".png", StringComparison.Ordinal))
                return Results.NotFound();
            // For app-lantern-bay-banner-wide.png the stem loses ".png", the slug app-lantern-bay
            // matches with its hyphen, and the kind left over is "banner-wide".
            var stem = file[..^".png".Length];
            var sample = SampleAds.Apps.FirstOrDefault(candidate =>
                stem.StartsWith(candidate.Slug + "-", StringComparison.Ordinal)
            );
            var kind = sample is null ? "" : stem[(sample.Slug.Length + 1)..];
            // These are the kinds SampleAds.Picture can draw; it throws on others, so a new kind
            // has to be added in both places.
            if (sample is null || kind is not ("banner" or "banner-wide" or "fullscreen" or "clip" or "icon"))
                return Results.NotFound();
            // Drawn at the first request and kept. Two first requests at once may both draw, but
            // both get the one array that was stored.
            var png = pictures.GetOrAdd(file, _ => SampleAds.Picture(sample, kind));
            return Results.Bytes(png, "image/png");
        }
        finally
        {
            // In a finally, so the 404 answers above and a failed drawing also give their place
            // back.
            Interlocked.Decrement(ref assetsInFlight);
        }
    }

    /// <summary>
    /// Where a click's redirect and the more-games web links lead. An unknown slug gets a 404.
    /// </summary>
    static IResult AppPage(string slug) =>
        SampleAds.Apps.FirstOrDefault(sample => sample.Slug == slug) is { } sample
            ? Results.Text(
                $"<!doctype html><html><body><h1>{WebUtility.HtmlEncode(sample.Name)}</h1>"
                    + $"<p>{WebUtility.HtmlEncode(sample.Tagline)}. An invented app, for trying house advertisements.</p>"
                    + "</body></html>",
                "text/html"
            )
            : Results.NotFound();

    /// <summary>The more-games page of four sample apps: its address, each product's store target and tracking links.</summary>
    public (string PageUrl, Dictionary<string, (string BundleId, string? Web, string Tracking)> Products) MoreGames() =>
        (
            Url("creatives/moregames.html"),
            SampleAds
                .Apps.Take(4)
                .ToDictionary(
                    sample => sample.Id,
                    sample => (sample.Id, (string?)Url($"apps/{sample.Slug}"), Url($"track/more/{sample.Slug}/click"))
                )
        );

    /// <summary>
    /// The icons of every sample app and the more-games page, which no source of the game feeds: the tester overlay
    /// asks for them, and the shots and tests give them to the game as it would.
    /// </summary>
    public TesterSamples TesterSamples()
    {
        // Click targets and analytics are both built from this one dictionary, so they share the
        // same product keys.
        var (page, products) = MoreGames();
        return new()
        {
            icons =
            [
                .. SampleAds.Apps.Select(sample => new WaterfallEntry
                {
                    internalId = sample.Id,
                    targetPlacement = "default",
                    contentAssetsUrl = new() { ["video"] = IconUrl(sample) },
                    displayName = sample.Name,
                    creationId = IconUrl(sample),
                    mediaType = "image",
                    bundleId = sample.Id,
                    appStoreId = sample.Id,
                    impressionUrls = [""],
                    clickUrls = [Url($"track/click/{sample.Slug}")],
                }),
            ],
            moreGames = new()
            {
                htmlUrl = page,
                clickTargets = products.ToDictionary(
                    product => product.Key,
                    product => new CrossPromoClickTarget
                    {
                        googlePlay = new() { bundleId = product.Value.BundleId },
                        web = new() { url = product.Value.Web },
                    }
                ),
                analytics = products.ToDictionary(
                    product => product.Key,
                    product => new CrossPromoAnalytics
                    {
                        onClick = [new() { uri = product.Value.Tracking, method = "GET" }],
                        onImpression = [],
                    }
                ),
            },
        };
    }

    /// <summary>The address of an app's icon picture.</summary>
    public string IconUrl(SampleApp sample) => Url($"creatives/{sample.Slug}-icon.png");

    /// <summary>
    /// Lets a console program stay alive until the server is told to stop.
    /// </summary>
    public Task WaitForShutdownAsync() => app.WaitForShutdownAsync();

    public async ValueTask DisposeAsync()
    {
        // Stopped first, so that requests under way can finish before the app's services are
        // disposed.
        await app.StopAsync();
        await app.DisposeAsync();
    }
}

/// <summary>
/// One request as the middleware read it: Path without the query, Query with its leading "?" or
/// empty, Body empty when none was sent, At in UTC.
/// </summary>
public sealed record ReceivedRequest(string Method, string Path, string Query, string Body, DateTime At);
