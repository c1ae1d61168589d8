namespace Kestrum.Privacy;

/// <summary>
/// The platform's privacy popup. It shows the texts and the two pages, and reports its close by calling
/// <see cref="PrivacyPolicyViewController.NativePopupClosed"/> on the object named <see cref="PrivacyPolicyView.ProxyObjectName"/>.
/// </summary>
public interface IPrivacyPopupPlatform
{
    void ConfigureTosAndPrivacyPolicyPopup(bool pauseGame);

    void ShowTosAndPrivacyPolicyPopup(PrivacyPopupTexts texts);
}
