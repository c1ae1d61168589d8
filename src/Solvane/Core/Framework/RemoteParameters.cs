using Kestrum.Firebase;

namespace Solvane;

/// <summary>
/// The remote parameters the game reads: the published set, over the shipped defaults for every key it lacks. The
/// features that take remote parameters are handed the whole set at start and again whenever a new set arrives; a
/// failed fetch keeps the last one.
/// </summary>
public static class RemoteParameters
{
    public const string DefaultsFile = "remote-defaults.json";

    static IReadOnlyDictionary<string, string>? defaults;

    public static IReadOnlyDictionary<string, object?> Current { get; private set; } =
        new Dictionary<string, object?>();

    /// <summary>Hands out the defaults now and listens for published sets.</summary>
    public static void Listen()
    {
        var bridge = FirebaseRemoteConfigWrapper.FirebaseRemoteConfig;
        bridge.RemoteConfigLoadingSucceeded -= Apply;
        bridge.RemoteConfigLoadingSucceeded += Apply;
        Apply(bridge.RemoteConfig);
    }

    public static void Apply(IReadOnlyDictionary<string, string> published)
    {
        var merged = new Dictionary<string, object?>();
        foreach (var (key, value) in Defaults)
            merged[key] = value;
        foreach (var (key, value) in published)
            merged[key] = value;
        Current = merged;
        BadgeConfig.Initialize(merged);
        AdSpeedUpConfig.Initialize(merged);
        if (merged.ContainsKey(ZededadudMarketSlotDiamontCostConfig.DELTA_PARAMETER))
            ZededadudMarketSlotDiamontCostConfig.Initialize(merged);
        GlobalEventSegmentConfig.Initialize(merged);
    }

    static IReadOnlyDictionary<string, string> Defaults =>
        defaults ??= ContentFiles.Exists(DefaultsFile)
            ? ContentFiles.Load(DefaultsFile, LaunchContent.Read.DictionaryStringString)
            : new Dictionary<string, string>();
}
