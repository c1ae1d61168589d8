/*
 * Carries the facts of one advertisement from the moment it is handed out to its impressions and
 * clicks. FromAdData fills the struct from the queue's AdData and the placement; the ad units keep
 * it, pass copies to the service, and write the result of a click back into alreadyClicked on
 * their own copy. ToString renders it as one line of text. The mapping and the text both list the
 * fields by hand, so a new field has to be added in both places.
 */
using System.Text;

namespace Kestrum.CrossPromo;

/// <summary>Describes one shown advertisement; copied by value into every impression and click.</summary>
public struct DisplayedAdInfo
{
    public string? placementIdentifier;
    public string? creationId;
    public string? promotedAppId;
    public string? promotedAppName;
    /// <summary>
    /// Copying the struct copies only the reference, so all copies share this list; a change to its
    /// contents shows in each of them. A null list is read as no addresses.
    /// </summary>
    public List<string?>? clickTrackingUrls;
    public List<string?>? impressionTrackingUrls;
    public string? promotedMediaType;
    public string? appStoreProductPageId;
    public string? alternativeClickUrl;
    public string? bundleId;
    public string? appStoreId;
    public bool useDefaultPage;
    public string? storeUrl;
    public string? webUrl;
    public string? utmSource;

    /// <summary>The result of the ad's last click chain; later clicks skip tracking links that are no redirect.</summary>
    public bool alreadyClicked;

    /// <summary>
    /// The two lists are assigned as they are, not cloned here. alreadyClicked starts false, so the
    /// first click may also request tracking links that are no redirect.
    /// </summary>
    public static DisplayedAdInfo FromAdData(AdData data, string? placement) =>
        new()
        {
            placementIdentifier = placement,
            creationId = data.creationId,
            promotedAppId = data.internalIdentifier,
            promotedAppName = data.name,
            clickTrackingUrls = data.clickUrls,
            impressionTrackingUrls = data.impressionUrls,
            promotedMediaType = data.mediaType,
            appStoreProductPageId = data.appStoreProductPageId,
            alternativeClickUrl = data.alternativeClickUrl,
            bundleId = data.bundleId,
            appStoreId = data.appStoreId,
            useDefaultPage = data.useDefaultPage,
            storeUrl = data.storeUrl,
            webUrl = data.webUrl,
            utmSource = data.utmSource,
            alreadyClicked = false,
        };

    public override readonly string ToString()
    {
        var text = new StringBuilder();
        void Field(string name, object? value) => text.Append($"{name}: {value ?? "(null)"}, ");
        // A null list prints like an empty one, while a null field prints as (null): a missing
        // bundleId gives "bundleId: (null), ". The text keeps its trailing comma and space.
        void List(string name, List<string?>? values) =>
            text.Append(name).Append(" [ ").Append(string.Join(", ", values ?? [])).Append("], ");
        Field(nameof(placementIdentifier), placementIdentifier);
        Field(nameof(creationId), creationId);
        Field(nameof(promotedAppId), promotedAppId);
        Field(nameof(promotedAppName), promotedAppName);
        List(nameof(clickTrackingUrls), clickTrackingUrls);
        List(nameof(impressionTrackingUrls), impressionTrackingUrls);
        Field(nameof(promotedMediaType), promotedMediaType);
        Field(nameof(appStoreProductPageId), appStoreProductPageId);
        Field(nameof(alternativeClickUrl), alternativeClickUrl);
        Field(nameof(bundleId), bundleId);
        Field(nameof(appStoreId), appStoreId);
        Field(nameof(useDefaultPage), useDefaultPage);
        Field(nameof(storeUrl), storeUrl);
        Field(nameof(webUrl), webUrl);
        Field(nameof(utmSource), utmSource);
        Field(nameof(alreadyClicked), alreadyClicked);
        return text.ToString();
    }
}

/// <summary>What a filter is told of an advertisement.</summary>
public struct AdFilterArgs
{
    /// <summary>
    /// LocalAdFilter decides on this value alone; null or empty lets the ad through without asking
    /// IsInstalled.
    /// </summary>
    public string? bundleId;
    public string? numericId;
    public string? advertisingIdentifier;
    public string? idfv;
    public string? name;
}
