/*
 * Shows the privacy and terms notice, either as it opens or after Escape is pressed on it. Both
 * shots go through ShowNotice, which takes text keys from the configuration, localizes them and
 * passes them to the notice's platform.
 */
using Kestrum.Privacy;
using Kestrum.Privacy.Configuration;

namespace Solvane.Dev;

static class FrameworkShots
{
    [Shot]
    static void PrivacyNotice() => ShowNotice();

    [Shot]
    static void PrivacyNoticeRefused()
    {
        ShowNotice();
        Player.Press(Key.Escape);
    }

    /// <summary>The notice as the first start shows it, with the terms of the shipped configuration in the language pictured.</summary>
    static void ShowNotice()
    {
        // Falls back to a node with its default keys when there is no configuration or it yields
        // no node.
        var node = Core.Config?.GetDeserializedPropertyTree<PrivacyPolicyViewConfigNode>(
            PrivacyPolicyViewConfigNode.ConfigKey
        ) ?? new();
        var platform = new PrivacyNoticePlatform();
        // Configured before it is shown, and without pausing the game behind it.
        platform.ConfigureTosAndPrivacyPolicyPopup(pauseGame: false);
        platform.ShowTosAndPrivacyPolicyPopup(
            new(
                Localization.Get(node.popupTitleKey),
                Localization.Get(node.popupContentKey),
                Localization.Get(node.termsOfServiceButtonLabelKey),
                Localization.Get(node.privacyPolicyButtonLabelKey),
                Localization.Get(node.acknowledgeButtonLabelKey),
                GameSettings.Current.TermsUrl,
                GameSettings.Current.PrivacyUrl,
                Localization.Get(node.cancelMessageKey)
            )
        );
    }
}
