namespace Solvane;

/// <summary>Where on the island things stand and happen.</summary>
/// <param name="Plots">The tiles set aside for each fixed feature.</param>
/// <param name="Entrance">Just inside the gate.</param>
/// <param name="WaveSpot">Where a wave's client appears.</param>
/// <param name="SpawnPoints">Where clients who only decorate walk in from.</param>
/// <param name="Queue">Where they line up, front first.</param>
/// <param name="Exit">The last tiles of a client's way home.</param>
/// <param name="CarRoute">Ground points up the road, round its end and back.</param>
/// <param name="Fog">The tiles under fog until the bridge is repaired.</param>
public sealed record IslandPlaces(
    Dictionary<string, Rect> Plots,
    Vector2i Entrance,
    Vector2i WaveSpot,
    List<Vector2i> SpawnPoints,
    List<Vector2i> Queue,
    Vector2i QueueExit,
    List<Vector2i> Exit,
    List<IslandPlaces.Dock> Docks,
    List<Vector2> CarRoute,
    Rect Fog,
    List<Vector2i> TreasureSpots
)
{
    /// <param name="Landing">The end of the pier, where the boat's client appears.</param>
    /// <param name="Shore">Where that client walks first.</param>
    /// <param name="Mooring">The ground point at which the boat lies, along x.</param>
    /// <param name="OpenSea">The ground point it comes from.</param>
    public sealed record Dock(string Boat, Vector2i Landing, Vector2i Shore, Vector2 Mooring, Vector2 OpenSea);

    public Rectangle Plot(string feature) =>
        Plots.TryGetValue(feature, out var plot)
            ? new((int)plot.X, (int)plot.Y, (int)plot.Width, (int)plot.Height)
            : throw new ContentException(Island.PlacesFile, feature, "There is no such plot.");
}
