namespace Kestrum.Metadata;

/// <summary>The game's store identifier and the addresses of its privacy policy and terms, in the device's language.</summary>
[Kestrum.Initialization.ServiceIdentifyingType]
public interface IApplicationMetadataService : ICoreService
{
    string StoreApplicationIdentifier { get; }

    string GetPrivacyPolicyUrl();

    string GetPrivacyPolicyUrl(bool shouldGetMobileView);

    string GetTermsOfServiceUrl();

    string GetTermsOfServiceUrl(bool shouldGetMobileView);
}
