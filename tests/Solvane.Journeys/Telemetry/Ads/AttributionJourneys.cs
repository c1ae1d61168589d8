/*
 * Checks that a silent attribution service can't hold up the start of the advertisements for ever.
 * The test puts a service that does nothing in place of the current one, starts a provider of its
 * own on it, and looks at the provider shortly before and shortly after its 10-second limit. The
 * service is shared by the whole process, so the earlier one is put back whatever happens.
 */
using Kestrum.Firebase;
using Kestrum.Firebase.Desktop;
using Tannox.Zephlane;

namespace Solvane.Journeys;

/// <summary>An attribution service that never answers, as one offline or blocked would.</summary>
sealed class SilentAttribution : AttributionSdk
{
    public override string UserId => "";

    /// <summary>
    /// Drops the receiver, so no conversion data can reach the provider from here.
    /// </summary>
    public override void Init(string devKey, string appId, AppsFlyerProvider receiver) { }

    public override void SetCustomerUserId(string id) { }

    public override void Start() { }

    public override void StartAdRevenue() { }

    public override void SetAdditionalData(IReadOnlyDictionary<string, string> data) { }

    public override void UpdateUninstallToken(string token) { }

    public override void SendEvent(string name, IReadOnlyDictionary<string, string>? values) { }

    public override void LogAdRevenue(
        string monetizationNetwork,
        string mediationNetwork,
        double revenue,
        string currency,
        IReadOnlyDictionary<string, string> parameters
    ) { }

    public override void AttributeAndOpenStore(
        string appId,
        string campaign,
        IReadOnlyDictionary<string, string> parameters
    ) { }
}

public class AttributionJourneys
{
    [Fact]
    public void Without_an_attribution_answer_in_10_seconds_the_network_is_unknown_and_a_waiting_ad_start_goes_on()
    {
        using var game = Game.StartNew();
        var (before, after, network) = game.Ask(() =>
        {
            var shipped = AttributionSdk.Current;
            AttributionSdk.Current = new SilentAttribution();
            try
            {
                // A fresh provider, whose wait begins with the Initialize call below; the handler
                // is attached before that call so that the event can't be missed.
                var provider = new SceneObject("Attribution").Spawn().Add<AppsFlyerProvider>();
                var adsStarted = false;
                // What the layer's start does when it is told to wait for the attribution before the ads.
                provider.ReceivedConversionData += () => adsStarted = true;
                provider.Initialize("app", "key");
                // 9.5 seconds and then 1 more enclose the limit of 10.
                Player.Wait(9.5);
                var before = (provider.HasConversionData, adsStarted);
                Player.Wait(1);
                // Gives null if the property was never set, so the comparison with "unknown" fails
                // plainly instead of the lookup throwing.
                var network = ((DesktopFirebase)FirebaseService.Firebase).UserProperties.GetValueOrDefault(
                    "ad_network"
                );
                return (before, (provider.HasConversionData, adsStarted), network);
            }
            finally
            {
                AttributionSdk.Current = shipped;
            }
        });
        Assert.Equal((false, false), before);
        Assert.Equal((true, true), after);
        Assert.Equal("unknown", network);
    }
}
