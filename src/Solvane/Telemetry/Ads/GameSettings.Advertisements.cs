namespace Solvane;

public sealed partial record GameSettings
{
    /// <summary>
    /// The publisher's ids and keys ("appId", "AppsFlyer_appId", "AppsFlyer_devKey", "IronSource_id"), put over the
    /// shipped configuration, where they are empty. They are never written to the log.
    /// </summary>
    public Dictionary<string, string> PublisherKeys { get; init; } = [];

    /// <summary>An https address of the publisher's impression collector, ending in "/"; without one nothing is sent.</summary>
    public string? ImpressionCollectorUrl { get; init; }

    /// <summary>A page fetched to tell a failed advertisement from a machine that is offline; without one nothing is fetched.</summary>
    public string? ConnectivityProbeUrl { get; init; }

    /// <summary>The corners (TL, TR, BL, BR) that a held pointer passes through, in order, to open the tester overlay.</summary>
    public string TesterCornerSequence { get; init; } = "TL;TR;BR;BL;TL";
}
