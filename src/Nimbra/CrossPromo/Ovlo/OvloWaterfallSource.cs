/*
 * Turns one server query into waterfall entries for the ad units switched on in the config node.
 * Initialize loads the config and app id, then the consent status decides: unknown waits for the
 * change event, granted reads the advertising identifier first, denied goes straight to the query.
 * QueryServiceForAds checks the preconditions and builds the body, QueryForAdUnitsQueue posts it
 * with retries, and ProcessQueueResponse maps each list and passes it to Deliver, which calls the
 * controller on the main thread. Network and parsing failures end in the log, not in the Query
 * task.
 */
using System.Net;
using System.Text;
using Kestrum.Advertisements;
using Kestrum.Metadata;
using Kestrum.Serialization.Json;

namespace Kestrum.CrossPromo.Ovlo;

/// <summary>
/// Asks the ad server once per start for the queues of house advertisements, as soon as the player's consent for the
/// advertising identifier is known, and hands each unit's list to its controller.
/// </summary>
public sealed class OvloWaterfallSource : IWaterfallsSource
{
    public const string ZeroIdfa = "00000000-0000-0000-0000-000000000000";
    /// <summary>
    /// Counts every post including the first: three failures mean three posts with two waits
    /// between them, 6 seconds of waiting in total.
    /// </summary>
    public const int Attempts = 3;
    public const float RetrySeconds = 3.0f;

    /// <summary>How the source waits between attempts; tests count the waits instead.</summary>
    internal static Func<TimeSpan, Task> Delay { get; set; } = Task.Delay;

    /// <summary>
    /// Null before Initialize and after Deinitialize. QueryServiceForAds returns at once on null,
    /// so an identifier read that finishes after Deinitialize sends nothing.
    /// </summary>
    OvloConfigNode? configNode;
    string idfa = ZeroIdfa;
    string? idfv;
    string? appId;
    readonly HttpClient client = new();
    /// <summary>
    /// Set only while OnConsentStatusChanged is attached, so it serves both as the reference for
    /// detaching and as the flag that an answer is awaited.
    /// </summary>
    IConsentService? subscribedConsent;

    public Func<AdUnit, IAdUnitController?>? GetAdController { get; set; }

    /// <summary>The query run of this start, once it has begun; for whoever wants to wait for it.</summary>
    internal Task? Query { get; private set; }

    /// <summary>
    /// Everything a query reads is assigned before the consent branch, because Process can start
    /// the query within this same call. With an unknown status Query is not assigned here but when
    /// the answer arrives.
    /// </summary>
    public void Initialize(Func<AdUnit, IAdUnitController?> getAdController)
    {
        GetAdController = getAdController;
        configNode = OvloConfigNode.Load();
        appId = CrossPromoDependencies.Get<IApplicationMetadataService>()?.StoreApplicationIdentifier;
        idfv = null;
        Log.Info("Initializing OVLO waterfall source");
        if (CrossPromoDependencies.Get<IConsentService>() is { } consent)
            Process(consent, consent.GetConsentStatus(ConsentType.AdvertisingIdentifier));
        else
        {
            Log.Warning(
                "[ovlo] Consent Service implementation is not available in project. App might be liable for using IDFA w/o consent."
            );
            Query = ReadIdentifierAndQuery();
        }
    }

    /// <summary>
    /// A request already under way is not cancelled. It holds its own reference to the config node,
    /// but Deliver then finds no controller, logs an error and drops the lists.
    /// </summary>
    public void Deinitialize()
    {
        GetAdController = null;
        configNode = null;
        Unsubscribe();
    }

    public Task<IAdSignature> GetSkAdNetworkSignatureAsync(string promotedAppId, AdUnit adUnit, ushort fidelityType) =>
        Task.FromResult<IAdSignature>(new SignResponse());

    /// <summary>
    /// Runs once from Initialize and again from the event handler, so an unknown status can lead
    /// back to waiting.
    /// </summary>
    void Process(IConsentService consent, ConsentStatus status)
    {
        switch (status)
        {
            case ConsentStatus.Unknown:
                // Stored before the handler is attached, since the handler ignores events while
                // this is null.
                subscribedConsent = consent;
                consent.ConsentStatusChanged += OnConsentStatusChanged;
                break;
            case ConsentStatus.Granted:
                Query = ReadIdentifierAndQuery();
                break;
            case ConsentStatus.Denied:
                // The identifier service is not asked at all on this path.
                Query = QueryServiceForAds();
                break;
            default:
                throw new ArgumentException($"Unknown consent status {status}.", nameof(status));
        }
    }

    void OnConsentStatusChanged(ConsentType type, ConsentStatus status)
    {
        if (type != ConsentType.AdvertisingIdentifier || subscribedConsent is not { } consent)
            return;
        // Detaches before processing, because Process attaches again if the new status is still
        // unknown; in the other order the fresh subscription would be removed.
        Unsubscribe();
        Process(consent, status);
    }

    /// <summary>
    /// Does nothing when no subscription exists, so Deinitialize can call it whatever the consent
    /// status was.
    /// </summary>
    void Unsubscribe()
    {
        if (subscribedConsent is { } consent)
            consent.ConsentStatusChanged -= OnConsentStatusChanged;
        subscribedConsent = null;
    }

    /// <summary>
    /// Missing support or a reported error still leads to a query, with ZeroIdfa. An exception from
    /// the identifier service skips the query and is only logged, so the returned task does not
    /// fault.
    /// </summary>
    async Task ReadIdentifierAndQuery()
    {
        try
        {
            if (CrossPromoDependencies.Get<IAdvertisingIdService>() is not { } identifiers)
            {
                Log.Warning(
                    "[ovlo] Advertisements service is not available in the project, and the advertising identifier can't be fetched"
                );
                idfa = ZeroIdfa;
            }
            else
            {
                var info = await identifiers.GetAdvertisingIdInfoAsync();
                // An identifier counts only when the platform supports it and no error came with
                // it: IsSupported true with a non-empty ErrorMessage takes the next branch and
                // sends ZeroIdfa.
                if (info.IsSupported && string.IsNullOrEmpty(info.ErrorMessage))
                    idfa = info.Id;
                else if (info.IsSupported)
                {
                    Log.Error("[ovlo] There was an error fetching advertising identifier " + info.ErrorMessage);
                    idfa = ZeroIdfa;
                }
                else
                {
                    Log.Info("[ovlo] This platform does not support advertising identifier.");
                    idfa = ZeroIdfa;
                }
            }
            // Awaited here so that Query completes only when the whole request, retries included,
            // is over.
            await QueryServiceForAds();
        }
        catch (Exception error)
        {
            Log.Error("[ovlo] Error fetching Advertising Identifier. " + error.Message);
        }
    }

    /// <summary>
    /// Each unmet precondition yields a completed task, so whoever awaits Query is not left hanging
    /// when nothing is sent.
    /// </summary>
    Task QueryServiceForAds()
    {
        if (configNode is not { } node)
            return Task.CompletedTask;
        if (string.IsNullOrEmpty(appId))
        {
            Log.Warning("[ovlo] App Id is not set in Ovlo Config Node. Won't query service for ads.");
            return Task.CompletedTask;
        }
        // Each switch adds one name or nothing, in this fixed order: with only banners and
        // rewarded on, the list is ["banner", "rewarded"].
        List<string> units =
        [
            .. node.queryForBanners ? ["banner"] : Array.Empty<string>(),
            .. node.queryForEmbeddedSquare ? ["video"] : Array.Empty<string>(),
            .. node.queryForInterstitials ? ["interstitial"] : Array.Empty<string>(),
            .. node.queryForRewarded ? ["rewarded"] : Array.Empty<string>(),
        ];
        if (units.Count == 0)
        {
            Log.Warning(
                "[ovlo] There's no ad unit for which 'Use' is marked as 'true' in the Ovlo Config Node. Won't query service for ads."
            );
            return Task.CompletedTask;
        }
        if (node.Endpoint("api/queue") is not { } address)
        {
            Log.Info("[ovlo] No ad server is set in the Ovlo Config Node. Won't query service for ads.");
            return Task.CompletedTask;
        }
        var payload = new QueuePayload
        {
            idfa = idfa,
            idfv = idfv,
            appId = appId,
            regionCode = SystemLocaleProvider.RegionInfo.TwoLetterISORegionName,
            deviceLanguage = SystemLocaleProvider.CultureInfo.TwoLetterISOLanguageName,
            adUnits = units,
        };
        // The body is serialized once, so each attempt sends the same text. The node is passed
        // along because the field may be cleared while the request runs.
        return QueryForAdUnitsQueue(address, node, Json.SerializeToString(payload));
    }

    /// <summary>
    /// Status 400, 204 and the rest of the 2xx range end the loop at once; any other status, or no
    /// answer, is retried until Attempts is reached.
    /// </summary>
    async Task QueryForAdUnitsQueue(Uri address, OvloConfigNode node, string body)
    {
        try
        {
            for (var attempt = 1; attempt <= Attempts; attempt++)
            {
                Log.InfoFormat("Querying {0} on attempt {1} of {2}", address, attempt, Attempts);
                int status;
                string answer = "";
                try
                {
                    // Built anew for each attempt, because the using disposes it at the end of the
                    // try block.
                    using var content = new StringContent(body, Encoding.UTF8, "application/json");
                    using var response = await client.PostAsync(address, content);
                    status = (int)response.StatusCode;
                    // The body is read only where it is used later, for the 400 log and for a
                    // success with content.
                    if (status == (int)HttpStatusCode.BadRequest || (status is >= 200 and < 300 && status != 204))
                        answer = await response.Content.ReadAsStringAsync();
                }
                catch (HttpRequestException)
                {
                    // Zero stands for a failed exchange and falls through to the retry. It also
                    // replaces a status already received if reading the body throws this
                    // exception, so a 200 cut off midway is asked for again.
                    status = 0;
                }
                if (status == (int)HttpStatusCode.BadRequest)
                {
                    Log.Error(
                        "[ovlo] Bad Request. No retry attempts will be made.\nRequest sent:"
                            + body
                            + "\nResponse received:"
                            + answer
                    );
                    return;
                }
                // Must come before the 2xx test, which would otherwise take 204 and try to parse
                // an empty answer.
                if (status == (int)HttpStatusCode.NoContent)
                {
                    Log.Info("[ovlo] queue request was successful, but no content is available for this app.");
                    return;
                }
                if (status is >= 200 and < 300)
                {
                    ProcessQueueResponse(answer, node);
                    return;
                }
                Log.WarningFormat(
                    "[ovlo] Could not fetch data from server on attempt {0} of {1}. Http return code: {2}. Waiting {3} seconds to retry.",
                    attempt,
                    Attempts,
                    status,
                    RetrySeconds
                );
                // Leaves before the delay, so the last failure is not followed by a pointless
                // wait.
                if (attempt == Attempts)
                {
                    Log.ErrorFormat("[ovlo] Could not fetch queue data after {0} failed attempts.", Attempts);
                    return;
                }
                await Delay(TimeSpan.FromSeconds(RetrySeconds));
            }
        }
        catch (Exception error)
        {
            // Other exceptions, such as malformed JSON or a client timeout, arrive here and end
            // the run without another attempt.
            Log.ErrorFormat("[ovlo] Exception during communication with server.\n{0}", error);
        }
    }

    /// <summary>
    /// Only units switched on in the node are delivered; a list the server sends for another unit
    /// is ignored.
    /// </summary>
    void ProcessQueueResponse(string body, OvloConfigNode node)
    {
        if (Json.DeserializeFromString<QueueResponse>(body) is not { } response)
        {
            Log.Warning("[ovlo] Queue response was successful, but the response body is null!");
            return;
        }
        // A mismatch is only logged, and the ads are still delivered.
        if (response.appId != appId)
            Log.WarningFormat(
                "[ovlo] Queue response has a different app id than queried!. Queried: `{0}` Got: `{1}`",
                appId,
                response.appId
            );
        var units = response.queueAdUnits;
        // The comparison is strict: a supported width equal to TabletCreativeWidth still gets the
        // standard image.
        var bannerImage = BannerController.GetSupportedBannerSize().X > BannerController.TabletCreativeWidth;
        if (node.queryForBanners)
            Deliver(AdUnit.Banner, "banners", units?.banners, banner =>
            {
                var image = bannerImage ? banner.assets?.ipadBannerUrl : banner.assets?.standardBannerUrl;
                return Entry(banner, node.BannerHostPage, image);
            });
        // Squares have no host page, and a null host address makes AdData count the host asset as
        // ready.
        if (node.queryForEmbeddedSquare)
            Deliver(AdUnit.EmbeddedSquare, "embedded squares", units?.embeddedSquares, square =>
                Entry(square, null, square.assets?.videoUrl)
            );
        if (node.queryForInterstitials)
            Deliver(AdUnit.Interstitial, "interstitials", units?.interstitials, ad =>
                Entry(ad, ad.assets?.htmlUrl, ad.assets?.videoUrl)
            );
        if (node.queryForRewarded)
            Deliver(AdUnit.Rewarded, "rewarded", units?.rewarded, ad =>
                Entry(ad, ad.assets?.htmlUrl, ad.assets?.videoUrl)
            );
    }

    /// <summary>
    /// An empty or null list returns before the controller is touched, so the queues it already has
    /// stay in place.
    /// </summary>
    void Deliver<T>(AdUnit unit, string name, List<T>? elements, Func<T, WaterfallEntry> entry)
    {
        if (elements is not { Count: > 0 })
        {
            Log.Warning($"[ovlo] Response for {name} was successful, but the queue is empty!");
            return;
        }
        if (GetAdController?.Invoke(unit) is not { } controller)
        {
            Log.Error("[ovlo] Could not communicate with Ad Controller to set waterfalls data");
            return;
        }
        // Built into a list here rather than lazily, so that a mapping error is caught and logged
        // by QueryForAdUnitsQueue instead of surfacing in the posted callback.
        List<WaterfallEntry> entries = [.. elements.Select(entry)];
        if (MainThread.IsCurrent)
            controller.SetWaterfallsData(entries);
        else
            MainThread.Post(() => controller.SetWaterfallsData(entries));
    }

    /// <summary>
    /// The creative address doubles as creationId, and the fixed "default" placement puts all ads
    /// of a unit into one queue.
    /// </summary>
    static WaterfallEntry Entry<TAssets>(QueueResponseElement<TAssets> element, string? host, string? creative)
        where TAssets : class =>
        new()
        {
            // The single app id fills three id fields of the entry, and AdQueue later hands
            // internalId to the ad filter as both bundle and numeric id.
            internalId = element.appId,
            targetPlacement = "default",
            hostAssetUrl = host,
            contentAssetsUrl = new() { ["video"] = creative },
            displayName = element.appName,
            creationId = creative,
            mediaType = element.mediaType,
            appStoreProductPageId = element.appStoreProductPageId,
            appStoreId = element.appId,
            alternativeClickUrl = element.alternativeClickUrl,
            bundleId = element.appId,
            useDefaultPage = false,
            impressionUrls = [element.impressionUrl],
            clickUrls = [element.clickUrl],
        };
}
