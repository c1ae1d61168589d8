/*
 * Forwards the privacy popup calls by name to static methods of a Java class. Both public methods
 * go through Call, which looks the class up each time and disposes the handle afterwards.
 */
using Kestrum.Native.Java;

namespace Kestrum.Privacy;

/// <summary>The native Android privacy popup; it reports its close through the view's named receiver object.</summary>
[RequiresJava]
public sealed class AndroidPrivacyPopupPlatform : IPrivacyPopupPlatform
{
    public const string PrivacyPopupJavaClass = "com.tannox.privacy.PrivacyPopup";

    public void ConfigureTosAndPrivacyPolicyPopup(bool pauseGame) =>
        Call("ConfigureTosAndPrivacyPolicyPopup", pauseGame);

    /// <summary>
    /// The arguments are positional, so their order and count must match the Java method's
    /// parameters.
    /// </summary>
    public void ShowTosAndPrivacyPolicyPopup(PrivacyPopupTexts texts) =>
        Call(
            "ShowTosAndPrivacyPolicyPopup",
            texts.Title,
            texts.Description,
            texts.TermsOfServiceButtonLabel,
            texts.PrivacyPolicyButtonLabel,
            texts.AcknowledgeButtonLabel,
            texts.TermsOfServiceUrl,
            texts.PrivacyPolicyUrl,
            texts.CancelMessage
        );

    static void Call(string method, params object?[] arguments)
    {
        using var popup = JavaBridge.Current?.FindClass(PrivacyPopupJavaClass);
        // The handle is null without a Java bridge as well as when FindClass returns null; the
        // call is then logged and skipped.
        if (popup is null)
            Log.Error($"There is no {PrivacyPopupJavaClass} on this device.");
        popup?.CallStatic(method, arguments);
    }
}
