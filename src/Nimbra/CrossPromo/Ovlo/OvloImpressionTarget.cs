/*
 * Sends display events to the configured ad server, with the advertising identifier only as far as
 * consent allows. Initialize must run first: it reads the app id and follows the consent service,
 * and a grant starts ReadIdentifier, which fills idfa in the background. ExecuteImpression decides
 * whether the event is this target's to send, checks consent again and builds the payload.
 * SendRequest posts it and logs failures of the exchange instead of passing them on.
 */
using System.Text;
using Kestrum.Advertisements;
using Kestrum.Metadata;
using Kestrum.Serialization.Json;

namespace Kestrum.CrossPromo.Ovlo;

/// <summary>Reports a "display" event to the ad server for ads that came without an impression address of their own.</summary>
public sealed class OvloImpressionTarget : IImpressionTarget
{
    public const string DefaultIdfa = OvloWaterfallSource.ZeroIdfa;

    /// <summary>
    /// Holds DefaultIdfa until a read succeeds, so an event sent before that goes out without a
    /// real identifier.
    /// </summary>
    string idfa = DefaultIdfa;
    string? idfv;
    string? appId;
    readonly HttpClient httpClient = new();
    IConsentService? consent;

    public int Priority => -10;

    public void Initialize()
    {
        OvloConfigNode.Load();
        appId = CrossPromoDependencies.Get<IApplicationMetadataService>()?.StoreApplicationIdentifier;
        idfv = null;
        if (CrossPromoDependencies.Get<IConsentService>() is { } service)
        {
            consent = service;
            // Applies the status already in force, because the event subscribed to next reports
            // only later changes.
            OnConsent(service.GetConsentStatus(ConsentType.AdvertisingIdentifier));
            service.ConsentStatusChanged += OnConsentStatusChanged;
        }
        else
        {
            Log.Warning(
                "[ovlo] Consent Service implementation is not available in project. App might be liable for using IDFA w/o consent."
            );
            // With no consent service no grant will ever be reported, so the identifier is read
            // straight away.
            _ = ReadIdentifier();
        }
    }

    public void Deinitialize()
    {
        // Ends the subscription made in Initialize, which would otherwise keep this target
        // referenced and called by the service.
        if (consent is { } service)
            service.ConsentStatusChanged -= OnConsentStatusChanged;
        consent = null;
    }

    void OnConsentStatusChanged(ConsentType type, ConsentStatus status)
    {
        if (type == ConsentType.AdvertisingIdentifier)
            OnConsent(status);
    }

    void OnConsent(ConsentStatus status)
    {
        switch (status)
        {
            case ConsentStatus.Granted:
                _ = ReadIdentifier();
                break;
            // The identifier read earlier stays in idfa; ExecuteImpression withholds it by
            // checking the status at each send.
            case ConsentStatus.Unknown or ConsentStatus.Denied:
                break;
            default:
                Exceptions.Throw(new ArgumentException($"Unknown consent status {status}.", nameof(status)));
                break;
        }
    }

    async Task ReadIdentifier()
    {
        try
        {
            if (CrossPromoDependencies.Get<IAdvertisingIdService>() is not { } identifiers)
            {
                idfa = DefaultIdfa;
                return;
            }
            var info = await identifiers.GetAdvertisingIdInfoAsync();
            // Supported with an empty ErrorMessage is the only outcome that yields a real
            // identifier; the other two fall back to DefaultIdfa.
            if (info.IsSupported && string.IsNullOrEmpty(info.ErrorMessage))
                idfa = info.Id;
            else if (info.IsSupported)
            {
                Log.Error("[ovlo] There was an error fetching advertising identifier " + info.ErrorMessage);
                idfa = DefaultIdfa;
            }
            else
            {
                Log.Info("[ovlo] This platform does not support advertising identifier.");
                idfa = DefaultIdfa;
            }
        }
        catch (Exception error)
        {
            // Nothing awaits this task, so the exception ends here; idfa keeps the value it had
            // before the read.
            Log.Error("[ovlo] Error fetching Advertising Identifier. " + error.Message);
        }
    }

    /// <summary>
    /// Returns false when the ad has its own impression address or analytics consent is denied.
    /// True means the event was passed to SendRequest, not that the server accepted it. Both
    /// tracking lists of the ad must hold at least one entry, as the first of each is read.
    /// </summary>
    public async Task<bool> ExecuteImpression(AdUnit adUnit, DisplayedAdInfo info)
    {
        if (!string.IsNullOrEmpty(info.impressionTrackingUrls![0]))
            return false;
        var sentIdfa = idfa;
        if (consent is { } service)
        {
            if (service.GetConsentStatus(ConsentType.Analytics) == ConsentStatus.Denied)
                return false;
            // Asked anew for each event, so a withdrawn consent takes effect at once even though
            // idfa still holds the identifier. Only Granted passes it on; Unknown counts like
            // Denied here.
            sentIdfa =
                service.GetConsentStatus(ConsentType.AdvertisingIdentifier) == ConsentStatus.Granted
                    ? idfa
                    : DefaultIdfa;
        }
        // Only these four units have an event name; another unit without its own impression
        // address ends in the exception, before anything is sent.
        var unitType = adUnit switch
        {
            AdUnit.EmbeddedSquare => "default",
            AdUnit.Banner => "banner",
            AdUnit.Interstitial => "interstitial",
            AdUnit.Rewarded => "rewarded",
            _ => throw new ArgumentException($"No event reports a {adUnit}.", "adUnit"),
        };
        await SendRequest(
            new EventPayload
            {
                idfa = sentIdfa,
                idfv = idfv,
                appId = appId,
                eventType = "display",
                adUnitType = unitType,
                promotedAppName = info.promotedAppName,
                promotedAppId = info.promotedAppId,
                promotedAppType = info.promotedMediaType,
                clickTrackingUrl = info.clickTrackingUrls![0],
                assetUrl = info.creationId,
            }
        );
        return true;
    }

    public async Task SendRequest(EventPayload payload)
    {
        // Serialized once, so the payload logged on a server error is exactly the text that was
        // posted.
        var body = Json.SerializeToString(payload);
        try
        {
            // The configuration is loaded for each event, so a changed server setting applies from
            // the next one. Endpoint keeps only the server part of the address and replaces its
            // path.
            if (OvloConfigNode.Load().Endpoint("api/event") is not { } address)
            {
                Log.Info("[ovlo] No ad server is set in the Ovlo Config Node. The impression event is not sent.");
                return;
            }
            using var content = new StringContent(body, Encoding.UTF8, "application/json");
            using var response = await httpClient.PostAsync(address, content);
            if (!response.IsSuccessStatusCode)
                Log.ErrorFormat(
                    "[ovlo] Impression event failed server-side.\nHttp code:{0}\nMessage:\n{1}\nPayload: {2}",
                    (int)response.StatusCode,
                    await response.Content.ReadAsStringAsync(),
                    body
                );
        }
        catch (HttpRequestException error)
        {
            // Connection failures are only a warning. A timeout surfaces as a cancelled task
            // instead, so it reaches the general handler below and is logged as an error.
            Log.WarningFormat(
                "[ovlo] Failed to send impression event.\nException:{0}\nMessage:\n{1}",
                error.Source,
                error.Message
            );
        }
        catch (Exception error)
        {
            Log.ErrorFormat(
                "[ovlo] Impression event failed client-side.\nException:{0}\nMessage:\n{1}",
                error.GetType(),
                error.Message
            );
        }
    }
}
