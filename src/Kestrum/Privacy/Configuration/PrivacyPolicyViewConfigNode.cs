/*
 * Carries the popup's settings, with field initializers as starting values. Each text exists
 * twice, as a localization key and as plain text, with useLocalizationModule beside them.
 */
using Kestrum.Config;

namespace Kestrum.Privacy.Configuration;

/// <summary>The texts and behaviour of the privacy-policy popup.</summary>
public sealed class PrivacyPolicyViewConfigNode : ConfigNode
{
    public const string ConfigKey = "core.default_pp_screen";
    public const string DefaultAssetName = "Privacy Policy View Config Node";

    /// <summary>
    /// These two addresses start as null, whereas those in localizedUrls start as empty strings, so
    /// a test for a missing address must cover both.
    /// </summary>
    public string? termsOfServiceUrl;
    public string? privacyPolicyUrl;
    public List<LocalizedPrivacyPolicyUrls> localizedUrls = [];
    public int companyIndex;
    public bool useMobileLayoutForWebPages = true;
    public bool pauseEngineWhenDisplayingPopup = true;
    public bool useLocalizationModule = true;
    /// <summary>
    /// Each key pairs by name with a text further down, popupTitleKey with popupTitleText for
    /// example, so a new label needs both.
    /// </summary>
    public string popupTitleKey = "pp_popup_title";
    public string popupContentKey = "pp_popup_contents_both";
    public string privacyPolicyButtonLabelKey = "pp_privacy_policy_button_label";
    public string termsOfServiceButtonLabelKey = "pp_tos_button_label";
    public string acknowledgeButtonLabelKey = "pp_ack_button_label";
    public string cancelMessageKey = "pp_cancel_label";
    public string popupTitleText = "Important Notice";
    public string popupContentText = "I confirm I have read and accept the Privacy Policy and Terms of Service.";
    public string privacyPolicyButtonLabelText = "Privacy Policy";
    public string termsOfServiceButtonLabelText = "Terms of Service";
    public string acknowledgeButtonLabelText = "Accept & Continue";
    public string cancelMessageText = "You need to accept the privacy policy first.";

    public override string Key => ConfigKey;
}
