namespace Solvane;

/// <summary>
/// A purchase came too late: another buyer had the offer first, or it was taken off the stall. When the row names this
/// very buyer, it was sold to them already, by this purchase sent before or by an earlier one.
/// </summary>
public sealed class OrderTakenException(bool soldToBuyer = false)
    : Exception("The offer was sold to someone else or taken off the stall.")
{
    public bool SoldToBuyer => soldToBuyer;
}
