/*
 * Shows the privacy notice when the framework asks and tells the framework's native proxy once the
 * player has accepted. The pause setting is stored by the configure call and read on showing, so
 * configuring has to come first.
 */
using Kestrum.Native;
using Kestrum.Privacy;
using Kestrum.Utility;

namespace Solvane;

/// <summary>The privacy popup of this game: drawn with its own widgets over whatever scene is showing.</summary>
public sealed class PrivacyNoticePlatform : IPrivacyPopupPlatform
{
    bool pauseGame;

    public void ConfigureTosAndPrivacyPolicyPopup(bool pauseGame) => this.pauseGame = pauseGame;

    public void ShowTosAndPrivacyPolicyPopup(PrivacyPopupTexts texts)
    {
        // Without a screen canvas the notice hangs from the scene's root.
        var canvas = Scenes.Find<ScreenCanvas>()?.Owner ?? Scenes.Root;
        var notice = PrivacyNoticeLayout.Build(texts).Spawn(canvas);
        notice.SetAsLastSibling();
        notice.Require<PrivacyNotice>().Open(texts, pauseGame, Closed);
    }

    static void Closed() =>
        NativeProxyUtility
            .GetNativeProxy<PrivacyPolicyViewController>(PrivacyPolicyView.ProxyObjectName)
            ?.NativePopupClosed();
}
