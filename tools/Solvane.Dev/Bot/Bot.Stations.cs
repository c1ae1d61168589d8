namespace Solvane.Dev;

public static partial class Bot
{
    static IEnumerable<ResourceSpawnerDecoration> Stations => Scenes.FindAll<ResourceSpawnerDecoration>();

    /// <summary>
    /// The income stations: opens one that stands locked on the island once its level has come and it asks for no
    /// diamonds, and collects the coins of one that has them ready. A station still counting would only show its hover.
    /// </summary>
    static string? TendStations() => CollectAtStations() ?? OpenStation();

    static string? CollectAtStations()
    {
        if (
            Stations.FirstOrDefault(station =>
                station.state == RotatableObject.State.working
                && station.GetResourceSpawnerDecorationState() is ResourceSpawnerDecorationReadyToCollectState
            )
            is not { } station
        )
            return null;
        var coins = Me.CoinAmount;
        Player.Tap(station);
        // The piles are taken one after another.
        Player.TryUntil(() => Me.CoinAmount > coins && station.collectables.Count == 0, 5);
        Used("stations");
        return $"collected {Me.CoinAmount - coins} coins at the {station.Tag}";
    }

    static string? OpenStation() =>
        PayForFirst(
            Stations,
            station =>
                !station.DecorationInfo.availableWhenBridgeIsOpen || Map.AreasToBuyAvailable
                    ? station.DecorationInfo.unlockLVL
                    : null,
            station => station.GetNeededResource(),
            "began to build"
        );

    /// <summary>When the working stations lay out their next coins.</summary>
    static IEnumerable<(string What, double Seconds)> StationClocks() =>
        Stations
            .Where(station => station.state == RotatableObject.State.working)
            .Select(station => station.GetResourceSpawnerDecorationState())
            .OfType<ResourceSpawnerDecorationGeneratingState>()
            .Select(counting => ("the coins of an income station", (double)counting.SecondsLeft + 1));
}
