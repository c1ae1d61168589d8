namespace Kestrum.Privacy;

/// <summary>A screen that asks for consent; one new instance per use.</summary>
public interface IConsentView
{
    ConsentType SupportedConsentTypes { get; }
    bool SupportsConsentManagement { get; }

    /// <summary>Gets the current state of each type asked about; answers with the states the player chose.</summary>
    Task<ConsentViewResult> Show(IReadOnlyList<ConsentState> states);
}
