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

    /// <summary>The notice as the first start shows it, with the texts of the shipped configuration.</summary>
    static void ShowNotice()
    {
        var node = Core.Config?.GetDeserializedPropertyTree<PrivacyPolicyViewConfigNode>(
            PrivacyPolicyViewConfigNode.ConfigKey
        ) ?? new();
        var platform = new PrivacyNoticePlatform();
        platform.ConfigureTosAndPrivacyPolicyPopup(pauseGame: false);
        platform.ShowTosAndPrivacyPolicyPopup(
            new(
                node.popupTitleText,
                node.popupContentText,
                node.termsOfServiceButtonLabelText,
                node.privacyPolicyButtonLabelText,
                node.acknowledgeButtonLabelText,
                GameSettings.Current.TermsUrl,
                GameSettings.Current.PrivacyUrl,
                node.cancelMessageText
            )
        );
    }
}
