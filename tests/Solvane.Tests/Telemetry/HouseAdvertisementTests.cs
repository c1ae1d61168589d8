/*
 * Runs the house advertisement service from its queue request to the closing of a view, against an
 * ad server on loopback. The setup hands the service its dependencies through static hooks, among
 * them consent, metadata, the web view host and the retry delay, and each of these has a fake that
 * records or answers at once. A test then plays frames until downloads have arrived, takes an ad,
 * shows it and reports view events in place of a real web view. Results are read from the requests
 * the server received, the addresses the window opened and the log. Because the hooks are static,
 * DisposeAsync has to undo what InitializeAsync set.
 */
using Kestrum;
using Kestrum.Assets;
using Kestrum.CrossPromo;
using Kestrum.CrossPromo.InteractiveIcons;
using Kestrum.CrossPromo.Ovlo;
using Kestrum.Metadata;
using Solvane.Services;

namespace Solvane.Tests;

/// <summary>The house advertisements against the sample ad server on loopback.</summary>
public sealed class HouseAdvertisementTests : IAsyncLifetime
{
    const string AppId = "com.solvane.spa";

    readonly string folder = Directory.CreateTempSubdirectory("house-ads-").FullName;
    readonly string previousData = Host.DataFolder;
    readonly FakeConsent consent = new();
    readonly AssetsService assets = new();
    readonly List<LogEntry> log = [];
    /// <summary>
    /// Holds the waits the retry code asked for, which are checked in place of real elapsed time.
    /// </summary>
    readonly List<TimeSpan> waits = [];
    readonly NoWindow window = new();
    readonly RecordingViews views = new();
    AdServer server = null!;
    CrossPromoService service = new();

    public async Task InitializeAsync()
    {
        // The loopback server and the game's requests share the thread pool with every test running beside
        // these; a pool that grows one thread at a time can keep a request waiting past the test's patience.
        ThreadPool.GetMinThreads(out var workers, out var ports);
        // Takes the larger of the present minimum and 64, so a machine that already has more
        // threads is not reduced.
        ThreadPool.SetMinThreads(Math.Max(workers, 64), Math.Max(ports, 64));
        Engine.Reset();
        // The folder must be set before CacheRuntimeValues runs, because that call takes over the
        // values in force at that moment.
        Host.DataFolder = folder;
        Host.Window = window;
        Kestrum.Engine.Application.CacheRuntimeValues();
        assets.Start(new());
        GameEngine.Log.Written += Heard;
        // Port 0 lets the system choose a free port, so the address is only known from here on;
        // the node hook below reads it when asked.
        server = await AdServer.StartAsync(0);
        // Denied is an answer too, so most tests can ask for the queue straight away. The consent
        // test sets it back to Unknown before it starts the service.
        consent.SetConsentStatus(ConsentType.AdvertisingIdentifier, ConsentStatus.Denied);
        // Notes the wait and returns at once, so three attempts with waits of 3 seconds between
        // them cost no real time.
        OvloWaterfallSource.Delay = wait =>
        {
            waits.Add(wait);
            return Task.CompletedTask;
        };
        WebView.Host = views;
        // The service field is read when the hook is called, and a type that is not listed gets
        // null.
        CrossPromoDependencies.Services = type =>
            type == typeof(IConsentService) ? consent
            : type == typeof(IApplicationMetadataService) ? new Metadata()
            : type == typeof(IAssetsService) ? assets
            : type == typeof(CrossPromoService) ? service
            : null;
        // Supplies the configuration by key. The source is named by its type name as text, so the
        // service has to find the class from that string.
        CrossPromoDependencies.Nodes = key =>
            key switch
            {
                CrossPromoConfigNode.ConfigNodeKey => new CrossPromoConfigNode
                {
                    waterfallsSource = typeof(OvloWaterfallSource).FullName,
                },
                OvloConfigNode.ConfigKey => new OvloConfigNode
                {
                    serviceUrl = server.Address.ToString(),
                    bannerHtmlContainer = "creatives/banner.html",
                },
                _ => null,
            };
    }

    public async Task DisposeAsync()
    {
        // The service stops before its dependencies, the server and the data folder are taken away
        // from under it.
        service.Deinitialize();
        GameEngine.Log.Written -= Heard;
        CrossPromoDependencies.Reset();
        OvloWaterfallSource.Delay = Task.Delay;
        WebView.Host = null;
        Host.Window = new NoWindow();
        await server.DisposeAsync();
        Host.DataFolder = previousData;
        // Caches the values again now that the former data folder is back, otherwise the cached
        // ones would still point at the folder deleted below.
        Kestrum.Engine.Application.CacheRuntimeValues();
        Engine.Reset();
        try
        {
            Directory.Delete(folder, true);
        }
        catch (IOException)
        {
            // A download still writing its file; the folder is a temporary one.
        }
    }

    void Heard(LogEntry entry)
    {
        // Entries can arrive from request threads while the test reads the list, so writing and
        // searching take the same lock.
        lock (log)
            log.Add(entry);
    }

    bool Logged(string part)
    {
        lock (log)
            return log.Exists(entry => entry.Message.Contains(part, StringComparison.Ordinal));
    }

    /// <summary>
    /// Plays frames until the condition holds and fails the test once the time is up. The limit is
    /// in real time, because the loopback requests run on real threads and do not follow the
    /// simulated clock. A condition that already holds returns without playing a frame.
    /// </summary>
    static void Pump(Func<bool> condition, double seconds = 60)
    {
        var deadline = DateTime.UtcNow.AddSeconds(seconds);
        while (!condition())
        {
            Assert.True(DateTime.UtcNow < deadline, "Timed out waiting.");
            Engine.Step();
            // Gives the request threads a moment to work between frames.
            Thread.Sleep(2);
        }
    }

    /// <summary>Plays frames for a while, for what must not happen.</summary>
    static void Idle(double seconds = .4)
    {
        var until = DateTime.UtcNow.AddSeconds(seconds);
        while (DateTime.UtcNow < until)
        {
            Engine.Step();
            Thread.Sleep(2);
        }
    }

    IAdUnitController Controller(AdUnit unit) => service.GetAdUnitController(unit);

    /// <summary>
    /// True once at least one ad of the unit has both its host page and its own creative on disk;
    /// either alone is not enough to show it.
    /// </summary>
    bool Ready(AdUnit unit) =>
        ((AdUnitControllerBase)Controller(unit)).placementQueues.Values.Any(queue =>
            queue.queue.Any(ad => ad.HostAssetReady && ad.ContentAssetReady)
        );

    [Fact]
    public void The_queue_is_asked_for_once_consent_is_known_with_the_zero_identifier_and_the_four_units()
    {
        // Replaces the Denied from the setup, and does so silently, before the service looks at
        // it.
        consent.SetConsentStatus(ConsentType.AdvertisingIdentifier, ConsentStatus.Unknown);
        service.Initialize();
        Idle();
        Assert.Empty(server.To("/api/queue"));

        // An answer about another kind of consent must not release the request.
        consent.Change(ConsentType.Analytics, ConsentStatus.Granted);
        Idle();
        Assert.Empty(server.To("/api/queue"));

        // A refusal also settles the question: the request goes out, but with the zero identifier
        // in place of a real one.
        consent.Change(ConsentType.AdvertisingIdentifier, ConsentStatus.Denied);
        Pump(() => server.To("/api/queue").Any());
        var body = System.Text.Json.JsonDocument.Parse(Assert.Single(server.To("/api/queue")).Body).RootElement;
        Assert.Equal(OvloWaterfallSource.ZeroIdfa, body.GetProperty("idfa").GetString());
        Assert.Equal(System.Text.Json.JsonValueKind.Null, body.GetProperty("idfv").ValueKind);
        Assert.Equal(AppId, body.GetProperty("appId").GetString());
        Assert.Equal(
            ["banner", "video", "interstitial", "rewarded"],
            body.GetProperty("adUnits").EnumerateArray().Select(unit => unit.GetString())
        );
        Pump(() => service.IsAdAvailable(AdUnit.Rewarded));
        // A later change of mind must not fetch the queue a second time, so the one request stays
        // the only one.
        consent.Change(ConsentType.AdvertisingIdentifier, ConsentStatus.Granted);
        Idle();
        Assert.Single(server.To("/api/queue"));
    }

    /// <summary>
    /// Three server errors use up all three attempts. A 400 ends the matter after one, and a 204
    /// also counts as a final answer but logs nothing.
    /// </summary>
    [Theory]
    [InlineData(new[] { 500, 500, 500 }, 3, "[ovlo] Could not fetch queue data after 3 failed attempts.")]
    [InlineData(new[] { 400 }, 1, "[ovlo] Bad Request. No retry attempts will be made.")]
    [InlineData(new[] { 204 }, 1, null)]
    public void A_failing_queue_request_is_retried_three_times_3_s_apart_except_after_400_and_the_game_has_no_house_ads(
        int[] answers,
        int attempts,
        string? logged
    )
    {
        foreach (var answer in answers)
            server.QueueStatuses.Enqueue(answer);
        service.Initialize();
        // The 204 case has no log line to wait for, so the arrival of the request is awaited
        // instead.
        Pump(() => logged is null ? server.To("/api/queue").Any() : Logged(logged));
        // Leaves time for an attempt too many to show up before the count is taken.
        Idle(.6);
        Assert.Equal(attempts, server.To("/api/queue").Count());
        // Waits lie only between attempts: two for three attempts, none for a single one.
        Assert.Equal(Enumerable.Repeat(TimeSpan.FromSeconds(3), attempts - 1), waits);
        foreach (var unit in new[] { AdUnit.Banner, AdUnit.Interstitial, AdUnit.Rewarded, AdUnit.EmbeddedSquare })
        {
            Assert.False(Controller(unit).IsAvailable);
            Assert.Null(service.GetAd(unit));
        }
    }

    [Fact]
    public void Three_ads_rotate_on_their_impressions_with_three_downloads_at_most_a_shared_page_fetched_once_and_a_failed_picture_blocking_none()
    {
        // Slow answers make the downloads overlap; with quick ones the limit of three might not be
        // reached and the check on it would prove nothing.
        server.AssetDelay = TimeSpan.FromMilliseconds(150);
        // This breaks the banner picture of one ad only; its fullscreen ad must still be served,
        // and so must the banner of another app.
        server.FailingAssets["app-tidepool-garden-banner.png"] = true;
        service.Initialize();
        Pump(() => Ready(AdUnit.Interstitial) && Ready(AdUnit.Rewarded) && Ready(AdUnit.Banner));

        var queue = ((AdUnitControllerBase)Controller(AdUnit.Interstitial)).placementQueues["default"].queue;
        List<string?> shown = [];
        // Four rounds over three ads show that the rotation comes back to the first.
        for (var impression = 0; impression < 4; impression++)
        {
            // Each impression moves the rotation on and has the next ad's creative fetched.
            var next = queue[impression % queue.Count];
            Pump(() => next.ContentAssetReady && next.HostAssetReady);
            var ad = Assert.IsType<Interstitial>(service.GetAd(AdUnit.Interstitial));
            shown.Add(ad.Info.promotedAppId);
            ad.Show();
            InterstitialController.HandleAdEvent(ad.identifier, "shown", "true");
            // The view reports the same impression twice. The second report must neither turn the
            // rotation again nor be counted, or the order and the tracking counts below would be
            // off.
            InterstitialController.HandleAdEvent(ad.identifier, "shown", "true");
        }
        Assert.Equal(["app.tidepool.garden", "app.lantern.bay", "app.sunny.meadow", "app.tidepool.garden"], shown);

        // Exactly three shows both that the limit holds and that downloads do run side by side.
        Assert.Equal(3, server.MostAssetsAtOnce);
        // The ads share one host page, so it is fetched a single time, while each creative has its
        // own address.
        Assert.Single(server.To("/creatives/fullscreen.html"));
        Assert.Single(server.To("/creatives/app-lantern-bay-fullscreen.png"));
        var banner = Assert.IsType<Banner>(service.GetAd(AdUnit.Banner));
        // The app that leads the fullscreen rotation is missing here because its banner picture
        // failed, and the next one takes its place.
        Assert.Equal("app.lantern.bay", banner.Info.promotedAppId);

        // An ad with an impression address is counted there, one without by a "display" event to the server.
        Pump(() =>
            server.To("/api/event").Any() && server.To("/track/impression/app-tidepool-garden/shown").Count() == 2
        );
        // This app came second in the rotation and has no impression address, so it is the one
        // reported by an event.
        var display = System.Text.Json.JsonDocument.Parse(server.To("/api/event").First().Body).RootElement;
        Assert.Equal("display", display.GetProperty("eventType").GetString());
        Assert.Equal("interstitial", display.GetProperty("adUnitType").GetString());
        Assert.Equal("app.lantern.bay", display.GetProperty("promotedAppId").GetString());
    }

    [Fact]
    public void A_house_rewarded_video_counts_one_impression_grants_its_reward_a_frame_after_the_view_closes_and_is_then_spent()
    {
        service.Initialize();
        Pump(() => Ready(AdUnit.Rewarded));
        var ad = Assert.IsType<Rewarded>(service.GetAd(AdUnit.Rewarded));
        List<string> heard = [];
        // The handlers write into one list, so the check covers the order of the events as well as
        // their number.
        ad.Shown += () => heard.Add("shown");
        ad.HiddenWithResult += granted => heard.Add($"hidden with {granted}");
        ad.Hidden += () => heard.Add($"hidden, reward {ad.GrantReward}");
        ad.Show();
        // Showing the ad hands the page and its substitutions to the view host; from here the test
        // plays the part of the view by reporting events under the ad's identifier.
        var (kind, id, _, contents) = Assert.Single(views.Shown);
        Assert.Equal((WebViewKind.Rewarded, ad.identifier), (kind, id));
        Assert.Contains("$asset_path_0$", contents);
        Assert.Contains("\"document.getElementById('main_video').pause();\":\"\\n\"", contents);

        WebView.Rewarded.Report(ad.identifier, "shown", "true");
        WebView.Rewarded.Report(ad.identifier, "hidden", "True");
        // The report of the closing has come in, but neither the events nor the reward may appear
        // before the next frames are played.
        Assert.Equal(["shown"], heard);
        Assert.False(ad.GrantReward);
        Engine.Step();
        Engine.Step();
        Assert.Equal(["shown", "hidden with True", "hidden, reward True"], heard);
        // Which sample comes first depends on which download finished first; each counts its impression its own way.
        var counted = ad.Info.impressionTrackingUrls?.FirstOrDefault() is { Length: > 0 } address
            ? new Uri(address).AbsolutePath
            : "/api/event";
        // Waits for the first count and then idles, so that a second one would have time to arrive
        // and break the check.
        Pump(() => server.To(counted).Any());
        Idle();
        Assert.Single(server.To(counted));

        // The ad is spent after closing. A late report and another Show are both turned away with
        // a log line and no exception, and no second view opens.
        WebView.Rewarded.Report(ad.identifier, "hidden", "true");
        Assert.True(Logged("Received a 'hidden' event for rewarded which is no longer available."));
        ad.Show();
        Assert.True(Logged("This ad is disposed and should no longer be used. Request new ad through the service."));
        Assert.Single(views.Shown);
    }

    /// <summary>
    /// Only http and https links are opened as they are. For anything else the ad's own web address
    /// is used if it is http or https itself, and otherwise nothing opens, as with the ftp address.
    /// </summary>
    [Theory]
    [InlineData("https://example.com/a", null, "https://example.com/a")]
    [InlineData("http://127.0.0.1:5490/apps/x", null, "http://127.0.0.1:5490/apps/x")]
    [InlineData("market://details?id=app.x&utm_source=y", "https://example.com/x", "https://example.com/x")]
    [InlineData("market://details?id=app.x&utm_source=y", null, null)]
    [InlineData("file:///etc/passwd", null, null)]
    [InlineData("javascript:alert(1)", "ftp://example.com/x", null)]
    [InlineData("/usr/bin/xterm", "https://example.com/x", "https://example.com/x")]
    public void A_click_opens_only_web_addresses_and_puts_the_ad_s_web_address_in_place_of_a_store_link(
        string link,
        string? web,
        string? opened
    )
    {
        StoreLinks.Open(link, web);
        Assert.Equal(opened is null ? [] : [opened], window.OpenedUrls.Select(url => url.ToString()));
    }

    [Fact]
    public void A_store_page_escapes_the_package_and_the_campaign_as_query_values()
    {
        // Without escaping, the ampersand in the package would start a query value of its own; as
        // %26 it stays part of the id. A missing campaign leaves the value empty but keeps its
        // name.
        Assert.Equal(
            "market://details?id=app.x%26evil%3D1%20y&utm_source=a%2Fb%3Fc",
            StoreLinks.StorePage("app.x&evil=1 y", "a/b?c")
        );
        Assert.Equal("market://details?id=app.x&utm_source=", StoreLinks.StorePage("app.x", null));
    }

    [Fact]
    public void A_click_on_a_house_ad_calls_its_tracking_link_and_opens_the_page_it_redirects_to_in_the_browser()
    {
        service.Initialize();
        Pump(() => Ready(AdUnit.Interstitial));
        var ad = Assert.IsType<Interstitial>(service.GetAd(AdUnit.Interstitial));
        var clicked = false;
        ad.Clicked += () => clicked = true;
        ad.Show();
        // The view reports only that a click happened; the address to call comes from the ad's own
        // data.
        InterstitialController.HandleAdEvent(ad.identifier, "click", "");
        // The event is awaited because the tracking link has to be requested and its redirect read
        // before a page can be opened.
        Pump(() => clicked);
        // The browser gets the page behind the redirect and not the tracking link, which the game
        // has already called itself; opening that too would count the click twice.
        Assert.Equal([new Uri(server.Address, "apps/app-tidepool-garden")], window.OpenedUrls);
        Assert.Single(server.To("/track/click/app-tidepool-garden"));
    }

    [Fact]
    public void The_more_games_page_leaves_out_installed_apps_and_tracks_clicks_and_impressions_of_the_products_it_knows()
    {
        var samples = server.TesterSamples().moreGames!;
        // The order of these keys matters below, where products are picked by position and the
        // request order is compared.
        var products = samples.clickTargets!.Keys.ToList();
        var games = new MoreGamesController();
        games.Initialize();
        // The installed check is a static hook, so the real one is kept and put back in the
        // finally block.
        var installed = LocalAdFilter.IsInstalled;
        try
        {
            games.SetMoreGamesData(samples.htmlUrl, samples.clickTargets, samples.analytics);
            Pump(() => games.IsAvailable);

            // The page is told which products to leave out: the installed ones, joined by a comma and a blank.
            LocalAdFilter.IsInstalled = id => id == products[0] || id == products[2];
            // The joined text follows the order of the products, with the one between the two left
            // out.
            Assert.Equal($"{products[0]}, {products[2]}", games.CheckLocalFilter());
            LocalAdFilter.IsInstalled = _ => false;
            Assert.Equal("", games.CheckLocalFilter());

            var ad = Assert.IsType<MoreGames>(games.GetAdForPlacement("any"));
            var (shown, clicked, hidden) = (0, 0, 0);
            ad.Shown += () => shown++;
            ad.Clicked += () => clicked++;
            ad.Hidden += () => hidden++;
            ad.Show();
            Assert.Contains("$whitelist_0$", Assert.Single(views.Shown).Contents);

            // A value that is not a boolean is logged and raises no event. That is why the count
            // is still 1 after the valid TRUE that follows, which also shows that capitals are
            // accepted.
            MoreGamesController.HandleAdEvent(ad.uid, "shown", "maybe");
            Assert.True(Logged("shown error parsing parameter maybe"));
            MoreGamesController.HandleAdEvent(ad.uid, "shown", "TRUE");
            Assert.Equal(1, shown);

            // A product the page names but the data lacks: the click is told, no store opens.
            MoreGamesController.HandleAdEvent(ad.uid, "click", "{\"platformId\":\"app.unknown\"}");
            Assert.Equal(1, clicked);
            Assert.True(Logged("Could not find analytics or click target for app.unknown"));
            Assert.Empty(window.OpenedUrls);

            // An impression of two products asks for each one's links, the first product's first.
            var ids = System.Text.Json.JsonSerializer.Serialize(new { platformIds = products.Take(2) });
            MoreGamesController.HandleAdEvent(ad.uid, "impression", ids);
            // Counts every request under the tracking path, so a product asked for twice would end
            // the wait early and then fail the comparison.
            Pump(() => server.Received.Count(request => request.Path.StartsWith("/track/more/")) == 2);
            Assert.Equal(
                [.. products.Take(2).Select(id => samples.analytics![id].onClick![0].uri)],
                server
                    .Received.Where(request => request.Path.StartsWith("/track/more/"))
                    .OrderBy(request => request.At)
                    .Select(request => new Uri(server.Address, request.Path).ToString())
            );

            // Closing the view ends this ad: the next request gets one with another identifier,
            // and showing the old one throws, unlike the rewarded ad, which only logs.
            MoreGamesController.HandleAdEvent(ad.uid, "hidden", "");
            Assert.Equal(1, hidden);
            var next = Assert.IsType<MoreGames>(games.GetAdForPlacement("any"));
            Assert.NotEqual(ad.uid, next.uid);
            Assert.Throws<InvalidOperationException>(ad.Show);
        }
        finally
        {
            LocalAdFilter.IsInstalled = installed;
            games.Deinitialize();
        }
    }

    [Fact]
    public void Interactive_icons_take_only_ready_pictures_and_never_two_of_one_app()
    {
        var icons = new InteractiveIconsController();
        // Builds an entry whose picture address does not matter to the test, because the local
        // path that marks a picture as ready is set by hand.
        WaterfallEntry Entry(string app, int index) =>
            new()
            {
                internalId = app,
                bundleId = app,
                targetPlacement = "default",
                contentAssetsUrl = new() { ["video"] = $"http://127.0.0.1:1/{app}-{index}.png" },
                impressionUrls = [""],
                clickUrls = [""],
            };
        icons.SetWaterfallsData([Entry("a", 0), Entry("a", 1), Entry("b", 2)]);
        var queue = icons.placementQueues["default"].queue;
        // Both entries of app a are ready and the one of app b is not.
        queue[0].localContentAssetUrl = queue[1].localContentAssetUrl = Path.Combine(folder, "a.png");

        var first = Assert.IsType<InteractiveIcon>(icons.GetAdForPlacement("default"));
        Assert.Equal("a", first.Info.bundleId);
        // The second picture of a is ready but its app is already on show, and b has no picture
        // yet, so there is nothing to give.
        Assert.Null(icons.GetAdForPlacement("default"));

        queue[2].localContentAssetUrl = Path.Combine(folder, "b.png");
        var second = Assert.IsType<InteractiveIcon>(icons.GetAdForPlacement("default"));
        Assert.Equal("b", second.Info.bundleId);
        Assert.Null(icons.GetAdForPlacement("default"));
        // Destroying the icon releases its app, so a can be given again while b is still held.
        first.Destroy();
        Assert.Equal("a", Assert.IsType<InteractiveIcon>(icons.GetAdForPlacement("default")).Info.bundleId);
    }

    /// <summary>
    /// Only the application identifier matters here: it has to come back as appId in the queue
    /// request.
    /// </summary>
    sealed class Metadata : IApplicationMetadataService
    {
        public bool IsInitialized => true;

        public string StoreApplicationIdentifier => AppId;

        public void Initialize() { }

        public void Deinitialize() { }

        public string GetPrivacyPolicyUrl() => "";

        public string GetPrivacyPolicyUrl(bool shouldGetMobileView) => "";

        public string GetTermsOfServiceUrl() => "";

        public string GetTermsOfServiceUrl(bool shouldGetMobileView) => "";
    }

    /// <summary>
    /// Records what would be shown and displays nothing, so no view event happens unless a test
    /// reports it.
    /// </summary>
    sealed class RecordingViews : IWebViewHost
    {
        public List<(WebViewKind Kind, string Id, string Host, string Contents)> Shown { get; } = [];

        public void Show(WebViewKind kind, string adId, string hostPagePath, string substitutionJson) =>
            Shown.Add((kind, adId, hostPagePath, substitutionJson));

        public void HideBanner() { }

        public void UnloadBanner() { }
    }

    /// <summary>A consent service whose answers the test sets, and whose changes it announces.</summary>
    sealed class FakeConsent : IConsentService
    {
        readonly Dictionary<ConsentType, ConsentStatus> statuses = [];

        public event Action<ConsentType, ConsentStatus>? ConsentStatusChanged;

        public bool IsInitialized => true;

        public void Initialize() { }

        public void Deinitialize() { }

        /// <summary>
        /// A type the test has not set gives the default value of the enum and does not throw.
        /// </summary>
        public ConsentStatus GetConsentStatus(ConsentType consentType) => statuses.GetValueOrDefault(consentType);

        /// <summary>
        /// Changes the answer without telling anyone, for use before the service starts; Change is
        /// the one that announces.
        /// </summary>
        public void SetConsentStatus(ConsentType consentType, ConsentStatus consentStatus) =>
            statuses[consentType] = consentStatus;

        public void Change(ConsentType type, ConsentStatus status)
        {
            // The new status is stored before the event goes out, so a listener that asks for it
            // in its handler gets the new answer.
            statuses[type] = status;
            ConsentStatusChanged?.Invoke(type, status);
        }

        /// <summary>
        /// The service is expected to wait for consent and not to ask for it; a call here fails at
        /// once with an exception.
        /// </summary>
        public Task<Kestrum.Privacy.ConsentViewResult> AskForConsentAsync(ConsentType consentType) =>
            throw new NotSupportedException();

        public Task<Kestrum.Privacy.ConsentViewResult> OpenConsentManagementAsync() =>
            throw new NotSupportedException();
    }
}
