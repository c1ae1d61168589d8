/*
 * Gives out the game's store identifier and its privacy and terms addresses. Initialize copies the
 * static identifier and loads the configuration node; before that the identifier is empty and a
 * fresh node with empty addresses answers. The address getters end in Choose, which takes the
 * entry for the device's language, or else the default address, and adds the mobile suffix on
 * request.
 */
using Kestrum.Config;
using Kestrum.Metadata.Configuration;

namespace Kestrum.Metadata;

/// <summary>Answers which store identifier the game has and where its privacy policy and terms are for this device.</summary>
[RequiredServices]
public sealed class ApplicationMetadataService : CoreService, IApplicationMetadataService
{
    public const string MobileViewUrlSuffix = "?layout=mobile";

    ApplicationMetadataConfigNode configNode = new();
    string engineApplicationIdentifier = "";

    /// <summary>The identifier the platform knows the game by.</summary>
    public static string EngineApplicationIdentifier { get; set; } = "com.solvane.spa";

    public string StoreApplicationIdentifier => engineApplicationIdentifier;

    protected override void Initialize()
    {
        // Copied here, so EngineApplicationIdentifier must be set before Initialize; a later
        // change does not reach StoreApplicationIdentifier by itself.
        engineApplicationIdentifier = EngineApplicationIdentifier;
        configNode = ConfigTools
            .LoadConfig()
            .GetConfigNode<ApplicationMetadataConfigNode>(ApplicationMetadataConfigNode.NodeKey)
            ?? new();
    }

    protected override void Deinitialize() { }

    public string GetPrivacyPolicyUrl() => GetPrivacyPolicyUrl(false);

    public string GetPrivacyPolicyUrl(bool shouldGetMobileView) =>
        Choose(entry => entry.privacyPolicyUrl, configNode.privacyPolicyUrl, shouldGetMobileView);

    public string GetTermsOfServiceUrl() => GetTermsOfServiceUrl(false);

    public string GetTermsOfServiceUrl(bool shouldGetMobileView) =>
        Choose(entry => entry.termsOfServiceUrl, configNode.termsOfServiceUrl, shouldGetMobileView);

    /// <summary>For tests and tools: answers from a node of the caller's.</summary>
    public void Use(ApplicationMetadataConfigNode node) => configNode = node;

    string Choose(Func<LocalizedPrivacyPolicyUrls, string> field, string fallback, bool mobile)
    {
        var address = fallback;
        if (configNode.localizedUrls.Count > 0)
        {
            // For a device culture of de-DE this is "de", which matches an entry coded "de" or
            // "DE".
            var language = SystemLocaleProvider.CultureInfo.TwoLetterISOLanguageName.ToLowerInvariant();
            // The first match wins, so a second entry for the same language is not reached.
            var entry = configNode.localizedUrls.Find(each =>
                string.Equals(each.isoLanguageCode, language, StringComparison.InvariantCultureIgnoreCase)
            );
            if (entry is not null)
                address = field(entry);
        }
        // Appended as plain text: an address ending in "/terms" then ends in
        // "/terms?layout=mobile".
        return mobile ? address + MobileViewUrlSuffix : address;
    }
}
