/*
 * Passed when drawing a relax room for a hint; working rooms are preferred.
 */
namespace Solvane.POI
{
    public enum RelaxRoomQuery
    {
        None = 0,
    }
}
