/*
 * Asks for consent through the platform's native popup and turns its close into an awaited result.
 * Show registers a proxy object, subscribes to its close event, then configures and shows the
 * popup with texts from the localization module or the config node. The platform calls the proxy
 * when the popup closes; OnPopupClosed removes the proxy and completes the task on which Show
 * waits. The pending task and the receiver are static, so one popup at a time is allowed across
 * all instances.
 */
using Kestrum.Localization;
using Kestrum.Metadata;
using Kestrum.Native;
using Kestrum.Privacy.Configuration;
using Kestrum.Utility;

namespace Kestrum.Privacy;

/// <summary>Shows the terms of service and the privacy policy; accepting grants every consent it was asked about.</summary>
public sealed class PrivacyPolicyView : IConsentView
{
    public const string ProxyObjectName = "core_default_pp_tos_view";

    static TaskCompletionSource<bool>? taskCompletionSource;
    static PrivacyPolicyViewController? receiver;

    public ConsentType SupportedConsentTypes =>
        ConsentType.PrivacyPolicy | ConsentType.Analytics | ConsentType.Profiling | ConsentType.Over16YearsOld;

    public bool SupportsConsentManagement => false;

    public async Task<ConsentViewResult> Show(IReadOnlyList<ConsentState> states)
    {
        // A non-null source means a popup is pending, in this or another instance; the second
        // caller gets an error result at once instead of waiting.
        if (taskCompletionSource is not null)
            return new ConsentViewResult("Can't show multiple consent screens at once");
        var source = taskCompletionSource = new TaskCompletionSource<bool>();
        receiver = NativeProxyUtility.GetOrAddNativeProxy<PrivacyPolicyViewController>(ProxyObjectName);
        // Subscribes before the popup is shown, so that even an immediate close reaches the
        // waiting task.
        receiver.PopupClosed += OnPopupClosed;

        var node = Core.Config?.GetDeserializedPropertyTree<PrivacyPolicyViewConfigNode>(
            PrivacyPolicyViewConfigNode.ConfigKey
        ) ?? new PrivacyPolicyViewConfigNode();
        // The tuple has privacy first, while Texts takes terms first. All are strings, so a
        // swapped pair would still compile and put the wrong page behind each button.
        var (privacyUrl, termsUrl) = Addresses(node);
        var platform = PrivacyPopup.Platform;
        if (platform is null)
            Log.Error("There is no privacy popup on this platform; the consent question waits for one.");
        platform?.ConfigureTosAndPrivacyPolicyPopup(node.pauseEngineWhenDisplayingPopup);
        platform?.ShowTosAndPrivacyPolicyPopup(Texts(node, termsUrl, privacyUrl));

        await source.Task;
        // Reopens the guard at the top of Show; until this runs, further calls are refused.
        taskCompletionSource = null;
        // The close event carries no answer, so each state passed in comes back as a copy with
        // Granted, its other values unchanged.
        return new ConsentViewResult([.. states.Select(state => state with { ConsentStatus = ConsentStatus.Granted })]);
    }

    /// <summary>
    /// Localized strings need both the module and the node's flag. With the flag set but no module,
    /// the error is logged and the node's plain texts are used.
    /// </summary>
    static PrivacyPopupTexts Texts(PrivacyPolicyViewConfigNode node, string termsUrl, string privacyUrl)
    {
        var localization = Core.Localization;
        if (localization is null && node.useLocalizationModule)
            Log.Error("There is no Localization module in the project. Check your Privacy Policy View Config Node.");
        if (localization is not null && node.useLocalizationModule)
            return new(
                localization.GetString(node.popupTitleKey),
                localization.GetString(node.popupContentKey),
                localization.GetString(node.termsOfServiceButtonLabelKey),
                localization.GetString(node.privacyPolicyButtonLabelKey),
                localization.GetString(node.acknowledgeButtonLabelKey),
                termsUrl,
                privacyUrl,
                localization.GetString(node.cancelMessageKey)
            );
        return new(
            node.popupTitleText,
            node.popupContentText,
            node.termsOfServiceButtonLabelText,
            node.privacyPolicyButtonLabelText,
            node.acknowledgeButtonLabelText,
            termsUrl,
            privacyUrl,
            node.cancelMessageText
        );
    }

    /// <summary>
    /// Without a metadata service both addresses are empty strings, and the popup is still shown.
    /// </summary>
    static (string Privacy, string Terms) Addresses(PrivacyPolicyViewConfigNode node) =>
        Core.GetService<IApplicationMetadataService>() is { } metadata
            ? (
                metadata.GetPrivacyPolicyUrl(node.useMobileLayoutForWebPages),
                metadata.GetTermsOfServiceUrl(node.useMobileLayoutForWebPages)
            )
            : ("", "");

    static void OnPopupClosed()
    {
        // Cleans up before completing the task, because the rest of Show can run inside
        // TrySetResult; a new Show started from there must not lose its own receiver to this
        // cleanup.
        if (receiver is not null)
            receiver.PopupClosed -= OnPopupClosed;
        receiver = null;
        NativeProxyUtility.RemoveNativeProxy<PrivacyPolicyViewController>(ProxyObjectName);
        taskCompletionSource?.TrySetResult(true);
    }
}
