using Kestrum.Config;

namespace Kestrum.CrossPromo;

/// <summary>The cross-promotion settings: which source fills the queues, and each unit's own settings.</summary>
public sealed class CrossPromoConfigNode : ConfigNode
{
    public const string ConfigNodeKey = "CrossPromo";

    /// <summary>The host page's statement that pauses its main video; full-screen units blank it out.</summary>
    public const string VideoPauseJsCallString = "document.getElementById('main_video').pause();";

    public static string ConfigKey => ConfigNodeKey;

    public string? waterfallsSource;
    public EmbeddedSquareAdUnitConfiguration embeddedSquareConfiguration = new();
    public BannerAdUnitConfiguration bannerConfiguration = new();
    public InterstitialConfiguration interstitialConfiguration = new();
    public RewardedConfiguration rewardedConfiguration = new();
    public MoreGamesConfiguration moreGamesConfiguration = new();
    public InteractiveIconsConfiguration interactiveIconsConfiguration = new();

    /// <summary>Read only on Apple devices, which this game does not run on.</summary>
    public string iosSchemaTranslationUrl = "";
    public int maximumConcurrentDownloads = 3;
    public EditorEventBehaviour editorEventBehaviour = EditorEventBehaviour.SendSuccessEvents;

    public override string Key => ConfigNodeKey;
}

public enum EditorEventBehaviour
{
    SendSuccessEvents = 0,
    SendFailedEvents = 1,
    DoNotSendEvents = 2,
}

public enum EmbeddedSquareBehaviourOnClick
{
    DoNothing = 0,
    ShowNextVideo = 1,
    Hide = 2,
}

/// <summary>The settings every unit has.</summary>
public abstract class AdUnitConfiguration
{
    /// <summary>The placement used when a caller names none.</summary>
    public string defaultPlacementIdentifier = "default";

    /// <summary>How many ads of each placement get their assets downloaded when the queue is filled.</summary>
    public int adsDownloadedInAdvance = 1;
}

public sealed class BannerAdUnitConfiguration : AdUnitConfiguration;

public sealed class InterstitialConfiguration : AdUnitConfiguration;

public sealed class RewardedConfiguration : AdUnitConfiguration;

public sealed class MoreGamesConfiguration : AdUnitConfiguration;

public sealed class InteractiveIconsConfiguration : AdUnitConfiguration;

public sealed class EmbeddedSquareAdUnitConfiguration : AdUnitConfiguration
{
    public EmbeddedSquareBehaviourOnClick behaviourOnClick = EmbeddedSquareBehaviourOnClick.ShowNextVideo;

    /// <summary>Seconds between a click and the next creative.</summary>
    public float nextVideoDelay = 0.5f;

    public EmbeddedSquareAdUnitConfiguration() => adsDownloadedInAdvance = 2;
}
