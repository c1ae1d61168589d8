/*
 * Makes GetRandomIncomeStation draw among stations ready to pay before falling back.
 */
namespace Solvane.POI
{
    public enum IncomeStationQuery
    {
        None = 0,
        CoinsReadyToCollect = 1,
    }
}
