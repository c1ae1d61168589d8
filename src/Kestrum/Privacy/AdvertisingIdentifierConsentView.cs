namespace Kestrum.Privacy;

/// <summary>Asks nothing: the advertising identifier's status comes from its own service.</summary>
public sealed class AdvertisingIdentifierConsentView : IConsentView
{
    public ConsentType SupportedConsentTypes => ConsentType.AdvertisingIdentifier;
    public bool SupportsConsentManagement => false;

    public Task<ConsentViewResult> Show(IReadOnlyList<ConsentState> states) =>
        Task.FromResult(new ConsentViewResult([.. states]));
}
