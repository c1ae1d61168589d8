/*
 * Checks the Facebook service against a desktop SDK object that records what it is told, and
 * checks how two config nodes import publisher settings. Each service test gets a new SDK, a new
 * consent double and a service that uses both; it calls the service and, where answers come later,
 * steps the engine before asserting. The SDK in use and its answer are static, so Dispose puts
 * both back. The import tests need no engine: a dictionary with one value for Android and one for
 * iOS plays the publisher settings.
 */
using Kestrum.Facebook;
using Kestrum.Facebook.Configuration;

namespace Kestrum.Tests;

public sealed class FacebookTests : IDisposable
{
    readonly DesktopFacebookSdk sdk = new();
    readonly FakeConsent consent = new();
    readonly FacebookService service;

    public FacebookTests()
    {
        GameEngine.Engine.Reset();
        FacebookPlatform.Sdk = sdk;
        service = new() { Consent = consent };
    }

    public void Dispose()
    {
        // Both settings are static and would otherwise carry this test's SDK and a Cancel answer
        // into the next test.
        FacebookPlatform.Sdk = new DesktopFacebookSdk();
        DesktopFacebookSdk.Answer = DesktopFacebookSdk.Outcome.Succeed;
    }

    [Fact]
    public void TheSdkStartsOnceAndTakesTheConsentInForceWhenItIsReady()
    {
        var ready = 0;
        service.SdkInitialized += () => ready++;
        service.Start(new FacebookConfigNode { initializeAutomatically = false });
        GameEngine.Engine.Step();
        Assert.False(service.IsSdkInitialized);

        // Two requests before one step must end in a single activation and a single SdkInitialized
        // call.
        service.InitializeSdk();
        service.InitializeSdk();
        // The change is announced while the SDK is not ready yet, so it must not reach the SDK;
        // the null asserted next shows that nothing was set.
        consent.Change(ConsentType.Analytics, ConsentStatus.Denied);
        Assert.Null(sdk.AutoLogAppEvents);
        // SetConsentStatus stores the status and raises no event, so the service can learn of this
        // one only by reading it.
        consent.SetConsentStatus(ConsentType.PrivacyPolicy, ConsentStatus.Denied);
        GameEngine.Engine.Step();

        Assert.Equal(1, ready);
        Assert.Equal(1, sdk.Activations);
        // These settings are nullable: False means that the service set a value, null that it left
        // the setting alone.
        Assert.False(sdk.AutoLogAppEvents);
        Assert.Null(sdk.AdvertiserTracking);
        Assert.Null(sdk.DataProcessingOptions);

        consent.Change(ConsentType.PrivacyPolicy, ConsentStatus.Granted);
        consent.Change(ConsentType.AdvertisingIdentifier, ConsentStatus.Granted);
        consent.Change(ConsentType.Over16YearsOld, ConsentStatus.Denied);
        // An empty list differs from null here: the options were set, and there are none in them.
        Assert.Empty(sdk.DataProcessingOptions!);
        Assert.True(sdk.AdvertiserTracking);
    }

    [Fact]
    public void UnknownConsentAtStartChangesNoSetting()
    {
        service.Start(new FacebookConfigNode());
        GameEngine.Engine.Step();
        Assert.True(service.IsSdkInitialized);
        Assert.Equal((null, null, null), (sdk.AutoLogAppEvents, sdk.AdvertiserTracking, sdk.DataProcessingOptions));
    }

    [Fact]
    public void EventsCarryTheirFixedNamesAndParameters()
    {
        service.LogCompletedTutorial("intro", false);
        service.LogLevelEvent(4);
        service.LogSpentCreditsEvent("sauna", "room", 12.5f);
        Assert.Equal(
            [
                "fb_mobile_tutorial_completion {fb_content_id: intro, fb_success: 0}",
                "fb_mobile_level_achieved {fb_level: 4}",
                "fb_mobile_spent_credits 12.5 {fb_content_id: sauna, fb_content_type: room}",
            ],
            sdk.LoggedEvents
        );
    }

    [Fact]
    public void ALogInAsksForReadPermissionsByDefaultAndItsTextHoldsNoToken()
    {
        ILoginResult? result = null;
        service.FacebookLogin([FacebookLoginPermissions.PublicProfile], answer => result = answer);
        GameEngine.Engine.Step();
        Assert.Equal("read", sdk.LastLogInKind);
        Assert.True(result!.IsLoggedIn);
        Assert.Equal("local-token", result.AccessTokenString);
        Assert.DoesNotContain("local-token", result.ToString());

        // Cancel stays in force for the share below as well, which is why that share ends with an
        // error.
        DesktopFacebookSdk.Answer = DesktopFacebookSdk.Outcome.Cancel;
        // False as the second argument leads to a publish log-in; the overload without it led to a
        // read one.
        service.FacebookLogin([FacebookLoginPermissions.PublicProfile], false, answer => result = answer);
        GameEngine.Engine.Step();
        Assert.Equal("publish", sdk.LastLogInKind);
        Assert.True(result.Cancelled);
        Assert.False(result.IsLoggedIn);

        IShareResult? shared = null;
        service.ShareLink(new Uri("https://solvane.example/"), answer => shared = answer);
        GameEngine.Engine.Step();
        Assert.NotNull(shared!.Error);
    }
}

public sealed class PublisherSettingsImportTests
{
    /// <summary>
    /// Equal names or a single one are taken; with none, "kept" stays but the identifier still
    /// becomes 42. Spa against Resort is a conflict, so the import returns false and leaves even
    /// the identifier alone, though both platforms agree on 42.
    /// </summary>
    [Theory]
    [InlineData(null, null, true, "kept", "42")]
    [InlineData("Spa", "Spa", true, "Spa", "42")]
    [InlineData("Spa", null, true, "Spa", "42")]
    [InlineData(null, "Spa", true, "Spa", "42")]
    [InlineData("Spa", "Resort", false, "kept", "kept")]
    public void ANameIsTakenWhenThePlatformsAgreeAndOnlyThenTheIdentifier(
        string? android,
        string? ios,
        bool imported,
        string name,
        string id
    )
    {
        var node = new FacebookConfigNode { displayName = "kept", appId = "kept" };
        var settings = new Settings { ["Facebook_displayName"] = (android, ios), ["Facebook_appId"] = ("42", "42") };
        Assert.Equal(imported, node.ImportConfigurationFromTxsdk(settings));
        Assert.Equal((name, id), (node.displayName, node.appId));
    }

    [Fact]
    public void The_store_identifier_comes_from_the_publisher_settings()
    {
        var node = new Metadata.Configuration.ApplicationMetadataConfigNode();
        // A value for Android alone is enough.
        Assert.True(node.ImportConfigurationFromTxsdk(new Settings { ["store_id"] = ("com.solvane.spa", null) }));
        Assert.Equal("com.solvane.spa", node.appStoreId);
    }

    /// <summary>
    /// Keys are entered through the inherited dictionary indexer. A platform whose half of the pair
    /// is null counts as lacking the key, so ("Spa", null) contains it for Android and not for iOS.
    /// </summary>
    sealed class Settings : Dictionary<string, (string? Android, string? Ios)>, Config.ITxsdkConfigurationImporter
    {
        public string? GetValueAndroid(string key) => TryGetValue(key, out var value) ? value.Android : null;

        public string? GetValueSamsung(string key) => null;

        public string? GetValueIos(string key) => TryGetValue(key, out var value) ? value.Ios : null;

        public bool ContainsKeyAndroid(string key) => GetValueAndroid(key) is not null;

        public bool ContainsKeySamsung(string key) => false;

        public bool ContainsKeyIos(string key) => GetValueIos(key) is not null;
    }
}
