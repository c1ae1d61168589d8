/*
 * Sets which treatment rooms a hint's random draw prefers.
 */
namespace Solvane.POI
{
    public enum TreatmentRoomQuery
    {
        None = 0,
        /// <summary>
        /// Needs a working room with a ready-to-treat badge; if none qualifies, any room may be
        /// drawn.
        /// </summary>
        Flower = 1,
    }
}
