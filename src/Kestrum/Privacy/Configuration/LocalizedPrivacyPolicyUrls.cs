/*
 * Pairs a language code with its policy and terms addresses; unset values are empty, not null.
 */
namespace Kestrum.Privacy.Configuration;

public sealed class LocalizedPrivacyPolicyUrls
{
    public string isoLanguageCode = "";
    public string privacyPolicyUrl = "";
    public string termsOfServiceUrl = "";
}
