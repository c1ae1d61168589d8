namespace Solvane;

/// <summary>A removal came too late: the offer had been sold, and the row is kept for its seller to claim.</summary>
public sealed class OrderSoldException(ZededadudOrder sold)
    : Exception("The offer was sold before it could be removed.")
{
    public ZededadudOrder Sold => sold;
}
