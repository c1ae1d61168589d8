namespace Kestrum.Privacy;

/// <summary>What the privacy popup shows, in the order the platform takes it.</summary>
public sealed record PrivacyPopupTexts(
    string Title,
    string Description,
    string TermsOfServiceButtonLabel,
    string PrivacyPolicyButtonLabel,
    string AcknowledgeButtonLabel,
    string TermsOfServiceUrl,
    string PrivacyPolicyUrl,
    string CancelMessage
);
