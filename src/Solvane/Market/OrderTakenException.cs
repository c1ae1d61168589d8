namespace Solvane;

/// <summary>A purchase came too late: another buyer had the offer first, or it was taken off the stall.</summary>
public sealed class OrderTakenException() : Exception("The offer was sold to someone else or taken off the stall.");
