/*
 * Tells the picture view which speech bubble to show.
 */
namespace Solvane;

public enum WorldMap
{
    /// <summary>
    /// As the zero value, this is what a new GlobalEventsWorldMapData holds until its viewType is
    /// set.
    /// </summary>
    started,
    collect,
    finished,
    inactive,
}
