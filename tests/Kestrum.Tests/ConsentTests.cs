/*
 * Tests that the consent service asks on its first start, keeps the answers in Prefs and turns
 * down questions it cannot put. FakePopup takes the place of the native dialog: it notes the
 * texts, and its Close reports back through the registered proxy. The configuration and the popup
 * platform are static, so the constructor sets them and Dispose clears them. Both must be in place
 * before Start, because initializing the service can already open the popup.
 */
using GameEngine;
using Kestrum.Privacy;
using Kestrum.Serialization.Json;

namespace Kestrum.Tests;

public sealed class ConsentTests : IDisposable
{
    /// <summary>
    /// Two views ask automatically, but no view for managing consents is configured; the
    /// OpenConsentManagementAsync check relies on that gap.
    /// </summary>
    const string Config = """
        {
            "consent": {
                "consentTypeViewConfigurations": [
                    { "consentType": 3, "consentViewTypeName": "Kestrum.Privacy.PrivacyPolicyView", "askForConsentAutomatically": true },
                    { "consentType": 8, "consentViewTypeName": "Kestrum.Privacy.AdvertisingIdentifierConsentView", "askForConsentAutomatically": true }
                ],
                "consentStatusDataTypeName": "Kestrum.Privacy.Data.PreferencesConsentStatusData"
            },
            "core.default_pp_screen": { "useLocalizationModule": false }
        }
        """;

    readonly FakePopup popup = new();

    public ConsentTests()
    {
        GameEngine.Engine.Reset();
        PrivacyPopup.Platform = popup;
        Core.UseConfig(new Kestrum.Config.Config(Json.GetPropertyTreeFromJson(Config)!));
    }

    public void Dispose()
    {
        PrivacyPopup.Platform = null;
        Core.UseConfig(null);
    }

    [Fact]
    public void The_first_start_asks_and_stores_the_consents_and_the_second_asks_nothing()
    {
        var first = Start(out var changes);
        // Initializing alone has opened the popup. Until it closes, the automatic question stays
        // pending and the status stays Unknown.
        Assert.Equal(["Important Notice"], popup.Titles);
        Assert.Equal("Accept & Continue", popup.Shown!.AcknowledgeButtonLabel);
        Assert.False(first.AutomaticQuestion.IsCompleted);
        Assert.Equal(ConsentStatus.Unknown, first.GetConsentStatus(ConsentType.PrivacyPolicy));

        popup.Close();

        Assert.True(first.AutomaticQuestion.IsCompleted);
        // Closing the one popup grants two types, stored as 1. The -1 means that nothing was
        // written for Profiling.
        Assert.Equal((1, 1, -1), (Stored("PrivacyPolicy"), Stored("Analytics"), Stored("Profiling")));
        Assert.Equal(
            [(ConsentType.PrivacyPolicy, ConsentStatus.Granted), (ConsentType.Analytics, ConsentStatus.Granted)],
            changes
        );
        // The proxy is registered only while the popup is open, so it must be gone now.
        Assert.Null(
            Kestrum.Native.NativeProxyUtility.GetNativeProxy<PrivacyPolicyViewController>(
                PrivacyPolicyView.ProxyObjectName
            )
        );

        // The second service finds the stored answers: the popup count stays at one, and no event
        // is raised because no status changes.
        Stop(first);
        var second = Start(out var secondChanges);
        Assert.Single(popup.Titles);
        Assert.True(second.AutomaticQuestion.IsCompleted);
        Assert.Empty(secondChanges);
        Assert.Equal(ConsentStatus.Granted, second.GetConsentStatus(ConsentType.Analytics));
    }

    [Fact]
    public void Masks_are_refused_for_reading_and_set_each_type_without_an_event()
    {
        // With both answers stored beforehand, the start asks nothing, which keeps the titles and
        // changes empty for the checks at the end.
        Prefs.SetInt("consent_status_PrivacyPolicy", 1);
        Prefs.SetInt("consent_status_Analytics", 1);
        var service = Start(out var changes);

        // Each type on its own is granted, yet a combination reads as Unknown: a status is given
        // for one type at a time.
        Assert.Equal(ConsentStatus.Unknown, service.GetConsentStatus(ConsentType.All));
        Assert.Equal(
            ConsentStatus.Unknown,
            service.GetConsentStatus(ConsentType.PrivacyPolicy | ConsentType.Analytics)
        );
        // Writing does accept a combination and splits it into one key per type, with Denied
        // stored as 2.
        service.SetConsentStatus(ConsentType.Profiling | ConsentType.Over16YearsOld, ConsentStatus.Denied);
        Assert.Equal((2, 2), (Stored("Profiling"), Stored("Over16YearsOld")));
        Assert.Empty(changes);
        Assert.Empty(popup.Titles);
    }

    [Fact]
    public async Task A_second_question_while_the_popup_is_open_and_an_unsupported_type_answer_errors()
    {
        var service = Start(out _);
        // The popup opened by Start is still showing, so this question is answered with an error
        // at once instead of waiting its turn.
        var second = await service.AskForConsentAsync(ConsentType.Analytics);
        Assert.Equal("Can't show multiple consent screens at once", second.Error);
        // The popup is still open here too, so the check for an unsupported type must come before
        // the check for an open screen.
        var unsupported = await service.AskForConsentAsync(ConsentType.Over16YearsOld);
        Assert.Equal("Unable to ask for consent. Unsupported consent type.", unsupported.Error);
        Assert.Equal(
            "Configuration consent view is not configured.",
            (await service.OpenConsentManagementAsync()).Error
        );

        // The refused questions have not disturbed the first one, which still stores its grants.
        popup.Close();
        Assert.Equal((1, 1, -1), (Stored("PrivacyPolicy"), Stored("Analytics"), Stored("Profiling")));
    }

    [Fact]
    public void Without_a_consent_node_nothing_is_asked_and_everything_is_unknown()
    {
        Core.UseConfig(new Kestrum.Config.Config());
        var service = Start(out _);
        Assert.Empty(popup.Titles);
        Assert.Equal(ConsentStatus.Unknown, service.GetConsentStatus(ConsentType.PrivacyPolicy));
    }

    /// <summary>
    /// The default of -1 tells a missing key from a stored status such as 1 or 2.
    /// </summary>
    static int Stored(string type) => Prefs.GetInt("consent_status_" + type, -1);

    /// <summary>
    /// Subscribes before Initialize so that changes raised during the start are caught as well. A
    /// lambda cannot capture an out parameter, so seen is a second name for the same list.
    /// </summary>
    static ConsentService Start(out List<(ConsentType, ConsentStatus)> changes)
    {
        var service = new ConsentService();
        var seen = changes = [];
        service.ConsentStatusChanged += (type, status) => seen.Add((type, status));
        ((ICoreServiceBase)service).Initialize();
        return service;
    }

    static void Stop(ConsentService service) => ((ICoreServiceBase)service).Deinitialize();

    sealed class FakePopup : IPrivacyPopupPlatform
    {
        public List<string> Titles { get; } = [];
        public PrivacyPopupTexts? Shown { get; private set; }

        public void ConfigureTosAndPrivacyPolicyPopup(bool pauseGame) { }

        public void ShowTosAndPrivacyPolicyPopup(PrivacyPopupTexts texts)
        {
            Shown = texts;
            Titles.Add(texts.Title);
        }

        /// <summary>
        /// Works only while a popup is open: with no proxy registered the lookup gives null and the
        /// call throws.
        /// </summary>
        public void Close() =>
            Kestrum
                .Native.NativeProxyUtility.GetNativeProxy<PrivacyPolicyViewController>(
                    PrivacyPolicyView.ProxyObjectName
                )!
                .NativePopupClosed();
    }
}
