/*
 * Holds the application's store identifier, its attribution endpoint and its legal addresses, as
 * one default pair and a list of pairs by language. The import fills the store identifier from the
 * publisher settings, and UpgradeVersion replaces the former endpoint with the current one.
 */
using Kestrum.Config;
using Kestrum.Firebase.Configuration;

namespace Kestrum.Metadata.Configuration;

public sealed class ApplicationMetadataConfigNode
    : ConfigNode,
        IVersionedConfigNode,
        ITxsdkConfigurationImportingConfigNode
{
    public const string NodeKey = "core_applicationMetadata";
    public const string DefaultFileName = "Application Metadata Config Node";
    public const string AttributionReportEndpoint = "https://attribution.solvane.example/report";
    public const string FormerAttributionReportEndpoint = "https://attribution.solvane.example/v0/report";

    [DontSerializeToConfig]
    public int companyIndex;

    public string termsOfServiceUrl = "";
    public string privacyPolicyUrl = "";
    /// <summary>
    /// An entry here takes the place of the two addresses above for its language; they serve the
    /// languages without one.
    /// </summary>
    public List<LocalizedPrivacyPolicyUrls> localizedUrls = [];

    [DontSerializeToConfig]
    public string advertisingAttributionReportEndpoint = AttributionReportEndpoint;

    [DontSerializeToConfig]
    public string appStoreId = "";

    public const string StoreIdImportKey = "store_id";

    public override string Key => NodeKey;

    /// <summary>The store's identifier of the application, from the publisher settings.</summary>
    public bool ImportConfigurationFromTxsdk(ITxsdkConfigurationImporter importer) =>
        TxsdkImport.TryImport(importer, nameof(ApplicationMetadataConfigNode), StoreIdImportKey, value =>
            appStoreId = value
        );

    /// <summary>
    /// Returns true only when it changed the node, so a second call returns false. Only an exact
    /// match with the former endpoint is replaced, and any other address is kept.
    /// </summary>
    public bool UpgradeVersion()
    {
        if (advertisingAttributionReportEndpoint != FormerAttributionReportEndpoint)
            return false;
        advertisingAttributionReportEndpoint = AttributionReportEndpoint;
        return true;
    }
}

public sealed class LocalizedPrivacyPolicyUrls
{
    /// <summary>A two-letter language code.</summary>
    public string isoLanguageCode = "";
    public string privacyPolicyUrl = "";
    public string termsOfServiceUrl = "";
}
