using Kestrum.Firebase.Desktop;
using Kestrum.Metadata;
using Tannox.Zephlane;

namespace Solvane;

/// <summary>Points the framework's platform stand-ins at this installation's settings, before the first scene.</summary>
public static class PlatformServices
{
    public static void Prepare()
    {
        SystemLocaleProvider.Initialize();
        DesktopFirebaseRemoteConfig.Address = GameSettings.Current.RemoteConfigUrl;
        RemoteParameters.Listen();
        PrepareAdvertisements(GameSettings.Current);
    }

    /// <summary>The publisher's layer: this installation's keys and addresses, and the game's own placeholder ads.</summary>
    static void PrepareAdvertisements(GameSettings settings)
    {
        Nimbra.ConfigurationOverrides = settings.PublisherKeys;
        AdImpressionTracker.CollectorAddress = settings.ImpressionCollectorUrl;
        AnalyticsTracker.ProbeAddress = settings.ConnectivityProbeUrl;
        TesterGUI.DefaultSequence = settings.TesterCornerSequence;
        NMCoreModules.ProductName = nameof(Solvane);
        NMCoreModules.BundleVersion = typeof(PlatformServices).Assembly.GetName().Version?.ToString() ?? "";
        NMCoreModules.ApplicationIdentifier = "com.solvane.resort";
        PlaceholderAd.Install();
        HouseAdViews.Install(settings);
    }
}
